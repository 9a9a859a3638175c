namespace FugaMeme.Engine.Animation;

/// <summary>While the bool <paramref name="parameter"/> is true, <paramref name="state"/> wants to play; the highest priority wins.</summary>
public readonly record struct AnimatorCondition(string parameter, string state, int priority);
