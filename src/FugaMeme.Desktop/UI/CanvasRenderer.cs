/*
 * Turns the canvases' collected draw items into raylib calls in list order, then draws the OnGUI
 * labels over them. Render stores the surface height first, because canvas rectangles have y up
 * and the helpers flip them with it. Each item sets the scissor to its own clip and goes to the
 * method for its graphic type; images fetch their GPU texture from the shared cache, text goes
 * through the text drawer.
 */
using System.Numerics;
using FugaMeme.Desktop.Rendering;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.UI;
using Raylib_cs;
using Image = FugaMeme.Engine.UI.Image;
using Rect = FugaMeme.Engine.UI.Rect;
using Sprite = FugaMeme.Engine.Rendering.Sprite;

namespace FugaMeme.Desktop.UI;

/// <summary>
/// Draws every canvas of the world the way <see cref="Canvas"/> describes, then the OnGUI overlay: images (sprite
/// parts, nine-slices with borders scaled, fills), raw images, and text with outline and caret, clipped by masks.
/// </summary>
internal sealed class CanvasRenderer(TextureCache textures, FontLibrary fonts)
{
    readonly List<UIDrawItem> _items = new();
    readonly TextDrawer _text = new(fonts);
    /// <summary>
    /// The scissor now in force, null for none; only Clip changes it, so it stays in step with
    /// raylib's state.
    /// </summary>
    Rect? _clip;
    int _height;

    public void Render(World world, int height)
    {
        _height = height;
        Canvas.CollectAll(_items);
        foreach (var item in _items)
        {
            if (item.color.a <= 0f) continue;
            Clip(item.clip);
            switch (item.graphic)
            {
                case Image image: DrawImage(image, item); break;
                case RawImage raw: DrawRaw(raw, item); break;
                case Text text: DrawText(text, item); break;
            }
        }
        // Ends the last item's mask, which would otherwise cut the labels below and carry over
        // into the next frame.
        Clip(null);
        _items.Clear();

        foreach (var label in GUI.Run(world))
        {
            // Label rectangles are passed on unflipped: unlike canvas items, they already count y
            // downwards.
            var box = new Rectangle(label.rect.x, label.rect.y, label.rect.width, label.rect.height);
            _text.Draw(label.text, box, label.fontSize, label.alignment, label.bold, label.wordWrap, label.color);
        }
    }

    void Clip(Rect? clip)
    {
        // Neighbouring items often share a mask, and each scissor change makes raylib flush its
        // batch, so an equal clip is left alone.
        if (clip == _clip) return;
        if (_clip != null) Raylib.EndScissorMode();
        _clip = clip;
        if (clip is { } c)
        {
            var t = c.FlipY(_height);
            Raylib.BeginScissorMode((int)MathF.Floor(t.x), (int)MathF.Floor(t.y), (int)MathF.Ceiling(t.width), (int)MathF.Ceiling(t.height));
        }
    }

    /// <summary>A screen rectangle (y up) as raylib's (y down).</summary>
    Rectangle Screen(Rect r) => new(r.x, _height - r.yMax, r.width, r.height);

    void DrawImage(Image image, in UIDrawItem item)
    {
        var tint = RaylibColors.ToRaylib(item.color);
        var rect = image.GetDrawRect(item.rect, out var uv);
        if (image.sprite is not { } sprite)
        {
            Raylib.DrawRectangleRec(Screen(rect), tint);
            return;
        }
        var tex = textures.Get(sprite.texture);
        // A sliced image without borders has nothing to keep unstretched and takes the single-quad
        // path. The nine-slice path ignores uv and uses the whole sprite.
        if (image.type == ImageType.Sliced && image.border != Vector4.Zero) DrawSliced(tex, sprite, image.border, item.scale, Screen(rect), tint);
        else Raylib.DrawTexturePro(tex, Source(sprite, uv), Screen(rect), Vector2.Zero, 0f, tint);
    }

