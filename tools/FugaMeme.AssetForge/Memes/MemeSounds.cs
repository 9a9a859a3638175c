/*
 * Turns a meme design into one seamless loop of float samples, built entirely from synthesised
 * sound. Render seeds a random generator from the design's name, picks a builder by sound kind,
 * and masters the buffer it returns. A builder sizes a loop in seconds, mixes voices, instrument
 * hits or its own samples into it, and in some cases finishes with Echo. The parameter p
 * multiplies frequencies and k multiplies durations, though some values are deliberately plain
 * numbers that follow neither. The generator is shared by everything drawn within a loop, so
 * adding, removing or reordering a draw changes the random values that come after it.
 */
using System.Globalization;
using FugaMeme.AssetForge.Audio;
using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Memes;

/// <summary>
/// Synthesises each meme's loop. Every loop is built in a <see cref="LoopBuffer"/>, so sounds that run past
/// the end continue at the start and the loop has no seam.
/// </summary>
public static class MemeSounds
{
    /// <summary>
    /// The generator is keyed by the name plus a suffix, so renaming a design changes the random
    /// details of its sound even when Kind, Pitch and Tempo stay the same. A kind with no arm in
    /// the switch throws instead of yielding silence.
    /// </summary>
    public static float[] Render(MemeDesign design)
    {
        MemeSound s = design.Sound;
        var rng = Rng.For(design.Name + "/sound");
        // k is the inverse of tempo because the builders multiply durations by it: Tempo 2 gives k
        // = 0.5, and a 2.4 s laugh loop becomes 1.2 s. Tempo must be above zero, since float
        // division by 0 gives infinity and no exception.
        float p = s.Pitch, k = 1f / s.Tempo;
        LoopBuffer loop = s.Kind switch
        {
            MemeSoundKind.Laugh => Laugh(rng, 240 * p, k, 'a'),
            MemeSoundKind.HoHo => HoHo(rng, p, k),
            MemeSoundKind.EvilLaugh => EvilLaugh(rng, p, k),
            MemeSoundKind.Giggle => Giggle(rng, p, k),
            MemeSoundKind.Scream => Scream(rng, p, k),
            MemeSoundKind.BabyCry => BabyCry(rng, p, k),
            MemeSoundKind.Om => Om(rng, p, k),
            MemeSoundKind.Moan => Moan(rng, p, k),
            MemeSoundKind.Meow => Meow(rng, p, k),
            MemeSoundKind.Purr => Purr(rng, p, k),
            MemeSoundKind.Bark => Bark(rng, p, k),
            MemeSoundKind.Croak => Croak(rng, p, k),
            MemeSoundKind.Coo => Coo(rng, p, k),
            MemeSoundKind.Quack => Quack(rng, p, k),
            MemeSoundKind.Hoot => Hoot(rng, p, k),
            MemeSoundKind.Roar => Roar(rng, p, k),
            MemeSoundKind.Squeak => Squeak(rng, p, k),
            MemeSoundKind.Growl => Growl(rng, p, k),
            MemeSoundKind.Jingle => Jingle(p, k),
            MemeSoundKind.MusicBox => MusicBox(rng, p, k),
            MemeSoundKind.Theremin => Theremin(p, k),
            MemeSoundKind.Glitch => Glitch(rng, p, k),
            MemeSoundKind.Bubbles => Bubbles(rng, p, k),
            MemeSoundKind.Pops => Pops(rng, p, k),
            MemeSoundKind.Xylophone => Xylophone(rng, p, k),
            MemeSoundKind.SadTrombone => SadTrombone(p, k),
            MemeSoundKind.WhistleBoom => WhistleBoom(rng, p, k),
            MemeSoundKind.Shout => Shout(rng, p, k),
            MemeSoundKind.Gossip => Gossip(rng, p, k),
            MemeSoundKind.Thunder => Thunder(rng, p, k),
            MemeSoundKind.Chatter => Chatter(rng, p, k),
            MemeSoundKind.Spit => Spit(rng, p, k),
            MemeSoundKind.Cheer => Cheer(rng, p, k),
            MemeSoundKind.Grumble => Grumble(rng, p, k),
            MemeSoundKind.Shush => Shush(rng, p, k),
            MemeSoundKind.Hum => Hum(rng, p, k),
            MemeSoundKind.Wobble => WobbleBass(rng, p, k),
            MemeSoundKind.Gulp => Gulp(rng, p, k),
            MemeSoundKind.Drums => Drums(rng, p, k),
            MemeSoundKind.Huh => Huh(rng, p, k),
            _ => throw new ArgumentOutOfRangeException(nameof(design), s.Kind, "unknown sound"),
        };
        // Mastering comes after the builder has returned, so it works on the complete mix, reverb
        // included. Gains inside the builders are therefore relative levels within one loop.
        return loop.Master(0.97f, 1.6f);
    }

    /// <summary>
    /// Takes one number from the generator per call and hands it to the voice as text, so two
    /// voices with equal settings still get different keys. The invariant culture keeps that text
    /// independent of the machine's locale.
    /// </summary>
    private static FormantVoice Voice(Rng rng, float scale = 1f, float vibHz = 5.5f, float vibCents = 30f, float breath = 0.08f, float rough = 0f) =>
        new(scale, vibHz, vibCents, rng.NextULong().ToString(CultureInfo.InvariantCulture)) { Breath = breath, Roughness = rough };

