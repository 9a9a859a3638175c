/*
 * Synthesises speech-like sounds from a queue of segments. Say and Rest append to the queue and
 * return the same object for chaining; Render then walks the queue sample by sample, gliding
 * pitch, loudness and formant centres, and mixes saw and noise through filters. Filters and phase
 * are made anew for each Render, but the queue and the random generator belong to the instance, so
 * a second Render repeats the segments with different noise.
 */
using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Audio;

/// <summary>
/// A cartoon voice: a glottal saw through three formant band-passes, driven by a list of segments
/// (vowels a e i o u, 'm' hum, 's' hiss, 'h' breath, '-' silence), each with a pitch glide.
/// </summary>
public sealed class FormantVoice(float formantScale = 1f, float vibratoHz = 5.5f, float vibratoCents = 30f, string seed = "voz")
{
    private readonly List<Segment> _segments = [];
    private readonly Rng _rng = Rng.For(seed);

    /// <summary>Breathiness mixed into every voiced sound (0..1).</summary>
    public float Breath { get; init; } = 0.08f;

    /// <summary>Random pitch roughness in semitones (screams, growls).</summary>
    public float Roughness { get; init; }

    /// <summary>
    /// Pitches are in hertz and amplitudes are plain gains; both move in a straight line across the
    /// segment.
    /// </summary>
    public FormantVoice Say(char sound, float seconds, float pitchFrom, float pitchTo, float ampFrom = 1f, float ampTo = 1f)
    {
        _segments.Add(new Segment(sound, seconds, pitchFrom, pitchTo, ampFrom, ampTo));
        return this;
    }

    public FormantVoice Say(char sound, float seconds, float pitch, float amp = 1f) => Say(sound, seconds, pitch, pitch, amp, amp);

    public FormantVoice Rest(float seconds) => Say('-', seconds, 100, 100, 0, 0);

    public float Seconds => _segments.Sum(s => s.Seconds);

    /// <summary>
    /// Needs at least one segment, since the first sample already reads index 0.
    /// </summary>
    public float[] Render()
    {
        int total = (int)(Seconds * Wav.SampleRate) + 1;
        var output = new float[total];
        var f1 = Biquad.BandPass(700, 6);
        var f2 = Biquad.BandPass(1200, 8);
        var f3 = Biquad.BandPass(2500, 10);
        var hiss = Biquad.HighPass(4000, 0.7f);
        var hum = Biquad.LowPass(320, 0.9f);
        double phase = 0;
        float amp = 0, c1 = 700, c2 = 1200, c3 = 2500;
        float rough = 0, roughTarget = 0;
        int seg = 0;
        float segStart = 0;
        for (int i = 0; i < total; i++)
        {
            float t = (float)i / Wav.SampleRate;
            // A loop, so that segments shorter than one sample are stepped over. The bound holds
            // the last segment for the extra sample at the end.
            while (seg < _segments.Count - 1 && t >= segStart + _segments[seg].Seconds)
            {
                segStart += _segments[seg].Seconds;
                seg++;
            }
            Segment s = _segments[seg];
            float u = Math.Clamp((t - segStart) / s.Seconds, 0, 1);
            float pitch = s.PitchFrom + (s.PitchTo - s.PitchFrom) * u;
            float targetAmp = s.AmpFrom + (s.AmpTo - s.AmpFrom) * u;
            if (s.Sound == '-') targetAmp = 0;
            // Loudness closes 0.4% of the gap per sample, a time constant of about 250 samples, so
            // a jump between segments doesn't click.
            amp += (targetAmp - amp) * 0.004f;

            if (i % 441 == 0) roughTarget = _rng.Noise() * Roughness;
            rough += (roughTarget - rough) * 0.01f;
            // Cents become semitones: 30 gives ±0.3, which moves a 200 Hz pitch between about
            // 196.6 and 203.5 Hz.
            float vibrato = MathF.Sin(2 * MathF.PI * vibratoHz * t) * vibratoCents / 100f;
            double hz = pitch * Math.Pow(2, (vibrato + rough) / 12.0);
            double step = hz / Wav.SampleRate;
            // Adding up steps keeps the wave continuous while the pitch changes; computing it from
            // hz * t would make it jump.
            phase += step;
            float noise = _rng.Noise();

            (float t1, float t2, float t3) = Formants(s.Sound);
            c1 += (t1 * formantScale - c1) * 0.003f;
            c2 += (t2 * formantScale - c2) * 0.003f;
            c3 += (t3 * formantScale - c3) * 0.003f;
            // The centres glide on every sample, but the filters are retuned only on each 32nd to
            // save work. Sample 0 is included, so these settings replace the ones given at
            // creation straight away.
            if (i % 32 == 0)
            {
                f1.SetBandPass(c1, 5);
                f2.SetBandPass(c2, 7);
                f3.SetBandPass(c3, 9);
            }

            float source = Osc.Saw(phase, step) * (1 - Breath) + noise * Breath;
            // Runs for every sound, even silence, so the formant filters are already in motion
            // when a vowel follows a hum or hiss.
            float voiced = f1.Process(source) * 1.0f + f2.Process(source) * 0.55f + f3.Process(source) * 0.25f;
            float sample = s.Sound switch
            {
                's' => hiss.Process(noise) * 0.5f,
                'h' => (f1.Process(noise) + f2.Process(noise) * 0.6f) * 0.6f,
                'm' => hum.Process(source) * 0.8f,
                _ => voiced * 2.2f,
            };
            output[i] = sample * amp;
        }
        return output;
    }

    /// <summary>
    /// Centre frequencies in hertz before formantScale: at 1.2, 'a' becomes 912, 1380 and 3000.
    /// Sounds without a row, such as 'm' and '-', pull the centres to the neutral last row, and the
    /// next vowel glides from there.
    /// </summary>
    private static (float, float, float) Formants(char sound) => sound switch
    {
        'a' => (760, 1150, 2500),
        'e' => (500, 1800, 2500),
        'i' => (300, 2250, 3000),
        'o' => (540, 850, 2400),
        'u' => (320, 780, 2250),
        'é' => (620, 1650, 2450),
        _ => (500, 1400, 2500),
    };

    private readonly record struct Segment(char Sound, float Seconds, float PitchFrom, float PitchTo, float AmpFrom, float AmpTo);
}
