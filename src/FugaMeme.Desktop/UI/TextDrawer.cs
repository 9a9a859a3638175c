using System.Numerics;
using System.Text;
using FugaMeme.Engine.UI;
using Raylib_cs;
using EngineColor = FugaMeme.Engine.Maths.Color;

namespace FugaMeme.Desktop.UI;

/// <summary>
/// Lays text out in a rectangle (top-left pixels, y down): lines at "\n", word wrap at spaces and zero-width
/// spaces when asked, the block aligned by a <see cref="TextAnchor"/>; draws it with an optional outline and caret.
/// </summary>
internal sealed class TextDrawer(FontLibrary fonts)
{
    const float LineHeight = 1.17f;

    const float ThinOutline = 2f;

    readonly record struct Line(int start, int length, float width);
    readonly List<Line> _lines = new();
    readonly StringBuilder _visible = new();

    public void Draw(string text, Rectangle box, float size, TextAnchor alignment, bool bold, bool wrap, EngineColor color,
        float outline = 0f, EngineColor outlineColor = default, int caret = -1, bool caretOn = false)
    {
        if (size < 1f || (text.Length == 0 && caret < 0)) return;
        var font = fonts.Get(size, bold);
        Layout(font, text, size, wrap ? box.Width : float.PositiveInfinity);

        float lineStep = MathF.Round(size * LineHeight);
        float blockHeight = BlockHeight(size);
        int row = (int)alignment / 3, column = (int)alignment % 3;
        float top = row switch { 0 => box.Y, 1 => box.Y + (box.Height - blockHeight) / 2f, _ => box.Y + box.Height - blockHeight };
        var tint = RaylibColors.ToRaylib(color);
        var rim = RaylibColors.ToRaylib(outlineColor.WithAlpha(outlineColor.a * color.a));

        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            float left = column switch { 0 => box.X, 1 => box.X + (box.Width - line.width) / 2f, _ => box.X + box.Width - line.width };
            var pos = new Vector2(MathF.Round(left), MathF.Round(top + i * lineStep));
            string visible = Visible(text, line);
            if (visible.Length > 0)
            {
                if (outline > 0f) DrawOutline(font, visible, pos, size, outline, rim);
                Raylib.DrawTextEx(font, visible, pos, size, 0f, tint);
            }
            if (caretOn && caret >= line.start && (caret <= line.start + line.length) && (i == _lines.Count - 1 || caret < _lines[i + 1].start))
            {
                float x = pos.X + Measure(font, text, line.start, caret - line.start, size);
                Raylib.DrawRectangleRec(new Rectangle(MathF.Round(x), pos.Y, MathF.Max(2f, size / 12f), size), tint);
            }
        }
    }

    /// <summary>
    /// The text stamped round its place: eight copies at the outline's distance, and for outlines wider than
    /// <see cref="ThinOutline"/> rings of copies at most 1.5 px apart at that distance and half of it, so wide rims stay
    /// round and closed.
    /// </summary>
    static void DrawOutline(Font font, string visible, Vector2 pos, float size, float outline, Color rim)
    {
        if (outline <= ThinOutline)
        {
            Ring(outline, 8);
            return;
        }
        Ring(outline, (int)MathF.Ceiling(2f * MathF.PI * outline / 1.5f));
        Ring(outline * 0.5f, (int)MathF.Ceiling(MathF.PI * outline / 1.5f));

        void Ring(float radius, int count)
        {
            for (int k = 0; k < count; k++)
            {
                float a = k * 2f * MathF.PI / count;
                Raylib.DrawTextEx(font, visible, pos + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, size, 0f, rim);
            }
        }
    }

    /// <summary>The width of the widest line and the height of all lines, in pixels, of text broken at "\n" only.</summary>
    public Vector2 Measure(string text, float size, bool bold)
    {
        var font = fonts.Get(size, bold);
        Layout(font, text, size, float.PositiveInfinity);
        return new Vector2(_lines.Max(static l => l.width), BlockHeight(size));
    }

    float BlockHeight(float size) => (_lines.Count - 1) * MathF.Round(size * LineHeight) + size;

    /// <summary>Greedy wrap: a line breaks at its last space (dropped) or zero-width space before it overflows,
    /// and inside a word only when the word alone is wider than the box.</summary>
    void Layout(Font font, string text, float size, float maxWidth)
    {
        _lines.Clear();
        int start = 0, i = 0;
        float width = 0f;
        int breakAt = -1;
        float widthAtBreak = 0f;
        while (i < text.Length)
        {
            int cp = CodePoint.At(text, i, out int units);
            if (cp == '\n')
            {
                _lines.Add(new Line(start, i - start, width));
                i += units;
                start = i; width = 0f; breakAt = -1;
                continue;
            }
            float adv = FontLibrary.Advance(font, cp, size);
            if (cp == ' ' || cp == 0x200B) { breakAt = i; widthAtBreak = width; }
            if (width + adv > maxWidth && i > start && cp != ' ')
            {
                if (breakAt > start)
                {
                    _lines.Add(new Line(start, breakAt - start, widthAtBreak));
                    start = breakAt + 1;
                    i = start;
                }
                else
                {
                    _lines.Add(new Line(start, i - start, width));
                    start = i;
                }
                width = 0f; breakAt = -1;
                continue;
            }
            width += adv;
            i += units;
        }
        _lines.Add(new Line(start, text.Length - start, width));
    }

    string Visible(string text, Line line)
    {
        _visible.Clear();
        for (int i = line.start; i < line.start + line.length; i++)
            if (text[i] != '\u200B') _visible.Append(text[i]);
        return _visible.ToString();
    }

    static float Measure(Font font, string text, int start, int count, float size)
    {
        float w = 0f;
        for (int i = start; i < start + count && i < text.Length;)
        {
            int cp = CodePoint.At(text, i, out int units);
            w += FontLibrary.Advance(font, cp, size);
            i += units;
        }
        return w;
    }
}
