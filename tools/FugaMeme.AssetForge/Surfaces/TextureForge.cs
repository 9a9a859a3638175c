/*
 * Paints the map surfaces in parallel and writes each one under the name in its table entry. A
 * painter sets up TileNoise fields, fills a Pixels buffer with a shader that turns noise into
 * colour, and calls Finish, often with an overlay of small drawn details. Shaders run on several
 * threads, so they only read what was prepared before Fill. Random details come from generators
 * created inside the overlay, because the overlay runs nine times and each pass must repeat the
 * same strokes.
 */
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Surfaces;

/// <summary>Seamless 256 × 256 surfaces of the four maps, in Textures/.</summary>
public static class TextureForge
{
    public const int Size = 256;

    /// <summary>
    /// Name becomes the file name, so changing one moves the written texture.
    /// </summary>
    public static readonly (string Name, Func<byte[]> Paint)[] Textures =
    [
        ("grama", Grass), ("terra", Earth), ("agua", Water), ("papel_parede_amarelo", Wallpaper), ("carpete", Carpet),
        ("forro", CeilingTiles), ("concreto", Concrete), ("metal", Metal), ("ferrugem", Rust), ("tijolo", Brick),
        ("madeira", Wood), ("parede_galeria", GalleryWall), ("piso_galeria", GalleryFloor),
    ];

    public static void Run(AssetSink sink) =>
        Parallel.ForEach(Textures, t => sink.Write($"Textures/{t.Name}.png", t.Paint()));

    private static SKColor C(uint rgb) => Ink.Hex(rgb);

    private static byte[] Grass()
    {
        var n = new TileNoise("grama", 4, 5);
        var p = new Pixels(Size, Size);
        // Stretches the contrast: noise below about 0.19 gives the pure dark green and above 0.81
        // the pure light one, as Mix clamps the rest.
        p.Fill((u, v) => Pixels.Mix(C(0x3E7A2A), C(0x6AA83A), n.At(u, v) * 1.6f - 0.3f));
        return p.Finish(c =>
        {
            var rng = Rng.For("grama/folhas");
            for (int i = 0; i < 900; i++)
            {
                float x = rng.Range(0, Size), y = rng.Range(0, Size), len = rng.Range(4, 10), lean = rng.Range(-3, 3);
                using var blade = Ink.Stroke(rng.Chance(0.5) ? C(0x2E5E1E) : C(0x8AC850), rng.Range(1, 2.2f));
                // y grows downwards, so subtracting len makes the blade stand up from its root.
                c.DrawLine(x, y, x + lean, y - len, blade);
            }
        });
    }

    private static byte[] Earth()
    {
        var n = new TileNoise("terra", 4, 5);
        // 32 cells over 256 px put the coarsest grain at 8 px; it only varies the brightness,
        // between 0.85 and 1.15.
        var fine = new TileNoise("terra/grao", 32, 2);
        var p = new Pixels(Size, Size);
        p.Fill((u, v) => Pixels.Scale(Pixels.Mix(C(0x6A4A2C), C(0x9A7248), n.At(u, v) * 1.5f - 0.25f), 0.85f + 0.3f * fine.At(u, v)));
        return p.Finish(c =>
        {
            var rng = Rng.For("terra/pedras");
            for (int i = 0; i < 60; i++)
            {
                float x = rng.Range(0, Size), y = rng.Range(0, Size), r = rng.Range(2, 5);
                using var stone = Ink.Fill(Pixels.Mix(C(0x7A6A5A), C(0xB0A090), (float)rng.NextDouble()));
                c.DrawOval(x, y, r * 1.3f, r, stone);
                using var shade = Ink.Fill(new SKColor(0, 0, 0, 60));
                // Drawn after the stone and within its lower edge, so it reads as the stone's own
                // shaded underside.
                c.DrawOval(x + 1, y + r * 0.6f, r * 1.2f, r * 0.35f, shade);
            }
        });
    }

