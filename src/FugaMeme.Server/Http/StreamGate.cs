namespace FugaMeme.Server.Http;

/// <summary>Bounds the event streams open at once and ends them all when the server stops.</summary>
public sealed class StreamGate(int limit)
{
    readonly CancellationTokenSource _stop = new();
    int _open;

    public int open => Volatile.Read(ref _open);
    public CancellationToken stopping => _stop.Token;

    public bool TryOpen()
    {
        if (Interlocked.Increment(ref _open) <= limit && !_stop.IsCancellationRequested) return true;
        Interlocked.Decrement(ref _open);
        return false;
    }

    public void Closed() => Interlocked.Decrement(ref _open);

    public void Stop() => _stop.Cancel();
}
