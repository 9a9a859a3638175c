/*
 * Checks raycasts, linecasts, sphere casts and overlap tests against small scenes whose hit
 * distances can be worked out by hand. Several tests share the row of boxes that Corridor builds,
 * and choose what is seen through layer masks and trigger settings. World.Create comes first in
 * the tests that use a scene. Many queries run straight after a transform or active-state change
 * with no tick between, so they also pin down that queries see the current scene and not that of
 * the last step.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Engine.Tests.Physics;

using Physics = FugaMeme.Engine.Physics.Physics;

public class QueryTests
{
    const int WallLayer = 8, FarLayer = 9;

    /// <summary>Along +x from the origin: a trigger at 2, a tagged wall at 5, a box at 8, a box on "Ignore Raycast" at 11.</summary>
    static void Corridor()
    {
        Build.Box("Trigger", new Vector3(2, 0, 0), Vector3.One, trigger: true);
        // Four units high and wide, so a ray at y = 1 meets the wall but passes over the
        // unit-sized trigger in front of it.
        var wall = Build.Box("Wall", new Vector3(5, 0, 0), new Vector3(1, 4, 4));
        wall.tag = "Wall";
        wall.layer = WallLayer;
        Build.Box("Far", new Vector3(8, 0, 0), Vector3.One).layer = FarLayer;
        Build.Box("Hidden", new Vector3(11, 0, 0), Vector3.One).layer = 2;
    }

    /// <summary>
    /// Distances run to the near face: a unit box centred at 2 is hit at 2 - 0.5 = 1.5, the wall at
    /// 4.5, Far at 7.5 and Hidden at 10.5. The global flag matters only in the UseGlobal rows;
    /// Collide and Ignore override it. The row that masks out both wall and far layers expects no
    /// hit although Hidden is in range, because the default mask leaves out layer 2.
    /// </summary>
    [Theory]
    [InlineData(true, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Trigger", 1.5f)]
    [InlineData(false, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Wall", 4.5f)]
    [InlineData(false, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide, "Trigger", 1.5f)]
    [InlineData(true, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Wall", 4.5f)]
    [InlineData(true, 1 << FarLayer, QueryTriggerInteraction.Ignore, "Far", 7.5f)]
    [InlineData(true, Physics.DefaultRaycastLayers & ~(1 << WallLayer | 1 << FarLayer), QueryTriggerInteraction.Ignore, null, 0f)]
    [InlineData(true, 1 << 2, QueryTriggerInteraction.Ignore, "Hidden", 10.5f)]
    public void Raycast_honours_triggers_and_layer_masks(bool hitTriggers, int mask, QueryTriggerInteraction q, string? expected, float distance)
    {
        World.Create();
        Corridor();
        Physics.queriesHitTriggers = hitTriggers;

        // The direction has length 2 on purpose: the reported distance must still be in world
        // units, so the ray has to normalise it. The overload without a hit result is then asked
        // with a unit direction and must agree.
        bool any = Physics.Raycast(Vector3.Zero, new Vector3(2, 0, 0), out var hit, 100f, mask, q);
        Assert.Equal(expected != null, any);
        Assert.Equal(any, Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, mask, q));
        if (expected == null) return;
        Assert.Equal(expected, hit.collider.name);
        Assert.Equal(distance, hit.distance, 4);
        Assert.Equal(new Vector3(distance, 0, 0), hit.point);
        Assert.Equal(-Vector3.UnitX, hit.normal);
    }

    [Fact]
    public void Layer_names_build_masks_and_only_the_game_layers_can_be_named()
    {
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(-1, LayerMask.NameToLayer(""));
        LayerMask.SetLayerName(WallLayer, "Walls");
        Assert.Equal(WallLayer, LayerMask.NameToLayer("Walls"));
        // Bits 0, 4 and 8 give 1 + 16 + 256 = 273; an unknown name adds no bit and does not throw.
        Assert.Equal(1 | 1 << 4 | 1 << WallLayer, LayerMask.GetMask("Default", "Water", "Walls", "no such layer"));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(2, "Mine"));
        // Goes through the implicit conversion from int to LayerMask, then checks that the default
        // mask has the ignored layer's bit cleared.
        LayerMask mask = Physics.DefaultRaycastLayers;
        Assert.Equal(0, mask.value & Physics.IgnoreRaycastLayer);
    }

    [Fact]
    public void A_wall_hit_reports_its_tag_and_maxDistance_stops_short_of_it()
    {
        World.Create();
        Corridor();
        Assert.True(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out var hit, 10f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("Wall", hit.transform!.gameObject.tag);
        Assert.True(hit.collider.CompareTag("Wall"));
        // The wall's face is 4.5 away, so a limit of 4.4 ends the ray 0.1 short.
        Assert.False(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, 4.4f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));

        // AllLayers brings in the box on layer 2 that the default mask skips. The names are
        // compared unsorted, so the hits must come back from near to far.
        var all = Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f, Physics.AllLayers);
        Assert.Equal(["Trigger", "Wall", "Far", "Hidden"], all.Select(h => h.collider.name));
    }

    [Fact]
    public void A_linecast_is_blocked_by_a_wall_between_its_ends_and_not_by_one_beyond_them()
    {
        var w = World.Create();
        var wall = Build.Box("Wall", new Vector3(0, 1, 0), new Vector3(0.2f, 2, 6));
        Assert.True(Physics.Linecast(new Vector3(-3, 1, 0), new Vector3(3, 1, 0), out var hit));
        Assert.Equal("Wall", hit.collider.name);
        // The wall is 0.2 thick around x = 0, so its near face is at -0.1. The next linecast stops
        // at x = -0.2, just before that face, and must report nothing.
        Assert.Equal(-0.1f, hit.point.X, 4);
        Assert.False(Physics.Linecast(new Vector3(-3, 1, 0), new Vector3(-0.2f, 1, 0)));
        Assert.False(Physics.Linecast(new Vector3(-3, 3.5f, 0), new Vector3(3, 3.5f, 0)), "over the top");

        wall.SetActive(false);
        Assert.False(Physics.Linecast(new Vector3(-3, 1, 0), new Vector3(3, 1, 0)), "an inactive wall is gone at once");
        // Steps the world once while the wall is inactive, so that its return is tested after a
        // step has run without it.
        w.Tick(Build.Step);
        wall.SetActive(true);
        Assert.True(Physics.Linecast(new Vector3(-3, 1, 0), new Vector3(3, 1, 0)), "and back at once");
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_sees_the_next_one()
    {
        World.Create();
        // The ray starts at the ball's centre. If a collider containing the origin counted, the
        // player would be reported in place of the wall.
        var player = Build.Ball("Player", Vector3.Zero);
        player.Body(gravity: false);
        Build.Box("Wall", new Vector3(3, 0, 0), Vector3.One);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal("Wall", hit.collider.name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_the_transform_of_a_static_or_kinematic_object_moves_its_collider_for_queries(bool kinematic)
    {
        var w = World.Create();
        var holder = new GameObject("Holder");
        var target = Build.Box("Target", new Vector3(0, 0, 5), Vector3.One);
        // The holder is still at the origin with unit scale, so parenting leaves the target where
        // it was.
        target.transform.SetParent(holder.transform);
        if (kinematic) target.Body(kinematic: true);
        w.Tick(Build.Step);
        Assert.True(Physics.Raycast(new Vector3(0, 10, 5), -Vector3.UnitY, out var hit));
        Assert.Equal(0.5f, hit.point.Y, 4);

        // No tick follows this move or the two holder changes below, so the queries themselves
        // must pick up the new pose. The old spot has to be empty as well as the new one filled.
        target.transform.position = new Vector3(20, 0, 5);
        Assert.False(Physics.Raycast(new Vector3(0, 10, 5), -Vector3.UnitY));
        Assert.True(Physics.Raycast(new Vector3(20, 10, 5), -Vector3.UnitY));

        // Raising the parent by 3 lifts the target's centre to y = 3 and its top face to 3.5.
        holder.transform.position = new Vector3(0, 3, 0);
        Assert.True(Physics.Raycast(new Vector3(20, 10, 5), -Vector3.UnitY, out hit));
        Assert.Equal(3.5f, hit.point.Y, 4);

        // Doubling the parent's y scale stretches the half-height from 0.5 to 1 while the centre
        // stays at 3, as the child's local y is 0. The top is therefore at 4.
        holder.transform.localScale = new Vector3(1, 2, 1);
        Assert.True(Physics.Raycast(new Vector3(20, 10, 5), -Vector3.UnitY, out hit));
        Assert.Equal(4f, hit.point.Y, 3);
    }

    [Fact]
    public void A_mesh_floor_is_hit_from_above_even_on_a_shared_edge_and_passed_from_below()
    {
        World.Create();
        var floor = Build.MeshFloor(4, 1f, y: 0.25f);
        floor.tag = "Ground";
        // (0.5, 0.5) lies on the diagonal that two triangles share.
        Assert.True(Physics.Raycast(new Vector3(0.5f, 5, 0.5f), -Vector3.UnitY, out var hit));
        Assert.Equal(4.75f, hit.distance, 4);
        Assert.Equal(Vector3.UnitY, hit.normal);
        Assert.Equal("Ground", hit.collider.tag);
        Assert.True(Physics.Raycast(new Vector3(1, 5, -1), -Vector3.UnitY), "on a vertex");
        // This point is off the shared diagonal, so the miss comes from the facing of the triangle
        // and not from an edge case.
        Assert.False(Physics.Raycast(new Vector3(0.5f, -5, 0.3f), Vector3.UnitY), "triangles are one-sided");
    }

    [Fact]
    public void SphereCast_and_OverlapSphere_find_what_a_sphere_would_touch()
    {
        World.Create();
        Build.Floor();
        Build.Box("Crate", new Vector3(0, 0.5f, 4), Vector3.One);
        Build.Box("Zone", new Vector3(0, 0.5f, -4), Vector3.One, trigger: true);

        // A radius of 0.25 at height 0.5 clears the floor by 0.25. The crate's face is at z = 3.5,
        // so the centre travels 3.5 - 0.25 = 3.25, while the hit point lies on the face itself.
        // The cast limited to 3 stops before that.
        Assert.True(Physics.SphereCast(new Vector3(0, 0.5f, 0), 0.25f, Vector3.UnitZ, out var hit, 10f));
        Assert.Equal("Crate", hit.collider.name);
        Assert.Equal(3.25f, hit.distance, 2);
        Assert.Equal(3.5f, hit.point.Z, 2);
        Assert.True(Vector3.Dot(hit.normal, -Vector3.UnitZ) > 0.99f);
        Assert.False(Physics.SphereCast(new Vector3(0, 0.5f, 0), 0.25f, Vector3.UnitZ, out _, 3f));

        // At height 0.3 the sphere dips 0.2 into the floor, and both boxes are out of reach.
        Assert.Equal(["Floor"], Physics.OverlapSphere(new Vector3(0, 0.3f, 0), 0.5f).Select(c => c.name));
        // The sphere reaches z = 3.7, past the crate's face at 3.5, and just touches the floor at
        // y = 0, which counts as an overlap. Names are sorted because the test does not depend on
        // the order of results.
        Assert.Equal(["Crate", "Floor"], Physics.OverlapSphere(new Vector3(0, 0.5f, 3.2f), 0.5f).Select(c => c.name).Order());
        Assert.Equal(["Floor", "Zone"], Physics.OverlapSphere(new Vector3(0, 0.5f, -3.2f), 0.5f).Select(c => c.name).Order());
        Assert.Empty(Physics.OverlapSphere(new Vector3(0, 0.5f, -3.2f), 0.5f, 1 << 8));
        // Raised to 0.6 the sphere clears the floor by 0.1, leaving only the trigger zone to find,
        // and Ignore drops that.
        Assert.False(Physics.CheckSphere(new Vector3(0, 0.6f, -3.2f), 0.5f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
    }
}