    private static byte[] Water()
    {
        var n = new TileNoise("agua", 3, 4);
        var ripple = new TileNoise("agua/ondas", 6, 3);
        var p = new Pixels(Size, Size);
        p.Fill((u, v) =>
        {
            // Folds the noise so that 0.5 becomes a crest of 1 and both extremes fall to 0. The
            // offset added to u is itself periodic noise, so the bent ripples still join at the
            // edges.
            float ridge = 1 - MathF.Abs(2 * ripple.At(u + n.At(u, v) * 0.3f, v) - 1);
            // The power narrows crests to thin bright lines: noise of 0.4 folds to 0.8, which
            // drops to about 0.26.
            ridge = MathF.Pow(ridge, 6);
            SKColor deep = Pixels.Mix(C(0x1A5A7A), C(0x2A8AA0), n.At(u, v));
            return Pixels.Mix(deep, C(0xB8E8F0), ridge * 0.8f);
        });
        return p.Finish();
    }

    private static byte[] Wallpaper()
    {
        var stain = new TileNoise("papel/manchas", 3, 4);
        var p = new Pixels(Size, Size);
        p.Fill((u, v) =>
        {
            float x = u * Size;
            // wide stripes of two yellows every 32 px with a thin darker line between them
            int stripe = (int)(x / 32) % 2;
            // Eight stripes fit in 256 px, an even number, so the two yellows still alternate
            // across the edge.
            SKColor baseColour = stripe == 0 ? C(0xD8C878) : C(0xCCBA66);
            // Pixel centres lie at 0.5, 1.5 and so on, so this darkens just the first column of
            // each stripe.
            if (x % 32 < 1.5f) baseColour = C(0xB0A050);
            float s = stain.At(u, v);
            // The extra darkening starts from zero at s = 0.3, which avoids a hard rim: s = 0.5
            // gives 0.98 and s = 0.2 gives 0.86.
            return Pixels.Scale(baseColour, 0.88f + 0.2f * s - (s < 0.3f ? (0.3f - s) * 0.6f : 0));
        });
        return p.Finish(c =>
        {
            using var motif = Ink.Fill(new SKColor(0xA8, 0x98, 0x48, 0x90));
            for (int y = 0; y < Size; y += 32)
            {
                for (int x = 0; x < Size; x += 32)
                {
                    // Odd columns sit 16 px lower, which staggers the motif. Each diamond stays
                    // inside its 32 px cell, so none crosses the edge.
                    float cx = x + 16, cy = y + (x / 32 % 2 == 0 ? 8 : 24);
                    using var diamond = Ink.Polygon(new SKPoint(cx, cy - 5), new SKPoint(cx + 4, cy), new SKPoint(cx, cy + 5), new SKPoint(cx - 4, cy));
                    c.DrawPath(diamond, motif);
                }
            }
        });
    }

    private static byte[] Carpet()
    {
        var n = new TileNoise("carpete", 4, 3);
        // 64 cells over 256 px make the coarsest fibre 4 px wide.
        var fibre = new TileNoise("carpete/fibra", 64, 2);
        var p = new Pixels(Size, Size);
        p.Fill((u, v) =>
        {
            SKColor b = Pixels.Mix(C(0x8A7A4A), C(0xA89A62), n.At(u, v));
            float damp = n.At(u * 0.5f + 0.3f, v * 0.5f);
            return Pixels.Scale(b, (0.8f + 0.35f * fibre.At(u, v)) * (damp < 0.35f ? 0.8f : 1f));
        });
        return p.Finish();
    }

