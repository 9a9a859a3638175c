/*
 * Draws three adverts, each as a banner, a portrait screen and a landscape screen, and writes the
 * nine PNG files under UI/Ads. A table row gives the texts, the gradient colours and a mascot
 * painter; the jobs built from it are rendered in parallel, each on its own bitmap. The layouts
 * paint from back to front, background first, then mascot, captions and button, so the order of
 * calls decides what covers what.
 */
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Interface;

/// <summary>
/// Creatives of our house advert network for the made-up studio "Capivara Lunar Jogos": banners 320 × 50,
/// full-screen pictures 720 × 1280 (portrait) and 1280 × 720 (landscape).
/// </summary>
public static class Adverts
{
    public const string Studio = "Capivara Lunar Jogos";

    private sealed record Game(string Title, string Tagline, SKColor Top, SKColor Bottom, Action<SKCanvas, float, float, float> Mascot);

    /// <summary>
    /// The index of a row becomes the number in its file names, so reordering the rows changes
    /// which advert each file holds.
    /// </summary>
    private static readonly Game[] Games =
    [
        new("Pastel Espacial", "Frite asteroides no espaço!", Ink.Hex(0x1A1050), Ink.Hex(0x6A2AA0), Pastel),
        new("Corrida de Capivaras", "A mais calma das corridas.", Ink.Hex(0x2A9A5A), Ink.Hex(0xE8C850), (c, x, y, s) => Scenery.Meme(c, "Capivara Zen", x, y, s)),
        new("Fuga Meme", "Corra. Eles estão chegando!", Ink.Hex(0x202830), Ink.Hex(0xD02030), (c, x, y, s) => Scenery.Meme(c, "Homem do Sorriso Eterno", x, y, s)),
    ];

    public static void Run(AssetSink sink)
    {
        var jobs = new List<(string, int, int, Action<SKCanvas>)>();
        for (int i = 0; i < Games.Length; i++)
        {
            Game g = Games[i];
            jobs.Add(($"UI/Ads/banner_{i}.png", 320, 50, c => Banner(c, g)));
            jobs.Add(($"UI/Ads/tela_retrato_{i}.png", 720, 1280, c => FullScreen(c, g, 720, 1280)));
            jobs.Add(($"UI/Ads/tela_paisagem_{i}.png", 1280, 720, c => FullScreen(c, g, 1280, 720)));
        }
        Parallel.ForEach(jobs, j => sink.Write(j.Item1, Picture.Render(j.Item2, j.Item3, j.Item4)));
    }

