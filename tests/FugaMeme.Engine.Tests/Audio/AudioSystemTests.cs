/*
 * Plays sources in a world and checks the list of voices the AudioSystem offers for output: which
 * plays are in it, with what gain and pan, and how their time moves. Tests place sources with
 * Source, call Play, advance the world, then read Audio.Voices, which is compared only after a
 * tick has rebuilt it. A play may be tracked without being a voice, so playCount and isPlaying are
 * checked apart from Voices.
 */
using System.Numerics;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Tests.Platform;

namespace FugaMeme.Engine.Tests.Audio;

public class AudioSystemTests
{
    readonly World _world = World.Create();
    /// <summary>
    /// 4000 frames at 8000 Hz. Silence will do, since the tests read times and gains, not samples.
    /// </summary>
    readonly AudioClip _halfSecond = AudioClip.Create("meio", new float[4000], 1, 8000);

    /// <summary>
    /// Makes a source that is not yet playing, fully spatial unless told otherwise, and silent
    /// beyond 100 units.
    /// </summary>
    AudioSource Source(Vector3 position, float spatialBlend = 1f, AudioClip? clip = null)
    {
        var go = new GameObject("fonte");
        go.transform.position = position;
        var s = go.AddComponent<AudioSource>();
        s.clip = clip ?? _halfSecond;
        s.spatialBlend = spatialBlend;
        s.maxDistance = 100f;
        return s;
    }

    AudioSystem Audio => _world.GetSystem<AudioSystem>();

    [Fact]
    public void A_clip_that_does_not_loop_stops_at_its_end_even_with_game_time_stopped()
    {
        // Sound must run on unscaled time, so the half-second clip still ends with the game
        // stopped.
        Time.timeScale = 0f;
        var once = Source(Vector3.Zero);
        var looping = Source(Vector3.Zero);
        looping.loop = true;
        once.Play();
        looping.Play();

        _world.Run(0.4f);
        Assert.True(once.isPlaying);
        Assert.InRange(once.time, 0.38f, 0.42f);
        _world.Run(0.2f);
        Assert.False(once.isPlaying);
        Assert.Equal(0f, once.time);
        Assert.True(looping.isPlaying);
        // 0.6 s played, less one pass of 0.5 s, leaves 0.1 s.
        Assert.InRange(looping.time, 0.08f, 0.12f);
    }

    [Fact]
    public void Pause_holds_the_time_and_play_or_unpause_resume_it()
    {
        var s = Source(Vector3.Zero);
        s.Play();
        _world.Run(0.2f);
        s.Pause();
        float held = s.time;
        // Twice the clip's length: a sound that was still running would have ended.
        _world.Run(1f);
        Assert.False(s.isPlaying);
        Assert.Equal(held, s.time);
        Assert.Empty(Audio.Voices);

        s.UnPause();
        _world.Run(0.1f);
        Assert.True(s.isPlaying);
        Assert.InRange(s.time, held + 0.08f, held + 0.12f);

        s.Pause();
        s.Play(); // resumes rather than restarting
        Assert.InRange(s.time, held + 0.08f, held + 0.12f);
    }

    /// <summary>
    /// Logarithmic is min / distance, held at 1 inside min and cut to 0 beyond max: 2 / 20 = 0.1.
    /// Linear falls evenly from min to max: (100 - 50.5) / (100 - 1) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 20f, 0.1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 100f, 0.02f)]
    [InlineData(AudioRolloffMode.Logarithmic, 100.5f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 50.5f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 99f, 0.01f)]
    [InlineData(AudioRolloffMode.Linear, 150f, 0f)]
    public void Distance_fades_a_sound_from_full_inside_min_to_silent_beyond_max(AudioRolloffMode mode, float distance, float expected)
    {
        float min = mode == AudioRolloffMode.Logarithmic ? 2f : 1f;
        Assert.Equal(expected, AudioSystem.Attenuation(mode, distance, min, 100f), 3);
    }

    /// <summary>
    /// The master multiplies the source's own volume, 0.5 × 0.8 = 0.4, and a source that ignores it
    /// stays at 0.8 even with the master at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.4f)]
    [InlineData(0.5f, true, 0.8f)] // a source apart from the master keeps its own level
    [InlineData(0f, true, 0.8f)]
    public void The_listeners_volume_scales_every_source_but_those_that_ignore_it(float master, bool ignora, float ganho)
    {
        new GameObject("camera").AddComponent<AudioListener>();
        var fonte = Source(Vector3.Zero, spatialBlend: 0f);
        fonte.volume = 0.8f;
        fonte.ignoreListenerVolume = ignora;
        fonte.loop = true;
        fonte.Play();
        AudioListener.volume = master;

        _world.Tick(Frames.Step);

        Assert.Equal(ganho, Assert.Single(Audio.Voices).gain, 4);
    }

