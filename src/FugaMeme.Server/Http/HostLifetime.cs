using Microsoft.Extensions.Hosting;

namespace FugaMeme.Server.Http;

/// <summary>
/// The web host's lifetime left to the server process: signals and Ctrl+C belong to the dedicated server's
/// Program or to the game that embeds the server, not to the HTTP front.
/// </summary>
sealed class HostLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
