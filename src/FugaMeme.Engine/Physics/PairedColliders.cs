using System.Numerics;
using System.Runtime.InteropServices;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;
using Jitter2.Collision;

namespace FugaMeme.Engine.Physics;

/// <summary>
/// The colliders that meet one partner only (<see cref="Collider.pairedWith"/>): kept out of Jitter, each tested
/// against its partner after every step, asleep or not, with the enter and exit rules of every trigger pair.
/// </summary>
internal sealed class PairedColliders
{
    /// <summary>
    /// What the test reads of one paired collider, side by side with the others: a crowd's step walks this array and
    /// the transforms, not the collider objects. Refreshed by <see cref="Sync"/>, which every change of the collider's
    /// partner, geometry or switch goes through.
    /// </summary>
    struct Entry
    {
        public Collider collider;
        public Transform transform;
        public Collider? partner;
        public int id;
        /// <summary>The collider's capsule in its object's space, when it has one.</summary>
        public Vector3 a, b;
        public float radius;
        public bool round;
        /// <summary>Whether its pair with the partner is in the trigger table, kept by this test.</summary>
        public bool inside;
    }

    readonly List<Entry> _list = new();
    readonly PhysicsEvents _events;
    readonly uint[] _ignoredLayers;
    /// <summary>The events' count of forgets when the entries' <see cref="Entry.inside"/> were last read from the table.</summary>
    int _forgets;

    public PairedColliders(PhysicsEvents events, uint[] ignoredLayers)
    {
        _events = events;
        _ignoredLayers = ignoredLayers;
    }

    /// <summary>Takes in a collider with a partner (out of Jitter already); a new partner, or none, ends the pairs it had.</summary>
    public void Sync(Collider c)
    {
        if (!c.simulated)
        {
            Leave(c);
            return;
        }
        if (c.pairedIndex < 0)
        {
            c.pairedIndex = _list.Count;
            _list.Add(default);
            // Read where it stands at each step: its moves need no notice, and a crowd of them moving costs no calls.
            c.transform.RemoveChangeListener(c.TransformMoved);
        }
        if (c.syncedPartner != c.pairedWith)
        {
            _events.Forget(c);
            c.syncedPartner = c.pairedWith;
        }
        var e = new Entry { collider = c, transform = c.transform, partner = c.pairedWith, id = c.id };
        e.round = c is PrimitiveCollider p && p.TryLocalCapsule(out e.a, out e.b, out e.radius);
        e.inside = e.partner != null && _events.HasTrigger(new ColliderPair(c, e.partner));
        _list[c.pairedIndex] = e;
    }

    public void Leave(Collider c)
    {
        int i = c.pairedIndex;
        if (i < 0) return;
        _events.Forget(c);
        int last = _list.Count - 1;
        if (i != last)
        {
            _list[i] = _list[last];
            _list[i].collider.pairedIndex = i;
        }
        _list.RemoveAt(last);
        c.pairedIndex = -1;
        c.syncedPartner = null;
        c.shapes.Clear();
        c.transform.AddChangeListener(c.TransformMoved);
    }

    /// <summary>
    /// Each paired collider against its partner, where the step left them: spheres and capsules by the distance of
    /// their segments, other shapes by a reach check against the partner's box and then the exact overlap.
    /// </summary>
    public void Test()
    {
        Collider? last = null;
        Bounds box = default;
        bool round = false, ignoresSome = false;
        Vector3 pa = default, pb = default;
        float pr = 0f;
        int partnerLayer = 0;
        var entries = CollectionsMarshal.AsSpan(_list);
        if (_events.forgets != _forgets) ReadInside(entries);
        for (int i = 0; i < entries.Length; i++)
        {
            ref var e = ref entries[i];
            var partner = e.partner;
            if (partner?.body == null || !partner.simulated || partner.shapes.Count == 0)
            {
                Touch(ref e, partner, false);
                continue;
            }
            if (partner != last)
            {
                box = partner.bounds;
                round = partner is PrimitiveCollider pp && pp.TryWorldCapsule(out pa, out pb, out pr);
                partnerLayer = partner.gameObject.layer & 31;
                ignoresSome = _ignoredLayers[partnerLayer] != 0;
                last = partner;
            }
            // Only a partner whose layer ignores some layer needs each collider's object read.
            if (ignoresSome && PhysicsWorld.Ignores(_ignoredLayers, partnerLayer, e.collider.gameObject.layer))
            {
                Touch(ref e, partner, false);
                continue;
            }
            var (a, b, r) = (e.a, e.b, e.radius);
            bool touching = round && e.round && PrimitiveCollider.ToWorld(e.transform.localToWorldMatrix, ref a, ref b, ref r)
                ? ShapeMath.SegmentDistanceSquared(a, b, pa, pb) <= (r + pr) * (r + pr)
                : Overlap(e.collider, partner, box);
            Touch(ref e, partner, touching);
        }
    }

    /// <summary>Enters or releases the pair when the touch changed; a steady touch or miss costs nothing.</summary>
    void Touch(ref Entry e, Collider? partner, bool touching)
    {
        if (touching == e.inside) return;
        e.inside = touching;
        if (partner == null) return;
        var pair = new ColliderPair(e.collider, e.id, partner, partner.id);
        if (touching) _events.KeepTrigger(pair);
        else _events.ReleaseTrigger(pair);
    }

    /// <summary>Pairs were ended from outside (a collider left the simulation): reads which are still in the table.</summary>
    void ReadInside(Span<Entry> entries)
    {
        _forgets = _events.forgets;
        foreach (ref var e in entries)
            e.inside = e.partner != null && _events.HasTrigger(new ColliderPair(e.collider, e.id, e.partner, e.partner.id));
    }

    static bool Overlap(Collider c, Collider partner, in Bounds box)
    {
        var t = c.transform;
        var at = t.position;
        var toShape = t.localToWorldMatrix * ShapeMath.WorldToFrame(at, t.rotation);
        if (c.shapes.Count == 0 || c.builtGeometryVersion != c.geometryVersion || !ShapeMath.NearlyEqual(toShape, c.shapeToBody))
            Build(c, toShape);
        if (Vector3.DistanceSquared(at, Vector3.Clamp(at, box.min, box.max)) > c.reach * c.reach) return false;
        var rotation = t.rotation;
        ref var pd = ref partner.body!.Data;
        foreach (var mine in c.shapes)
            foreach (var theirs in partner.shapes)
                if (NarrowPhase.Overlap(mine, theirs, rotation, pd.Orientation, at, pd.Position)) return true;
        return false;
    }

    static void Build(Collider c, in Matrix4x4 toShape)
    {
        c.shapes.Clear();
        c.BuildShapes(toShape, c.shapes);
        c.shapeToBody = toShape;
        c.builtGeometryVersion = c.geometryVersion;
        var b = c.ComputeBounds(toShape);
        c.reach = Vector3.Max(Vector3.Abs(b.min), Vector3.Abs(b.max)).Length();
    }
}
