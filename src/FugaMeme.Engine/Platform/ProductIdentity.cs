namespace FugaMeme.Engine.Platform;

/// <summary>
/// Who the running program is. Its name makes every name the engine gives the product's files and variables, so
/// two programs on this engine never share a data folder, a lock or an environment variable. The game hands its
/// own to <see cref="Application.identity"/> before anything reads a setting; the engine knows no product.
/// </summary>
/// <param name="productName">One word: it names the data folder and the screenshots, and makes the variables' names.</param>
/// <param name="version">The version players see and servers compare.</param>
public sealed record ProductIdentity(string productName, string version)
{
    /// <summary>What a program that never said who it is runs as.</summary>
    public static readonly ProductIdentity Neutral = new("Game", "0.0");

    /// <summary>The data folder's name inside the platform's per-user application data.</summary>
    public string dataFolderName => productName;

    /// <summary>The environment variable that names another data folder ("GAME_DATA_DIR").</summary>
    public string dataFolderVariable => Variable("DATA_DIR");

    /// <summary>The environment variable that names another assets folder ("GAME_ASSETS").</summary>
    public string assetsVariable => Variable("ASSETS");

    /// <summary>The file a running copy holds in its data folder ("game.lock").</summary>
    public string lockFileName => productName.ToLowerInvariant() + ".lock";

    /// <summary>The first word of the settings file's header ("Game settings"), so another program's file is not read as ours.</summary>
    public string settingsHeader => productName + " settings";

    string Variable(string what) => productName.ToUpperInvariant() + "_" + what;
}
