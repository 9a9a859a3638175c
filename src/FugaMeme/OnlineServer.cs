using System.Globalization;
using FugaMeme.Server;
using FugaMeme.Server.Rooms;
using FugaMeme.Services.Multiplayer;
using Microsoft.Extensions.Logging;

namespace FugaMeme;

/// <summary>
/// The game's choice of server. With `--server HOST:PORT` or FUGAMEME_SERVER, that dedicated server; otherwise
/// one embedded in this process, started the first time online play asks for it, listening on 127.0.0.1 only
/// (on every interface, at the standard ports, when the player opens it to the local network).
/// </summary>
public sealed class OnlineServer : IServerEndpoint, IAsyncDisposable
{
    public const string ServerVariable = "FUGAMEME_SERVER";
    readonly (string host, int port)? _remote;
    readonly bool _openToLan;
    readonly string _dataDir;
    readonly SemaphoreSlim _starting = new(1, 1);
    ServerHost? _embedded;
    ILoggerFactory? _loggers;
    int _port;

    OnlineServer((string, int)? remote, bool openToLan, string dataDir)
    {
        _remote = remote;
        _openToLan = openToLan;
        _dataDir = dataDir;
    }

    /// <param name="server">"HOST:PORT" from the command line; null falls back on FUGAMEME_SERVER, then the embedded server.</param>
    /// <param name="openToLan">The embedded server listens on every interface, not only 127.0.0.1.</param>
    /// <param name="dataDir">The embedded server's data folder.</param>
    /// <exception cref="UsageException">An address that is not HOST:PORT.</exception>
    public static OnlineServer Choose(string? server, bool openToLan, string dataDir)
    {
        server ??= Environment.GetEnvironmentVariable(ServerVariable);
        return new OnlineServer(string.IsNullOrWhiteSpace(server) ? null : Parse(server), openToLan, dataDir);
    }

    public bool embedded => _remote == null;

    public static (string host, int port) Parse(string s)
    {
        int colon = s.LastIndexOf(':');
        string host = colon > 0 ? s[..colon].Trim('[', ']') : "";
        if (host.Length == 0 || !int.TryParse(s[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port is < 1 or > 65535)
            throw new UsageException($"a server is HOST:PORT (a port of 1 to 65535), not '{s}'.");
        return (host, port);
    }

    public async Task<(string host, int port)> ResolveAsync()
    {
        if (_remote is { } r) return r;
        await _starting.WaitAsync().ConfigureAwait(false);
        try
        {
            if (_embedded == null)
            {
                var defaults = new ServerOptions();
                var options = new ServerOptions
                {
                    Bind = _openToLan ? "0.0.0.0" : "127.0.0.1",
                    Port = _openToLan ? defaults.Port : 0,
                    HttpPort = _openToLan ? defaults.HttpPort : 0,
                    DataDir = _dataDir,
                };
                _loggers ??= ServerLog.CreateFactory(LogLevel.Warning);
                var host = ServerComposition.Build(options, _loggers);
                await host.StartAsync().ConfigureAwait(false);
                _port = host.Get<RoomsServer>()!.port;
                _embedded = host;
            }
            return ("127.0.0.1", _port);
        }
        finally { _starting.Release(); }
    }

    public async ValueTask DisposeAsync()
    {
        // A start under way finishes first, so the server it brings up is stopped too, before the data folder goes.
        await _starting.WaitAsync().ConfigureAwait(false);
        if (_embedded != null) await _embedded.StopAsync("the game closed").ConfigureAwait(false);
        // The console log writes from a queue of its own: disposing it writes out the server's last lines.
        _loggers?.Dispose();
        _starting.Dispose();
    }
}
