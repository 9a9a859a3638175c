/*
 * Draws the layers that lie beneath a meme's head: DrawBack for the shape behind the figure, then
 * DrawBody for what hangs below. Both are switched by the recipe's style and draw nothing for
 * None. Most positions go through FaceFrame in units of the head's radii, where (0, 0) is the
 * centre and 1 the edge, so shapes follow the head's size while line widths stay in pixels. Many
 * shapes begin inside the head on purpose, because MemeArtist paints it afterwards and hides their
 * roots. Random details are keyed by the meme's name, so that the measuring pass and the final
 * pass agree.
 */
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Memes;

/// <summary>Shapes behind the figure and what hangs below the head: busts, stick limbs, bones.</summary>
public static class MemeBodies
{
    /// <summary>
    /// Must run before DrawBody and the head. Shapes use the recipe's BackColor, apart from the
    /// rain, which has its own blue.
    /// </summary>
    public static void DrawBack(SKCanvas c, MemeDesign s, FaceFrame f)
    {
        float o = f.Outline;
        switch (s.Back)
        {
            case BackStyle.Rays:
                // Twelve rays at steps of 30°.
                for (int k = 0; k < 12; k++)
                {
                    float a = k * MathF.PI / 6;
                    // Half the ray's base as an angle: 0.2 radians to each side is about 23° in
                    // total, which leaves a gap of about 7° between neighbours.
                    float w = 0.2f;
                    var tip = new SKPoint(f.Cx + MathF.Cos(a) * f.Rx * 1.7f, f.Cy + MathF.Sin(a) * f.Ry * 1.7f);
                    // The base sits at 0.95 of the radius, just inside a plain round head, so no
                    // gap shows between ray and face; the tips reach 1.7.
                    var l = new SKPoint(f.Cx + MathF.Cos(a - w) * f.Rx * 0.95f, f.Cy + MathF.Sin(a - w) * f.Ry * 0.95f);
                    var r = new SKPoint(f.Cx + MathF.Cos(a + w) * f.Rx * 0.95f, f.Cy + MathF.Sin(a + w) * f.Ry * 0.95f);
                    using var ray = Ink.Polygon(l, tip, r);
                    // Even and odd rays alternate between two shades; with twelve the alternation
                    // also closes properly around the circle.
                    Ink.FillShaded(c, ray, k % 2 == 0 ? s.BackColor : Ink.Shade(s.BackColor, 0.3f), o);
                }
                break;
            case BackStyle.Mane:
            {
                var rng = Rng.For(s.Name + "/mane");
                var pts = new List<SKPoint>();
                // Even points reach out 1.55 to 1.7 radii and odd ones fall back to 1.2, which
                // makes 18 tufts of uneven length. The count must stay even, or two neighbouring
                // points at the seam would both be tufts.
                for (int k = 0; k < 36; k++)
                {
                    float a = k * MathF.PI * 2 / 36;
                    float rr = k % 2 == 0 ? 1.55f + rng.Range(0, 0.15f) : 1.2f;
                    pts.Add(new SKPoint(f.Cx + MathF.Cos(a) * f.Rx * rr, f.Cy + MathF.Sin(a) * f.Ry * rr));
                }
                using var mane = Ink.Smooth(pts);
                Ink.FillShaded(c, mane, s.BackColor, o);
                // Covers the middle of the mane out to 1.18 radii, just short of the 1.2 valleys.
                // The head covers its centre, so what remains is a ring around the face.
                using var inner = Ink.Oval(f.Cx, f.Cy, f.Rx * 1.18f, f.Ry * 1.18f);
                Ink.FillOutlined(c, inner, Ink.Shade(s.BackColor, -0.25f), 0);
                break;
            }
            case BackStyle.FishTail:
            {
                using var tail = new SKPath();
                // The tail starts at 0.85, hidden under the head, and points to the right.
                tail.MoveTo(f.At(0.85f, 0));
                tail.LineTo(f.At(1.65f, -0.75f));
                // The control point pulls the back edge inwards for the notch. The curve gets
                // halfway to it, so the notch lies at 1.5 radii and not at 1.35.
                tail.QuadTo(f.At(1.35f, 0), f.At(1.65f, 0.75f));
                tail.Close();
                Ink.FillShaded(c, tail, s.BackColor, o);
                using var fin = new SKPath();
                // Both ends of the fin lie inside a plain oval head. Its peak is near -1.19, about
                // halfway to the control point at -1.55, so raising the fin by some amount takes
                // twice that at the control point.
                fin.MoveTo(f.At(-0.4f, -0.85f));
                fin.QuadTo(f.At(0.1f, -1.55f), f.At(0.5f, -0.8f));
                fin.Close();
                Ink.FillShaded(c, fin, s.BackColor, o);
                using var fin2 = new SKPath();
                fin2.MoveTo(f.At(-0.2f, 0.85f));
                fin2.QuadTo(f.At(0.1f, 1.35f), f.At(0.35f, 0.85f));
                fin2.Close();
                Ink.FillShaded(c, fin2, s.BackColor, o);
                break;
            }
            case BackStyle.Wings:
                // Multiplying the x values by side mirrors one wing into the other.
                foreach (float side in new[] { -1f, 1f })
                {
                    using var wing = new SKPath();
                    wing.MoveTo(f.At(side * 0.8f, -0.1f));
                    // The first curve follows the upper edge out to the tip, the second returns
                    // along the scalloped lower edge.
                    wing.CubicTo(f.At(side * 1.7f, -0.6f), f.At(side * 1.9f, 0.4f), f.At(side * 1.5f, 0.8f));
                    wing.CubicTo(f.At(side * 1.3f, 0.55f), f.At(side * 1.1f, 0.75f), f.At(side * 0.85f, 0.55f));
                    wing.Close();
                    Ink.FillShaded(c, wing, s.BackColor, o);
                    using var feather = Ink.Stroke(Ink.Shade(s.BackColor, -0.35f), 5);
                    // Three feather lines, each shifted outwards and down from the last: the first
                    // starts at (1.0, 0.05), the third at (1.3, 0.29).
                    for (int k = 0; k < 3; k++)
                        c.DrawLine(f.At(side * (1.0f + k * 0.15f), 0.05f + k * 0.12f), f.At(side * (1.35f + k * 0.12f), 0.35f + k * 0.15f), feather);
                }
                break;
            case BackStyle.Rain:
            {
                var rng = Rng.For(s.Name + "/rain");
                for (int k = 0; k < 9; k++)
                {
                    // k - 4 centres the nine drops: they are 0.2 radii apart from -0.8 to 0.8,
                    // with up to 8 pixels of jitter. For a radius of 200 that is a drop about
                    // every 40 pixels.
                    float x = f.Cx + (k - 4) * f.Rx * 0.2f + rng.Range(-8, 8);
                    // Starts below the head's lower edge, between 1.05 and 1.55 radii, as the head
                    // would cover anything higher.
                    float y = f.Cy + f.Ry * (1.05f + rng.Range(0, 0.5f));
                    using var drop = new SKPath();
                    // Pointed at the top and round below: two mirrored curves that meet at y + 12,
                    // with the second ending on the starting point, so no Close is needed.
                    drop.MoveTo(x, y - 22);
                    drop.QuadTo(x + 14, y + 4, x, y + 12);
                    drop.QuadTo(x - 14, y + 4, x, y - 22);
                    Ink.FillOutlined(c, drop, new SKColor(0x40, 0x9C, 0xFF), 5);
                }
                break;
            }
            case BackStyle.Husk:
                foreach (float side in new[] { -1f, 1f })
                {
                    using var leaf = new SKPath();
                    // Each leaf grows from just under the chin, up the outside to -0.6, and back
                    // along an inner curve to the same point. The inner curve runs partly behind
                    // the head.
                    leaf.MoveTo(f.At(side * 0.1f, 1.05f));
                    leaf.CubicTo(f.At(side * 1.2f, 0.9f), f.At(side * 1.3f, 0.0f), f.At(side * 1.05f, -0.6f));
                    leaf.CubicTo(f.At(side * 0.95f, 0.2f), f.At(side * 0.6f, 0.7f), f.At(side * 0.1f, 1.05f));
                    Ink.FillShaded(c, leaf, s.BackColor, o);
                }
                break;
        }
    }

