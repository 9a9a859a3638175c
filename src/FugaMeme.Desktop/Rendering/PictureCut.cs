using System.Numerics;
using FugaMeme.Engine.Maths;
using Mesh = FugaMeme.Engine.Rendering.Mesh;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// A flat quad showing a whole picture, cut along the picture's <see cref="AlphaCells"/> into two meshes of a few
/// large triangles each (a software rasteriser pays for every triangle on every tile it touches): the core, a few
/// rectangles of opaque cells, and the hull, a convex polygon of a few sides around every cell that is not empty,
/// less the middle of the core's largest rectangle.
/// </summary>
internal sealed class PictureCut
{
    /// <summary>Sides of the hull at most.</summary>
    const int HullSides = 16;
    /// <summary>Rectangles in the core at most, and the least share of the picture one must cover.</summary>
    const int MaxCoreRectangles = 16;
    const float MinCoreShare = 0.002f;

    /// <summary>Null when the picture is empty.</summary>
    public readonly Mesh? hull;
    /// <summary>Null when no rectangle of opaque cells is large enough.</summary>
    public readonly Mesh? core;
    /// <summary>The convex pieces of <see cref="hull"/> and of <see cref="core"/>, in mesh order.</summary>
    public readonly CutPiece[] hullPieces, corePieces;
    public readonly AlphaCells cells;
    /// <summary>The quad's vertex colour alpha, which scales the picture's.</summary>
    public readonly float alpha;
    /// <summary>The quad in its mesh's space: the corner where the picture's bottom-left texel is, and its two sides.</summary>
    readonly Vector3 _origin, _alongU, _alongV;
    readonly Vector4 _uvTransform;
    readonly bool _counterClockwise;
    readonly Vector3 _normal;
    readonly Color _color;

    PictureCut(AlphaCells cells, Vector3 origin, Vector3 alongU, Vector3 alongV, Vector4 uvTransform, bool counterClockwise, Vector3 normal, Color color)
    {
        this.cells = cells;
        _origin = origin;
        _alongU = alongU;
        _alongV = alongV;
        _uvTransform = uvTransform;
        _counterClockwise = counterClockwise;
        _normal = normal;
        _color = color;
        alpha = color.a;
        var cores = CoreRectangles();
        (core, corePieces) = Build("core", cores);
        (hull, hullPieces) = Build("hull", cores.Count > 0 ? Pierced(Hull(), cores[0]) : Hull());
    }

    /// <summary>
    /// The cut of <paramref name="quad"/> if it is one: four corners of one flat parallelogram, one normal and one
    /// colour, texture coordinates spanning the whole picture once under <paramref name="uvTransform"/> (scale, then
    /// offset), two triangles.
    /// </summary>
    public static PictureCut? Of(Mesh quad, Vector4 uvTransform, AlphaCells cells)
    {
        if (quad.vertexCount != 4 || quad.subMeshCount != 1) return null;
        var tris = quad.GetTriangles(0);
        var pos = quad.vertices;
        var uv = quad.uv;
        if (tris.Length != 6 || uv.Length != 4) return null;
        int at00 = -1, at10 = -1, at01 = -1, at11 = -1;
        for (int i = 0; i < 4; i++)
        {
            var t = uv[i] * new Vector2(uvTransform.X, uvTransform.Y) + new Vector2(uvTransform.Z, uvTransform.W);
            if (t == new Vector2(0, 0)) at00 = i;
            else if (t == new Vector2(1, 0)) at10 = i;
            else if (t == new Vector2(0, 1)) at01 = i;
            else if (t == new Vector2(1, 1)) at11 = i;
        }
        if (at00 < 0 || at10 < 0 || at01 < 0 || at11 < 0) return null;
        var alongU = pos[at10] - pos[at00];
        var alongV = pos[at01] - pos[at00];
        float size = MathF.Max(alongU.Length(), alongV.Length());
        if (Vector3.Distance(pos[at00] + alongU + alongV, pos[at11]) > size * 1e-5f) return null;

        var normals = quad.normals;
        var colors = quad.colors;
        var normal = normals.Length == 4 ? normals[0] : Vector3.UnitY;
        var color = colors.Length == 4 ? colors[0] : Color.white;
        for (int i = 1; i < 4; i++)
            if ((normals.Length == 4 && normals[i] != normal) || (colors.Length == 4 && colors[i] != color)) return null;

        // The quad's own triangles say which way round its faces wind, seen in the picture with v up.
        var a = uv[tris[0]];
        float area = (uv[tris[1]].X - a.X) * (uv[tris[2]].Y - a.Y) - (uv[tris[2]].X - a.X) * (uv[tris[1]].Y - a.Y);
        bool counterClockwise = area * uvTransform.X * uvTransform.Y > 0f;
        return new PictureCut(cells, pos[at00], alongU, alongV, uvTransform, counterClockwise, normal, color);
    }

