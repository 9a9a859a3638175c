namespace FugaMeme.Server.Rooms;

/// <summary>Why the server did not carry out a message; each message that fails is counted under one reason.</summary>
public enum DropReason
{
    Oversize,
    RateLimited,
    Malformed,
    UnknownKind,
    NotInRoom,
    /// <summary>A copy that is not the sender's, another player's properties, a master's action by another.</summary>
    Unauthorised,
    /// <summary>A room name or nickname that the name rules refuse.</summary>
    BadName,
    /// <summary>A remote call to a method outside the table, with the wrong arguments or through no view.</summary>
    BadCall,
    /// <summary>More properties, copies or kept events than a room holds.</summary>
    OverLimit,
    /// <summary>A view id in use or outside the sender's block: a replay or a forgery.</summary>
    BadViewId,
    /// <summary>A room operation that the room's state does not allow (create or join while in a room, a bad option).</summary>
    InvalidOperation,
}
