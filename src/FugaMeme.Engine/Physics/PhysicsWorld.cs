using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace FugaMeme.Engine.Physics;

// Longer than 400 lines: keeping Jitter in step with the scene (registration, dirty sets, bodies, shapes,
// paired colliders) works on one shared state that the step reads whole. The paired colliders' direct tests
// (SyncPaired to BuildPaired) are the part that could stand alone.

/// <summary>
/// The physics of one world: a Jitter2 world stepped at the fixed rate, mirrored from the colliders and
/// rigidbodies of the scene, with the layer collision matrix and the trigger and contact messages.
/// <para>Each fixed step: apply what changed since the last one (new or removed components, enable
/// switches, objects turned active or inactive, moved transforms: each is noticed as it happens, nothing
/// is polled), then forces and kinematic targets, step Jitter,
/// write awake dynamic bodies back to their transforms, and send the messages. Queries apply pending
/// changes first, so they see the transforms as the game left them.</para>
/// </summary>
public sealed class PhysicsWorld : IWorldSystem
{
    internal readonly JWorld world = new();
    internal readonly PhysicsEvents events = new();
    internal readonly PhysicsQueries queries;
    /// <summary>Colliders that meet one partner only, tested directly every step (<see cref="Collider.pairedWith"/>).</summary>
    readonly PairedColliders _paired;
    /// <summary>The collider each Jitter shape was built for, to read contacts back.</summary>
    internal readonly Dictionary<ulong, Collider> shapeOwners = new();
    readonly List<Collider> _colliders = new();
    readonly List<Rigidbody> _rigidbodies = new();
    readonly List<Collider> _dirtyColliders = new();
    readonly List<Rigidbody> _dirtyBodies = new();
    readonly List<Rigidbody> _massDirty = new();
    /// <summary>The colliders whose <see cref="Collider.movedSinceStep"/> the step clears.</summary>
    readonly List<Collider> _movedStatics = new();
    readonly uint[] _ignoredLayers = new uint[LayerMask.LayerCount];
    /// <summary>The rigidbody whose transform physics is writing, so that its own change notices are ignored.</summary>
    internal Rigidbody? writing;
    int _nextColliderId;

    public PhysicsWorld()
    {
        world.DynamicTree.Filter = MayTouch;
        world.BroadPhaseFilter = new PairFilter(this);
        world.NarrowPhaseFilter = new MeshContactFilter();
        queries = new PhysicsQueries(this);
        _paired = new PairedColliders(events, _ignoredLayers);
    }

    /// <summary>The physics of the current world.</summary>
    public static PhysicsWorld Current => Core.World.Current.GetSystem<PhysicsWorld>();

    public Vector3 gravity { get => world.Gravity; set => world.Gravity = value; }

