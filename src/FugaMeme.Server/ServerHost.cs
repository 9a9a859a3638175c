using Microsoft.Extensions.Logging;

namespace FugaMeme.Server;

/// <summary>
/// One server process: its settings, its log and its components, started in order and stopped in reverse.
/// The dedicated executable and the game's embedded server both run one of these.
/// </summary>
public sealed class ServerHost : IAsyncDisposable
{
    readonly List<IServerComponent> _components = new();
    readonly List<IServerComponent> _started = new();
    readonly bool _ownsLoggers;
    bool _stopped;

    public ServerOptions options { get; }
    public ILoggerFactory loggers { get; }

    public ServerHost(ServerOptions options, ILoggerFactory? loggers = null)
    {
        options.Validate();
        this.options = options;
        _ownsLoggers = loggers == null;
        this.loggers = loggers ?? ServerLog.CreateFactory();
    }

    /// <summary>Components of the process, in start order; added before <see cref="StartAsync"/>.</summary>
    public IReadOnlyList<IServerComponent> components => _components;

    public ServerHost Add(IServerComponent component)
    {
        _components.Add(component);
        return this;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class, IServerComponent => _components.OfType<T>().FirstOrDefault();

    /// <summary>Creates the data folder and starts every component; on a failure stops those already started.</summary>
    public async Task StartAsync(CancellationToken cancel = default)
    {
        Directory.CreateDirectory(options.DataDir);
        try
        {
            foreach (var c in _components)
            {
                await c.StartAsync(this, cancel).ConfigureAwait(false);
                _started.Add(c);
            }
        }
        catch
        {
            await StopAsync(cancel.IsCancellationRequested ? "server shutting down" : "start failed").ConfigureAwait(false);
            throw;
        }
        loggers.CreateLogger("FugaMeme.Server").LogInformation("server ready {Bind} rooms={Port} http={HttpPort} capacity={Capacity}",
            options.Bind, options.Port, options.HttpPort, options.Capacity);
    }

    /// <summary>Stops the started components in reverse order; safe to call more than once.</summary>
    public async Task StopAsync(string reason)
    {
        if (_stopped) return;
        _stopped = true;
        for (int i = _started.Count - 1; i >= 0; i--)
        {
            try { await _started[i].StopAsync(reason).ConfigureAwait(false); }
            catch (Exception e) { loggers.CreateLogger("FugaMeme.Server").LogError(e, "stopping {Component} failed", _started[i].GetType().Name); }
        }
        _started.Clear();
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync("server stopped").ConfigureAwait(false);
        // The console log writes from a queue of its own; disposing it writes out the last lines before the process ends.
        if (_ownsLoggers) loggers.Dispose();
    }
}
