using System.Runtime.CompilerServices;
using FugaMeme.Engine.Audio;

namespace FugaMeme.Desktop.Audio;

/// <summary>
/// Mixes the engine's audible voices into interleaved stereo: each voice resampled by its pitch, given its gain and
/// pan, summed into its mixer group's bus; each bus is then multiplied by the group's gain and clipped at its clip
/// level (the distorted group: loud and clipped), and the sum is clipped to full scale. The engine's playback time
/// is the truth: a voice whose position drifts from it by more than <see cref="SeekThreshold"/> seconds is moved.
/// </summary>
internal sealed class VoiceMixer(int sampleRate)
{
    const double SeekThreshold = 0.3;

    sealed class Playing
    {
        public double position; // in source frames
        public bool finished;
        public int seenInUpdate;
    }

    readonly Dictionary<long, Playing> _playing = new();
    readonly Dictionary<AudioMixerGroup, float[]> _buses = new(ReferenceEqualityComparer.Instance);
    readonly ConditionalWeakTable<AudioClip, float[]> _samples = new();
    readonly List<long> _gone = new();
    int _update;

    /// <summary>Takes this frame's wanted voices: new ones start at their time, missing ones stop.</summary>
    public void Sync(IReadOnlyList<AudioVoice> voices)
    {
        _update++;
        foreach (var v in voices)
        {
            double target = v.time * v.clip.frequency;
            if (!_playing.TryGetValue(v.id, out var p))
            {
                _playing[v.id] = p = new Playing { position = target };
            }
            else if (!p.finished && Math.Abs(p.position - target) > SeekThreshold * v.clip.frequency && !(v.loop && Wrapped(p.position, target, v.clip)))
            {
                p.position = target;
            }
            p.seenInUpdate = _update;
        }
        _gone.Clear();
        foreach (var (id, p) in _playing) if (p.seenInUpdate != _update) _gone.Add(id);
        foreach (var id in _gone) _playing.Remove(id);
    }

    /// <summary>A looping voice just past its end reads near 0 on one side and near the length on the other.</summary>
    static bool Wrapped(double position, double target, AudioClip clip)
    {
        double d = Math.Abs(position - target);
        return Math.Abs(d - clip.samples) < SeekThreshold * clip.frequency;
    }

    public void Mix(IReadOnlyList<AudioVoice> voices, float[] output)
    {
        Array.Clear(output);
        foreach (var bus in _buses.Values) Array.Clear(bus);
        foreach (var v in voices)
        {
            if (!_playing.TryGetValue(v.id, out var p) || p.finished) continue;
            float[] target = output;
            if (v.mixerGroup is { } group)
            {
                if (!_buses.TryGetValue(group, out var bus) || bus.Length != output.Length) _buses[group] = bus = new float[output.Length];
                target = bus;
            }
            Render(v, p, target);
        }
        foreach (var (group, bus) in _buses)
        {
            float gain = group.gain, limit = Math.Max(0f, group.clipLevel);
            for (int i = 0; i < output.Length; i++) output[i] += Math.Clamp(bus[i] * gain, -limit, limit);
        }
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    void Render(in AudioVoice v, Playing p, float[] into)
    {
        var clip = v.clip;
        var data = _samples.GetValue(clip, static c =>
        {
            var all = new float[c.samples * c.channels];
            c.GetData(all, 0);
            return all;
        });
        int frames = clip.samples, channels = clip.channels;
        if (frames == 0) { p.finished = true; return; }
        double step = clip.frequency * (double)v.pitch / sampleRate;
        // Equal-power pan, scaled so the centre plays at full gain on both sides.
        double angle = (Math.Clamp(v.pan, -1f, 1f) + 1.0) * Math.PI / 4.0;
        float left = (float)(Math.Cos(angle) * Math.Sqrt(2.0)) * v.gain, right = (float)(Math.Sin(angle) * Math.Sqrt(2.0)) * v.gain;
        double pos = p.position;
        for (int i = 0; i + 1 < into.Length; i += 2)
        {
            if (pos >= frames)
            {
                if (!v.loop) { p.finished = true; break; }
                pos %= frames;
            }
            int a = (int)pos;
            int b = a + 1 < frames ? a + 1 : v.loop ? 0 : a;
            float t = (float)(pos - a);
            float l = Sample(data, a, b, 0, channels, t);
            float r = channels > 1 ? Sample(data, a, b, 1, channels, t) : l;
            into[i] += l * left;
            into[i + 1] += r * right;
            pos += step;
        }
        p.position = pos;
    }

    static float Sample(float[] data, int a, int b, int channel, int channels, float t)
    {
        float x = data[a * channels + channel], y = data[b * channels + channel];
        return x + (y - x) * t;
    }
}