    private static void Banner(SKCanvas c, Game g)
    {
        using (var bg = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(320, 0), [g.Top, g.Bottom], SKShaderTileMode.Clamp) })
            c.DrawRect(0, 0, 320, 50, bg);
        c.Save();
        c.ClipRect(new SKRect(0, 0, 320, 50));
        g.Mascot(c, 28, 27, 56);
        c.Restore();
        // Centred on 148 and at most 180 wide, the title spans 58 to 238 and ends before the
        // button at 250. Draw shrinks longer titles, but Plain does not shrink the tagline.
        Caption.Draw(c, g.Title.ToUpperInvariant(), 148, 24, 180, 18, Ink.White, 0.18f);
        Caption.Plain(c, g.Tagline, 148, 41, 11, new SKColor(255, 255, 255, 220), SKTextAlign.Center);
        Button(c, new SKRect(250, 11, 314, 39), "JOGAR", 13);
    }

    private static void FullScreen(SKCanvas c, Game g, int w, int h)
    {
        bool portrait = h > w;
        using (var bg = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w * 0.3f, h), [g.Top, g.Bottom], SKShaderTileMode.Clamp) })
            c.DrawRect(0, 0, w, h, bg);
        // Seeding from the title keeps the dots the same on every run, whatever order the parallel
        // jobs take. Each dot draws x, y and radius in turn, so reordering those calls changes the
        // picture.
        var rng = Rng.For(g.Title + "/brilhos");
        using (var spark = Ink.Fill(new SKColor(255, 255, 255, 60)))
            for (int i = 0; i < 40; i++) c.DrawCircle(rng.Range(0, w), rng.Range(0, h), rng.Range(2, 9), spark);
        using (var rays = new SKPaint { Color = new SKColor(255, 255, 255, 22), IsAntialias = true })
        {
            var centre = portrait ? new SKPoint(w / 2f, h * 0.45f) : new SKPoint(w * 0.32f, h / 2f);
            for (int k = 0; k < 12; k++)
            {
                // The rays start 30 degrees apart and are 0.2 radians, about 11 degrees, wide.
                // Their length of 2000 exceeds the canvas diagonal of about 1469, so the outer
                // ends stay out of sight.
                float a = k * MathF.PI / 6;
                using var ray = Ink.Polygon(centre, new SKPoint(centre.X + MathF.Cos(a) * 2000, centre.Y + MathF.Sin(a) * 2000), new SKPoint(centre.X + MathF.Cos(a + 0.2f) * 2000, centre.Y + MathF.Sin(a + 0.2f) * 2000));
                c.DrawPath(ray, rays);
            }
            g.Mascot(c, centre.X, centre.Y, portrait ? 560 : 520);
        }
        if (portrait)
        {
            Caption.Draw(c, g.Title.ToUpperInvariant(), w / 2f, 170, w - 60, 84);
            Caption.Draw(c, g.Tagline, w / 2f, 860, w - 80, 40, Ink.Gold, 0.16f);
            Button(c, new SKRect(140, 960, w - 140, 1080), "JOGUE GRÁTIS", 48);
            Logo(c, w / 2f, 1190, 28);
        }
        else
        {
            // 0.72 of 1280 puts the middle of the text column at 921.6; with a limit of 640 the
            // title spans about 602 to 1242, beside the mascot centred near 410.
            Caption.Draw(c, g.Title.ToUpperInvariant(), w * 0.72f, 220, w * 0.5f, 80);
            Caption.Draw(c, g.Tagline, w * 0.72f, 320, w * 0.5f, 38, Ink.Gold, 0.16f);
            Button(c, new SKRect(w * 0.72f - 220, 400, w * 0.72f + 220, 510), "JOGUE GRÁTIS", 46);
            Logo(c, w * 0.72f, 640, 26);
        }
    }

    private static void Button(SKCanvas c, SKRect r, string text, float size)
    {
        using var shape = new SKPath();
        shape.AddRoundRect(r, r.Height * 0.3f, r.Height * 0.3f);
        Ink.FillShaded(c, shape, Ink.Gold, MathF.Max(2, r.Height * 0.06f), 0.35f, -0.15f);
        using var font = Fonts.Font(size);
        using var paint = Ink.Fill(Ink.Dark);
        // DrawText takes a baseline, so the text is lowered by 0.36 of its size to sit in the
        // middle: 17.28 units at size 48.
        c.DrawText(text, r.MidX, r.MidY + size * 0.36f, SKTextAlign.Center, font, paint);
    }

    private static void Logo(SKCanvas c, float x, float y, float size)
    {
        using var moon = Ink.Circle(x - size * 6.4f, y - size * 0.35f, size * 0.8f);
        Ink.FillOutlined(c, moon, Ink.Hex(0xF8F0C0), 3);
        Caption.Plain(c, Studio, x + size * 0.6f, y, size, Ink.White, SKTextAlign.Center);
    }

    private static void Pastel(SKCanvas c, float x, float y, float s)
    {
        using var flame = new SKPaint { Color = Ink.Hex(0xFF8A20), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.03f) };
        using var trail = Ink.Polygon(new SKPoint(x - s * 0.28f, y + s * 0.08f), new SKPoint(x - s * 0.5f, y + s * 0.38f), new SKPoint(x - s * 0.12f, y + s * 0.22f));
        c.DrawPath(trail, flame);
        using var pastry = new SKPath();
        // The arc starts at 200 degrees and sweeps half a circle clockwise. Close joins its ends
        // with a straight edge through the centre, tilted by 20 degrees, which the later turn of
        // -25 brings to -5.
        pastry.AddArc(new SKRect(x - s * 0.36f, y - s * 0.36f, x + s * 0.36f, y + s * 0.36f), 200, 180);
        pastry.Close();
        // The flame is already on the canvas, so the turn affects only the pastry, its marks and
        // the window, until Restore.
        c.Save();
        c.RotateDegrees(-25, x, y);
        Ink.FillShaded(c, pastry, Ink.Hex(0xF0B848), MathF.Max(2, s * 0.025f), 0.3f, -0.3f);
        using var crimp = Ink.Stroke(Ink.Hex(0xB07820), MathF.Max(1.5f, s * 0.02f));
        for (int k = 0; k < 9; k++)
        {
            // Nine marks run evenly from -0.34 to 0.34 of the size (-0.34 + 8 * 0.085), just
            // inside the pastry's radius of 0.36.
            float t = -0.34f + k * 0.085f;
            c.DrawLine(x + t * s, y - s * 0.02f, x + t * s, y + s * 0.06f, crimp);
        }
        using var window = Ink.Circle(x + s * 0.05f, y - s * 0.15f, s * 0.08f);
        Ink.FillOutlined(c, window, Ink.Hex(0x80E0FF), MathF.Max(1.5f, s * 0.015f));
        c.Restore();
    }
}
