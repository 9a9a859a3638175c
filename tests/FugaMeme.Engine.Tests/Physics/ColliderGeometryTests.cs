/*
 * Checks the geometry that colliders report: their triangles, their bounds and the closest point
 * on them. Make adds one kind of collider to an object, and the theory puts that object under a
 * shifted, turned and unevenly scaled transform, so that a step left out or taken in the wrong
 * order shows. The other test works with plain boxes and balls whose answers are known, and moves
 * them to see that the answers follow.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Engine.Tests.Physics;

public class ColliderGeometryTests
{
    public static TheoryData<string> Kinds => new() { "box", "sphere", "capsuleX", "capsuleY", "capsuleZ", "mesh" };

    static Collider Make(string kind, GameObject go)
    {
        switch (kind)
        {
            case "box": var b = go.AddComponent<BoxCollider>(); b.size = new Vector3(2, 1, 3); b.center = new Vector3(0.5f, 0, 0); return b;
            case "sphere": var s = go.AddComponent<SphereCollider>(); s.radius = 0.7f; s.center = new Vector3(0, 0.5f, 0); return s;
            case "mesh":
                // A closed tetrahedron, faces wound outwards.
                var m = go.AddComponent<MeshCollider>();
                m.SetMesh([new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(0, 1, 0)], [0, 1, 2, 0, 3, 1, 0, 2, 3, 1, 3, 2]);
                return m;
            default:
                var c = go.AddComponent<CapsuleCollider>();
                // The last letter gives the axis: 'X' is 0, 'Y' is 1 and 'Z' is 2. A new kind
                // needs a case of its own, or it ends up here and its last letter is taken for an
                // axis.
                c.direction = kind[^1] - 'X';
                c.radius = 0.3f;
                c.height = 1.6f;
                return c;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void World_triangles_face_outwards_and_lie_within_the_bounds(string kind)
    {
        World.Create();
        var go = new GameObject(kind);
        go.transform.position = new Vector3(3, 1, -2);
        go.transform.rotation = MathUtil.Euler(20, 35, -10);
        go.transform.localScale = new Vector3(1.5f, 0.8f, 1.2f);
        var collider = Make(kind, go);

        var vertices = new List<Vector3>();
        var indices = new List<int> { };
        vertices.Add(new Vector3(99)); // appends after what the list already holds
        collider.GetWorldTriangles(vertices, indices);
        // Twelve indices are four triangles, the fewest that close a solid; the tetrahedron has
        // just that many.
        Assert.True(indices.Count >= 12 && indices.Count % 3 == 0);
        // Index 0 is the vertex added beforehand, so finding it would mean that indices were not
        // shifted by the list's earlier length.
        Assert.DoesNotContain(0, indices);

        var bounds = collider.bounds;
        // The mean of the collider's own vertices, without the one added beforehand. These shapes
        // are convex, so it lies inside them and can tell inwards from outwards.
        var inside = vertices.Skip(1).Aggregate(Vector3.Zero, (a, v) => a + v) / (vertices.Count - 1);
        for (int i = 0; i < indices.Count; i += 3)
        {
            Vector3 a = vertices[indices[i]], b = vertices[indices[i + 1]], c = vertices[indices[i + 2]];
            // Measures how far v sticks out of the bounds: the excess on each axis, with 0 where
            // it is within. An offset of 1.2 against an extent of 1 counts as 0.2.
            foreach (var v in new[] { a, b, c })
                Assert.True(Vector3.Max(Vector3.Abs(v - bounds.center) - bounds.extents, Vector3.Zero).Length() < 1e-3f, $"{v} outside {bounds}");
            var n = Vector3.Cross(b - a, c - a);
            // The normal must point the same way as the line from the inside point to the
            // triangle's centre.
            Assert.True(Vector3.Dot(n, (a + b + c) / 3 - inside) > 0f, $"triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Bounds_and_closest_points_follow_the_transform()
    {
        var w = World.Create();
        var box = Build.Box("Box", new Vector3(0, 1, 0), new Vector3(2, 1, 1));
        box.transform.rotation = MathUtil.Euler(0, 90, 0);
        var b = box.GetComponent<BoxCollider>()!.bounds;
        Assert.Equal(new Vector3(0, 1, 0), b.center);
        // A quarter turn about y swaps the x and z sizes, so (2, 1, 1) becomes (1, 1, 2). The
        // bounds were read without a tick after the turn.
        Assert.True(Vector3.Distance(new Vector3(1, 1, 2), b.size) < 1e-4f, $"{b.size}");

        var ball = Build.Ball("Ball", new Vector3(5, 0, 0), 1f).GetComponent<SphereCollider>()!;
        w.Tick(Build.Step);
        Assert.True(Vector3.Distance(new Vector3(4, 0, 0), ball.ClosestPoint(Vector3.Zero)) < 1e-3f);
        // This point lies inside the ball, about 0.22 from its centre, and comes back unchanged
        // rather than moved to the surface.
        Assert.Equal(new Vector3(5.2f, 0.1f, 0), ball.ClosestPoint(new Vector3(5.2f, 0.1f, 0)));
        // No tick follows the move, so the next query must use the transform as it is now, not the
        // position last simulated.
        ball.transform.position = new Vector3(0, 0, 5);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 4), ball.ClosestPoint(Vector3.Zero)) < 1e-3f);
    }
}
