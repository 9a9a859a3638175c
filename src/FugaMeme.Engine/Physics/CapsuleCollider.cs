using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FugaMeme.Engine.Physics;

/// <summary>
/// A capsule of total <see cref="height"/> (caps included) and <see cref="radius"/> around <see cref="center"/>,
/// its axis along local x, y or z (<see cref="direction"/> 0, 1 or 2), in the object's space.
/// </summary>
public sealed class CapsuleCollider : PrimitiveCollider
{
    Vector3 _center;
    float _radius = 0.5f;
    float _height = 2f;
    int _direction = 1;

    public Vector3 center { get => _center; set { _center = value; GeometryChanged(); } }
    public float radius { get => _radius; set { _radius = value; GeometryChanged(); } }
    public float height { get => _height; set { _height = value; GeometryChanged(); } }
    public int direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "0 (x), 1 (y) or 2 (z)");
            _direction = value;
            GeometryChanged();
        }
    }

    internal override bool TryLocalCapsule(out Vector3 a, out Vector3 b, out float radius)
    {
        radius = MathF.Max(MathF.Abs(_radius), 1e-4f);
        float half = MathF.Max(0f, MathF.Abs(_height) / 2f - radius);
        var axis = _direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY } * half;
        a = _center - axis;
        b = _center + axis;
        return true;
    }

    private protected override RigidBodyShape CreateShape(out Matrix4x4 local)
    {
        // Jitter's capsule runs along y: turn it onto the chosen axis.
        var axis = _direction switch
        {
            0 => new Matrix4x4(0, -1, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1),
            2 => new Matrix4x4(1, 0, 0, 0, 0, 0, 1, 0, 0, -1, 0, 0, 0, 0, 0, 1),
            _ => Matrix4x4.Identity,
        };
        local = axis * Matrix4x4.CreateTranslation(_center);
        float r = MathF.Max(MathF.Abs(_radius), 1e-4f);
        float length = MathF.Abs(_height) - 2f * r;
        return length > 1e-5f ? new CapsuleShape(r, length) : new SphereShape(r);
    }
}
