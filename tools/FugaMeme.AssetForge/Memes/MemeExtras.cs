/*
 * Paints a design's optional additions on the canvas in two passes: DrawUnder lays down what the
 * face features should cover, and DrawOver adds what sits on top of them. Every addition has its
 * own flag test, so several can combine, and the order of the tests is the paint order. Anchors
 * come from the frame's At, in fractions of the head's radii, so they follow the head's shape.
 * Many sizes and offsets are plain pixels instead, and stay the same on a small or large head.
 * DrawOver also asks MemeEyes for the eye positions, which keeps eyewear and tears aligned with
 * the eyes.
 */
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Memes;

/// <summary>The <see cref="Extra"/> additions: those under the face features, then those over everything.</summary>
public static class MemeExtras
{
    /// <summary>
    /// Multipliers for horizontal offsets: -1 gives the left of the picture, 1 the right, so one
    /// formula draws a mirrored pair.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>
    /// Must run before the face features are painted. With the default MouthY of 0.45, for
    /// instance, the mouth lies below the beard's upper edge (0.3 at the middle) and would be
    /// hidden if the beard came later.
    /// </summary>
    public static void DrawUnder(SKCanvas c, MemeDesign s, FaceFrame f)
    {
        if (s.Has(Extra.Beard))
        {
            using var beard = new SKPath();
            // The cubic's control points at 1.25 pull the lower edge down to about 0.95 at the
            // middle (0.25 × 0.05 + 0.75 × 1.25), just inside the chin. The two quads return along
            // the upper edge, meeting at 0.3.
            beard.MoveTo(f.At(-0.95f, 0.05f));
            beard.CubicTo(f.At(-0.9f, 1.25f), f.At(0.9f, 1.25f), f.At(0.95f, 0.05f));
            beard.QuadTo(f.At(0.6f, 0.55f), f.At(0, 0.3f));
            beard.QuadTo(f.At(-0.6f, 0.55f), f.At(-0.95f, 0.05f));
            beard.Close();
            Ink.FillShaded(c, beard, s.ExtraColor, f.Outline);
        }
        if (s.Has(Extra.Blush))
        {
            using var blush = Ink.Fill(new SKColor(0xFF, 0x50, 0x70, 0x90));
            foreach (float side in Sides) c.DrawOval(f.At(side * 0.55f, 0.22f), new SKSize(f.Rx * 0.17f, f.Ry * 0.09f), blush);
        }
        if (s.Has(Extra.Veins))
        {
            using var vein = Ink.Stroke(new SKColor(0xB0, 0x10, 0x20), 7);
            var p = f.At(0.45f, -0.62f);
            for (int k = 0; k < 4; k++)
            {
                // Four strokes at 45°, 135°, 225° and 315°, each running from 8 to 32 pixels out.
                // The extra 0.5 and 0.2 radians on the control and end points bend them.
                float a = k * MathF.PI / 2 + MathF.PI / 4;
                using var arc = new SKPath();
                arc.MoveTo(p.X + MathF.Cos(a) * 8, p.Y + MathF.Sin(a) * 8);
                arc.QuadTo(p.X + MathF.Cos(a + 0.5f) * 26, p.Y + MathF.Sin(a + 0.5f) * 26, p.X + MathF.Cos(a + 0.2f) * 32, p.Y + MathF.Sin(a + 0.2f) * 32);
                c.DrawPath(arc, vein);
            }
        }
        if (s.Has(Extra.Scar))
        {
            using var scar = Ink.Stroke(Ink.Shade(s.Skin, -0.45f), 6);
            var a = f.At(0.2f, -0.5f);
            var b = f.At(0.55f, 0.05f);
            c.DrawLine(a, b, scar);
            for (int k = 1; k < 4; k++)
            {
                // Stitches at 25, 50 and 75 % of the scar, none on its ends. The float difference
                // is multiplied first, so k / 4 is never an integer division.
                var p = new SKPoint(a.X + (b.X - a.X) * k / 4, a.Y + (b.Y - a.Y) * k / 4);
                c.DrawLine(p.X - 12, p.Y + 6, p.X + 12, p.Y - 6, scar);
            }
        }
        if (s.Has(Extra.Whiskers))
        {
            using var whisker = Ink.Stroke(Ink.Outline, 4);
            // Three whiskers a side that fan outwards, as the spacing grows from 0.06 to 0.16.
            // With NoseY 0.14 they start at 0.18, 0.24 and 0.30 and end at 0.00, 0.16 and 0.32,
            // slightly beyond the head's edge.
            foreach (float side in Sides)
                for (int k = -1; k <= 1; k++)
                    c.DrawLine(f.At(side * 0.35f, s.NoseY + 0.1f + k * 0.06f), f.At(side * 1.05f, s.NoseY + 0.02f + k * 0.16f), whisker);
        }
    }

