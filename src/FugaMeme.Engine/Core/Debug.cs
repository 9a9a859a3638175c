namespace FugaMeme.Engine.Core;

/// <summary>The log: two levels, information and error. Lines also go to a small in-memory tail for tests and overlays.</summary>
public static class Debug
{
    public enum Level { Info, Error }
    public readonly record struct Line(Level level, string text);

    const int TailSize = 2000;
    static readonly Queue<Line> _tail = new();
    static readonly object _gate = new();

    /// <summary>Where lines are written besides the tail; the executable points it at stderr.</summary>
    public static TextWriter? Output { get; set; } = Console.Error;
    public static event Action<Line>? Logged;

    public static void Log(object? message) => Write(Level.Info, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => Write(Level.Info, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Write(Level.Error, message?.ToString() ?? "Null");
    public static void LogException(Exception e) => Write(Level.Error, e.ToString());

    public static IReadOnlyList<Line> Tail { get { lock (_gate) return _tail.ToArray(); } }
    public static void ClearTail() { lock (_gate) _tail.Clear(); }

    static void Write(Level level, string text)
    {
        var line = new Line(level, text);
        lock (_gate)
        {
            _tail.Enqueue(line);
            while (_tail.Count > TailSize) _tail.Dequeue();
        }
        Output?.WriteLine(level == Level.Error ? "[error] " + text : text);
        Logged?.Invoke(line);
    }
}
