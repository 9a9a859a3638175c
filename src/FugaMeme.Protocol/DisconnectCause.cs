namespace FugaMeme.Protocol;

/// <summary>Why a connection ended or was refused; the server sends it in the disconnect's data.</summary>
public enum DisconnectCause : byte
{
    None = 0,
    /// <summary>The server holds its configured number of players.</summary>
    ServerFull = 1,
    /// <summary>The client's protocol or game version is not the server's.</summary>
    VersionMismatch = 2,
    ServerShutdown = 3,
    /// <summary>The connect request was malformed.</summary>
    InvalidRequest = 4,
    // The rest are seen only by the client, from its own side of the link.
    Timeout = 20,
    ConnectionFailed = 21,
    ClientDisconnect = 22,
    NetworkError = 23,
}
