/*
 * Renders each clip to one sprite sheet and a JSON file beside it, with the clips running in
 * parallel. Run loads the memes a clip names, then calls its painter once per frame with a canvas
 * moved to that frame's cell and a time t. Painters keep no state between calls: they derive
 * everything from t and from a generator created again for each frame, so stars and confetti
 * follow steady paths. Motion in Dance and Space completes whole cycles over t, which lets the
 * last frame lead back into the first.
 */
using System.Globalization;
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using FugaMeme.AssetForge.Memes;
using SkiaSharp;

namespace FugaMeme.AssetForge.Video;

/// <summary>
/// Short clips for the in-game video screen: frames of 256 × 144 laid left to right, top to bottom on one
/// sprite sheet, with a small JSON that gives the frame size, count, columns and rate.
/// </summary>
public static class VideoForge
{
    public const int FrameWidth = 256, FrameHeight = 144, Columns = 6, Fps = 12;

    /// <summary>
    /// Memes must list each name that Paint looks up, as a missing one makes the dictionary lookup
    /// throw.
    /// </summary>
    private sealed record ClipSpec(string Name, int Frames, Action<SKCanvas, float, Dictionary<string, SKImage>> Paint, string[] Memes);

    private static readonly ClipSpec[] Clips =
    [
        new("danca_dos_memes", 36, Dance, ["Sapo Cantor", "Gato Desconfiado", "Tijolo Risonho"]),
        new("gato_no_espaco", 36, Space, ["Gatão Sério"]),
        new("contagem", 48, Countdown, ["Sol Sorridente"]),
    ];

    public static void Run(AssetSink sink) => Parallel.ForEach(Clips, clip =>
    {
        // The images are shared by all frames of the clip and disposed only after the sheet is
        // drawn.
        var images = clip.Memes.ToDictionary(n => n, n =>
        {
            using SKBitmap b = MemeArtist.RenderBitmap(MemeCatalog.Named(n));
            return SKImage.FromBitmap(b);
        });
        int rows = (clip.Frames + Columns - 1) / Columns;
        byte[] sheet = Picture.Render(FrameWidth * Columns, FrameHeight * rows, c =>
        {
            for (int f = 0; f < clip.Frames; f++)
            {
                c.Save();
                // Frame 8 goes to column 2, row 1, so its origin is (512, 144); a reader must use
                // the same row-first order.
                c.Translate(f % Columns * FrameWidth, f / Columns * FrameHeight);
                // Painters draw past the frame, such as rays 400 px long, and the clip keeps that
                // out of neighbouring cells.
                c.ClipRect(new SKRect(0, 0, FrameWidth, FrameHeight));
                // t stops short of 1, since t = 1 would repeat the first frame and make the loop
                // pause.
                clip.Paint(c, f / (float)clip.Frames, images);
                c.Restore();
            }
        });
        foreach (SKImage image in images.Values) image.Dispose();
        sink.Write($"Video/{clip.Name}.png", sheet);
        // Everything a player needs to cut the sheet comes from the same constants that laid it
        // out, so the two stay in step.
        sink.Write($"Video/{clip.Name}.json", JsonOut.Write(w =>
        {
            w.WriteStartObject();
            w.WriteString("image", $"Video/{clip.Name}.png");
            w.WriteNumber("frameWidth", FrameWidth);
            w.WriteNumber("frameHeight", FrameHeight);
            w.WriteNumber("frames", clip.Frames);
            w.WriteNumber("columns", Columns);
            w.WriteNumber("fps", Fps);
            w.WriteBoolean("loop", true);
            w.WriteEndObject();
        }));
    });

