using System.Collections.Concurrent;

namespace FugaMeme.Server.Tests.Rooms;

/// <summary>
/// A stand-in for the game's main thread: runs what is posted, in order, on one thread of its own, ticks the
/// client between, and lets a test wait until a condition holds there.
/// </summary>
public sealed class MainThread : IDisposable
{
    readonly BlockingCollection<Action> _work = new();
    readonly List<(Func<bool> until, TaskCompletionSource done)> _waits = new();
    readonly Thread _thread;
    public Action? tick;
    public Exception? failure;

    public MainThread(string name)
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = name };
        _thread.Start();
    }

    public bool isCurrent => Thread.CurrentThread == _thread;

    public void Post(Action a) => _work.Add(a);

    /// <summary>Runs <paramref name="f"/> on this thread and returns its result.</summary>
    public T Run<T>(Func<T> f)
    {
        var tcs = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(() =>
        {
            try { tcs.SetResult(f()); }
            catch (Exception e) { tcs.SetException(e); }
        });
        return tcs.Task.WaitAsync(TimeSpan.FromSeconds(10)).GetAwaiter().GetResult();
    }

    public void Run(Action a) => Run(() => { a(); return 0; });

    /// <summary>Waits until <paramref name="until"/>, checked on this thread after each piece of work, holds.</summary>
    public void Until(Func<bool> until, string what, double seconds = 10)
    {
        var tcs = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(() => _waits.Add((until, tcs)));
        if (!tcs.Task.Wait(TimeSpan.FromSeconds(seconds))) throw new TimeoutException($"{_thread.Name}: still waiting for {what}");
    }

    void Loop()
    {
        while (!_work.IsCompleted)
        {
            if (_work.TryTake(out var a, 5))
            {
                try { a(); }
                catch (Exception e) { failure ??= e; }
            }
            try { tick?.Invoke(); }
            catch (Exception e) { failure ??= e; }
            for (int i = _waits.Count - 1; i >= 0; i--)
                if (_waits[i].until()) { _waits[i].done.SetResult(); _waits.RemoveAt(i); }
        }
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join(2000);
    }
}
