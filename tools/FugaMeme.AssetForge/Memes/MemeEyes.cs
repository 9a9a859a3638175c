/*
 * Paints a meme's eyes on a Skia canvas from the design's settings and the face frame. Draw gets
 * the positions from Centres, then either hands both to DrawSunglasses and stops, or sizes each
 * eye with Radius and lets DrawOne paint its style, with lashes last. DrawOne builds most styles
 * from Sclera and Iris, painting back to front so that later shapes cover earlier ones.
 * MemeFaceParts.DrawBrows also calls Centres and Radius, so a change to either moves the brows
 * too. No state is kept between calls; everything comes in through the parameters.
 */
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Memes;

/// <summary>The eyes of a meme, one general drawing per <see cref="EyeStyle"/>.</summary>
public static class MemeEyes
{
    /// <summary>
    /// The order is a contract: index 0 is the eye at negative x and index 1 the one at positive x.
    /// Radius, Draw and DrawBrows derive side and scale from the index.
    /// </summary>
    public static SKPoint[] Centres(MemeDesign s, FaceFrame f)
    {
        // A cyclops gets a single centre on the middle line, so EyeSpacing has no effect and
        // callers must cope with an array of one.
        if (s.Eyes == EyeStyle.Cyclops) return [f.At(0, s.EyeY)];
        return [f.At(-s.EyeSpacing, s.EyeY), f.At(s.EyeSpacing, s.EyeY)];
    }

    /// <summary>
    /// RightEyeScale applies to index 1 alone, so a cyclops, having just index 0, is not touched by
    /// it. With Rx 200 and EyeSize 0.2 a normal eye is 40, a cyclops eye 68, and a right eye scaled
    /// by 1.5 is 60.
    /// </summary>
    public static float Radius(MemeDesign s, FaceFrame f, int index) =>
        f.Rx * s.EyeSize * (s.Eyes == EyeStyle.Cyclops ? 1.7f : 1f) * (index == 1 ? s.RightEyeScale : 1f);

    public static void Draw(SKCanvas c, MemeDesign s, FaceFrame f)
    {
        SKPoint[] centres = Centres(s, f);
        // Sunglasses replace the eyes entirely: the early return also skips the lashes.
        if (s.Eyes == EyeStyle.Sunglasses)
        {
            DrawSunglasses(c, s, f, centres);
            return;
        }
        for (int i = 0; i < centres.Length; i++)
        {
            float r = Radius(s, f, i);
            // the right eye mirrors the left one's lids; googly eyes look in different directions
            float side = i == 0 ? -1 : 1;
            // Flipping the sign and adding a constant keeps the two googly eyes apart even when
            // the design looks straight ahead: LookX 0 gives 0 and 0.3, LookX 0.5 gives 0.5 and
            // -0.05.
            float lookX = s.Eyes == EyeStyle.Googly && i == 1 ? -s.LookX * 0.7f + 0.3f : s.LookX;
            float lookY = s.Eyes == EyeStyle.Googly && i == 1 ? -s.LookY + 0.2f : s.LookY;
            DrawOne(c, s, f, centres[i], r, side, lookX, lookY, i);
        }
        // Lashes come in a second pass, after both eyes, so no eye can paint over them.
        if (s.Has(Extra.Lashes))
        {
            for (int i = 0; i < centres.Length; i++)
            {
                float r = Radius(s, f, i);
                float side = i == 0 ? -1 : 1;
                using var lash = Ink.Stroke(Ink.Outline, 5);
                for (int k = 0; k < 3; k++)
                {
                    // Skia's y axis points down, so negative angles lie above the eye: -150, -128
                    // and -106 degrees, fanning over the upper left.
                    float a = (-150 + k * 22) * MathF.PI / 180f;
                    // Taking the angle from pi flips the cosine and keeps the sine, which mirrors
                    // the fan for the right eye: -150 degrees becomes 330, the same as -30.
                    if (side > 0) a = MathF.PI - a;
                    var p0 = new SKPoint(centres[i].X + MathF.Cos(a) * r, centres[i].Y + MathF.Sin(a) * r);
                    var p1 = new SKPoint(centres[i].X + MathF.Cos(a) * r * 1.45f, centres[i].Y + MathF.Sin(a) * r * 1.45f);
                    c.DrawLine(p0, p1, lash);
                }
            }
        }
    }

