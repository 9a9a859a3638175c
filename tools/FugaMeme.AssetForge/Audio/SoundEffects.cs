/*
 * Synthesises the short sound effects in code and writes them as WAV files through the sink. Run
 * pairs each path constant with a function that renders samples, then renders, encodes and writes
 * the pairs in parallel. Voices come from FormantVoice, while the other sounds are built from
 * Instruments and layered by Sequence. Each renderer ends in Finish, so level and edge fades are
 * handled in one place. The renderers keep no shared state in this class. CharacterForge puts
 * several of the same path constants in the game's index, so a path changed here changes in both
 * places.
 */
using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Audio;

/// <summary>The game's one-shot sounds: hurt cries, death, pickups, the time freeze and the small interface sounds.</summary>
public static class SoundEffects
{
    /// <summary>
    /// Run names these three paths by position, but the index lists the whole array. A fourth path
    /// therefore also needs its own entry in Run, or the index would name a sound that Run does not
    /// write.
    /// </summary>
    public static readonly string[] MaleDamage = ["Audio/Dano/masculino_0.wav", "Audio/Dano/masculino_1.wav", "Audio/Dano/masculino_2.wav"];
    public const string FemaleDamage = "Audio/Dano/feminino_0.wav";
    public const string Death = "Audio/Efeitos/morte.wav";
    public const string Coin = "Audio/Efeitos/moeda.wav";
    public const string Heart = "Audio/Efeitos/coracao.wav";
    public const string Clock = "Audio/Efeitos/relogio.wav";
    public const string TimeStops = "Audio/Efeitos/parando_tempo.wav";
    public const string TimeResumes = "Audio/Efeitos/voltando_tempo.wav";
    public const string Microphone = "Audio/Efeitos/microfone.wav";
    public const string Click = "Audio/Efeitos/clique.wav";
    public const string Unlock = "Audio/Efeitos/liberado.wav";

    /// <summary>
    /// Returns after all sounds are written. An exception from a renderer or from the sink reaches
    /// the caller wrapped in an AggregateException.
    /// </summary>
    public static void Run(AssetSink sink)
    {
        // The list holds functions, not samples, so the rendering work happens inside the parallel
        // loop below and not while the list is built.
        var sounds = new List<(string Path, Func<float[]> Render)>
        {
            (MaleDamage[0], () => Cry("m0", 140, 'a', 0.32f, 0.5f)),
            (MaleDamage[1], () => Cry("m1", 115, 'o', 0.28f, 0.9f)),
            (MaleDamage[2], () => Cry("m2", 165, 'é', 0.22f, 0.4f)),
            (FemaleDamage, () => Cry("f0", 300, 'a', 0.26f, 0.3f)),
            (Death, Dying),
            (Coin, CoinChime),
            (Heart, HeartRise),
            (Clock, ClockTick),
            (TimeStops, () => TimeSweep(false)),
            (TimeResumes, () => TimeSweep(true)),
            (Microphone, () => Blips([1200, 1800])),
            (Click, SoftClick),
            (Unlock, UnlockFanfare),
        };
        // Sounds finish in no fixed order and sink.Write is called from several threads at once,
        // so a renderer must not depend on another one having run.
        Parallel.ForEach(sounds, s => sink.Write(s.Path, Wav.Encode(s.Render())));
    }

    /// <summary>
    /// The fade comes after mastering so that no later gain stage changes the faded ends. Callers
    /// that want a quieter sound pass a lower peak: 0.6 for Blips and 0.45 for SoftClick.
    /// </summary>
    private static float[] Finish(float[] s, float peak = 0.9f) => Mastering.FadeEnds(Mastering.Finish(s, peak, 1.2f), 0.004f);

