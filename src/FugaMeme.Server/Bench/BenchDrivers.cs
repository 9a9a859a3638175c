namespace FugaMeme.Server.Bench;

/// <summary>A few threads that pump many bench clients in turn, each client always on the same thread.</summary>
public sealed class BenchDrivers : IDisposable
{
    readonly List<Thread> _threads = new();
    volatile bool _stop;

    public BenchDrivers(IReadOnlyList<BenchClient> clients, bool rooms, Action<BenchClient> first)
    {
        // A thread per hundred clients or so, leaving half the processors to the server.
        int count = Math.Clamp(clients.Count / 100, 1, Math.Clamp(Environment.ProcessorCount / 2, 1, 8));
        for (int t = 0; t < count; t++)
        {
            var mine = clients.Where((_, i) => i % count == t).ToArray();
            var thread = new Thread(() => Loop(mine, rooms, first)) { IsBackground = true, Name = "bench driver " + t };
            _threads.Add(thread);
            thread.Start();
        }
    }

    void Loop(BenchClient[] mine, bool rooms, Action<BenchClient> first)
    {
        // Start a few at a time, so the server is not asked for a thousand handshakes in one burst.
        int started = 0;
        while (!_stop)
        {
            for (int k = 0; k < 4 && started < mine.Length; k++) first(mine[started++]);
            for (int i = 0; i < started; i++) mine[i].Pump(rooms);
            Thread.Sleep(1);
        }
        foreach (var c in mine) c.Stop();
    }

    public void Dispose()
    {
        _stop = true;
        foreach (var t in _threads) t.Join(10_000);
    }
}
