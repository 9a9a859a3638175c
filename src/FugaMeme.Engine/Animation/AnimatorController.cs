namespace FugaMeme.Engine.Animation;

/// <summary>
/// The states of a model (each plays one clip) and the rule that picks one from the animator's bool parameters:
/// of the conditions whose parameter is true, the one with the highest priority names the state (the earlier
/// added wins a tie); with none true the default state plays.
/// </summary>
public sealed class AnimatorController
{
    readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    readonly List<AnimatorCondition> _conditions = new();

    /// <summary>The controller's asset name; the game reads parts of it ("Name_M" for male characters).</summary>
    public string name { get; set; }
    public string defaultState { get; set; }
    public IReadOnlyList<AnimatorCondition> conditions => _conditions;
    public IEnumerable<string> states => _states.Keys;
    public IEnumerable<AnimationClip> animationClips => _states.Values;

    public AnimatorController(string name, string defaultState)
    {
        this.name = name;
        this.defaultState = defaultState;
    }

    public AnimatorController AddState(string state, AnimationClip clip)
    {
        _states[state] = clip;
        return this;
    }

    public AnimatorController AddCondition(string parameter, string state, int priority)
    {
        _conditions.Add(new AnimatorCondition(parameter, state, priority));
        return this;
    }

    public AnimationClip? GetClip(string state) => _states.GetValueOrDefault(state);
    public bool HasState(string state) => _states.ContainsKey(state);

    /// <summary>The state the parameters ask for.</summary>
    public string Select(IReadOnlyDictionary<string, bool> parameters)
    {
        AnimatorCondition? best = null;
        foreach (var c in _conditions)
            if (parameters.GetValueOrDefault(c.parameter) && (best == null || c.priority > best.Value.priority)) best = c;
        return best?.state ?? defaultState;
    }

    public override string ToString() => name;
}
