/*
 * Gives finished sounds their level and clean ends. Finish leaves its input alone and returns a
 * new array, whereas FadeEnds changes the array it is given and returns that same one.
 */
namespace FugaMeme.AssetForge.Audio;

public static class Mastering
{
    /// <summary>Removes DC, saturates softly with <paramref name="drive"/>, then scales the peak to <paramref name="peak"/>.</summary>
    public static float[] Finish(float[] samples, float peak, float drive)
    {
        var output = new float[samples.Length];
        double mean = 0;
        foreach (float s in samples) mean += s;
        mean /= Math.Max(1, samples.Length);
        // The tiny floor keeps silent input from dividing by zero.
        float max = 1e-9f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s - (float)mean));
        for (int i = 0; i < samples.Length; i++)
        {
            // Levelling first makes drive act alike on quiet and loud input.
            float x = (samples[i] - (float)mean) / max;
            output[i] = MathF.Tanh(x * drive);
        }
        float outMax = 1e-9f;
        foreach (float s in output) outMax = MathF.Max(outMax, MathF.Abs(s));
        for (int i = 0; i < output.Length; i++) output[i] *= peak / outMax;
        return output;
    }

    /// <summary>Short fades at both ends, for one-shot sounds.</summary>
    public static float[] FadeEnds(float[] samples, float seconds = 0.01f)
    {
        // Half the length at most, so the two fades never overlap.
        int n = Math.Min(samples.Length / 2, (int)(seconds * Core.Wav.SampleRate));
        for (int i = 0; i < n; i++)
        {
            float g = (float)i / n;
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }
        return samples;
    }
}
