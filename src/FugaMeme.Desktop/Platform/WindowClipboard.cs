/*
 * Passes clipboard text between the engine and raylib, decoding the native UTF-8 pointer and
 * giving empty text for a null one.
 */
using FugaMeme.Engine.Platform;
using Raylib_cs;

namespace FugaMeme.Desktop.Platform;

/// <summary>The window system's clipboard.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public unsafe string GetText()
    {
        var p = Raylib.GetClipboardText();
        return p == null ? "" : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)p) ?? "";
    }

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
