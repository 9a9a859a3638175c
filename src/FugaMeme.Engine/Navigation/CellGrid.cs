using System.Numerics;
using System.Runtime.CompilerServices;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// The walkable cells of a baked surface in struct arrays: per column of the grid (row-major, x fastest) a run of
/// nodes, one per floor, each with its floor height, the height of the ceiling above it and four links to the
/// neighbouring columns (the neighbour's layer index per direction, one byte each).
/// </summary>
internal sealed class CellGrid
{
    public const int NoLink = 0xFF;
    public const ushort OpenSky = 0xFFFF;
    /// <summary>Directions: 0 = −x, 1 = +z, 2 = +x, 3 = −z; the opposite of d is (d + 2) &amp; 3.</summary>
    public static readonly int[] Dx = [-1, 0, 1, 0];
    public static readonly int[] Dz = [0, 1, 0, -1];

    public readonly int width, depth;
    public readonly float cellSize, cellHeight, climb;
    public readonly Vector3 origin;
    public readonly int[] columnStart;
    public readonly ushort[] floor, ceiling;
    public readonly uint[] links;
    /// <summary>The region (rectangle) of each node, filled by <see cref="RegionGraph"/>.</summary>
    public readonly int[] region;

    public CellGrid(int width, int depth, Vector3 origin, float cellSize, float cellHeight, float climb,
        int[] columnStart, ushort[] floor, ushort[] ceiling, uint[] links)
    {
        (this.width, this.depth, this.origin, this.cellSize, this.cellHeight, this.climb) = (width, depth, origin, cellSize, cellHeight, climb);
        (this.columnStart, this.floor, this.ceiling, this.links) = (columnStart, floor, ceiling, links);
        region = new int[floor.Length];
    }

    public int nodeCount => floor.Length;
    public long memoryBytes => columnStart.Length * 4L + floor.Length * (2L + 2L + 4L + 4L);

    public float NodeY(int node) => origin.Y + floor[node] * cellHeight;
    float CeilingY(int node) => ceiling[node] == OpenSky ? float.PositiveInfinity : origin.Y + ceiling[node] * cellHeight;

    public int Neighbour(int node, int column, int dir, out int neighbourColumn)
    {
        int layer = (int)(links[node] >> (dir * 8)) & NoLink;
        if (layer == NoLink) { neighbourColumn = -1; return -1; }
        neighbourColumn = column + Dx[dir] + Dz[dir] * width;
        return columnStart[neighbourColumn] + layer;
    }

    public int ColumnX(int column) => column % width;
    public int ColumnZ(int column) => column / width;

    /// <summary>The node of <paramref name="column"/> that belongs to region <paramref name="r"/>, or −1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int NodeInRegion(int column, int r)
    {
        for (int i = columnStart[column], end = columnStart[column + 1]; i < end; i++)
            if (region[i] == r) return i;
        return -1;
    }

    /// <summary>Height of the surface at (x, z) inside the node's cell, interpolated between the centres of linked cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float SurfaceY(int node, int column, float x, float z)
    {
        float u = (x - origin.X) / cellSize - ColumnX(column) - 0.5f;
        float v = (z - origin.Z) / cellSize - ColumnZ(column) - 0.5f;
        int dirX = u >= 0f ? 2 : 0, dirZ = v >= 0f ? 1 : 3;
        float h0 = NodeY(node);
        int nx = Neighbour(node, column, dirX, out int cx);
        int nz = Neighbour(node, column, dirZ, out int cz);
        float hx = nx >= 0 ? NodeY(nx) : h0;
        float hz = nz >= 0 ? NodeY(nz) : h0;
        int nd = nx >= 0 ? Neighbour(nx, cx, dirZ, out _) : -1;
        if (nd < 0 && nz >= 0) nd = Neighbour(nz, cz, dirX, out _);
        float hd = nd >= 0 ? NodeY(nd) : hx + hz - h0;
        float fu = MathF.Min(MathF.Abs(u), 0.5f), fv = MathF.Min(MathF.Abs(v), 0.5f);
        float near = h0 + (hx - h0) * fu, far = hz + (hd - hz) * fu;
        return near + (far - near) * fv;
    }

