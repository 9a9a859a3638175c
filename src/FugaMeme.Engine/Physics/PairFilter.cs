using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace FugaMeme.Engine.Physics;

/// <summary>
/// Runs on every shape pair whose boxes overlap, before Jitter's narrow phase: drops disabled colliders and
/// pairs the layer matrix ignores, and settles trigger pairs itself (an overlap test, recorded, never a push).
/// A pair of which neither body is awake is not tested, so a body asleep inside a trigger stays inside; a
/// static collider that its transform moved counts as awake (a bot walking into a resting player).
/// </summary>
internal sealed class PairFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape ca || proxyB is not IColliderShape cb) return false;
        var a = ca.collider;
        var b = cb.collider;
        if (a == b || !a.simulated || !b.simulated) return false;
        if (physics.Ignores(a.gameObject.layer, b.gameObject.layer)) return false;
        if (!a.isTrigger && !b.isTrigger) return true;

        var shapeA = (RigidBodyShape)proxyA;
        var shapeB = (RigidBodyShape)proxyB;
        ref var da = ref shapeA.RigidBody.Data;
        ref var db = ref shapeB.RigidBody.Data;
        if (!da.IsActive && !db.IsActive && !a.movedSinceStep && !b.movedSinceStep) return false;
        var pair = new ColliderPair(a, b);
        if (!physics.events.TriggerSeen(pair)
            && NarrowPhase.Overlap(shapeA, shapeB, da.Orientation, db.Orientation, da.Position, db.Position))
            physics.events.TouchTrigger(pair);
        return false;
    }
}