    private static void DrawMeme(SKCanvas c, SKImage image, float x, float y, float size, float angle = 0)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        c.DrawImage(image, new SKRect(x - size / 2, y - size / 2, x + size / 2, y + size / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        c.Restore();
    }

    /// <summary>Three memes bouncing on the beat over turning stripes; <paramref name="t"/> runs 0..1 over the loop.</summary>
    private static void Dance(SKCanvas c, float t, Dictionary<string, SKImage> memes)
    {
        // Turns 60° per loop, which is exactly the spacing of the six rays, so the pattern ends
        // where it began.
        float turn = t * 360 / 6;
        c.Clear(Ink.Hex(0xFF3A8A));
        using (var stripe = Ink.Fill(Ink.Hex(0xFFD600)))
        {
            c.Save();
            c.RotateDegrees(turn, FrameWidth / 2f, FrameHeight / 2f);
            for (int k = 0; k < 12; k += 2)
            {
                float a0 = k * MathF.PI / 6, a1 = (k + 1) * MathF.PI / 6;
                using var ray = Ink.Polygon(new SKPoint(FrameWidth / 2f, FrameHeight / 2f), new SKPoint(128 + MathF.Cos(a0) * 400, 72 + MathF.Sin(a0) * 400), new SKPoint(128 + MathF.Cos(a1) * 400, 72 + MathF.Sin(a1) * 400));
                c.DrawPath(ray, stripe);
            }
            c.Restore();
        }
        string[] names = ["Sapo Cantor", "Gato Desconfiado", "Tijolo Risonho"];
        for (int i = 0; i < 3; i++)
        {
            // The absolute sine gives six bounces per loop, two a second at 36 frames and 12 fps;
            // i / 3 sets the three memes off one after another.
            float beat = MathF.Abs(MathF.Sin((t * 6 + i / 3f) * MathF.PI));
            DrawMeme(c, memes[names[i]], 50 + i * 78, 96 - beat * 26, 86, MathF.Sin((t * 3 + i) * MathF.PI * 2) * 12);
        }
        Caption.Draw(c, "DANÇA DOS MEMES", 128, 138, 240, 18);
    }

    private static void Space(SKCanvas c, float t, Dictionary<string, SKImage> memes)
    {
        c.Clear(Ink.Hex(0x070A1E));
        var rng = Rng.For("video/estrelas");
        for (int layer = 1; layer <= 3; layer++)
        {
            // Higher layers are brighter, larger and faster, which gives an impression of depth.
            using var star = Ink.Fill(new SKColor(255, 255, 255, (byte)(80 * layer)));
            for (int i = 0; i < 30; i++)
            {
                float x = rng.Range(0, FrameWidth), y = rng.Range(0, FrameHeight);
                // each layer moves a whole number of frame widths per loop, so the loop joins
                float sx = ((x - t * FrameWidth * layer) % FrameWidth + FrameWidth) % FrameWidth;
                // The double modulo brings negative positions back into the frame: x = 10 at t =
                // 0.5 in layer 1 gives -118, then 138.
                c.DrawCircle(sx, y, 0.5f * layer, star);
            }
        }
        float bob = MathF.Sin(t * MathF.PI * 4) * 8;
        using (var flame = new SKPaint { Color = Ink.Hex(0xFF8A20), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
        {
            float flicker = 1 + 0.2f * MathF.Sin(t * MathF.PI * 24);
            // The flame shares the bob of the cat and is drawn first, so the cat's picture goes
            // over its root.
            using var tail = Ink.Polygon(new SKPoint(96, 64 + bob), new SKPoint(96 - 60 * flicker, 76 + bob), new SKPoint(96, 90 + bob));
            c.DrawPath(tail, flame);
        }
        DrawMeme(c, memes["Gatão Sério"], 128, 76 + bob, 92, MathF.Sin(t * MathF.PI * 2) * 8);
        Caption.Draw(c, "GATÃO NO ESPAÇO", 128, 136, 240, 16);
    }

    private static void Countdown(SKCanvas c, float t, Dictionary<string, SKImage> memes)
    {
        // Splits the loop into four equal steps of 12 frames, one second each: frame 18 has t =
        // 0.375, so step = 1 and the digit is 2.
        int step = Math.Min(3, (int)(t * 4));
        SKColor[] colours = [Ink.Hex(0x2A7AE0), Ink.Hex(0x2AB85A), Ink.Hex(0xF08A1A), Ink.Hex(0xE02838)];
        c.Clear(colours[step]);
        // Runs from 0 towards 1 within the step and restarts the ring and the digit's shrinking
        // each time.
        float local = t * 4 - step;
        using (var ring = Ink.Stroke(new SKColor(255, 255, 255, 90), 10))
            c.DrawCircle(128, 72, 20 + local * 120, ring);
        if (step < 3)
        {
            float scale = 1.4f - 0.4f * local;
            // The vertical offset shrinks in proportion to the text size, from 134.4 down towards
            // 96, so the digit stays at about the same height.
            Caption.Draw(c, (3 - step).ToString(CultureInfo.InvariantCulture), 128, 72 + 34 * scale, 200, 96 * scale);
        }
        else
        {
            var rng = Rng.For("video/confete");
            for (int i = 0; i < 40; i++)
            {
                // Pieces start at or above the top edge and fall at their own speed. The draws
                // must keep this order in each frame, or pieces would jump.
                float x = rng.Range(0, FrameWidth), y0 = rng.Range(-60, 0), speed = rng.Range(100, 200);
                using var bit = Ink.Fill(new[] { Ink.Gold, Ink.White, Ink.Hex(0x40E0FF), Ink.Hex(0x60FF80) }[i % 4]);
                c.DrawRect(x, y0 + local * speed, 4, 6, bit);
            }
            DrawMeme(c, memes["Sol Sorridente"], 128, 62, 96, MathF.Sin(local * MathF.PI * 4) * 10);
            Caption.Draw(c, "CORRA!", 128, 136, 220, 30);
        }
    }
}
