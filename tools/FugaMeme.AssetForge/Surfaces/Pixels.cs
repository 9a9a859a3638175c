/*
 * Builds a picture in one RGBA byte buffer and turns it into a PNG. Callers run Fill first, which
 * computes each pixel from its coordinates, and then Finish, which copies the buffer into a
 * bitmap, lets an optional overlay draw on it and encodes it. Mix and Scale are the colour helpers
 * that shaders call.
 */
using FugaMeme.AssetForge.Core;
using SkiaSharp;

namespace FugaMeme.AssetForge.Surfaces;

/// <summary>Per-pixel painting into a bitmap, then Skia drawing on top that wraps around the edges.</summary>
public sealed class Pixels(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    private readonly byte[] _rgba = new byte[width * height * 4];

    public void Fill(Func<float, float, SKColor> shader)
    {
        // Rows run in parallel and write separate bytes, so the shader must tolerate calls from
        // several threads at once.
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++)
            {
                // Samples at pixel centres, so u and v stay strictly between 0 and 1; at width 256
                // the first u is 0.5 / 256.
                SKColor c = shader((x + 0.5f) / Width, (y + 0.5f) / Height);
                int i = (y * Width + x) * 4;
                _rgba[i] = c.Red;
                _rgba[i + 1] = c.Green;
                _rgba[i + 2] = c.Blue;
                _rgba[i + 3] = c.Alpha;
            }
        });
    }

    /// <summary>Draws with Skia over the pixels; with <paramref name="wrap"/> every stroke is repeated one tile away on each side.</summary>
    public byte[] Finish(Action<SKCanvas>? overlay = null, bool wrap = true)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(_rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            using var source = new SKPixmap(info, handle.AddrOfPinnedObject());
            using SKPixmap target = bitmap.PeekPixels();
            // Converts straight alpha to the premultiplied form of the bitmap; the array must stay
            // pinned until this copy is done.
            source.ReadPixels(target);
        }
        finally
        {
            handle.Free();
        }
        if (overlay is not null)
        {
            using var canvas = new SKCanvas(bitmap);
            if (wrap)
            {
                // Nine passes let a stroke that leaves the right edge come back at the left
                // through the dx = -1 copy. The overlay must draw the same thing on each pass, so
                // it has to create its random generator inside itself.
                for (int dy = -1; dy <= 1; dy++)
                {
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        canvas.Save();
                        canvas.Translate(dx * Width, dy * Height);
                        overlay(canvas);
                        canvas.Restore();
                    }
                }
            }
            else
            {
                overlay(canvas);
            }
        }
        return Png.Encode(bitmap);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => Drawing.Ink.Lerp(a, b, Math.Clamp(t, 0, 1));

    /// <summary>
    /// Alpha is kept, and bright channels stop at 255: 200 × 1.3 gives 255, not 260.
    /// </summary>
    public static SKColor Scale(SKColor c, float k) => new(
        (byte)Math.Clamp(c.Red * k, 0, 255), (byte)Math.Clamp(c.Green * k, 0, 255), (byte)Math.Clamp(c.Blue * k, 0, 255), c.Alpha);
}
