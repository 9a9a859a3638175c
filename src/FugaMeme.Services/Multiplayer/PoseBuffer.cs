using System.Numerics;

namespace FugaMeme.Services.Multiplayer;

/// <summary>
/// The poses received for one copy, replayed a fixed delay behind its owner's clock so that there is usually a
/// pose on either side of the moment shown: at 15 poses a second and 0.1 s behind, movement is smooth. The owner's
/// clock is mapped onto ours by the smallest arrival gap seen (the quickest trip), which rises slowly with drift.
/// </summary>
public sealed class PoseBuffer(double delay)
{
    public readonly record struct Sample(double time, Vector3 position, Quaternion rotation, uint flags);

    const int Capacity = 32;
    readonly List<Sample> _samples = new(Capacity);
    double _offset = double.NaN;

    public int count => _samples.Count;

    /// <summary>A pose stamped <paramref name="sample"/>.time by its owner, arriving at <paramref name="now"/> on our clock.</summary>
    public void Add(Sample sample, double now)
    {
        double gap = now - sample.time;
        _offset = double.IsNaN(_offset) || gap < _offset ? gap : _offset + (gap - _offset) * 0.01;
        if (_samples.Count > 0 && sample.time <= _samples[^1].time) return;
        if (_samples.Count == Capacity) _samples.RemoveAt(0);
        _samples.Add(sample);
    }

    /// <summary>The pose to show at <paramref name="now"/>, null before the first arrives.</summary>
    public Sample? At(double now)
    {
        if (_samples.Count == 0) return null;
        double t = now - _offset - delay;
        if (t <= _samples[0].time) return _samples[0];
        for (int i = 1; i < _samples.Count; i++)
        {
            var b = _samples[i];
            if (t > b.time) continue;
            var a = _samples[i - 1];
            float k = (float)((t - a.time) / (b.time - a.time));
            // Samples wholly in the past are not needed again.
            if (i > 1) _samples.RemoveRange(0, i - 1);
            return new Sample(t, Vector3.Lerp(a.position, b.position, k), Quaternion.Slerp(a.rotation, b.rotation, k), a.flags);
        }
        return _samples[^1];
    }
}
