/*
 * Runs path, sampling and raycast queries on small baked surfaces whose answers can be worked out
 * by hand. The expected figures allow for the surface ending the agent's radius, 0.5 here, short
 * of walls and floor edges: a floor up to x = 10 can be walked to about 9.5. CalculatePath fills
 * the NavMeshPath it is given and returns true for partial paths too, so status has to be read to
 * tell them from complete ones. The last test goes through the static NavMesh and its active
 * surface; the others query the mesh they baked.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;

namespace FugaMeme.Engine.Tests.Navigation;

public class NavMeshPathTests
{
    static readonly Vector3 Low = new(0, -0.2f, 0);

    /// <summary>
    /// A 20 × 20 floor with a wall from its west edge to x = 14. The strip from x = 14 to 20 is the
    /// one way between the two halves.
    /// </summary>
    static NavMeshData FloorWithWall() => new TestGeometry().Box(Low, new(20, 0, 20)).Box(new(0, 0, 9.8f), new(14, 2.5f, 10.2f)).Bake();

    [Fact]
    public void A_path_goes_round_a_wall_in_few_straight_legs()
    {
        World.Create(1);
        var mesh = FloorWithWall();
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(new(4, 0, 5), new(4, 0, 15), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        var c = path.corners;
        // String pulled: straight legs from the start to the wall's end and on to the goal; the only bends are
        // where the way turns round that end.
        for (int i = 1; i < c.Length - 1; i++)
            Assert.True(Vector2.Distance(new(c[i].X, c[i].Z), new(14.5f, 10f)) < 1.5f, $"corner {c[i]} bends away from the wall's end");
        Assert.Equal(4f, c[0].X, 0.01f);
        Assert.Equal(15f, c[^1].Z, 0.01f);
        // Round the wall's end with the agent's radius: 2 · |(14.5, 9.8) − (4, 5)| + 0.4 is the shortest way.
        float shortest = 2f * Vector2.Distance(new(14.5f, 9.8f), new(4, 5)) + 0.4f;
        // The shortest way is 2 · 11.55 + 0.4, about 23.5, so lengths from 23.4 to 24.9 pass.
        Assert.InRange(path.length, shortest - 0.1f, shortest * 1.06f);
        for (int i = 1; i < c.Length; i++)
            for (float t = 0; t <= 1f; t += 0.01f)
            {
                var p = Vector3.Lerp(c[i - 1], c[i], t);
                // Distance in plan from p to the wall's rectangle. West of x = 14 just the z part
                // counts, and beside the wall's end just the x part: (14.5, 10) gives 0.5. The
                // limit of 0.45 leaves 0.05 of slack below the radius.
                float dx = MathF.Max(0f, p.X - 14f), dz = MathF.Max(0f, MathF.Max(9.8f - p.Z, p.Z - 10.2f));
                Assert.True(MathF.Sqrt(dx * dx + dz * dz) >= 0.45f, $"the path at {p} comes closer to the wall than the agent's radius");
            }
    }

    [Fact]
    public void A_path_to_the_upper_floor_takes_the_ramp()
    {
        World.Create(1);
        var mesh = NavMeshBakeTests.Building.Bake();
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(new(15, 0, 4), new(15, 3, 15), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.Equal(3f, path.corners[^1].Y, 0.1f);
        // Both ends are at x = 15, so a corner with x below 4 shows the detour to the ramp.
        Assert.Contains(path.corners, p => p.X < 4f && p.Z < 9f);
    }

    [Fact]
    public void A_destination_in_another_piece_gives_a_partial_path_to_its_nearest_reachable_point()
    {
        World.Create(1);
        // The floors cover x 0 to 10 and x 15 to 25; the gap of 5 between them makes two
        // components.
        var mesh = new TestGeometry().Box(Low, new(10, 0, 10)).Box(new(15, -0.2f, 0), new(25, 0, 10)).Bake();
        Assert.Equal(2, mesh.componentCount);
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(new(2, 0, 5), new(20, 0, 7), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        var end = path.corners[^1];
        // The nearest reachable point is on the first floor's edge straight across from the goal:
        // x about 9.5, at the goal's own z of 7.
        Assert.InRange(end.X, 9f, 9.6f);
        Assert.Equal(7f, end.Z, 0.1f);
        Assert.False(mesh.IsConnected(new(2, 0, 5), new(20, 0, 7)));
    }

    [Fact]
    public void A_destination_off_the_surface_gives_a_partial_path_to_its_nearest_point()
    {
        World.Create(1);
        var mesh = FloorWithWall();
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(new(4, 0, 5), new(30, 0, 5), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        // The floor ends at x = 20, so the surface ends at about 19.5.
        Assert.InRange(path.corners[^1].X, 19f, 19.6f);
        // A goal 1.8 above the floor still counts as on the surface, so this path is complete and
        // not partial.
        Assert.True(mesh.CalculatePath(new(4, 0, 5), new(12, 1.8f, 5), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
    }

    [Fact]
    public void Agents_sharing_a_destination_get_the_same_paths_as_fresh_searches()
    {
        World.Create(1);
        var geo = new TestGeometry().Box(Low, new(60, 0, 60));
        var rng = new System.Random(3);
        for (int i = 0; i < 25; i++)
        {
            float x = 5 + (float)rng.NextDouble() * 45, z = 5 + (float)rng.NextDouble() * 45;
            geo.Box(new(x, 0, z), new(x + 1 + (float)rng.NextDouble() * 6, 2, z + 1 + (float)rng.NextDouble() * 6));
        }
        var mesh = geo.Bake();
        var goal = new Vector3(57, 0, 57);
        // The x values run from 2 to 51.3 without wrapping. The z values wrap at 40, first at i =
        // 13, where 40.3 becomes 0.3 and z is 2.3, so the starts come at the goal from scattered
        // places.
        var starts = Enumerable.Range(0, 30).Select(i => new Vector3(2 + i * 1.7f % 50, 0, 2 + i * 3.1f % 40)).ToArray();
        // The cache is cleared before each start, so each path comes from a search of its own.
        // ToArray makes that happen here; a lazy query would run later, mixed in with the shared
        // searches.
        var fresh = starts.Select(s => { mesh.ClearPathCache(); return Corners(mesh, s, goal); }).ToArray();
        // Cleared once more, so that the first shared start searches anew and the later ones can
        // build on what it left.
        mesh.ClearPathCache();
        var shared = starts.Select(s => Corners(mesh, s, goal)).ToArray();
        for (int i = 0; i < starts.Length; i++)
        {
            Assert.Equal(fresh[i].Length, shared[i].Length);
            for (int k = 0; k < fresh[i].Length; k++) Assert.True(Vector3.Distance(fresh[i][k], shared[i][k]) < 1e-3f, $"start {i}, corner {k}");
        }

        static Vector3[] Corners(NavMeshData mesh, Vector3 from, Vector3 to)
        {
            // A new path for each call keeps the corners stored for one start out of reach of the
            // next search.
            var path = new NavMeshPath();
            Assert.True(mesh.CalculatePath(from, to, NavMesh.AllAreas, path));
            return path.corners;
        }
    }

    [Fact]
    public void SamplePosition_snaps_points_off_the_surface_within_the_distance()
    {
        World.Create(1);
        var mesh = new TestGeometry().Box(Low, new(10, 0, 10)).Bake();
        // Straight down from y = 3 to the floor is a distance of 3, within the 5 allowed.
        Assert.True(mesh.SamplePosition(new(5, 3, 5), out var above, 5f, NavMesh.AllAreas));
        Assert.True(Vector3.Distance(new(5, 0, 5), above.position) < 0.01f, above.position.ToString());
        Assert.Equal(3f, above.distance, 0.01f);
        Assert.True(mesh.SamplePosition(new(15, 0, 5), out var beside, 10f, NavMesh.AllAreas));
        Assert.InRange(beside.position.X, 9f, 9.6f);
        Assert.Equal(5f, beside.position.Z, 0.01f);
        // The surface ends about 5.5 away, so the same point that was found within 10 is not found
        // within 1.
        Assert.False(mesh.SamplePosition(new(15, 0, 5), out _, 1f, NavMesh.AllAreas));
        // The point is on the surface, but an area mask of 0 admits no area.
        Assert.False(mesh.SamplePosition(new(5, 0, 5), out _, 1f, 0));
    }

    [Fact]
    public void Raycast_stops_at_the_edge_of_the_surface()
    {
        World.Create(1);
        var mesh = FloorWithWall();
        // True means the ray was stopped before its target. The wall's face is at z = 9.8, so the
        // surface ends near 9.3.
        Assert.True(mesh.Raycast(new(4, 0, 5), new(4, 0, 15), out var hit, NavMesh.AllAreas));
        Assert.InRange(hit.position.Z, 8.5f, 9.3f);
        // The ray runs towards +z and the normal points back at it.
        Assert.Equal(-1f, hit.normal.Z);
        // Nothing stands in the way along z = 5, so the result is false and the hit position is
        // the ray's end.
        Assert.False(mesh.Raycast(new(4, 0, 5), new(12, 0, 5), out hit, NavMesh.AllAreas));
        Assert.Equal(12f, hit.position.X, 0.01f);
    }

    [Fact]
    public void The_static_facade_queries_the_active_surface()
    {
        World.Create(1);
        // A newly created world has no active surface, so even a reach of 100 finds nothing.
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 100f, NavMesh.AllAreas));
        NavMesh.active = new TestGeometry().Box(Low, new(10, 0, 10)).Bake();
        Assert.True(NavMesh.SamplePosition(new(5, 1, 5), out _, 2f, NavMesh.AllAreas));
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new(1, 0, 1), new(8, 0, 8), NavMesh.AllAreas, path));
        // On an open floor the path is one straight leg: just the start and the goal.
        Assert.Equal(2, path.cornerCount);
    }
}
