using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FugaMeme.Engine.Core;
using Jitter2.Dynamics;

namespace FugaMeme.Engine.Physics;

/// <summary>
/// Keeps which collider pairs overlap (triggers) or touch (contacts) and turns the changes of each step
/// into messages: enter once, stay every step for contacts, exit once. Sleeping pairs keep their state:
/// Jitter keeps the contacts of a sleeping island, and a trigger pair is only dropped when it was not
/// seen while one of its bodies was awake. Messages go to the behaviours of each collider's object and of
/// its rigidbody's object, enabled or not, as long as the object is active.
/// </summary>
internal sealed class PhysicsEvents
{
    readonly Dictionary<ColliderPair, int> _triggers = new();
    readonly Dictionary<ColliderPair, ContactPair> _contacts = new();
    readonly List<PhysicsEvent> _queue = new();
    readonly List<Behaviour> _targets = new();
    int _step;
    /// <summary>The stamp of a pair a paired collider holds: its test releases it, not the step's sweep (<see cref="KeepTrigger"/>).</summary>
    const int Kept = int.MaxValue;

    /// <summary>Counts the calls of <see cref="Forget"/> that ended pairs, so whoever mirrors pairs knows to look again.</summary>
    public int forgets { get; private set; }

    public void BeginStep() => _step++;

    public bool TriggerSeen(in ColliderPair pair) => _triggers.TryGetValue(pair, out int step) && step == _step;

    public void TouchTrigger(in ColliderPair pair) => Stamp(pair, _step);

    /// <summary>
    /// Starts (or keeps) a trigger pair that stays until <see cref="ReleaseTrigger"/>: a paired collider touching its
    /// partner step after step then costs no look-up in the table.
    /// </summary>
    public void KeepTrigger(in ColliderPair pair) => Stamp(pair, Kept);

    void Stamp(in ColliderPair pair, int stamp)
    {
        ref int step = ref CollectionsMarshal.GetValueRefOrAddDefault(_triggers, pair, out bool existed);
        step = stamp;
        if (existed) return;
        pair.Count(+1);
        _queue.Add(new PhysicsEvent(BehaviourHooks.OnTriggerEnter, pair, null));
    }

    /// <summary>A kept pair was not seen this step: the step's sweep ends it, in the order it ends every other pair.</summary>
    public void ReleaseTrigger(in ColliderPair pair)
    {
        ref int step = ref CollectionsMarshal.GetValueRefOrNullRef(_triggers, pair);
        if (!Unsafe.IsNullRef(ref step)) step = _step - 1;
    }

    public bool HasTrigger(in ColliderPair pair) => _triggers.ContainsKey(pair);

    /// <summary>A collider leaves the simulation: its pairs end now.</summary>
    public void Forget(Collider c)
    {
        if (c.pairCount == 0) return;
        forgets++;
        foreach (var pair in _triggers.Keys)
            if (pair.Contains(c)) EndTrigger(pair);
        foreach (var pair in _contacts.Keys)
            if (pair.Contains(c)) EndContact(pair);
    }

    /// <summary>Wakes the body of every collider that overlaps or touches <paramref name="c"/>.</summary>
    public void WakePartners(Collider c)
    {
        if (c.pairCount == 0) return;
        foreach (var pair in _triggers.Keys)
            if (pair.Contains(c)) Wake(pair.a == c ? pair.b : pair.a);
        foreach (var pair in _contacts.Keys)
            if (pair.Contains(c)) Wake(pair.a == c ? pair.b : pair.a);
    }

    static void Wake(Collider c) => c.owner?.body?.SetActivationState(true);

    void EndTrigger(in ColliderPair pair)
    {
        _triggers.Remove(pair);
        pair.Count(-1);
        _queue.Add(new PhysicsEvent(BehaviourHooks.OnTriggerExit, pair, null));
    }

    void EndContact(in ColliderPair pair)
    {
        _contacts.Remove(pair);
        pair.Count(-1);
        _queue.Add(new PhysicsEvent(BehaviourHooks.OnCollisionExit, pair, null));
    }

    public void EndStep(PhysicsWorld physics)
    {
        ReadContacts(physics);
        foreach (var (pair, state) in _contacts)
        {
            if (state.seenStep != _step) EndContact(pair);
            else
            {
                _queue.Add(new PhysicsEvent(state.fresh ? BehaviourHooks.OnCollisionEnter : BehaviourHooks.OnCollisionStay, pair, state));
                state.fresh = false;
            }
        }
        foreach (var (pair, step) in _triggers)
        {
            if (step != _step && step != Kept && (Awake(pair.a) || Awake(pair.b))) EndTrigger(pair);
        }
    }

    /// <summary>Whether the pair was tested this step: one of its bodies was awake when the step began, or moved, or it is a paired collider's.</summary>
    static bool Awake(Collider c) => c.movedSinceStep || c.pairedIndex >= 0 || c.owner is { body: not null, awakeAtStepStart: true };

