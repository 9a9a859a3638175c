/*
 * Produces a menu picture and a JSON file that must agree on where the stone heads are. Run
 * computes the places once through Heads, then hands the same list to Paint for the picture and to
 * the JSON writer. Places are kept as fractions of the picture and turned into pixels only when
 * painted, so a reader of the JSON can show the map at another size. The terrain, the trees and
 * the places each take their randomness from a separate text key, so the drawing can change
 * without moving the heads.
 */
using FugaMeme.AssetForge.Characters;
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using FugaMeme.AssetForge.Surfaces;
using SkiaSharp;

namespace FugaMeme.AssetForge.Interface;

/// <summary>
/// The menu's map of where the stone heads are hidden in "Solos_Inundados", 1024 × 576, and beside it a JSON
/// with each head's place as fractions of the picture (x to the right, y down).
/// </summary>
public static class StoneHeadMap
{
    /// <summary>
    /// The 1.78 in Heads is this width divided by this height, so a change of proportions has to be
    /// made there too.
    /// </summary>
    public const int Width = 1024, Height = 576;
    public const string Picture = "UI/MapaCabecasDePedra.png";
    public const string Places = "UI/MapaCabecasDePedra.json";

    /// <summary>
    /// Gives a place to each character look that has an unlock key, in roster order. The looks draw
    /// from one random sequence and avoid those already placed, so adding or removing a look can
    /// move the heads that come after it.
    /// </summary>
    public static IReadOnlyList<(string Name, float X, float Y)> Heads()
    {
        var rng = Rng.For("mapa/cabecas");
        var placed = new List<(string, float, float)>();
        foreach (CharacterLook look in CharacterRoster.All.Where(l => l.UnlockKey is not null))
        {
            // spread out: keep drawing until the place is far enough from the others
            for (int attempt = 0; ; attempt++)
            {
                // The margins keep heads off the border and below the title: y = 0.2 is 115
                // pixels, a head reaches 17 pixels above its point, and the title panel ends at
                // 86.
                float x = rng.Range(0.07f, 0.93f), y = rng.Range(0.2f, 0.92f);
                // The gap is a fraction of the height: 0.085 is about 49 pixels. After 200 failed
                // tries it drops to 0.03, about 17 pixels, so that a crowded map can still be
                // completed; the loop has no other way out than finding a place.
                float min = attempt < 200 ? 0.085f : 0.03f;
                // Multiplying the x difference by 1.78 turns it into units of the height, so the
                // distance is round on the picture and not stretched. Comparing squares avoids a
                // root. With nothing placed yet, All is true and the first draw is accepted.
                if (placed.All(p => MathF.Pow((p.Item2 - x) * 1.78f, 2) + MathF.Pow(p.Item3 - y, 2) > min * min))
                {
                    // Rounded before storing, so the picture, the JSON and later distance checks
                    // use the same three decimals. A step of 0.001 is about one pixel across.
                    placed.Add((look.UnlockKey!, MathF.Round(x, 3), MathF.Round(y, 3)));
                    break;
                }
            }
        }
        return placed;
    }

