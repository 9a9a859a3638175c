namespace FugaMeme.Engine.Audio;

/// <summary>
/// An output that sources route into. The backend multiplies the group's voices by <see cref="gain"/> and then
/// clips each sample to ±<see cref="clipLevel"/>: gain 1 and clip level 1 is the plain output, a high gain with a
/// low clip level the loud, distorted one. A source without a group plays through the plain output.
/// </summary>
public sealed class AudioMixerGroup
{
    public string name { get; set; }
    public float gain { get; set; }
    public float clipLevel { get; set; }

    public AudioMixerGroup(string name, float gain = 1f, float clipLevel = 1f)
    {
        this.name = name;
        this.gain = gain;
        this.clipLevel = clipLevel;
    }

    /// <summary>Loud and hard-clipped: the sound overdriven past what the speaker holds.</summary>
    public static AudioMixerGroup Distorted(string name) => new(name, gain: 6f, clipLevel: 0.35f);

    public override string ToString() => name;
}