    /// <summary>
    /// The level of detail the sampler may pick on this quad drawn by <paramref name="world"/>, seen from
    /// <paramref name="eye"/> with <paramref name="pixelsPerRadian"/> (screen height over twice the tangent of half
    /// the field of view): texels per pixel along each side, judged at the farthest corner, where they are most.
    /// </summary>
    public float Lod(in Matrix4x4 world, Vector3 eye, float pixelsPerRadian)
    {
        var o = Vector3.Transform(_origin, world);
        var u = Vector3.TransformNormal(_alongU, world);
        var v = Vector3.TransformNormal(_alongV, world);
        float far = MathF.Max(MathF.Max(Vector3.Distance(eye, o), Vector3.Distance(eye, o + u)),
            MathF.Max(Vector3.Distance(eye, o + v), Vector3.Distance(eye, o + u + v)));
        var view = Vector3.Normalize(o + (u + v) * 0.5f - eye);
        float pixelsU = Across(u, view) / far * pixelsPerRadian;
        float pixelsV = Across(v, view) / far * pixelsPerRadian;
        float texelsPerPixel = MathF.Max(cells.width / MathF.Max(pixelsU, 1e-6f), cells.height / MathF.Max(pixelsV, 1e-6f));
        return MathF.Log2(texelsPerPixel);

        static float Across(Vector3 side, Vector3 view) => (side - Vector3.Dot(side, view) * view).Length();
    }

    /// <summary>
    /// The polygon bounded by the support lines, in <see cref="HullSides"/> evenly spread directions, of the corners
    /// of every cell that is not empty, in cell units (x right, y down); none for an empty picture.
    /// </summary>
    List<Vector2[]> Hull()
    {
        Span<float> reach = stackalloc float[HullSides];
        reach.Fill(float.MinValue);
        Span<Vector2> directions = stackalloc Vector2[HullSides];
        for (int k = 0; k < HullSides; k++) directions[k] = new Vector2(MathF.Cos(k * MathF.Tau / HullSides), MathF.Sin(k * MathF.Tau / HullSides));
        bool any = false;
        for (int r = 0; r < cells.rows; r++)
        for (int c = 0; c < cells.columns; c++)
        {
            if (cells[c, r] == AlphaCells.Empty) continue;
            any = true;
            for (int k = 0; k < HullSides; k++)
            {
                var d = directions[k];
                // The cell's corner farthest along d.
                float far = (c + (d.X > 0 ? 1 : 0)) * d.X + (r + (d.Y > 0 ? 1 : 0)) * d.Y;
                if (far > reach[k]) reach[k] = far;
            }
        }
        if (!any) return [];
        List<Vector2> polygon = [new(-1, -1), new(cells.columns + 1, -1), new(cells.columns + 1, cells.rows + 1), new(-1, cells.rows + 1)];
        for (int k = 0; k < HullSides; k++) polygon = Clip(polygon, directions[k], reach[k] + 1e-3f);
        return [polygon.ToArray()];
    }