    /// <summary>
    /// Writes the picture first and then the JSON, which names the picture by the same path
    /// constant.
    /// </summary>
    public static void Run(AssetSink sink)
    {
        // Taken once and shared by both outputs, so that a drawn head and its JSON entry cannot
        // differ.
        var heads = Heads();
        // The type needs its namespace here because the constant Picture of this class hides it.
        sink.Write(Picture, Drawing.Picture.Render(Width, Height, c => Paint(c, heads)));
        sink.Write(Places, JsonOut.Write(w =>
        {
            w.WriteStartObject();
            w.WriteString("map", "Solos_Inundados");
            w.WriteString("picture", Picture);
            w.WriteStartArray("heads");
            foreach (var (name, x, y) in heads)
            {
                w.WriteStartObject();
                w.WriteString("name", name);
                w.WriteNumber("x", x);
                w.WriteNumber("y", y);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }));
    }

    /// <summary>
    /// Paints back to front: terrain, trees and road inside the rounded frame, then the border, the
    /// title panel and finally the heads, which must stay visible above everything else.
    /// </summary>
    private static void Paint(SKCanvas c, IReadOnlyList<(string Name, float X, float Y)> heads)
    {
        var land = new TileNoise("mapa/terreno", 5, 5);
        using (var frame = new SKPath())
        {
            frame.AddRoundRect(new SKRect(4, 4, Width - 4, Height - 4), 18, 18);
            c.Save();
            // Keeps the square terrain blocks, the trees and the road within the rounded corners
            // until Restore.
            c.ClipPath(frame, antialias: true);
            for (int y = 0; y < Height; y += 4)
                for (int x = 0; x < Width; x += 4)
                {
                    // The cast is needed: x and Width are both integers here, and their quotient
                    // would be 0 for each column.
                    float n = land.At(x / (float)Width, y / (float)Height);
                    // Low noise is water, a thin band from 0.38 to 0.42 is beach, and the rest is
                    // grass that darkens with height: n = 0.5 gives a mix of 0.24, and the dark
                    // green is reached at about 0.75.
                    SKColor col = n < 0.38f ? Ink.Hex(0x3A8AB0) : n < 0.42f ? Ink.Hex(0xD8C890) : Pixels.Mix(Ink.Hex(0x7AB850), Ink.Hex(0x3A7A30), (n - 0.42f) * 3);
                    using var px = Ink.Fill(col);
                    c.DrawRect(x, y, 4, 4, px);
                }
            var rng = Rng.For("mapa/arvores");
            for (int i = 0; i < 140; i++)
            {
                float x = rng.Range(0, Width), y = rng.Range(0, Height);
                // Trees stand well inside the grass, which starts at 0.42, so 140 is an upper
                // limit and not the number planted. The size is drawn after this test, so a
                // skipped tree uses two random numbers and a planted one three.
                if (land.At(x / Width, y / Height) < 0.5f) continue;
                using var tree = Ink.Fill(Ink.Hex(0x2A5A24));
                c.DrawCircle(x, y, rng.Range(5, 9), tree);
            }
            using var road = Ink.Stroke(Ink.Hex(0xC8A878), 9);
            using var roadPath = new SKPath();
            roadPath.MoveTo(0, 420);
            roadPath.CubicTo(300, 300, 600, 520, Width, 260);
            c.DrawPath(roadPath, road);
            // The clip has to go before the border is stroked, or the outer half of the line would
            // be cut away. That half is 4 pixels wide and fills the frame's 4 pixel inset up to
            // the picture's edge.
            c.Restore();
            using var border = Ink.Stroke(Ink.Hex(0x5A3A1A), 8);
            c.DrawPath(frame, border);
        }
        using (var panel = new SKPath())
        {
            panel.AddRoundRect(new SKRect(24, 20, 470, 86), 12, 12);
            using var fill = Ink.Fill(Ink.PanelFill);
            c.DrawPath(panel, fill);
            Caption.Plain(c, "Cabeças de Pedra", 44, 64, 34, Ink.Gold);
        }
        foreach (var (name, x, y) in heads)
        {
            // The stored fractions become pixels here; the head's shape spans 11 pixels to each
            // side, 17 up and 15 down from this point.
            float px = x * Width, py = y * Height;
            using var shadow = Ink.Fill(new SKColor(0, 0, 0, 90));
            c.DrawOval(px + 3, py + 16, 15, 5, shadow);
            using var head = new SKPath();
            head.AddRoundRect(new SKRect(px - 11, py - 17, px + 11, py + 15), 6, 6);
            Ink.FillShaded(c, head, Ink.Hex(0x9A968E), 3.5f);
            using var brow = Ink.Fill(Ink.Hex(0x4A4642));
            c.DrawRect(px - 8, py - 7, 6, 4, brow);
            c.DrawRect(px + 2, py - 7, 6, 4, brow);
            c.DrawRect(px - 5, py + 6, 10, 3, brow);
            // The label is the second part of the unlock key, so a key must contain an underscore:
            // "a_7" gives "7", while a key without one would throw here.
            string number = name.Split('_')[1];
            Caption.Draw(c, number, px, py + 36, 60, 20, Ink.White, 0.2f);
        }
    }
}
