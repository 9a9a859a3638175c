namespace FugaMeme.Engine.Animation;

/// <summary>A value at a time of a clip, in seconds.</summary>
public readonly record struct Keyframe<T>(float time, T value);
