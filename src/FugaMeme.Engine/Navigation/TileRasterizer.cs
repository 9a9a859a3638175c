using System.Numerics;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// Rasterises triangles into the vertical solid spans of one tile of columns (sorted linked lists in a pooled
/// array), then turns the walkable tops with enough free height above them into floor nodes. One per worker thread.
/// </summary>
internal sealed class TileRasterizer
{
    readonly Vector3 _origin;
    readonly float _cellSize, _cellHeight;
    readonly int _mergeThreshold, _maxHeight;
    readonly int[] _head;
    ushort[] _min = new ushort[4096], _max = new ushort[4096];
    bool[] _walkable = new bool[4096];
    int[] _next = new int[4096];
    int _used, _free = -1;
    int _x0, _z0, _w, _h;
    // Clipping buffers; the pairs swap roles as a triangle is cut row by row and cell by cell.
    Vector3[] _in = new Vector3[12], _rest = new Vector3[12], _cellIn = new Vector3[12], _cellRest = new Vector3[12];
    readonly Vector3[] _row = new Vector3[12], _cell = new Vector3[12];

    public TileRasterizer(Vector3 origin, float cellSize, float cellHeight, int mergeThreshold, int tileSize)
    {
        (_origin, _cellSize, _cellHeight, _mergeThreshold) = (origin, cellSize, cellHeight, mergeThreshold);
        _maxHeight = CellGrid.OpenSky - 1;
        _head = new int[tileSize * tileSize];
    }

    public void Begin(int x0, int z0, int w, int h)
    {
        (_x0, _z0, _w, _h) = (x0, z0, w, h);
        Array.Fill(_head, -1, 0, w * h);
        _used = 0;
        _free = -1;
    }

    public void Rasterize(Vector3 a, Vector3 b, Vector3 c, bool walkable)
    {
        float cs = _cellSize;
        float minZ = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), maxZ = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        float tileZ0 = _origin.Z + _z0 * cs, tileZ1 = tileZ0 + _h * cs;
        float tileX0 = _origin.X + _x0 * cs, tileX1 = tileX0 + _w * cs;
        if (maxZ < tileZ0 || minZ > tileZ1) return;
        if (MathF.Max(a.X, MathF.Max(b.X, c.X)) < tileX0 || MathF.Min(a.X, MathF.Min(b.X, c.X)) > tileX1) return;
        int z0 = Math.Clamp((int)MathF.Floor((minZ - _origin.Z) / cs), _z0, _z0 + _h - 1);
        int z1 = Math.Clamp((int)MathF.Floor((maxZ - _origin.Z) / cs), _z0, _z0 + _h - 1);

