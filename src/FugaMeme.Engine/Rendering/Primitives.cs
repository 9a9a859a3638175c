/*
 * Generates the basic shapes through a MeshBuilder and keeps one shared mesh per shape. Get builds
 * a shape on first request and returns that same mesh afterwards, and CreateObject puts it on a
 * new object. The Create methods for single shapes bypass the cache and return a new mesh each
 * time, so use them for other sizes or for a mesh to be edited. Sphere and capsule both come from
 * AddLatheRings, and winding is left to the builder, which follows the normals.
 */
using System.Numerics;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// Meshes of the basic shapes, centred on the origin: a unit cube, a 10 × 10 plane facing up, a unit quad facing −z
/// (its front is seen by a camera looking along +z), a sphere of diameter 1, and a cylinder and capsule of height 2.
/// </summary>
public static class Primitives
{
    /// <summary>
    /// Callers receive the cached mesh itself, so an edit in place shows on each object that uses
    /// it.
    /// </summary>
    static readonly Dictionary<PrimitiveType, Mesh> Shared = new();
    static readonly object Gate = new();

    /// <summary>The shared mesh of a shape; objects that use it are drawn together.</summary>
    public static Mesh Get(PrimitiveType type)
    {
        // Held while building too, so two threads asking for the same shape cannot end up with
        // different meshes.
        lock (Gate)
        {
            if (Shared.TryGetValue(type, out var m)) return m;
            // The last arm takes any value not listed, so a new enum member yields a capsule until
            // it gets its own arm.
            m = type switch
            {
                PrimitiveType.Cube => CreateCube(),
                PrimitiveType.Plane => CreatePlane(10f, 10f, 10, 10, Vector2.One),
                PrimitiveType.Quad => CreateQuad(),
                PrimitiveType.Sphere => CreateSphere(),
                PrimitiveType.Cylinder => CreateCylinder(),
                _ => CreateCapsule(),
            };
            Shared[type] = m;
            return m;
        }
    }

    /// <summary>An object with a mesh filter and renderer for the shape (colliders are up to the caller).</summary>
    public static GameObject CreateObject(PrimitiveType type, string? name = null, Material? material = null)
    {
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent<MeshFilter>().sharedMesh = Get(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = material ?? Material.Default;
        return go;
    }

    /// <summary>
    /// Each face has four vertices of its own, 24 in all, so normals are not blended across the
    /// edges and these stay sharp.
    /// </summary>
    public static Mesh CreateCube(float size = 1f)
    {
        var b = new MeshBuilder();
        float h = size * 0.5f;
        (Vector3 n, Vector3 up)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
        ];
        foreach (var (n, up) in faces) b.AddFace(n * h, n, up, new Vector2(h), Vector2.One);
        return b.ToMesh("Cube");
    }

