using System.Diagnostics;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>
/// The X display the game windows open on: $DISPLAY when set, otherwise a private Xvfb started on first use and
/// stopped when the test process ends. Without either the window tests are skipped with the reason.
/// </summary>
public static class DisplayEnvironment
{
    static readonly Lazy<(string? display, string? reason)> Current = new(Open);
    static Process? _xvfb;

    public static string? display => Current.Value.display;
    public static string? unavailableReason => Current.Value.reason;

    static (string?, string?) Open()
    {
        var set = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(set)) return (set, null);
        string? xvfb = Tools.Find("Xvfb");
        if (xvfb == null) return (null, "no DISPLAY is set and Xvfb is not installed");
        for (int n = 140; n < 180; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            var p = Process.Start(info)!;
            p.ErrorDataReceived += static (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            if (p.HasExited) continue;
            _xvfb = p;
            AppDomain.CurrentDomain.ProcessExit += static (_, _) => { try { _xvfb?.Kill(); } catch (InvalidOperationException) { } };
            return ($":{n}", null);
        }
        return (null, "Xvfb could not start a display");
    }
}
