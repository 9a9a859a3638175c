/*
 * Checks when trigger messages are sent, to whom, and how often. Scenes are stepped while bodies,
 * triggers, shapes or settings change, and PhysicsLog lists are then compared whole, so a repeated
 * or missing message fails. Both sides of a touch are logged in several tests. Later tests set
 * pairedWith, which limits a trigger to one partner collider, and check that it keeps the enter
 * and exit rules of ordinary triggers. Where a body also rests on something solid, the triggers
 * view filters out its collision entries.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Engine.Tests.Physics;

using Physics = FugaMeme.Engine.Physics.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_passing_through_a_static_trigger_enters_once_and_leaves_once(bool kinematic)
    {
        var w = World.Create();
        // Covers x from -1 to 1. Both variants carry the runner from -5 to about 5, at 5 units/s
        // or by 0.1 per step for 100 steps, so it passes right through.
        var zone = Build.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).AddComponent<PhysicsLog>();
        var runner = Build.Ball("Runner", new Vector3(-5, 0, 0));
        var rb = runner.Body(kinematic, gravity: false);
        var runnerLog = runner.AddComponent<PhysicsLog>();
        if (!kinematic) rb.velocity = new Vector3(5, 0, 0);

        for (int i = 1; i <= 100; i++)
        {
            if (kinematic) rb.MovePosition(new Vector3(-5 + i * 0.1f, 0, 0));
            w.Tick(Build.Step);
        }
        Assert.True(runner.transform.position.X > 4f);
        Assert.Equal(["TriggerEnter Runner", "TriggerExit Runner"], zone.log);
        Assert.Equal(["TriggerEnter Zone", "TriggerExit Zone"], runnerLog.log);
    }

    [Fact]
    public void A_body_that_falls_asleep_inside_a_trigger_has_not_left_it()
    {
        var w = World.Create();
        Build.Floor();
        // Reaches from y = -1 to 3, so the crate is inside it from its start at y = 2 until it
        // rests on the floor.
        var zone = Build.Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 4, 4), trigger: true).AddComponent<PhysicsLog>();
        var crate = Build.Box("Crate", new Vector3(0, 2, 0), Vector3.One);
        var rb = crate.Body();

        w.Run(6f);
        Assert.True(rb.IsSleeping());
        // The floor overlaps the zone too, but two static colliders never report.
        Assert.Equal(["TriggerEnter Crate"], zone.log);

        // Waking must not count as a new arrival: the list still has to hold a single Enter.
        rb.WakeUp();
        w.Run(0.5f);
        Assert.Equal(["TriggerEnter Crate"], zone.log);

        // Moved along x beyond the zone's edge at 2, which is a true exit, unlike falling asleep.
        crate.transform.position = new Vector3(10, 0.5f, 0);
        w.Run(0.1f);
        Assert.Equal(["TriggerEnter Crate", "TriggerExit Crate"], zone.log);
    }

    [Fact]
    public void A_static_trigger_moved_by_its_transform_reaches_a_sleeping_body()
    {
        var w = World.Create();
        Build.Floor();
        var crate = Build.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var rb = crate.Body();
        var log = crate.AddComponent<PhysicsLog>();
        // Has no rigidbody and moves only through its transform. The crate is asleep by then, so
        // the touch must be found without either object being an awake body. In 100 steps the bot
        // goes from x = -5 to 5, overlapping the crate between about -1 and 1.
        var bot = Build.Box("Bot", new Vector3(-5, 1, 0), Vector3.One, trigger: true);
        w.Run(3f);
        Assert.True(rb.IsSleeping());

        for (int i = 0; i < 100; i++)
        {
            bot.transform.position += new Vector3(0.1f, 0, 0);
            w.Tick(Build.Step);
        }
        Assert.Equal(["TriggerEnter Bot", "TriggerExit Bot"], log.triggers);
    }

    [Fact]
    public void A_collider_that_turns_into_a_trigger_or_back_rechecks_what_rests_on_it()
    {
        var w = World.Create();
        Build.Floor();
        // A solid slab with a sleeping crate on it, as frozen water with a character standing still.
        var slab = Build.Box("Slab", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        var crate = Build.Box("Crate", new Vector3(0, 2.5f, 0), Vector3.One);
        var rb = crate.Body();
        var log = crate.AddComponent<PhysicsLog>();
        w.Run(3f);
        Assert.True(rb.IsSleeping());
        Assert.Empty(log.triggers);

        // The crate is asleep on top of the slab. The change has to wake it, end the solid contact
        // and report the trigger, or it would stay hanging with no message.
        slab.GetComponent<BoxCollider>()!.isTrigger = true;
        w.Run(0.1f);
        Assert.Equal(["TriggerEnter Slab"], log.triggers);
        Assert.Contains("CollisionExit Slab", log.log);
        // Nothing holds it up now: it sinks into the slab and comes to rest on the floor.
        w.Run(3f);
        Assert.InRange(crate.transform.position.Y, 0.4f, 0.6f);
        Assert.True(rb.IsSleeping());

        // The crate now lies inside the slab's volume, so the trigger touch has to end although
        // nothing has moved.
        slab.GetComponent<BoxCollider>()!.isTrigger = false;
        w.Run(0.1f);
        Assert.Equal(["TriggerEnter Slab", "TriggerExit Slab"], log.triggers);
    }

    [Fact]
    public void A_paired_trigger_meets_its_partner_only_even_asleep_and_by_the_rules_of_every_trigger()
    {
        var w = World.Create();
        Build.Floor();
        var partner = Build.Box("Partner", new Vector3(0, 0.5f, 0), Vector3.One);
        var partnerBody = partner.Body();
        var partnerLog = partner.AddComponent<PhysicsLog>();
        var other = Build.Box("Other", new Vector3(4, 0.5f, 0), Vector3.One);
        other.Body();
        var otherLog = other.AddComponent<PhysicsLog>();
        var bot = Build.Box("Bot", new Vector3(-5, 1, 0), Vector3.One, trigger: true);
        var volume = bot.GetComponent<BoxCollider>()!;
        // From here the trigger reports the partner alone; Other stands in its path to show that.
        volume.pairedWith = partner.GetComponent<BoxCollider>();
        var botLog = bot.AddComponent<PhysicsLog>();
        w.Run(3f);
        Assert.True(partnerBody.IsSleeping());

        // 120 steps of 0.1 take the bot from x = -5 to 7, through the sleeping partner at 0 and
        // Other at 4.
        for (int i = 0; i < 120; i++)
        {
            bot.transform.position += new Vector3(0.1f, 0, 0);
            w.Tick(Build.Step);
        }
        Assert.Equal(["TriggerEnter Bot", "TriggerExit Bot"], partnerLog.triggers);
        Assert.Equal(["TriggerEnter Partner", "TriggerExit Partner"], botLog.triggers);
        Assert.Empty(otherLog.triggers);

        // Places the bot on the partner so that disabling the volume, and not a movement, is what
        // ends the touch.
        bot.transform.position = partner.transform.position;
        w.Run(0.1f);
        volume.enabled = false;
        w.Run(0.1f);
        Assert.Equal(["TriggerEnter Bot", "TriggerExit Bot", "TriggerEnter Bot", "TriggerExit Bot"], partnerLog.triggers);

        // Unpaired it is an ordinary trigger again, which the other body meets too.
        volume.enabled = true;
        volume.pairedWith = null;
        // Starts 2 units to the left of Other, with a gap of 1 between their faces. Twenty steps
        // of 0.1 then end at Other's own position, still inside, so an Enter is expected without
        // an Exit.
        bot.transform.position = other.transform.position + new Vector3(-2, 0, 0);
        w.Run(0.1f);
        for (int i = 0; i < 20; i++)
        {
            bot.transform.position += new Vector3(0.1f, 0, 0);
            w.Tick(Build.Step);
        }
        Assert.Equal(["TriggerEnter Bot"], otherLog.triggers);
    }

    public enum Forma { Capsule, LyingCapsule, Sphere, Box }

    /// <summary>
    /// Rows come in pairs just inside and just outside the touching distance. The capsule's core
    /// segment is 3 / 2 - 0.9 = 0.6 long on either side of its centre, the partner's 0.5. At y =
    /// 2.3 the cap centres are 2.3 - 0.6 - 0.5 = 1.2 apart, below the radii's sum of 1.4; at 2.7
    /// they are 1.6 apart. Lying at x = 1.9 the end centre is 1.3 from the partner's axis, at 2.1
    /// it is 1.5. Sphere and box reach 0.5 + 0.5 = 1.
    /// </summary>
    [Theory]
    [InlineData(Forma.Capsule, 1.39f, 0f, true)] // radii 0.9 + 0.5 side by side
    [InlineData(Forma.Capsule, 1.41f, 0f, false)]
    [InlineData(Forma.Capsule, 0f, 2.3f, true)] // its lower cap over the partner's upper one: 1.2 apart
    [InlineData(Forma.Capsule, 0f, 2.7f, false)]
    [InlineData(Forma.LyingCapsule, 1.9f, 0f, true)] // along x: its end cap reaches 0.6 + 0.9 toward the partner
    [InlineData(Forma.LyingCapsule, 2.1f, 0f, false)]
    [InlineData(Forma.Sphere, 0.99f, 0f, true)]
    [InlineData(Forma.Sphere, 1.01f, 0f, false)]
    [InlineData(Forma.Box, 0.98f, 0f, true)]
    [InlineData(Forma.Box, 1.02f, 0f, false)]
    public void A_paired_trigger_touches_its_partner_exactly_at_their_surfaces(Forma forma, float x, float y, bool touches)
    {
        var w = World.Create();
        // The partner: an upright capsule of radius 0.5 from y = -1 to 1.
        var partner = new GameObject("Partner");
        var capsule = partner.AddComponent<CapsuleCollider>();
        var log = partner.AddComponent<PhysicsLog>();
        var go = new GameObject("Paired");
        go.transform.position = new Vector3(x, y, 0);
        Collider volume = forma switch
        {
            Forma.Capsule or Forma.LyingCapsule => go.AddComponent<CapsuleCollider>(),
            Forma.Sphere => go.AddComponent<SphereCollider>(),
            _ => go.AddComponent<BoxCollider>(),
        };
        if (volume is CapsuleCollider c)
        {
            c.radius = 0.9f;
            c.height = 3f;
            if (forma == Forma.LyingCapsule) c.direction = 0;
        }
        volume.isTrigger = true;
        // Neither object has a rigidbody, and two static colliders would otherwise not report, so
        // an Enter here rests on the pairing.
        volume.pairedWith = capsule;
        w.Run(0.1f);
        Assert.Equal(touches ? ["TriggerEnter Paired"] : [], log.triggers);
    }

    [Fact]
    public void A_paired_trigger_follows_changes_of_its_shape_and_of_its_parent()
    {
        var w = World.Create();
        var partner = new GameObject("Partner");
        var capsule = partner.AddComponent<CapsuleCollider>();
        var log = partner.AddComponent<PhysicsLog>();
        // The volume hangs under a moving parent, as a bot's body does: 1.2 from the partner's axis, radius 0.5 + 0.5 apart.
        var holder = new GameObject("Holder");
        holder.transform.position = new Vector3(1.2f, 0, 0);
        var go = new GameObject("Paired");
        go.transform.SetParent(holder.transform, false);
        var volume = go.AddComponent<CapsuleCollider>();
        volume.isTrigger = true;
        volume.pairedWith = capsule;
        w.Run(0.1f);
        Assert.Empty(log.triggers);

        // The reach becomes 0.8 + 0.5 = 1.3, more than the distance of 1.2, so the volume enters
        // without moving.
        volume.radius = 0.8f;
        w.Run(0.1f);
        // Shifts the shape to 1.2 + 5 = 6.2 from the partner, well out of reach, which gives the
        // Exit.
        volume.center = new Vector3(5, 0, 0);
        w.Run(0.1f);
        volume.center = Vector3.Zero;
        // Set together with the centre before the next step, so the touch at the old place is not
        // seen. The volume is now 6 away and no message is due.
        holder.transform.position = new Vector3(6, 0, 0);
        w.Run(0.1f);
        // The parent's scale grows the radius to 0.8 × 8 = 6.4. With the partner's 0.5 that
        // reaches 6.9, past the distance of 6, so the second Enter follows.
        holder.transform.localScale = new Vector3(8, 8, 8);
        w.Run(0.1f);
        Assert.Equal(["TriggerEnter Paired", "TriggerExit Paired", "TriggerEnter Paired"], log.triggers);

        // The partner leaving ends the touch from its side, and so does its moving onto a new body; each time the
        // touch is met afresh at the next step.
        capsule.enabled = false;
        w.Run(0.1f);
        capsule.enabled = true;
        w.Run(0.1f);
        // Made kinematic before the next step, so that the partner does not start to fall and the
        // messages come from the change of body alone.
        partner.AddComponent<Rigidbody>().isKinematic = true;
        w.Run(0.1f);
        string[] again = ["TriggerExit Paired", "TriggerEnter Paired"];
        Assert.Equal(["TriggerEnter Paired", "TriggerExit Paired", "TriggerEnter Paired", .. again, .. again], log.triggers);
    }

    /// <summary>
    /// The ways a trigger can vanish while a body is still inside it; each must end the touch
    /// exactly once.
    /// </summary>
    public enum Ending { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DestroyObject)]
    public void A_trigger_taken_out_of_the_simulation_sends_one_exit_to_what_was_inside(Ending ending)
    {
        var w = World.Create();
        Build.Floor();
        var zone = Build.Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 4, 4), trigger: true);
        var crate = Build.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        crate.Body();
        var crateLog = crate.AddComponent<PhysicsLog>();
        w.Run(3f);
        Assert.Equal(["TriggerEnter Zone"], crateLog.triggers);

        switch (ending)
        {
            case Ending.DisableCollider: zone.GetComponent<BoxCollider>()!.enabled = false; break;
            case Ending.DeactivateObject: zone.SetActive(false); break;
            case Ending.DestroyObject: Component.Destroy(zone); break;
        }
        // A full second of steps gives a repeated Exit time to show up.
        w.Run(1f);
        Assert.Equal(["TriggerEnter Zone", "TriggerExit Zone"], crateLog.triggers);
    }

    [Fact]
    public void A_child_trigger_reports_to_its_own_object_and_to_the_rigidbody_object_above_it()
    {
        var w = World.Create();
        var player = new GameObject("Player");
        player.transform.position = new Vector3(-4, 0, 0);
        var rb = player.Body(gravity: false);
        var playerLog = player.AddComponent<PhysicsLog>();
        var sensor = new GameObject("Sensor");
        sensor.transform.SetParent(player.transform, false);
        // The child has no body of its own; it belongs to the player's rigidbody, as
        // attachedRigidbody confirms below. That link is what sends the message to the player's
        // log too.
        sensor.AddComponent<SphereCollider>().isTrigger = true;
        var sensorLog = sensor.AddComponent<PhysicsLog>();
        Build.Box("Coin", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), trigger: true);

        // Four units in one second bring the sensor from x = -4 to the coin at 0, where it is
        // still inside, so no Exit is expected. Both colliders are triggers, and they still report
        // each other.
        rb.velocity = new Vector3(4, 0, 0);
        w.Run(1f);
        Assert.Same(rb, sensor.GetComponent<SphereCollider>()!.attachedRigidbody);
        Assert.Equal(["TriggerEnter Coin"], sensorLog.log);
        Assert.Equal(["TriggerEnter Coin"], playerLog.log);
    }

    [Fact]
    public void Layers_told_to_ignore_each_other_neither_collide_nor_trigger()
    {
        var w = World.Create();
        // Set with the pair (8, 9) and read back below as (9, 8), so the rule must hold in either
        // order.
        Physics.IgnoreLayerCollision(8, 9);
        var floor = Build.Floor();
        floor.layer = 9;
        var zone = Build.Box("Zone", new Vector3(5, 1, 0), new Vector3(2, 2, 2), trigger: true);
        zone.layer = 9;
        var ghost = Build.Box("Ghost", new Vector3(0, 2, 0), Vector3.One);
        ghost.layer = 8;
        ghost.Body();
        // Starts at y = 2 already overlapping the zone, which reaches from 0 to 2, and stands over
        // the floor. An empty log therefore means that both the trigger and the collision were
        // suppressed.
        var crate = Build.Box("Crate", new Vector3(5, 2, 0), Vector3.One);
        crate.layer = 8;
        crate.Body();
        var crateLog = crate.AddComponent<PhysicsLog>();

        w.Run(2f);
        Assert.True(Physics.GetIgnoreLayerCollision(9, 8));
        Assert.True(ghost.transform.position.Y < -5f, "the ghost falls through the floor");
        Assert.Empty(crateLog.log);
    }
}
