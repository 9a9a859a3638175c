/*
 * Refills lazily from elapsed time on each Take, so no timer is needed.
 */
namespace FugaMeme.Server.Rooms;

/// <summary>Allows <c>rate</c> events a second on average and bursts of <c>burst</c>.</summary>
public sealed class TokenBucket
{
    readonly double _rate, _burst;
    double _tokens;
    long _last = Environment.TickCount64;

    public TokenBucket(double rate, double burst)
    {
        _rate = rate;
        _burst = _tokens = burst;
    }

    public bool Take()
    {
        long now = Environment.TickCount64;
        // At rate 50, 20 ms since the last call adds one token; idle time never fills past the
        // burst.
        _tokens = Math.Min(_burst, _tokens + (now - _last) * _rate / 1000.0);
        _last = now;
        if (_tokens < 1) return false;
        _tokens -= 1;
        return true;
    }
}
