using FugaMeme.Engine.Core;
using Raylib_cs;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// Where a frame is drawn when the quality level asks for multisampling: an offscreen colour and depth target with
/// that many samples, resolved into the window at the end of the frame. The window itself opens with one sample, so
/// that a level without multisampling pays nothing for it, and a change of level takes effect on the next frame.
/// </summary>
internal sealed unsafe class MultisampleTarget(GlExtras gl)
{
    uint _framebuffer, _color, _depth;
    int _width, _height;
    /// <summary>The samples asked for, which the driver may have lowered.</summary>
    int _asked;
    bool _bound, _failed;

    /// <summary>Directs the frame's drawing at a target of <paramref name="samples"/> samples, or at the window for 0.</summary>
    public void Begin(int width, int height, int samples)
    {
        if (samples > 1 && !_failed && gl.hasFramebuffers && (samples != _asked || width != _width || height != _height))
            Create(width, height, samples);
        if (samples <= 1 || _framebuffer == 0) return;
        Rlgl.DrawRenderBatchActive();
        gl.bindFramebuffer(GlExtras.Framebuffer, _framebuffer);
        _bound = true;
    }

    /// <summary>Copies the frame into the window and directs drawing back at it: before screenshots and the swap.</summary>
    public void Resolve()
    {
        if (!_bound) return;
        Rlgl.DrawRenderBatchActive();
        gl.bindFramebuffer(GlExtras.ReadFramebuffer, _framebuffer);
        gl.bindFramebuffer(GlExtras.DrawFramebuffer, 0);
        gl.blitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, GlExtras.ColorBufferBit, GlExtras.Nearest);
        gl.bindFramebuffer(GlExtras.Framebuffer, 0);
        _bound = false;
    }

    void Create(int width, int height, int samples)
    {
        Unload();
        _asked = samples;
        int max;
        gl.getIntegerv(GlExtras.MaxSamples, &max);
        samples = Math.Clamp(samples, 1, Math.Max(1, max));
        uint id;
        gl.genFramebuffers(1, &id);
        _framebuffer = id;
        gl.genRenderbuffers(1, &id);
        _color = id;
        gl.genRenderbuffers(1, &id);
        _depth = id;
        gl.bindRenderbuffer(GlExtras.Renderbuffer, _color);
        gl.renderbufferStorageMultisample(GlExtras.Renderbuffer, samples, GlExtras.Rgba8, width, height);
        gl.bindRenderbuffer(GlExtras.Renderbuffer, _depth);
        gl.renderbufferStorageMultisample(GlExtras.Renderbuffer, samples, GlExtras.Depth24Stencil8, width, height);
        gl.bindRenderbuffer(GlExtras.Renderbuffer, 0);
        gl.bindFramebuffer(GlExtras.Framebuffer, _framebuffer);
        gl.framebufferRenderbuffer(GlExtras.Framebuffer, GlExtras.ColorAttachment0, GlExtras.Renderbuffer, _color);
        gl.framebufferRenderbuffer(GlExtras.Framebuffer, GlExtras.DepthStencilAttachment, GlExtras.Renderbuffer, _depth);
        bool complete = gl.checkFramebufferStatus(GlExtras.Framebuffer) == GlExtras.FramebufferComplete;
        gl.bindFramebuffer(GlExtras.Framebuffer, 0);
        (_width, _height) = (width, height);
        if (complete) return;
        Unload();
        _failed = true;
        Debug.LogError("Multisampling is not available here; frames are drawn with one sample.");
    }

    public void Unload()
    {
        if (_framebuffer == 0) return;
        uint id = _framebuffer;
        gl.deleteFramebuffers(1, &id);
        id = _color;
        gl.deleteRenderbuffers(1, &id);
        id = _depth;
        gl.deleteRenderbuffers(1, &id);
        _framebuffer = _color = _depth = 0;
        _asked = 0;
    }
}
