/*
 * Keeps one counter per DropReason and updates it with Interlocked, so callers need no lock.
 */
namespace FugaMeme.Server.Rooms;

/// <summary>How many messages the server refused or dropped, per reason; read from any thread.</summary>
public sealed class DropCounters
{
    /// <summary>
    /// Indexed by the enum's numeric value, so those values must run from 0 without gaps.
    /// </summary>
    readonly long[] _counts = new long[Enum.GetValues<DropReason>().Length];

    public void Count(DropReason reason) => Interlocked.Increment(ref _counts[(int)reason]);

    public long this[DropReason reason] => Interlocked.Read(ref _counts[(int)reason]);

    /// <summary>
    /// Counts made during the loop may be missed.
    /// </summary>
    public long total
    {
        get
        {
            long n = 0;
            for (int i = 0; i < _counts.Length; i++) n += Interlocked.Read(ref _counts[i]);
            return n;
        }
    }

    public override string ToString() =>
        string.Join(' ', Enum.GetValues<DropReason>().Where(r => this[r] > 0).Select(r => $"{r}={this[r]}"));
}
