using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the main camera. One listener is heard: the first active one. Without any,
/// sounds are heard from the world's origin.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume of every sound, 0 to 1.</summary>
    public static float volume
    {
        get => World.Current.GetSystem<AudioSystem>().listenerVolume;
        set => World.Current.GetSystem<AudioSystem>().listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every sound where it is; nothing is heard and no clip advances until it is cleared.</summary>
    public static bool pause
    {
        get => World.Current.GetSystem<AudioSystem>().paused;
        set => World.Current.GetSystem<AudioSystem>().paused = value;
    }

    protected override void Awake() => gameObject.World.GetSystem<AudioSystem>().Add(this);
}