    /// <summary>
    /// Speaks a short 'h' and then the vowel, with both pitches of the vowel derived from the base
    /// pitch. For 140 they are 140 * 1.3 = 182 and 140 * 0.85 = 119.
    /// </summary>
    private static float[] Cry(string seed, float pitch, char vowel, float length, float rough)
    {
        // The limit separates the calls in Run: 300 takes 1.15, while 140, 115 and 165 take 1. A
        // pitch of exactly 250 also takes 1.
        var v = new FormantVoice(pitch > 250 ? 1.15f : 1f, 6, 30, seed) { Breath = 0.2f, Roughness = rough };
        v.Say('h', 0.03f, pitch, 0.5f).Say(vowel, length, pitch * 1.3f, pitch * 0.85f, 1f, 0.15f).Rest(0.05f);
        return Finish(v.Render());
    }

    private static float[] Dying()
    {
        var v = new FormantVoice(1f, 6, 50, "morte") { Breath = 0.25f, Roughness = 0.8f };
        // The second vowel begins at 90, the pitch the first one ends on, so change the two values
        // together.
        v.Say('a', 0.9f, 220, 90, 1f, 0.3f).Say('u', 0.3f, 90, 70, 0.3f, 0f);
        var loop = new LoopBuffer(1.8f);
        loop.Add(0, v.Render());
        // 1.2 is the sum of the two vowel lengths, 0.9 + 0.3, which places the kick and the noise
        // where the voice stops. If a vowel length changes, both start times must follow.
        loop.Add(1.2f, Instruments.Kick(0.4f, 90, 40), 1.2f);
        loop.Add(1.2f, Instruments.NoiseHit(0.3f, 60, 800, 0.08f, Rng.For("queda")), 0.8f);
        return Finish(new Reverb(1f, 0.7f, 0.2f).Apply(loop.Samples));
    }

    /// <summary>
    /// Mixes sounds into one buffer, each at its own start time in seconds and with its own gain.
    /// Parts may overlap, and their samples are simply added, so the sum can pass 1 and levelling
    /// is left to Finish. At least one part is required, because Max throws on an empty sequence,
    /// and times must not be negative, because they become array positions.
    /// </summary>
    private static float[] Sequence(params (float Time, float[] Sound, float Gain)[] parts)
    {
        // The latest end decides the length, not the last part in the list. A sound of 0.25 s
        // starting at 0.07 s gives 0.07 + 0.25 + 0.05 = 0.37 s.
        float length = parts.Max(p => p.Time + p.Sound.Length / (float)Wav.SampleRate) + 0.05f;
        var buffer = new float[(int)(length * Wav.SampleRate)];
        foreach (var (time, sound, gain) in parts)
        {
            int start = (int)(time * Wav.SampleRate);
            // The second condition drops samples that would fall past the end of the buffer, whose
            // size was rounded down by the cast to int.
            for (int i = 0; i < sound.Length && start + i < buffer.Length; i++) buffer[start + i] += sound[i] * gain;
        }
        return buffer;
    }

    /// <summary>
    /// The second note starts at 0.07, the length given to the first, so the two follow each other
    /// without a planned gap.
    /// </summary>
    private static float[] CoinChime() => Finish(Sequence(
        (0f, Instruments.Chip(Osc.NoteHz(83), 0.07f, 0.25), 1f),
        (0.07f, Instruments.Chip(Osc.NoteHz(88), 0.25f, 0.25, 0.12f), 1f)));

    /// <summary>
    /// Notes start 0.08 apart but are given lengths of 0.4 to 0.6, so the earlier ones still sound
    /// when the later ones enter and the run builds into a chord.
    /// </summary>
    private static float[] HeartRise() => Finish(Sequence(
        (0f, Instruments.Fm(Osc.NoteHz(72), 0.4f, 2, 1.2f, 0.2f, 0.1f), 1f),
        (0.08f, Instruments.Fm(Osc.NoteHz(76), 0.4f, 2, 1.2f, 0.2f, 0.1f), 1f),
        (0.16f, Instruments.Fm(Osc.NoteHz(79), 0.5f, 2, 1.2f, 0.25f, 0.1f), 1f),
        (0.24f, Instruments.Fm(Osc.NoteHz(84), 0.6f, 2, 1.2f, 0.3f, 0.1f), 1f)));

