/*
 * Describes one sphere in two forms, a zero-length capsule for direct distance tests and a Jitter
 * shape about its own origin with the centre carried by a matrix.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FugaMeme.Engine.Physics;

/// <summary>A sphere of <see cref="radius"/> around <see cref="center"/>, in the object's space (scaled by its transform).</summary>
public sealed class SphereCollider : PrimitiveCollider
{
    Vector3 _center;
    float _radius = 0.5f;

    public Vector3 center { get => _center; set { _center = value; GeometryChanged(); } }
    public float radius { get => _radius; set { _radius = value; GeometryChanged(); } }

    internal override bool TryLocalCapsule(out Vector3 a, out Vector3 b, out float radius)
    {
        a = b = _center;
        // Same clamp as CreateShape, so both forms agree: -0.5 gives 0.5, and 0 gives 1e-4.
        radius = MathF.Max(MathF.Abs(_radius), 1e-4f);
        return true;
    }

    private protected override RigidBodyShape CreateShape(out Matrix4x4 local)
    {
        local = Matrix4x4.CreateTranslation(_center);
        return new SphereShape(MathF.Max(MathF.Abs(_radius), 1e-4f));
    }
}
