/*
 * Checks that MainThreadQueue hands work from other threads to the thread that ticks the world,
 * keeping its order.
 */
using FugaMeme.Engine.Core;

namespace FugaMeme.Services.Tests;

public class MainThreadQueueTests
{
    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_ticking_thread_in_order_and_what_it_posts_waits_a_frame()
    {
        var world = World.Create(1);
        var queue = MainThreadQueue.Of(world);
        int main = Environment.CurrentManagedThreadId;
        var ran = new List<(int item, int thread, int frame)>();
        var posters = Enumerable.Range(0, 3).Select(i => new Thread(() => queue.Post(() => ran.Add((i, Environment.CurrentManagedThreadId, Time.frameCount))))).ToArray();
        // Each thread is joined before the next starts, which fixes the posting order as 0, 1, 2.
        foreach (var t in posters) { t.Start(); t.Join(); }
        Assert.Empty(ran);

        // The outer action runs in frame 1 and posts the inner one, which must wait for frame 2;
        // otherwise work that reposts itself could keep a frame from ending.
        queue.Post(() => queue.Post(() => ran.Add((9, Environment.CurrentManagedThreadId, Time.frameCount))));
        world.Tick(1f / 60f);
        Assert.Equal([(0, main, 1), (1, main, 1), (2, main, 1)], ran);

        world.Tick(1f / 60f);
        Assert.Equal((9, main, 2), ran[^1]);
        Assert.Equal(0, queue.pendingCount);
    }
}
