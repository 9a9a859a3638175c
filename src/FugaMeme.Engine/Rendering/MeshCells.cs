using System.Numerics;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// Sorts a mesh's triangles into the cells of a grid laid over its bounds, cutting those that cross a cell's side
/// along it, so that a mesh spanning a whole map can be culled and lit a piece at a time. Cut corners take their
/// attributes by linear interpolation, which is what the rasteriser does across the whole triangle, and a corner
/// on a cell's side is computed from its edge the same way from either side, so the pieces meet without cracks.
/// </summary>
internal static class MeshCells
{
    /// <summary>The triangles of <paramref name="submesh"/> per non-empty cell of a grid of cubes of side <paramref name="cell"/>.</summary>
    public static List<MeshCell> Cut(Mesh mesh, int submesh, float cell)
    {
        var origin = mesh.bounds.min;
        var counts = Vector3.Max(Vector3.One, new Vector3(
            MathF.Ceiling(mesh.bounds.size.X / cell), MathF.Ceiling(mesh.bounds.size.Y / cell), MathF.Ceiling(mesh.bounds.size.Z / cell)));
        var grid = new Grid(origin, cell, (int)counts.X, (int)counts.Y, (int)counts.Z);
        var cells = new Dictionary<int, MeshCell>();
        var indices = mesh.GetTriangles(submesh);
        var polygon = new List<CellVertex>();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var pa = mesh.vertices[a];
            var pb = mesh.vertices[b];
            var pc = mesh.vertices[c];
            var lo = grid.Index(Vector3.Min(pa, Vector3.Min(pb, pc)));
            var hi = grid.Index(Vector3.Max(pa, Vector3.Max(pb, pc)));
            if (lo == hi)
            {
                var whole = Get(cells, grid.Key(lo));
                whole.AddOriginal(mesh, a);
                whole.AddOriginal(mesh, b);
                whole.AddOriginal(mesh, c);
                continue;
            }
            polygon.Clear();
            polygon.Add(CellVertex.From(mesh, a));
            polygon.Add(CellVertex.From(mesh, b));
            polygon.Add(CellVertex.From(mesh, c));
            Split(polygon, 0, lo, hi, grid, cells);
        }
        var result = new List<MeshCell>(cells.Count);
        foreach (var (_, c) in cells.OrderBy(static p => p.Key))
        {
            c.Finish();
            result.Add(c);
        }
        return result;
    }

    /// <summary>Cuts <paramref name="polygon"/> along the grid's planes of <paramref name="axis"/> and on, then files the pieces.</summary>
    static void Split(List<CellVertex> polygon, int axis, (int x, int y, int z) lo, (int x, int y, int z) hi, in Grid grid, Dictionary<int, MeshCell> cells)
    {
        if (axis == 3)
        {
            if (polygon.Count < 3) return;
            var centre = Vector3.Zero;
            foreach (var v in polygon) centre += v.position;
            var cell = Get(cells, grid.Key(grid.Index(centre / polygon.Count)));
            for (int i = 1; i + 1 < polygon.Count; i++) cell.AddTriangle(polygon[0], polygon[i], polygon[i + 1]);
            return;
        }
        int from = Component(lo, axis), to = Component(hi, axis);
        var rest = polygon;
        for (int k = from + 1; k <= to && rest.Count >= 3; k++)
        {
            float plane = grid.Plane(axis, k);
            var below = new List<CellVertex>(rest.Count + 2);
            var above = new List<CellVertex>(rest.Count + 2);
            for (int i = 0; i < rest.Count; i++)
            {
                var p = rest[i];
                var q = rest[(i + 1) % rest.Count];
                float dp = Component(p.position, axis) - plane, dq = Component(q.position, axis) - plane;
                if (dp <= 0f) below.Add(p);
                if (dp >= 0f) above.Add(p);
                if ((dp < 0f && dq > 0f) || (dp > 0f && dq < 0f))
                {
                    var cut = dp < 0f ? CellVertex.OnPlane(p, q, axis, plane) : CellVertex.OnPlane(q, p, axis, plane);
                    below.Add(cut);
                    above.Add(cut);
                }
            }
            Split(below, axis + 1, lo, hi, grid, cells);
            rest = above;
        }
        Split(rest, axis + 1, lo, hi, grid, cells);
    }

    static MeshCell Get(Dictionary<int, MeshCell> cells, int key)
    {
        if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new MeshCell();
        return cell;
    }

    static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
    static int Component((int x, int y, int z) v, int axis) => axis == 0 ? v.x : axis == 1 ? v.y : v.z;

    readonly record struct Grid(Vector3 origin, float cell, int nx, int ny, int nz)
    {
        public (int x, int y, int z) Index(Vector3 p)
        {
            var f = (p - origin) / cell;
            return (Math.Clamp((int)MathF.Floor(f.X), 0, nx - 1), Math.Clamp((int)MathF.Floor(f.Y), 0, ny - 1), Math.Clamp((int)MathF.Floor(f.Z), 0, nz - 1));
        }

        public int Key((int x, int y, int z) i) => (i.z * ny + i.y) * nx + i.x;

        public float Plane(int axis, int k) => Component(origin, axis) + k * cell;
    }
}
