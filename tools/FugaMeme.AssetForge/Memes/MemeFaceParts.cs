/*
 * Paints the brows, nose and ears of a meme through three separate entry points that share no
 * state. DrawBrows takes its positions and sizes from MemeEyes, so brows follow the eyes, while
 * DrawNose and DrawEars work from the face frame alone. Each picks its shape by the design's style
 * and draws nothing for a style it has no case for. Paired parts are built once and mirrored by
 * multiplying x offsets with a side of -1 or 1. Within a shape the order of calls is the stacking
 * order, back to front.
 */
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Memes;

/// <summary>Brows, noses and ears.</summary>
public static class MemeFaceParts
{
    public static void DrawBrows(SKCanvas c, MemeDesign s, FaceFrame f)
    {
        if (s.Brows == BrowStyle.None) return;
        SKPoint[] eyes = MemeEyes.Centres(s, f);
        // This base size leaves out the cyclops and right-eye factors, so both brows share one
        // line weight. Placement below uses Radius for each eye instead.
        float r = f.Rx * s.EyeSize;
        float thick = r * 0.42f * s.BrowThickness;
        using var st = Ink.Stroke(s.BrowColor, thick);
        if (s.Brows == BrowStyle.Unibrow)
        {
            using var path = new SKPath();
            float y = eyes[0].Y - r * 1.45f;
            path.MoveTo(eyes[0].X - r * 1.2f, y + r * 0.2f);
            // Using the last eye rather than index 1 lets the single curve work for a cyclops too,
            // where first and last are the same. The control points pull the middle to about 0.33
            // r above y.
            path.CubicTo(eyes[0].X, y - r * 0.5f, eyes[^1].X, y - r * 0.5f, eyes[^1].X + r * 1.2f, y + r * 0.2f);
            c.DrawPath(path, st);
            return;
        }
        for (int i = 0; i < eyes.Length; i++)
        {
            SKPoint p = eyes[i];
            float side = i == 0 ? -1 : 1;
            float ri = MemeEyes.Radius(s, f, i);
            float y = p.Y - ri * 1.4f;
            // inner end is the one towards the nose
            float inner = 0, outer = 0;
            bool arc = false;
            // Skeptical is not a shape of its own: the first eye's brow is drawn as Raised and the
            // second as Angry.
            BrowStyle style = s.Brows == BrowStyle.Skeptical ? (i == 0 ? BrowStyle.Raised : BrowStyle.Angry) : s.Brows;
            switch (style)
            {
                // Offsets are added to y, which grows downwards, so a positive inner end dips
                // towards the nose. With ri 40 the angry brow runs from 22 below the base line to
                // 18 above it.
                case BrowStyle.Angry: inner = ri * 0.55f; outer = -ri * 0.45f; break;
                case BrowStyle.Worried: inner = -ri * 0.5f; outer = ri * 0.35f; break;
                // Both ends lift equally and the arc flag bends the stroke, which peaks about 0.85
                // ri above the base line.
                case BrowStyle.Raised: inner = -ri * 0.5f; outer = -ri * 0.5f; arc = true; break;
                // Thick stays a flat line; its extra weight is applied when the paint is made.
                case BrowStyle.Thick: break;
            }
            // Multiplying by side puts a on the nose side of either eye. The outer end reaches a
            // little further, 1.05 ri against 0.9.
            var a = new SKPoint(p.X - side * ri * 0.9f, y + inner);
            var b = new SKPoint(p.X + side * ri * 1.05f, y + outer);
            using var path = new SKPath();
            path.MoveTo(a);
            if (arc) path.QuadTo(p.X, y - ri * 1.2f, b.X, b.Y);
            else path.LineTo(b);
            using var thickPaint = Ink.Stroke(s.BrowColor, style == BrowStyle.Thick ? thick * 1.5f : thick);
            c.DrawPath(path, thickPaint);
        }
    }

