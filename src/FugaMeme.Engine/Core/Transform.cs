using System.Numerics;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Core;

/// <summary>
/// Position, rotation and scale in a parent's space. Axes: +x right, +y up, +z forward (left-handed);
/// rotations in degrees at the API where the game speaks in degrees.
/// </summary>
public class Transform : Component
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Transform? _parent;
    internal readonly List<Transform> children = new(0);
    Matrix4x4 _world = Matrix4x4.Identity;
    Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>Counts this transform's own changes; its <see cref="version"/> adds its ancestors' to it.</summary>
    int _ownVersion;
    /// <summary>The version the world matrix was built for.</summary>
    int _builtVersion = int.MinValue;
    Action<Transform>? _changed;
    /// <summary>Transforms in this subtree (itself included) with a change listener: a move notifies only down to them.</summary>
    int _listened;

    /// <summary>
    /// Changes on every change of this transform or an ancestor; renderers and physics compare it. It is the sum of
    /// the own counts along the parent chain, so moving an object writes nothing into its children: a moved crowd
    /// touches one transform each, and a child's matrix is rebuilt when it is next read.
    /// </summary>
    public int version => _parent == null ? _ownVersion : _ownVersion + _parent.version;

    public Transform? parent { get => _parent; set => SetParent(value, true); }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform root { get { var t = this; while (t._parent != null) t = t._parent; return t; } }

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    public Quaternion localRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; MarkDirty(); } }
    public Vector3 localEulerAngles { get => MathUtil.ToEuler(_localRotation); set => localRotation = MathUtil.Euler(value); }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return _world; } }
    public Matrix4x4 worldToLocalMatrix { get { Matrix4x4.Invert(localToWorldMatrix, out var inv); return inv; } }

    // A top-level transform's world place is its local one: read so, a moved object's matrix waits for one who needs it.
    public Vector3 position
    {
        get
        {
            if (_parent == null) return _localPosition;
            Refresh();
            return _world.Translation;
        }
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (_parent == null) return _localRotation;
            Refresh();
            return _worldRotation;
        }
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles { get => MathUtil.ToEuler(rotation); set => rotation = MathUtil.Euler(value); }

    public Vector3 lossyScale
    {
        get { var s = _localScale; for (var p = _parent; p != null; p = p._parent) s *= p._localScale; return s; }
    }

    public Vector3 forward { get => Vector3.Transform(Vector3.UnitZ, rotation); set => rotation = MathUtil.LookRotation(value, Vector3.UnitY); }
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    public void SetPositionAndRotation(Vector3 p, Quaternion r) { position = p; rotation = r; }

    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
        => position += relativeTo == Space.Self ? TransformDirection(delta) : delta;

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = MathUtil.Euler(eulerDegrees);
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - position;
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = MathUtil.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("a transform cannot become its own descendant");
        Vector3 pos = default; Quaternion rot = default; Vector3 scale = default;
        if (worldPositionStays) { pos = position; rot = rotation; scale = lossyScale; }
        int before = version;
        CountListened(_parent, -_listened);
        _parent?.children.Remove(this);
        _parent = newParent;
        newParent?.children.Add(this);
        CountListened(newParent, _listened);
        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            _localRotation = newParent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * rot);
            _localPosition = newParent == null ? pos : newParent.InverseTransformPoint(pos);
        }
        // Past every value it had under the old parent, so no reader takes the new place for one it has seen.
        _ownVersion = before + 1 - (newParent?.version ?? 0);
        Notify();
        gameObject.World.OnReparented(gameObject);
        static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
    }

    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? gameObject.World.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent.children.Remove(this);
        _parent.children.Insert(System.Math.Clamp(index, 0, _parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by name, or by a path "A/B" of child names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children) if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }

    /// <summary>Calls <paramref name="listener"/> on every change of this transform or an ancestor, so physics re-reads only what moved.</summary>
    internal void AddChangeListener(Action<Transform> listener)
    {
        bool had = _changed != null;
        _changed += listener;
        if (!had) CountListened(this, 1);
    }

    internal void RemoveChangeListener(Action<Transform> listener)
    {
        if (_changed == null) return;
        _changed -= listener;
        if (_changed == null) CountListened(this, -1);
    }

    static void CountListened(Transform? from, int delta)
    {
        if (delta == 0) return;
        for (var t = from; t != null; t = t._parent) t._listened += delta;
    }

    void MarkDirty()
    {
        _ownVersion++;
        Notify();
    }

    void Notify()
    {
        if (_listened == 0) return;
        _changed?.Invoke(this);
        // Listened to itself only: the children are not walked.
        if (_listened == (_changed != null ? 1 : 0)) return;
        var children = this.children;
        for (int i = 0; i < children.Count; i++)
            if (children[i]._listened > 0) children[i].Notify();
    }

    /// <summary>Brings the world matrix (and its parents') up to the current version, which it returns.</summary>
    int Refresh()
    {
        int v = _ownVersion;
        if (_parent != null) v += _parent.Refresh();
        if (v == _builtVersion) return v;
        // Scale, then rotation, then translation, composed in place: the rotation's rows scaled, the translation last.
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.M11 *= _localScale.X; local.M12 *= _localScale.X; local.M13 *= _localScale.X;
        local.M21 *= _localScale.Y; local.M22 *= _localScale.Y; local.M23 *= _localScale.Y;
        local.M31 *= _localScale.Z; local.M32 *= _localScale.Z; local.M33 *= _localScale.Z;
        local.Translation = _localPosition;
        if (_parent == null) { _world = local; _worldRotation = _localRotation; }
        else { _world = local * _parent._world; _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation); }
        _builtVersion = v;
        return v;
    }
}
