namespace FugaMeme.Protocol;

/// <summary>What a client and the server must agree on before they talk.</summary>
public static class ProtocolInfo
{
    /// <summary>Raised whenever a message changes shape; the server refuses a client of another number.</summary>
    public const int Version = 1;

    /// <summary>The game version that a server accepts unless told otherwise (the game's own version).</summary>
    public const string GameVersion = "30.0";
}