    /// <summary>A grid facing +y with <paramref name="tiling"/> repeats of the texture across it.</summary>
    public static Mesh CreatePlane(float width, float depth, int cellsX, int cellsZ, Vector2 tiling)
    {
        // At least one cell each way, since the counts are divisors below.
        cellsX = System.Math.Max(1, cellsX);
        cellsZ = System.Math.Max(1, cellsZ);
        var b = new MeshBuilder();
        for (int j = 0; j <= cellsZ; j++)
        for (int i = 0; i <= cellsX; i++)
        {
            float u = (float)i / cellsX, v = (float)j / cellsZ;
            b.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u * tiling.X, v * tiling.Y));
        }
        // Vertices lie row by row along x, one more than the cells. With 10 cells a row is 11, so
        // cell i = 2, j = 1 has corners 13, 14, 24 and 25.
        int row = cellsX + 1;
        for (int j = 0; j < cellsZ; j++)
        for (int i = 0; i < cellsX; i++)
        {
            int bl = j * row + i;
            b.AddQuad(bl, bl + 1, bl + row, bl + row + 1);
        }
        return b.ToMesh("Plane");
    }

    public static Mesh CreateQuad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        b.AddFace(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(width, height) * 0.5f, Vector2.One);
        return b.ToMesh("Quad");
    }

    /// <summary>
    /// The whole polar range from top to bottom; the defaults give 17 rings of 25 vertices.
    /// </summary>
    public static Mesh CreateSphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var b = new MeshBuilder();
        AddLatheRings(b, segments, rings, 0f, MathF.PI, radius, Vector3.Zero, 0f, 1f);
        return b.ToMesh("Sphere");
    }

    public static Mesh CreateCylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        var b = new MeshBuilder();
        float h = height * 0.5f;
        int first = b.vertexCount;
        // Bottom ring, then top ring. Each repeats its first position at i = segments, because the
        // texture seam needs both u = 0 and u = 1 there.
        for (int k = 0; k <= 1; k++)
        for (int i = 0; i <= segments; i++)
        {
            var d = Around(i, segments);
            b.AddVertex(d * radius + new Vector3(0, k == 0 ? -h : h, 0), d, new Vector2((float)i / segments, k));
        }
        for (int i = 0; i < segments; i++)
        {
            int bl = first + i, tl = first + segments + 1 + i;
            b.AddQuad(bl, bl + 1, tl, tl + 1);
        }
        // The caps get their own rim vertices, as their normals point along y while those of the
        // side point outwards.
        foreach (float y in new[] { -h, h })
        {
            var n = new Vector3(0, MathF.Sign(y), 0);
            int centre = b.vertexCount;
            b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
            for (int i = 0; i <= segments; i++)
            {
                var d = Around(i, segments);
                b.AddVertex(d * radius + new Vector3(0, y, 0), n, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
            }
            // The rim runs the same way round on both caps, so the bottom one needs the opposite
            // winding, which the facing test supplies.
            for (int i = 0; i < segments; i++) b.AddTriangleFacing(centre, centre + 1 + i, centre + 2 + i, n);
        }
        return b.ToMesh("Cylinder");
    }

    public static Mesh CreateCapsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8)
    {
        var b = new MeshBuilder();
        // Distance from the middle to each cap's centre: height 2 and radius 0.5 give 0.5. A
        // height below twice the radius gives 0, which leaves a sphere of that radius.
        float half = System.Math.Max(0f, height * 0.5f - radius);
        // Lower cap, the straight side between the two equator rings, upper cap.
        int lower = AddLatheRings(b, segments, capRings, MathF.PI * 0.5f, MathF.PI, radius, new Vector3(0, -half, 0), 0f, 0.25f);
        int upper = AddLatheRings(b, segments, capRings, 0f, MathF.PI * 0.5f, radius, new Vector3(0, half, 0), 0.75f, 1f);
        // The lower cap ends at its equator and the upper one starts there. With 24 segments and 8
        // rings these rings begin at 200 and 225; the quads between them span v from 0.25 to 0.75.
        int lowerEquator = lower + capRings * (segments + 1), upperEquator = upper;
        for (int i = 0; i < segments; i++) b.AddQuad(lowerEquator + i, lowerEquator + i + 1, upperEquator + i, upperEquator + i + 1);
        return b.ToMesh("Capsule");
    }

    /// <summary>
    /// Unit direction in the xz plane, starting at +z and turning towards +x: with 24 segments, i =
    /// 6 gives +x. Segments must not be zero.
    /// </summary>
    static Vector3 Around(int i, int segments)
    {
        float a = MathF.Tau * i / segments;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    /// <summary>Rings of a sphere from polar angle <paramref name="from"/> (0 = top) to <paramref name="to"/>; returns the first vertex, whose ring is at <paramref name="to"/>.</summary>
    static int AddLatheRings(MeshBuilder b, int segments, int rings, float from, float to, float radius, Vector3 centre, float v0, float v1)
    {
        // The builder may already hold vertices, as for a capsule's second cap, so indices are
        // offset by this.
        int first = b.vertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float t = (float)r / rings;
            float polar = to + (from - to) * t; // bottom ring first
            float y = MathF.Cos(polar), ring = MathF.Sin(polar);
            for (int i = 0; i <= segments; i++)
            {
                // A unit vector, used both as the normal and, scaled by the radius, as the offset
                // from the centre. At a pole the ring shrinks to a point, but its vertices keep
                // their separate u.
                var d = Around(i, segments) * ring + new Vector3(0, y, 0);
                b.AddVertex(centre + d * radius, d, new Vector2((float)i / segments, v0 + (v1 - v0) * t));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        for (int i = 0; i < segments; i++)
        {
            // Later rings lie higher, so adding a row moves up the surface.
            int bl = first + r * row + i;
            b.AddQuad(bl, bl + 1, bl + row, bl + row + 1);
        }
        return first;
    }
}
