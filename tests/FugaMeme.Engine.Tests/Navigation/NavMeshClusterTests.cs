/*
 * Bakes the same geometry twice, with the builder's normal clusters and with one cluster over
 * everything, and holds the paths of the first mesh against those of the second. The later tests
 * cover the path cache, which the mesh keeps between calls to CalculatePath; they call
 * ClearPathCache wherever a result has to come from a new search. Field places its obstacles from
 * a seed, so a failing case can be run again with the same layout.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;

namespace FugaMeme.Engine.Tests.Navigation;

/// <summary>The search over cluster nodes, checked against one search over the whole surface as a single cluster.</summary>
public class NavMeshClusterTests
{
    static readonly Vector3 Low = new(0, -0.2f, 0);
    /// <summary>One cluster over everything: the search then runs over every vertex of the surface.</summary>
    const int Whole = 1 << 16;

    static (NavMeshData clustered, NavMeshData whole) Bake(TestGeometry geo)
        => (NavMeshBuilder.Build([geo.Source()], new NavMeshBuildSettings()), NavMeshBuilder.Build([geo.Source()], new NavMeshBuildSettings(), Whole));

    /// <summary>A 90 × 90 field (several clusters a side) with scattered pillars and a few long walls.</summary>
    static TestGeometry Field(int seed)
    {
        var geo = new TestGeometry().Box(Low, new(90, 0, 90));
        var rng = new System.Random(seed);
        for (int i = 0; i < 60; i++)
        {
            // Pillars start between 3 and 87 and are at most 1.8 wide, so they end short of the
            // field's edge at 90.
            float x = 3 + (float)rng.NextDouble() * 84, z = 3 + (float)rng.NextDouble() * 84, size = 0.3f + (float)rng.NextDouble() * 1.5f;
            geo.Box(new(x, 0, z), new(x + size, 2, z + size));
        }
        for (int i = 0; i < 4; i++)
        {
            // A wall starts at x 5 to 55 and is 30 long, so it leaves at least 5 units at either
            // end to walk round it. The i * 20 keeps the walls in bands of their own: z 10 to 15,
            // 30 to 35 and so on.
            float x = 5 + (float)rng.NextDouble() * 50, z = 10 + i * 20 + (float)rng.NextDouble() * 5;
            geo.Box(new(x, 0, z), new(x + 30, 2.5f, z + 0.4f));
        }
        return geo;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Paths_across_cluster_borders_stay_near_the_shortest_and_on_the_surface(int seed)
    {
        World.Create(seed);
        var (clustered, whole) = Bake(Field(seed));
        var rng = new System.Random(seed * 7);
        var path = new NavMeshPath();
        var reference = new NavMeshPath();
        double ratios = 0;
        for (int i = 0; i < 40; i++)
        {
            var a = new Vector3((float)rng.NextDouble() * 90, 0, (float)rng.NextDouble() * 90);
            var b = new Vector3((float)rng.NextDouble() * 90, 0, (float)rng.NextDouble() * 90);
            Assert.True(clustered.CalculatePath(a, b, NavMesh.AllAreas, path));
            Assert.True(whole.CalculatePath(a, b, NavMesh.AllAreas, reference));
            // End points may fall inside an obstacle, so the test does not demand a complete path,
            // just the same outcome from both meshes.
            Assert.Equal(reference.status, path.status);
            // Crossing borders only at nodes can send a way round the other side of an obstacle near a border.
            Assert.True(path.length <= reference.length * 1.12f + 0.2f, $"{a} → {b}: {path.length} against {reference.length} over the whole surface");
            // The 0.1 on both sides keeps the ratio finite and calm when the two ends nearly
            // coincide.
            ratios += (path.length + 0.1) / (reference.length + 0.1);
            var c = path.corners;
            for (int k = 1; k < c.Length; k++)
                Assert.False(clustered.Raycast(c[k - 1], c[k], out var hit, NavMesh.AllAreas), $"{a} → {b}: the leg {c[k - 1]} → {c[k]} leaves the surface at {hit.position}");
        }
        // A single path may be 12 % plus 0.2 longer (56.2 against 50), but the mean of the 40
        // ratios may exceed 1 by no more than 0.015.
        Assert.InRange(ratios / 40, 0.98, 1.015);
    }

    [Fact]
    public void Rooms_of_one_cluster_joined_only_through_the_next_are_walked_round_the_wall()
    {
        World.Create(1);
        // Clusters are 24 units wide here: the wall splits the first cluster in two and ends in the second.
        var geo = new TestGeometry().Box(Low, new(40, 0, 20)).Box(new(0, 0, 9.8f), new(30, 2.5f, 10.2f));
        var (clustered, whole) = Bake(geo);
        var path = new NavMeshPath();
        var reference = new NavMeshPath();
        // The ends are 10 apart, but on either side of a wall that reaches x = 30, so the way
        // round is over 50 long.
        Vector3 a = new(5, 0, 5), b = new(5, 0, 15);
        Assert.True(clustered.CalculatePath(a, b, NavMesh.AllAreas, path));
        Assert.True(whole.CalculatePath(a, b, NavMesh.AllAreas, reference));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.Equal(reference.length, path.length, 0.3f);
        // Past x = 30 the path has left the first cluster, x 0 to 24, and it has to come back into
        // it to reach b.
        Assert.Contains(path.corners, p => p.X > 30f);
    }

    [Fact]
    public void A_destination_that_moves_on_is_searched_afresh_and_one_that_barely_moves_shares_the_tree()
    {
        World.Create(1);
        // A square room with a door in its west wall and one in its east wall; the start is north of it, halfway.
        var geo = new TestGeometry().Box(Low, new(48, 0, 48))
            .Box(new(2, 0, 21.6f), new(22, 2.5f, 22)).Box(new(2, 0, 2), new(22, 2.5f, 2.4f))
            .Box(new(2, 0, 2), new(2.4f, 2.5f, 11)).Box(new(2, 0, 13), new(2.4f, 2.5f, 22))
            .Box(new(21.6f, 0, 2), new(22, 2.5f, 11)).Box(new(21.6f, 0, 13), new(22, 2.5f, 22));
        var (mesh, _) = Bake(geo);
        // nearWest is 0.4 from west, east is 16 from it. The start is midway between the doors at
        // x = 2 and x = 22, so the west goals are nearer by the west door and the east goal by the
        // east door.
        Vector3 start = new(12, 0, 30), west = new(4, 0, 12), nearWest = new(4.4f, 0, 12), east = new(20, 0, 12);
        int Region(Vector3 p) => mesh.grid.region[mesh.Locate(p, 1f).node];
        // With one region for all three goals, a new search for east cannot be put down to a
        // change of region.
        Assert.True(Region(west) == Region(nearWest) && Region(west) == Region(east), "the destinations should share a region");
        var path = new NavMeshPath();
        var fresh = new NavMeshPath();
        foreach (var goal in new[] { nearWest, east })
        {
            mesh.ClearPathCache();
            Assert.True(mesh.CalculatePath(start, west, NavMesh.AllAreas, path));
            // The call before has left the search for west in the cache, so this one has to choose
            // between sharing it and searching again.
            Assert.True(mesh.CalculatePath(start, goal, NavMesh.AllAreas, path));
            mesh.ClearPathCache();
            Assert.True(mesh.CalculatePath(start, goal, NavMesh.AllAreas, fresh));
            // Sharing west's tree may cost 0.4 on the way to west and 0.4 from there to the goal,
            // hence 2 · 0.4. For east the corners must match a new search exactly, as west's tree
            // would lead in through the far door.
            if (goal == east) Assert.Equal(fresh.corners, path.corners);
            else Assert.True(path.length <= fresh.length + 2f * 0.4f + 0.01f, $"{path.length} against {fresh.length}");
        }
        // fresh still holds the path to east, the last goal of the loop.
        Assert.Contains(fresh.corners, p => p.X > 22f);
    }

    [Fact]
    public void Planning_the_same_paths_again_allocates_nothing()
    {
        World.Create(1);
        var (mesh, _) = Bake(Field(5));
        var rng = new System.Random(5);
        var ends = Enumerable.Range(0, 60).Select(_ => new Vector3((float)rng.NextDouble() * 90, 0, (float)rng.NextDouble() * 90)).ToArray();
        var path = new NavMeshPath();
        // Plans 59 paths, each from the end of the one before, into one NavMeshPath, so the loop
        // itself allocates nothing.
        void PlanAll() { for (int i = 1; i < ends.Length; i++) mesh.CalculatePath(ends[i - 1], ends[i], NavMesh.AllAreas, path); }
        // A first round lets buffers grow and methods be compiled before anything is measured.
        PlanAll();
        // Without this the second round could be answered from the cache, and the count would say
        // nothing about searching.
        mesh.ClearPathCache();
        long before = GC.GetAllocatedBytesForCurrentThread();
        PlanAll();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
