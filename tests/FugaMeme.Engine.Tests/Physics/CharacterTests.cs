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
        capsule.center = new Vector3(0, 1, 0);
        capsule.radius = 0.4f;
        capsule.height = 2f;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 70f;
        rb.freezeRotation = true;
        return rb;
    }

    /// <summary>Sets the character's velocity every fixed step, as a movement script would.</summary>
    class Walker : Behaviour
    {
        public Vector3 wish;
        protected override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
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
        if (meshFloor) Build.MeshFloor(10, 2f);
        else Build.Box("Slab", new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 20));
        var rb = Character(new Vector3(x, height, 0.3f * x));
        if (continuous) rb.collisionDetectionMode = CollisionDetectionMode.Continuous;
        w.Run(5f);
        Assert.InRange(rb.transform.position.Y, -0.012f, 0.001f);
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
        Assert.InRange(p.Z, 1.75f - 0.4f - 0.02f, 1.75f - 0.4f + 0.012f);
        Assert.True(p.X > 6.5f, $"slid only to x = {p.X}");
        Assert.True(MathUtil.Angle(Quaternion.Identity, rb.transform.rotation) < 0.01f);
    }
}
