/*
 * Tests the per-address request limiter against a hand-driven clock, so that refills are exact and
 * no test has to sleep.
 */
using System.Net;
using FugaMeme.Server.Http;

namespace FugaMeme.Server.Tests.Http;

public class ClientRateLimiterTests
{
    sealed class Clock : TimeProvider
    {
        public long now;
        /// <summary>
        /// At 1000 ticks a second, now counts milliseconds, so adding 500 is half a second.
        /// </summary>
        public override long TimestampFrequency => 1000;
        public override long GetTimestamp() => now;
    }

    [Fact]
    public void Each_address_gets_a_burst_of_twice_its_rate_then_its_rate_as_time_passes()
    {
        var clock = new Clock();
        var limiter = new ClientRateLimiter(2, clock);
        var a = IPAddress.Parse("127.0.0.1");
        var b = IPAddress.Parse("127.0.0.2");
        bool[] Take(IPAddress who, int n) => Enumerable.Range(0, n).Select(_ => limiter.TryTake(who)).ToArray();

        Assert.Equal([true, true, true, true, false], Take(a, 5));
        Assert.Equal([true, true, true, true, false], Take(b, 5));
        clock.now += 500;   // half a second: one more
        Assert.Equal([true, false], Take(a, 2));
        // Sixty seconds at 2 a second would earn 120, but the allowance is capped at the burst of
        // 4.
        clock.now += 60_000; // a long quiet: the burst again, not more
        Assert.Equal([true, true, true, true, false], Take(a, 5));
    }

    [Fact]
    public void A_rate_of_zero_lets_everything_through()
    {
        var limiter = new ClientRateLimiter(0);
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.True(limiter.TryTake(IPAddress.Loopback)));
    }
}
