namespace FugaMeme.Services.Multiplayer;

/// <summary>Where online play connects: a dedicated server, or one the game starts inside itself on first use.</summary>
public interface IServerEndpoint
{
    /// <summary>Host and UDP port of the rooms, starting the embedded server first when that is the choice.</summary>
    Task<(string host, int port)> ResolveAsync();
}
