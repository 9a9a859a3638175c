namespace FugaMeme.Game.Settings;

/// <summary>
/// The one rule of the run-long singletons: the first live copy wins and survives scene loads; a copy that a
/// later scene brings destroys its own object on creation.
/// </summary>
public static class Singleton
{
    /// <returns>true when <paramref name="candidate"/> became the instance.</returns>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Behaviour
    {
        if (instance != null && instance != candidate && !instance.IsDestroyed && instance.gameObject.World == candidate.gameObject.World)
        {
            Component.Destroy(candidate.gameObject);
            return false;
        }
        instance = candidate;
        Component.DontDestroyOnLoad(candidate.gameObject);
        return true;
    }
}
