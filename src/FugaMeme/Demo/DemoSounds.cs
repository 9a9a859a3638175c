using FugaMeme.Engine.Audio;

namespace FugaMeme.Demo;

/// <summary>The demo's sound, made in code: a short soft click for the button.</summary>
public static class DemoSounds
{
    public static AudioClip Click()
    {
        const int rate = 44100;
        var data = new float[rate * 6 / 100];
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)rate;
            data[i] = 0.35f * MathF.Sin(MathF.Tau * 1400f * t) * MathF.Exp(-t * 90f);
        }
        return AudioClip.Create("clique", data, 1, rate);
    }
}
