using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FugaMeme.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, in the object's space (scaled by its transform).</summary>
public sealed class BoxCollider : PrimitiveCollider
{
    Vector3 _center;
    Vector3 _size = Vector3.One;

    public Vector3 center { get => _center; set { _center = value; GeometryChanged(); } }
    public Vector3 size { get => _size; set { _size = value; GeometryChanged(); } }

    private protected override RigidBodyShape CreateShape(out Matrix4x4 local)
    {
        local = Matrix4x4.CreateTranslation(_center);
        return new BoxShape(Vector3.Max(Vector3.Abs(_size), new Vector3(1e-4f)));
    }
}
