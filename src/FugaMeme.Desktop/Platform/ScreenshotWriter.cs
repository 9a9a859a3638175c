/*
 * Captures the screen into a temporary file beside the destination, then moves it into place, so a
 * failed export leaves no partial picture under the final name. File errors caught here are logged
 * and returned as false, letting the frame loop go on.
 */
using FugaMeme.Engine.Core;
using Raylib_cs;

namespace FugaMeme.Desktop.Platform;

/// <summary>Reads the finished frame back from the window and writes it as PNG.</summary>
internal static class ScreenshotWriter
{
    /// <summary>Call after everything is drawn and before the frame is shown.</summary>
    public static bool Write(string path, bool overwrite)
    {
        string full = Path.GetFullPath(path);
        if (!overwrite && File.Exists(full))
        {
            Debug.LogError($"Screenshot not written: '{full}' already exists.");
            return false;
        }
        // Raylib batches draws; without this flush the read-back could miss the latest ones.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // For shot.png in process 42 this gives .shot.42.png; ExportImage picks the format from
        // the extension.
        string temp = Path.Combine(Path.GetDirectoryName(full)!, "." + Path.GetFileNameWithoutExtension(full) + "." + Environment.ProcessId + ".png");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, temp)) { Debug.LogError($"Screenshot not written: could not encode '{full}'."); return false; }
            File.Move(temp, full, overwrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Screenshot not written to '{full}': {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
