namespace FugaMeme.Protocol;

/// <summary>The return codes of room operations the game tells apart (16-bit, as the game compares them).</summary>
public static class ErrorCode
{
    /// <summary>The request is not allowed (bad name or options, not in a room, not the owner, already in a room).</summary>
    public const short InvalidOperation = -2;
    /// <summary>The server holds as many rooms as it may.</summary>
    public const short MaxCcuReached = 32757;
    public const short GameDoesNotExist = 32758;
    /// <summary>The room exists but is closed to new players.</summary>
    public const short GameClosed = 32764;
    public const short GameFull = 32765;
    public const short GameIdAlreadyExists = 32766;
}