    /// <summary>
    /// Ranks a node for "the surface nearest to <paramref name="p"/>": squared horizontal distance plus the squared
    /// height difference, where a point standing in the node's free space (above its floor, below its ceiling) counts
    /// as right on it, so a point in a room finds its own floor and not the floor above.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Score(int node, Vector3 p, float qx, float qz, out float distance)
    {
        float dx = p.X - qx, dz = p.Z - qz, h2 = dx * dx + dz * dz;
        float y = NodeY(node), dy = p.Y - y;
        distance = MathF.Sqrt(h2 + dy * dy);
        bool inside = p.Y >= y - climb && p.Y < CeilingY(node);
        return inside ? h2 : h2 + dy * dy;
    }

    /// <summary>(x, z) clamped into a column's cell, a hair inside so that the cell of the point is unambiguous.</summary>
    public (float x, float z) ClampToColumn(int column, float x, float z)
    {
        float eps = cellSize * 1e-3f;
        float x0 = origin.X + ColumnX(column) * cellSize, z0 = origin.Z + ColumnZ(column) * cellSize;
        return (Math.Clamp(x, x0 + eps, x0 + cellSize - eps), Math.Clamp(z, z0 + eps, z0 + cellSize - eps));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SurfaceLocation At(int node, int column, float x, float z)
    {
        (x, z) = ClampToColumn(column, x, z);
        return new SurfaceLocation(node, column, new Vector3(x, SurfaceY(node, column, x, z), z));
    }

    /// <summary>
    /// The best-scoring node (see <see cref="Score"/>) within <paramref name="maxRings"/> columns of p and
    /// <paramref name="maxDistance"/> units, searched ring by ring outward until no closer cell can exist.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SurfaceLocation FindNearest(Vector3 p, float maxDistance, int maxRings)
    {
        int pcx = Math.Clamp((int)MathF.Floor((p.X - origin.X) / cellSize), 0, width - 1);
        int pcz = Math.Clamp((int)MathF.Floor((p.Z - origin.Z) / cellSize), 0, depth - 1);
        float best = float.PositiveInfinity;
        int bestNode = -1, bestColumn = -1;
        for (int k = 0; k <= maxRings; k++)
        {
            float bound = MathF.Max(0, k - 1) * cellSize;
            if (bound * bound > best || bound > maxDistance) break;
            for (int dz = -k; dz <= k; dz++)
            {
                int z = pcz + dz;
                if ((uint)z >= (uint)depth) continue;
                int step = dz == -k || dz == k ? 1 : 2 * k;
                for (int dx = -k; dx <= k; dx += Math.Max(step, 1))
                {
                    int x = pcx + dx;
                    if ((uint)x >= (uint)width) continue;
                    int column = z * width + x;
                    int end = columnStart[column + 1];
                    if (columnStart[column] == end) continue;
                    var (qx, qz) = ClampToColumn(column, p.X, p.Z);
                    for (int i = columnStart[column]; i < end; i++)
                    {
                        float s = Score(i, p, qx, qz, out float d);
                        if (s < best && d <= maxDistance) { best = s; bestNode = i; bestColumn = column; }
                    }
                }
            }
        }
        return bestNode < 0 ? SurfaceLocation.None : At(bestNode, bestColumn, p.X, p.Z);
    }

    /// <summary>Walks toward (tx, tz); where an edge blocks, keeps the motion along the edge. Returns whether it got all the way.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Slide(ref SurfaceLocation at, float tx, float tz)
    {
        if (Walk(ref at, tx, tz, out int dir)) return true;
        bool acrossX = dir == 0 || dir == 2;
        return Walk(ref at, acrossX ? at.position.X : tx, acrossX ? tz : at.position.Z, out _);
    }

    /// <summary>
    /// Walks the straight segment from <paramref name="at"/> to (tx, tz) across linked cells. On a missing link it stops
    /// just inside the last cell and reports the blocked direction; returns whether the end was reached.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Walk(ref SurfaceLocation at, float tx, float tz, out int blockedDir)
    {
        if (WalkFrom(ref at, tx, tz, out blockedDir)) return true;
        // A point on a cell edge belongs to the cell on one side of it; when that side is blocked straight away,
        // the way may be open from the linked cell across the edge.
        float u = (at.position.X - origin.X) / cellSize - ColumnX(at.column), v = (at.position.Z - origin.Z) / cellSize - ColumnZ(at.column);
        bool acrossX = blockedDir == 0 || blockedDir == 2;
        float f = acrossX ? v : u;
        int side = f < EdgeBand ? (acrossX ? 3 : 0) : f > 1f - EdgeBand ? (acrossX ? 1 : 2) : -1;
        if (side < 0) return false;
        int n = Neighbour(at.node, at.column, side, out int nc);
        if (n < 0) return false;
        var other = new SurfaceLocation(n, nc, at.position);
        if (!WalkFrom(ref other, tx, tz, out int otherBlocked) && Progress(other, at) <= 0f) return false;
        at = other;
        blockedDir = otherBlocked;
        return otherBlocked < 0;

        float Progress(SurfaceLocation a, SurfaceLocation b)
            => Vector2.DistanceSquared(new Vector2(b.position.X, b.position.Z), new Vector2(tx, tz)) - Vector2.DistanceSquared(new Vector2(a.position.X, a.position.Z), new Vector2(tx, tz));
    }

    /// <summary>How near a cell's edge (in cells) a point counts as standing on it.</summary>
    const float EdgeBand = 0.05f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool WalkFrom(ref SurfaceLocation at, float tx, float tz, out int blockedDir)
    {
        blockedDir = -1;
        float inv = 1f / cellSize;
        float x0 = at.position.X, z0 = at.position.Z;
        float u0 = (x0 - origin.X) * inv, v0 = (z0 - origin.Z) * inv;
        float du = (tx - origin.X) * inv - u0, dv = (tz - origin.Z) * inv - v0;
        int cx = ColumnX(at.column), cz = ColumnZ(at.column);
        int sx = Math.Sign(du), sz = Math.Sign(dv);
        float tMaxX = sx > 0 ? (cx + 1 - u0) / du : sx < 0 ? (cx - u0) / du : float.PositiveInfinity;
        float tMaxZ = sz > 0 ? (cz + 1 - v0) / dv : sz < 0 ? (cz - v0) / dv : float.PositiveInfinity;
        float tdx = sx != 0 ? 1f / MathF.Abs(du) : float.PositiveInfinity;
        float tdz = sz != 0 ? 1f / MathF.Abs(dv) : float.PositiveInfinity;
        int node = at.node, column = at.column;
        bool reached = true;
        float tStop = 1f;
        while (true)
        {
            float t = MathF.Min(tMaxX, tMaxZ);
            if (t >= 1f) break;
            int dirX = sx > 0 ? 2 : 0, dirZ = sz > 0 ? 1 : 3;
            if (tMaxX == tMaxZ)
            {
                // Through a grid corner: go round whichever side is linked.
                int a = Neighbour(node, column, dirX, out int ca);
                int n = a >= 0 ? Neighbour(a, ca, dirZ, out _) : -1;
                if (n < 0)
                {
                    a = Neighbour(node, column, dirZ, out ca);
                    n = a >= 0 ? Neighbour(a, ca, dirX, out _) : -1;
                }
                if (n < 0) { blockedDir = dirX; reached = false; tStop = t; break; }
                node = n; column = column + Dx[dirX] + Dz[dirZ] * width;
                tMaxX += tdx; tMaxZ += tdz;
                continue;
            }
            int dir = tMaxX < tMaxZ ? dirX : dirZ;
            int next = Neighbour(node, column, dir, out int nc);
            if (next < 0) { blockedDir = dir; reached = false; tStop = t; break; }
            node = next; column = nc;
            if (dir == dirX) tMaxX += tdx; else tMaxZ += tdz;
        }
        float px = x0 + (tx - x0) * tStop, pz = z0 + (tz - z0) * tStop;
        at = At(node, column, px, pz);
        return reached;
    }
}
