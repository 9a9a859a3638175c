namespace FugaMeme.Engine.Audio;

/// <summary>One running play of a clip by a source: the main clip or a one-shot.</summary>
internal sealed class AudioPlayback(long id, AudioClip clip, float volumeScale, bool oneShot)
{
    public readonly long id = id;
    public readonly AudioClip clip = clip;
    public readonly float volumeScale = volumeScale;
    public readonly bool oneShot = oneShot;
    public double time;
    public bool paused;
}
