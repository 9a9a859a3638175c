namespace FugaMeme.AssetForge.Audio;

/// <summary>Amplitude envelopes, as functions of the time since a note started.</summary>
public static class Env
{
    /// <summary>Attack, decay to sustain, then release starting at <paramref name="hold"/> seconds.</summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float hold, float release)
    {
        if (t < 0) return 0;
        float level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1 - (1 - sustain) * (t - attack) / decay;
        else level = sustain;
        if (t > hold)
        {
            float r = (t - hold) / release;
            if (r >= 1) return 0;
            float atHold = hold < attack ? hold / attack : hold < attack + decay ? 1 - (1 - sustain) * (hold - attack) / decay : sustain;
            level = atHold * (1 - r);
        }
        return level;
    }

    /// <summary>Sharp attack then exponential decay with the given time constant.</summary>
    public static float Perc(float t, float attack, float decay)
    {
        if (t < 0) return 0;
        return t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Smooth 0-1-0 bump over <paramref name="length"/> seconds.</summary>
    public static float Bump(float t, float length)
    {
        if (t < 0 || t > length) return 0;
        float s = MathF.Sin(MathF.PI * t / length);
        return s * s;
    }
}
