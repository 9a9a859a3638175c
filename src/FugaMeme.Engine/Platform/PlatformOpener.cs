using System.Diagnostics;
using Debug = FugaMeme.Engine.Core.Debug;

namespace FugaMeme.Engine.Platform;

/// <summary>
/// Hands a web link to the desktop's own opener. The link is always one argument of a program started without
/// a shell, so nothing in it is ever read as a command.
/// </summary>
public static class PlatformOpener
{
    public static ProcessStartInfo StartInfo(string url)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            info.FileName = "rundll32.exe";
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else info.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        info.ArgumentList.Add(url);
        return info;
    }

    /// <summary>False when the opener could not be started (none installed, say).</summary>
    public static bool Open(string url)
    {
        try
        {
            using var process = Process.Start(StartInfo(url));
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogError($"Could not open {url}: {e.Message}");
            return false;
        }
    }
}