    /// <summary>Part <paramref name="uv"/> (0..1, v up) of a sprite, in the texture's top-down pixels.</summary>
    static Rectangle Source(Sprite sprite, Rect uv)
    {
        var r = sprite.rect;
        float x = r.X + uv.x * r.Width, w = uv.width * r.Width;
        float h = uv.height * r.Height;
        float yUp = r.Y + uv.y * r.Height;
        // The sprite's rectangle counts y from the texture's bottom. With a texture 256 high, a
        // sprite at y 64 and height 32, and the full uv, the source starts at 256 - 64 - 32 = 160
        // from the top.
        return new Rectangle(x, sprite.texture.height - yUp - h, w, h);
    }

    /// <summary>Nine patches: corners keep their size (border × scale), edges stretch one way, the middle both.</summary>
    static void DrawSliced(Texture2D tex, Sprite sprite, Vector4 border, Vector2 scale, Rectangle dst, Color tint)
    {
        var r = sprite.rect;
        float top = sprite.texture.height - r.Y - r.Height;
        // Source columns and rows in texture pixels (top-down); border is left, bottom, right, top.
        float[] sx = [r.X, r.X + border.X, r.X + r.Width - border.Z, r.X + r.Width];
        float[] sy = [top, top + border.W, top + r.Height - border.Y, top + r.Height];
        float l = border.X * scale.X, rt = border.Z * scale.X, t = border.W * scale.Y, b = border.Y * scale.Y;
        // When the target is too small for both borders on an axis, they shrink in proportion.
        // Borders of 20 and 30 in a width of 25 give a factor of 0.5, so they become 10 and 15 and
        // the middle column vanishes. The 1e-3 floor avoids dividing by zero when an axis has no
        // borders.
        float fx = MathF.Min(1f, dst.Width / MathF.Max(l + rt, 1e-3f)), fy = MathF.Min(1f, dst.Height / MathF.Max(t + b, 1e-3f));
        l *= fx; rt *= fx; t *= fy; b *= fy;
        float[] dx = [dst.X, dst.X + l, dst.X + dst.Width - rt, dst.X + dst.Width];
        float[] dy = [dst.Y, dst.Y + t, dst.Y + dst.Height - b, dst.Y + dst.Height];
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var s = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            var d = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
            // Absent borders or a squeezed-out middle leave empty patches. Negative source sizes
            // must be skipped too, as raylib would draw them mirrored.
            if (s.Width > 0 && s.Height > 0 && d.Width > 0 && d.Height > 0) Raylib.DrawTexturePro(tex, s, d, Vector2.Zero, 0f, tint);
        }
    }

    void DrawRaw(RawImage raw, in UIDrawItem item)
    {
        var tint = RaylibColors.ToRaylib(item.color);
        if (raw.texture is not { } texture)
        {
            Raylib.DrawRectangleRec(Screen(item.rect), tint);
            return;
        }
        var tex = textures.Get(texture);
        var uv = raw.uvRect;
        // The v axis points up while source rows count down, so the top row comes from yMax: a
        // uvRect with y 0.5 and height 0.5 has yMax 1 and starts at row 0, the upper half.
        var src = new Rectangle(uv.x * texture.width, (1f - uv.yMax) * texture.height, uv.width * texture.width, uv.height * texture.height);
        Raylib.DrawTexturePro(tex, src, Screen(item.rect), Vector2.Zero, 0f, tint);
    }

    void DrawText(Text text, in UIDrawItem item)
    {
        // Font size and outline width both follow the vertical scale, so the rim keeps its
        // proportion to the letters.
        float size = text.fontSize * item.scale.Y;
        // A negative index means no caret; otherwise it shows for the first 0.6 of every second.
        bool caretOn = text.caretIndex >= 0 && (Raylib.GetTime() % 1.0) < 0.6;
        _text.Draw(text.text, Screen(item.rect), size, text.alignment, text.bold, wrap: true, item.color,
            text.outline ? text.outlineWidth * item.scale.Y : 0f, text.outlineColor, text.caretIndex, caretOn);
    }
}