        _rest[0] = a; _rest[1] = b; _rest[2] = c;
        Divide(_rest, 3, _cell, out _, _in, out int n, _origin.Z + z0 * cs, true);
        for (int z = z0; z <= z1; z++)
        {
            Divide(_in, n, _row, out int nRow, _rest, out n, _origin.Z + (z + 1) * cs, true);
            (_in, _rest) = (_rest, _in);
            if (nRow < 3) continue;
            float minX = _row[0].X, maxX = minX, maxRowZ = _row[0].Z;
            for (int i = 1; i < nRow; i++) { minX = MathF.Min(minX, _row[i].X); maxX = MathF.Max(maxX, _row[i].X); maxRowZ = MathF.Max(maxRowZ, _row[i].Z); }
            // Cells are half-open: a sliver lying on a row's lower edge belongs to the row below.
            if (z > 0 && maxRowZ <= _origin.Z + z * cs) continue;
            if (maxX < tileX0 || minX > tileX1) continue;
            int x0 = Math.Clamp((int)MathF.Floor((minX - _origin.X) / cs), _x0, _x0 + _w - 1);
            int x1 = Math.Clamp((int)MathF.Floor((maxX - _origin.X) / cs), _x0, _x0 + _w - 1);
            Divide(_row, nRow, _cell, out _, _cellIn, out int nc, _origin.X + x0 * cs, false);
            for (int x = x0; x <= x1; x++)
            {
                Divide(_cellIn, nc, _cell, out int nCell, _cellRest, out nc, _origin.X + (x + 1) * cs, false);
                (_cellIn, _cellRest) = (_cellRest, _cellIn);
                if (nCell < 3) continue;
                float minY = _cell[0].Y, maxY = minY, maxCellX = _cell[0].X;
                for (int i = 1; i < nCell; i++) { minY = MathF.Min(minY, _cell[i].Y); maxY = MathF.Max(maxY, _cell[i].Y); maxCellX = MathF.Max(maxCellX, _cell[i].X); }
                if (x > 0 && maxCellX <= _origin.X + x * cs) continue;
                int smin = Math.Clamp((int)MathF.Floor((minY - _origin.Y) / _cellHeight), 0, _maxHeight);
                int smax = Math.Clamp((int)MathF.Ceiling((maxY - _origin.Y) / _cellHeight), smin, _maxHeight);
                AddSpan((z - _z0) * _w + (x - _x0), smin, smax, walkable);
            }
        }
    }

    /// <summary>Splits a convex polygon at a line of constant x or z into the part below and the part above.</summary>
    static void Divide(Vector3[] src, int n, Vector3[] below, out int nb, Vector3[] above, out int na, float at, bool zAxis)
    {
        nb = na = 0;
        Span<float> d = stackalloc float[12];
        for (int i = 0; i < n; i++) d[i] = at - (zAxis ? src[i].Z : src[i].X);
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            bool ina = d[j] >= 0, inb = d[i] >= 0;
            if (ina != inb)
            {
                float s = d[j] / (d[j] - d[i]);
                var v = src[j] + (src[i] - src[j]) * s;
                below[nb++] = v;
                above[na++] = v;
                if (d[i] > 0) below[nb++] = src[i];
                else if (d[i] < 0) above[na++] = src[i];
            }
            else
            {
                if (d[i] >= 0)
                {
                    below[nb++] = src[i];
                    if (d[i] != 0) continue;
                }
                above[na++] = src[i];
            }
        }
    }

    void AddSpan(int column, int smin, int smax, bool walkable)
    {
        int prev = -1, cur = _head[column];
        while (cur != -1)
        {
            if (_min[cur] > smax) break;
            if (_max[cur] < smin) { prev = cur; cur = _next[cur]; continue; }
            // Overlapping spans merge; the top's walkability comes from whichever surface forms it,
            // or from either when the two tops are within a step of each other.
            smin = Math.Min(smin, _min[cur]);
            if (_max[cur] > smax)
            {
                walkable = _max[cur] - smax <= _mergeThreshold ? walkable | _walkable[cur] : _walkable[cur];
                smax = _max[cur];
            }
            else if (smax - _max[cur] <= _mergeThreshold) walkable |= _walkable[cur];
            int next = _next[cur];
            Release(cur);
            if (prev == -1) _head[column] = next; else _next[prev] = next;
            cur = next;
        }
        int s = Allocate();
        _min[s] = (ushort)smin;
        _max[s] = (ushort)smax;
        _walkable[s] = walkable;
        _next[s] = cur;
        if (prev == -1) _head[column] = s; else _next[prev] = s;
    }

    int Allocate()
    {
        if (_free != -1) { int f = _free; _free = _next[f]; return f; }
        if (_used == _min.Length)
        {
            int size = _used * 2;
            Array.Resize(ref _min, size);
            Array.Resize(ref _max, size);
            Array.Resize(ref _walkable, size);
            Array.Resize(ref _next, size);
        }
        return _used++;
    }

    void Release(int s)
    {
        _next[s] = _free;
        _free = s;
    }

    /// <summary>
    /// Writes the tile's floor nodes in row-major column order: a walkable span top with at least
    /// <paramref name="heightCells"/> of free space above it. Counts go to the global per-column table.
    /// </summary>
    public TileNodes Emit(int heightCells, byte[] columnCount, int gridWidth)
    {
        var output = new TileNodes();
        for (int lz = 0; lz < _h; lz++)
        {
            for (int lx = 0; lx < _w; lx++)
            {
                int count = 0;
                for (int s = _head[lz * _w + lx]; s != -1; s = _next[s])
                {
                    if (!_walkable[s]) continue;
                    int next = _next[s];
                    int ceiling = next == -1 ? CellGrid.OpenSky : _min[next];
                    if (ceiling - _max[s] < heightCells || count == CellGrid.NoLink - 1) continue;
                    output.Add(_max[s], (ushort)ceiling);
                    count++;
                }
                columnCount[(_z0 + lz) * gridWidth + _x0 + lx] = (byte)count;
            }
        }
        return output;
    }
}
