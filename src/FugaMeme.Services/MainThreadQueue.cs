using System.Collections.Concurrent;
using FugaMeme.Engine.Core;

namespace FugaMeme.Services;

/// <summary>
/// Hands the results of outside services back to the main thread: any thread posts, the world runs what was
/// posted once per frame, before the behaviours' Update, in the order it was posted. Work posted while the queue
/// drains waits for the next frame, so a handler that posts again cannot hold a frame forever.
/// </summary>
public sealed class MainThreadQueue : IWorldSystem
{
    readonly ConcurrentQueue<Action> _queue = new();

    // Before the UI's pointer events, so a screen answers a click with the state the results left it in.
    public int Order => -100;

    /// <summary>The queue of <paramref name="world"/>; take it on the main thread, before handing work to another.</summary>
    public static MainThreadQueue Of(World world) => world.GetSystem<MainThreadQueue>();

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => _queue.Enqueue(action);

    /// <summary>Work posted and not yet run.</summary>
    public int pendingCount => _queue.Count;

    public void EarlyUpdate()
    {
        for (int n = _queue.Count; n > 0 && _queue.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