    [Fact]
    public void Voices_carry_gain_and_pan_at_the_listener()
    {
        var ear = new GameObject("camera");
        ear.AddComponent<AudioListener>();
        ear.transform.rotation = Maths.MathUtil.Euler(0, 90, 0); // facing +x: its right is -z
        // Four cases: within the minimum distance, so only its volume counts; 10 units to the
        // right, so gain 1 / 10 and full right pan; not spatial, so neither its 500 units nor its
        // side matters; and past the maximum of 100.
        var near = Source(new Vector3(0.5f, 0, 0));
        var right = Source(new Vector3(0, 0, -10));
        var flat = Source(new Vector3(0, 0, 500), spatialBlend: 0f);
        var beyond = Source(new Vector3(0, 0, 150));
        near.volume = 0.8f;
        foreach (var s in new[] { near, right, flat, beyond }) { s.loop = true; s.Play(); }

        _world.Tick(Frames.Step);

        var voices = Audio.Voices.ToDictionary(v => v.source);
        Assert.Equal(0.8f, voices[near].gain, 4);
        Assert.Equal(0.1f, voices[right].gain, 4);
        Assert.Equal(1f, voices[right].pan, 4);
        Assert.Equal((1f, 0f), (voices[flat].gain, voices[flat].pan));
        Assert.False(voices.ContainsKey(beyond));
        Assert.True(beyond.isPlaying); // unheard, still tracked
        // Counts the unheard play too.
        Assert.Equal(4, Audio.playCount);
    }

    /// <summary>
    /// The order in which sources are made and played, varied so that keeping the first ones, or
    /// the last, cannot pass for choosing the loudest.
    /// </summary>
    public enum Ordem { NearestFirst, FarthestFirst, Shuffled }

    [Theory]
    [InlineData(Ordem.NearestFirst)]
    [InlineData(Ordem.FarthestFirst)]
    [InlineData(Ordem.Shuffled)]
    public void Only_the_loudest_voices_are_heard_and_the_rest_keep_time(Ordem ordem)
    {
        new GameObject("camera").AddComponent<AudioListener>();
        var group = AudioMixerGroup.Distorted("AudioEstourado");
        var distances = Enumerable.Range(1, 30).ToList();
        if (ordem == Ordem.FarthestFirst) distances.Reverse();
        // The fixed seed gives the same shuffle on every run.
        if (ordem == Ordem.Shuffled) { var r = new System.Random(7); distances = distances.OrderBy(_ => r.Next()).ToList(); }
        // The sources stand 2 to 60 units away, all within range, so only the voice limit can
        // silence one.
        var sources = distances.Select(d => Source(new Vector3(0, 0, d * 2))).ToList();
        foreach (var s in sources) { s.outputAudioMixerGroup = group; s.Play(); }
        var farthest = sources[distances.IndexOf(30)];
        // A one-shot adds a second play to a source that is already playing, hence 31 plays from
        // 30 sources. It is as far away as the first, so it is not heard either.
        farthest.PlayOneShot(_halfSecond, 1f);

        _world.Run(0.1f);

        Assert.Equal(AudioSystem.DefaultMaxVoices, Audio.Voices.Count);
        // Gain falls with distance, so the 24 nearest sources must be the ones heard.
        Assert.Equal(sources.Where((_, i) => distances[i] <= 24).ToHashSet(), Audio.Voices.Select(v => v.source).ToHashSet());
        Assert.All(Audio.Voices, v => Assert.Same(group, v.mixerGroup));
        Assert.Equal(31, Audio.playCount);
        // Unheard plays advance like heard ones, so a sound that becomes audible later is at the
        // right place.
        Assert.All(sources, s => Assert.Equal(sources[0].time, s.time));
        // Voices are listed from loudest to quietest.
        Assert.True(Audio.Voices.Zip(Audio.Voices.Skip(1)).All(p => p.First.gain >= p.Second.gain));
    }

    [Fact]
    public void Among_equally_loud_plays_the_older_ones_are_heard()
    {
        new GameObject("camera").AddComponent<AudioListener>();
        Audio.maxVoices = 2;
        var sources = Enumerable.Range(0, 5).Select(_ => Source(new Vector3(0, 0, 6))).ToList();
        // Playing in reverse sets the age of a play against the order of creation, so 4 and 3 win
        // only if age decides.
        foreach (var s in Enumerable.Reverse(sources)) s.Play(); // the last source's play is the oldest
        _world.Run(0.1f);
        Assert.Equal([sources[4], sources[3]], Audio.Voices.Select(v => v.source));
    }

    [Fact]
    public void Listener_pause_holds_every_sound_and_silences_the_device()
    {
        var s = Source(Vector3.Zero, spatialBlend: 0f);
        s.Play();
        _world.Run(0.1f);
        AudioListener.pause = true;
        float held = s.time;
        _world.Run(0.2f);
        Assert.Equal(held, s.time);
        Assert.Empty(Audio.Voices);
        AudioListener.pause = false;
        // Only 0.1 s of the 0.5 s clip was used before the pause, so the play is still there to
        // return as a voice.
        _world.Run(0.1f);
        Assert.Single(Audio.Voices);
    }
}