    public static void DrawNose(SKCanvas c, MemeDesign s, FaceFrame f)
    {
        SKPoint n = f.At(0, s.NoseY);
        // Nose shapes scale with r, a tenth of Rx times NoseSize.
        float r = f.Rx * 0.1f * s.NoseSize;
        float o = f.Fine;
        switch (s.Nose)
        {
            case NoseStyle.Dot:
                using (var dot = Ink.Fill(Ink.Shade(s.Skin, -0.55f))) c.DrawOval(n.X, n.Y, r * 0.6f, r * 0.45f, dot);
                break;
            case NoseStyle.Round:
                using (var nose = Ink.Oval(n.X, n.Y, r * 1.3f, r * 1.1f)) Ink.FillShaded(c, nose, Ink.Shade(s.Skin, -0.08f), o);
                break;
            case NoseStyle.Clown:
                using (var nose = Ink.Circle(n.X, n.Y, r * 1.5f)) Ink.FillShaded(c, nose, new SKColor(0xE8, 0x10, 0x20), o, 0.45f);
                break;
            case NoseStyle.Pointy:
                // The tip lies 1.8 r to the right while the other corners stay on the left, so the
                // nose points sideways and is not symmetrical.
                using (var nose = Ink.Polygon(new SKPoint(n.X - r * 0.5f, n.Y - r * 2.2f), new SKPoint(n.X + r * 1.8f, n.Y + r * 0.9f), new SKPoint(n.X - r * 0.6f, n.Y + r * 0.8f)))
                    Ink.FillShaded(c, nose, Ink.Shade(s.Skin, -0.05f), o);
                break;
            case NoseStyle.Pig:
            {
                using (var nose = Ink.Oval(n.X, n.Y, r * 1.6f, r * 1.15f)) Ink.FillShaded(c, nose, new SKColor(0xF5, 0x9A, 0xB0), o);
                using var hole = Ink.Fill(Ink.Outline);
                c.DrawOval(n.X - r * 0.55f, n.Y, r * 0.28f, r * 0.5f, hole);
                c.DrawOval(n.X + r * 0.55f, n.Y, r * 0.28f, r * 0.5f, hole);
                break;
            }
            case NoseStyle.Cat:
            {
                using (var nose = Ink.Polygon(new SKPoint(n.X - r * 0.8f, n.Y - r * 0.4f), new SKPoint(n.X + r * 0.8f, n.Y - r * 0.4f), new SKPoint(n.X, n.Y + r * 0.5f)))
                    Ink.FillOutlined(c, nose, new SKColor(0xF0, 0x80, 0x98), o * 0.7f);
                break;
            }
            case NoseStyle.Muzzle:
            {
                // An Empty MuzzleColor means the design left it unset, and a shade of the skin is
                // used.
                var muzzleColour = s.MuzzleColor == SKColor.Empty ? Ink.Shade(s.Skin, 0.45f) : s.MuzzleColor;
                // The muzzle is sized from the face and not from r, so NoseSize changes how far
                // down it sits, by 2.2 r, but not how big it is.
                using (var muzzle = Ink.Oval(n.X, n.Y + r * 2.2f, f.Rx * 0.46f, f.Ry * 0.3f)) Ink.FillShaded(c, muzzle, muzzleColour, o);
                using (var nose = new SKPath())
                {
                    nose.AddRoundRect(new SKRect(n.X - r * 1.2f, n.Y - r * 0.5f, n.X + r * 1.2f, n.Y + r * 0.9f), r * 0.7f, r * 0.7f);
                    Ink.FillShaded(c, nose, new SKColor(0x2A, 0x1C, 0x18), o * 0.6f, 0.4f);
                }
                break;
            }
            case NoseStyle.Nostrils:
            {
                using var hole = Ink.Fill(Ink.Outline);
                c.DrawOval(n.X - r * 0.6f, n.Y, r * 0.3f, r * 0.4f, hole);
                c.DrawOval(n.X + r * 0.6f, n.Y, r * 0.3f, r * 0.4f, hole);
                break;
            }
            case NoseStyle.Skull:
            {
                using var nose = new SKPath();
                // An upside-down heart: both lobes curve down from the top point and meet in a
                // notch 0.3 r deep at the bottom.
                nose.MoveTo(n.X, n.Y - r * 0.9f);
                nose.QuadTo(n.X + r * 1.2f, n.Y + r * 0.9f, n.X + r * 0.2f, n.Y + r * 0.9f);
                nose.LineTo(n.X, n.Y + r * 0.6f);
                nose.LineTo(n.X - r * 0.2f, n.Y + r * 0.9f);
                nose.QuadTo(n.X - r * 1.2f, n.Y + r * 0.9f, n.X, n.Y - r * 0.9f);
                Ink.FillOutlined(c, nose, Ink.Outline, 0);
                break;
            }
        }
    }

