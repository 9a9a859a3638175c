/*
 * Exercises rigidbody motion: falling and sleeping, switching to kinematic, MovePosition, force
 * modes, teleporting and frozen rotation. Each test builds a scene, advances it with Run for a
 * time or Tick for a single step, and compares transforms and velocities. Tests that need exact
 * velocities turn gravity off, so that nothing but the tested call changes the motion.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_dynamic_box_falls_onto_a_static_floor_and_comes_to_rest_on_it()
    {
        var w = World.Create();
        Build.Floor();
        var box = Build.Box("Crate", new Vector3(0, 3, 0), Vector3.One);
        var rb = box.Body();

        w.Run(0.3f);
        Assert.True(box.transform.position.Y < 2.7f, "the transform follows the falling body");
        Assert.True(rb.velocity.Y < -1f);

        w.Run(4f);
        // A unit box rests with its centre at 0.5; the range lets it sink up to 0.02 into the
        // floor but hover by only 0.005.
        Assert.InRange(box.transform.position.Y, 0.48f, 0.505f);
        Assert.True(rb.velocity.Length() < 0.05f);
        Assert.True(rb.IsSleeping(), "a body at rest falls asleep");
    }

    [Fact]
    public void A_body_switched_to_kinematic_in_the_air_hangs_there_and_falls_again_when_switched_back()
    {
        var w = World.Create();
        Build.Floor();
        var box = Build.Box("Crate", new Vector3(0, 5, 0), Vector3.One);
        var rb = box.Body();
        w.Run(0.2f);

        rb.isKinematic = true;
        // Read right after the switch, before any step, so even one more step of falling would
        // show as a difference.
        float held = box.transform.position.Y;
        w.Run(1f);
        Assert.Equal(held, box.transform.position.Y, 4);
        Assert.Equal(Vector3.Zero, rb.velocity);

        rb.isKinematic = false;
        w.Run(3f);
        Assert.InRange(box.transform.position.Y, 0.48f, 0.505f);
    }

    [Fact]
    public void A_kinematic_body_follows_MovePosition_and_pushes_a_dynamic_one()
    {
        var w = World.Create();
        Build.Floor();
        var pusher = Build.Box("Pusher", new Vector3(-3, 0.5f, 0), Vector3.One).Body(kinematic: true);
        var crate = Build.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        crate.Body();
        w.Run(0.5f);

        // The target advances 0.04 per step, 4 units in all, from x = -3 to 1. The pusher's front
        // face ends at 1.5, so a crate pushed ahead of it has its centre near 2; 1.8 leaves some
        // slack.
        for (int i = 1; i <= 100; i++)
        {
            pusher.MovePosition(new Vector3(-3 + i * 0.04f, 0.5f, 0));
            w.Tick(Build.Step);
        }
        Assert.Equal(1f, pusher.transform.position.X, 2);
        Assert.True(crate.transform.position.X > 1.8f, $"crate at {crate.transform.position.X}");
    }

    /// <summary>
    /// The amounts are chosen so that every mode ends at 2 units/s. VelocityChange and Acceleration
    /// ignore the mass of 2: the latter gives 100 × 0.02 = 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 4f)]       // 2 kg · 2 m/s
    [InlineData(ForceMode.VelocityChange, 2f)]
    [InlineData(ForceMode.Force, 200f)]       // 2 kg · 2 m/s over one 0.02 s step
    [InlineData(ForceMode.Acceleration, 100f)]
    public void AddForce_reads_its_vector_by_mode(ForceMode mode, float amount)
    {
        var w = World.Create();
        var rb = Build.Ball("Ball", Vector3.Zero).Body(gravity: false);
        rb.mass = 2f;
        w.Tick(Build.Step);

        rb.AddForce(new Vector3(amount, 0, 0), mode);
        w.Tick(Build.Step);
        Assert.Equal(2f, rb.velocity.X, 2);
        // A second step with no new call must leave the speed alone. A force that lingered would
        // take it to 4.
        w.Tick(Build.Step);
        Assert.Equal(2f, rb.velocity.X, 2);
    }

    [Fact]
    public void Setting_the_transform_teleports_a_dynamic_body_and_keeps_its_velocity()
    {
        var w = World.Create();
        var rb = Build.Ball("Ball", Vector3.Zero).Body(gravity: false);
        rb.velocity = new Vector3(1, 0, 0);
        w.Run(0.5f);

        rb.transform.position = new Vector3(10, 2, 0);
        w.Tick(Build.Step);
        // The step after the teleport still moves the body by its kept velocity: 10 + 1 × 0.02 =
        // 10.02.
        Assert.Equal(10.02f, rb.transform.position.X, 3);
        Assert.Equal(2f, rb.transform.position.Y, 3);
        Assert.Equal(1f, rb.velocity.X, 3);
    }

    [Fact]
    public void A_body_with_frozen_rotation_stays_upright_when_hit_off_centre()
    {
        var w = World.Create();
        Build.Floor();
        var go = Build.Box("Standing", new Vector3(0, 1, 0), new Vector3(0.5f, 2, 0.5f));
        var rb = go.Body();
        rb.freezeRotation = true;
        w.Run(0.5f);

        rb.AddForce(new Vector3(3, 0, 0), ForceMode.VelocityChange);
        // The ball strikes at y = 1.8, 0.8 above the centre of a two-unit-high box, so the blow
        // would tip it if rotation were free. At 10 units/s it catches the slower box well within
        // the second.
        var ball = Build.Ball("Ball", new Vector3(-3, 1.8f, 0), 0.3f).Body(gravity: false);
        ball.velocity = new Vector3(10, 0, 0);
        w.Run(1f);
        Assert.True(MathUtil.Angle(Quaternion.Identity, go.transform.rotation) < 0.01f);
    }
}
