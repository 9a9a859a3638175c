namespace FugaMeme.Protocol;

/// <summary>Bounds the server holds every client to; clients keep to them too, so a refusal means a fault.</summary>
public static class Limits
{
    /// <summary>Largest message a client may send, kind byte included.</summary>
    public const int MaxMessageBytes = 1200;
    public const int MaxRoomNameLength = 32;
    public const int MaxNicknameLength = 32;
    public const int MaxTemplateNameLength = 64;
    public const int MaxSceneNameLength = 64;
    public const int MaxInstallationIdLength = 64;
    public const int MaxVersionLength = 32;
    public const int MaxPropertyKeyLength = 64;
    public const int MaxPropertyStringLength = 256;
    /// <summary>Properties one room, or one player, may hold.</summary>
    public const int MaxProperties = 16;
    public const int MaxCallArguments = 8;
    /// <summary>Players a room holds when its options set no maximum.</summary>
    public const int DefaultMaxPlayers = 20;
    /// <summary>Networked copies one player may have alive in a room.</summary>
    public const int MaxViewsPerPlayer = 200;
    /// <summary>Kept calls and copies a room holds for later joiners.</summary>
    public const int MaxCachedEvents = 4000;
    /// <summary>View ids below this belong to the scene (views every copy of a scene has); above, to a player's block.</summary>
    public const int ViewIdsPerPlayer = 1000;
    /// <summary>Reliable requests per second a client may make on average, and its burst.</summary>
    public const int RequestsPerSecond = 60, RequestBurst = 120;
    /// <summary>Poses per second a client may send on average (all its copies together), and its burst.</summary>
    public const int PosesPerSecond = 240, PoseBurst = 480;
}
