using System.Numerics;
using FugaMeme.Desktop.UI;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// World texts drawn once into textures, one per distinct text, pixel size, weight, outline and line alignment, and
/// again only when one of those changes; colours are applied when the quad is drawn. Red holds the glyphs' coverage
/// and alpha the glyphs with their outline, both premultiplied-like, so mip levels and filtered edges stay clean.
/// Textures not drawn for a while are freed.
/// </summary>
internal sealed class WorldTextCache(FontLibrary fonts)
{
    const int KeepFrames = 600;
    const int MaxSide = 8192;

    readonly TextDrawer _drawer = new(fonts);
    readonly Dictionary<(string text, int size, bool bold, bool outline, TextAlignment alignment), BakedText> _baked = new();
    uint _framebuffer;
    int _frame;

    /// <summary>Texts drawn into textures so far.</summary>
    public int uploads { get; private set; }

    /// <summary>The texture of <paramref name="text"/> drawn <paramref name="size"/> pixels a line; draws it when missing.</summary>
    public BakedText Get(string text, int size, bool bold, bool outline, TextAlignment alignment)
    {
        var key = (text, size, bold, outline, alignment);
        if (!_baked.TryGetValue(key, out var baked))
        {
            _baked[key] = baked = Bake(text, size, bold, outline, alignment);
            uploads++;
        }
        baked.lastUsedFrame = _frame;
        return baked;
    }

    unsafe BakedText Bake(string text, int size, bool bold, bool outline, TextAlignment alignment)
    {
        var block = _drawer.Measure(text, size, bold);
        float rim = outline ? WorldText.OutlineWidth * size : 0f;
        // Room for the rim, for accents that rise above the line and for filtering, which must not reach the edge.
        int margin = (int)MathF.Ceiling(rim + 0.06f * size) + 1;
        int width = Math.Min(MaxSide, (int)MathF.Ceiling(block.X) + 2 * margin);
        int height = Math.Min(MaxSide, (int)MathF.Ceiling(block.Y) + 2 * margin);
        var texture = new RlTexture
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        if (_framebuffer == 0) _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(_framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);

        Raylib.BeginTextureMode(new RenderTexture2D { Id = _framebuffer, Texture = texture });
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as usual (white glyphs over the black rim leave their coverage in red); alpha adds up as
        // coverage does, so it ends as the union of glyphs and rim.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        var anchor = alignment switch { TextAlignment.Left => TextAnchor.UpperLeft, TextAlignment.Right => TextAnchor.UpperRight, _ => TextAnchor.UpperCenter };
        _drawer.Draw(text, new Rectangle(margin, margin, block.X, block.Y), size, anchor, bold, wrap: false,
            FugaMeme.Engine.Maths.Color.white, rim, FugaMeme.Engine.Maths.Color.black);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new BakedText(texture, block, margin);
    }

    public void EndFrame()
    {
        if (++_frame % 300 != 0) return;
        foreach (var (key, baked) in _baked)
        {
            if (_frame - baked.lastUsedFrame <= KeepFrames) continue;
            Raylib.UnloadTexture(baked.texture);
            _baked.Remove(key);
        }
    }

    public void Clear()
    {
        foreach (var baked in _baked.Values) Raylib.UnloadTexture(baked.texture);
        _baked.Clear();
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        _framebuffer = 0;
    }
}
