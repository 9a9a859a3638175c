/*
 * Paints the menu's preview pictures for time of day and difficulty. Run gathers them as pairs of
 * path and paint action and then renders the list in parallel. Landscape supplies the three plain
 * times of day from colours and a sun position, and Cycle calls it twice to put day and night in
 * one picture. DifficultyCard draws the difficulty previews from its level number.
 */
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Interface;

/// <summary>
/// Previews of the main menu's choices, 384 × 216: the four times of day (in the order of the menu's buttons:
/// running cycle, day, late afternoon, night) and the three difficulties (0, 1, 2).
/// </summary>
public static class MenuPreviews
{
    public const int Width = 384, Height = 216;

    /// <summary>
    /// Run ties each position to a scene, so reordering the names would put pictures under the
    /// wrong ones.
    /// </summary>
    public static readonly string[] TimeOfDay = ["horario_ciclo", "horario_dia", "horario_fim_tarde", "horario_noite"];
    public static readonly string[] Difficulty = ["dificuldade_0", "dificuldade_1", "dificuldade_2"];

    public static void Run(AssetSink sink)
    {
        var jobs = new List<(string Path, Action<SKCanvas> Paint)>
        {
            ($"UI/Previews/{TimeOfDay[0]}.png", Cycle),
            ($"UI/Previews/{TimeOfDay[1]}.png", c => Landscape(c, Ink.Hex(0x3A7AD8), Ink.Hex(0xC8E8FA), Ink.Hex(0xFFF4C0), 290, 60, Ink.Hex(0x5AA040), false)),
            ($"UI/Previews/{TimeOfDay[2]}.png", c => Landscape(c, Ink.Hex(0x5A3A8A), Ink.Hex(0xFFA060), Ink.Hex(0xFFD070), 280, 140, Ink.Hex(0x4A6A30), false)),
            ($"UI/Previews/{TimeOfDay[3]}.png", c => Landscape(c, Ink.Hex(0x060A1E), Ink.Hex(0x1E2C50), Ink.Hex(0xF0F0E0), 90, 55, Ink.Hex(0x1A3020), true)),
        };
        for (int d = 0; d < Difficulty.Length; d++)
        {
            // The lambda runs only after the loop has ended. Capturing d itself would give each
            // card the final value 3, beyond the end of the arrays in DifficultyCard.
            int level = d;
            jobs.Add(($"UI/Previews/{Difficulty[d]}.png", c => DifficultyCard(c, level)));
        }
        Parallel.ForEach(jobs, j => sink.Write(j.Path, Picture.Render(Width, Height, j.Paint)));
    }

    /// <summary>
    /// Paints from back to front: sky, stars, glow, disc, hills, trees. The stars flag also turns
    /// the sun into a crescent moon.
    /// </summary>
    private static void Landscape(SKCanvas c, SKColor top, SKColor bottom, SKColor sun, float sunX, float sunY, SKColor land, bool stars)
    {
        Scenery.Sky(c, Width, Height, top, bottom);
        if (stars)
        {
            var rng = Rng.For("previa/estrelas");
            using var star = Ink.Fill(new SKColor(255, 255, 240, 200));
            for (int i = 0; i < 60; i++) c.DrawCircle(rng.Range(0, Width), rng.Range(0, 130), rng.Range(0.5f, 1.4f), star);
        }
        using (var glow = new SKPaint { Color = sun.WithAlpha(120), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) })
            c.DrawCircle(sunX, sunY, 34, glow);
        using (var disc = Ink.Circle(sunX, sunY, 22)) Ink.FillOutlined(c, disc, sun, 0);
        // Cuts the crescent by covering part of the disc with the sky's upper colour: a circle of
        // radius 18, moved 10 right and 6 up, over one of radius 22.
        if (stars) using (var bite = Ink.Fill(top)) c.DrawCircle(sunX + 10, sunY - 6, 18, bite);
        Scenery.Hills(c, "previa/longe", Width, 160, 40, Height, Ink.Shade(land, 0.2f), 3);
        Scenery.Hills(c, "previa/perto", Width, 185, 25, Height, land, 4);
        Scenery.Tree(c, 70, 190, 50, Ink.Shade(land, -0.3f));
        Scenery.Tree(c, 320, 196, 40, Ink.Shade(land, -0.3f));
    }

    private static void Cycle(SKCanvas c)
    {
        c.Save();
        // Day takes the triangle above the diagonal from top right to bottom left. Clips only ever
        // narrow, so without the Restore before the night half, the two triangles would leave
        // almost nothing to paint on.
        using (var dayHalf = Ink.Polygon(new SKPoint(0, 0), new SKPoint(Width, 0), new SKPoint(0, Height))) c.ClipPath(dayHalf, antialias: true);
        Landscape(c, Ink.Hex(0x3A7AD8), Ink.Hex(0xC8E8FA), Ink.Hex(0xFFF4C0), 90, 60, Ink.Hex(0x5AA040), false);
        c.Restore();
        c.Save();
        using (var nightHalf = Ink.Polygon(new SKPoint(Width, 0), new SKPoint(Width, Height), new SKPoint(0, Height))) c.ClipPath(nightHalf, antialias: true);
        // The moon at (300, 110) lies below the diagonal and the day's sun at (90, 60) above it,
        // so each stays in its own half.
        Landscape(c, Ink.Hex(0x060A1E), Ink.Hex(0x1E2C50), Ink.Hex(0xF0F0E0), 300, 110, Ink.Hex(0x1A3020), true);
        c.Restore();
        using var arrow = Ink.Stroke(Ink.Outline, 10);
        using var white = Ink.Stroke(Ink.White, 5);
        var ring = new SKRect(152, 68, 232, 148);
        // Two arcs of 140 degrees leave gaps of 40 at the left and right. Both dark arcs come
        // before the white ones, which leaves a rim of 2.5.
        c.DrawArc(ring, 200, 140, false, arrow);
        c.DrawArc(ring, 20, 140, false, arrow);
        c.DrawArc(ring, 200, 140, false, white);
        c.DrawArc(ring, 20, 140, false, white);
    }

    /// <summary>
    /// level indexes all three arrays, so it must be 0 to 2, and a new difficulty needs an entry in
    /// each.
    /// </summary>
    private static void DifficultyCard(SKCanvas c, int level)
    {
        SKColor[] colours = [Ink.Hex(0x2AA05A), Ink.Hex(0xF08A1A), Ink.Hex(0xD02030)];
        string[] words = ["FÁCIL", "MÉDIO", "DIFÍCIL"];
        string[][] memes = [["Fantasma Fofo"], ["Gato Desconfiado", "Pombo Julgador"], ["Pão de Queijo Maligno", "Homem do Sorriso Eterno", "Abacaxi Furioso"]];
        Scenery.Sky(c, Width, Height, Ink.Shade(colours[level], 0.25f), Ink.Shade(colours[level], -0.45f));
        int n = memes[level].Length;
        for (int i = 0; i < n; i++)
        {
            // Centres the row on x 192 at a step of 110: one meme at 192, two at 137 and 247,
            // three at 82, 192 and 302.
            float x = Width / 2f + (i - (n - 1) / 2f) * 110;
            Scenery.Meme(c, memes[level][i], x, 96, n == 1 ? 150 : 122);
        }
        Caption.Draw(c, words[level], Width / 2f, 200, Width - 40, 40);
    }
}
