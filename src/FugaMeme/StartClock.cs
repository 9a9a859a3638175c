using System.Diagnostics;

namespace FugaMeme;

/// <summary>
/// Time since the process began, for the start's figures: the operating system's record of the process's start
/// (which covers the runtime's own start before the program's first line) joined to a monotonic clock read from
/// that first line on.
/// </summary>
public static class StartClock
{
    static long _mainStamp;
    static double _mainMs;

    /// <summary>Called on the program's first line.</summary>
    public static void MarkMain()
    {
        _mainStamp = Stopwatch.GetTimestamp();
        var now = DateTime.UtcNow;
        using var self = Process.GetCurrentProcess();
        _mainMs = Math.Max(0, (now - self.StartTime.ToUniversalTime()).TotalMilliseconds);
    }

    /// <summary>Milliseconds from the process's start to the program's first line: the runtime's own start.</summary>
    public static double mainMs => _mainMs;

    /// <summary>Milliseconds since the process started.</summary>
    public static double nowMs => _mainMs + Stopwatch.GetElapsedTime(_mainStamp).TotalMilliseconds;
}
