/*
 * Turns a phase counted in cycles into a sample. Callers advance the phase themselves; Triangle,
 * Saw and Square drop its whole part, so it may grow past 1. Saw and Square also need the step per
 * sample, which PolyBlep uses to round off their jumps and reduce aliasing.
 */
namespace FugaMeme.AssetForge.Audio;

/// <summary>Oscillator shapes of a phase in cycles (0..1), with band-limited edges for saw and square.</summary>
public static class Osc
{
    public static float Sine(double phase) => MathF.Sin((float)(phase * 2 * Math.PI));

    public static float Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <summary>Rising saw; <paramref name="step"/> is the phase increment per sample.</summary>
    public static float Saw(double phase, double step)
    {
        double p = phase - Math.Floor(phase);
        return (float)(2 * p - 1 - PolyBlep(p, step));
    }

    /// <summary>
    /// width is the high share of the cycle. The rising edge is at 0 and the falling one at width,
    /// so q restarts the phase there to smooth that edge too.
    /// </summary>
    public static float Square(double phase, double step, double width = 0.5)
    {
        double p = phase - Math.Floor(phase);
        double v = p < width ? 1 : -1;
        v += PolyBlep(p, step);
        double q = p - width;
        if (q < 0) q += 1;
        v -= PolyBlep(q, step);
        return (float)v;
    }

    /// <summary>
    /// Non-zero only within one step of the jump: it rises from 0 to 1 just before the wrap, and
    /// from -1 back to 0 just after. A step of zero or less turns smoothing off.
    /// </summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    /// <summary>
    /// Note 69 is 440 Hz and twelve notes double it, so 57 gives 220.
    /// </summary>
    public static double NoteHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
