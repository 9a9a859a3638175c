using System.Numerics;
using FugaMeme.Desktop.UI;
using FugaMeme.Engine.Rendering;
using Raylib_cs;
using Camera = FugaMeme.Engine.Rendering.Camera;
using Color = FugaMeme.Engine.Maths.Color;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// The world texts of one camera: culled by the render system, drawn into cached textures at one of two pixel
/// sizes (the larger once a line shows taller than <see cref="SharpAbove"/> pixels), placed as quads and sorted back
/// to front, then drawn in runs among the transparent surfaces: depth-tested, no depth write, premultiplied.
/// </summary>
internal sealed class WorldTextPass
{
    const int SmallSize = 48, LargeSize = 96;
    const float SharpAbove = 56f;

    readonly WorldTextCache _cache;
    readonly List<WorldText> _visible = new();
    readonly List<TextDraw> _draws = new();
    readonly PositionArray _square = new([0, 0, 1, 0, 1, 1, 0, 0, 1, 1, 0, 1], 2);

    public GpuProgram program { get; } = new("text.vert", "text.frag");
    /// <summary>This pass's texts, farthest first.</summary>
    public IReadOnlyList<TextDraw> draws => _draws;

    public WorldTextPass(FontLibrary fonts)
    {
        _cache = new WorldTextCache(fonts);
        program.Use();
        program.Set("texture0", 0);
        Rlgl.DisableShader();
    }

    /// <summary>Culls, draws missing textures (which switches framebuffers: call it before the camera's pass) and sorts.</summary>
    public void Collect(RenderSystem system, Camera cam, int screenHeight)
    {
        _draws.Clear();
        _visible.Clear();
        system.CullWorldTexts(cam, _visible);
        var eye = cam.transform.position;
        var forward = cam.transform.forward;
        float pixelsAtOneMetre = screenHeight / (2f * MathF.Tan(cam.fieldOfView * MathF.PI / 360f));
        foreach (var t in _visible)
        {
            t.GetPlane(cam, out var origin, out var right, out var up);
            float distance = Vector3.Distance(origin, eye);
            float linePixels = t.characterSize * up.Length() * pixelsAtOneMetre / MathF.Max(distance, cam.nearClipPlane);
            int size = linePixels > SharpAbove ? LargeSize : SmallSize;
            var baked = _cache.Get(t.text, size, t.bold, t.outline, t.alignment);

            float metres = t.characterSize / size;
            if (t.maxWidth > 0f && baked.block.X * metres > t.maxWidth) metres = t.maxWidth / baked.block.X;
            var block = baked.block * metres;
            var topLeft = t.BlockTopLeft(block);
            float margin = baked.margin * metres;
            var corner = origin + right * (topLeft.X - margin) + up * (topLeft.Y - block.Y - margin);
            var axisX = right * (baked.texture.Width * metres);
            var axisY = up * (baked.texture.Height * metres);
            float fade = t.FadeAt(distance);
            _draws.Add(new TextDraw
            {
                texture = baked.texture.Id, corner = corner, axisX = axisX, axisY = axisY,
                distance = Vector3.Dot(corner + (axisX + axisY) * 0.5f - eye, forward),
                fill = Rgba(t.color, t.color.a * fade),
                outline = Rgba(t.outlineColor, t.outlineColor.a * t.color.a * fade),
            });
        }
        _draws.Sort(static (a, b) => b.distance.CompareTo(a.distance));
    }

    static Vector4 Rgba(Color c, float alpha) => new(c.r, c.g, c.b, alpha);

    /// <summary>Draws texts <paramref name="from"/> to <paramref name="to"/> (excluded) of <see cref="draws"/>; returns the draw calls made.</summary>
    public int Draw(int from, int to)
    {
        if (from >= to) return 0;
        // Blend changes flush raylib's own batch, which may switch programs: set them before the uniforms.
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Custom);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        program.Use();
        Rlgl.ActiveTextureSlot(0);
        _square.Bind();
        for (int i = from; i < to; i++)
        {
            var d = _draws[i];
            program.Set("origin", d.corner);
            program.Set("axisX", d.axisX);
            program.Set("axisY", d.axisY);
            program.Set("fillColor", d.fill);
            program.Set("outlineColor", d.outline);
            Rlgl.EnableTexture(d.texture);
            _square.Draw();
        }
        Rlgl.DisableVertexArray();
        return to - from;
    }

    /// <summary>Draws one outlined text into a texture of the larger size, as the first shown would be.</summary>
    /// <summary>Texts drawn into textures so far.</summary>
    public int uploads => _cache.uploads;

    public void Prewarm() => _cache.Get("?", LargeSize, bold: true, outline: true, TextAlignment.Center);

    public void EndFrame() => _cache.EndFrame();

    public void Unload()
    {
        _cache.Clear();
        program.Unload();
        _square.Unload();
    }
}
