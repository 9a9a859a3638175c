/*
 * Composes four looping tracks and writes them as WAV. Run renders the Tracks table in parallel.
 * Each track method lays notes from Instruments into its own LoopBuffer, then runs a new Reverb
 * round the loop, then masters it. That order matters: the reverb must hear all the notes, and
 * mastering sets the final peak. Each track has its own Rng, so the order in which threads run
 * doesn't change the random choices.
 */
using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Audio;

/// <summary>
/// The four ambient tracks, one per map mood. Each is a whole number of bars rendered into a loop buffer,
/// with every LFO's period dividing the length, so the track loops without a seam.
/// </summary>
public static class MusicComposer
{
    public static readonly (string File, Func<float[]> Render)[] Tracks =
    [
        ("Audio/Music/Solos_Inundados.wav", Countryside),
        ("Audio/Music/Backrooms.wav", Backrooms),
        ("Audio/Music/Industrial.wav", Industrial),
        ("Audio/Music/Galeria_Memes.wav", Gallery),
    ];

    /// <summary>
    /// Tracks finish in no fixed order, and sink.Write may be called from several threads at once.
    /// </summary>
    public static void Run(AssetSink sink) =>
        Parallel.ForEach(Tracks, t => sink.Write(t.File, Wav.Encode(t.Render())));