    /// <summary>
    /// Must run after DrawBack and before the head, which covers the top of the neck and the roots
    /// of the limbs.
    /// </summary>
    public static void DrawBody(SKCanvas c, MemeDesign s, FaceFrame f)
    {
        float o = f.Outline;
        switch (s.Body)
        {
            // Four styles share one torso and neck; they differ in the measures here and in the
            // detail added at the end.
            case BodyStyle.Bust:
            case BodyStyle.Tie:
            case BodyStyle.Apron:
            case BodyStyle.Neck:
            {
                // The neck begins at 0.7 of the vertical radius, well under the head, so that a
                // narrow chin still meets it.
                float top = f.Cy + f.Ry * 0.7f;
                float bottom = f.Cy + f.Ry * (s.Body == BodyStyle.Neck ? 2.1f : 1.65f);
                float neckW = f.Rx * (s.Body == BodyStyle.Neck ? 0.42f : 0.3f);
                // For Neck it ends 1.65 radii below the centre, for the other styles at 1.0. The
                // long style therefore shows 0.65 radii of neck where the others show next to
                // none.
                float neckBottom = s.Body == BodyStyle.Neck ? bottom - f.Ry * 0.45f : top + f.Ry * 0.3f;
                using var torso = new SKPath();
                torso.MoveTo(f.Cx - f.Rx * 1.25f, bottom);
                // The shoulders curve from the lower corner up to the neckline, and the second
                // curve mirrors this one on the right.
                torso.CubicTo(f.Cx - f.Rx * 1.25f, neckBottom, f.Cx - f.Rx * 0.9f, neckBottom, f.Cx - neckW, neckBottom - 6);
                torso.LineTo(f.Cx + neckW, neckBottom - 6);
                torso.CubicTo(f.Cx + f.Rx * 0.9f, neckBottom, f.Cx + f.Rx * 1.25f, neckBottom, f.Cx + f.Rx * 1.25f, bottom);
                torso.Close();
                using var neck = new SKPath();
                // Reaches 10 pixels below neckBottom while the torso starts 6 above it. The torso
                // is drawn second, so this overlap of 16 pixels hides the neck's lower edge.
                neck.AddRect(new SKRect(f.Cx - neckW, top, f.Cx + neckW, neckBottom + 10));
                Ink.FillShaded(c, neck, Ink.Shade(s.Skin, -0.12f), o);
                Ink.FillShaded(c, torso, s.BodyColor, o);
                if (s.Body == BodyStyle.Tie)
                {
                    // A triangle from the neckline to just above the hem shows as the shirt
                    // opening. It has to come before the tie, which ends at the same point.
                    using var shirt = Ink.Polygon(new SKPoint(f.Cx - neckW * 1.3f, neckBottom - 6), new SKPoint(f.Cx + neckW * 1.3f, neckBottom - 6), new SKPoint(f.Cx, bottom - 10));
                    Ink.FillOutlined(c, shirt, s.BodyColor2, f.Fine);
                    using var tie = Ink.Polygon(new SKPoint(f.Cx - 14, neckBottom), new SKPoint(f.Cx + 14, neckBottom), new SKPoint(f.Cx + 24, bottom - 40), new SKPoint(f.Cx, bottom - 10), new SKPoint(f.Cx - 24, bottom - 40));
                    Ink.FillShaded(c, tie, new SKColor(0xD8, 0x18, 0x28), f.Fine);
                }
                else if (s.Body == BodyStyle.Apron)
                {
                    using var apron = new SKPath();
                    // Runs 4 pixels past the torso's lower edge so that the hem lies in front of
                    // it.
                    apron.AddRoundRect(new SKRect(f.Cx - f.Rx * 0.55f, neckBottom + 10, f.Cx + f.Rx * 0.55f, bottom + 4), 20, 20);
                    Ink.FillShaded(c, apron, s.BodyColor2, f.Fine);
                    using var pocket = new SKPath();
                    // The pocket has fixed pixel distances, while the apron's length follows the
                    // head. For a vertical radius of 160 the torso is 104 pixels high below
                    // neckBottom, and the pocket ends at 90.
                    pocket.AddRoundRect(new SKRect(f.Cx - f.Rx * 0.25f, neckBottom + 50, f.Cx + f.Rx * 0.25f, neckBottom + 90), 8, 8);
                    using var pocketLine = Ink.Stroke(Ink.Outline, 4);
                    c.DrawPath(pocket, pocketLine);
                }
                else
                {
                    using var collar = Ink.Stroke(Ink.Shade(s.BodyColor, -0.35f), 8);
                    // Bust and Neck arrive here. Angles run clockwise from the right, so 20° to
                    // 160° is the lower part of the oval: a curved collar beneath the neck.
                    c.DrawArc(new SKRect(f.Cx - neckW * 1.4f, neckBottom - 30, f.Cx + neckW * 1.4f, neckBottom + 20), 20, 140, false, collar);
                }
                break;
            }
            case BodyStyle.Limbs:
            {
                var rng = Rng.For(s.Name + "/limbs");
                // One coin toss per meme, keyed by its name, decides the pose of both arms, so a
                // given meme keeps its pose.
                bool panic = rng.Chance(0.5);
                // The outline is 16 wide and the limb 8, which leaves a dark rim of 4 pixels on
                // each side.
                using var outline = Ink.Stroke(Ink.Outline, 16);
                using var limb = Ink.Stroke(s.BodyColor, 8);
                foreach (float side in new[] { -1f, 1f })
                {
                    // Shoulder and hip lie inside a plain oval head, so the later head painting
                    // hides the open ends of the strokes.
                    var shoulder = f.At(side * 0.9f, 0.15f);
                    var elbow = f.At(side * 1.35f, panic ? -0.2f : 0.35f);
                    // In panic both hands go up to -0.65. Otherwise the left one is half raised at
                    // -0.1 and the right one hangs at 0.75, so the calm pose is not symmetrical.
                    var hand = f.At(side * 1.45f, panic ? -0.65f : (side < 0 ? -0.1f : 0.75f));
                    var hip = f.At(side * 0.35f, 0.92f);
                    var knee = f.At(side * 0.5f, 1.3f);
                    var foot = f.At(side * 0.5f, 1.65f);
                    // Arm and leg both get their dark stroke before either gets its colour; the
                    // order of the two paints must stay as it is, or the outline would cover the
                    // limb.
                    foreach (SKPaint p in new[] { outline, limb })
                    {
                        using var arm = new SKPath();
                        arm.MoveTo(shoulder);
                        arm.QuadTo(elbow, hand);
                        c.DrawPath(arm, p);
                        using var leg = new SKPath();
                        leg.MoveTo(hip);
                        leg.QuadTo(knee, foot);
                        c.DrawPath(leg, p);
                    }
                    // Gloves and shoes come after the strokes to cover the ends of the lines. They
                    // have fixed pixel sizes, so they look the same on large and small heads.
                    using var glove = Ink.Circle(hand.X, hand.Y, 20);
                    Ink.FillShaded(c, glove, s.BodyColor2, f.Fine);
                    // Shifted outwards by 14 pixels, so the feet point away from each other.
                    using var shoe = Ink.Oval(foot.X + side * 14, foot.Y + 6, 30, 16);
                    Ink.FillShaded(c, shoe, new SKColor(0x30, 0x30, 0x38), f.Fine, 0.3f);
                }
                break;
            }
            case BodyStyle.Skeleton:
            {
                // The dark line is 26 wide and the bone 14, so a rim of 6 pixels shows on each
                // side.
                using var dark = Ink.Stroke(Ink.Outline, 26);
                using var bone = Ink.Stroke(s.Skin, 14);
                // The spine runs from under the chin to 2.0 radii. With feet at 3.05, a head
                // centred at 150 with radius 120 puts them at 516, past the 512 picture;
                // MemeArtist's larger measuring canvas allows for that.
                var neck = f.At(0, 0.9f);
                var pelvis = f.At(0, 2.0f);
                // Spine, two arms and two legs as lists of joints from the body outwards. The last
                // point of each limb is repeated in the list of knobs below, so the two must be
                // changed together.
                SKPoint[][] lines =
                [
                    [neck, pelvis],
                    [f.At(-0.15f, 1.15f), f.At(-1.0f, 0.6f), f.At(-1.2f, -0.2f)],
                    [f.At(0.15f, 1.15f), f.At(0.95f, 1.45f), f.At(1.35f, 1.0f)],
                    [f.At(-0.2f, 2.05f), f.At(-0.75f, 2.5f), f.At(-0.55f, 3.05f)],
                    [f.At(0.2f, 2.05f), f.At(0.45f, 2.6f), f.At(0.95f, 2.9f)],
                ];
                // All dark strokes, ribs included, are laid down before the first pale one. Drawn
                // bone by bone, the outlines would cut across neighbouring bones where they meet.
                foreach (SKPaint p in new[] { dark, bone })
                {
                    foreach (SKPoint[] l in lines)
                    {
                        using var path = new SKPath();
                        path.MoveTo(l[0]);
                        for (int k = 1; k < l.Length; k++) path.LineTo(l[k]);
                        c.DrawPath(path, p);
                    }
                    // Four ribs go down the spine from 1.15 to 1.75, narrowing from 0.55 to 0.37
                    // to each side.
                    for (int k = 0; k < 4; k++)
                    {
                        float y = 1.15f + k * 0.2f;
                        float w = 0.55f - k * 0.06f;
                        using var rib = new SKPath();
                        rib.MoveTo(f.At(-w, y + 0.12f));
                        // The ends lie 0.12 below y and the control point 0.12 above it, so the
                        // middle of the rib passes exactly through y and the rib arches upwards.
                        rib.QuadTo(f.At(0, y - 0.12f), f.At(w, y + 0.12f));
                        c.DrawPath(rib, p);
                    }
                }
                // Knobs cover the open ends of the arms and legs, so they are drawn after the
                // lines.
                foreach (SKPoint joint in new[] { f.At(-1.2f, -0.2f), f.At(1.35f, 1.0f), f.At(-0.55f, 3.05f), f.At(0.95f, 2.9f) })
                {
                    using var knob = Ink.Circle(joint.X, joint.Y, 17);
                    Ink.FillOutlined(c, knob, s.Skin, f.Fine);
                }
                // Comes last to hide where the spine and both legs run together.
                using var hip = Ink.Oval(pelvis.X, pelvis.Y, f.Rx * 0.4f, f.Ry * 0.14f);
                Ink.FillOutlined(c, hip, s.Skin, f.Fine);
                break;
            }
        }
    }
}
