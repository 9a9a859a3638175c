using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Memes;

/// <summary>Surface marks printed inside the head's outline (the canvas is already clipped to it).</summary>
public static class MemePatterns
{
    public static void Draw(SKCanvas c, MemeDesign s, FaceFrame f, SKPath head)
    {
        var rng = Rng.For(s.Name + "/pattern");
        SKRect b = head.Bounds;
        switch (s.Pattern)
        {
            case Pattern.Spots:
            case Pattern.Crust:
            {
                int n = s.Pattern == Pattern.Crust ? 60 : 9;
                using var paint = Ink.Fill(s.PatternColor.WithAlpha(s.Pattern == Pattern.Crust ? (byte)150 : (byte)255));
                for (int k = 0; k < n; k++)
                {
                    float x = rng.Range(b.Left, b.Right), y = rng.Range(b.Top, b.Bottom);
                    // keep the face area clear so the expression reads
                    if (MathF.Abs(x - f.Cx) < f.Rx * 0.55f && y > f.Cy - f.Ry * 0.4f && y < f.Cy + f.Ry * 0.75f) continue;
                    float r = s.Pattern == Pattern.Crust ? rng.Range(3, 9) : rng.Range(f.Rx * 0.1f, f.Rx * 0.2f);
                    c.DrawOval(x, y, r, r * rng.Range(0.7f, 1.1f), paint);
                }
                break;
            }
            case Pattern.Bricks:
            {
                using var mortar = Ink.Stroke(s.PatternColor, 7);
                float rowH = f.Ry * 0.42f;
                int row = 0;
                for (float y = b.Top + rowH * 0.5f; y < b.Bottom; y += rowH, row++)
                {
                    c.DrawLine(b.Left, y, b.Right, y, mortar);
                    float offset = row % 2 == 0 ? 0 : f.Rx * 0.35f;
                    for (float x = b.Left + offset; x < b.Right; x += f.Rx * 0.7f)
                        c.DrawLine(x, y, x, y + rowH, mortar);
                }
                break;
            }
            case Pattern.Diamonds:
            {
                using var line = Ink.Stroke(s.PatternColor, 6);
                for (float d = -2 * f.Rx; d < 2 * f.Rx; d += f.Rx * 0.36f)
                {
                    c.DrawLine(f.Cx + d - f.Ry * 1.2f, f.Cy - f.Ry * 1.2f, f.Cx + d + f.Ry * 1.2f, f.Cy + f.Ry * 1.2f, line);
                    c.DrawLine(f.Cx + d + f.Ry * 1.2f, f.Cy - f.Ry * 1.2f, f.Cx + d - f.Ry * 1.2f, f.Cy + f.Ry * 1.2f, line);
                }
                break;
            }
            case Pattern.Freckles:
            {
                using var dot = Ink.Fill(s.PatternColor);
                foreach (float side in new[] { -1f, 1f })
                    for (int k = 0; k < 6; k++)
                        c.DrawCircle(f.At(side * (0.35f + rng.Range(0, 0.3f)), 0.12f + rng.Range(0, 0.18f)), 4.5f, dot);
                break;
            }
            case Pattern.Stitches:
            {
                using var st = Ink.Stroke(s.PatternColor, 6);
                var a = f.At(-0.75f, -0.55f);
                var z = f.At(0.35f, -0.78f);
                c.DrawLine(a, z, st);
                for (int k = 0; k <= 6; k++)
                {
                    float t = k / 6f;
                    var p = new SKPoint(a.X + (z.X - a.X) * t, a.Y + (z.Y - a.Y) * t);
                    c.DrawLine(p.X - 5, p.Y - 14, p.X + 5, p.Y + 14, st);
                }
                using var patch = Ink.Fill(Ink.Shade(s.Skin, -0.18f));
                c.DrawOval(f.At(0.55f, 0.35f).X, f.At(0.55f, 0.35f).Y, f.Rx * 0.22f, f.Ry * 0.15f, patch);
                break;
            }
            case Pattern.Bolts:
            {
                using var panel = Ink.Stroke(Ink.Shade(s.Skin, -0.35f), 5);
                c.DrawRoundRect(new SKRect(f.Cx - f.Rx * 0.82f, f.Cy - f.Ry * 0.72f, f.Cx + f.Rx * 0.82f, f.Cy + f.Ry * 0.8f), 30, 30, panel);
                foreach (var (u, v) in new[] { (-0.8f, -0.8f), (0.8f, -0.8f), (-0.8f, 0.85f), (0.8f, 0.85f) })
                {
                    var p = f.At(u, v);
                    using var bolt = Ink.Circle(p.X, p.Y, 12);
                    Ink.FillShaded(c, bolt, s.PatternColor, 4);
                    using var slot = Ink.Stroke(Ink.Outline, 3);
                    c.DrawLine(p.X - 6, p.Y - 6, p.X + 6, p.Y + 6, slot);
                }
                break;
            }
            case Pattern.Kernels:
            {
                using var kernel = Ink.Fill(Ink.Shade(s.Skin, 0.3f));
                using var edge = Ink.Stroke(s.PatternColor, 3.5f);
                float kw = f.Rx * 0.22f, kh = f.Ry * 0.13f;
                for (float y = b.Top; y < b.Bottom; y += kh)
                {
                    int row = (int)((y - b.Top) / kh);
                    for (float x = b.Left + (row % 2) * kw * 0.5f; x < b.Right; x += kw)
                    {
                        var r = new SKRect(x + 2, y + 2, x + kw - 2, y + kh - 2);
                        c.DrawRoundRect(r, 8, 8, kernel);
                        c.DrawRoundRect(r, 8, 8, edge);
                    }
                }
                break;
            }
            case Pattern.Stripes:
            {
                using var st = Ink.Stroke(s.PatternColor, 14);
                for (int k = -2; k <= 2; k++)
                {
                    using var stripe = new SKPath();
                    stripe.MoveTo(f.At(k * 0.22f, -1.05f));
                    stripe.QuadTo(f.At(k * 0.3f, -0.85f), f.At(k * 0.2f, -0.62f));
                    c.DrawPath(stripe, st);
                }
                foreach (float side in new[] { -1f, 1f })
                    for (int k = 0; k < 3; k++)
                        c.DrawLine(f.At(side * 1.05f, -0.1f + k * 0.22f), f.At(side * 0.72f, 0f + k * 0.22f), st);
                break;
            }
            case Pattern.Peel:
            {
                using var st = Ink.Stroke(s.PatternColor.WithAlpha(140), 5);
                for (int k = -1; k <= 1; k++)
                {
                    using var line = new SKPath();
                    line.MoveTo(f.At(k * 0.45f, -1.0f));
                    line.QuadTo(f.At(k * 0.6f + s.Bend * 0.2f, 0), f.At(k * 0.4f + s.Bend, 1.0f));
                    c.DrawPath(line, st);
                }
                using var tip = Ink.Fill(new SKColor(0x5A, 0x3A, 0x1A));
                c.DrawOval(f.At(0, -1.0f).X, f.At(0, -1.0f).Y, 18, 14, tip);
                c.DrawOval(f.At(s.Bend, 1.0f).X, f.At(s.Bend, 1.0f).Y, 14, 10, tip);
                break;
            }
        }
        // the top-left highlight that gives every head its volume
        using var gloss = Ink.Fill(new SKColor(255, 255, 255, 60));
        c.DrawOval(f.Cx - f.Rx * 0.4f, f.Cy - f.Ry * 0.55f, f.Rx * 0.32f, f.Ry * 0.16f, gloss);
    }
}
