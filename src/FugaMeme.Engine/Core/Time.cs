namespace FugaMeme.Engine.Core;

/// <summary>Game time of the current world. Scaled values stand still at timeScale 0.</summary>
public static class Time
{
    static TimeState S => World.Current.time;
    public static float deltaTime => S.deltaTime;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = value; }
    public static float time => S.time;
    public static float unscaledTime => S.unscaledTime;
    public static float realtimeSinceStartup => S.unscaledTime;
    public static float timeScale { get => S.timeScale; set => S.timeScale = Math.Max(0f, value); }
    public static int frameCount => S.frameCount;
}
