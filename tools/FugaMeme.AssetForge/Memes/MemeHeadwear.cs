/*
 * Draws a meme's hair or hat in two passes around the head: DrawBehind before the head is painted,
 * so the head hides its lower parts, and DrawFront after it. Both switch on the same Top style and
 * ignore styles they have no case for. Afro, Bob and Bun have a piece in each pass, and these must
 * be changed together to keep fitting; Flame exists just behind, and the remaining styles just in
 * front. Shapes made of overlapping circles go through Union before they are filled. Within a
 * pass, later calls cover earlier ones.
 */
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Memes;

/// <summary>Hair and hats: the parts behind the head first, then the parts over it.</summary>
public static class MemeHeadwear
{
    public static void DrawBehind(SKCanvas c, MemeDesign s, FaceFrame f)
    {
        float o = f.Outline;
        switch (s.Top)
        {
            case TopStyle.Afro:
            {
                // The generator is keyed by the meme's name plus a suffix, so each design has its
                // own key and the afro does not share one with the flame.
                var rng = Rng.For(s.Name + "/afro");
                using var cloud = new SKPath();
                for (int k = 0; k < 16; k++)
                {
                    // The angle runs from pi to two pi, which is the upper half of the ring
                    // because y points down: k = 0 is at the left, k = 15 at the right.
                    float a = MathF.PI + k * MathF.PI / 15f;
                    float rr = f.Rx * (0.38f + rng.Range(0, 0.08f));
                    cloud.AddCircle(f.Cx + MathF.Cos(a) * f.Rx * 1.0f, f.Cy - f.Ry * 0.2f + MathF.Sin(a) * f.Ry * 0.95f, rr);
                }
                // The oval fills the space inside the ring of circles, so that the merged shape is
                // one solid mass without gaps.
                cloud.AddOval(new SKRect(f.Cx - f.Rx * 1.15f, f.Cy - f.Ry * 1.35f, f.Cx + f.Rx * 1.15f, f.Cy + f.Ry * 0.25f));
                using SKPath merged = Union(cloud);
                Ink.FillShaded(c, merged, s.TopColor, o, 0.2f);
                break;
            }
            case TopStyle.Bob:
            {
                using var hair = new SKPath();
                // The back hair hangs to 0.75 Ry below the centre and is wider than the face, so
                // it shows at both sides. DrawFront adds the cap and fringe.
                hair.AddRoundRect(new SKRect(f.Cx - f.Rx * 1.18f, f.Cy - f.Ry * 1.12f, f.Cx + f.Rx * 1.18f, f.Cy + f.Ry * 0.75f), f.Rx * 0.9f, f.Rx * 0.9f);
                Ink.FillShaded(c, hair, s.TopColor, o);
                break;
            }
            case TopStyle.Flame:
            {
                var rng = Rng.For(s.Name + "/flame");
                SKColor[] colours = [new SKColor(0xFF, 0x40, 0x10), new SKColor(0xFF, 0x9A, 0x10), new SKColor(0xFF, 0xE0, 0x40)];
                // Layers go from the large outer flame to the small inner one, at scales 1, 0.75
                // and 0.5, each leaving a rim of the one beneath.
                for (int layer = 0; layer < 3; layer++)
                {
                    using var flame = new SKPath();
                    float scale = 1 - layer * 0.25f;
                    flame.MoveTo(f.At(-0.8f * scale, -0.3f));
                    for (int k = 0; k < 5; k++)
                    {
                        // Centre of tongue k. In the outer layer these are -0.64, -0.32, 0, 0.32
                        // and 0.64, evenly filling the width from -0.8 to 0.8.
                        float x = -0.8f * scale + (k + 0.5f) * 0.32f * scale;
                        // A tongue is two curves: this one climbs to a tip with random sway and
                        // height, from -1.35 to -1.7 in the outer layer and lower in the inner
                        // ones.
                        flame.QuadTo(f.At(x - 0.1f, -1.1f), f.At(x + rng.Range(-0.05f, 0.05f), -1.1f - rng.Range(0.25f, 0.6f) * scale));
                        // The second curve drops to a valley half a step further on, where the
                        // next tongue begins. The last valley lands at 0.8 times scale, right
                        // above the closing corner.
                        flame.QuadTo(f.At(x + 0.1f, -1.0f), f.At(x + 0.16f * scale, -0.75f));
                    }
                    flame.LineTo(f.At(0.8f * scale, -0.3f));
                    flame.Close();
                    // The outline width is passed for the outermost layer alone, so no dark lines
                    // separate the inner colours.
                    Ink.FillOutlined(c, flame, colours[layer], layer == 0 ? o : 0);
                }
                break;
            }
            case TopStyle.Bun:
            {
                // Centred just above the head's top, so that the head and the cap from DrawFront
                // cover its lower part and it looks attached.
                using var bun = Ink.Circle(f.Cx, f.Cy - f.Ry * 1.08f, f.Rx * 0.36f);
                Ink.FillShaded(c, bun, s.TopColor, o);
                break;
            }
        }
    }

