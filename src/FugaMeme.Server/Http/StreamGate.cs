using System.Collections.Concurrent;

namespace FugaMeme.Server.Http;

/// <summary>
/// Bounds the event streams open at once, keeps idle ones alive with a comment every 15 s (one timer for all,
/// so a stream's loop only wakes for its events) and ends them all when the server stops.
/// </summary>
public sealed class StreamGate : IDisposable
{
    static readonly byte[] Ping = ": ping\n\n"u8.ToArray();

    readonly int _limit;
    readonly CancellationTokenSource _stop = new();
    readonly ConcurrentDictionary<EventSubscriber, byte> _open = new();
    readonly Timer _keepAlive;
    int _count;

    public StreamGate(int limit, TimeSpan? keepAlive = null)
    {
        _limit = limit;
        var every = keepAlive ?? TimeSpan.FromSeconds(15);
        _keepAlive = new Timer(_ => { foreach (var s in _open.Keys) s.Offer(Ping); }, null, every, every);
    }

    public int open => Volatile.Read(ref _count);
    public CancellationToken stopping => _stop.Token;

    public bool TryOpen(EventSubscriber s)
    {
        if (Interlocked.Increment(ref _count) <= _limit && !_stop.IsCancellationRequested)
        {
            _open[s] = 0;
            return true;
        }
        Interlocked.Decrement(ref _count);
        return false;
    }

    public void Closed(EventSubscriber s)
    {
        if (_open.TryRemove(s, out _)) Interlocked.Decrement(ref _count);
    }

    public void Stop() => _stop.Cancel();

    public void Dispose() => _keepAlive.Dispose();
}
