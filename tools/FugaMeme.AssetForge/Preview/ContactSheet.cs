/*
 * Renders the memes in parallel into one array of bitmaps, then draws them in list order on a
 * single canvas, eight to a row, and returns the encoded picture. Each parallel task writes only
 * its own slot, so the array needs no lock. The bitmaps are disposed only after the sheet has been
 * drawn from them.
 */
using FugaMeme.AssetForge.Drawing;
using FugaMeme.AssetForge.Memes;
using SkiaSharp;

namespace FugaMeme.AssetForge.Preview;

/// <summary>All memes on one sheet, over a chequer so transparency shows, each with its name and sound.</summary>
public static class ContactSheet
{
    public static byte[] Render(IReadOnlyList<MemeDesign> memes)
    {
        const int cell = 220, columns = 8, label = 44;
        // Rounds up so that a part-filled last row still gets its height: 20 memes give (20 + 7) /
        // 8 = 3 rows.
        int rows = (memes.Count + columns - 1) / columns;
        var bitmaps = new SKBitmap[memes.Count];
        Parallel.For(0, memes.Count, i => bitmaps[i] = MemeArtist.RenderBitmap(memes[i]));
        byte[] png = Picture.Render(columns * cell, rows * (cell + label), c =>
        {
            c.Clear(new SKColor(0x2A, 0x34, 0x40));
            using var light = Ink.Fill(new SKColor(0x3A, 0x46, 0x54));
            // Odd bands start 20 px further right, which staggers the light squares into a
            // chequer.
            for (int y = 0; y < rows * (cell + label); y += 20)
                for (int x = (y / 20) % 2 * 20; x < columns * cell; x += 40)
                    c.DrawRect(x, y, 20, 20, light);
            for (int i = 0; i < memes.Count; i++)
            {
                int x = i % columns * cell, y = i / columns * (cell + label);
                using var image = SKImage.FromBitmap(bitmaps[i]);
                c.DrawImage(image, new SKRect(x + 10, y + 4, x + cell - 10, y + cell - 16), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                Caption.Plain(c, memes[i].Name, x + cell / 2f, y + cell, 16, Ink.White, SKTextAlign.Center);
                Caption.Plain(c, memes[i].SoundFile, x + cell / 2f, y + cell + 20, 14, Ink.Gold, SKTextAlign.Center);
            }
        });
        foreach (SKBitmap b in bitmaps) b.Dispose();
        return png;
    }
}
