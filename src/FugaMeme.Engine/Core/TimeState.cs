namespace FugaMeme.Engine.Core;

/// <summary>The clock of one world; <see cref="Time"/> reads the current one.</summary>
public sealed class TimeState
{
    public float deltaTime;
    public float unscaledDeltaTime;
    public float fixedDeltaTime = 0.02f;
    public float time;
    public float unscaledTime;
    public float timeScale = 1f;
    public int frameCount;
    /// <summary>While above 0, scaled time stands still whatever the time scale (see <see cref="Time.Hold"/>).</summary>
    public int holds;
    /// <summary>Longest frame the game sees, so a stall does not tunnel bodies through walls.</summary>
    public float maximumDeltaTime = 1f / 3f;
}