    /// <summary>
    /// The hull without the middle of the core's largest rectangle, which the core covers: the hull around a hole one
    /// cell inside the rectangle, as four convex pieces (above, below, left and right of it) that meet only along
    /// edges with the same vertices, so no fragment falls between them; the band left over the core is rejected there
    /// by the core's depth.
    /// </summary>
    static List<Vector2[]> Pierced(List<Vector2[]> hull, Vector2[] rectangle)
    {
        if (hull.Count == 0) return hull;
        float x0 = rectangle[0].X + 1, y0 = rectangle[0].Y + 1, x1 = rectangle[2].X - 1, y1 = rectangle[2].Y - 1;
        if (x1 - x0 < 1 || y1 - y0 < 1) return hull;
        // The outline with its crossings of the hole's two horizontal lines, each computed once.
        var outline = new List<Vector2>();
        var polygon = hull[0];
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            outline.Add(a);
            var crossings = new List<Vector2>();
            foreach (float y in new[] { y0, y1 })
                if ((a.Y - y) * (b.Y - y) < 0) crossings.Add(new Vector2(a.X + (b.X - a.X) * ((y - a.Y) / (b.Y - a.Y)), y));
            crossings.Sort((p, q) => Vector2.DistanceSquared(a, p).CompareTo(Vector2.DistanceSquared(a, q)));
            outline.AddRange(crossings);
        }
        var pieces = new List<Vector2[]>();
        Piece(p => p.Y <= y0, new(x0, y0), new(x1, y0));
        Piece(p => p.Y >= y1, new(x0, y1), new(x1, y1));
        Piece(p => p.Y >= y0 && p.Y <= y1 && p.X < x0, new(x0, y0), new(x0, y1));
        Piece(p => p.Y >= y0 && p.Y <= y1 && p.X > x1, new(x1, y0), new(x1, y1));
        return pieces;