    public static void DrawEars(SKCanvas c, MemeDesign s, FaceFrame f)
    {
        SKColor ear = s.Skin;
        // Empty again stands for unset and gives pink inner ears. Floppy ears have no inner part
        // and choose their own fallback.
        SKColor inner = s.EarColor == SKColor.Empty ? new SKColor(0xF4, 0x9C, 0xB0) : s.EarColor;
        float o = f.Outline;
        switch (s.Ears)
        {
            case EarStyle.Human:
                foreach (float side in Sides)
                {
                    using var e = Ink.Oval(f.Cx + side * f.Rx * 0.98f, f.Cy + f.Ry * 0.02f, f.Rx * 0.17f, f.Ry * 0.22f);
                    Ink.FillShaded(c, e, ear, o);
                    using var curl = Ink.Stroke(Ink.Shade(ear, -0.4f), 5);
                    // Skia measures arc angles clockwise from the right. Starting at 90 sweeps the
                    // left half and at -90 the right half, so each curl bows away from the face.
                    c.DrawArc(new SKRect(f.Cx + side * f.Rx * 0.98f - f.Rx * 0.08f, f.Cy - f.Ry * 0.1f, f.Cx + side * f.Rx * 0.98f + f.Rx * 0.08f, f.Cy + f.Ry * 0.12f), side < 0 ? 90 : -90, 180, false, curl);
                }
                break;
            case EarStyle.Cat:
            case EarStyle.Tufts:
                foreach (float side in Sides)
                {
                    bool tuft = s.Ears == EarStyle.Tufts;
                    var baseA = f.At(side * 0.78f, -0.55f);
                    var baseB = f.At(side * 0.18f, -0.92f);
                    // Tufts lean further out, use a darker shade and skip the inner ear; otherwise
                    // both styles share this triangle.
                    var tip = f.At(side * (tuft ? 0.95f : 0.72f), tuft ? -1.25f : -1.28f);
                    using var e = Ink.Polygon(baseA, tip, baseB);
                    Ink.FillShaded(c, e, tuft ? Ink.Shade(ear, -0.2f) : ear, o);
                    if (!tuft)
                    {
                        var ia = Lerp(baseA, tip, 0.25f);
                        var ib = Lerp(baseB, tip, 0.25f);
                        // The inner triangle keeps clear of the outline: its base lies a quarter
                        // of the way up and is trimmed by a fifth at each end, and its tip stops
                        // 85% of the way from the middle of the base.
                        using var i2 = Ink.Polygon(Lerp(ia, ib, 0.2f), Lerp(Lerp(baseA, baseB, 0.5f), tip, 0.85f), Lerp(ia, ib, 0.8f));
                        Ink.FillOutlined(c, i2, inner, 0);
                    }
                }
                break;
            case EarStyle.Bunny:
            case EarStyle.Llama:
                foreach (float side in Sides)
                {
                    bool llama = s.Ears == EarStyle.Llama;
                    // Each ear is drawn upright and then tilted outwards about its pivot. Save and
                    // Restore keep the first ear's rotation from carrying over to the second.
                    c.Save();
                    var pivot = f.At(side * 0.45f, -0.8f);
                    c.RotateDegrees(side * (llama ? 35 : 12), pivot.X, pivot.Y);
                    float ew = f.Rx * (llama ? 0.14f : 0.2f), eh = f.Ry * (llama ? 0.42f : 0.7f);
                    // The oval's centre is 0.8 eh above the pivot, so its lowest fifth of eh hangs
                    // below the pivot and the ear does not float above its root.
                    using var e = Ink.Oval(pivot.X, pivot.Y - eh * 0.8f, ew, eh);
                    Ink.FillShaded(c, e, ear, o);
                    using var i2 = Ink.Oval(pivot.X, pivot.Y - eh * 0.8f, ew * 0.5f, eh * 0.75f);
                    Ink.FillOutlined(c, i2, inner, 0);
                    c.Restore();
                }
                break;
            case EarStyle.Floppy:
                foreach (float side in Sides)
                {
                    using var e = new SKPath();
                    var top = f.At(side * 0.62f, -0.72f);
                    e.MoveTo(top);
                    // The first curve is the outer edge, swinging out and down to the tip; the
                    // second returns along the inner side. Close joins the two top ends.
                    e.CubicTo(f.At(side * 1.35f, -0.7f), f.At(side * 1.35f, 0.5f), f.At(side * 1.02f, 0.62f));
                    e.CubicTo(f.At(side * 0.82f, 0.45f), f.At(side * 0.8f, -0.2f), f.At(side * 0.3f, -0.82f));
                    e.Close();
                    // EarColor colours the whole ear here, not an inner part, and falls back to a
                    // shade of the skin.
                    Ink.FillShaded(c, e, s.EarColor == SKColor.Empty ? Ink.Shade(ear, -0.3f) : s.EarColor, o);
                }
                break;
            case EarStyle.Round:
                foreach (float side in Sides)
                {
                    var p = f.At(side * 0.72f, -0.78f);
                    using var e = Ink.Circle(p.X, p.Y, f.Rx * 0.3f);
                    Ink.FillShaded(c, e, ear, o);
                    using var i2 = Ink.Circle(p.X, p.Y, f.Rx * 0.16f);
                    Ink.FillOutlined(c, i2, inner, 0);
                }
                break;
            case EarStyle.Pointy:
                foreach (float side in Sides)
                {
                    using var e = Ink.Polygon(f.At(side * 0.9f, -0.25f), f.At(side * 1.55f, -0.55f), f.At(side * 0.92f, 0.2f));
                    Ink.FillShaded(c, e, ear, o);
                }
                break;
        }
    }

    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>
    /// t is not clamped: 0 gives a, 1 gives b, and values between lie on the straight line joining
    /// them.
    /// </summary>
    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