    /// <summary>
    /// Twenty-two bars of 3 s make a 66 s loop of pads, plucked arpeggios, random drips and a slow
    /// melody.
    /// </summary>
    private static float[] Countryside()
    {
        const float bar = 3f;
        const int bars = 22;
        var loop = new LoopBuffer(bar * bars);
        var rng = Rng.For("musica/solos");
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 55, 64], [55, 59, 62]];
        for (int b = 0; b < bars; b++)
        {
            // Each chord lasts two bars: bars 0 and 1 use the first, bars 2 and 3 the second.
            int[] chord = chords[b / 2 % chords.Length];
            float t0 = b * bar;
            if (b % 2 == 0)
                foreach (int n in chord) loop.Add(t0, Instruments.Pad(Osc.NoteHz(n - 12), bar * 2, 900, 1.2f, 2.5f), 0.16f);
            for (int k = 0; k < 8; k++)
            {
                // Cycles through the three chord notes and goes up an octave for the second half.
                // The first chord gives 57, 60, 64, 57, 72, 76, 69, 72.
                int n = chord[k % 3] + (k >= 4 ? 12 : 0);
                loop.Add(t0 + k * bar / 8, Instruments.Pluck(Osc.NoteHz(n), 1.2f, rng, 0.45f), k % 4 == 0 ? 0.3f : 0.2f);
            }
            if (rng.Chance(0.6))
            {
                float drip = t0 + rng.Range(0, bar);
                float hz = rng.Range(900, 1500);
                loop.Add(drip, Instruments.Sweep(hz, hz * 1.8f, 0.05f), 0.08f);
            }
        }
        int[] melody = [76, 74, 72, 71, 72, 74, 76, 79, 77, 76, 74, 72];
        for (int i = 0; i < melody.Length; i++)
        {
            // Works out as 14.4 + 3i seconds, one note per bar, from 14.4 to 47.4 s.
            float t = (6 + i * 1.25f) * bar / 1.25f;
            loop.Add(t % loop.Seconds, Instruments.Fm(Osc.NoteHz(melody[i]), 2.4f, 1.0, 0.6f, 1.2f, 0.6f, 0.08f), 0.12f);
        }
        // A new Reverb is needed for each track, since it carries its echoes from sample to
        // sample.
        loop.ApplyCircular(new Reverb(1.4f, 0.82f, 0.35f, 0.4f).Process);
        return loop.Master(0.8f, 1.1f);
    }

    /// <summary>
    /// A 64 s loop of mains-like hum and buzz under dissonant pads, with pairs of low thumps at
    /// random times.
    /// </summary>
    private static float[] Backrooms()
    {
        var loop = new LoopBuffer(64f);
        var rng = Rng.For("musica/backrooms");
        float seconds = loop.Seconds;
        var buzz = Biquad.BandPass(1800, 3f);
        double hum = 0;
        for (int i = 0; i < loop.Length; i++)
        {
            float t = (float)i / Wav.SampleRate;
            // 60 Hz over 64 s is 3840 whole cycles, so the hum meets itself at the seam.
            hum += 60.0 / Wav.SampleRate;
            // the light's hum swells with periods of 16 and 32 s, which divide the loop
            float swell = 0.7f + 0.3f * MathF.Sin(2 * MathF.PI * t / 16f);
            // The period is 32/3 s, which fits six times into the loop.
            float flicker = 0.5f + 0.5f * MathF.Sin(2 * MathF.PI * t / 32f * 3);
            float h = Osc.Sine(hum) * 0.5f + Osc.Sine(hum * 2) * 0.3f + Osc.Sine(hum * 3) * 0.15f;
            float b = buzz.Process(Osc.Saw(hum * 2, 120.0 / Wav.SampleRate)) * 0.25f * flicker;
            // Assigns instead of adding, so this loop must come before any Add or it would wipe
            // the notes.
            loop.Samples[i] = (h * 0.25f + b) * swell;
        }
        int[] cluster = [45, 46, 52, 53];
        // A new cluster every 8 s, with every second one three semitones higher. The last starts
        // at 56 s and its 4 s release runs to 68 s, so it wraps over the opening 4 s.
        for (int k = 0; k < 8; k++)
            foreach (int n in cluster) loop.Add(k * 8, Instruments.Pad(Osc.NoteHz(n + (k % 2) * 3), 8, 500, 3, 4), 0.08f);
        for (int k = 0; k < 7; k++)
        {
            float t = rng.Range(0, seconds);
            loop.Add(t, Instruments.Kick(0.5f, 90, 50), 0.25f);
            loop.Add(t + 0.35f, Instruments.Kick(0.5f, 80, 45), 0.18f);
        }
        loop.ApplyCircular(new Reverb(1.8f, 0.86f, 0.45f, 0.5f).Process);
        return loop.Master(0.75f, 1.0f);
    }

    /// <summary>
    /// Twenty-six bars of four 0.6 s beats, 62.4 s in all.
    /// </summary>
    private static float[] Industrial()
    {
        const float beat = 0.6f;
        const int bars = 26;
        var loop = new LoopBuffer(beat * 4 * bars);
        var rng = Rng.For("musica/industrial");
        int[] bass = [40, 40, 43, 40, 38, 38, 41, 36];
        for (int b = 0; b < bars; b++)
        {
            float t0 = b * 4 * beat;
            for (int q = 0; q < 4; q++)
            {
                float t = t0 + q * beat;
                if (q % 2 == 0) loop.Add(t, Instruments.Kick(0.4f, 110, 40), 0.55f);
                loop.Add(t + beat / 2, Instruments.NoiseHit(0.08f, 5000, 10000, 0.02f, rng), 0.12f);
                // The eight bass notes span two bars, so even bars play the first four and odd
                // bars the rest. They sound an octave down, and each fourth bar is raised three
                // semitones.
                loop.Add(t, Instruments.Pluck(Osc.NoteHz(bass[(b * 4 + q) % bass.Length] - 12 + (b % 4 == 3 ? 3 : 0)), beat * 0.9f, rng, 0.7f), 0.35f);
            }
            // A clang on the fourth beat, stepping through notes 64, 69 and 74. The 1.414 ratio
            // makes its overtones inharmonic, like struck metal.
            loop.Add(t0 + 3 * beat, Instruments.Fm(Osc.NoteHz(64 + (b % 3) * 5), 1.6f, 1.414, 4f, 0.4f, 0.2f), 0.18f);
            if (b % 4 == 2) loop.Add(t0 + beat, Instruments.NoiseHit(1.2f, 600, 6000, 0.4f, rng, 0.05f), 0.12f);
            if (b % 2 == 0)
                loop.Add(t0, Instruments.Pad(Osc.NoteHz(52 + (b % 8 < 4 ? 0 : -2)), 8 * beat, 700, 1.5f, 2f), 0.1f);
        }
        loop.ApplyCircular(new Reverb(1.2f, 0.8f, 0.3f, 0.3f).Process);
        return loop.Master(0.8f, 1.2f);
    }

    /// <summary>
    /// Twenty-eight bars at 110 beats a minute, about 61 s. The four-bar chord cycle fits seven
    /// times, so the seam falls between complete cycles.
    /// </summary>
    private static float[] Gallery()
    {
        const float beat = 60f / 110f;
        const int bars = 28;
        var loop = new LoopBuffer(beat * 4 * bars);
        var rng = Rng.For("musica/galeria");
        int[][] chords = [[62, 65, 69, 72], [55, 59, 62, 65], [60, 64, 67, 71], [57, 60, 64, 67]];
        int[] roots = [38, 43, 36, 45];
        for (int b = 0; b < bars; b++)
        {
            int c = b % 4;
            float t0 = b * 4 * beat;
            foreach (int n in chords[c])
            {
                loop.Add(t0, Instruments.Fm(Osc.NoteHz(n), 1.6f * beat, 1.0, 1.2f, 0.9f, 0.4f), 0.1f);
                loop.Add(t0 + 2.5f * beat, Instruments.Fm(Osc.NoteHz(n), 1.2f * beat, 1.0, 1.0f, 0.6f, 0.3f), 0.07f);
            }
            int[] walk = [roots[c], roots[c] + 4, roots[c] + 7, roots[c] + 9];
            for (int q = 0; q < 4; q++)
            {
                loop.Add(t0 + q * beat, Instruments.Pluck(Osc.NoteHz(walk[q]), beat * 0.95f, rng, 0.6f), 0.35f);
                // Two thirds of the way through the beat, which gives the swing.
                loop.Add(t0 + q * beat + beat * 0.66f, Instruments.NoiseHit(0.1f, 4000, 9000, 0.03f, rng), 0.08f);
                if (q % 2 == 1) loop.Add(t0 + q * beat, Instruments.NoiseHit(0.2f, 1500, 6000, 0.08f, rng), 0.1f);
            }
            // Odd bars answer with three falling notes, half a beat apart from the second beat: on
            // the second chord, 77, 74, 71.
            if (b % 2 == 1)
            {
                int top = chords[c][3] + 12;
                for (int k = 0; k < 3; k++)
                    loop.Add(t0 + (1 + k * 0.5f) * beat, Instruments.Fm(Osc.NoteHz(top - k * 3), 0.5f, 3.5, 1.2f, 0.25f, 0.08f), 0.09f);
            }
        }
        loop.ApplyCircular(new Reverb(1.1f, 0.78f, 0.25f, 0.35f).Process);
        return loop.Master(0.8f, 1.1f);
    }
}