    /// <summary>
    /// Processes what is already in the buffer, so it has to come after the last Add; a clip mixed
    /// in later would stay dry. A new Reverb is made per call, so no tail carries over from another
    /// loop.
    /// </summary>
    private static void Echo(LoopBuffer loop, float size, float wet) =>
        loop.ApplyCircular(new Reverb(size, 0.78f, wet, 0.35f).Process);

    /// <summary>
    /// Two bursts of four and five syllables, each burst with its own voice. A syllable lasts 0.145
    /// s at k = 1, so the bursts take 0.58 s and 0.725 s, and the rest of the 2.4 s is pause and
    /// echo.
    /// </summary>
    private static LoopBuffer Laugh(Rng rng, float pitch, float k, char vowel)
    {
        var loop = new LoopBuffer(2.4f * k);
        float t = 0;
        for (int group = 0; group < 2; group++)
        {
            var v = Voice(rng, 1f, 6, 20, 0.15f, 0.3f);
            int n = 4 + group;
            for (int i = 0; i < n; i++)
            {
                // Pitch drops by 7% of the base per syllable and the second burst sits 8% higher.
                // With a base of 240 the first burst starts at 300, 283.2, 266.4 and 249.6 Hz, and
                // the second opens at 324 Hz.
                float f0 = pitch * (1.25f - 0.07f * i) * (group == 1 ? 1.08f : 1f);
                v.Say('h', 0.045f * k, f0, 0.5f).Say(vowel, 0.1f * k, f0, f0 * 0.9f, 1f, 0.6f);
            }
            loop.Add(t, v.Render());
            // The next start is taken from the voice's own length, so changing the syllable count
            // or durations moves the second burst along with it.
            t += v.Seconds + 0.3f * k;
        }
        Echo(loop, 0.9f, 0.18f);
        return loop;
    }

