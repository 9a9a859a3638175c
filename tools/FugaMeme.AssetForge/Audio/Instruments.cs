/*
 * Renders single notes and drum hits by multiplying an oscillator or noise source by an envelope
 * from Env, sample by sample. Each method returns a new mono buffer and keeps nothing between
 * calls, apart from advancing the Rng that a caller passes in. Phases are counted in cycles for
 * Osc, and the same step is passed along so that its edge smoothing matches the pitch.
 * MusicComposer places the results in a LoopBuffer.
 */
using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Audio;

/// <summary>Single notes and hits, each rendered to its own buffer for mixing.</summary>
public static class Instruments
{
    /// <summary>
    /// Never less than one sample, so a zero or tiny duration still gives a usable buffer.
    /// </summary>
    private static int Samples(float seconds) => Math.Max(1, (int)(seconds * Wav.SampleRate));

    /// <summary>Two-operator FM tone: bells (inharmonic ratio), electric pianos, wobbles.</summary>
    public static float[] Fm(double hz, float seconds, double ratio, float index, float decay, float indexDecay, float attack = 0.003f)
    {
        var o = new float[Samples(seconds)];
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / Wav.SampleRate;
            // The modulation fades on its own clock, so the tone starts bright and turns purer.
            // With index 4 and indexDecay 0.2, it is down to about 1.47 after 0.2 s.
            float idx = index * MathF.Exp(-t / indexDecay);
            double mod = Math.Sin(2 * Math.PI * hz * ratio * t) * idx;
            o[i] = (float)Math.Sin(2 * Math.PI * hz * t + mod) * Env.Perc(t, attack, decay);
        }
        return o;
    }

    /// <summary>Chiptune note: a pulse wave with a short envelope.</summary>
    public static float[] Chip(double hz, float seconds, double width = 0.25, float release = 0.04f)
    {
        // The release starts at seconds, so the buffer needs that much extra room or the fade
        // would be cut off.
        var o = new float[Samples(seconds + release)];
        double phase = 0, step = hz / Wav.SampleRate;
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / Wav.SampleRate;
            phase += step;
            o[i] = Osc.Square(phase, step, width) * Env.Adsr(t, 0.004f, 0.05f, 0.7f, seconds, release) * 0.5f;
        }
        return o;
    }

    /// <summary>Plucked string (Karplus-Strong).</summary>
    public static float[] Pluck(double hz, float seconds, Rng rng, float brightness = 0.5f)
    {
        var o = new float[Samples(seconds)];
        // The delay line's length sets the pitch, rounded to whole samples: at 44,100 samples a
        // second, 440 Hz gives 100 samples, which sounds at 441 Hz. At least 2 are needed for cur
        // and next to differ.
        int period = Math.Max(2, (int)Math.Round(Wav.SampleRate / hz));
        var line = new float[period];
        for (int i = 0; i < period; i++) line[i] = rng.Noise();
        int p = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float cur = line[p];
            float next = line[(p + 1) % period];
            // Each trip round the line averages neighbours, which wears away the high frequencies
            // first, and the 0.996 makes the whole string die out. A brightness of 0.5 is the even
            // average and dulls fastest; nearer 1, more treble survives.
            float avg = 0.996f * (cur * brightness + next * (1 - brightness));
            line[p] = avg;
            p = (p + 1) % period;
            o[i] = cur * Env.Adsr((float)i / Wav.SampleRate, 0.001f, 0.01f, 1f, seconds - 0.05f, 0.05f);
        }
        return o;
    }

    /// <summary>Soft pad: detuned saws through a low-pass, slow attack and release.</summary>
    public static float[] Pad(double hz, float seconds, float cutoff, float attack = 0.6f, float release = 1.2f)
    {
        var o = new float[Samples(seconds + release)];
        var lp = Biquad.LowPass(cutoff, 0.7f);
        // Staggered starting phases keep the three saws from jumping together at the start of the
        // note.
        double p1 = 0, p2 = 0.33, p3 = 0.66;
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / Wav.SampleRate;
            // The outer saws are about 10 cents sharp and flat. At 220 Hz each beats against the
            // middle one about 1.3 times a second.
            double s1 = hz / Wav.SampleRate, s2 = hz * 1.006 / Wav.SampleRate, s3 = hz * 0.994 / Wav.SampleRate;
            p1 += s1; p2 += s2; p3 += s3;
            float v = (Osc.Saw(p1, s1) + Osc.Saw(p2, s2) + Osc.Saw(p3, s3)) / 3f;
            o[i] = lp.Process(v) * Env.Adsr(t, attack, 0.1f, 1f, seconds, release);
        }
        return o;
    }

    public static float[] Kick(float seconds = 0.35f, float from = 150, float to = 45)
    {
        var o = new float[Samples(seconds)];
        double phase = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / Wav.SampleRate;
            // The pitch drop has a 40 ms time constant: with the default values it falls from 150
            // Hz to about 84 Hz after 0.04 s, then settles towards 45.
            float hz = to + (from - to) * MathF.Exp(-t / 0.04f);
            phase += hz / Wav.SampleRate;
            o[i] = Osc.Sine(phase) * Env.Perc(t, 0.001f, seconds * 0.35f);
        }
        return o;
    }

    /// <summary>Filtered noise burst: snares, hats, splashes, steam.</summary>
    public static float[] NoiseHit(float seconds, float lowCut, float highCut, float decay, Rng rng, float attack = 0.001f)
    {
        var o = new float[Samples(seconds)];
        // lowCut feeds the high-pass and highCut the low-pass, so what remains is the band between
        // them; lowCut should be the smaller.
        var hp = Biquad.HighPass(lowCut, 0.7f);
        var lp = Biquad.LowPass(highCut, 0.7f);
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / Wav.SampleRate;
            o[i] = lp.Process(hp.Process(rng.Noise())) * Env.Perc(t, attack, decay);
        }
        return o;
    }

    /// <summary>A sine sweeping from one pitch to another (whistles, boings, zaps).</summary>
    public static float[] Sweep(float fromHz, float toHz, float seconds, float wobbleHz = 0, float wobbleDepth = 0, bool square = false)
    {
        var o = new float[Samples(seconds)];
        double phase = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / Wav.SampleRate;
            float u = t / seconds;
            // Moves by equal ratios, not equal hertz: from 400 to 1600 Hz the midpoint is 800.
            // Both ends must be above zero. wobbleDepth is a fraction of the pitch, so 0.1 means
            // ±10%.
            float hz = fromHz * MathF.Pow(toHz / fromHz, u) * (1 + wobbleDepth * MathF.Sin(2 * MathF.PI * wobbleHz * t));
            double step = hz / Wav.SampleRate;
            phase += step;
            float v = square ? Osc.Square(phase, step) * 0.5f : Osc.Sine(phase);
            o[i] = v * Env.Adsr(t, 0.005f, 0.02f, 1f, seconds - 0.03f, 0.03f);
        }
        return o;
    }

    /// <summary>Saw bass through a low-pass whose cut-off wobbles at <paramref name="wobbleHz"/>.</summary>
    public static float[] Wobble(double hz, float seconds, float wobbleHz, float low, float high)
    {
        var o = new float[Samples(seconds)];
        var lp = new Biquad();
        double phase = 0, step = hz / Wav.SampleRate;
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / Wav.SampleRate;
            // Sample 0 is included, so the blank filter gets its settings before its first Process
            // call.
            if (i % 16 == 0)
            {
                // Starts at 0, the low cut-off, and peaks halfway through each wobble: at 2 Hz,
                // after 0.25 s.
                float w = 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * wobbleHz * t);
                lp.SetLowPass(low + (high - low) * w, 4f);
            }
            phase += step;
            o[i] = lp.Process(Osc.Saw(phase, step)) * Env.Adsr(t, 0.01f, 0.05f, 0.9f, seconds - 0.05f, 0.05f) * 0.7f;
        }
        return o;
    }
}
