/*
 * Supplies what the pictures are drawn with: a small palette, colour arithmetic, ready-made paints
 * and path builders. A typical drawing builds a path and passes it to one of the outlined fills,
 * which paints the inside first and the outline over it. The class keeps no changing state, but
 * each paint and path it returns is a new native object that the caller has to dispose.
 */
using SkiaSharp;

namespace FugaMeme.AssetForge.Drawing;

/// <summary>Colours and paints shared by every picture of the forge.</summary>
public static class Ink
{
    public static readonly SKColor Outline = new(0x17, 0x12, 0x0E);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Gold = new(0xFF, 0xD6, 0x00);
    public static readonly SKColor Dark = new(0x14, 0x18, 0x1C);
    public static readonly SKColor PanelFill = new(0x10, 0x14, 0x18, 0xD9);

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Alpha stays as it was, and fractions are cut off, not rounded. A channel of 100 becomes 50
    /// at -0.5 and 177 at 0.5 (100 + 155 * 0.5 = 177.5).
    /// </summary>
    public static SKColor Shade(SKColor c, float amount)
    {
        // amount < 0 darkens towards black, > 0 lightens towards white
        static byte Mix(byte v, float a) => (byte)Math.Clamp(a < 0 ? v * (1 + a) : v + (255 - v) * a, 0, 255);
        return new SKColor(Mix(c.Red, amount), Mix(c.Green, amount), Mix(c.Blue, amount), c.Alpha);
    }

    /// <summary>
    /// t is expected to lie in 0 to 1: it is not clamped, and the byte casts do not saturate.
    /// </summary>
    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Fills a shape and then draws its outline, the look of every cut-out of the game.</summary>
    public static void FillOutlined(SKCanvas canvas, SKPath path, SKColor fill, float outline)
    {
        using var f = Fill(fill);
        canvas.DrawPath(path, f);
        if (outline > 0)
        {
            // The stroke is centred on the edge, so half of its width lies outside the shape and
            // half covers the fill.
            using var s = Stroke(Outline, outline);
            canvas.DrawPath(path, s);
        }
    }

    /// <summary>Fills with a light-from-the-top-left radial shade, then outlines.</summary>
    public static void FillShaded(SKCanvas canvas, SKPath path, SKColor fill, float outline, float light = 0.25f, float dark = -0.3f)
    {
        SKRect b = path.Bounds;
        // Position and radius follow the bounds of the path, so the shading scales with the shape.
        // The plain fill colour is reached at 55% of the radius, and the darkest shade continues
        // beyond its end.
        var centre = new SKPoint(b.Left + b.Width * 0.38f, b.Top + b.Height * 0.32f);
        float radius = MathF.Max(b.Width, b.Height) * 0.85f;
        using var shader = SKShader.CreateRadialGradient(centre, radius,
            [Shade(fill, light), fill, Shade(fill, dark)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var f = new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, f);
        if (outline > 0)
        {
            using var s = Stroke(Outline, outline);
            canvas.DrawPath(path, s);
        }
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return p;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: true);
        return p;
    }

    /// <summary>A closed smooth curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, bool closed = true)
    {
        var p = new SKPath();
        int n = pts.Count;
        p.MoveTo(pts[0]);
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            // Each segment runs from p1 to p2; p0 and p3 only shape the tangents. A closed curve
            // wraps round to find them, an open one repeats its end point.
            SKPoint p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            SKPoint p1 = pts[i];
            SKPoint p2 = pts[(i + 1) % n];
            SKPoint p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            // With p0 = (0, 0), p1 = (6, 0) and p2 = (12, 6), a sixth of p2 - p0 is (2, 1), so c1
            // is (8, 1).
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6, p1.Y + (p2.Y - p0.Y) / 6);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6, p2.Y - (p3.Y - p1.Y) / 6);
            p.CubicTo(c1, c2, p2);
        }
        if (closed) p.Close();
        return p;
    }
}