    /// <summary>
    /// Two short strokes at 0 and 0.12, the second lower, are followed at 0.25 by a longer and
    /// slightly softer ring.
    /// </summary>
    private static float[] ClockTick() => Finish(Sequence(
        (0f, Instruments.Fm(2400, 0.06f, 1.41, 3, 0.015f, 0.01f), 1f),
        (0.12f, Instruments.Fm(1900, 0.06f, 1.41, 3, 0.015f, 0.01f), 1f),
        (0.25f, Instruments.Fm(Osc.NoteHz(91), 0.6f, 3.5, 1.5f, 0.25f, 0.1f), 0.8f)));

    /// <summary>The freeze: a long fall in pitch with a shimmer; the thaw: the same rising.</summary>
    private static float[] TimeSweep(bool rising)
    {
        // The two directions are not exact mirrors: the fall goes from 1400 to 120, the rise from
        // 150 to 1400.
        float from = rising ? 150 : 1400, to = rising ? 1400 : 120;
        float[] sweep = Instruments.Sweep(from, to, 1.2f, 9, 0.04f);
        // The factor puts the shimmer just above the octave of the main sweep: 1400 becomes 2814
        // instead of 2800.
        float[] shimmer = Instruments.Sweep(from * 2.01f, to * 2.01f, 1.2f, 13, 0.03f);
        float[] whoosh = Instruments.NoiseHit(1.2f, 300, 4000, 0.5f, Rng.For(rising ? "degelo" : "gelo"), 0.4f);
        // Turns the noise round for the freeze, so it plays backwards there and forwards in the
        // thaw. The reversal is done in place, which relies on the array belonging to this call
        // alone.
        if (!rising) Array.Reverse(whoosh);
        var mix = Sequence((0, sweep, 0.8f), (0, shimmer, 0.3f), (0, whoosh, 0.5f));
        // Reverb is applied before Finish so that the peak level and the end fades also cover what
        // the reverb adds.
        return Finish(new Reverb(1.3f, 0.75f, 0.3f).Apply(mix, 0.6f));
    }

    /// <summary>
    /// Starts are 0.09 apart and each blip is given a length of 0.06, which leaves a gap of about
    /// 0.03. For 1200 and 1800 the starts are 0 and 0.09. An empty array would make Sequence throw.
    /// </summary>
    private static float[] Blips(float[] pitches) => Finish(Sequence(pitches.Select((p, i) => (i * 0.09f, Instruments.Sweep(p, p, 0.06f), 1f)).ToArray()), 0.6f);

    /// <summary>
    /// Both layers start at 0 so that they are heard as one click, with the noise at 0.3 of its
    /// level under the tone.
    /// </summary>
    private static float[] SoftClick() => Finish(Sequence(
        (0f, Instruments.Fm(1500, 0.04f, 1.0, 1.5f, 0.008f, 0.005f), 1f),
        (0f, Instruments.NoiseHit(0.02f, 2000, 8000, 0.003f, Rng.For("clique")), 0.3f)), 0.45f);

    /// <summary>
    /// Three notes of 0.1 run back to back, so the fourth starts at 0.3. The low note in the last
    /// line starts with it and must move with it if the earlier lengths change.
    /// </summary>
    private static float[] UnlockFanfare() => Finish(Sequence(
        (0f, Instruments.Chip(Osc.NoteHz(72), 0.1f, 0.25), 1f),
        (0.1f, Instruments.Chip(Osc.NoteHz(76), 0.1f, 0.25), 1f),
        (0.2f, Instruments.Chip(Osc.NoteHz(79), 0.1f, 0.25), 1f),
        (0.3f, Instruments.Chip(Osc.NoteHz(84), 0.45f, 0.25, 0.2f), 1f),
        (0.3f, Instruments.Chip(Osc.NoteHz(60), 0.45f, 0.5, 0.2f), 0.6f)));
}
