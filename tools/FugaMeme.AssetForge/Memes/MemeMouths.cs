using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Memes;

/// <summary>The mouth of a meme, one drawing per <see cref="MouthStyle"/>.</summary>
public static class MemeMouths
{
    private static readonly SKColor Inside = new(0x4A, 0x0C, 0x12);
    private static readonly SKColor Tongue = new(0xF0, 0x6A, 0x80);
    private static readonly SKColor Tooth = new(0xFF, 0xFB, 0xEC);

    public static void Draw(SKCanvas c, MemeDesign s, FaceFrame f)
    {
        SKPoint m = f.At(0, s.MouthY);
        float w = s.MouthWidth * f.Rx;
        float h = s.MouthOpen * f.Rx;
        float o = f.Outline * 0.8f;
        switch (s.Mouth)
        {
            case MouthStyle.Grin:
            {
                using var path = new SKPath();
                path.MoveTo(m.X - w, m.Y - h * 0.2f);
                path.QuadTo(m.X, m.Y + h * 0.15f, m.X + w, m.Y - h * 0.2f);
                path.QuadTo(m.X + w * 0.8f, m.Y + h * 1.6f, m.X, m.Y + h * 1.5f);
                path.QuadTo(m.X - w * 0.8f, m.Y + h * 1.6f, m.X - w, m.Y - h * 0.2f);
                path.Close();
                OpenMouth(c, path, o, topTeeth: 8, bottomTeeth: 0, tongue: true);
                break;
            }
            case MouthStyle.Laugh:
            {
                using var path = new SKPath();
                path.MoveTo(m.X - w, m.Y - h * 0.3f);
                path.LineTo(m.X + w, m.Y - h * 0.3f);
                path.CubicTo(m.X + w, m.Y + h * 2.2f, m.X - w, m.Y + h * 2.2f, m.X - w, m.Y - h * 0.3f);
                path.Close();
                OpenMouth(c, path, o, topTeeth: 6, bottomTeeth: 0, tongue: true);
                break;
            }
            case MouthStyle.Scream:
            {
                using var path = Ink.Oval(m.X, m.Y + h * 0.6f, w * 0.55f, h * 1.9f);
                OpenMouth(c, path, o, topTeeth: 5, bottomTeeth: 5, tongue: true);
                using var uvula = Ink.Fill(Ink.Shade(Tongue, -0.2f));
                c.DrawOval(m.X, m.Y - h * 0.45f + h * 0.6f, w * 0.08f, h * 0.22f, uvula);
                break;
            }
            case MouthStyle.Jagged:
            case MouthStyle.EvilGrin:
            {
                bool evil = s.Mouth == MouthStyle.EvilGrin;
                using var path = new SKPath();
                path.MoveTo(m.X - w, m.Y - (evil ? h * 0.9f : 0));
                path.QuadTo(m.X, m.Y + h * (evil ? 0.5f : 0.2f), m.X + w, m.Y - (evil ? h * 0.9f : 0));
                path.QuadTo(m.X, m.Y + h * (evil ? 2.2f : 1.9f), m.X - w, m.Y - (evil ? h * 0.9f : 0));
                path.Close();
                using (var fill = Ink.Fill(Inside)) c.DrawPath(path, fill);
                c.Save();
                c.ClipPath(path, antialias: true);
                using (var tooth = Ink.Fill(Tooth))
                using (var edge = Ink.Stroke(Ink.Outline, 3))
                {
                    int n = evil ? 7 : 6;
                    for (int k = 0; k < n; k++)
                    {
                        float x0 = m.X - w + 2 * w * k / n, x1 = m.X - w + 2 * w * (k + 1) / n;
                        float yTop = Curve(m, w, h, (x0 + x1) / 2, evil ? 0.5f : 0.2f, evil ? -0.9f : 0);
                        using var t = Ink.Polygon(new SKPoint(x0, yTop - h), new SKPoint(x1, yTop - h), new SKPoint((x0 + x1) / 2, yTop + h * (evil ? 0.75f : 0.55f)));
                        c.DrawPath(t, tooth);
                        c.DrawPath(t, edge);
                        if (!evil)
                        {
                            float yBot = m.Y + h * 1.0f;
                            using var b = Ink.Polygon(new SKPoint(x0, yBot + h), new SKPoint(x1, yBot + h), new SKPoint((x0 + x1) / 2, yBot - h * 0.35f));
                            c.DrawPath(b, tooth);
                            c.DrawPath(b, edge);
                        }
                    }
                }
                c.Restore();
                using (var rim = Ink.Stroke(Ink.Outline, o)) c.DrawPath(path, rim);
                break;
            }
            case MouthStyle.Gap:
            {
                using var path = new SKPath();
                path.MoveTo(m.X - w, m.Y - h * 0.1f);
                path.QuadTo(m.X, m.Y + h * 0.25f, m.X + w, m.Y - h * 0.1f);
                path.QuadTo(m.X, m.Y + h * 1.8f, m.X - w, m.Y - h * 0.1f);
                path.Close();
                using (var fill = Ink.Fill(Inside)) c.DrawPath(path, fill);
                c.Save();
                c.ClipPath(path, antialias: true);
                using (var t = Ink.Fill(Tooth)) c.DrawRect(m.X + w * 0.15f, m.Y - h, w * 0.22f, h * 1.45f, t);
                using (var e = Ink.Stroke(Ink.Outline, 3)) c.DrawRect(m.X + w * 0.15f, m.Y - h, w * 0.22f, h * 1.45f, e);
                using (var tg = Ink.Fill(Tongue)) c.DrawOval(m.X - w * 0.2f, m.Y + h * 1.05f, w * 0.45f, h * 0.4f, tg);
                c.Restore();
                using (var rim = Ink.Stroke(Ink.Outline, o)) c.DrawPath(path, rim);
                break;
            }
            case MouthStyle.Smirk:
            {
                using var path = new SKPath();
                path.MoveTo(m.X - w * 0.8f, m.Y + h * 0.2f);
                path.QuadTo(m.X + w * 0.1f, m.Y + h * 0.7f, m.X + w * 0.85f, m.Y - h * 0.5f);
                using var st = Ink.Stroke(Ink.Outline, o * 1.2f);
                c.DrawPath(path, st);
                using var dimple = Ink.Stroke(Ink.Outline, o * 0.6f);
                c.DrawLine(m.X + w * 0.8f, m.Y - h * 0.8f, m.X + w * 0.98f, m.Y - h * 0.2f, dimple);
                break;
            }
            case MouthStyle.Frown:
            {
                using var path = new SKPath();
                path.MoveTo(m.X - w * 0.8f, m.Y + h * 0.6f);
                path.QuadTo(m.X, m.Y - h * 0.9f, m.X + w * 0.8f, m.Y + h * 0.6f);
                using var st = Ink.Stroke(Ink.Outline, o * 1.4f);
                c.DrawPath(path, st);
                break;
            }
            case MouthStyle.Wavy:
            {
                using var path = new SKPath();
                for (int k = 0; k <= 40; k++)
                {
                    float t = k / 40f;
                    var q = new SKPoint(m.X - w + 2 * w * t, m.Y + MathF.Sin(t * MathF.PI * 5) * h * 0.35f);
                    if (k == 0) path.MoveTo(q); else path.LineTo(q);
                }
                using var st = Ink.Stroke(Ink.Outline, o * 1.2f);
                c.DrawPath(path, st);
                break;
            }
            case MouthStyle.SmallO:
            {
                using var path = Ink.Oval(m.X, m.Y + h * 0.3f, w * 0.28f, h * 0.75f);
                OpenMouth(c, path, o, topTeeth: 0, bottomTeeth: 0, tongue: false);
                break;
            }
            case MouthStyle.Pout:
            {
                using var lips = Ink.Oval(m.X, m.Y + h * 0.3f, w * 0.35f, h * 0.55f);
                Ink.FillShaded(c, lips, s.LipColor, o);
                using var st = Ink.Stroke(Ink.Outline, 3.5f);
                for (int k = -2; k <= 2; k++)
                    c.DrawLine(m.X + k * w * 0.07f, m.Y + h * 0.05f, m.X + k * w * 0.1f, m.Y + h * 0.55f, st);
                break;
            }
            case MouthStyle.Clenched:
            {
                var rect = new SKRect(m.X - w, m.Y - h * 0.45f, m.X + w, m.Y + h * 0.75f);
                using var path = new SKPath();
                path.AddRoundRect(rect, h * 0.35f, h * 0.35f);
                using (var t = Ink.Fill(Tooth)) c.DrawPath(path, t);
                using var grid = Ink.Stroke(Ink.Outline, 3.5f);
                c.DrawLine(rect.Left, rect.MidY, rect.Right, rect.MidY, grid);
                for (int k = 1; k < 7; k++)
                {
                    float x = rect.Left + rect.Width * k / 7;
                    c.DrawLine(x, rect.Top, x, rect.Bottom, grid);
                }
                using (var rim = Ink.Stroke(Ink.Outline, o)) c.DrawPath(path, rim);
                break;
            }
            case MouthStyle.TongueOut:
            {
                using var tongue = new SKPath();
                tongue.MoveTo(m.X - w * 0.3f, m.Y + h * 0.15f);
                tongue.LineTo(m.X - w * 0.3f, m.Y + h * 1.1f);
                tongue.CubicTo(m.X - w * 0.3f, m.Y + h * 2.0f, m.X + w * 0.3f, m.Y + h * 2.0f, m.X + w * 0.3f, m.Y + h * 1.1f);
                tongue.LineTo(m.X + w * 0.3f, m.Y + h * 0.15f);
                tongue.Close();
                Ink.FillShaded(c, tongue, Tongue, o);
                using (var mid = Ink.Stroke(Ink.Shade(Tongue, -0.4f), 4)) c.DrawLine(m.X, m.Y + h * 0.4f, m.X, m.Y + h * 1.2f, mid);
                using var smile = new SKPath();
                smile.MoveTo(m.X - w, m.Y - h * 0.3f);
                smile.QuadTo(m.X, m.Y + h * 0.7f, m.X + w, m.Y - h * 0.3f);
                using var st = Ink.Stroke(Ink.Outline, o * 1.3f);
                c.DrawPath(smile, st);
                break;
            }
            case MouthStyle.BuckTeeth:
            {
                using (var t = new SKPath())
                {
                    t.AddRoundRect(new SKRect(m.X - w * 0.3f, m.Y - h * 0.1f, m.X + w * 0.3f, m.Y + h * 1.2f), 6, 6);
                    Ink.FillOutlined(c, t, Tooth, o * 0.8f);
                }
                using (var gap = Ink.Stroke(Ink.Outline, 4)) c.DrawLine(m.X, m.Y, m.X, m.Y + h * 1.2f, gap);
                using var smile = new SKPath();
                smile.MoveTo(m.X - w, m.Y - h * 0.5f);
                smile.QuadTo(m.X, m.Y + h * 0.35f, m.X + w, m.Y - h * 0.5f);
                using var st = Ink.Stroke(Ink.Outline, o * 1.2f);
                c.DrawPath(smile, st);
                break;
            }
            case MouthStyle.Lips:
            {
                using var lips = new SKPath();
                lips.MoveTo(m.X - w, m.Y);
                lips.CubicTo(m.X - w * 0.6f, m.Y - h * 1.1f, m.X - w * 0.2f, m.Y - h * 0.9f, m.X, m.Y - h * 0.45f);
                lips.CubicTo(m.X + w * 0.2f, m.Y - h * 0.9f, m.X + w * 0.6f, m.Y - h * 1.1f, m.X + w, m.Y);
                lips.CubicTo(m.X + w * 0.6f, m.Y + h * 1.5f, m.X - w * 0.6f, m.Y + h * 1.5f, m.X - w, m.Y);
                lips.Close();
                Ink.FillShaded(c, lips, s.LipColor, o);
                using var line = Ink.Stroke(Ink.Outline, o * 0.7f);
                using var seam = new SKPath();
                seam.MoveTo(m.X - w * 0.95f, m.Y);
                seam.QuadTo(m.X, m.Y + h * 0.35f, m.X + w * 0.95f, m.Y);
                c.DrawPath(seam, line);
                using var shine = Ink.Fill(new SKColor(255, 255, 255, 150));
                c.DrawOval(m.X - w * 0.35f, m.Y + h * 0.55f, w * 0.15f, h * 0.15f, shine);
                break;
            }
            case MouthStyle.Flat:
            {
                using var st = Ink.Stroke(Ink.Outline, o * 1.5f);
                c.DrawLine(m.X - w * 0.7f, m.Y, m.X + w * 0.7f, m.Y + h * 0.08f, st);
                break;
            }
            case MouthStyle.Cat:
            {
                using var path = new SKPath();
                path.MoveTo(m.X - w * 0.6f, m.Y - h * 0.1f);
                path.QuadTo(m.X - w * 0.3f, m.Y + h * 0.9f, m.X, m.Y - h * 0.05f);
                path.QuadTo(m.X + w * 0.3f, m.Y + h * 0.9f, m.X + w * 0.6f, m.Y - h * 0.1f);
                using var st = Ink.Stroke(Ink.Outline, o * 1.1f);
                c.DrawPath(path, st);
                break;
            }
            case MouthStyle.Stitched:
            {
                using var st = Ink.Stroke(Ink.Outline, o * 0.9f);
                using var path = new SKPath();
                path.MoveTo(m.X - w, m.Y - h * 0.2f);
                path.QuadTo(m.X, m.Y + h * 0.5f, m.X + w, m.Y - h * 0.2f);
                c.DrawPath(path, st);
                for (int k = 0; k <= 6; k++)
                {
                    float t = k / 6f;
                    float x = m.X - w + 2 * w * t;
                    float y = m.Y - h * 0.2f + (1 - MathF.Pow(2 * t - 1, 2)) * h * 0.35f;
                    c.DrawLine(x - 3, y - h * 0.35f, x + 3, y + h * 0.35f, st);
                }
                break;
            }
            case MouthStyle.Beak:
            {
                var col = new SKColor(0xF5, 0xA0, 0x20);
                using var upper = Ink.Polygon(new SKPoint(m.X - w * 0.55f, m.Y - h * 0.6f), new SKPoint(m.X + w * 0.55f, m.Y - h * 0.6f), new SKPoint(m.X, m.Y + h * 1.3f));
                Ink.FillShaded(c, upper, col, o);
                using var lower = Ink.Polygon(new SKPoint(m.X - w * 0.3f, m.Y + h * 0.4f), new SKPoint(m.X + w * 0.3f, m.Y + h * 0.4f), new SKPoint(m.X, m.Y + h * 1.7f));
                Ink.FillShaded(c, lower, Ink.Shade(col, -0.2f), o);
                break;
            }
            case MouthStyle.Bill:
            {
                var col = new SKColor(0xFF, 0x9A, 0x1A);
                using var bill = new SKPath();
                bill.AddRoundRect(new SKRect(m.X - w, m.Y - h * 0.6f, m.X + w, m.Y + h * 0.9f), h * 0.9f, h * 0.75f);
                Ink.FillShaded(c, bill, col, o);
                using var seam = Ink.Stroke(Ink.Outline, o * 0.7f);
                c.DrawLine(m.X - w * 0.85f, m.Y + h * 0.3f, m.X + w * 0.85f, m.Y + h * 0.3f, seam);
                using var hole = Ink.Fill(Ink.Outline);
                c.DrawOval(m.X - w * 0.3f, m.Y - h * 0.25f, 6, 4, hole);
                c.DrawOval(m.X + w * 0.3f, m.Y - h * 0.25f, 6, 4, hole);
                break;
            }
        }
        if (s.Has(Extra.Fangs))
        {
            using var fang = Ink.Fill(Tooth);
            using var edge = Ink.Stroke(Ink.Outline, 4);
            foreach (float side in new[] { -0.5f, 0.5f })
            {
                using var t = Ink.Polygon(new SKPoint(m.X + side * w - 10, m.Y), new SKPoint(m.X + side * w + 10, m.Y), new SKPoint(m.X + side * w, m.Y + h * 1.1f));
                c.DrawPath(t, fang);
                c.DrawPath(t, edge);
            }
        }
    }

