namespace FugaMeme.Engine.Animation;

/// <summary>At <paramref name="time"/> seconds into its clip, calls the public method <paramref name="functionName"/> of the animated object.</summary>
public readonly record struct AnimationEvent(float time, string functionName);