    /// <summary>
    /// Paints one eye centred on p with base radius r. side is -1 for the first eye and 1 for the
    /// second and mirrors the lids and the spiral; index matters just for Mismatched. A style with
    /// no case here draws nothing.
    /// </summary>
    private static void DrawOne(SKCanvas c, MemeDesign s, FaceFrame f, SKPoint p, float r, float side, float lookX, float lookY, int index)
    {
        float o = f.Fine;
        switch (s.Eyes)
        {
            case EyeStyle.Round:
            case EyeStyle.Cyclops:
            case EyeStyle.Googly:
            case EyeStyle.Mismatched:
            {
                // Googly eyes get a white a quarter larger and a fixed pupil share of 0.42, so
                // PupilSize is ignored for them.
                float rr = s.Eyes == EyeStyle.Googly ? r * 1.25f : r;
                float pupil = s.Eyes == EyeStyle.Googly ? 0.42f : s.PupilSize;
                // The second eye's pupil shrinks to under half: a PupilSize of 0.6 becomes 0.27.
                if (s.Eyes == EyeStyle.Mismatched && index == 1) pupil *= 0.45f;
                Sclera(c, p, rr, rr, o);
                Iris(c, s, p, rr, pupil, lookX, lookY, s.Eyes != EyeStyle.Googly);
                break;
            }
            case EyeStyle.Angry:
            case EyeStyle.Sleepy:
            {
                Sclera(c, p, r, r, o);
                Iris(c, s, p, r, s.PupilSize, lookX, lookY, true);
                // a lid in skin colour covers the top: slanted towards the nose when angry, level when sleepy
                float inner = s.Eyes == EyeStyle.Angry ? 0.05f : -0.05f;
                float outer = s.Eyes == EyeStyle.Angry ? -0.75f : -0.05f;
                // a is the end near the nose and b the outer one, whichever eye this is. Both lie
                // 1.3 r from the centre horizontally, outside the circle, so the lid edge spans
                // the full eye.
                var a = new SKPoint(p.X - side * r * 1.3f, p.Y + r * inner);
                var b = new SKPoint(p.X + side * r * 1.3f, p.Y + r * outer);
                using var lid = new SKPath();
                lid.MoveTo(a);
                lid.LineTo(b);
                lid.LineTo(b.X, p.Y - r * 1.5f);
                lid.LineTo(a.X, p.Y - r * 1.5f);
                lid.Close();
                // The lid is a rough four-sided shape reaching 1.5 r up, and the clip trims it to
                // the eye. Half the outline width is added because a stroke lies half outside its
                // path. Restore must follow, or the clip would also cut everything drawn later.
                c.Save();
                using (var clip = Ink.Oval(p.X, p.Y, r + o / 2, r + o / 2)) c.ClipPath(clip, antialias: true);
                using (var skin = Ink.Fill(Ink.Shade(s.Skin, -0.12f))) c.DrawPath(lid, skin);
                c.Restore();
                // The lid has just covered the top of the outline, so the ring is stroked again.
                using (var ring = Ink.Stroke(Ink.Outline, o)) c.DrawOval(p, new SKSize(r, r), ring);
                // The lid edge is drawn as the chord inside the circle, not from a to b, which
                // would stick out past the eye. A result of 0 means there is no chord to draw.
                float t = Intersect(p, r, a, b, out SKPoint q0, out SKPoint q1);
                if (t > 0) using (var line = Ink.Stroke(Ink.Outline, o * 1.2f)) c.DrawLine(q0, q1, line);
                break;
            }
            case EyeStyle.Suspicious:
            {
                float ry = r * 0.42f;
                Sclera(c, p, r * 1.15f, ry, o);
                c.Save();
                using (var clip = Ink.Oval(p.X, p.Y, r * 1.15f, ry)) c.ClipPath(clip, antialias: true);
                // The iris slides sideways only; lookY is ignored because the slit is so low. At
                // 0.42 r the iris is as tall as the slit and sits slightly below its centre, so
                // the clip cuts off its lower edge.
                using (var iris = Ink.Fill(s.Iris)) c.DrawCircle(p.X + lookX * r * 0.7f, p.Y + ry * 0.1f, r * 0.42f, iris);
                using (var pupil = Ink.Fill(Ink.Outline)) c.DrawCircle(p.X + lookX * r * 0.7f, p.Y + ry * 0.1f, r * 0.22f, pupil);
                c.Restore();
                using (var ring = Ink.Stroke(Ink.Outline, o)) c.DrawOval(p, new SKSize(r * 1.15f, ry), ring);
                // The heavy lid line is not mirrored by side, so both eyes tilt the same way,
                // rising from 0.9 ry on the left to 1.2 ry on the right.
                using (var lid = Ink.Stroke(Ink.Outline, o * 1.4f))
                    c.DrawLine(p.X - r * 1.3f, p.Y - ry * 0.9f, p.X + r * 1.3f, p.Y - ry * 1.2f, lid);
                break;
            }
            case EyeStyle.Spiral:
            {
                Sclera(c, p, r, r, o);
                using var path = new SKPath();
                // Angle and distance grow together along 81 points, making three full turns from
                // the centre out to 0.85 r. Halfway, at k = 40, the point is one and a half turns
                // round at 0.425 r. side reverses the winding for the other eye.
                for (int k = 0; k <= 80; k++)
                {
                    float t = k / 80f;
                    float a = t * MathF.PI * 6 * side;
                    var q = new SKPoint(p.X + MathF.Cos(a) * r * 0.85f * t, p.Y + MathF.Sin(a) * r * 0.85f * t);
                    if (k == 0) path.MoveTo(q); else path.LineTo(q);
                }
                using var st = Ink.Stroke(Ink.Outline, o * 0.8f);
                c.DrawPath(path, st);
                break;
            }
            case EyeStyle.Dots:
            {
                using (var dot = Ink.Fill(Ink.Outline)) c.DrawOval(p.X + lookX * r * 0.3f, p.Y, r * 0.34f, r * 0.42f, dot);
                using (var hi = Ink.Fill(Ink.White)) c.DrawCircle(p.X + lookX * r * 0.3f - r * 0.1f, p.Y - r * 0.15f, r * 0.1f, hi);
                break;
            }
            case EyeStyle.Bloodshot:
            {
                Sclera(c, p, r * 1.1f, r * 1.1f, o);
                using (var vein = Ink.Stroke(new SKColor(0xD0, 0x10, 0x20), 2.5f))
                {
                    for (int k = 0; k < 7; k++)
                    {
                        // Seven veins are spaced evenly round the eye, the 0.4 turning the whole
                        // set. Each runs from 1.05 r, just inside the 1.1 r edge, through a bend
                        // at 0.55 r to 0.35 r.
                        float a = k * MathF.PI * 2 / 7 + 0.4f;
                        var q0 = new SKPoint(p.X + MathF.Cos(a) * r * 1.05f, p.Y + MathF.Sin(a) * r * 1.05f);
                        var q1 = new SKPoint(p.X + MathF.Cos(a + 0.25f) * r * 0.55f, p.Y + MathF.Sin(a + 0.25f) * r * 0.55f);
                        var q2 = new SKPoint(p.X + MathF.Cos(a - 0.1f) * r * 0.35f, p.Y + MathF.Sin(a - 0.1f) * r * 0.35f);
                        c.DrawLine(q0, q1, vein);
                        c.DrawLine(q1, q2, vein);
                    }
                }
                // Painted after the veins so that it covers their inner ends where they meet.
                // Sizes are fixed and PupilSize is not used. With lookX at 1 the iris reaches 0.58
                // r, well inside the white, so no clip is set.
                using (var iris = Ink.Fill(s.Iris)) c.DrawCircle(p.X + lookX * r * 0.3f, p.Y + lookY * r * 0.3f, r * 0.28f, iris);
                using (var pupil = Ink.Fill(Ink.Outline)) c.DrawCircle(p.X + lookX * r * 0.3f, p.Y + lookY * r * 0.3f, r * 0.13f, pupil);
                break;
            }
            case EyeStyle.Teary:
            {
                Sclera(c, p, r, r * 1.1f, o);
                // The fixed share of 0.75 makes a large iris that can shift by no more than 0.225
                // r for a look value of 1.
                Iris(c, s, p, r, 0.75f, lookX, lookY, true);
                // This lower highlight lies under the water painted next, which is translucent and
                // tints it.
                using (var hi = Ink.Fill(Ink.White)) c.DrawCircle(p.X + r * 0.12f, p.Y + r * 0.3f, r * 0.12f, hi);
                using (var water = Ink.Fill(new SKColor(0x60, 0xC8, 0xFF, 0xC0)))
                {
                    using var pool = new SKPath();
                    pool.MoveTo(p.X - r * 0.95f, p.Y + r * 0.3f);
                    pool.QuadTo(p.X, p.Y + r * 0.05f, p.X + r * 0.95f, p.Y + r * 0.3f);
                    // A quadratic curve passes halfway to its control point, so the pool bottoms
                    // out at 0.85 r rather than 1.4 r and stays inside the 1.1 r tall eye.
                    pool.QuadTo(p.X, p.Y + r * 1.4f, p.X - r * 0.95f, p.Y + r * 0.3f);
                    c.DrawPath(pool, water);
                }
                using (var ring = Ink.Stroke(Ink.Outline, o)) c.DrawOval(p, new SKSize(r, r * 1.1f), ring);
                break;
            }
            case EyeStyle.Crossed:
            {
                using var st = Ink.Stroke(Ink.Outline, o * 1.5f);
                c.DrawLine(p.X - r * 0.7f, p.Y - r * 0.7f, p.X + r * 0.7f, p.Y + r * 0.7f, st);
                c.DrawLine(p.X - r * 0.7f, p.Y + r * 0.7f, p.X + r * 0.7f, p.Y - r * 0.7f, st);
                break;
            }
            case EyeStyle.Button:
            {
                using (var btn = Ink.Circle(p.X, p.Y, r)) Ink.FillShaded(c, btn, s.Iris, o);
                using var hole = Ink.Fill(Ink.Outline);
                for (int k = 0; k < 4; k++)
                {
                    // The holes sit on the diagonals at 0.35 r, which is about 0.25 r along each
                    // axis. The thread lines below end at 0.25 r so that they join opposite holes;
                    // change both together.
                    float a = MathF.PI / 4 + k * MathF.PI / 2;
                    c.DrawCircle(p.X + MathF.Cos(a) * r * 0.35f, p.Y + MathF.Sin(a) * r * 0.35f, r * 0.12f, hole);
                }
                using var thread = Ink.Stroke(Ink.Shade(s.Iris, 0.5f), 3);
                c.DrawLine(p.X - r * 0.25f, p.Y - r * 0.25f, p.X + r * 0.25f, p.Y + r * 0.25f, thread);
                c.DrawLine(p.X - r * 0.25f, p.Y + r * 0.25f, p.X + r * 0.25f, p.Y - r * 0.25f, thread);
                break;
            }
            case EyeStyle.Hollow:
            {
                using (var socket = Ink.Oval(p.X, p.Y, r * 1.05f, r * 1.2f)) Ink.FillOutlined(c, socket, Ink.Outline, 0);
                using (var glow = Ink.Fill(s.Iris)) c.DrawCircle(p.X + lookX * r * 0.3f, p.Y + r * 0.1f, r * 0.22f, glow);
                using (var hi = Ink.Fill(Ink.White)) c.DrawCircle(p.X + lookX * r * 0.3f, p.Y + r * 0.1f, r * 0.1f, hi);
                break;
            }
            case EyeStyle.Glowing:
            {
                // The halo goes down first and is wider than the eye, so its blurred rim shows
                // round the edge once the eye covers the middle.
                using (var halo = new SKPaint { Color = s.Iris.WithAlpha(110), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.4f) })
                    c.DrawCircle(p, r * 1.3f, halo);
                using (var eye = Ink.Oval(p.X, p.Y, r, r * 0.8f)) Ink.FillOutlined(c, eye, Ink.Shade(s.Iris, 0.35f), o);
                using (var slit = Ink.Oval(p.X, p.Y, r * 0.16f, r * 0.7f)) Ink.FillOutlined(c, slit, Ink.Outline, 0);
                break;
            }
            case EyeStyle.Happy:
            {
                using var arc = new SKPath();
                arc.MoveTo(p.X - r, p.Y + r * 0.3f);
                // The arc peaks 0.4 r above the centre, halfway between its ends and the control
                // point, giving a closed, smiling eye.
                arc.QuadTo(p.X, p.Y - r * 1.1f, p.X + r, p.Y + r * 0.3f);
                using var st = Ink.Stroke(Ink.Outline, o * 1.7f);
                c.DrawPath(arc, st);
                break;
            }
        }
    }

    /// <summary>
    /// Fill and outline are painted together, so a style that later paints over the edge has to
    /// stroke its ring again, as Angry, Suspicious and Teary do.
    /// </summary>
    private static void Sclera(SKCanvas c, SKPoint p, float rx, float ry, float outline)
    {
        using var eye = Ink.Oval(p.X, p.Y, rx, ry);
        Ink.FillShaded(c, eye, new SKColor(0xFC, 0xFC, 0xF6), outline, 0.0f, -0.12f);
    }

    /// <summary>
    /// size is the iris radius as a share of r. With coloured false the whole circle becomes a
    /// pupil in the outline colour and the design's iris colour is not used.
    /// </summary>
    private static void Iris(SKCanvas c, MemeDesign s, SKPoint p, float r, float size, float lookX, float lookY, bool coloured)
    {
        float ir = r * size;
        // Travel is limited to 90% of the room between iris and edge: r 40 and size 0.5 give an
        // iris of 20 that moves 18 at look 1. Looking fully along both axes moves it about 25,
        // past the edge, which is why the clip follows.
        var q = new SKPoint(p.X + lookX * (r - ir) * 0.9f, p.Y + lookY * (r - ir) * 0.9f);
        c.Save();
        using (var clip = Ink.Oval(p.X, p.Y, r, r)) c.ClipPath(clip, antialias: true);
        if (coloured)
        {
            using var iris = Ink.Fill(s.Iris);
            c.DrawCircle(q, ir, iris);
            using var pupil = Ink.Fill(Ink.Outline);
            c.DrawCircle(q, ir * 0.55f, pupil);
        }
        else
        {
            using var pupil = Ink.Fill(Ink.Outline);
            c.DrawCircle(q, ir, pupil);
        }
        using var hi = Ink.Fill(Ink.White);
        // The highlight sits up and to the left of the pupil in both eyes, as if lit from one
        // side. The floor of 2.5 keeps it visible when ir drops below about 9.
        c.DrawCircle(q.X - ir * 0.35f, q.Y - ir * 0.35f, MathF.Max(2.5f, ir * 0.28f), hi);
        c.Restore();
    }

    /// <summary>
    /// Needs two centres, which Centres supplies for this style. The lens size is worked out here
    /// instead of through Radius, so both lenses match whatever RightEyeScale says.
    /// </summary>
    private static void DrawSunglasses(SKCanvas c, MemeDesign s, FaceFrame f, SKPoint[] centres)
    {
        float r = f.Rx * s.EyeSize * 1.35f;
        using var frame = new SKPath();
        foreach (SKPoint p in centres)
        {
            frame.MoveTo(p.X - r * 1.1f, p.Y - r * 0.6f);
            frame.LineTo(p.X + r * 1.1f, p.Y - r * 0.6f);
            frame.QuadTo(p.X + r * 1.1f, p.Y + r * 0.9f, p.X, p.Y + r * 0.85f);
            frame.QuadTo(p.X - r * 1.1f, p.Y + r * 0.8f, p.X - r * 1.1f, p.Y - r * 0.6f);
            frame.Close();
        }
        // Bridge and side arms go down before the lenses, which then cover the ends that start
        // inside the lens shape.
        using (var bridge = Ink.Stroke(Ink.Outline, f.Outline))
        {
            c.DrawLine(centres[0].X + r, centres[0].Y - r * 0.4f, centres[1].X - r, centres[1].Y - r * 0.4f, bridge);
            c.DrawLine(centres[0].X - r * 1.05f, centres[0].Y - r * 0.5f, centres[0].X - r * 1.9f, centres[0].Y - r * 0.7f, bridge);
            c.DrawLine(centres[1].X + r * 1.05f, centres[1].Y - r * 0.5f, centres[1].X + r * 1.9f, centres[1].Y - r * 0.7f, bridge);
        }
        Ink.FillOutlined(c, frame, new SKColor(0x12, 0x12, 0x1A), f.Fine);
        using var shine = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0xB0), 5);
        foreach (SKPoint p in centres)
            c.DrawLine(p.X - r * 0.6f, p.Y - r * 0.25f, p.X - r * 0.2f, p.Y + r * 0.35f, shine);
    }

    /// <summary>Where the line a-b crosses the circle (centre p, radius r); returns 0 when it misses.</summary>
    private static float Intersect(SKPoint p, float r, SKPoint a, SKPoint b, out SKPoint q0, out SKPoint q1)
    {
        // Puts the point a + t(b - a) into the circle's equation, which gives the quadratic A t² +
        // B t + C = 0 whose two roots are the crossings.
        float dx = b.X - a.X, dy = b.Y - a.Y;
        float fx = a.X - p.X, fy = a.Y - p.Y;
        float A = dx * dx + dy * dy, B = 2 * (fx * dx + fy * dy), C = fx * fx + fy * fy - r * r;
        float disc = B * B - 4 * A * C;
        q0 = q1 = default;
        // A line that just touches counts as a miss. This also catches a equal to b, where A and B
        // are 0, before the division by A below.
        if (disc <= 0) return 0;
        float sq = MathF.Sqrt(disc);
        // The roots are not held to 0..1, so the points lie on the endless line through a and b.
        // For r 10 and a line from -13 to 13 through the centre, t is about 0.115 and 0.885, the
        // points are -10 and 10, and the result is about 0.77.
        float t0 = (-B - sq) / (2 * A), t1 = (-B + sq) / (2 * A);
        q0 = new SKPoint(a.X + dx * t0, a.Y + dy * t0);
        q1 = new SKPoint(a.X + dx * t1, a.Y + dy * t1);
        return t1 - t0;
    }
}
