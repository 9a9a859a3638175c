/*
 * Wraps a server host with only the HTTP component in a start and dispose pair, so a caller gets a
 * running server and leaves nothing running behind.
 */
using FugaMeme.Server.Http;
using Microsoft.Extensions.Logging;

namespace FugaMeme.Server.Commands;

/// <summary>A server of the process's own for the benchmark and the soak: loopback, a fresh data folder, no rate limit.</summary>
sealed class BenchServer : IAsyncDisposable
{
    readonly ServerHost _host;

    /// <summary>
    /// Created by the initialiser, which runs before the constructor body that passes it on as
    /// DataDir.
    /// </summary>
    public string dataDir { get; } = Directory.CreateTempSubdirectory("fugameme-bench-").FullName;
    public HttpComponent http => _host.Get<HttpComponent>()!;

    BenchServer(string adminToken)
    {
        var options = new ServerOptions
        {
            Bind = "127.0.0.1", HttpPort = 0, Port = 0, DataDir = dataDir, Capacity = 100_000, HttpRateLimit = 0, AdminToken = adminToken,
        };
        _host = new ServerHost(options, ServerLog.CreateFactory(LogLevel.Warning)).Add(new HttpComponent());
    }

    public static async Task<BenchServer> Start(string adminToken = "")
    {
        var s = new BenchServer(adminToken);
        await s._host.StartAsync();
        return s;
    }

    public async ValueTask DisposeAsync()
    {
        await _host.StopAsync("done");
        // The folder goes only after the host has stopped; a failed delete doesn't spoil the
        // finished run.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
