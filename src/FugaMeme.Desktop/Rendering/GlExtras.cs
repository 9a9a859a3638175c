using System.Runtime.InteropServices;
using Raylib_cs;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls the renderer needs that raylib does not offer, asked of the platform's OpenGL library
/// directly (or of its function lookup, for those it does not export); without one they do nothing. Whatever raylib
/// has batched goes out first, under the state it was recorded with.
/// </summary>
internal sealed unsafe class GlExtras
{
    const uint GlMultisample = 0x809D;
    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const uint ColorAttachment0 = 0x8CE0, DepthStencilAttachment = 0x821A, Rgba8 = 0x8058, Depth24Stencil8 = 0x88F0;
    public const uint Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401, TextureMaxLevel = 0x813D;
    public const uint FramebufferComplete = 0x8CD5, ColorBufferBit = 0x4000, Nearest = 0x2600, MaxSamples = 0x8D57;
    const uint DepthBufferBit = 0x0100, StencilBufferBit = 0x0400;

    readonly delegate* unmanaged<uint, void> _enable, _disable;
    readonly delegate* unmanaged<void> _flush;
    readonly delegate* unmanaged<uint, void> _clear;
    bool _multisample = true;

    public readonly delegate* unmanaged<int, uint*, void> genFramebuffers, deleteFramebuffers, genRenderbuffers, deleteRenderbuffers;
    public readonly delegate* unmanaged<uint, uint, void> bindFramebuffer, bindRenderbuffer;
    public readonly delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    public readonly delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    public readonly delegate* unmanaged<uint, uint> checkFramebufferStatus;
    public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;
    public readonly delegate* unmanaged<uint, int*, void> getIntegerv;
    public readonly delegate* unmanaged<uint, uint, void> bindTexture;
    public readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    public readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;
    public readonly delegate* unmanaged<uint, uint, int, void> texParameteri;

    /// <summary>Whether the calls for filling a texture's mip levels one by one were all found.</summary>
    public bool hasTextureLevels { get; }

    /// <summary>Whether the calls for an offscreen multisampled target were all found.</summary>
    public bool hasFramebuffers { get; }

    public GlExtras()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl)) return;
        delegate* unmanaged<byte*, nint> lookup = null;
        if (NativeLibrary.TryGetExport(gl, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddress", out var proc))
            lookup = (delegate* unmanaged<byte*, nint>)proc;

        nint Find(string name)
        {
            if (NativeLibrary.TryGetExport(gl, name, out var f)) return f;
            if (lookup == null) return 0;
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes) return lookup(p);
        }

        _enable = (delegate* unmanaged<uint, void>)Find("glEnable");
        _disable = (delegate* unmanaged<uint, void>)Find("glDisable");
        if (_enable == null || _disable == null) _enable = _disable = null;
        _flush = (delegate* unmanaged<void>)Find("glFlush");
        _clear = (delegate* unmanaged<uint, void>)Find("glClear");
        genFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
        bindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");
        framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
        checkFramebufferStatus = (delegate* unmanaged<uint, uint>)Find("glCheckFramebufferStatus");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");
        getIntegerv = (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");
        bindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
        texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
        texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D");
        texParameteri = (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri");
        hasTextureLevels = bindTexture != null && texImage2D != null && texSubImage2D != null && texParameteri != null;
        hasFramebuffers = genFramebuffers != null && deleteFramebuffers != null && genRenderbuffers != null && deleteRenderbuffers != null
            && bindFramebuffer != null && bindRenderbuffer != null && renderbufferStorageMultisample != null
            && framebufferRenderbuffer != null && checkFramebufferStatus != null && blitFramebuffer != null && getIntegerv != null;
    }

    /// <summary>
    /// Multisampled rasterisation in a multisampled target, on or off. A software rasteriser rejects hidden fragments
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

    /// <summary>
    /// Clears depth, and colour when asked, to the values set with raylib. Stencil is cleared with depth although
    /// nothing draws into it: the two share one buffer, and a software rasteriser fills it at memory speed only when
    /// both are cleared, but reads and masks every sample to keep the stencil.
    /// </summary>
    public void Clear(bool color)
    {
        if (_clear == null)
        {
            if (!color) Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            if (!color) Rlgl.ColorMask(true, true, true, true);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        _clear(DepthBufferBit | StencilBufferBit | (color ? ColorBufferBit : 0));
    }
}
