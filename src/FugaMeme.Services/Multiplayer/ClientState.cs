namespace FugaMeme.Services.Multiplayer;

public enum ClientState
{
    Disconnected,
    Connecting,
    /// <summary>Connected and accepted: rooms may be created and joined.</summary>
    Ready,
    /// <summary>A create or join is on its way.</summary>
    Entering,
    InRoom,
    Leaving,
}
