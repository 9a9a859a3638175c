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

    /// <summary>
    /// Stops scaled time until the matching <see cref="Release"/>, whatever the time scale is set to meanwhile: what
    /// covers the whole game (a full-screen advert) holds it, so the match does not go on unseen behind it. Holds
    /// nest: time runs again at the last release.
    /// </summary>
    public static void Hold() => S.holds++;

    public static void Release() => S.holds = Math.Max(0, S.holds - 1);
}