    /// <summary>
    /// Must run after the face features. Order matters within it too: tears run over glasses, and
    /// hands cover earrings.
    /// </summary>
    public static void DrawOver(SKCanvas c, MemeDesign s, FaceFrame f)
    {
        SKPoint[] eyes = MemeEyes.Centres(s, f);
        // Base eye radius, without RightEyeScale; the glasses' bridge and the tears use it, while
        // lenses and monocle ask for the radius of their own eye.
        float er = f.Rx * s.EyeSize;
        if (s.Has(Extra.Moustache))
        {
            // Halfway between nose and mouth, a little lower: 0.315 with the default 0.14 and
            // 0.45.
            SKPoint m = f.At(0, (s.NoseY + s.MouthY) / 2 + 0.02f);
            foreach (float side in Sides)
            {
                using var half = new SKPath();
                half.MoveTo(m.X, m.Y - 10);
                half.CubicTo(m.X + side * f.Rx * 0.3f, m.Y - 40, m.X + side * f.Rx * 0.55f, m.Y - 10, m.X + side * f.Rx * 0.62f, m.Y - 40);
                half.CubicTo(m.X + side * f.Rx * 0.75f, m.Y - 5, m.X + side * f.Rx * 0.45f, m.Y + 28, m.X, m.Y + 10);
                half.Close();
                Ink.FillShaded(c, half, s.ExtraColor, f.Fine);
            }
        }
        if (s.Has(Extra.Glasses))
        {
            using var frame = Ink.Stroke(Ink.Outline, 9);
            using var lens = Ink.Fill(new SKColor(0xC8, 0xF0, 0xFF, 0x50));
            for (int i = 0; i < eyes.Length; i++)
            {
                float r = MemeEyes.Radius(s, f, i) * 1.35f;
                c.DrawCircle(eyes[i], r, lens);
                c.DrawCircle(eyes[i], r, frame);
            }
            // A bridge needs exactly two eyes; any other count gets only the lenses.
            if (eyes.Length == 2)
            {
                float r = er * 1.35f;
                c.DrawLine(eyes[0].X + r, eyes[0].Y, eyes[1].X - r, eyes[1].Y, frame);
            }
        }
        if (s.Has(Extra.Monocle))
        {
            // Takes the last eye, so the design must have at least one centre: indexing an empty
            // array from the end throws.
            SKPoint p = eyes[^1];
            float r = MemeEyes.Radius(s, f, eyes.Length - 1) * 1.4f;
            using var ring = Ink.Stroke(new SKColor(0xE8, 0xB0, 0x20), 9);
            using var edge = Ink.Stroke(Ink.Outline, 15);
            // The 15-pixel dark ring goes first; the 9-pixel gold one on top leaves 3 pixels of
            // outline on either side.
            c.DrawCircle(p, r, edge);
            c.DrawCircle(p, r, ring);
            using var chain = Ink.Stroke(new SKColor(0xE8, 0xB0, 0x20), 4);
            using var sag = new SKPath();
            sag.MoveTo(p.X + r * 0.7f, p.Y + r * 0.7f);
            sag.QuadTo(p.X + r * 1.3f, p.Y + f.Ry * 0.9f, p.X + r * 0.2f, p.Y + f.Ry * 1.2f);
            c.DrawPath(sag, chain);
        }
        if (s.Has(Extra.Bandage))
        {
            c.Save();
            var p = f.At(-0.5f, -0.55f);
            // Turns the canvas about the bandage's own centre, so strip and pad can be laid out
            // upright. Without the matching Restore, everything drawn later would tilt too.
            c.RotateDegrees(-30, p.X, p.Y);
            using var strip = new SKPath();
            strip.AddRoundRect(new SKRect(p.X - 55, p.Y - 17, p.X + 55, p.Y + 17), 12, 12);
            Ink.FillOutlined(c, strip, new SKColor(0xF4, 0xD0, 0xA8), f.Fine);
            using var pad = Ink.Fill(new SKColor(0xE8, 0xB8, 0x90));
            c.DrawRect(p.X - 16, p.Y - 12, 32, 24, pad);
            c.Restore();
        }
        if (s.Has(Extra.Earrings))
        {
            foreach (float side in Sides)
            {
                var p = f.At(side * 0.98f, 0.28f);
                using var ring = Ink.Circle(p.X, p.Y + 18, 16);
                Ink.FillShaded(c, ring, new SKColor(0xFF, 0xC8, 0x20), f.Fine, 0.5f);
            }
        }
        if (s.Has(Extra.Bowtie))
        {
            var p = f.At(0, 1.0f);
            using var l = Ink.Polygon(p, new SKPoint(p.X - 60, p.Y - 30), new SKPoint(p.X - 60, p.Y + 30));
            using var r = Ink.Polygon(p, new SKPoint(p.X + 60, p.Y - 30), new SKPoint(p.X + 60, p.Y + 30));
            Ink.FillShaded(c, l, s.TopColor2, f.Fine);
            Ink.FillShaded(c, r, s.TopColor2, f.Fine);
            // Drawn last to cover the point where both triangles meet.
            using var k = Ink.Circle(p.X, p.Y, 14);
            Ink.FillShaded(c, k, Ink.Shade(s.TopColor2, -0.2f), f.Fine);
        }
        if (s.Has(Extra.Tears))
        {
            using var tear = Ink.Fill(new SKColor(0x40, 0xA8, 0xFF, 0xE0));
            using var edge = Ink.Stroke(new SKColor(0x10, 0x50, 0xA0), 4);
            for (int i = 0; i < eyes.Length; i++)
            {
                // The first eye's tears drift left and any later eye's right, so a lone eye weeps
                // to the left.
                float side = i == 0 ? -1 : 1;
                using var stream = new SKPath();
                var top = new SKPoint(eyes[i].X + side * er * 0.3f, eyes[i].Y + er * 0.7f);
                stream.MoveTo(top.X - 14, top.Y);
                stream.CubicTo(top.X - 20, top.Y + 80, top.X + side * 10 - 26, top.Y + 150, top.X + side * 14, top.Y + 185);
                stream.CubicTo(top.X + side * 14 + 30, top.Y + 150, top.X + 22, top.Y + 80, top.X + 14, top.Y);
                stream.Close();
                c.DrawPath(stream, tear);
                c.DrawPath(stream, edge);
            }
        }
        if (s.Has(Extra.Sweat))
        {
            var p = f.At(0.78f, -0.62f);
            using var drop = new SKPath();
            // Both curves share their end points, so the outline closes itself. Control points 30
            // pixels out make it bulge 15 pixels each way.
            drop.MoveTo(p.X, p.Y - 40);
            drop.QuadTo(p.X + 30, p.Y + 8, p.X, p.Y + 22);
            drop.QuadTo(p.X - 30, p.Y + 8, p.X, p.Y - 40);
            Ink.FillShaded(c, drop, new SKColor(0x7C, 0xD0, 0xFF), f.Fine, 0.5f);
        }
        if (s.Has(Extra.Drool))
        {
            // Follows the mouth: the defaults give (0.3, 0.65), right of the middle and near the
            // bottom of the opening.
            var p = f.At(s.MouthWidth * 0.6f, s.MouthY + s.MouthOpen * 0.8f);
            using var drool = new SKPath();
            drool.MoveTo(p.X - 8, p.Y);
            drool.LineTo(p.X - 6, p.Y + 60);
            drool.QuadTo(p.X, p.Y + 80, p.X + 6, p.Y + 60);
            drool.LineTo(p.X + 8, p.Y);
            drool.Close();
            Ink.FillOutlined(c, drool, new SKColor(0xB8, 0xF0, 0xFF, 0xE0), 4);
        }
        if (s.Has(Extra.Hands))
        {
            foreach (float side in Sides)
            {
                c.Save();
                var p = f.At(side * 0.92f, 0.35f);
                // Positive angles turn clockwise, so the left hand gets +12° and the right -12°,
                // and both lean in towards the face.
                c.RotateDegrees(side * -12, p.X, p.Y);
                using var palm = new SKPath();
                palm.AddRoundRect(new SKRect(p.X - 38, p.Y - 55, p.X + 38, p.Y + 55), 30, 30);
                Ink.FillShaded(c, palm, s.Skin, f.Outline);
                using var finger = Ink.Stroke(Ink.Shade(s.Skin, -0.4f), 4);
                for (int k = -1; k <= 1; k++) c.DrawLine(p.X + k * 18, p.Y - 50, p.X + k * 18, p.Y - 10, finger);
                c.Restore();
            }
        }
        if (s.Has(Extra.Steam))
        {
            using var puff = Ink.Fill(new SKColor(0xF0, 0xF0, 0xF0, 0xE8));
            using var edge = Ink.Stroke(Ink.Outline, 5);
            foreach (float side in Sides)
            {
                for (int k = 0; k < 3; k++)
                {
                    // Puffs climb outwards and shrink: 1.05, 1.25, 1.45 across, 0.75, 0.97, 1.19
                    // up, with radii 22, 19, 16.
                    var p = f.At(side * (1.05f + k * 0.2f), -0.75f - k * 0.22f);
                    c.DrawCircle(p, 22 - k * 3, puff);
                    c.DrawCircle(p, 22 - k * 3, edge);
                }
            }
        }
        if (s.Has(Extra.Notes))
        {
            // Each entry holds the position across and down in head radii, then the tilt in
            // degrees.
            foreach (var (u, v, a) in new[] { (1.05f, -0.9f, 15f), (-1.15f, -0.6f, -12f), (1.25f, -0.2f, 8f) })
            {
                var p = f.At(u, v);
                c.Save();
                c.RotateDegrees(a, p.X, p.Y);
                using var head = Ink.Oval(p.X, p.Y, 18, 13);
                Ink.FillOutlined(c, head, s.ExtraColor, 4);
                using var stem = Ink.Stroke(s.ExtraColor, 6);
                c.DrawLine(p.X + 15, p.Y, p.X + 15, p.Y - 55, stem);
                c.DrawLine(p.X + 15, p.Y - 55, p.X + 38, p.Y - 42, stem);
                c.Restore();
            }
        }
        if (s.Has(Extra.Question)) Symbol(c, "?", f.At(1.05f, -1.0f), 130, new SKColor(0xFF, 0xD6, 0x00));
        // Shares its spot with the question mark, so a design with both flags gets one painted
        // over the other.
        if (s.Has(Extra.Exclamation)) Symbol(c, "!", f.At(1.05f, -1.0f), 130, new SKColor(0xFF, 0x30, 0x30));
        if (s.Has(Extra.Zzz))
        {
            Symbol(c, "Z", f.At(0.95f, -0.95f), 70, new SKColor(0x9C, 0xD8, 0xFF));
            Symbol(c, "Z", f.At(1.25f, -1.25f), 50, new SKColor(0x9C, 0xD8, 0xFF));
        }
        if (s.Has(Extra.Stars))
        {
            foreach (var (u, v) in new[] { (-0.8f, -1.1f), (0f, -1.3f), (0.8f, -1.1f) })
            {
                var p = f.At(u, v);
                using var star = new SKPath();
                for (int k = 0; k < 10; k++)
                {
                    // Ten corners 36° apart, alternating between radius 26 and 11, make five
                    // points. Starting at -90° puts the first at the top, since y grows downwards.
                    float a = -MathF.PI / 2 + k * MathF.PI / 5;
                    float r = k % 2 == 0 ? 26 : 11;
                    var q = new SKPoint(p.X + MathF.Cos(a) * r, p.Y + MathF.Sin(a) * r);
                    if (k == 0) star.MoveTo(q); else star.LineTo(q);
                }
                star.Close();
                Ink.FillOutlined(c, star, new SKColor(0xFF, 0xE0, 0x20), 4);
            }
        }
    }

    /// <summary>
    /// Lowers the text by 0.35 of its size, so changing the size also moves it: 45.5 pixels at 130,
    /// 17.5 at 50.
    /// </summary>
    private static void Symbol(SKCanvas c, string text, SKPoint at, float size, SKColor colour) =>
        Drawing.Caption.Draw(c, text, at.X, at.Y + size * 0.35f, 400, size, colour, 0.14f);
}
