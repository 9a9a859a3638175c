using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace FugaMeme.Engine.Physics;

/// <summary>
/// A shape attached to an object. It moves with the nearest <see cref="Rigidbody"/> on its object or a parent;
/// without one it is static. A trigger reports overlaps (OnTriggerEnter/Exit) instead of pushing bodies apart.
/// Disabling it, deactivating its object or destroying it ends its overlaps and contacts with exit messages
/// to the other side, at the next fixed step.
/// </summary>
public abstract class Collider : Component
{
    bool _isTrigger;
    bool _enabled = true;
    Collider? _pairedWith;

    internal PhysicsWorld? physics;
    internal int id;
    internal int listIndex = -1;
    internal bool dirty;
    internal int geometryVersion;
    internal int builtGeometryVersion = -1;
    /// <summary>The body the shapes hang on: the collider's own static body or its rigidbody's.</summary>
    internal JBody? body;
    internal Rigidbody? owner;
    internal readonly List<RigidBodyShape> shapes = new(1);
    /// <summary>Collider space to body space, as the shapes were last built.</summary>
    internal Matrix4x4 shapeToBody;
    internal int syncedVersion = -1;
    /// <summary>Moved by its transform (static) or switched to or from a trigger since the last step: its trigger pairs are tested even with a sleeping body.</summary>
    internal bool movedSinceStep;
    /// <summary>How many trigger and contact pairs hold this collider, so that leaving costs nothing when there are none.</summary>
    internal int pairCount;
    /// <summary>Place in the physics world's list of paired colliders, or -1.</summary>
    internal int pairedIndex = -1;
    /// <summary>The partner the collider's pairs were last kept with.</summary>
    internal Collider? syncedPartner;
    /// <summary>How far from the transform's position the shape reaches, as its shapes were last built (paired colliders).</summary>
    internal float reach;

    private protected Collider() { }

    /// <summary>
    /// Whether it reports overlaps instead of pushing. A switch rebuilds its shapes, re-tests its pairs at the next step and
    /// wakes what touches it, so a body resting on it while asleep still enters (or leaves) it.
    /// </summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            // New shapes: Jitter keeps a resting contact as long as its shapes live.
            GeometryChanged();
            physics?.Retest(this);
        }
    }

    /// <summary>
    /// When set, the collider meets that one collider only, as a trigger: it stays out of the broad phase, so a crowd of
    /// them moving about costs no tree updates and no pairs among themselves, and the one pair is tested every fixed
    /// step, also while both sides sleep. Enter and exit follow the rules of every trigger pair; queries do not see it.
    /// </summary>
    public Collider? pairedWith
    {
        get => _pairedWith;
        set
        {
            if (_pairedWith == value) return;
            _pairedWith = value;
            physics?.MarkDirty(this);
        }
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            physics?.MarkDirty(this);
        }
    }

    public Rigidbody? attachedRigidbody => owner ?? GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the collider.</summary>
    public Bounds bounds => ComputeBounds(transform.localToWorldMatrix);

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => physics?.queries.ClosestPoint(this, position) ?? position;

    /// <summary>
    /// Appends the collider's surface in world space (primitives approximated by triangles), front faces
    /// wound so that (b - a) x (c - a) points out. Reads the component and its transform only, so it works
    /// before the physics world has seen the collider (navigation bakes at scene build).
    /// </summary>
    public abstract void GetWorldTriangles(List<Vector3> vertices, List<int> indices);

    internal bool simulated => _enabled && !destroyed && gameObject.activeInHierarchy;

    internal abstract Bounds ComputeBounds(in Matrix4x4 localToWorld);

    /// <summary>Adds the Jitter shapes of this collider, placed by <paramref name="toBody"/> (collider space to body space).</summary>
    internal abstract void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into);

    internal void TransformMoved(Transform _)
    {
        // A body writing its own pose back does not move its colliders relative to it. (Paired colliders do not listen.)
        if (physics != null && (owner == null || physics.writing != owner)) physics.MarkDirty(this);
    }

    internal void ActivationChanged(GameObject _) => physics?.MarkDirty(this);

    private protected void GeometryChanged()
    {
        geometryVersion++;
        physics?.MarkDirty(this);
    }

    protected override void Awake()
    {
        physics = gameObject.World.GetSystem<PhysicsWorld>();
        physics.Add(this);
    }

    protected override void OnDestroy() => physics?.Remove(this);
}
