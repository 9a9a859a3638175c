namespace FugaMeme.AssetForge.Audio;

/// <summary>
/// A sound whose end joins its start: whatever is added past the end wraps round to the beginning,
/// so every note's tail carries on across the seam and the loop is continuous.
/// </summary>
public sealed class LoopBuffer
{
    public LoopBuffer(float seconds) => Samples = new float[(int)MathF.Round(seconds * Core.Wav.SampleRate)];

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public float Seconds => (float)Length / Core.Wav.SampleRate;

    public void Add(float startSeconds, float[] sound, float gain = 1f)
    {
        int start = (int)MathF.Round(startSeconds * Core.Wav.SampleRate);
        for (int i = 0; i < sound.Length; i++)
        {
            int j = (start + i) % Length;
            if (j < 0) j += Length;
            Samples[j] += sound[i] * gain;
        }
    }

    /// <summary>Runs a stateful effect over two turns of the loop and keeps the second, so its tail wraps too.</summary>
    public void ApplyCircular(Func<float, float> effect)
    {
        for (int i = 0; i < Length; i++) effect(Samples[i]);
        for (int i = 0; i < Length; i++) Samples[i] = effect(Samples[i]);
    }

    /// <summary>Gentle saturation then peak normalisation, loud but unclipped.</summary>
    public float[] Master(float peak = 0.95f, float drive = 1.4f) => Mastering.Finish(Samples, peak, drive);
}