        // The outline's run of vertices on one side, closed by a straight edge through the hole's two corners there.
        void Piece(Func<Vector2, bool> inside, Vector2 c0, Vector2 c1)
        {
            int n = outline.Count, start = -1;
            for (int i = 0; i < n && start < 0; i++)
                if (inside(outline[i]) && !inside(outline[(i + n - 1) % n])) start = i;
            if (start < 0) return;
            var run = new List<Vector2>();
            for (int k = 0; k < n && inside(outline[(start + k) % n]); k++) run.Add(outline[(start + k) % n]);
            if (run.Count < 2) return;
            var last = run[^1];
            bool c0First = Vector2.DistanceSquared(last, c0) <= Vector2.DistanceSquared(last, c1);
            run.Add(c0First ? c0 : c1);
            run.Add(c0First ? c1 : c0);
            pieces.Add(run.ToArray());
        }
    }

    /// <summary>The part of a convex polygon where p · <paramref name="d"/> ≤ <paramref name="limit"/>.</summary>
    static List<Vector2> Clip(List<Vector2> polygon, Vector2 d, float limit)
    {
        var kept = new List<Vector2>(polygon.Count + 1);
        for (int i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            float da = Vector2.Dot(a, d) - limit, db = Vector2.Dot(b, d) - limit;
            if (da <= 0) kept.Add(a);
            if ((da < 0 && db > 0) || (da > 0 && db < 0)) kept.Add(a + (b - a) * (da / (da - db)));
        }
        return kept;
    }

    /// <summary>The largest rectangles of opaque cells, one after another, each out of the cells left.</summary>
    List<Vector2[]> CoreRectangles()
    {
        int cols = cells.columns, rows = cells.rows;
        var free = new bool[cols * rows];
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < cols; c++)
            free[r * cols + c] = cells[c, r] == AlphaCells.Opaque;
        var found = new List<Vector2[]>();
        var heights = new int[cols];
        var stack = new Stack<(int start, int height)>();
        while (found.Count < MaxCoreRectangles)
        {
            // Largest rectangle under the histogram of free cells above each row.
            int bestArea = 0, bx0 = 0, by0 = 0, bx1 = 0, by1 = 0;
            Array.Clear(heights);
            for (int r = 0; r < rows; r++)
            {
                for (int c = 0; c < cols; c++) heights[c] = free[r * cols + c] ? heights[c] + 1 : 0;
                stack.Clear();
                for (int c = 0; c <= cols; c++)
                {
                    int h = c < cols ? heights[c] : 0, start = c;
                    while (stack.Count > 0 && stack.Peek().height >= h)
                    {
                        var (s, sh) = stack.Pop();
                        if (sh * (c - s) > bestArea) (bestArea, bx0, by0, bx1, by1) = (sh * (c - s), s, r + 1 - sh, c, r + 1);
                        start = s;
                    }
                    stack.Push((start, h));
                }
            }
            if (bestArea == 0 || bestArea < MinCoreShare * cols * rows) break;
            for (int r = by0; r < by1; r++)
            for (int c = bx0; c < bx1; c++)
                free[r * cols + c] = false;
            found.Add([new(bx0, by0), new(bx1, by0), new(bx1, by1), new(bx0, by1)]);
        }
        return found;
    }

    /// <summary>Convex polygons in cell units as one mesh over the quad, each a fan wound as the quad's faces are.</summary>
    (Mesh?, CutPiece[]) Build(string name, List<Vector2[]> polygons)
    {
        if (polygons.Count == 0) return (null, []);
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        var pieces = new CutPiece[polygons.Count];
        for (int p = 0; p < polygons.Count; p++)
        {
            var polygon = polygons[p];
            int first = vertices.Count, firstIndex = indices.Count;
            float area = 0f;
            Vector2 min = polygon[0], max = polygon[0];
            for (int i = 0; i < polygon.Length; i++)
            {
                // u across and v up from the bottom row, so the winding flips against cell units.
                var (u, v) = Picture(polygon[i]);
                var (nu, nv) = Picture(polygon[(i + 1) % polygon.Length]);
                area += u * nv - nu * v;
                min = Vector2.Min(min, polygon[i]);
                max = Vector2.Max(max, polygon[i]);
                vertices.Add(_origin + _alongU * u + _alongV * v);
                uvs.Add(new Vector2((u - _uvTransform.Z) / _uvTransform.X, (v - _uvTransform.W) / _uvTransform.Y));
            }
            bool forward = area > 0f == _counterClockwise;
            for (int i = 1; i + 1 < polygon.Length; i++)
            {
                indices.Add(first);
                indices.Add(first + (forward ? i : i + 1));
                indices.Add(first + (forward ? i + 1 : i));
            }
            pieces[p] = new CutPiece(first, polygon.Length, firstIndex, indices.Count - firstIndex,
                [Local(min), Local(new Vector2(max.X, min.Y)), Local(max), Local(new Vector2(min.X, max.Y))]);
        }
        var mesh = new Mesh(name)
        {
            vertices = vertices.ToArray(),
            normals = Enumerable.Repeat(_normal, vertices.Count).ToArray(),
            uv = uvs.ToArray(),
            colors = Enumerable.Repeat(_color, vertices.Count).ToArray(),
        };
        mesh.SetTriangles(indices.ToArray(), 0);
        return (mesh, pieces);
    }

    Vector3 Local(Vector2 cell)
    {
        var (u, v) = Picture(cell);
        return _origin + _alongU * u + _alongV * v;
    }

    (float u, float v) Picture(Vector2 cell)
        => (Math.Clamp(cell.X * cells.cellTexels / cells.width, 0f, 1f), 1f - Math.Clamp(cell.Y * cells.cellTexels / cells.height, 0f, 1f));
}
