using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Engine.Video;

/// <summary>
/// Plays a <see cref="VideoClip"/> into <see cref="targetTexture"/>, which renderers show like any picture. Time
/// runs on real frame time, like sound, so a paused game (time scale 0) does not freeze a screen in the menu.
/// Reaching the end raises <see cref="loopPointReached"/>; a looping player starts over, another stops on its last frame.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    VideoClip? _clip;
    double _time;
    int _frame = -1;

    public bool isLooping;
    public bool playOnAwake = true;
    public float playbackSpeed = 1f;
    /// <summary>Receives the frames; made at the clip's frame size on Play when not set.</summary>
    public Texture2D? targetTexture;
    public event Action<VideoPlayer>? loopPointReached;

    public VideoClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => (float)_time;
        set
        {
            if (_clip == null) return;
            _time = Math.Clamp(value, 0f, _clip.length);
            if (_frame >= 0) Show(FrameAt(_time));
        }
    }

    /// <summary>The frame on the target, -1 before the first Play and after Stop.</summary>
    public int frame => _frame;

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    public void Play()
    {
        if (_clip == null) return;
        targetTexture ??= new Texture2D(_clip.width, _clip.height, _clip.name);
        if (targetTexture.width != _clip.width || targetTexture.height != _clip.height)
        {
            Debug.LogError($"Video '{_clip.name}' is {_clip.width}x{_clip.height} but its target is {targetTexture.width}x{targetTexture.height}.");
            return;
        }
        if (_time >= _clip.length) _time = 0; // a finished clip plays again from the start
        isPlaying = true;
        isPaused = false;
        Show(FrameAt(_time));
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPlaying = false;
        isPaused = true;
    }

    /// <summary>Back to the start; the target keeps the last frame shown.</summary>
    public void Stop()
    {
        isPlaying = isPaused = false;
        _time = 0;
        _frame = -1;
    }

    protected override void Update()
    {
        if (!isPlaying || _clip == null) return;
        _time += Time.unscaledDeltaTime * Math.Max(0f, playbackSpeed);
        double length = _clip.length;
        bool ended = _time >= length;
        if (ended && isLooping) _time %= length;
        else if (ended)
        {
            _time = length;
            isPlaying = false;
        }
        Show(FrameAt(_time));
        if (ended) loopPointReached?.Invoke(this);
    }

    int FrameAt(double seconds) => Math.Clamp((int)(seconds * _clip!.frameRate), 0, _clip.frameCount - 1);

    void Show(int index)
    {
        if (index == _frame && _frame >= 0) return;
        _frame = index;
        _clip!.CopyFrame(index, targetTexture!);
    }
}