    private static byte[] CeilingTiles()
    {
        var n = new TileNoise("forro", 8, 2);
        var p = new Pixels(Size, Size);
        p.Fill((u, v) => Pixels.Scale(C(0xE4E0D2), 0.9f + 0.12f * n.At(u, v)));
        return p.Finish(c =>
        {
            var rng = Rng.For("forro/furos");
            using var hole = Ink.Fill(new SKColor(0x90, 0x8C, 0x80));
            for (int i = 0; i < 700; i++) c.DrawCircle(rng.Range(0, Size), rng.Range(0, Size), rng.Range(0.6f, 1.3f), hole);
            using var grid = Ink.Stroke(C(0x8A8A86), 4);
            using var shade = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0x90), 2);
            // Lines at 0, 128 and 256 divide the surface into 2 × 2 panels. The 4 px grid line is
            // centred on the edge, so half of it shows on either side of the join.
            for (int k = 0; k <= Size; k += 128)
            {
                c.DrawLine(k, 0, k, Size, grid);
                c.DrawLine(0, k, Size, k, grid);
                c.DrawLine(k + 3, 0, k + 3, Size, shade);
                c.DrawLine(0, k + 3, Size, k + 3, shade);
            }
        });
    }

    private static byte[] Concrete()
    {
        var n = new TileNoise("concreto", 4, 6);
        var p = new Pixels(Size, Size);
        // A persistence of 0.6 instead of the default 0.5 gives the fine octaves more weight, for
        // a rougher surface.
        p.Fill((u, v) => Pixels.Mix(C(0x7A7A76), C(0xA8A8A2), n.At(u, v, 0.6f) * 1.4f - 0.2f));
        return p.Finish(c =>
        {
            var rng = Rng.For("concreto/detalhes");
            for (int i = 0; i < 400; i++)
            {
                using var dot = Ink.Fill(rng.Chance(0.5) ? new SKColor(0x50, 0x50, 0x4C, 0x90) : new SKColor(0xC8, 0xC8, 0xC2, 0x90));
                c.DrawCircle(rng.Range(0, Size), rng.Range(0, Size), rng.Range(0.5f, 1.5f), dot);
            }
            using var crack = Ink.Stroke(new SKColor(0x40, 0x40, 0x3C, 0xB0), 1.5f);
            using var path = new SKPath();
            var at = new SKPoint(rng.Range(0, Size), rng.Range(0, Size));
            path.MoveTo(at);
            for (int k = 0; k < 12; k++)
            {
                // Each step goes right by at most 14 px, so twelve steps span at most 168 px, less
                // than one tile, and the wrapped copies can carry the crack over the edge.
                at = new SKPoint(at.X + rng.Range(4, 14), at.Y + rng.Range(-8, 8));
                path.LineTo(at);
            }
            c.DrawPath(path, crack);
        });
    }

    private static byte[] Metal()
    {
        // Two cells across and 32 down make the coarsest cells 128 × 8 px, which gives horizontal
        // brush streaks.
        var brush = new TileNoise("metal", 2, 4, 16);
        var p = new Pixels(Size, Size);
        p.Fill((u, v) => Pixels.Mix(C(0x7E8690), C(0xB8C0C8), brush.At(u, v) * 1.5f - 0.25f));
        return p.Finish(c =>
        {
            using var seam = Ink.Stroke(C(0x4A5058), 3);
            using var light = Ink.Stroke(C(0xD8DEE4), 1.5f);
            // Seams are drawn on the top and left only; the neighbouring tile supplies the other
            // two sides.
            c.DrawLine(0, 1.5f, Size, 1.5f, seam);
            c.DrawLine(1.5f, 0, 1.5f, Size, seam);
            c.DrawLine(0, 4, Size, 4, light);
            foreach (var (x, y) in new[] { (12f, 12f), (Size - 12f, 12f), (12f, Size - 12f), (Size - 12f, Size - 12f), (Size / 2f, 12f), (Size / 2f, Size - 12f) })
            {
                using var rivet = Ink.Fill(C(0x9AA2AA));
                c.DrawCircle(x, y, 4.5f, rivet);
                using var edge = Ink.Stroke(C(0x4A5058), 1.5f);
                c.DrawCircle(x, y, 4.5f, edge);
                using var hi = Ink.Fill(C(0xE8EEF4));
                // The highlight sits up and to the left of the rivet's centre and goes on last,
                // over the face and its rim.
                c.DrawCircle(x - 1.5f, y - 1.5f, 1.5f, hi);
            }
        });
    }

    private static byte[] Rust()
    {
        var n = new TileNoise("ferrugem", 4, 6);
        var spots = new TileNoise("ferrugem/manchas", 6, 3);
        var p = new Pixels(Size, Size);
        p.Fill((u, v) =>
        {
            float r = spots.At(u, v);
            SKColor rust = Pixels.Mix(C(0x6A2E14), C(0xB85A24), n.At(u, v, 0.65f) * 1.5f - 0.2f);
            // Swapping u and v reuses the same noise as an unrelated-looking pattern for the bare
            // metal.
            SKColor metal = Pixels.Mix(C(0x5A5E62), C(0x8A9096), n.At(v, u));
            // Blends over the noise range 0.32 to 0.42, where 0.37 is half metal and half rust;
            // the blend reaches full rust exactly where the first branch takes over.
            return r > 0.42f ? rust : Pixels.Mix(metal, rust, (r - 0.32f) * 10);
        });
        return p.Finish();
    }

    private static byte[] Brick()
    {
        var n = new TileNoise("tijolo", 8, 4);
        const int rows = 8, perRow = 4;
        float bh = Size / (float)rows, bw = Size / (float)perRow;
        var tones = new SKColor[rows * perRow];
        var rng = Rng.For("tijolo/cores");
        // Tones are drawn before Fill, because its threads run in no fixed order and must not
        // share the generator.
        for (int i = 0; i < tones.Length; i++) tones[i] = Pixels.Mix(C(0x8A3222), C(0xB8563A), (float)rng.NextDouble());
        var p = new Pixels(Size, Size);
        p.Fill((u, v) =>
        {
            float x = u * Size, y = v * Size;
            int row = (int)(y / bh);
            // Odd rows shift by half a brick and wrap round. In row 1, x = 240.5 becomes 16.5 and
            // x = 10.5 becomes 42.5, both in column 0, so the brick cut by the edge has one tone.
            float shifted = (x + (row % 2) * bw / 2) % Size;
            int col = (int)(shifted / bw);
            float lx = shifted - col * bw, ly = y - row * bh;
            bool mortar = lx < 3 || ly < 3;
            float k = 0.85f + 0.3f * n.At(u, v);
            // Mortar takes the first 3 px of each cell on the left and top; the next 3 px down are
            // lightened as the brick's upper edge.
            return mortar ? Pixels.Scale(C(0xB8B0A0), k) : Pixels.Scale(tones[row * perRow + col], k * (ly < 6 ? 1.1f : 1f));
        });
        return p.Finish();
    }

    private static byte[] Wood()
    {
        var grain = new TileNoise("madeira", 2, 4, 8);
        const int planks = 4;
        var tones = new[] { C(0x8A5A30), C(0x9A6838), C(0x7E5028), C(0xA0703E) };
        var p = new Pixels(Size, Size);
        p.Fill((u, v) =>
        {
            int plank = (int)(u * planks);
            float local = u * planks - plank;
            // Six cycles run across each plank, and the noise shifts their phase by up to eight
            // more, which bends the straight lines into grain.
            float g = MathF.Sin((local * 6 + grain.At(u, v) * 8 + plank) * MathF.PI * 2);
            SKColor c = Pixels.Scale(tones[plank], 0.88f + 0.12f * g);
            // A plank is 64 px wide, so these limits catch its first and last column and give a 2
            // px dark gap between neighbours.
            if (local < 0.02f || local > 0.985f) c = C(0x3A2414);
            return c;
        });
        return p.Finish();
    }

    private static byte[] GalleryWall()
    {
        var n = new TileNoise("galeria/parede", 4, 5);
        var p = new Pixels(Size, Size);
        p.Fill((u, v) => Pixels.Mix(C(0xD8D0C4), C(0xEAE4DA), n.At(u, v, 0.55f)));
        return p.Finish();
    }

    private static byte[] GalleryFloor()
    {
        var vein = new TileNoise("galeria/marmore", 3, 5);
        var p = new Pixels(Size, Size);
        p.Fill((u, v) =>
        {
            // Halves of u and v make a 2 × 2 chequer; the tile is dark when exactly one of the two
            // indices is 1.
            bool dark = ((int)(u * 2) + (int)(v * 2)) % 2 == 1;
            float r = 1 - MathF.Abs(2 * vein.At(u + v * 0.3f, v) - 1);
            SKColor stone = dark ? C(0x3A3A44) : C(0xE8E6E0);
            SKColor veinColour = dark ? C(0x8A8A98) : C(0x9A968C);
            // The tenth power leaves only noise close to 0.5 visible as a vein: r = 0.9 already
            // falls to a blend of about 0.31.
            SKColor c = Pixels.Mix(stone, veinColour, MathF.Pow(r, 10) * 0.9f);
            float lu = u * 2 % 1, lv = v * 2 % 1;
            // Each floor tile is 128 px, so the joint is the single pixel whose centre lies at 0.5
            // / 128.
            if (lu < 0.008f || lv < 0.008f) c = C(0x6A6A70);
            return c;
        });
        return p.Finish();
    }
}
