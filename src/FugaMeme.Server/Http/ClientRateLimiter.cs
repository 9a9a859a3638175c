using System.Collections.Concurrent;
using System.Net;

namespace FugaMeme.Server.Http;

/// <summary>
/// A token bucket per client address: <c>rate</c> requests a second on average, bursts of twice that. Buckets
/// of clients gone quiet are forgotten, so a stream of new addresses cannot grow the table without end.
/// </summary>
public sealed class ClientRateLimiter(double rate, TimeProvider? clock = null)
{
    const int ForgetAbove = 10_000;
    readonly TimeProvider _clock = clock ?? TimeProvider.System;
    readonly ConcurrentDictionary<IPAddress, Bucket> _buckets = new();
    long _forgotAt;

    sealed class Bucket(double tokens, long at)
    {
        public double tokens = tokens;
        public long at = at;
    }

    public bool enabled => rate > 0;

    /// <summary>Takes one request's token for <paramref name="client"/>; false when it is over its rate.</summary>
    public bool TryTake(IPAddress client)
    {
        if (!enabled) return true;
        double burst = rate * 2;
        long now = _clock.GetTimestamp();
        if (_buckets.Count > ForgetAbove && now - Interlocked.Read(ref _forgotAt) > _clock.TimestampFrequency)
        {
            Interlocked.Exchange(ref _forgotAt, now);
            Forget(now, burst);
        }
        var b = _buckets.GetOrAdd(client, _ => new Bucket(burst, now));
        lock (b)
        {
            double elapsed = (now - b.at) / (double)_clock.TimestampFrequency;
            b.tokens = Math.Min(burst, b.tokens + elapsed * rate);
            b.at = now;
            if (b.tokens < 1) return false;
            b.tokens -= 1;
            return true;
        }
    }

    // A bucket that has refilled completely holds nothing worth keeping; swept at most once a second.
    void Forget(long now, double burst)
    {
        foreach (var (address, b) in _buckets)
            if (b.tokens + (now - b.at) / (double)_clock.TimestampFrequency * rate >= burst) _buckets.TryRemove(address, out _);
    }
}