    /// <summary>Whether queries that say <see cref="QueryTriggerInteraction.UseGlobal"/> see triggers.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Every awake collider, enabled or not (the navigation baker reads the static ones).</summary>
    public IReadOnlyList<Collider> colliders => _colliders;

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            _ignoredLayers[layer1] |= 1u << layer2;
            _ignoredLayers[layer2] |= 1u << layer1;
        }
        else
        {
            _ignoredLayers[layer1] &= ~(1u << layer2);
            _ignoredLayers[layer2] &= ~(1u << layer1);
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return Ignores(layer1, layer2);
    }

    internal bool Ignores(int layer1, int layer2) => Ignores(_ignoredLayers, layer1, layer2);

    /// <summary>Whether <paramref name="table"/> (a bit per layer pair, as this world keeps it) has the pair ignore each other.</summary>
    /// <param name="table">The ignored layers of each layer.</param>
    /// <param name="layer1">One layer.</param>
    /// <param name="layer2">The other.</param>
    internal static bool Ignores(uint[] table, int layer1, int layer2) => (table[layer1 & 31] & (1u << layer2)) != 0;

    static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= LayerMask.LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
    }

    // ---- the step --------------------------------------------------------------------------------------

    void IWorldSystem.FixedStep(float dt)
    {
        Sync();
        foreach (var rb in _rigidbodies) if (rb.body != null) rb.PrepareStep(dt);
        events.BeginStep();
        world.Step(dt, multiThread: false);
        WriteBack();
        _paired.Test();
        events.EndStep(this);
        foreach (var c in _movedStatics) c.movedSinceStep = false;
        _movedStatics.Clear();
        events.Dispatch();
    }

    void WriteBack()
    {
        foreach (var rb in _rigidbodies)
        {
            var b = rb.body;
            if (b == null) continue;
            if (rb.driven)
            {
                rb.driven = false;
                WriteTransform(rb, b.Position, b.Orientation);
                b.Velocity = default;
                b.AngularVelocity = default;
            }
            else if (b.MotionType == MotionType.Dynamic && b.IsActive)
                WriteTransform(rb, b.Position, b.Orientation);
        }
    }

    internal void WriteTransform(Rigidbody rb, Vector3 position, Quaternion rotation)
    {
        var t = rb.transform;
        writing = rb;
        try
        {
            if (t.position != position) t.position = position;
            if (t.rotation != rotation) t.rotation = rotation;
        }
        finally { writing = null; }
        rb.syncedVersion = t.version;
    }

    // ---- registration ----------------------------------------------------------------------------------

    internal void Add(Collider c)
    {
        c.id = ++_nextColliderId;
        c.listIndex = _colliders.Count;
        _colliders.Add(c);
        c.transform.AddChangeListener(c.TransformMoved);
        c.gameObject.activeChanged += c.ActivationChanged;
        MarkDirty(c);
    }

    internal void Remove(Collider c)
    {
        if (c.listIndex < 0) return;
        c.gameObject.activeChanged -= c.ActivationChanged;
        if (c.body != null) Unbind(c);
        // Leaving the pairing hands the collider its own move listener back, so it must come before the removal.
        _paired.Leave(c);
        c.transform.RemoveChangeListener(c.TransformMoved);
        SwapRemove(_colliders, c.listIndex, static (x, i) => x.listIndex = i);
        c.listIndex = -1;
    }

    internal void Add(Rigidbody rb)
    {
        rb.listIndex = _rigidbodies.Count;
        _rigidbodies.Add(rb);
        rb.transform.AddChangeListener(rb.TransformMoved);
        rb.gameObject.activeChanged += rb.ActivationChanged;
        MarkDirty(rb);
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.listIndex < 0) return;
        rb.transform.RemoveChangeListener(rb.TransformMoved);
        rb.gameObject.activeChanged -= rb.ActivationChanged;
        if (rb.body != null) DestroyBody(rb);
        SwapRemove(_rigidbodies, rb.listIndex, static (x, i) => x.listIndex = i);
        rb.listIndex = -1;
    }

    static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    /// <summary>
    /// Tests <paramref name="c"/>'s pairs at the next step as if it had moved, and wakes the bodies that rest on it or
    /// inside it: a sleeping pair is otherwise never tested again.
    /// </summary>
    internal void Retest(Collider c)
    {
        if (c.body == null) return; // not simulated yet: its first sync tests everything
        if (!c.movedSinceStep)
        {
            c.movedSinceStep = true;
            _movedStatics.Add(c);
        }
        c.owner?.body?.SetActivationState(true);
        events.WakePartners(c);
    }

    internal void MarkDirty(Collider c)
    {
        if (c.dirty) return;
        c.dirty = true;
        _dirtyColliders.Add(c);
    }

    internal void MarkDirty(Rigidbody rb)
    {
        if (rb.dirty) return;
        rb.dirty = true;
        _dirtyBodies.Add(rb);
    }

    // ---- bringing Jitter up to date ----------------------------------------------------------------------

    /// <summary>Applies pending changes when there are any; every query calls it.</summary>
    internal void SyncForQuery()
    {
        if (_dirtyBodies.Count > 0 || _dirtyColliders.Count > 0 || _massDirty.Count > 0) Sync();
    }

    void Sync()
    {
        // Bodies first: a collider attaches to the rigidbody that exists after this pass.
        for (int i = 0; i < _dirtyBodies.Count; i++) SyncBody(_dirtyBodies[i]);
        _dirtyBodies.Clear();
        for (int i = 0; i < _dirtyColliders.Count; i++) SyncCollider(_dirtyColliders[i]);
        _dirtyColliders.Clear();
        foreach (var rb in _massDirty) if (rb.massDirty) rb.ApplyMass();
        _massDirty.Clear();
    }

    void SyncBody(Rigidbody rb)
    {
        rb.dirty = false;
        if (rb.IsDestroyed || !rb.gameObject.activeInHierarchy)
        {
            if (rb.body != null) DestroyBody(rb);
            return;
        }
        if (rb.body == null)
        {
            rb.Configure(world.CreateRigidBody());
            rb.syncedVersion = rb.transform.version;
            foreach (var c in rb.GetComponentsInChildren<Collider>(includeInactive: true))
                if (c.physics == this) MarkDirty(c);
            return;
        }
        var t = rb.transform;
        if (t.version == rb.syncedVersion) return;
        rb.syncedVersion = t.version;
        var b = rb.body;
        if ((Vector3)b.Position != t.position) b.Position = t.position;
        if ((Quaternion)b.Orientation != t.rotation) b.Orientation = t.rotation;
    }

    void DestroyBody(Rigidbody rb)
    {
        foreach (var c in rb.colliders.ToArray())
        {
            Unbind(c);
            MarkDirty(c); // it may become static or join a rigidbody further up
        }
        world.Remove(rb.body!);
        rb.body = null;
        rb.driven = false;
    }

    void SyncCollider(Collider c)
    {
        c.dirty = false;
        if (c.pairedWith != null)
        {
            // A paired collider lives outside Jitter.
            if (c.body != null) Unbind(c);
            _paired.Sync(c);
            return;
        }
        _paired.Leave(c);
        bool want = c.simulated;
        var owner = want ? FindOwner(c) : null;
        if (c.body != null && (!want || c.owner != owner)) Unbind(c);
        if (!want) return;
        var t = c.transform;
        var frame = owner?.transform ?? t;
        var toBody = t.localToWorldMatrix * ShapeMath.WorldToFrame(frame.position, frame.rotation);
        if (c.body == null)
        {
            if (owner == null)
            {
                var b = world.CreateRigidBody();
                b.MotionType = MotionType.Static;
                // Asleep from the start, so its shapes join the broad phase as resting proxies.
                world.ForceSleepIsland(b.Island);
                b.Tag = c;
                b.Position = t.position;
                b.Orientation = t.rotation;
                c.body = b;
            }
            else
            {
                c.body = owner.body;
                owner.colliders.Add(c);
            }
            c.owner = owner;
            Rebuild(c, toBody);
        }
        else
        {
            if (owner == null && t.version != c.syncedVersion)
            {
                var b = c.body;
                if ((Vector3)b.Position != t.position) b.Position = t.position;
                if ((Quaternion)b.Orientation != t.rotation) b.Orientation = t.rotation;
                if (!c.movedSinceStep)
                {
                    c.movedSinceStep = true;
                    _movedStatics.Add(c);
                }
            }
            if (c.builtGeometryVersion != c.geometryVersion || !ShapeMath.NearlyEqual(toBody, c.shapeToBody)) Rebuild(c, toBody);
        }
        c.syncedVersion = t.version;
    }

    /// <summary>The nearest rigidbody with a body on the collider's object or above it.</summary>
    static Rigidbody? FindOwner(Collider c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb?.body != null) return rb;
        }
        return null;
    }

    void Rebuild(Collider c, in Matrix4x4 toBody)
    {
        var b = c.body!;
        DropShapes(c);
        c.BuildShapes(toBody, c.shapes);
        if (c.shapes.Count > 0)
        {
            b.AddShapes(c.shapes, MassInertiaUpdateMode.Preserve);
            foreach (var s in c.shapes) shapeOwners[s.ShapeId] = c;
        }
        c.shapeToBody = toBody;
        c.builtGeometryVersion = c.geometryVersion;
        if (c.owner != null) QueueMass(c.owner);
    }

    void DropShapes(Collider c)
    {
        if (c.shapes.Count == 0) return;
        c.body!.RemoveShapes(c.shapes, MassInertiaUpdateMode.Preserve);
        foreach (var s in c.shapes) shapeOwners.Remove(s.ShapeId);
        c.shapes.Clear();
    }

    void Unbind(Collider c)
    {
        events.Forget(c);
        DropShapes(c);
        if (c.owner == null) world.Remove(c.body!);
        else
        {
            c.owner.colliders.Remove(c);
            QueueMass(c.owner);
        }
        c.body = null;
        c.owner = null;
    }

    void QueueMass(Rigidbody rb)
    {
        if (rb.massDirty) return;
        rb.massDirty = true;
        _massDirty.Add(rb);
    }

    /// <summary>Pairs the broad phase keeps: shapes of different bodies, not both static (a map's triangles never pair up).</summary>
    static bool MayTouch(IDynamicTreeProxy a, IDynamicTreeProxy b)
        => a is RigidBodyShape sa && b is RigidBodyShape sb && sa.RigidBody != sb.RigidBody
           && (sa.RigidBody.MotionType != MotionType.Static || sb.RigidBody.MotionType != MotionType.Static);
}
