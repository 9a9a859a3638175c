using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object. Each frame (scaled game time, times
/// <see cref="speed"/>) the state follows the bool parameters when what they ask for changes; <see cref="Play"/>
/// jumps to a state directly and it holds until the parameters ask for something else. The current clip poses
/// the parts named by its tracks and fires its events: once per pass, once per loop of a looping clip, never
/// for a time the state left before reaching.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    AnimatorController? _controller;
    string? _asked;
    string? _state;
    AnimationClip? _clip;
    Transform?[] _parts = [];
    double _time; // seconds since the state began, not wrapped
    int _entries;

    public float speed = 1f;

    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _asked = _state = null;
            _clip = null;
        }
    }

    /// <summary>The controller's name, "" without one.</summary>
    public string controllerName => _controller?.name ?? "";
    public string? currentState => _state;
    public AnimationClip? currentClip => _clip;
    /// <summary>Passes through the current clip: 0.5 half-way through the first, 2.25 a quarter into the third loop.</summary>
    public float normalizedTime => _clip is { length: > 0f } c ? (float)(_time / c.length) : 0f;

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void Play(string stateName)
    {
        if (_controller == null || !_controller.HasState(stateName))
        {
            Debug.LogError($"Animator on '{gameObject.name}': no state '{stateName}' in '{controllerName}'.");
            return;
        }
        Enter(stateName);
    }

    protected override void Awake() => gameObject.World.GetSystem<AnimationSystem>().Add(this);

    internal void Step(float deltaTime)
    {
        if (_controller == null) return;
        var asked = _controller.Select(_bools);
        if (asked != _asked)
        {
            _asked = asked;
            Enter(asked);
        }
        var clip = _clip;
        if (clip == null) return;
        double from = _time;
        _time += Math.Max(0f, deltaTime * speed);
        Pose(clip);
        FireEvents(clip, from, _time);
    }

    void Enter(string state)
    {
        _state = state;
        _clip = _controller!.GetClip(state);
        _time = 0;
        _entries++;
        _parts = _clip == null ? [] : Bind(_clip);
    }

    Transform?[] Bind(AnimationClip clip)
    {
        var parts = new Transform?[clip.tracks.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var path = clip.tracks[i].path;
            parts[i] = path.Length == 0 ? transform : transform.Find(path) ?? FindByName(transform, path);
        }
        return parts;
    }

    static Transform? FindByName(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.name == name) return c;
            var deeper = FindByName(c, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    void Pose(AnimationClip clip)
    {
        float at = (float)(clip.loop && clip.length > 0f ? _time % clip.length : Math.Min(_time, clip.length));
        for (int i = 0; i < _parts.Length; i++)
        {
            var part = _parts[i];
            if (part == null || part.IsDestroyed) continue;
            var track = clip.tracks[i];
            if (track.TrySamplePosition(at, out var p)) part.localPosition = p;
            if (track.TrySampleRotation(at, out var q)) part.localRotation = q;
        }
    }

    /// <summary>Fires each event whose time, on any pass, lies in [from, to).</summary>
    void FireEvents(AnimationClip clip, double from, double to)
    {
        if (to <= from) return;
        const int MaxPassesPerFrame = 16; // a tiny looping clip on a long frame fires a few times, not thousands
        int entry = _entries;
        foreach (var e in clip.events)
        {
            int times;
            if (!clip.loop || clip.length <= 0f) times = from <= e.time && e.time < to ? 1 : 0;
            else
            {
                double first = Math.Ceiling((from - e.time) / clip.length), last = Math.Ceiling((to - e.time) / clip.length) - 1;
                times = (int)Math.Clamp(last - Math.Max(first, 0) + 1, 0, MaxPassesPerFrame);
            }
            for (int k = 0; k < times; k++)
            {
                gameObject.SendMessage(e.functionName);
                if (entry != _entries || IsDestroyed) return; // the handler changed the state: the rest belongs to a pass that ended
            }
        }
    }
}
