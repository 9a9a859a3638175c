/*
 * Turns a recipe into a 512 pixel square picture in two passes. RenderBitmap first paints the
 * figure on a canvas twice that size, lets OpaqueBounds find how far it really reaches, then
 * paints it again scaled and centred to fit. Paint fixes the layer order and calls the other Meme
 * classes for the parts, all placed through one FaceFrame. Since both passes run the same painting
 * code, whatever is random must come out the same each time, which is why it is keyed by the
 * meme's name.
 */
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Memes;

/// <summary>Paints a meme from its recipe, back to front, and fits the figure inside the picture's margin.</summary>
public static class MemeArtist
{
    /// <summary>
    /// Also the coordinate space in which recipes give their head radii and centre, so changing it
    /// alters the proportions of the figures to the canvas.
    /// </summary>
    public const int Size = 512;
    private const float Margin = 14;

    /// <summary>
    /// The same picture as RenderBitmap, encoded as PNG; the bitmap is released here once the bytes
    /// exist.
    /// </summary>
    public static byte[] Render(MemeDesign design)
    {
        using var bitmap = RenderBitmap(design);
        return Png.Encode(bitmap);
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap RenderBitmap(MemeDesign design)
    {
        // measured on a larger canvas so that parts reaching past the picture's edge count too
        const int pad = Size / 2;
        // The canvas is 1024 square with the picture's origin at (256, 256), so parts up to 256
        // pixels outside any edge are measured. Anything further out is cut off and not counted.
        using var rough = Picture.Draw(Size + 2 * pad, Size + 2 * pad, c =>
        {
            c.Translate(pad, pad);
            Paint(c, design);
        });
        SKRectI measured = OpaqueBounds(rough);
        // Takes the padding off again, so the box is in the picture's own coordinates and can be
        // negative: a measured left of 200 becomes -56.
        var box = new SKRect(measured.Left - pad, measured.Top - pad, measured.Right - pad, measured.Bottom - pad);
        // The tighter side decides, so the proportions are kept: 484 pixels are available, and a
        // figure 600 wide and 400 high gets 484 / 600 = 0.81.
        float scale = MathF.Min((Size - 2 * Margin) / box.Width, (Size - 2 * Margin) / box.Height);
        // Limits the enlargement of small figures: one of 300 by 400 could grow by 1.21 but stops
        // at 1.12.
        scale = MathF.Min(scale, 1.12f);
        float bx = box.MidX, by = box.MidY;
        return Picture.Draw(Size, Size, c =>
        {
            // Canvas calls act on points in reverse order: the box centre moves to the origin, is
            // scaled there, and then lands in the middle of the picture. In another order the
            // figure would be off centre.
            c.Translate(Size / 2f, Size / 2f);
            c.Scale(scale);
            c.Translate(-bx, -by);
            Paint(c, design);
        });
    }

    private static void Paint(SKCanvas c, MemeDesign s)
    {
        // The frame is centred across the picture; just the height comes from the recipe. The
        // parts below place themselves relative to it.
        var f = new FaceFrame(Size / 2f, s.CentreY, s.HeadRx, s.HeadRy);
        // Back shapes, body, rear headwear and ears go before the head because the head hides
        // where they are attached.
        MemeBodies.DrawBack(c, s, f);
        MemeBodies.DrawBody(c, s, f);
        MemeHeadwear.DrawBehind(c, s, f);
        MemeFaceParts.DrawEars(c, s, f);
        using (SKPath head = HeadPath(s, f))
        {
            Ink.FillShaded(c, head, s.Skin, f.Outline, 0.28f, -0.32f);
            c.Save();
            // Patterns may draw past the head's edge; the clip cuts them to its outline.
            c.ClipPath(head, antialias: true);
            MemePatterns.Draw(c, s, f, head);
            c.Restore();
            // Stroked after the clip is lifted, so the full line width shows, and after the
            // pattern, which would otherwise cover its inner half.
            using var rim = Ink.Stroke(Ink.Outline, f.Outline);
            c.DrawPath(head, rim);
        }
        // Some extras belong beneath the eyes and mouth and others above the whole face, so they
        // are drawn in two steps around the features.
        MemeExtras.DrawUnder(c, s, f);
        MemeEyes.Draw(c, s, f);
        MemeFaceParts.DrawBrows(c, s, f);
        MemeFaceParts.DrawNose(c, s, f);
        MemeMouths.Draw(c, s, f);
        MemeHeadwear.DrawFront(c, s, f);
        MemeExtras.DrawOver(c, s, f);
        if (s.Caption is not null)
        {
            // The caption is part of the figure when it is measured, so a meme with a caption is
            // scaled to leave room for it.
            float y = s.CaptionOnTop ? 70 : Size - 22;
            Drawing.Caption.Draw(c, s.Caption, Size / 2f, y, Size - 40, 62);
        }
    }

    /// <summary>The head's outline: a superellipse with taper, bend, wobble and an optional wavy hem.</summary>
    public static SKPath HeadPath(MemeDesign s, FaceFrame f)
    {
        // Keyed by the meme's name, so renaming a meme turns its wobble to another phase.
        var rng = Rng.For(s.Name + "/head");
        double phase = rng.NextDouble() * Math.PI * 2;
        const int n = 120;
        var pts = new List<SKPoint>(n);
        // Squareness 2 gives an exponent of 1 and a plain ellipse. Larger values push the corners
        // out: with 4 the exponent is 0.5, and at 45° the coordinate 0.71 becomes 0.84. It must
        // not be zero.
        double e = 2.0 / s.Squareness;
        for (int i = 0; i < n; i++)
        {
            double t = 2 * Math.PI * i / n;
            double c = Math.Cos(t), sn = Math.Sin(t);
            // The power is taken of the absolute value and the sign put back, because a negative
            // number to a fractional power is NaN.
            double x = Math.Sign(c) * Math.Pow(Math.Abs(c), e);
            double y = Math.Sign(sn) * Math.Pow(Math.Abs(sn), e);
            // y grows downwards, so a positive taper widens the lower part and a negative one the
            // upper: -0.42 gives 1.42 times the width at the top and 0.58 at the bottom.
            x *= 1 + s.Taper * y;
            // WobbleFreq counts the bulges around the head. It has to be whole for the last point
            // to meet the first without a jump.
            double w = 1 + s.Wobble * Math.Sin(s.WobbleFreq * t + phase);
            x *= w;
            y *= w;
            // The wave starts from nothing at 0.45, so there is no step in the outline, and grows
            // downwards: at y = 1, a BottomWave of 0.1 moves the hem by up to 0.12 of the vertical
            // radius.
            if (s.BottomWave > 0 && y > 0.45)
                y += s.BottomWave * (y - 0.45) * 2.2 * Math.Cos(x * Math.PI * 3.5);
            // Squaring y shifts top and bottom the same way, which makes a banana's curve: a bend
            // of 0.9 with a radius of 95 moves both ends 85.5 pixels to the right of the middle.
            x += s.Bend * y * y;
            pts.Add(new SKPoint(f.Cx + (float)(x * f.Rx), f.Cy + (float)(y * f.Ry)));
        }
        SKPath path = Ink.Smooth(pts);
        if (s.Has(Extra.EyeBumps))
        {
            // Merges a circle around each eye into the outline, so that eyes set high on the head
            // get one continuous rim, fill and clip instead of separate shapes.
            foreach (SKPoint eye in MemeEyes.Centres(s, f))
            {
                using var bump = Ink.Circle(eye.X, eye.Y - f.Rx * s.EyeSize * 0.2f, f.Rx * s.EyeSize * 1.45f);
                // Op returns null when the union fails; the head then stays as it was. The
                // previous path is disposed only when a new one replaces it.
                SKPath merged = path.Op(bump, SKPathOp.Union) ?? path;
                if (!ReferenceEquals(merged, path)) path.Dispose();
                path = merged;
            }
        }
        // Ownership passes to the caller, which must dispose the path.
        return path;
    }

    /// <summary>
    /// Finds the smallest rectangle around all pixels that are not fully transparent; even the
    /// faintest edge pixel counts.
    /// </summary>
    private static SKRectI OpaqueBounds(SKBitmap bitmap)
    {
        // The limits start inside out, so the first pixel found sets all four, and maxX stays at
        // -1 if there is none.
        int minX = bitmap.Width, minY = bitmap.Height, maxX = -1, maxY = -1;
        ReadOnlySpan<byte> px = bitmap.GetPixelSpan();
        // Rows are stepped by the bitmap's own byte width, which can be larger than four times its
        // pixel width.
        int stride = bitmap.RowBytes;
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                // Relies on four bytes per pixel with alpha in the last one.
                if (px[y * stride + x * 4 + 3] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        }
        // Right and bottom are exclusive, hence the + 1. An empty picture gives the full canvas,
        // which keeps the width and height that the scale is divided by above zero.
        return maxX < 0 ? new SKRectI(0, 0, bitmap.Width, bitmap.Height) : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }
}
