/*
 * Writes small WAV files built by Wav into a temporary folder, loads them with AudioClip.Load and
 * checks the format, the decoded samples and the refusals. LoadBytes does the writing and loading,
 * and the folder is disposed of with the test instance. The last test makes clips straight from
 * sample arrays.
 */
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Tests.Platform;

namespace FugaMeme.Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    AudioClip LoadBytes(byte[] bytes, string name = "2016-som.wav")
    {
        File.WriteAllBytes(_dir[name], bytes);
        return AudioClip.Load(_dir[name]);
    }

    [Fact]
    public void The_header_gives_the_length_and_the_samples_decode_on_demand()
    {
        // A 16-bit stereo frame takes 4 bytes, so this is 11025 frames, or 0.5 s at 22050 Hz.
        var stereo = LoadBytes(Wav.Pcm(2, 22050, 16, new byte[11025 * 4]));
        Assert.Equal(("2016-som", 11025, 2, 22050, 0.5f), (stereo.name, stereo.samples, stereo.channels, stereo.frequency, stereo.length));

        var mono8 = LoadBytes(Wav.Pcm(1, 8000, 8, [128, 192, 64, 0, 255], extraChunk: true), "b.wav");
        Assert.Equal(5, mono8.samples);
        var data = new float[5];
        Assert.True(mono8.GetData(data, 0));
        // 8-bit samples are unsigned around 128: 192 gives 64 / 128 = 0.5 and 0 gives -1.
        Assert.Equal([0f, 0.5f, -0.5f, -1f, 127 / 128f], data);

        var mono16 = LoadBytes(Wav.Pcm16(1, 8000, 16384, -32768, 0), "c.wav");
        var two = new float[2];
        // Offset 1 skips the first sample, 16384.
        Assert.True(mono16.GetData(two, 1));
        Assert.Equal([-1f, 0f], two);
    }

    [Fact]
    public void A_data_size_past_the_end_of_the_file_counts_what_is_there()
    {
        // As an unsigned size, -1 is the largest 32-bit value. The 101 bytes present make 50 whole
        // frames, and the odd byte is dropped.
        var clip = LoadBytes(Wav.Pcm(1, 100, 16, new byte[50 * 2 + 1], declaredDataSize: -1));
        Assert.Equal(50, clip.samples);
        Assert.Equal(0.5f, clip.length);
    }

    /// <summary>
    /// In order: no RIFF header, 24 bits, six channels, float samples (format 3), and a file cut
    /// off inside its fmt chunk.
    /// </summary>
    public static TheoryData<byte[]> Unsupported => new()
    {
        System.Text.Encoding.ASCII.GetBytes("OggS not a wave at all"),
        Wav.Pcm(1, 8000, 24, new byte[9]),
        Wav.Pcm(6, 8000, 16, new byte[12]),
        Wav.Pcm(1, 8000, 32, new byte[8], format: 3),
        Wav.Pcm(1, 8000, 16, new byte[8])[..30],
    };

    [Theory]
    [MemberData(nameof(Unsupported))]
    public void Files_that_are_not_integer_pcm_are_refused(byte[] bytes)
    {
        Assert.Throws<InvalidDataException>(() => LoadBytes(bytes));
    }

    [Fact]
    public void Generated_clips_count_frames_per_channel()
    {
        var clip = AudioClip.Create("bip", new float[44100 * 2], 2, 44100);
        Assert.Equal((44100, 1f), (clip.samples, clip.length));
        // Three samples cannot fill whole stereo frames.
        Assert.Throws<ArgumentException>(() => AudioClip.Create("x", new float[3], 2, 44100));
    }
}
