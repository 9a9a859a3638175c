using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FugaMeme.Engine.Physics;

/// <summary>A primitive placed on its body: collider centre, axis, scale and offset from the body baked into one affine map.</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape shape, Matrix4x4 toBody)
    : TransformedShape(shape, ShapeMath.Translation(toBody), ShapeMath.Linear(toBody)), IColliderShape
{
    public Collider collider { get; } = owner;
}
