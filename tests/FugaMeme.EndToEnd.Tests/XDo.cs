using System.Diagnostics;
using System.Globalization;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>Real X events through xdotool on the test display.</summary>
public static class XDo
{
    public static string Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (DisplayEnvironment.display is { } display) info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10000);
        return output.Trim();
    }

    /// <summary>The id of the game's window with that title, waiting for it to appear. Only the window of this
    /// game process counts: other tests may have windows of the same title on the display.</summary>
    public static string FindWindow(string title, TimeSpan timeout, GameProcess game)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline && !game.hasExited)
        {
            var ids = Run("search", "--all", "--pid", game.processId.ToString(CultureInfo.InvariantCulture), "--name", title);
            if (ids.Length > 0) return ids.Split('\n')[0];
            Thread.Sleep(100);
        }
        throw new Xunit.Sdk.XunitException($"no window titled '{title}' appeared; the game said:\n{game.output}");
    }

    /// <summary>Types like a person: letters a keyboard layout lacks (ç, ã on a bare X server) make xdotool remap a key
    /// for each one and put it back half the delay after the release; the window must read the event before that,
    /// so the pause is long enough for a frame on a busy machine.</summary>
    public static void Type(string text) => Run("type", "--delay", "500", text);
}
