/*
 * Draws single layers of a scene straight onto a canvas that the caller supplies. The methods
 * share no state and do not call one another, so the caller's order decides the layering: a sky
 * fills the whole rectangle and has to come first, a vignette darkens what is already there and
 * has to come last. None of them moves or clips the canvas, so coordinates are the caller's own.
 * Memes are the exception to plain shape drawing: they are looked up in MemeCatalog, rendered by
 * MemeArtist and pasted as an image.
 */
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using FugaMeme.AssetForge.Memes;
using SkiaSharp;

namespace FugaMeme.AssetForge.Interface;

/// <summary>Brushes shared by the painted scenes: skies, hills, trees, soft clouds, memes in the distance.</summary>
public static class Scenery
{
    /// <summary>
    /// The gradient runs straight down, since both of its end points have x = 0: top at y = 0 and
    /// bottom at y = height.
    /// </summary>
    public static void Sky(SKCanvas c, float width, float height, SKColor top, SKColor bottom)
    {
        using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [top, bottom], SKShaderTileMode.Clamp) };
        c.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>A smooth ridge line across the width, filled down to <paramref name="bottom"/>.</summary>
    public static void Hills(SKCanvas c, string seed, float width, float baseY, float amplitude, float bottom, SKColor colour, int bumps = 6)
    {
        // The random numbers are keyed by the seed text and drawn twice per point, so changing
        // bumps also changes the shape of the ridge and not just its length in waves.
        var rng = Rng.For(seed);
        var pts = new List<SKPoint>();
        // A wave takes 8 steps of π/4, so the default 6 bumps give 24 steps, or three full waves.
        // The inclusive bound adds the 25th point that puts the ridge's end exactly at x = width.
        // bumps must be at least 1, because it also divides x.
        for (int i = 0; i <= bumps * 4; i++)
        {
            float x = width * i / (bumps * 4f);
            // The sine is squeezed into 0 to 1 and then scaled by 0.6 to 1, so the ridge points
            // stay between baseY - amplitude and baseY; subtracting makes hills rise, as y grows
            // downwards.
            float y = baseY - amplitude * (0.5f + 0.5f * MathF.Sin(i * MathF.PI / 4 + rng.Range(0, 0.8f))) * rng.Range(0.6f, 1f);
            pts.Add(new SKPoint(x, y));
        }
        // Left open so that the next lines can continue from the right end: down to the bottom
        // right corner, across to the left, and back up to the first point on closing. A closed
        // curve would round off the corners.
        using var ridge = Ink.Smooth(pts, closed: false);
        ridge.LineTo(width, bottom);
        ridge.LineTo(0, bottom);
        ridge.Close();
        using var fill = Ink.Fill(colour);
        c.DrawPath(ridge, fill);
    }

    /// <summary>
    /// size is the horizontal radius of the base oval, so the cloud is about 2 × size wide before
    /// blurring. The three shapes are painted one after another, so a translucent colour builds up
    /// where they overlap.
    /// </summary>
    public static void Cloud(SKCanvas c, float x, float y, float size, SKColor colour)
    {
        // The blur grows with the cloud, which keeps small and large clouds equally soft: size 100
        // gives a sigma of 12.
        using var blur = new SKPaint { Color = colour, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.12f) };
        c.DrawOval(x, y, size, size * 0.32f, blur);
        c.DrawCircle(x - size * 0.35f, y - size * 0.12f, size * 0.34f, blur);
        c.DrawCircle(x + size * 0.2f, y - size * 0.22f, size * 0.42f, blur);
    }

    /// <summary>
    /// x and groundY mark the foot of the trunk. The crown's top is at 0.85 + 0.42 = 1.27 × size
    /// above the ground, so a tree of size 100 stands 127 high.
    /// </summary>
    public static void Tree(SKCanvas c, float x, float groundY, float size, SKColor leaves)
    {
        // The trunk goes first because it reaches up to 0.6 × size, while the crown hangs down to
        // about 0.32 × size and must cover its upper part.
        using var trunk = Ink.Fill(Ink.Hex(0x4A3020));
        c.DrawRect(x - size * 0.07f, groundY - size * 0.6f, size * 0.14f, size * 0.6f, trunk);
        using var crown = Ink.Fill(leaves);
        using var light = Ink.Fill(Ink.Shade(leaves, 0.18f));
        c.DrawCircle(x, groundY - size * 0.85f, size * 0.42f, crown);
        c.DrawCircle(x - size * 0.3f, groundY - size * 0.62f, size * 0.3f, crown);
        c.DrawCircle(x + size * 0.3f, groundY - size * 0.65f, size * 0.32f, crown);
        // Drawn last, and small enough to lie wholly inside the large crown circle, so the
        // highlight never changes the tree's silhouette.
        c.DrawCircle(x - size * 0.12f, groundY - size * 0.98f, size * 0.2f, light);
    }

    /// <summary>A meme standing in the scene, as the game shows its hunters.</summary>
    public static void Meme(SKCanvas c, string name, float x, float y, float size, byte alpha = 255)
    {
        using SKBitmap bitmap = MemeArtist.RenderBitmap(MemeCatalog.Named(name));
        using SKImage image = SKImage.FromBitmap(bitmap);
        // With an image, the paint's alpha fades the whole picture; 255 leaves it as rendered.
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        // x and y are the centre of the square. Mipmaps matter here because a 512 pixel picture is
        // often shrunk a lot, and plain linear sampling would then skip pixels and look jagged.
        c.DrawImage(image, new SKRect(x - size / 2, y - size / 2, x + size / 2, y + size / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    /// <summary>
    /// strength is the alpha reached at 0.7 × width from the centre. In a 16:9 picture the corners
    /// lie at about 0.574 × width, which is 0.82 of the radius, so they get (0.82 - 0.55) / 0.45,
    /// or roughly 60 % of strength.
    /// </summary>
    public static void Vignette(SKCanvas c, float width, float height, byte strength)
    {
        // The stops keep the picture clear up to 0.55 of the radius, which is 0.385 × width; past
        // the outer stop, clamping holds the darkest value.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2, height / 2), width * 0.7f,
                [SKColors.Transparent, SKColors.Black.WithAlpha(strength)], [0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, width, height, paint);
    }
}
