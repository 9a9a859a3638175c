namespace FugaMeme.Services.Multiplayer;

/// <summary>The endpoint of this run, set by the executable at start; the online screens read it.</summary>
public static class ServerEndpoint
{
    public static IServerEndpoint? current { get; set; }
}
