/*
 * Checks delayed calls, repeating calls and coroutines, all owned by an empty Host behaviour and
 * moved on only by ticking the world. Run turns a span of seconds into equal ticks, and counters
 * or logs show how often the work ran. The spans usually overshoot a due time by a frame, so float
 * rounding in the summed time cannot decide the result. Time.timeScale is static, so the test that
 * stops time also sets it back.
 */
using System.Collections;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Tests.Core;

public class TimedTaskTests
{
    sealed class Host : Behaviour { }

    static void Run(World w, float seconds, float step = 0.1f)
    {
        // The small tolerance keeps rounding in t from adding a frame: 0.5 seconds at 0.1 gives
        // five ticks, even if the sum ends just under 0.5.
        for (float t = 0; t < seconds - 1e-4f; t += step) w.Tick(step);
    }

    [Fact]
    public void Invoke_waits_scaled_time_and_stands_still_at_time_scale_zero()
    {
        var w = World.Create();
        var h = new GameObject("h").AddComponent<Host>();
        int fired = 0;
        h.Invoke(1f, () => fired++);
        Run(w, 0.5f);
        Time.timeScale = 0f;
        // Fifty frames pass here, but at scale zero none of them counts towards the delay. Only
        // the 0.5 before and the 0.6 after do, 1.1 in all against a delay of 1.
        Run(w, 5f);
        Assert.Equal(0, fired);
        Time.timeScale = 1f;
        Run(w, 0.6f);
        Assert.Equal(1, fired);
        Run(w, 2f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_task_due_exactly_at_a_frame_time_runs_in_that_frame()
    {
        var w = World.Create();
        var h = new GameObject("h").AddComponent<Host>();
        int fired = 0;
        h.Invoke(0.5f, () => fired++);
        w.Tick(0.25f);
        Assert.Equal(0, fired);
        w.Tick(0.25f); // now is exactly the due time: 0.25 and 0.5 are exact in binary
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Repeating_task_fires_each_period()
    {
        var w = World.Create();
        var h = new GameObject("h").AddComponent<Host>();
        int fired = 0;
        h.InvokeRepeating(() => fired++, 0.5f, 0.5f);
        // The calls fall due at 0.5, 1.0, 1.5 and 2.0, which makes four. The extra 0.05 keeps
        // rounding from losing the last one, and 2.5 is far off.
        Run(w, 2.05f, 0.05f);
        Assert.Equal(4, fired);
    }

    [Fact]
    public void Tasks_and_coroutines_stop_with_their_object_and_survive_disabling_the_behaviour()
    {
        var w = World.Create();
        var go = new GameObject("h");
        var h = go.AddComponent<Host>();
        int invoked = 0, steps = 0;
        h.Invoke(0.5f, () => invoked++);
        h.StartCoroutine(Count());
        h.enabled = false; // disabling a behaviour does not cancel its tasks
        Run(w, 0.6f);
        Assert.Equal(1, invoked);
        Assert.True(steps > 0);

        int before = steps;
        h.Invoke(0.5f, () => invoked++);
        go.SetActive(false);
        // Switched back on with no tick between, so a task that was only paused would fire in the
        // second that follows. Deactivation has to drop it for good.
        go.SetActive(true);
        Run(w, 1f);
        Assert.Equal(1, invoked); // deactivation killed the pending task
        Assert.Equal(before, steps); // and the coroutine

        // Due after 0.2 seconds, but its object is destroyed first, so the count stays at 1.
        h.Invoke(0.2f, () => invoked++);
        Component.Destroy(go);
        Run(w, 1f);
        Assert.Equal(1, invoked);

        IEnumerator Count()
        {
            while (true) { steps++; yield return null; }
        }
    }

    [Fact]
    public void Coroutine_waits_for_seconds_and_nested_routines()
    {
        var w = World.Create();
        var h = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        h.StartCoroutine(Outer());
        Assert.Equal(["start"], log); // runs to its first yield at once
        Run(w, 0.9f);
        Assert.Equal(["start"], log);
        // 1.1 seconds have now passed: the wait of 1 is over and Inner has begun. Its own wait of
        // 0.5 holds "end" back until the next run.
        Run(w, 0.2f);
        Assert.Equal(["start", "inner"], log);
        Run(w, 1f);
        Assert.Equal(["start", "inner", "end"], log);

        IEnumerator Outer()
        {
            log.Add("start");
            yield return new WaitForSeconds(1f);
            // Yielding another enumerator suspends Outer until Inner has run to its end, its wait
            // included.
            yield return Inner();
            log.Add("end");
        }
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitForSeconds(0.5f);
        }
    }

    [Fact]
    public void A_coroutine_started_by_a_timed_task_takes_one_step_per_frame()
    {
        var w = World.Create();
        var h = new GameObject("h").AddComponent<Host>();
        int steps = 0;
        // The task falls due inside the first tick, so the coroutine starts in mid-frame. If the
        // same frame then also advanced it, steps would be 2 after one tick.
        h.Invoke(0.05f, () => h.StartCoroutine(Count()));
        w.Tick(0.1f);
        Assert.Equal(1, steps); // its first step, when it starts
        w.Tick(0.1f);
        Assert.Equal(2, steps);

        IEnumerator Count()
        {
            while (true) { steps++; yield return null; }
        }
    }
}
