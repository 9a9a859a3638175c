namespace FugaMeme.Engine.Animation;

/// <summary>
/// A named motion of a model: tracks for its parts, events that call methods of the object at given times, a
/// length and whether it loops.
/// </summary>
public sealed class AnimationClip
{
    readonly List<TransformTrack> _tracks = new();
    readonly List<AnimationEvent> _events = new();

    public string name { get; set; }
    public float length { get; set; }
    public bool loop { get; set; }
    public IReadOnlyList<TransformTrack> tracks => _tracks;
    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(length, 0f);
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public TransformTrack AddTrack(string path)
    {
        var track = new TransformTrack(path);
        _tracks.Add(track);
        return track;
    }

    public AnimationClip AddEvent(float time, string functionName)
    {
        int i = _events.Count;
        while (i > 0 && _events[i - 1].time > time) i--;
        _events.Insert(i, new AnimationEvent(time, functionName));
        return this;
    }

    public override string ToString() => name;
}
