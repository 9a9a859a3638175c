using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Audio;

/// <summary>
/// Plays clips at its object's place. Playback runs on real time like a sound card: it goes on at time scale 0
/// and stops only when paused, stopped, disabled or at the end of a clip that does not loop.
/// Spatial sources (<see cref="spatialBlend"/> 1) fade with distance from the listener; 2D sources (0) do not.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? _clip;
    float _volume = 1f, _pitch = 1f, _spatialBlend;
    AudioPlayback? _main;
    /// <summary>Made on the first one-shot: the audio walk over a crowd of looping sources reads no list of theirs.</summary>
    List<AudioPlayback>? _oneShots;
    AudioSystem? _system;

    /// <summary>Changing the clip stops what the source was playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _main = null;
        }
    }

    public bool loop;
    public bool mute;
    /// <summary>Heard at its own volume whatever the listener's master volume (the game's music, which has a volume of its own).</summary>
    public bool ignoreListenerVolume;
    public bool playOnAwake = true;
    public AudioMixerGroup? outputAudioMixerGroup;
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    public float minDistance = 1f;
    public float maxDistance = 500f;

    public float volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }
    /// <summary>Playback rate, 0 to 3; it also speeds the clip's time.</summary>
    public float pitch { get => _pitch; set => _pitch = Math.Clamp(value, 0f, 3f); }
    /// <summary>0: plain 2D sound; 1: fully placed in the world.</summary>
    public float spatialBlend { get => _spatialBlend; set => _spatialBlend = Math.Clamp(value, 0f, 1f); }

    /// <summary>True while the clip or a one-shot plays and is not paused.</summary>
    public bool isPlaying
    {
        get
        {
            if (_main is { paused: false }) return true;
            if (_oneShots != null) foreach (var p in _oneShots) if (!p.paused) return true;
            return false;
        }
    }

    /// <summary>True while the clip is paused: it holds its place until <see cref="Play"/> or <see cref="UnPause"/>, unlike a clip that ended.</summary>
    public bool isPaused => _main is { paused: true };

    /// <summary>Position in the current clip, seconds; 0 when nothing plays.</summary>
    public float time
    {
        get => (float)(_main?.time ?? 0.0);
        set { if (_main != null) _main.time = Math.Clamp(value, 0f, _main.clip.length); }
    }

    protected override void Awake()
    {
        _system = gameObject.World.GetSystem<AudioSystem>();
        _system.Add(this);
    }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Starts the clip from the beginning, or resumes it if it is paused.</summary>
    public void Play()
    {
        if (_clip == null || _system == null || !isActiveAndEnabled) return;
        if (_main is { paused: true }) { _main.paused = false; return; }
        _main = new AudioPlayback(_system.NextId(), _clip, 1f, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever the source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || _system == null || !isActiveAndEnabled) return;
        (_oneShots ??= new List<AudioPlayback>()).Add(new AudioPlayback(_system.NextId(), oneShot, Math.Max(0f, volumeScale), oneShot: true));
    }

    public void Pause() => SetPaused(true);
    public void UnPause() => SetPaused(false);

    void SetPaused(bool paused)
    {
        if (_main != null) _main.paused = paused;
        if (_oneShots != null) foreach (var p in _oneShots) p.paused = paused;
    }

    public void Stop()
    {
        _main = null;
        _oneShots?.Clear();
    }

    internal AudioPlayback? main => _main;
    internal bool hasOneShots => _oneShots is { Count: > 0 };
    /// <summary>The one-shots playing; ask <see cref="hasOneShots"/> first.</summary>
    internal List<AudioPlayback> oneShots => _oneShots!;

    /// <summary>Moves every unpaused play forward by <paramref name="seconds"/> of real time; ended plays go.</summary>
    internal void Advance(double seconds)
    {
        double step = seconds * _pitch;
        if (_main is { paused: false } m && Ended(m, step, loop)) _main = null;
        if (_oneShots is not { } shots) return;
        for (int i = shots.Count - 1; i >= 0; i--)
            if (!shots[i].paused && Ended(shots[i], step, false)) shots.RemoveAt(i);
    }

    static bool Ended(AudioPlayback p, double step, bool looping)
    {
        p.time += step;
        double length = p.clip.length;
        if (p.time < length) return false;
        if (!looping || length <= 0) return true;
        p.time %= length;
        return false;
    }
}