    private static float Curve(SKPoint m, float w, float h, float x, float mid, float ends)
    {
        float t = (x - (m.X - w)) / (2 * w);
        float endY = m.Y + h * ends;
        float ctrl = m.Y + h * mid;
        // quadratic Bézier's y at the parameter where its x is x (x is linear in t for a symmetric curve)
        return (1 - t) * (1 - t) * endY + 2 * (1 - t) * t * ctrl + t * t * endY;
    }

    private static void OpenMouth(SKCanvas c, SKPath path, float outline, int topTeeth, int bottomTeeth, bool tongue)
    {
        using (var fill = Ink.Fill(Inside)) c.DrawPath(path, fill);
        SKRect b = path.Bounds;
        c.Save();
        c.ClipPath(path, antialias: true);
        if (tongue)
        {
            using var tg = Ink.Fill(Tongue);
            c.DrawOval(b.MidX, b.Bottom - b.Height * 0.05f, b.Width * 0.34f, b.Height * 0.32f, tg);
        }
        using var tooth = Ink.Fill(Tooth);
        using var edge = Ink.Stroke(Ink.Outline, 3);
        DrawTeethRow(c, b, topTeeth, b.Top - 4, b.Height * 0.26f, tooth, edge);
        DrawTeethRow(c, b, bottomTeeth, b.Bottom - b.Height * 0.22f, b.Height * 0.26f, tooth, edge);
        c.Restore();
        using var rim = Ink.Stroke(Ink.Outline, outline);
        c.DrawPath(path, rim);
    }

    private static void DrawTeethRow(SKCanvas c, SKRect b, int count, float top, float height, SKPaint tooth, SKPaint edge)
    {
        if (count == 0) return;
        float tw = b.Width / count;
        for (int k = 0; k < count; k++)
        {
            var r = new SKRect(b.Left + k * tw, top, b.Left + (k + 1) * tw, top + height + 4);
            c.DrawRoundRect(r, 4, 4, tooth);
            c.DrawRoundRect(r, 4, 4, edge);
        }
    }
}
