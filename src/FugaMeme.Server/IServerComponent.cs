namespace FugaMeme.Server;

/// <summary>
/// One service of the server process (the rooms, the HTTP front). The host starts them in order and stops
/// them in reverse, so a later component may rely on an earlier one.
/// </summary>
public interface IServerComponent
{
    /// <summary>Binds and begins serving; returns once it accepts clients.</summary>
    Task StartAsync(ServerHost host, CancellationToken cancel);

    /// <summary>Stops serving, telling connected clients <paramref name="reason"/> where the protocol can.</summary>
    Task StopAsync(string reason);
}
