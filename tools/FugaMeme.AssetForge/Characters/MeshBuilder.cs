/*
 * Collects coloured polygons from simple shapes and turns them into flat vertex and index arrays.
 * Each primitive transforms its corner points first and hands them to Face, which works out the
 * normal, stores the corners and cuts the polygon into triangles. Calls add up in one builder
 * until Build copies the lists out; nothing clears them, so a separate mesh needs a new builder.
 * Corner order decides which way a face looks, so a mirroring transform turns the primitives
 * inside out.
 */
using System.Numerics;
using SkiaSharp;

namespace FugaMeme.AssetForge.Characters;

/// <summary>
/// Builds flat-shaded low-poly meshes from primitives. Every primitive takes a transform, so the same
/// prism makes a limb, a hat brim or a tilted hair spike.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Positions, normals and colours run in step, one entry per vertex; the indices point into
    /// them, three per triangle.
    /// </summary>
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<SKColor> _colors = [];
    private readonly List<int> _indices = [];

    public bool IsEmpty => _positions.Count == 0;

    /// <summary>A flat polygon (convex, counter-clockwise seen from outside).</summary>
    public void Face(SKColor color, params Vector3[] corners)
    {
        // The normal comes from the first three corners alone, so the others must lie in the same
        // plane.
        Vector3 n = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        // The cross product is twice the triangle's area; near zero there is no direction to
        // normalize, so the whole polygon is dropped.
        if (n.LengthSquared() < 1e-14f) return;
        n = Vector3.Normalize(n);
        // Corners are stored anew for each face, even where faces touch, because a shared vertex
        // could hold only one normal.
        int start = _positions.Count;
        foreach (Vector3 c in corners)
        {
            _positions.Add(c);
            _normals.Add(n);
            _colors.Add(color);
        }
        // Fans out from the first corner, which needs a convex outline: four corners give
        // triangles 0-1-2 and 0-2-3.
        for (int i = 1; i < corners.Length - 1; i++)
        {
            _indices.Add(start);
            _indices.Add(start + i);
            _indices.Add(start + i + 1);
        }
    }

    /// <summary>
    /// A prism along y from <paramref name="bottom"/> to <paramref name="top"/> with <paramref name="sides"/> sides,
    /// elliptical section (radii rx, rz), the top section scaled by <paramref name="topScale"/>.
    /// </summary>
    public void Prism(Matrix4x4 transform, SKColor color, int sides, float rx, float rz, float bottom, float top,
        float topScale = 1f, float angleOffset = -1f, SKColor? capColor = null)
    {
        // A negative offset means half a step, which centres a flat side on +z; with 4 sides the
        // corners fall at 45, 135, 225 and 315 degrees. Passing 0 puts a corner on +z instead.
        float offset = angleOffset < 0 ? MathF.PI / sides : angleOffset;
        var lower = new Vector3[sides];
        var upper = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = offset + i * 2 * MathF.PI / sides;
            float x = MathF.Sin(a) * rx, z = MathF.Cos(a) * rz;
            lower[i] = Vector3.Transform(new Vector3(x, bottom, z), transform);
            upper[i] = Vector3.Transform(new Vector3(x * topScale, top, z * topScale), transform);
        }
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            // The angle grows from +z towards +x, so this order is counter-clockwise from outside
            // as long as top is above bottom.
            Face(color, lower[i], lower[j], upper[j], upper[i]);
        }
        SKColor cap = capColor ?? color;
        // With topScale near 0 the upper ring shrinks to a point and has no area to cap.
        if (topScale > 0.001f) Face(cap, upper);
        // The lower ring is reversed so that its cap faces down.
        Face(cap, lower.Reverse().ToArray());
    }

    /// <summary>An axis-aligned box (in the transform's frame) given by its two corners.</summary>
    public void Box(Matrix4x4 transform, SKColor color, Vector3 min, Vector3 max, SKColor? front = null)
    {
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), transform);
        // a to d go round the back (min z) and e to h round the front (max z). Each min component
        // must stay below its max, or faces turn inward.
        Vector3 a = P(min.X, min.Y, min.Z), b = P(max.X, min.Y, min.Z), c = P(max.X, max.Y, min.Z), d = P(min.X, max.Y, min.Z);
        Vector3 e = P(min.X, min.Y, max.Z), f = P(max.X, min.Y, max.Z), g = P(max.X, max.Y, max.Z), h = P(min.X, max.Y, max.Z);
        // Only the +z side takes the front colour.
        Face(front ?? color, e, f, g, h);
        Face(color, b, a, d, c);
        Face(color, a, e, h, d);
        Face(color, f, b, c, g);
        Face(color, h, g, c, d);
        Face(color, a, b, f, e);
    }

    public void Box(SKColor color, Vector3 centre, Vector3 size, SKColor? front = null) =>
        Box(Matrix4x4.Identity, color, centre - size / 2, centre + size / 2, front);

    /// <summary>A pointed cone along y, its base centred at the origin of the transform.</summary>
    public void Cone(Matrix4x4 transform, SKColor color, int sides, float radius, float height)
    {
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.PI / sides + i * 2 * MathF.PI / sides;
            ring[i] = Vector3.Transform(new Vector3(MathF.Sin(a) * radius, 0, MathF.Cos(a) * radius), transform);
        }
        // The tip goes through the same transform as the ring, so a tilted cone keeps its shape; a
        // positive height keeps the sides facing outward.
        Vector3 tip = Vector3.Transform(new Vector3(0, height, 0), transform);
        for (int i = 0; i < sides; i++) Face(color, ring[i], ring[(i + 1) % sides], tip);
        Face(color, ring.Reverse().ToArray());
    }

    /// <summary>A low-poly ball (latitude-longitude), squashed by the radii.</summary>
    public void Ball(Matrix4x4 transform, SKColor color, Vector3 radii, int segments = 8, int rings = 5)
    {
        Vector3 P(int ring, int seg)
        {
            // Ring 0 is the bottom pole and ring number rings the top one; 5 rings give latitudes
            // -90, -54, -18, 18, 54 and 90 degrees.
            float lat = MathF.PI * ring / rings - MathF.PI / 2;
            float lon = 2 * MathF.PI * seg / segments + MathF.PI / segments;
            var v = new Vector3(MathF.Cos(lat) * MathF.Sin(lon) * radii.X, MathF.Sin(lat) * radii.Y, MathF.Cos(lat) * MathF.Cos(lon) * radii.Z);
            return Vector3.Transform(v, transform);
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                Vector3 a = P(r, s), b = P(r, s + 1), c = P(r + 1, s + 1), d = P(r + 1, s);
                // At the bottom pole a and b coincide, at the top c and d do, so those bands use
                // triangles. A quad starting a, b, c at the bottom would have no usable normal and
                // be dropped.
                if (r == 0) Face(color, a, c, d);
                else if (r == rings - 1) Face(color, a, b, d);
                else Face(color, a, b, c, d);
            }
        }
    }

    /// <summary>
    /// Copies everything into new arrays, so later calls on the builder leave an earlier result
    /// alone. Positions keep 4 decimals, a tenth of a millimetre, and normals 3.
    /// </summary>
    public MeshData Build()
    {
        var pos = new float[_positions.Count * 3];
        var nor = new float[_normals.Count * 3];
        var col = new byte[_colors.Count * 4];
        for (int i = 0; i < _positions.Count; i++)
        {
            pos[i * 3] = Round(_positions[i].X, 4);
            pos[i * 3 + 1] = Round(_positions[i].Y, 4);
            pos[i * 3 + 2] = Round(_positions[i].Z, 4);
            nor[i * 3] = Round(_normals[i].X, 3);
            nor[i * 3 + 1] = Round(_normals[i].Y, 3);
            nor[i * 3 + 2] = Round(_normals[i].Z, 3);
            col[i * 4] = _colors[i].Red;
            col[i * 4 + 1] = _colors[i].Green;
            col[i * 4 + 2] = _colors[i].Blue;
            col[i * 4 + 3] = _colors[i].Alpha;
        }
        return new MeshData(pos, nor, col, _indices.ToArray());
    }

    /// <summary>
    /// Rounding -0.00004 to 4 digits gives -0, which equals 0 in the test and is replaced by plain
    /// 0.
    /// </summary>
    private static float Round(float v, int digits)
    {
        float r = MathF.Round(v, digits);
        return r == 0 ? 0 : r; // no negative zero in the files
    }

    /// <summary>
    /// In a product of these matrices the left one acts first, so a rotation goes before the move
    /// to turn a shape about its own origin.
    /// </summary>
    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 At(Vector3 p) => Matrix4x4.CreateTranslation(p);

    /// <summary>Rotation in degrees (z, then x, then y, as the clips use) followed by a move.</summary>
    public static Matrix4x4 Turn(float xDeg, float yDeg, float zDeg, Vector3 p) =>
        Matrix4x4.CreateFromYawPitchRoll(yDeg * MathF.PI / 180, xDeg * MathF.PI / 180, zDeg * MathF.PI / 180) * Matrix4x4.CreateTranslation(p);
}
