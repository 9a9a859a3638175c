/*
 * Feeds hand-built voices to a VoiceMixer, without running the world, and checks single samples of
 * the stereo buffer it fills. MixOnce serves the tests that need one block: it syncs a new mixer
 * to the voices, then mixes. The last test keeps one mixer over two blocks, because it checks what
 * a later Sync does to a voice already playing.
 */
using FugaMeme.Desktop.Audio;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>The backend's mixer on a constant signal, where every output sample can be predicted.</summary>
public class VoiceMixerTests
{
    /// <summary>
    /// Clips and mixer share this rate, so one clip frame gives one output frame, and 1 s is frame
    /// 1000.
    /// </summary>
    const int Rate = 1000;

    static AudioVoice Voice(long id, AudioClip clip, float gain, float pan, bool loop = false, AudioMixerGroup? group = null, float time = 0f)
    {
        var source = new GameObject("source").AddComponent<AudioSource>();
        return new AudioVoice(id, source, clip, time, gain, pan, 1f, loop, group);
    }

    static AudioClip Constant(float value, int frames) => AudioClip.Create("dc", Enumerable.Repeat(value, frames).ToArray(), 1, Rate);

    static float[] MixOnce(params AudioVoice[] voices)
    {
        var mixer = new VoiceMixer(Rate);
        // Left and right alternate, so 200 floats hold 100 frames, or 0.1 s.
        var output = new float[200];
        mixer.Sync(voices);
        mixer.Mix(voices, output);
        return output;
    }

    /// <summary>
    /// The centre leaves 0.5 as it is on both sides; a full turn gives one side 0.5 × √2 = 0.7071
    /// and the other nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(-1f, 0.7071f, 0f)]
    [InlineData(1f, 0f, 0.7071f)]
    public void Gain_and_pan_set_the_left_and_right_levels(float pan, float left, float right)
    {
        World.Create(1);
        var output = MixOnce(Voice(1, Constant(0.5f, 1000), 1f, pan));
        Assert.Equal(left, output[0], 3);
        Assert.Equal(right, output[1], 3);
    }

    [Fact]
    public void The_distorted_group_is_louder_and_clipped_while_the_plain_output_is_not()
    {
        World.Create(1);
        var clip = Constant(0.1f, 1000);
        var distorted = AudioMixerGroup.Distorted("distorcido");
        var plain = MixOnce(Voice(1, clip, 1f, 0f));
        var loud = MixOnce(Voice(1, clip, 1f, 0f, group: distorted));
        Assert.Equal(0.1f, plain[0], 3);
        Assert.Equal(distorted.clipLevel, loud[0], 3); // 0.1 × 6 = 0.6, clipped at 0.35
        Assert.True(loud[0] > plain[0]);
    }

    [Fact]
    public void A_clip_ends_unless_it_loops()
    {
        World.Create(1);
        var shortClip = Constant(0.5f, 30); // 30 frames, the buffer holds 100
        var once = MixOnce(Voice(1, shortClip, 1f, 0f));
        var looped = MixOnce(Voice(2, shortClip, 1f, 0f, loop: true));
        // Frame 60 is past the 30-frame clip, so the single play is silent there, while the loop
        // is starting its third pass.
        Assert.Equal(0f, once[2 * 60]);
        Assert.Equal(0.5f, looped[2 * 60], 3);
    }

    [Fact]
    public void Voices_start_where_the_engine_says_and_follow_it_when_it_jumps()
    {
        World.Create(1);
        var ramp = AudioClip.Create("ramp", Enumerable.Range(0, 4000).Select(static i => i / 4000f).ToArray(), 1, Rate);
        var mixer = new VoiceMixer(Rate);
        var output = new float[2];
        var at1s = Voice(7, ramp, 0.5f, -1f, time: 1f);
        mixer.Sync([at1s]);
        mixer.Mix([at1s], output);
        Assert.Equal(0.25f * 0.5f * 1.4142f, output[0], 3); // frame 1000 of 4000, full left

        // The id stays 7, so this is the same voice moved. Playing on by itself the mixer would be
        // near frame 1001; 0.75 appears only if it jumps to frame 3000.
        var at3s = at1s with { time = 3f };
        mixer.Sync([at3s]);
        mixer.Mix([at3s], output);
        Assert.Equal(0.75f * 0.5f * 1.4142f, output[0], 3);
    }
}
