namespace FugaMeme.Engine.Audio;

/// <summary>
/// A sound: interleaved samples at a frequency. Clips from files read only their header when created, so listing
/// a folder of sounds is quick; the samples are decoded on first use.
/// </summary>
public sealed class AudioClip
{
    float[]? _data;
    readonly WavFile.Header _header;

    public string name { get; set; }
    /// <summary>Sample frames per channel.</summary>
    public int samples { get; }
    public int channels { get; }
    public int frequency { get; }
    public float length => samples / (float)frequency;
    /// <summary>The WAV file it came from, when it came from one (backends may stream it themselves).</summary>
    public string? path { get; }

    AudioClip(string name, int samples, int channels, int frequency, string? path, float[]? data, WavFile.Header header)
    {
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
        this.path = path;
        _data = data;
        _header = header;
    }

    /// <summary>A generated sound from interleaved samples in [-1, 1].</summary>
    public static AudioClip Create(string name, float[] data, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        if (data.Length % channels != 0) throw new ArgumentException("sample count is not a whole number of frames", nameof(data));
        return new AudioClip(name, data.Length / channels, channels, frequency, null, data, default);
    }

    /// <summary>Reads the header of a WAV file; the samples wait until they are asked for.</summary>
    public static AudioClip Load(string path)
    {
        using var stream = File.OpenRead(path);
        var h = WavFile.ReadHeader(stream);
        return new AudioClip(Path.GetFileNameWithoutExtension(path), h.sampleFrames, h.channels, h.frequency, path, null, h);
    }

    /// <summary>Copies interleaved samples from frame <paramref name="offsetSamples"/> into <paramref name="data"/>.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        var all = Samples();
        long start = (long)offsetSamples * channels;
        if (offsetSamples < 0 || start > all.Length) return false;
        int n = (int)Math.Min(data.Length, all.Length - start);
        Array.Copy(all, start, data, 0, n);
        return true;
    }

    float[] Samples()
    {
        if (_data != null) return _data;
        using var stream = File.OpenRead(path!);
        return _data = WavFile.ReadSamples(stream, _header);
    }

    public override string ToString() => name;
}
