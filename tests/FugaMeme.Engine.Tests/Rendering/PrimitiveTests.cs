/*
 * Checks the built-in meshes by their geometry: which way the triangles wind, how large the shapes
 * are, how a plane is tiled, and how renderer bounds track a mesh. Shapes come from Primitives,
 * and their vertices are read through the index array, three entries to a triangle. The tests that
 * need a camera or a GameObject call World.Create first, so that the objects have a fresh world to
 * join. Sizes are compared through ToleranceComparer, since generated and rotated coordinates
 * carry rounding.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Engine.Tests.Rendering;

public class PrimitiveTests
{
    /// <summary>
    /// Plane and Quad are left out because they enclose nothing, so the outward test by centroid
    /// has no meaning for them.
    /// </summary>
    public static TheoryData<PrimitiveType> Closed => new() { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Capsule };

    /// <summary>Front faces wind so that cross(b − a, c − a) points out: the renderer culls by that rule.</summary>
    [Theory]
    [MemberData(nameof(Closed))]
    public void Closed_shapes_face_outwards_with_normals_that_agree(PrimitiveType type)
    {
        var mesh = Primitives.Get(type);
        var v = mesh.vertices;
        var t = mesh.triangles;
        // The floor of 36 indices is a cube's count: 6 faces × 2 triangles × 3 corners.
        Assert.True(t.Length >= 36 && t.Length % 3 == 0);
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-12f) continue; // pole slivers
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // The shapes surround the origin, so a triangle's centroid doubles as an outward
            // direction and a positive dot product means that it faces away from the middle.
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{type} triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(face, mesh.normals[t[i]]) > 0f, $"{type} triangle {i / 3} disagrees with its normal");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Shapes_have_their_standard_sizes(PrimitiveType type, float x, float y, float z)
    {
        var size = Primitives.Get(type).bounds.size;
        Assert.Equal(new Vector3(x, y, z), size, new ToleranceComparer(1e-3f));
    }

    [Fact]
    public void A_quad_shows_its_front_to_a_camera_looking_along_plus_z_wound_clockwise_on_screen()
    {
        World.Create(1);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -3);
        var quad = Primitives.CreateQuad();
        var v = quad.vertices;
        var t = quad.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = cam.WorldToScreenPoint(v[t[i]]);
            var b = cam.WorldToScreenPoint(v[t[i + 1]]);
            var c = cam.WorldToScreenPoint(v[t[i + 2]]);
            // Twice the triangle's area, signed by its turn: with y up, (0,0), (0,1), (1,0) gives
            // 0 × 0 − 1 × 1 = −1, which is clockwise.
            float signedArea = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(signedArea < 0f, "front faces are clockwise on a y-up screen");
        }
        Assert.All(quad.normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void A_plane_tiles_its_texture_and_faces_up()
    {
        var plane = Primitives.CreatePlane(20f, 10f, 4, 2, new Vector2(5f, 3f));
        // 4 × 2 tiles need (4 + 1) × (2 + 1) = 15 grid corners, shared between neighbouring tiles.
        Assert.Equal(15, plane.vertexCount);
        Assert.Equal(4 * 2 * 6, plane.triangles.Length);
        Assert.Equal(new Vector2(5f, 3f), plane.uv.Aggregate(Vector2.Max));
        var t = plane.triangles;
        var v = plane.vertices;
        Assert.True(Vector3.Cross(v[t[1]] - v[t[0]], v[t[2]] - v[t[0]]).Y > 0f);
    }

    [Fact]
    public void Editing_a_mesh_bumps_its_version_and_the_renderer_bounds_follow()
    {
        World.Create(1);
        var go = new GameObject("box");
        var mesh = Primitives.CreateCube();
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        go.transform.position = new Vector3(10, 0, 0);
        go.transform.localScale = new Vector3(2, 1, 1);
        go.transform.rotation = FugaMeme.Engine.Maths.MathUtil.Euler(0, 90, 0);
        // The quarter turn about y carries the doubled x side onto z, so (2, 1, 1) becomes (1, 1,
        // 2).
        Assert.Equal(new Vector3(1, 1, 2), r.bounds.size, new ToleranceComparer(1e-4f));
        Assert.Equal(new Vector3(10, 0, 0), r.bounds.center, new ToleranceComparer(1e-4f));

        int version = mesh.version;
        mesh.vertices = mesh.vertices.Select(static p => p * 3f).ToArray();
        Assert.NotEqual(version, mesh.version);
        Assert.Equal(new Vector3(3, 3, 6), r.bounds.size, new ToleranceComparer(1e-4f));
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must hash alike, which only a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
