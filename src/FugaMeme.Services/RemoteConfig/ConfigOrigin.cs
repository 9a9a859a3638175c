namespace FugaMeme.Services.RemoteConfig;

/// <summary>Where a fetch's configuration came from.</summary>
public enum ConfigOrigin
{
    /// <summary>The server answered (with a new copy, or confirming the cached one).</summary>
    Remote,
    /// <summary>No answer; the copy kept from the last remote fetch.</summary>
    Cached,
    /// <summary>No answer and no kept copy; only the defaults.</summary>
    Default,
}
