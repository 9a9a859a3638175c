/*
 * Takes a capsule character through standing, walking, falling, jumping and sliding, and checks
 * its position and the collision events it receives. Character builds the body; Stepper moves it
 * by its transform in Update, Walker by its velocity in FixedUpdate, and both log contacts in
 * order. The standing and walking tests run one second first, so that the drop from 0.05 onto the
 * floor is over before they measure. A list with a single "enter" therefore means that contact was
 * never lost.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Engine.Tests.Physics;

/// <summary>The player is a capsule rigidbody with frozen rotation, driven by setting its velocity.</summary>
public class CharacterTests
{
    static Rigidbody Character(Vector3 feet)
    {
        var go = new GameObject("Player");
        go.transform.position = feet;
        var capsule = go.AddComponent<CapsuleCollider>();
        // Half the height of 2, so the capsule's lowest point is at the transform's position and y
        // = 0 means standing on a floor at 0.
        capsule.center = new Vector3(0, 1, 0);
        capsule.radius = 0.4f;
        capsule.height = 2f;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 70f;
        rb.freezeRotation = true;
        return rb;
    }

    /// <summary>Moves the character's transform every frame and counts its contacts, as the game's controller does.</summary>
    sealed class Stepper : Behaviour
    {
        public float speed;
        public readonly List<string> contacts = new();
        protected override void Update() => transform.Translate(new Vector3(0, 0, speed * Time.deltaTime));
        protected override void OnCollisionEnter(Collision c) => contacts.Add("enter");
        protected override void OnCollisionExit(Collision c) => contacts.Add("exit");
    }

    [Fact]
    public void A_character_moved_by_its_transform_walks_across_a_mesh_floor_touching_it_throughout_and_jumps_off_it()
    {
        var w = World.Create();
        Build.MeshFloor(40, 1f);
        var rb = Character(new Vector3(0.3f, 0.05f, -15f));
        var stepper = rb.gameObject.AddComponent<Stepper>();
        // The stepper's speed is still 0, so the character settles where it is.
        w.Run(1f);

        stepper.speed = 3f;
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 600; i++)
        {
            w.Tick(1 / 60f);
            low = MathF.Min(low, rb.transform.position.Y);
            high = MathF.Max(high, rb.transform.position.Y);
        }
        // 600 frames of 1/60 s at speed 3 make 30 units, from z = -15 to 15, on a floor that runs
        // from -20 to 20.
        Assert.Equal(15f, rb.transform.position.Z, 2);
        Assert.True(high - low < 0.002f, $"height between {low} and {high}");
        Assert.Equal(["enter"], stepper.contacts);

        // An impulse of 4 times the mass changes the velocity by 4 m/s whatever the mass is.
        rb.AddForce(new Vector3(0, 4 * rb.mass, 0), ForceMode.Impulse);
        float top = 0f;
        // 90 frames are 1.5 s and the jump lasts about 0.8 s, so the landing falls within the
        // loop. The character still moves forward by 4.5, to z = 19.5, just short of the floor's
        // edge at 20.
        for (int i = 0; i < 90; i++)
        {
            w.Tick(1 / 60f);
            top = MathF.Max(top, rb.transform.position.Y);
        }
        Assert.InRange(top, 0.7f, 0.82f); // 4 m/s up: v² / 2g
        Assert.Equal(["enter", "exit", "enter"], stepper.contacts);
    }

    /// <summary>Sets the character's velocity every fixed step, as a movement behaviour does.</summary>
    sealed class Walker : Behaviour
    {
        public Vector3 wish;
        public readonly List<string> contacts = new();
        protected override void OnCollisionEnter(Collision c) => contacts.Add("enter");
        protected override void OnCollisionExit(Collision c) => contacts.Add("exit");
        protected override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            // Keeps the y velocity, so that gravity and the floor go on deciding the height; x and
            // z are overwritten in each fixed step.
            rb.velocity = new Vector3(wish.X, rb.velocity.Y, wish.Z);
        }
    }

    [Fact]
    public void A_capsule_stands_on_a_mesh_floor_for_ten_seconds_without_sinking_or_shaking()
    {
        var w = World.Create();
        Build.MeshFloor(20, 1f);
        var rb = Character(new Vector3(0.3f, 0.05f, 0.3f));
        w.Run(1f);

        // Tracked after the settling second, so the first drop does not count as shaking.
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 500; i++)
        {
            w.Tick(Build.Step);
            float y = rb.transform.position.Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        Assert.True(high - low < 0.002f, $"moved between {low} and {high}");
        Assert.InRange(low, -0.012f, 0.001f); // Jitter lets resting contacts sink up to 1 cm
        Assert.Equal(0.3f, rb.transform.position.X, 3);
        // Compared exactly: with rotation frozen, not even a rounding error may creep in.
        Assert.Equal(Quaternion.Identity, rb.transform.rotation);
    }

    [Theory]
    [InlineData(true, 0f, 12f, false)]    // onto a vertex of the mesh
    [InlineData(true, 1f, 12f, false)]    // onto a shared edge
    [InlineData(true, 0.7f, 12f, false)]  // inside a triangle
    [InlineData(false, 1f, 12f, false)]
    [InlineData(true, 1f, 40f, true)]     // 28 m/s is more than the capsule's radius per step: sweep it
    [InlineData(false, 1f, 40f, true)]
    public void A_falling_capsule_lands_on_a_thin_floor(bool meshFloor, float x, float height, bool continuous)
    {
        var w = World.Create();
        // Cells of 2 centred on the origin put a vertex at (0, 0), which is where the case with x
        // = 0 comes down.
        if (meshFloor) Build.MeshFloor(10, 2f);
        else Build.Box("Slab", new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 20));
        var rb = Character(new Vector3(x, height, 0.3f * x));
        // A fall from 40 reaches 28 m/s, or 0.56 per step of 0.02 s, against a radius of 0.4. A
        // fall from 12 reaches about 15 m/s, or 0.31 per step, and does without the sweep.
        if (continuous) rb.collisionDetectionMode = CollisionDetectionMode.Continuous;
        w.Run(5f);
        Assert.InRange(rb.transform.position.Y, -0.012f, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_capsule_walked_by_its_velocity_keeps_touching_the_floor(bool meshFloor)
    {
        var w = World.Create();
        if (meshFloor) Build.MeshFloor(40, 1f);
        else Build.Floor();
        var rb = Character(new Vector3(0.3f, 0.05f, -15f));
        var walker = rb.gameObject.AddComponent<Walker>();
        w.Run(1f);
        walker.wish = new Vector3(0, 0, 4);
        w.Run(4f);
        // 4 s at speed 4 are 16 units, from z = -15 to about 1, so passing 0 allows for a loss of
        // about 1.
        Assert.True(rb.transform.position.Z > 0f, $"walked only to z = {rb.transform.position.Z}");
        Assert.Equal(["enter"], walker.contacts);
    }

    [Fact]
    public void A_capsule_pushed_diagonally_into_a_wall_slides_along_it()
    {
        var w = World.Create();
        Build.Floor();
        Build.Box("Wall", new Vector3(0, 1.5f, 2), new Vector3(40, 3, 0.5f));
        var rb = Character(Vector3.Zero);
        rb.gameObject.AddComponent<Walker>().wish = new Vector3(3, 0, 3);
        w.Run(3f);

        var p = rb.transform.position;
        // The wall's near face is at 2 - 0.25 = 1.75, and the capsule's axis stays its radius of
        // 0.4 in front of it, at 1.35. The band lets it press in by up to 0.012.
        Assert.InRange(p.Z, 1.75f - 0.4f - 0.02f, 1.75f - 0.4f + 0.012f);
        // Without any drag from the wall or the floor it would slide 3 · 3 = 9.
        Assert.True(p.X > 6.5f, $"slid only to x = {p.X}");
        Assert.True(MathUtil.Angle(Quaternion.Identity, rb.transform.rotation) < 0.01f);
    }
}
