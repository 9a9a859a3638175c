/*
 * Builds a character's shout as raw samples: the look sets pitch, formant scale, roughness and
 * phrase, the voice is fed syllable by syllable, then rendered, filtered and mastered. The random
 * generator is keyed by the look's Id, so the pitch variation belongs to the character. The
 * muffled and robotic effects run before the reverb, so the echo carries them too.
 */
using FugaMeme.AssetForge.Audio;
using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Characters;

/// <summary>A short shout per character ("Bora!", "Eita!"...), pitched by body and voiced by its look.</summary>
public static class CharacterVoices
{
    // each syllable: onset ('-' none, 'h', 's', 'm'), vowel, length; the stressed syllable is the last
    private static readonly (char Onset, char Vowel, float Length)[][] Phrases =
    [
        [('-', 'o', 0.12f), ('h', 'a', 0.3f)],
        [('-', 'é', 0.16f), ('-', 'i', 0.08f), ('-', 'a', 0.28f)],
        [('m', 'a', 0.14f), ('m', 'o', 0.3f)],
        [('-', 'u', 0.12f), ('h', 'u', 0.34f)],
        [('-', 'a', 0.14f), ('-', 'é', 0.34f)],
        [('s', 'i', 0.12f), ('s', 'o', 0.34f)],
        [('-', 'é', 0.14f), ('m', 'a', 0.32f)],
        [('h', 'a', 0.1f), ('h', 'a', 0.1f), ('h', 'a', 0.26f)],
    ];

    public static float[] Render(CharacterLook look)
    {
        var rng = Rng.For(look.Id + "/voice");
        float size = look.Height / 1.8f;
        // A taller body lowers the pitch: a male of 1.8 gets 125 times 0.9 to 1.1, so 112.5 to
        // 137.5, and doubling the height divides that by about 2.14.
        float pitch = (look.Male ? 125f : 230f) / MathF.Pow(size, 1.1f) * (0.9f + 0.2f * (float)rng.NextDouble());
        float formant = (look.Male ? 1f : 1.15f) / MathF.Pow(size, 0.35f);
        if (look.Build > 1.4f) { pitch *= 0.78f; formant *= 0.9f; }
        var voice = new FormantVoice(formant, 5.5f, 25, look.Id) { Breath = 0.1f, Roughness = look.Build > 1.4f ? 0.9f : 0.3f };
        var phrase = Phrases[look.Index % Phrases.Length];
        voice.Rest(0.05f);
        for (int i = 0; i < phrase.Length; i++)
        {
            var (onset, vowel, length) = phrase[i];
            bool last = i == phrase.Length - 1;
            // The last syllable starts 25% up and gets 0.8 of that as its second pitch, which
            // lands back on the base: 125, 156.25, 125.
            float f0 = pitch * (last ? 1.25f : 1f);
            if (onset != '-') voice.Say(onset, 0.05f, f0, 0.6f);
            voice.Say(vowel, length, f0, last ? f0 * 0.8f : f0 * 1.05f, 1f, last ? 0.2f : 0.9f);
        }
        voice.Rest(0.15f);
        float[] samples = voice.Render();
        if (look.Has(CharacterExtra.Gasmask)) samples = Muffle(samples);
        if (look.Tail == TailStyle.Fox) samples = Robotic(samples);
        return Mastering.FadeEnds(Mastering.Finish(new Reverb(0.7f, 0.7f, 0.15f).Apply(samples, 0.3f), 0.9f, 1.3f));
    }

    private static float[] Muffle(float[] s)
    {
        var bp = Biquad.BandPass(900, 1.2f);
        return s.Select(bp.Process).ToArray();
    }

    private static float[] Robotic(float[] s)
    {
        var o = new float[s.Length];
        // Ring modulation at 55 Hz plus 0.3 of the dry signal makes the gain swing between -1.2
        // and 1.8.
        for (int i = 0; i < s.Length; i++)
            o[i] = s[i] * MathF.Sin(2 * MathF.PI * 55 * i / Wav.SampleRate) * 1.5f + s[i] * 0.3f;
        return o;
    }
}
