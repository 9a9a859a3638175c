/*
 * Draws one picture for each entry of ClipLibrary.Emoticons and hands it to the sink under a path
 * built from the entry's key. Run paints the entries in parallel; for each, Paint lays down the
 * shared disc and then picks the figure by key. The waving and clapping figures are built from
 * Hand and the dance from Note, while the others are drawn in place. The figures are laid out on a
 * 64-unit grid that Paint doubles to fill the picture.
 */
using FugaMeme.AssetForge.Characters;
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Interface;

/// <summary>One 128 × 128 button picture per shop emoticon, named by the emoticon's key.</summary>
public static class EmoticonIcons
{
    /// <summary>
    /// Tied to the scale factor in Paint: 64 grid units times 2 gives 128, so a size of 256 would
    /// need a factor of 4.
    /// </summary>
    public const int Size = 128;
    private static readonly SKColor Skin = Ink.Hex(0xFFCC80);

    /// <summary>
    /// Paint runs on several threads at once, so it must keep no changing state between calls, and
    /// the sink receives concurrent writes.
    /// </summary>
    public static void Run(AssetSink sink) =>
        Parallel.ForEach(ClipLibrary.Emoticons, e => sink.Write($"UI/Emoticons/{e.Key}.png", Picture.Render(Size, Size, c => Paint(c, e.Key))));

    /// <summary>
    /// The key must match a case exactly, capitals included. There is no default branch, so a new
    /// emoticon without a case gets the bare disc and raises no error.
    /// </summary>
    private static void Paint(SKCanvas c, string key)
    {
        c.Scale(2);
        using (var disc = Ink.Circle(32, 32, 29)) Ink.FillShaded(c, disc, Ink.Hex(0x8A3AD0), 4, 0.3f, -0.3f);
        switch (key)
        {
            case "Acenar":
                Hand(c, 30, 36, -15);
                using (var arc = Ink.Stroke(Ink.White, 3))
                {
                    // Angles are in degrees, clockwise from the right. This arc runs from -60 to
                    // 10 and the next from 170 to 240, which is its mirror image on the other side
                    // of the hand.
                    c.DrawArc(new SKRect(36, 10, 56, 30), -60, 70, false, arc);
                    c.DrawArc(new SKRect(8, 10, 28, 30), 170, 70, false, arc);
                }
                break;
            case "Dancinha":
                Note(c, 20, 44);
                Note(c, 38, 38);
                break;
            case "Palmas":
                // The hands stand 7 units either side of the centre at 32. A positive angle turns
                // clockwise, so the fingertips lean towards each other.
                Hand(c, 25, 38, 20);
                Hand(c, 39, 38, -20);
                using (var spark = Ink.Stroke(Ink.Gold, 3))
                {
                    c.DrawLine(32, 8, 32, 14, spark);
                    c.DrawLine(20, 12, 23, 17, spark);
                    c.DrawLine(44, 12, 41, 17, spark);
                }
                break;
            case "Robozinho":
            {
                using var head = new SKPath();
                head.AddRoundRect(new SKRect(17, 20, 47, 48), 5, 5);
                Ink.FillOutlined(c, head, Ink.Hex(0xB8C4D0), 3.5f);
                using var eye = Ink.Fill(Ink.Hex(0x30E0FF));
                c.DrawCircle(26, 31, 4, eye);
                c.DrawCircle(38, 31, 4, eye);
                using var grill = Ink.Stroke(Ink.Outline, 2.5f);
                c.DrawLine(24, 41, 40, 41, grill);
                c.DrawLine(32, 20, 32, 12, grill);
                using var ball = Ink.Circle(32, 11, 3.5f);
                Ink.FillOutlined(c, ball, Ink.Hex(0xFF4040), 2.5f);
                break;
            }
            case "Comemorar":
            {
                using var body = Ink.Stroke(Ink.Outline, 6);
                using var limb = Ink.Stroke(Ink.Gold, 3);
                // The whole figure is drawn dark before any of it is drawn gold. Outlining limb by
                // limb would leave dark lines across the joints. Widths 6 and 3 leave a rim of 1.5
                // units.
                foreach (SKPaint p in new[] { body, limb })
                {
                    c.DrawLine(32, 30, 32, 44, p);
                    c.DrawLine(32, 32, 20, 16, p);
                    c.DrawLine(32, 32, 44, 16, p);
                    c.DrawLine(32, 44, 24, 55, p);
                    c.DrawLine(32, 44, 40, 55, p);
                }
                using (var head = Ink.Circle(32, 24, 6)) Ink.FillOutlined(c, head, Skin, 3);
                var rng = Rng.For("confete");
                for (int k = 0; k < 8; k++)
                {
                    using var bit = Ink.Fill(new[] { Ink.Hex(0xFF4060), Ink.Hex(0x40E0FF), Ink.Gold, Ink.Hex(0x60FF80) }[k % 4]);
                    // Each piece draws its x and then its y from the same generator, so one extra
                    // draw would move all the later pieces.
                    c.DrawRect(rng.Range(12, 50), rng.Range(8, 22), 3, 3, bit);
                }
                break;
            }
            case "Joinha":
            {
                using var fist = new SKPath();
                fist.AddRoundRect(new SKRect(20, 30, 44, 50), 6, 6);
                Ink.FillOutlined(c, fist, Skin, 3.5f);
                using var thumb = new SKPath();
                // Reaches 4 units below the fist's top edge at 30 and is painted after it, so the
                // thumb stands in front with no gap.
                thumb.AddRoundRect(new SKRect(22, 12, 31, 34), 4.5f, 4.5f);
                Ink.FillOutlined(c, thumb, Skin, 3.5f);
                using var fold = Ink.Stroke(Ink.Outline, 2.5f);
                for (int k = 0; k < 3; k++) c.DrawLine(32, 36 + k * 5, 43, 36 + k * 5, fold);
                break;
            }
            case "Risada":
            {
                using (var face = Ink.Circle(32, 32, 18)) Ink.FillOutlined(c, face, Ink.Gold, 3.5f);
                using var eye = Ink.Stroke(Ink.Outline, 3);
                // Two strokes meeting at (28, 28) form a closed, squeezed eye; the next pair
                // mirrors it at (36, 28).
                c.DrawLine(22, 24, 28, 28, eye);
                c.DrawLine(22, 30, 28, 28, eye);
                c.DrawLine(42, 24, 36, 28, eye);
                c.DrawLine(42, 30, 36, 28, eye);
                using var mouth = new SKPath();
                mouth.MoveTo(22, 35);
                mouth.LineTo(42, 35);
                // The curve passes halfway to its control point, so the mouth is deepest at y
                // 43.5, not 52.
                mouth.QuadTo(32, 52, 22, 35);
                Ink.FillOutlined(c, mouth, Ink.Hex(0x6A1020), 3);
                using var tear = Ink.Fill(Ink.Hex(0x60C0FF));
                c.DrawOval(17, 33, 3, 5, tear);
                c.DrawOval(47, 33, 3, 5, tear);
                break;
            }
            case "Girar":
            {
                using var arrow = Ink.Stroke(Ink.Outline, 8);
                using var white = Ink.Stroke(Ink.White, 4);
                var rect = new SKRect(16, 16, 48, 48);
                // The arc ends at 30 + 280 = 310 degrees, near (42, 20), which is where the
                // arrowhead below is placed.
                c.DrawArc(rect, 30, 280, false, arrow);
                c.DrawArc(rect, 30, 280, false, white);
                using var head = Ink.Polygon(new SKPoint(42, 8), new SKPoint(52, 22), new SKPoint(38, 24));
                Ink.FillOutlined(c, head, Ink.White, 3);
                break;
            }
        }
    }

