using System.Numerics;
using FugaMeme.Services.Multiplayer;

namespace FugaMeme.Services.Tests.Multiplayer;

public class PoseBufferTests
{
    static PoseBuffer.Sample At(double t, float x, uint flags = 0) => new(t, new Vector3(x, 0, 0), Quaternion.Identity, flags);

    [Fact]
    public void Poses_at_15_Hz_with_uneven_arrival_are_shown_as_steady_movement_a_tenth_of_a_second_behind()
    {
        // The owner walks at 3 m/s and sends at 15 Hz; the trips take 20 to 60 ms, in no order of their own.
        var buffer = new PoseBuffer(0.1);
        const double clockGap = 1000; // the owner's clock and ours have nothing in common
        var rng = new Random(4);
        var arrivals = Enumerable.Range(0, 60).Select(i => (sent: i / 15.0, arrives: clockGap + i / 15.0 + 0.02 + rng.NextDouble() * 0.04)).ToList();
        double last = double.NegativeInfinity;
        int next = 0;
        for (double now = clockGap + 0.5; now < clockGap + 3.5; now += 1 / 60.0)
        {
            while (next < arrivals.Count && arrivals[next].arrives <= now)
            {
                buffer.Add(At(arrivals[next].sent, 3 * (float)arrivals[next].sent), arrivals[next].arrives);
                next++;
            }
            float x = buffer.At(now)!.Value.position.X;
            Assert.True(x >= last, $"moved back at {now - clockGap:F3}: {x} after {last}");
            // Shown about 0.1 s plus the quickest trip behind the owner: never far off where it was then.
            double shown = now - clockGap - 0.12;
            Assert.InRange(x, 3 * shown - 0.15, 3 * shown + 0.15);
            last = x;
        }
    }

    [Fact]
    public void Before_two_poses_and_past_the_last_one_the_nearest_pose_is_held()
    {
        var buffer = new PoseBuffer(0.1);
        Assert.Null(buffer.At(0));
        buffer.Add(At(10, 1, flags: 3), 50);
        Assert.Equal(new Vector3(1, 0, 0), buffer.At(50)!.Value.position);
        buffer.Add(At(10.1, 2, flags: 1), 50.1);
        Assert.Equal(new Vector3(2, 0, 0), buffer.At(60)!.Value.position);
        Assert.Equal(1u, buffer.At(60)!.Value.flags);
        // A pose older than the newest, arriving late, is not shown.
        buffer.Add(At(10.05, 99), 60);
        Assert.Equal(new Vector3(2, 0, 0), buffer.At(61)!.Value.position);
    }
}
