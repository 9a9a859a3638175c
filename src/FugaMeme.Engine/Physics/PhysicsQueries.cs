/*
 * Turns each question into a walk of the broad-phase tree, and each shape it finds back into the
 * collider that owns it. Ray, sweep and overlap queries pass through Begin, which applies pending
 * scene changes and stores the mask and trigger choice in fields; the Accepts filters read those
 * fields during the walk. ClosestPoint syncs by itself and filters on one collider instead. The
 * fields and the candidate list are shared by the queries, so one query must finish before the
 * next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FugaMeme.Engine.Physics;

/// <summary>Ray, sweep, overlap and nearest-point queries over Jitter's broad-phase tree, filtered by layer mask, trigger rule and enable state.</summary>
internal sealed class PhysicsQueries
{
    readonly PhysicsWorld _physics;
    readonly List<IDynamicTreeProxy> _candidates = new();
    readonly DynamicTree.RayCastFilterPre _rayPre;
    readonly DynamicTree.RayCastFilterPost _rayPost;
    readonly DynamicTree.SweepCastFilterPre _sweepPre;
    readonly DynamicTree.SweepCastFilterPost _sweepPost;
    readonly DynamicTree.FindNearestFilterPre _nearestPre;
    /// <summary>
    /// The tree hands a filter just the proxy, so the running query's settings reach Accepts
    /// through these fields.
    /// </summary>
    int _mask;
    bool _hitTriggers;
    Collider? _only;

    public PhysicsQueries(PhysicsWorld physics)
    {
        _physics = physics;
        _rayPre = Accepts;
        // A ray that starts inside a convex shape does not see it.
        _rayPost = static r => r.Normal != JVector.Zero;
        _sweepPre = Accepts;
        // Neither does a sweep that starts overlapping it.
        _sweepPost = static r => r.Lambda > 0f;
        _nearestPre = p => p is IColliderShape s && s.collider == _only;
    }

    DynamicTree Tree => _physics.world.DynamicTree;

    void Begin(int layerMask, QueryTriggerInteraction triggers)
    {
        // Must come before the tree is read, or the query would meet shapes where they stood at
        // the last sync.
        _physics.SyncForQuery();
        _mask = layerMask;
        _hitTriggers = triggers == QueryTriggerInteraction.Collide
            || (triggers == QueryTriggerInteraction.UseGlobal && _physics.queriesHitTriggers);
    }

    /// <summary>
    /// Refusing proxies that are no IColliderShape is what makes the casts to it in the queries
    /// valid.
    /// </summary>
    bool Accepts(IDynamicTreeProxy proxy) => proxy is IColliderShape s && Accepts(s.collider);

    /// <summary>
    /// The mask has one bit per layer: layer 2 is bit 4, which ~4 leaves out, so such a collider is
    /// refused.
    /// </summary>
    bool Accepts(Collider c) => c.simulated && (_mask & (1 << c.gameObject.layer)) != 0 && (_hitTriggers || !c.isTrigger);

    /// <summary>
    /// Scales the direction to length 1, so that lambda along it is a distance: (0, 0, 5) becomes
    /// (0, 0, 1). A direction of nearly zero length, or a maximum distance of zero or less, makes
    /// the query a miss.
    /// </summary>
    static bool Direction(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f ? direction / length : default;
        return length > 1e-12f && maxDistance > 0f;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Direction(direction, maxDistance, out var dir)) return false;
        Begin(layerMask, triggers);
        if (!Tree.RayCast(origin, dir, maxDistance, _rayPre, _rayPost, out var proxy, out var normal, out float lambda)) return false;
        hit = new RaycastHit { point = origin + dir * lambda, normal = normal, distance = lambda, collider = ((IColliderShape)proxy!).collider };
        return true;
    }

    /// <summary>Every collider along the ray, once each at its nearest hit, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!Direction(direction, maxDistance, out var dir)) return [];
        Begin(layerMask, triggers);
        _candidates.Clear();
        // This lookup takes no length and no filter, so the loop applies the mask, the trigger
        // rule and maxDistance itself.
        Tree.Query(_candidates, origin, dir);
        var nearest = new Dictionary<Collider, RaycastHit>();
        foreach (var proxy in _candidates)
        {
            if (!Accepts(proxy) || !((Shape)proxy).RayCast(origin, dir, out var normal, out float lambda)) continue;
            // A zero normal means the ray starts inside the shape, the rule _rayPost applies for
            // the single ray cast.
            if (lambda >= maxDistance || normal == JVector.Zero) continue;
            var c = ((IColliderShape)proxy).collider;
            // A collider may own several shapes: with hits at 4, 2.5 and 3, the 2.5 replaces the 4
            // and the 3 is skipped.
            if (nearest.TryGetValue(c, out var known) && known.distance <= lambda) continue;
            nearest[c] = new RaycastHit { point = origin + dir * lambda, normal = normal, distance = lambda, collider = c };
        }
        var hits = nearest.Values.ToArray();
        Array.Sort(hits, static (x, y) => x.distance.CompareTo(y.distance));
        return hits;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        // Written as a negation so that a NaN radius is refused too.
        if (!Direction(direction, maxDistance, out var dir) || !(radius > 0f)) return false;
        Begin(layerMask, triggers);
        JVector from = origin;
        JVector along = dir;
        if (!Tree.SweepCastSphere(radius, from, along, maxDistance, _sweepPre, _sweepPost,
                out var proxy, out _, out var onHit, out var normal, out float lambda)) return false;
        // Jitter's normal points from the sphere into what it hit; a hit normal faces the caster.
        hit = new RaycastHit { point = onHit, normal = -(Vector3)normal, distance = lambda, collider = ((IColliderShape)proxy!).collider };
        return true;
    }

    /// <summary>The colliders overlapping the sphere, each once; stops at the first when <paramref name="into"/> is null.</summary>
    public bool OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers, List<Collider>? into)
    {
        Begin(layerMask, triggers);
        radius = MathF.Max(radius, 0f);
        _candidates.Clear();
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        Tree.Query(_candidates, box);
        // A radius of zero or less still tests a tiny sphere, in effect a point.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        JVector at = center;
        bool any = false;
        foreach (var proxy in _candidates)
        {
            if (!Accepts(proxy)) continue;
            var c = ((IColliderShape)proxy).collider;
            if (into != null && into.Contains(c)) continue;
            var shape = (RigidBodyShape)proxy;
            ref var d = ref shape.RigidBody.Data;
            // The box lookup is coarse: for radius 1 its corners lie about 1.73 from the centre,
            // so each shape is tested exactly, at its body's pose.
            if (!NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, d.Orientation, at, d.Position)) continue;
            any = true;
            if (into == null) return true;
            into.Add(c);
        }
        return any;
    }

    public Vector3 ClosestPoint(Collider c, Vector3 position)
    {
        _physics.SyncForQuery();
        // Checked after the sync, which may give the collider a body or take it away. Without a
        // body or shapes the answer is the position itself.
        if (c.body == null || c.shapes.Count == 0) return position;
        _only = c;
        try
        {
            if (!Tree.FindNearestPoint(position, _nearestPre, null, out _, out _, out var onCollider, out _, out float distance)) return position;
            // A distance of zero or less means the position touches or lies inside the collider,
            // so it comes back unchanged.
            return distance > 0f ? onCollider : position;
        }
        finally { _only = null; }
    }
}
