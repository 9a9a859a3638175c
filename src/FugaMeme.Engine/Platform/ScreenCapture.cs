using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Platform;

/// <summary>
/// Screenshot requests. The game asks for a capture; the backend takes the requests at the end of the frame
/// (<see cref="TakeRequests"/>) and writes each PNG without replacing an existing file. Headless, requests wait in
/// <see cref="pendingRequests"/> and nothing is written.
/// </summary>
public static class ScreenCapture
{
    static readonly List<string> _pending = new();
    static readonly object _gate = new();

    /// <summary>Asks for a PNG of the next finished frame at <paramref name="path"/> (relative paths are in the data
    /// folder). Refused, with a log line, unless it is a ".png" inside the user's own folders.</summary>
    public static bool CaptureScreenshot(string path)
    {
        string full;
        try { full = Path.GetFullPath(path, StandardFolders.data); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Debug.LogError($"Screenshot refused: bad path '{path}' ({e.Message}).");
            return false;
        }
        if (!string.Equals(Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase) || !StandardFolders.IsInsideUserFolders(full))
        {
            Debug.LogError($"Screenshot refused: '{full}' is not a PNG file in the user's folders.");
            return false;
        }
        lock (_gate) _pending.Add(full);
        return true;
    }

    public static IReadOnlyList<string> pendingRequests { get { lock (_gate) return _pending.ToArray(); } }

    /// <summary>The full paths requested since the last call; the backend writes them and the list empties.</summary>
    public static string[] TakeRequests()
    {
        lock (_gate)
        {
            var all = _pending.ToArray();
            _pending.Clear();
            return all;
        }
    }

    internal static bool IsRequested(string fullPath)
    {
        lock (_gate) return _pending.Contains(fullPath);
    }
}
