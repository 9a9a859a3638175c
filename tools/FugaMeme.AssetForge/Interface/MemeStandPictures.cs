/*
 * Produces three pictures for the meme stand, at the paths held in its constants. Run renders the
 * neutral picture directly, but draws the random one to a bitmap first, since both the full
 * picture and its small sprite are encoded from it. The random picture is assembled from three
 * catalogue memes, so it follows changes to their designs.
 */
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using FugaMeme.AssetForge.Memes;
using SkiaSharp;

namespace FugaMeme.AssetForge.Interface;

/// <summary>
/// The meme stand's pictures that are not memes (kept out of Memes/ so the catalogue never lists them):
/// the neutral one shown before any choice, and the random-memes picture with its small sprite.
/// </summary>
public static class MemeStandPictures
{
    public const string Neutral = "UI/padrao.png";
    public const string Random = "UI/memes_aleatorios.png";
    public const string RandomSprite = "UI/memes_aleatorios_sprite.png";

    public static void Run(AssetSink sink)
    {
        sink.Write(Neutral, Picture.Render(512, 512, PaintNeutral));
        using SKBitmap random = Picture.Draw(512, 512, PaintRandom);
        sink.Write(Random, Png.Encode(random));
        using var small = new SKBitmap(new SKImageInfo(128, 128, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Shrinks the finished picture to a quarter of its side, so the sprite cannot drift from
        // the large version. It must run before small is encoded.
        random.ScalePixels(small, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        sink.Write(RandomSprite, Png.Encode(small));
    }

    private static void PaintNeutral(SKCanvas c)
    {
        using var head = Ink.Oval(256, 230, 150, 165);
        Ink.FillShaded(c, head, Ink.Hex(0x9AA4B0), 12, 0.25f, -0.3f);
        // The dashes are 18 long with gaps of 14, on an oval lying 30 units inside the head all
        // round.
        using var dash = new SKPaint { Color = new SKColor(255, 255, 255, 120), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, PathEffect = SKPathEffect.CreateDash([18, 14], 0) };
        c.DrawOval(256, 230, 120, 135, dash);
        Caption.Draw(c, "?", 256, 300, 300, 220, Ink.White, 0.08f);
        Caption.Draw(c, "ESCOLHA UM MEME", 256, 470, 470, 44);
    }

    private static void PaintRandom(SKCanvas c)
    {
        // Paired by index with the spots below, so both arrays need the same length. The third
        // meme is painted last and stands lower, in front of the other two.
        MemeDesign[] trio = [MemeCatalog.Named("Gato Desconfiado"), MemeCatalog.Named("Pão de Queijo Maligno"), MemeCatalog.Named("Bebê Chorão")];
        (float X, float Y, float Angle)[] spots = [(150, 200, -14), (362, 200, 14), (256, 300, 0)];
        for (int i = 0; i < trio.Length; i++)
        {
            using SKBitmap meme = MemeArtist.RenderBitmap(trio[i]);
            using SKImage image = SKImage.FromBitmap(meme);
            c.Save();
            // Turns about the meme's own centre, so the tilt does not shift it. The side memes
            // lean outwards by 14 degrees.
            c.RotateDegrees(spots[i].Angle, spots[i].X, spots[i].Y);
            c.DrawImage(image, new SKRect(spots[i].X - 130, spots[i].Y - 130, spots[i].X + 130, spots[i].Y + 130), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            c.Restore();
        }
        using var dice = new SKPath();
        // Painted over the memes; it covers the lower right corner of the middle one, which
        // reaches (386, 430).
        dice.AddRoundRect(new SKRect(330, 330, 470, 470), 24, 24);
        Ink.FillShaded(c, dice, Ink.White, 10, 0, -0.2f);
        using var pip = Ink.Fill(Ink.Hex(0xE8283A));
        // Five pips: one at the die's centre (400, 400) and four lying 35 units from it in x and
        // y.
        foreach (var (x, y) in new[] { (365f, 365f), (400f, 400f), (435f, 435f), (435f, 365f), (365f, 435f) }) c.DrawCircle(x, y, 11, pip);
        Caption.Draw(c, "ALEATÓRIO", 230, 488, 380, 60, Ink.Gold);
    }
}
