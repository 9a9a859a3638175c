using System.Runtime.InteropServices;
using Raylib_cs;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls the renderer needs that raylib does not offer, asked of the platform's OpenGL library
/// directly; without one they do nothing. Whatever raylib has batched goes out first, under the state it was
/// recorded with.
/// </summary>
internal sealed unsafe class GlExtras
{
    const uint GlMultisample = 0x809D;

    readonly delegate* unmanaged<uint, void> _enable, _disable;
    readonly delegate* unmanaged<void> _flush;
    bool _multisample = true;

    public GlExtras()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl)) return;
        if (NativeLibrary.TryGetExport(gl, "glEnable", out var enable) && NativeLibrary.TryGetExport(gl, "glDisable", out var disable))
        {
            _enable = (delegate* unmanaged<uint, void>)enable;
            _disable = (delegate* unmanaged<uint, void>)disable;
        }
        if (NativeLibrary.TryGetExport(gl, "glFlush", out var flush)) _flush = (delegate* unmanaged<void>)flush;
    }

    /// <summary>
    /// Multisampled rasterisation in a multisampled window, on or off. A software rasteriser rejects hidden fragments
    /// before shading them only when it rasterises one sample per pixel.
    /// </summary>
    public void Multisample(bool on)
    {
        if (on == _multisample || _enable == null) return;
        Rlgl.DrawRenderBatchActive();
        if (on) _enable(GlMultisample); else _disable(GlMultisample);
        _multisample = on;
    }

    /// <summary>Sends what is drawn so far on its way: a software rasteriser starts on it while the rest is prepared.</summary>
    public void Flush()
    {
        if (_flush == null) return;
        Rlgl.DrawRenderBatchActive();
        _flush();
    }
}