    private static LoopBuffer HoHo(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.2f * k);
        var v = Voice(rng, 0.9f, 5, 25, 0.12f, 0.2f);
        // The drop of 8 Hz per syllable is not multiplied by p: at p = 1 the vowels start at 135,
        // 127 and 119 Hz, at p = 2 at 270, 262 and 254 Hz. Each syllable with its rest takes 0.4k,
        // so the voice is done at 1.2k, before the bell at 1.35k.
        for (int i = 0; i < 3; i++) v.Say('h', 0.06f * k, 120 * p, 0.4f).Say('o', 0.26f * k, 135 * p - i * 8, 110 * p - i * 8, 1f, 0.4f).Rest(0.08f * k);
        loop.Add(0, v.Render());
        // The bell lasts 0.5 s whatever the tempo. Once k falls below about 0.59 it no longer fits
        // in the remaining 0.85k, and its tail wraps onto the first syllable.
        loop.Add(1.35f * k, Instruments.Fm(Osc.NoteHz(84) * p, 0.5f, 3.5, 2f, 0.15f, 0.1f), 0.25f);
        Echo(loop, 1.1f, 0.2f);
        return loop;
    }

    private static LoopBuffer EvilLaugh(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(3.0f * k);
        var v = Voice(rng, 0.85f, 5, 25, 0.12f, 0.6f);
        v.Say('m', 0.18f * k, 110 * p, 120 * p).Say('u', 0.14f * k, 130 * p).Say('a', 0.35f * k, 150 * p, 170 * p);
        // Here the step is inside the factor p, so the fall keeps its musical size at any pitch:
        // at p = 1 the vowels start at 170, 158, 146, 134 and 122 Hz. Intro and laughs take 1.52k
        // together, leaving nearly half the loop for the long echo.
        for (int i = 0; i < 5; i++) v.Say('h', 0.05f * k, 160 * p, 0.6f).Say('a', 0.12f * k, (170 - i * 12) * p, (150 - i * 12) * p, 1f, 0.6f);
        loop.Add(0.05f, v.Render());
        Echo(loop, 1.5f, 0.35f);
        return loop;
    }

    private static LoopBuffer Giggle(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(1.8f * k);
        var v = Voice(rng, 1.25f, 7, 40, 0.2f, 0.4f);
        for (int i = 0; i < 7; i++)
        {
            // The i % 3 term climbs 0, 25, 50 Hz and starts over, giving a repeating three-note
            // lilt, while the random part keeps the rounds from matching. At p = 1 the result lies
            // between 350 and 460 Hz.
            float f0 = (380 + rng.Range(-30, 30) + (i % 3) * 25) * p;
            v.Say('h', 0.03f * k, f0, 0.4f).Say('i', 0.075f * k, f0, f0 * 1.05f, 1f, 0.5f);
        }
        v.Rest(0.4f * k);
        loop.Add(0, v.Render());
        return loop;
    }

    private static LoopBuffer Scream(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.6f * k);
        var v = Voice(rng, 1.1f, 7, 60, 0.22f, 1.2f);
        v.Say('a', 0.15f * k, 380 * p, 560 * p, 0.3f, 1f).Say('a', 0.9f * k, 560 * p, 620 * p).Say('é', 0.35f * k, 620 * p, 420 * p, 1f, 0.2f);
        loop.Add(0, v.Render());
        // A second, separately keyed voice answers the first. The first scream lasts 1.4k, so
        // starting at 1.55k leaves a short breath between them.
        var v2 = Voice(rng, 1.15f, 8, 70, 0.25f, 1.4f);
        v2.Say('i', 0.1f * k, 600 * p, 700 * p, 0.2f, 0.9f).Say('i', 0.5f * k, 700 * p, 520 * p, 0.9f, 0.1f);
        loop.Add(1.55f * k, v2.Render(), 0.8f);
        Echo(loop, 0.8f, 0.15f);
        return loop;
    }

    private static LoopBuffer BabyCry(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(3.0f * k);
        for (int i = 0; i < 2; i++)
        {
            var v = Voice(rng, 1.3f, 8, 80, 0.12f, 0.5f);
            v.Say('u', 0.12f * k, 420 * p, 480 * p, 0.3f, 1f).Say('a', 0.7f * k, 500 * p, 560 * p).Say('a', 0.35f * k, 560 * p, 380 * p, 1f, 0.1f);
            // Starts are half a loop apart and a cry lasts 1.17k, so the 0.33k gap between the two
            // cries equals the gap across the loop point, and the repeat is not heard as a longer
            // pause.
            loop.Add(i * 1.5f * k, v.Render());
        }
        return loop;
    }

    private static LoopBuffer Om(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(4.0f * k);
        var v = Voice(rng, 0.9f, 4, 12, 0.05f);
        v.Say('o', 1.6f * k, 118 * p, 120 * p, 0.1f, 1f).Say('m', 1.8f * k, 120 * p, 118 * p, 1f, 0.2f);
        loop.Add(0.2f, v.Render());
        // The bowl tone keeps its 3.8 s at any tempo. At k = 1 it fits in the 4 s loop; at k = 0.5
        // the loop is 2 s and the tone wraps round and overlaps its own start.
        loop.Add(0, Instruments.Fm(Osc.NoteHz(72) * p, 3.8f, 3.46, 1.5f, 1.2f, 0.6f), 0.5f);
        Echo(loop, 1.4f, 0.3f);
        return loop;
    }

    private static LoopBuffer Moan(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(3.2f * k);
        var v = Voice(rng, 0.95f, 4.5f, 90, 0.25f, 0.4f);
        // Each segment begins at the pitch where the last one ended (210, then 160), so the three
        // vowels join into one glide. Change such pairs together or the moan will jump.
        v.Say('u', 0.9f * k, 170 * p, 210 * p, 0.1f, 1f).Say('o', 0.8f * k, 210 * p, 160 * p).Say('u', 0.9f * k, 160 * p, 150 * p, 1f, 0.1f);
        loop.Add(0, v.Render());
        Echo(loop, 1.6f, 0.4f);
        return loop;
    }

    private static LoopBuffer Meow(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.4f * k);
        for (int i = 0; i < 2; i++)
        {
            var v = Voice(rng, 1.3f, 6, 30, 0.1f);
            float up = i == 1 ? 1.25f : 1f;
            // The factor turns the second meow into a question. At p = 1 the first ends by falling
            // from 600 to 520 Hz; the second, with up = 1.25 applied once and then twice, rises
            // from 750 to 812.5 Hz.
            v.Say('m', 0.05f * k, 480 * p).Say('i', 0.1f * k, 520 * p, 650 * p).Say('a', 0.25f * k, 680 * p, 620 * p * up).Say('u', 0.16f * k, 600 * p * up, 520 * p * up * up, 1f, 0.1f);
            loop.Add(0.1f + i * 1.2f * k, v.Render());
        }
        return loop;
    }

    private static LoopBuffer Purr(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.6f * k);
        // The purr is filled in sample by sample for 1.7k, just short of the trill at 1.75k, so
        // the two do not overlap.
        var purr = new float[(int)(1.7f * k * Wav.SampleRate)];
        var lp = Biquad.LowPass(380, 0.8f);
        for (int i = 0; i < purr.Length; i++)
        {
            float t = (float)i / Wav.SampleRate;
            // Swings between 0 and 1 at 24 pulses per second. Squaring it below narrows the pulses
            // (0.5 becomes 0.25), which makes separate throbs instead of a smooth tremolo. The
            // rate ignores k, so tempo alters the length of the purr but not its flutter.
            float am = 0.5f + 0.5f * MathF.Sin(2 * MathF.PI * 24 * t);
            // The filter remembers earlier samples, so one instance must run through the buffer in
            // order.
            purr[i] = lp.Process(rng.Noise()) * am * am * Env.Bump(t, 1.7f * k) * 3f;
        }
        loop.Add(0, purr);
        var v = Voice(rng, 1.05f, 5, 20, 0.12f, 0.3f);
        v.Say('m', 0.06f * k, 240 * p).Say('a', 0.3f * k, 280 * p, 250 * p).Say('u', 0.3f * k, 250 * p, 200 * p, 1f, 0.1f);
        loop.Add(1.75f * k, v.Render());
        return loop;
    }

    private static LoopBuffer Bark(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.0f * k);
        // Two barks, a pause, then three. These are times at k = 1 and are scaled when added; a
        // bark lasts 0.16k, so none overlaps the next.
        float[] times = [0, 0.28f, 1.0f, 1.24f, 1.48f];
        foreach (float t in times)
        {
            var v = Voice(rng, 1.05f, 0, 0, 0.3f, 0.8f);
            v.Say('a', 0.07f * k, 420 * p, 480 * p, 0.4f, 1f).Say('u', 0.09f * k, 460 * p, 300 * p, 1f, 0.1f);
            loop.Add(t * k, v.Render());
        }
        Echo(loop, 0.6f, 0.12f);
        return loop;
    }

    private static LoopBuffer Croak(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.0f * k);
        for (int i = 0; i < 3; i++)
        {
            var v = Voice(rng, 0.8f, 0, 0, 0.15f, 0.5f);
            v.Say('o', 0.12f * k, 95 * p, 85 * p, 0.5f, 1f).Say('e', 0.1f * k, 85 * p, 120 * p, 1f, 0.2f);
            float[] croak = v.Render();
            // Multiplies the voice by a 32 Hz wave between 0.2 and 1.0 to make the rattle. A 0.22
            // s croak holds about seven pulses, and a slower tempo adds pulses instead of slowing
            // them.
            for (int j = 0; j < croak.Length; j++) croak[j] *= 0.6f + 0.4f * MathF.Sin(2 * MathF.PI * 32 * j / Wav.SampleRate);
            // Places the croaks at 0, 0.3k and 1.0k: a quick pair, then a late one.
            loop.Add((i == 2 ? 1.0f : i * 0.3f) * k, croak);
        }
        loop.Add(1.45f * k, Instruments.Sweep(600 * p, 1100 * p, 0.12f), 0.4f);
        return loop;
    }

    private static LoopBuffer Coo(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.5f * k);
        float[] starts = [0, 0.55f, 1.1f];
        for (int i = 0; i < starts.Length; i++)
        {
            var v = Voice(rng, 0.75f, 11, 60, 0.2f);
            // The third coo is twice as long and falls further, to 240 Hz where the others stop at
            // 280, which closes the phrase.
            float len = i == 2 ? 0.7f : 0.35f;
            v.Say('u', 0.05f * k, 280 * p, 0.3f).Say('u', len * k, 300 * p, (i == 2 ? 240 : 280) * p, 1f, 0.1f);
            float[] coo = v.Render();
            for (int j = 0; j < coo.Length; j++) coo[j] *= 0.75f + 0.25f * MathF.Sin(2 * MathF.PI * 14 * j / Wav.SampleRate);
            loop.Add(starts[i] * k, coo);
        }
        return loop;
    }

    private static LoopBuffer Quack(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(1.6f * k);
        foreach (float t in new[] { 0f, 0.3f, 0.9f })
        {
            var v = Voice(rng, 1.5f, 0, 0, 0.05f, 0.6f);
            v.Say('é', 0.06f * k, 320 * p, 360 * p, 0.5f, 1f).Say('a', 0.14f * k, 340 * p, 260 * p, 1f, 0.1f);
            loop.Add(t * k, v.Render());
        }
        return loop;
    }

    private static LoopBuffer Hoot(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(3.0f * k);
        float[] starts = [0, 0.7f, 0.95f];
        foreach (float t in starts)
        {
            var v = Voice(rng, 0.8f, 3, 10, 0.35f);
            // t is compared before it is scaled by k, so the test picks out the first hoot at any
            // tempo. The second starts at 0.7k and lasts 0.25k, so it ends just as the third
            // begins at 0.95k.
            v.Say('h', 0.05f * k, 380 * p, 0.4f).Say('u', (t == 0 ? 0.45f : 0.2f) * k, 390 * p, 360 * p, 1f, 0.1f);
            loop.Add(t * k, v.Render());
        }
        Echo(loop, 1.4f, 0.35f);
        return loop;
    }

    private static LoopBuffer Roar(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(3.0f * k);
        var v = Voice(rng, 0.75f, 3, 40, 0.45f, 2.2f);
        v.Say('a', 0.3f * k, 90 * p, 120 * p, 0.2f, 1f).Say('a', 0.9f * k, 120 * p, 110 * p).Say('o', 0.6f * k, 110 * p, 70 * p, 1f, 0.05f);
        loop.Add(0, v.Render());
        // The noise bed under the voice uses 80 and 900 unscaled, so Pitch moves the voice but not
        // the rumble.
        loop.Add(0, Instruments.NoiseHit(1.6f * k, 80, 900, 0.6f, rng, 0.2f), 0.5f);
        Echo(loop, 1.3f, 0.25f);
        return loop;
    }

    private static LoopBuffer Squeak(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(1.6f * k);
        float t = 0;
        for (int i = 0; i < 6; i++)
        {
            float from = (1500 + rng.Range(0, 600)) * p;
            loop.Add(t, Instruments.Sweep(from, from * rng.Range(1.2f, 1.6f), 0.07f * k), 0.6f);
            // A longer step after every third squeak groups them in threes: starts at 0, 0.1, 0.2,
            // 0.5, 0.6 and 0.7 times k. The voiced squeak at 1.2k follows once they are over.
            t += (i % 3 == 2 ? 0.3f : 0.1f) * k;
        }
        var v = Voice(rng, 1.6f, 9, 60, 0.1f);
        v.Say('i', 0.25f * k, 900 * p, 1100 * p, 1f, 0.1f);
        loop.Add(1.2f * k, v.Render(), 0.7f);
        return loop;
    }

    private static LoopBuffer Growl(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.0f * k);
        var v = Voice(rng, 0.8f, 0, 0, 0.35f, 1.5f);
        v.Say('o', 0.8f * k, 85 * p, 95 * p, 0.3f, 1f).Say('a', 0.4f * k, 95 * p, 80 * p, 1f, 0.1f);
        float[] g = v.Render();
        // The gain runs from 0.1 to 1.0 at 27 Hz, a deeper cut than in Croak, so the growl almost
        // breaks up between pulses.
        for (int j = 0; j < g.Length; j++) g[j] *= 0.55f + 0.45f * MathF.Sin(2 * MathF.PI * 27 * j / Wav.SampleRate);
        loop.Add(0, g);
        foreach (float t in new[] { 0f, 0.5f, 1.0f, 1.25f, 1.5f }) loop.Add(t * k, Instruments.Kick(0.3f), 0.8f);
        loop.Add(1.0f * k, Instruments.NoiseHit(0.2f, 800, 6000, 0.06f, rng), 0.5f);
        return loop;
    }

    private static LoopBuffer Jingle(float p, float k)
    {
        float beat = 0.214f * k;
        // The 16 beats must match the 16 melody entries and the four bass notes of four beats
        // each. With a longer melody and the same buffer, the extra notes would wrap round and
        // sound over the opening.
        var loop = new LoopBuffer(16 * beat);
        int[] melody = [72, 76, 79, 84, 79, 76, 77, 81, 84, 81, 79, 76, 74, 79, 83, 84];
        int[] bass = [48, 48, 53, 55];
        for (int i = 0; i < melody.Length; i++)
            loop.Add(i * beat, Instruments.Chip(Osc.NoteHz(melody[i]) * p, beat * 0.8f, 0.25), 0.5f);
        for (int i = 0; i < bass.Length; i++)
            loop.Add(i * 4 * beat, Instruments.Chip(Osc.NoteHz(bass[i]) * p, beat * 3.6f, 0.5), 0.45f);
        return loop;
    }

    private static LoopBuffer MusicBox(Rng rng, float p, float k)
    {
        float beat = 0.3f * k;
        var loop = new LoopBuffer(14 * beat);
        int[] melody = [81, 76, 77, 74, 76, 72, 74, 69, 71, 68, 69, 0, 64, 0];
        for (int i = 0; i < melody.Length; i++)
        {
            // 0 marks a rest and has to be skipped before it is turned into a frequency. A rest
            // also takes no detune from the generator, so swapping a rest for a note shifts the
            // detune of later notes.
            if (melody[i] == 0) continue;
            double detune = 1 + rng.Range(-0.012f, 0.012f);
            // Notes ring for 1.4 s although a beat is 0.3 s at k = 1, so several sound at once.
            // The last one starts at 3.6 s in a 4.2 s loop, and its final 0.8 s wraps over the
            // opening.
            loop.Add(i * beat, Instruments.Fm(Osc.NoteHz(melody[i]) * p * detune, 1.4f, 4.0, 1.2f, 0.5f, 0.08f), 0.5f);
        }
        Echo(loop, 1.6f, 0.4f);
        return loop;
    }

    private static LoopBuffer Theremin(float p, float k)
    {
        var loop = new LoopBuffer(3.2f * k);
        float[] notes = [69, 74, 72, 77, 76, 67];
        float step = loop.Seconds / notes.Length;
        double phase = 0;
        float hz = (float)Osc.NoteHz(notes[^1]);
        for (int i = 0; i < loop.Length; i++)
        {
            float t = (float)i / Wav.SampleRate;
            // Rounding could make t / step reach the number of notes near the end, so the index is
            // held at the last note.
            int n = Math.Min(notes.Length - 1, (int)(t / step));
            float target = (float)Osc.NoteHz(notes[n]) * p;
            // Closes 0.09% of the remaining distance per sample, so the pitch slides between notes
            // instead of jumping. As this counts samples and not seconds, the speed of the slide
            // depends on the sample rate and not on k.
            hz += (target - hz) * 0.0009f;
            float f = hz * (1 + 0.018f * MathF.Sin(2 * MathF.PI * 6.2f * t));
            // Phase is summed in cycles from the current frequency. Computing it as f * t instead
            // would make the wave jump whenever the glide or vibrato changes f.
            phase += f / Wav.SampleRate;
            loop.Samples[i] = Osc.Sine(phase) * 0.8f + Osc.Sine(phase * 2) * 0.12f;
        }
        Echo(loop, 1.2f, 0.3f);
        return loop;
    }

    private static LoopBuffer Glitch(Rng rng, float p, float k)
    {
        float step = 0.125f * k;
        var loop = new LoopBuffer(16 * step);
        for (int i = 0; i < 16; i++)
        {
            // About one step in five stays silent. A skipped step makes none of the draws below,
            // so changing this chance alters the whole pattern, not just its density.
            if (rng.Chance(0.2)) continue;
            int note = 72 + rng.Next(24);
            loop.Add(i * step, Instruments.Chip(Osc.NoteHz(note) * p, step * rng.Range(0.3f, 0.9f), rng.Chance(0.5) ? 0.125 : 0.5), 0.5f);
            if (rng.Chance(0.25)) loop.Add(i * step, Instruments.NoiseHit(0.05f, 2000, 9000, 0.02f, rng), 0.6f);
        }
        loop.Add(10 * step, Instruments.Sweep(1600 * p, 120 * p, 0.6f * k, 0, 0, square: true), 0.5f);
        // coarse sample-and-hold for the broken-circuit sound
        float held = 0;
        for (int i = 0; i < loop.Length; i++)
        {
            // Takes a new value every third sample and rounds it to sixths: 0.4 becomes 2/6, and
            // 0.08 becomes 0. It runs after the last Add so that notes, noise and sweep are all
            // roughened alike.
            if (i % 3 == 0) held = MathF.Round(loop.Samples[i] * 6) / 6;
            loop.Samples[i] = held;
        }
        return loop;
    }

    private static LoopBuffer Bubbles(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.0f * k);
        for (int i = 0; i < 14; i++)
        {
            float from = rng.Range(250, 500) * p;
            // A start may fall anywhere in the loop, and late bubbles wrap round. C# evaluates
            // arguments left to right, so the draws run start, ratio, length, gain; reordering
            // them into locals would change the sound. The count of 14 is fixed, so a faster tempo
            // packs them closer.
            loop.Add(rng.Range(0, loop.Seconds), Instruments.Sweep(from, from * rng.Range(2.2f, 3.5f), rng.Range(0.04f, 0.09f)), rng.Range(0.3f, 0.7f));
        }
        var v = Voice(rng, 0.8f, 0, 0, 0.1f);
        v.Say('u', 0.08f * k, 180 * p, 0.8f).Say('o', 0.1f * k, 160 * p, 140 * p, 0.8f, 0.1f);
        loop.Add(0.9f * k, v.Render());
        return loop;
    }

    private static LoopBuffer Pops(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.0f * k);
        float t = 0;
        while (t < loop.Seconds)
        {
            float bright = rng.Range(1200, 3500) * p;
            loop.Add(t, Instruments.NoiseHit(0.06f, bright * 0.5f, bright * 2, 0.012f, rng), rng.Range(0.6f, 1f));
            loop.Add(t, Instruments.Sweep(bright * 0.4f, bright * 0.2f, 0.03f), 0.3f);
            // The step is never below 0.04k, so the loop ends. With steps up to 0.2k in a buffer
            // of 2.0k, there are roughly 10 to 50 pops.
            t += rng.Range(0.04f, 0.2f) * k;
        }
        return loop;
    }

    private static LoopBuffer Xylophone(Rng rng, float p, float k)
    {
        float step = 0.16f * k;
        var loop = new LoopBuffer(16 * step);
        int[] notes = [64, 67, 69, 70, 69, 67, 64, 0, 62, 64, 67, 64, 62, 59, 57, 0];
        for (int i = 0; i < notes.Length; i++)
        {
            // The rest test uses the raw entry, before the octave is added; after adding 12, a
            // rest would look like a real note.
            if (notes[i] != 0) loop.Add(i * step, Instruments.Fm(Osc.NoteHz(notes[i] + 12) * p, 0.4f, 3.0, 2.2f, 0.12f, 0.03f), 0.6f);
            if (i % 2 == 1) loop.Add(i * step, Instruments.NoiseHit(0.04f, 1500, 5000, 0.01f, rng), 0.5f);
        }
        return loop;
    }

    private static LoopBuffer SadTrombone(float p, float k)
    {
        var loop = new LoopBuffer(3.4f * k);
        int[] notes = [55, 54, 53, 52];
        float[] lengths = [0.45f, 0.45f, 0.45f, 1.5f];
        float t = 0.05f;
        for (int i = 0; i < notes.Length; i++)
        {
            float[] n = Instruments.Wobble(Osc.NoteHz(notes[i]) * p, lengths[i] * k, i == 3 ? 5.5f : 2.2f, 300, 1500);
            loop.Add(t, n, 0.9f);
            // The gap of 0.05 s is not scaled. At k = 1 the notes start at 0.05, 0.55, 1.05 and
            // 1.55 s, and the long last one ends at 3.05 s in a 3.4 s loop.
            t += lengths[i] * k + 0.05f;
        }
        return loop;
    }

    private static LoopBuffer WhistleBoom(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.6f * k);
        loop.Add(0, Instruments.Sweep(700 * p, 2600 * p, 1.0f * k, 7, 0.02f), 0.45f);
        // The boom lands exactly where the 1.0k whistle ends, so move both together. It lasts 1.4
        // s at any tempo, and for k below 0.875 its tail wraps under the next whistle.
        loop.Add(1.0f * k, Instruments.NoiseHit(1.4f, 40, 2500, 0.35f, rng), 1.2f);
        loop.Add(1.0f * k, Instruments.Kick(0.6f, 120, 35), 1f);
        loop.Add(1.05f * k, Instruments.NoiseHit(0.9f, 2000, 9000, 0.15f, rng), 0.35f);
        return loop;
    }

    private static LoopBuffer Shout(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.2f * k);
        char[] vowels = ['é', 'o', 'a'];
        float[] starts = [0, 0.45f, 1.1f];
        for (int i = 0; i < 3; i++)
        {
            // Above a pitch factor of 1.3 the voice scale changes too, so a high shout differs in
            // timbre as well as in pitch.
            var v = Voice(rng, p > 1.3f ? 1.2f : 1f, 6, 25, 0.18f, 0.9f);
            float f0 = 190 * p * (1 + 0.1f * i);
            v.Say('h', 0.03f * k, f0, 0.5f).Say(vowels[i], (i == 2 ? 0.45f : 0.25f) * k, f0 * 1.1f, f0 * 0.85f, 1f, 0.2f);
            loop.Add(starts[i] * k, v.Render());
        }
        Echo(loop, 0.7f, 0.12f);
        return loop;
    }

    private static LoopBuffer Gossip(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(3.0f * k);
        var v = Voice(rng, 1.2f, 6, 20, 0.1f);
        char[] vowels = ['a', 'e', 'i', 'o', 'é'];
        for (int i = 0; i < 18; i++)
        {
            // The sine moves 0.7 radians per syllable, so the melody rises and falls about once in
            // nine syllables, twice over the 18. With the random part, pitch stays between 170 and
            // 330 Hz at p = 1.
            float f0 = (250 + 60 * MathF.Sin(i * 0.7f) + rng.Range(-20, 20)) * p;
            v.Say('m', 0.02f * k, f0, 0.6f).Say(vowels[rng.Next(vowels.Length)], 0.06f * k, f0, f0 * 1.05f);
        }
        v.Rest(0.15f * k).Say('u', 0.12f * k, 300 * p, 380 * p, 0.4f, 1f).Say('u', 0.45f * k, 380 * p, 520 * p, 1f, 0.1f);
        loop.Add(0, v.Render());
        return loop;
    }

    private static LoopBuffer Thunder(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(3.5f * k);
        loop.Add(0, Instruments.NoiseHit(0.3f, 1500, 8000, 0.05f, rng), 0.8f);
        loop.Add(0.05f, Instruments.NoiseHit(2.8f * k, 25, 220 * p, 0.9f, rng, 0.15f), 3f);
        var v = Voice(rng, 1.1f, 7, 50, 0.2f);
        // These durations leave out k: the three hoots take 0.87 s at any tempo. Starting at 2.0k
        // in a 3.5k loop, they fit as long as k is at least 0.58.
        for (int i = 0; i < 3; i++) v.Say('h', 0.05f, 300 * p, 0.5f).Say('u', 0.12f, 320 * p, 260 * p, 1f, 0.2f).Rest(0.12f);
        loop.Add(2.0f * k, v.Render(), 0.8f);
        return loop;
    }

    private static LoopBuffer Chatter(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.0f * k);
        // The 0.01 s margin drops a click that would fall right at the end of the loop, where it
        // would nearly double the one at 0. At k = 1 there are 37 clicks, the last at about 1.98
        // s.
        for (float t = 0; t < loop.Seconds - 0.01f; t += 0.055f * k)
            loop.Add(t, Instruments.NoiseHit(0.03f, 2500, 7000, 0.006f, rng), 0.7f);
        var v = Voice(rng, 1.05f, 9, 90, 0.15f, 0.3f);
        v.Say('u', 1.6f * k, 240 * p, 280 * p, 0.2f, 1f).Say('u', 0.3f * k, 280 * p, 0.05f);
        loop.Add(0, v.Render(), 0.8f);
        return loop;
    }

    private static LoopBuffer Spit(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.0f * k);
        var hum = Voice(rng, 0.9f, 5, 20, 0.1f);
        hum.Say('m', 0.6f * k, 160 * p, 190 * p, 0.2f, 1f);
        loop.Add(0, hum.Render(), 0.7f);
        // The events follow one another: the hum stops at 0.6k, the burst comes at 0.65k, the hiss
        // at 0.7k with the voiced part just behind it, and the landing at 1.2k. Shifting one means
        // shifting the others.
        loop.Add(0.65f * k, Instruments.NoiseHit(0.05f, 100, 1500, 0.012f, rng), 1.2f);
        loop.Add(0.7f * k, Instruments.NoiseHit(0.35f, 2500, 9000, 0.12f, rng, 0.01f), 0.8f);
        var tu = Voice(rng, 1f, 0, 0, 0.2f);
        tu.Say('u', 0.2f * k, 260 * p, 200 * p, 1f, 0.1f);
        loop.Add(0.72f * k, tu.Render(), 0.8f);
        loop.Add(1.2f * k, Instruments.NoiseHit(0.2f, 300, 3000, 0.05f, rng), 0.7f);
        return loop;
    }

    private static LoopBuffer Cheer(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.6f * k);
        for (int layer = 0; layer < 2; layer++)
        {
            // The layers differ in voice scale, base pitch (170 and 210 Hz at p = 1) and a 20 ms
            // start offset, so they read as two people and not one louder voice.
            var v = Voice(rng, 1f + layer * 0.08f, 6, 30, 0.15f, 0.5f);
            float f0 = (170 + layer * 40) * p;
            for (int i = 0; i < 3; i++) v.Say('é', 0.16f * k, f0 * 1.2f, f0 * 1.3f, 0.4f, 1f).Rest(0.06f * k);
            v.Rest(0.1f * k).Say('o', 0.15f * k, f0 * 1.1f).Say('a', 0.4f * k, f0 * 1.4f, f0, 1f, 0.1f);
            loop.Add(layer * 0.02f, v.Render(), 0.7f);
        }
        var hiss = new float[loop.Length];
        var hp = Biquad.HighPass(3000, 0.7f);
        // About one sample in 500 gets a gain of 3 and the others 0.12, which gives crackle over a
        // faint hiss. The noise is as long as the loop, so it covers the seam without wrapping.
        for (int i = 0; i < hiss.Length; i++) hiss[i] = hp.Process(rng.Noise()) * (rng.Chance(0.002) ? 3f : 0.12f);
        loop.Add(0, hiss, 0.5f);
        return loop;
    }

    private static LoopBuffer Grumble(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(3.0f * k);
        var v = Voice(rng, 0.85f, 4, 20, 0.15f, 0.6f);
        char[] sounds = ['m', 'u', 'o', 'm', 'é', 'u'];
        // Twelve sounds of 0.1k to 0.2k take 1.2k to 2.4k, and the closing pair adds 0.5k. Even
        // the longest draw, 2.9k, fits in the 3.0k loop, so keep that sum in mind when adding
        // sounds.
        for (int i = 0; i < 12; i++)
            v.Say(sounds[rng.Next(sounds.Length)], rng.Range(0.1f, 0.2f) * k, (100 + rng.Range(-10, 15)) * p, 0.8f);
        v.Say('h', 0.1f * k, 100 * p, 0.6f).Say('m', 0.4f * k, 110 * p, 85 * p, 1f, 0.1f);
        loop.Add(0, v.Render());
        return loop;
    }

    private static LoopBuffer Shush(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.4f * k);
        var v = Voice(rng, 1.15f, 0, 0, 0.1f);
        // The hisses use a plain 200, so Pitch affects just the two vowels at the end.
        v.Say('s', 1.1f * k, 200, 200, 0.2f, 1f).Say('s', 0.2f * k, 200, 200, 1f, 0f).Rest(0.25f * k)
            .Say('s', 0.12f * k, 200, 0.8f).Say('i', 0.1f * k, 320 * p, 300 * p).Say('u', 0.18f * k, 300 * p, 240 * p, 1f, 0.1f);
        loop.Add(0, v.Render());
        return loop;
    }

    private static LoopBuffer Hum(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(3.0f * k);
        var v = Voice(rng, 1f, 5, 20, 0.08f);
        v.Say('m', 0.9f * k, 150 * p, 140 * p, 0.2f, 1f).Say('m', 0.5f * k, 140 * p, 200 * p, 1f, 0.1f);
        loop.Add(0.1f, v.Render());
        // Six ticks, 0.5k apart, fill the 3.0k loop exactly. As the count is even, the high-low
        // alternation continues across the loop point; an odd count would put two high ticks in a
        // row.
        for (int i = 0; i < 6; i++) loop.Add(i * 0.5f * k, Instruments.Fm(i % 2 == 0 ? 2000 : 1600, 0.05f, 1.4, 2f, 0.012f, 0.01f), 0.6f);
        return loop;
    }

    private static LoopBuffer WobbleBass(Rng rng, float p, float k)
    {
        // 140 beats per minute, so a beat is about 0.43 s at k = 1 and the eight beats last about
        // 3.43 s.
        float beat = 60f / 140f * k;
        var loop = new LoopBuffer(8 * beat);
        // Dividing by the beat ties the wobble to the tempo: two swings per beat here, three in
        // the second half. Both halves thus hold whole swings, 8 and 12, whatever k is.
        loop.Add(0, Instruments.Wobble(55 * p, 4 * beat, 2 / beat, 150, 2200), 1f);
        loop.Add(4 * beat, Instruments.Wobble(41.2 * p, 4 * beat, 3 / beat, 150, 2600), 1f);
        for (int i = 0; i < 8; i++)
        {
            if (i % 4 == 0) loop.Add(i * beat, Instruments.Kick(0.4f), 0.9f);
            if (i % 4 == 2) loop.Add(i * beat, Instruments.NoiseHit(0.25f, 900, 7000, 0.08f, rng), 0.7f);
        }
        return loop;
    }

    private static LoopBuffer Gulp(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.0f * k);
        foreach (float t in new[] { 0f, 0.35f })
        {
            loop.Add(t * k, Instruments.NoiseHit(0.08f, 300, 3000, 0.02f, rng), 1f);
            loop.Add(t * k, Instruments.Kick(0.15f, 220, 80), 0.7f);
        }
        // The falling sweep is the swallow itself. It runs from 0.9k to 1.15k, after both smacks
        // and before the satisfied hum at 1.3k.
        loop.Add(0.9f * k, Instruments.Sweep(500 * p, 110 * p, 0.25f * k), 0.9f);
        var v = Voice(rng, 0.9f, 5, 20, 0.1f);
        v.Say('m', 0.2f * k, 130 * p, 150 * p).Say('m', 0.25f * k, 170 * p, 120 * p, 1f, 0.1f);
        loop.Add(1.3f * k, v.Render(), 0.7f);
        return loop;
    }

    private static LoopBuffer Drums(Rng rng, float p, float k)
    {
        float step = 0.125f * k;
        var loop = new LoopBuffer(16 * step);
        // One character per step, with x for a hit. The loop reads 16 characters from each string,
        // so a shorter pattern would throw and a longer one would be cut off.
        string surdo = "x.......x...x...", caixa = "..x...x...x.x.xx", tamborim = "x.xx.x.xx.x.x.x.";
        for (int i = 0; i < 16; i++)
        {
            if (surdo[i] == 'x') loop.Add(i * step, Instruments.Kick(0.4f, 110 * p, 50 * p), 1f);
            if (caixa[i] == 'x') loop.Add(i * step, Instruments.NoiseHit(0.15f, 1200, 8000, 0.05f, rng), 0.45f);
            if (tamborim[i] == 'x') loop.Add(i * step, Instruments.Fm(900 * p, 0.08f, 1.5, 3f, 0.025f, 0.01f), 0.45f);
        }
        return loop;
    }

    private static LoopBuffer Huh(Rng rng, float p, float k)
    {
        var loop = new LoopBuffer(2.0f * k);
        var v = Voice(rng, 1.2f, 5, 20, 0.1f);
        // The last vowel climbs from 280 to 420 Hz at p = 1, which makes it sound like a question;
        // the second voice repeats the idea shorter and higher.
        v.Say('h', 0.05f * k, 230 * p, 0.5f).Say('a', 0.35f * k, 220 * p, 260 * p).Say('é', 0.3f * k, 280 * p, 420 * p, 1f, 0.1f);
        loop.Add(0.05f, v.Render());
        var v2 = Voice(rng, 1.2f, 5, 20, 0.1f);
        v2.Say('h', 0.04f * k, 300 * p, 0.5f).Say('é', 0.12f * k, 300 * p, 330 * p).Say('i', 0.16f * k, 340 * p, 460 * p, 1f, 0.1f);
        loop.Add(1.15f * k, v2.Render());
        return loop;
    }
}