    public static void DrawFront(SKCanvas c, MemeDesign s, FaceFrame f)
    {
        float o = f.Outline;
        switch (s.Top)
        {
            case TopStyle.Spiky:
            {
                using var hair = new SKPath();
                const int spikes = 7;
                hair.MoveTo(f.At(-0.98f, -0.25f));
                // Eight rim points make seven spikes, because the first one has no tip before it.
                for (int k = 0; k <= spikes; k++)
                {
                    float t = k / (float)spikes;
                    // The sweep goes from about 194 to 346 degrees, over the top of the head and
                    // stopping short of the sides.
                    float a = MathF.PI * (1.08f + t * 0.84f);
                    var rim = new SKPoint(f.Cx + MathF.Cos(a) * f.Rx * 0.98f, f.Cy + MathF.Sin(a) * f.Ry * 0.98f);
                    var tip = new SKPoint(f.Cx + MathF.Cos(a) * f.Rx * 1.42f, f.Cy + MathF.Sin(a) * f.Ry * 1.42f);
                    // The tip shares its angle with the rim point that follows, so each spike has
                    // one slanted edge and one that points straight back to the centre, and all
                    // lean the same way round.
                    if (k > 0) hair.LineTo(tip);
                    hair.LineTo(rim);
                }
                // The rest of the path is the hairline, running from right to left over the
                // forehead with a small notch near the middle.
                hair.LineTo(f.At(0.98f, -0.25f));
                hair.QuadTo(f.At(0.5f, -0.5f), f.At(0.2f, -0.42f));
                hair.LineTo(f.At(0.05f, -0.6f));
                hair.LineTo(f.At(-0.15f, -0.42f));
                hair.QuadTo(f.At(-0.6f, -0.5f), f.At(-0.98f, -0.25f));
                hair.Close();
                Ink.FillShaded(c, hair, s.TopColor, o);
                break;
            }
            case TopStyle.Afro:
            {
                using var fringe = new SKPath();
                for (int k = 0; k < 7; k++)
                    fringe.AddCircle(f.Cx + (k - 3) * f.Rx * 0.26f, f.Cy - f.Ry * 0.78f + MathF.Abs(k - 3) * f.Ry * 0.05f, f.Rx * 0.2f);
                using SKPath merged = Union(fringe);
                Ink.FillShaded(c, merged, s.TopColor, o * 0.8f, 0.2f);
                break;
            }
            case TopStyle.Bun:
            case TopStyle.Curlers:
            case TopStyle.SidePart:
            case TopStyle.Bob:
            {
                using var cap = new SKPath();
                cap.MoveTo(f.At(-1.02f, 0.0f));
                // All four styles share this top curve and differ in the hairline below. The
                // control points at -1.35 pull it only to about -1.01 in the middle, so the cap
                // fits closely.
                cap.CubicTo(f.At(-1.1f, -1.35f), f.At(1.1f, -1.35f), f.At(1.02f, 0.0f));
                if (s.Top == TopStyle.SidePart)
                {
                    // The parting is lopsided: the hairline stays high until -0.2 and then sweeps
                    // down to the left side.
                    cap.QuadTo(f.At(0.7f, -0.55f), f.At(-0.2f, -0.55f));
                    cap.QuadTo(f.At(-0.75f, -0.5f), f.At(-1.02f, 0.0f));
                }
                else if (s.Top == TopStyle.Bob)
                {
                    cap.LineTo(f.At(0.8f, -0.35f));
                    // The fringe ends at -0.8, and Close draws the last short edge down to the
                    // left corner.
                    cap.QuadTo(f.At(0, -0.5f), f.At(-0.8f, -0.35f));
                }
                else
                {
                    cap.QuadTo(f.At(0.6f, -0.62f), f.At(0, -0.62f));
                    cap.QuadTo(f.At(-0.6f, -0.62f), f.At(-1.02f, 0.0f));
                }
                cap.Close();
                Ink.FillShaded(c, cap, s.TopColor, o);
                using var strand = Ink.Stroke(Ink.Shade(s.TopColor, -0.35f), 4);
                // Five strands fan out from the crown: the outermost start at 0.5 from the middle
                // and end at 0.76, while the central one is straight.
                for (int k = -2; k <= 2; k++)
                {
                    using var line = new SKPath();
                    line.MoveTo(f.At(k * 0.25f, -0.95f));
                    line.QuadTo(f.At(k * 0.32f, -0.8f), f.At(k * 0.38f, -0.66f));
                    c.DrawPath(line, strand);
                }
                if (s.Top == TopStyle.Curlers)
                {
                    for (int k = 0; k < 4; k++)
                    {
                        // The two middle rollers are raised by 0.12 to follow the round head,
                        // giving heights of -0.82, -0.94, -0.94 and -0.82.
                        var p = f.At(-0.6f + k * 0.4f, -0.82f - (k is 1 or 2 ? 0.12f : 0));
                        using var roll = new SKPath();
                        roll.AddRoundRect(new SKRect(p.X - f.Rx * 0.15f, p.Y - f.Ry * 0.1f, p.X + f.Rx * 0.15f, p.Y + f.Ry * 0.1f), 10, 10);
                        Ink.FillShaded(c, roll, k % 2 == 0 ? s.TopColor2 : new SKColor(0x40, 0xB0, 0xF0), f.Fine);
                    }
                }
                break;
            }
            case TopStyle.ThreeHairs:
            {
                using var st = Ink.Stroke(Ink.Outline, 6);
                for (int k = -1; k <= 1; k++)
                {
                    using var hair = new SKPath();
                    var root = f.At(k * 0.15f, -0.99f);
                    hair.MoveTo(root);
                    // These offsets are canvas units, not shares of the face, so the hairs keep
                    // their length on any frame. Their tips end 110 up, at -30, 10 and 50 from
                    // their roots.
                    hair.CubicTo(root.X + k * 20 + 30, root.Y - 50, root.X + k * 30 - 30, root.Y - 80, root.X + k * 40 + 10, root.Y - 110);
                    c.DrawPath(hair, st);
                }
                break;
            }
            case TopStyle.Curl:
            {
                using var st = Ink.Stroke(s.TopColor, 10);
                using var hair = new SKPath();
                var root = f.At(0, -0.98f);
                hair.MoveTo(root);
                hair.CubicTo(root.X + 10, root.Y - 60, root.X + 60, root.Y - 40, root.X + 40, root.Y - 10);
                hair.CubicTo(root.X + 25, root.Y + 5, root.X + 10, root.Y - 20, root.X + 25, root.Y - 30);
                // The same path is stroked twice, first at 17 and then at 10, which leaves a dark
                // edge 3.5 wide on each side. Swapping the two draws would hide the colour.
                using var outline = Ink.Stroke(Ink.Outline, 17);
                c.DrawPath(hair, outline);
                c.DrawPath(hair, st);
                break;
            }
            case TopStyle.Mohawk:
            {
                using var hawk = new SKPath();
                hawk.MoveTo(f.At(-0.18f, -0.9f));
                for (int k = 0; k < 5; k++)
                {
                    float t = (k + 0.5f) / 5f;
                    // The teeth are tallest in the middle, -1.55 at t = 0.5, and drop to -1.39 at
                    // t = 0.1 and 0.9.
                    hawk.LineTo(f.At(-0.3f + t * 0.6f, -1.55f + MathF.Abs(t - 0.5f) * 0.4f));
                    // Valleys advance by 0.072, a fifth of the base width of 0.36, so the fifth
                    // one arrives exactly above the right corner at 0.18.
                    hawk.LineTo(f.At(-0.18f + (k + 1) * 0.072f, -1.05f));
                }
                hawk.LineTo(f.At(0.18f, -0.9f));
                hawk.Close();
                Ink.FillShaded(c, hawk, s.TopColor, o);
                break;
            }
            case TopStyle.SideTufts:
                // Each side gets its own merged shape of four circles, pushed in and out by turns
                // for a ragged edge.
                foreach (float side in new[] { -1f, 1f })
                {
                    using var tuft = new SKPath();
                    for (int k = 0; k < 4; k++)
                        tuft.AddCircle(f.Cx + side * f.Rx * (0.95f + (k % 2) * 0.1f), f.Cy - f.Ry * 0.35f + k * f.Ry * 0.14f, f.Rx * 0.14f);
                    using SKPath merged = Union(tuft);
                    Ink.FillShaded(c, merged, s.TopColor, f.Fine, 0.1f);
                }
                break;
            case TopStyle.Cap:
            case TopStyle.HardHat:
            {
                bool hard = s.Top == TopStyle.HardHat;
                using var dome = new SKPath();
                dome.MoveTo(f.At(-0.98f, -0.35f));
                // The crown of the dome comes out at about -1.12, well below the control points.
                // The hard hat's ridge starts at that height and the cap's button sits just under
                // it, so move them together.
                dome.CubicTo(f.At(-1.0f, -1.38f), f.At(1.0f, -1.38f), f.At(0.98f, -0.35f));
                dome.Close();
                Ink.FillShaded(c, dome, s.TopColor, o);
                using var brim = new SKPath();
                // The hard hat has an even brim on both sides. The cap's peak runs from -0.2 to
                // 1.35 Rx, so it points to the right.
                if (hard) brim.AddRoundRect(new SKRect(f.Cx - f.Rx * 1.15f, f.Cy - f.Ry * 0.45f, f.Cx + f.Rx * 1.15f, f.Cy - f.Ry * 0.3f), 8, 8);
                else brim.AddOval(new SKRect(f.Cx - f.Rx * 0.2f, f.Cy - f.Ry * 0.5f, f.Cx + f.Rx * 1.35f, f.Cy - f.Ry * 0.28f));
                Ink.FillShaded(c, brim, Ink.Shade(s.TopColor, -0.15f), o);
                if (hard)
                {
                    using var ridge = Ink.Stroke(Ink.Outline, 6);
                    c.DrawLine(f.At(0, -1.12f), f.At(0, -0.45f), ridge);
                }
                else
                {
                    using var button = Ink.Fill(s.TopColor2);
                    c.DrawCircle(f.At(0, -1.08f), 9, button);
                    using var patch = Ink.Circle(f.Cx, f.Cy - f.Ry * 0.75f, f.Rx * 0.18f);
                    Ink.FillOutlined(c, patch, s.TopColor2, f.Fine);
                }
                break;
            }
            case TopStyle.PartyHat:
            {
                c.Save();
                var tipBase = f.At(0.15f, -0.8f);
                // The hat is built upright and tilted 14 degrees about the middle of its base.
                // Everything up to the last Restore, pompom included, is drawn in this tilted
                // space.
                c.RotateDegrees(14, tipBase.X, tipBase.Y);
                using var cone = Ink.Polygon(f.At(-0.35f, -0.8f), f.At(0.65f, -0.8f), f.At(0.15f, -1.9f));
                Ink.FillShaded(c, cone, s.TopColor, o);
                // A second Save holds the clip apart from the tilt. The stripes are longer than
                // the cone is wide and are cut to it here; the clip must be gone before the
                // pompom, which reaches outside the cone.
                c.Save();
                c.ClipPath(cone, antialias: true);
                using (var stripe = Ink.Stroke(s.TopColor2, 16))
                    for (int k = 0; k < 4; k++) c.DrawLine(f.At(-0.5f, -0.9f - k * 0.28f), f.At(0.9f, -1.2f - k * 0.28f), stripe);
                c.Restore();
                // The stripes covered the inner half of the cone's outline, so it is stroked
                // again.
                using (var rim = Ink.Stroke(Ink.Outline, o)) c.DrawPath(cone, rim);
                using var pom = Ink.Circle(f.At(0.15f, -1.9f).X, f.At(0.15f, -1.9f).Y, f.Rx * 0.12f);
                Ink.FillShaded(c, pom, s.TopColor2, f.Fine);
                c.Restore();
                break;
            }
            case TopStyle.Crown:
            {
                using var crown = new SKPath();
                crown.MoveTo(f.At(-0.6f, -0.78f));
                crown.LineTo(f.At(-0.7f, -1.38f));
                crown.LineTo(f.At(-0.35f, -1.05f));
                crown.LineTo(f.At(0, -1.5f));
                crown.LineTo(f.At(0.35f, -1.05f));
                crown.LineTo(f.At(0.7f, -1.38f));
                crown.LineTo(f.At(0.6f, -0.78f));
                crown.Close();
                // The metal colour is fixed; TopColor has no effect on a crown, and TopColor2
                // colours the gems.
                Ink.FillShaded(c, crown, new SKColor(0xFF, 0xC8, 0x10), o, 0.4f);
                foreach (float x in new[] { -0.35f, 0f, 0.35f })
                {
                    using var gem = Ink.Circle(f.At(x, -0.9f).X, f.At(x, -0.9f).Y, 10);
                    Ink.FillOutlined(c, gem, s.TopColor2, 4);
                }
                break;
            }
            case TopStyle.Beanie:
            {
                using var cap = new SKPath();
                cap.MoveTo(f.At(-1.0f, -0.4f));
                cap.CubicTo(f.At(-1.0f, -1.45f), f.At(1.0f, -1.45f), f.At(1.0f, -0.4f));
                cap.Close();
                Ink.FillShaded(c, cap, s.TopColor, o);
                using var band = new SKPath();
                // The band spans 0.62 to 0.32 Ry above the centre, covering the dome's straight
                // lower edge at -0.4.
                band.AddRoundRect(new SKRect(f.Cx - f.Rx * 1.06f, f.Cy - f.Ry * 0.62f, f.Cx + f.Rx * 1.06f, f.Cy - f.Ry * 0.32f), 14, 14);
                Ink.FillShaded(c, band, Ink.Shade(s.TopColor, -0.2f), o);
                using (var rib = Ink.Stroke(Ink.Shade(s.TopColor, -0.45f), 4))
                    for (int k = -5; k <= 5; k++) c.DrawLine(f.At(k * 0.18f, -0.58f), f.At(k * 0.18f, -0.36f), rib);
                // The dome peaks at about -1.19, so a centre at 1.2 Ry sets the pompom half into
                // the hat. It is drawn last to lie over the edge.
                using var pom = Ink.Circle(f.Cx, f.Cy - f.Ry * 1.2f, f.Rx * 0.2f);
                Ink.FillShaded(c, pom, s.TopColor2, o);
                break;
            }
            case TopStyle.TopHat:
            {
                // Brim first, then the tube, whose base lies within the brim's height so that it
                // seems to stand on it. The band comes last and must keep the tube's width of 0.6
                // Rx.
                using var brim = Ink.Oval(f.Cx, f.Cy - f.Ry * 0.82f, f.Rx * 1.0f, f.Ry * 0.14f);
                Ink.FillShaded(c, brim, s.TopColor, o);
                using var tube = new SKPath();
                tube.AddRect(new SKRect(f.Cx - f.Rx * 0.6f, f.Cy - f.Ry * 1.75f, f.Cx + f.Rx * 0.6f, f.Cy - f.Ry * 0.85f));
                Ink.FillShaded(c, tube, s.TopColor, o);
                using var band = new SKPath();
                band.AddRect(new SKRect(f.Cx - f.Rx * 0.6f, f.Cy - f.Ry * 1.08f, f.Cx + f.Rx * 0.6f, f.Cy - f.Ry * 0.88f));
                Ink.FillOutlined(c, band, s.TopColor2, f.Fine);
                break;
            }
            case TopStyle.Bow:
            {
                var p = f.At(0.55f, -0.85f);
                // Both loops have a corner at p, and the knot drawn afterwards hides where they
                // meet. Sizes are canvas units and do not grow with the face.
                using var left = Ink.Polygon(p, new SKPoint(p.X - 70, p.Y - 45), new SKPoint(p.X - 70, p.Y + 40));
                using var right = Ink.Polygon(p, new SKPoint(p.X + 70, p.Y - 45), new SKPoint(p.X + 70, p.Y + 40));
                Ink.FillShaded(c, left, s.TopColor2, o);
                Ink.FillShaded(c, right, s.TopColor2, o);
                using var knot = Ink.Circle(p.X, p.Y, 20);
                Ink.FillShaded(c, knot, Ink.Shade(s.TopColor2, -0.15f), o);
                break;
            }
            case TopStyle.Leaf:
            {
                var p = f.At(0, -0.92f);
                for (int k = 0; k < 5; k++)
                {
                    c.Save();
                    // The angle goes from -180 to 0 in steps of 45, so a leaf drawn pointing right
                    // is swung to the left, over the top and back to the right.
                    c.RotateDegrees(-90 + k * 45 - 90, p.X, p.Y);
                    // With its centre 42 from p and a half length of 44, the leaf just overlaps p,
                    // so all five meet there.
                    using var leaf = Ink.Oval(p.X + 42, p.Y, 44, 15);
                    Ink.FillShaded(c, leaf, new SKColor(0x3C, 0xA0, 0x30), f.Fine);
                    c.Restore();
                }
                using var stem = Ink.Stroke(new SKColor(0x2E, 0x70, 0x20), 12);
                c.DrawLine(p.X, p.Y, p.X + 10, p.Y - 50, stem);
                break;
            }
            case TopStyle.PineappleCrown:
            {
                var p = f.At(0, -0.9f);
                for (int k = 0; k < 7; k++)
                {
                    // The leaves fan from -150 to -30 degrees, with -90 pointing straight up at k
                    // = 3.
                    float a = -150 + k * 20;
                    c.Save();
                    c.RotateDegrees(a, p.X, p.Y);
                    // Length peaks in the middle: 110, 145, 180, 215 and then back down to 110.
                    float len = 110 + (3 - MathF.Abs(k - 3)) * 35;
                    using var leaf = Ink.Polygon(new SKPoint(p.X, p.Y - 16), new SKPoint(p.X + len, p.Y), new SKPoint(p.X, p.Y + 16));
                    Ink.FillShaded(c, leaf, k % 2 == 0 ? new SKColor(0x3A, 0xA8, 0x3A) : new SKColor(0x2A, 0x86, 0x30), f.Fine);
                    c.Restore();
                }
                break;
            }
            case TopStyle.Orange:
            {
                var p = f.At(0.05f, -1.12f);
                using var fruit = Ink.Circle(p.X, p.Y, f.Rx * 0.3f);
                Ink.FillShaded(c, fruit, new SKColor(0xFF, 0x8C, 0x10), o, 0.35f);
                using var leaf = Ink.Oval(p.X + 22, p.Y - f.Rx * 0.3f - 4, 24, 10);
                Ink.FillShaded(c, leaf, new SKColor(0x3C, 0xA0, 0x30), f.Fine);
                break;
            }
            case TopStyle.Antenna:
            {
                using var st = Ink.Stroke(Ink.Outline, 8);
                var root = f.At(0, -0.98f);
                c.DrawLine(root.X, root.Y, root.X + 10, root.Y - 80, st);
                // The ball's centre is 10 above the end of the stalk and its radius is 18, so it
                // covers the stalk's tip.
                using var ball = Ink.Circle(root.X + 10, root.Y - 90, 18);
                Ink.FillShaded(c, ball, s.TopColor2, f.Fine, 0.5f);
                break;
            }
        }
    }

    /// <summary>
    /// Returns a new path that the caller must dispose, and leaves the input with its owner. If
    /// Simplify yields null a copy is returned rather than many itself, so both can be disposed
    /// separately; the inner circles then stay visible in the outline.
    /// </summary>
    private static SKPath Union(SKPath many)
    {
        // a path of overlapping circles becomes one outline, so only the silhouette is stroked
        return many.Simplify() ?? new SKPath(many);
    }
}
