namespace FugaMeme.Engine.Platform;

/// <summary>
/// Who the running program is: its name (in screenshot names and the data folder), its version (in stored keys
/// and the connect request) and where its data lives. The game hands its own to <see cref="Application.identity"/>
/// before anything reads a setting; the engine knows no product of its own.
/// </summary>
/// <param name="productName">The name in file names, without spaces.</param>
/// <param name="version">The version players see and servers compare.</param>
/// <param name="dataFolderName">The data folder's name inside the platform's per-user application data.</param>
/// <param name="dataFolderVariable">The environment variable that names another data folder.</param>
public sealed record ProductIdentity(string productName, string version, string dataFolderName, string dataFolderVariable)
{
    /// <summary>What a program that never said who it is runs as.</summary>
    public static readonly ProductIdentity Neutral = new("Game", "0.0", "Game", "GAME_DATA_DIR");
}