    void ReadContacts(PhysicsWorld physics)
    {
        var owners = physics.shapeOwners;
        var all = physics.world.RawData.Contacts;
        for (int i = 0; i < all.Length; i++)
        {
            ref var cd = ref all[i];
            // A contact the solver used this step counts even if the bodies moved apart before the step ended:
            // a body sliding on a floor breaks and remakes its points every step but never leaves the floor.
            uint live = (cd.UsageMask | (cd.UsageMask >> 4)) & ContactData.MaskContactAll;
            if (live == 0) continue;
            if (!owners.TryGetValue(cd.Key.Key1, out var c1) || !owners.TryGetValue(cd.Key.Key2, out var c2)) continue;
            var pair = new ColliderPair(c1, c2);
            ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, pair, out bool known);
            if (!known)
            {
                slot = new ContactPair();
                pair.Count(+1);
            }
            var state = slot!;
            if (state.seenStep != _step)
            {
                state.seenStep = _step;
                state.points.Clear();
                state.velocityA = pair.a.owner?.stepStartVelocity ?? Vector3.Zero;
                state.velocityB = pair.b.owner?.stepStartVelocity ?? Vector3.Zero;
            }
            // Jitter's normal pushes body 2 away from body 1; ours points at the pair's first collider.
            bool firstIsA = c1 == pair.a;
            ref var body1 = ref cd.Body1.Data;
            ref var body2 = ref cd.Body2.Data;
            for (int k = 0; k < 4; k++)
            {
                if ((live & (1u << k)) == 0) continue;
                ref var contact = ref Slot(ref cd, k);
                Vector3 p1 = body1.Position + contact.RelativePosition1;
                Vector3 p2 = body2.Position + contact.RelativePosition2;
                Vector3 n = contact.Normal;
                state.points.Add(new ContactPoint((p1 + p2) * 0.5f, firstIsA ? -n : n, pair.a, pair.b, -Vector3.Dot(p1 - p2, n)));
            }
        }
    }

    static ref ContactData.Contact Slot(ref ContactData cd, int k)
    {
        if (k == 0) return ref cd.Contact0;
        if (k == 1) return ref cd.Contact1;
        if (k == 2) return ref cd.Contact2;
        return ref cd.Contact3;
    }

    public void Dispatch()
    {
        // Messages queued by the callbacks themselves (a collider switched off) go out in this same pass.
        for (int i = 0; i < _queue.Count; i++)
        {
            var e = _queue[i];
            Deliver(e, e.pair.a, e.pair.b, fromFirst: true);
            Deliver(e, e.pair.b, e.pair.a, fromFirst: false);
        }
        _queue.Clear();
    }

    void Deliver(in PhysicsEvent e, Collider self, Collider other, bool fromFirst)
    {
        int start = _targets.Count;
        var own = self.gameObject;
        Collect(own, e.message);
        var rb = self.attachedRigidbody;
        if (rb != null && rb.gameObject != own) Collect(rb.gameObject, e.message);
        if (_targets.Count == start) return;
        var collision = e.message is BehaviourHooks.OnTriggerEnter or BehaviourHooks.OnTriggerExit ? null : Describe(e, other, fromFirst);
        for (int i = start; i < _targets.Count; i++)
        {
            var b = _targets[i];
            if (b.IsDestroyed) continue;
            try
            {
                switch (e.message)
                {
                    case BehaviourHooks.OnTriggerEnter: b.RunOnTriggerEnter(other); break;
                    case BehaviourHooks.OnTriggerExit: b.RunOnTriggerExit(other); break;
                    case BehaviourHooks.OnCollisionEnter: b.RunOnCollisionEnter(collision!); break;
                    case BehaviourHooks.OnCollisionStay: b.RunOnCollisionStay(collision!); break;
                    case BehaviourHooks.OnCollisionExit: b.RunOnCollisionExit(collision!); break;
                }
            }
            catch (Exception ex) { Debug.LogException(ex); }
        }
        _targets.RemoveRange(start, _targets.Count - start);
    }

    void Collect(GameObject go, BehaviourHooks message)
    {
        if (!go.activeInHierarchy) return;
        foreach (var c in go.Components)
            if (c is Behaviour b && b.awakened && !b.IsDestroyed && (b.hooks & message) != 0)
                _targets.Add(b);
    }

    static Collision Describe(in PhysicsEvent e, Collider other, bool fromFirst)
    {
        var state = e.contact;
        if (state == null) return new Collision { collider = other };
        var points = new ContactPoint[state.points.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var p = state.points[i];
            points[i] = fromFirst ? p : new ContactPoint(p.point, -p.normal, p.otherCollider, p.thisCollider, p.separation);
        }
        return new Collision
        {
            collider = other,
            relativeVelocity = fromFirst ? state.velocityB - state.velocityA : state.velocityA - state.velocityB,
            contacts = points,
        };
    }
}