    /// <summary>
    /// Builds an upright hand around (x, y) and turns the canvas about that point, so callers place
    /// and tilt it without working out corners.
    /// </summary>
    private static void Hand(SKCanvas c, float x, float y, float angle)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        using var palm = new SKPath();
        palm.AddRoundRect(new SKRect(x - 9, y - 6, x + 9, y + 12), 5, 5);
        // The two middle fingers start at y - 22 and the outer ones at y - 18. Each is 4 wide at a
        // step of 4.6 and runs 4 units into the palm, so that the shapes can merge.
        for (int k = 0; k < 4; k++) palm.AddRoundRect(new SKRect(x - 9 + k * 4.6f, y - 20 + (k is 1 or 2 ? -2 : 2), x - 5 + k * 4.6f, y - 2), 2, 2);
        palm.AddRoundRect(new SKRect(x + 7, y - 4, x + 16, y + 2), 2.5f, 2.5f);
        using SKPath merged = palm.Simplify() ?? new SKPath(palm);
        // The outline follows the merged shape. Stroking the separate parts would draw lines
        // inside the hand where fingers and thumb overlap the palm.
        Ink.FillOutlined(c, merged, Skin, 3);
        c.Restore();
    }

    /// <summary>
    /// (x, y) is the centre of the note's head. The stem starts at x + 5, inside the head's
    /// half-width of 6, so the two stay joined.
    /// </summary>
    private static void Note(SKCanvas c, float x, float y)
    {
        using var head = Ink.Oval(x, y, 6, 4.5f);
        Ink.FillOutlined(c, head, Ink.White, 2.5f);
        using var stem = Ink.Stroke(Ink.White, 3);
        c.DrawLine(x + 5, y, x + 5, y - 24, stem);
        c.DrawLine(x + 5, y - 24, x + 13, y - 18, stem);
    }
}
