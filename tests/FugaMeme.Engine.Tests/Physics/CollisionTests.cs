/*
 * Drops, lifts and overlaps boxes in a fresh world and checks the collision messages that result.
 * PhysicsLog components on both objects turn the callbacks into lists, which the tests read after
 * stepping the world with Run. Expected values assume a floor top at y = 0 and 50 steps per
 * simulated second.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void A_landing_body_enters_stays_every_step_through_its_sleep_and_exits_once_lifted()
    {
        var w = World.Create();
        var floorLog = Build.Floor().AddComponent<PhysicsLog>();
        var crate = Build.Box("Crate", new Vector3(0, 2, 0), Vector3.One);
        var rb = crate.Body();
        var log = crate.AddComponent<PhysicsLog>();

        w.Run(5f);
        Assert.True(rb.IsSleeping());
        Assert.Equal("CollisionEnter Floor", log.log[0]);
        Assert.All(log.log.Skip(1), e => Assert.Equal("CollisionStay Floor", e));
        int stepsSinceLanding = log.log.Count;
        // One second is 50 steps, and a sleeping crate still gets one Stay in each, hence exactly
        // 50 more entries.
        w.Run(1f);
        Assert.Equal(stepsSinceLanding + 50, log.log.Count);

        crate.transform.position = new Vector3(0, 5, 0);
        w.Run(0.1f);
        Assert.Equal(1, log.log.Count(e => e == "CollisionExit Floor"));
        // The last entry that is not a Stay must be the exit, which rules out a second Enter
        // during these five steps.
        Assert.Equal("CollisionExit Floor", log.log.Last(e => e != "CollisionStay Floor"));
        Assert.Equal(log.log.Select(e => e.Replace("Floor", "Crate")), floorLog.log);
    }

    [Fact]
    public void A_collision_tells_each_side_who_it_hit_how_fast_and_where_with_normals_facing_it()
    {
        var w = World.Create();
        var floorLog = Build.Floor().AddComponent<PhysicsLog>();
        var crate = Build.Box("Crate", new Vector3(0, 1.5f, 0), Vector3.One);
        crate.Body();
        var log = crate.AddComponent<PhysicsLog>();
        w.Run(1f);

        // Index 0 is the Enter. The crate's underside starts at y = 1, so it falls one unit before
        // contact, enough to pass the 3 units/s threshold.
        var hit = log.collisions[0];
        Assert.Equal("Floor", hit.gameObject.name);
        Assert.Null(hit.rigidbody);
        Assert.True(hit.relativeVelocity.Y > 3f, $"the floor comes up at the falling crate: {hit.relativeVelocity}");
        Assert.NotEmpty(hit.contacts);
        foreach (var p in hit.contacts)
        {
            Assert.True(Vector3.Dot(p.normal, Vector3.UnitY) > 0.99f, $"normal {p.normal}");
            Assert.InRange(p.point.Y, -0.05f, 0.05f);
            // Half the crate's width is 0.5; the extra 0.01 is tolerance.
            Assert.InRange(MathF.Abs(p.point.X), 0f, 0.51f);
            Assert.Equal("Crate", p.thisCollider.name);
        }

        var seen = floorLog.collisions[0];
        Assert.Equal("Crate", seen.gameObject.name);
        Assert.Equal(-hit.relativeVelocity, seen.relativeVelocity);
        Assert.All(seen.contacts, p => Assert.True(p.normal.Y < -0.99f));
    }

    [Fact]
    public void Kinematic_and_static_colliders_never_report_contacts_to_each_other()
    {
        var w = World.Create();
        var floorLog = Build.Floor().AddComponent<PhysicsLog>();
        // Spans y from -0.25 to 0.75, so it overlaps the floor from the first step and silence
        // can't come from a gap.
        var platform = Build.Box("Platform", new Vector3(0, 0.25f, 0), new Vector3(2, 1, 2));
        platform.Body(kinematic: true);
        var log = platform.AddComponent<PhysicsLog>();
        w.Run(1f);
        Assert.Empty(log.log);
        Assert.Empty(floorLog.log);
    }
}
