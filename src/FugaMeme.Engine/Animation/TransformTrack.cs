using System.Numerics;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Animation;

/// <summary>
/// Keyframed local position and rotation of one part of a model, found by <see cref="path"/> below the animated
/// object ("" is the object itself, "Body/Arm_L" a grandchild). Sampled with linear interpolation; before the
/// first key and after the last the nearest key holds.
/// </summary>
public sealed class TransformTrack
{
    readonly List<Keyframe<Vector3>> _positions = new();
    readonly List<Keyframe<Quaternion>> _rotations = new();

    public string path { get; }
    public IReadOnlyList<Keyframe<Vector3>> positions => _positions;
    public IReadOnlyList<Keyframe<Quaternion>> rotations => _rotations;

    public TransformTrack(string path) => this.path = path;

    public TransformTrack AddPosition(float time, Vector3 localPosition)
    {
        Insert(_positions, new Keyframe<Vector3>(time, localPosition));
        return this;
    }

    public TransformTrack AddRotation(float time, Quaternion localRotation)
    {
        Insert(_rotations, new Keyframe<Quaternion>(time, Quaternion.Normalize(localRotation)));
        return this;
    }

    /// <summary>A rotation given as Euler angles in degrees.</summary>
    public TransformTrack AddRotation(float time, Vector3 localEulerDegrees) => AddRotation(time, MathUtil.Euler(localEulerDegrees));

    public bool TrySamplePosition(float time, out Vector3 value)
    {
        value = default;
        if (_positions.Count == 0) return false;
        var (i, t) = Locate(_positions, time);
        value = t <= 0f ? _positions[i].value : Vector3.Lerp(_positions[i].value, _positions[i + 1].value, t);
        return true;
    }

    public bool TrySampleRotation(float time, out Quaternion value)
    {
        value = Quaternion.Identity;
        if (_rotations.Count == 0) return false;
        var (i, t) = Locate(_rotations, time);
        value = t <= 0f ? _rotations[i].value : Quaternion.Slerp(_rotations[i].value, _rotations[i + 1].value, t);
        return true;
    }

    static void Insert<T>(List<Keyframe<T>> keys, Keyframe<T> key)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].time > key.time) i--;
        keys.Insert(i, key);
    }

    /// <summary>The key at or before <paramref name="time"/> and the fraction of the way to the next one.</summary>
    static (int index, float fraction) Locate<T>(List<Keyframe<T>> keys, float time)
    {
        if (time <= keys[0].time) return (0, 0f);
        if (time >= keys[^1].time) return (keys.Count - 1, 0f);
        int lo = 0, hi = keys.Count - 1; // keys[lo].time < time < keys[hi].time
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].time <= time) lo = mid; else hi = mid;
        }
        float span = keys[hi].time - keys[lo].time;
        return (lo, span > 0f ? (time - keys[lo].time) / span : 0f);
    }
}
