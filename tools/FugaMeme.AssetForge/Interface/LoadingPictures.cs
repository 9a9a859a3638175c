/*
 * Paints a wide scene for each map listed in Maps, and Run writes them in parallel under the map's
 * name. Each scene is built from back to front with Scenery's sky, hills, clouds and memes plus
 * its own shapes, and closes with a vignette over everything. The two indoor scenes share Quad for
 * their flat surfaces and use homographies to draw in perspective. Positions are canvas pixels
 * except while such a matrix is in force, so each Save needs its Restore before ordinary drawing
 * goes on.
 */
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Interface;

/// <summary>The loading screen's painted scene of each map, 1280 × 720, named by the map.</summary>
public static class LoadingPictures
{
    public const int Width = 1280, Height = 720;

    /// <summary>
    /// The first item becomes the file name, so it has to be the name the reader of the pictures
    /// uses for the map. A new map needs only a pair here and its paint method.
    /// </summary>
    public static readonly (string Map, Action<SKCanvas> Paint)[] Maps =
    [
        ("Solos_Inundados", FloodedCountryside), ("Backrooms", YellowMaze), ("Industrial", IndustrialYard), ("Galeria_Memes", GalleryHall),
    ];

    public static void Run(AssetSink sink) =>
        Parallel.ForEach(Maps, m => sink.Write($"UI/Loading/{m.Map}.png", Picture.Render(Width, Height, m.Paint)));

    private static SKColor C(uint rgb) => Ink.Hex(rgb);

    private static void FloodedCountryside(SKCanvas c)
    {
        // The y of the waterline. Sky, hills, trees, flood, reflection and streaks follow it, but
        // the barn, fence and meme have fixed coordinates and must be moved by hand.
        const float water = 430;
        Scenery.Sky(c, Width, water, C(0x6AA8E0), C(0xF0E0C0));
        Scenery.Cloud(c, 260, 120, 170, new SKColor(255, 255, 255, 220));
        Scenery.Cloud(c, 880, 90, 220, new SKColor(255, 255, 255, 200));
        Scenery.Cloud(c, 1160, 190, 120, new SKColor(255, 250, 240, 190));
        Scenery.Hills(c, "solos/longe", Width, water - 40, 90, water, C(0x8AAAB0), 4);
        Scenery.Hills(c, "solos/perto", Width, water - 10, 55, water, C(0x5A8A4A), 6);
        // The remainders break up the even step of 82: x shifts by 0, 11 or 22 and the size cycles
        // through 46, 54, 62 and 70. The last tree stands at x 1270, close to the right edge.
        for (int i = 0; i < 16; i++) Scenery.Tree(c, 40 + i * 82 + (i % 3) * 11, water + 2, 46 + (i % 4) * 8, C(0x2E6A2E));
        // the flood: a mirror of the land, darker, with light streaks
        using (var flood = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, water), new SKPoint(0, Height), [C(0x5A9AA8), C(0x1E4A5A)], SKShaderTileMode.Clamp) })
            c.DrawRect(0, water, Width, Height - water, flood);
        c.Save();
        // Set before the flip, so it is in plain canvas coordinates. It keeps the reflection off
        // the land: tree feet at 432 would mirror to 428, just above the waterline.
        c.ClipRect(new SKRect(0, water, Width, Height));
        // Together with the flip below, this maps y to 860 - y. A point at 400 lands at 460, while
        // the waterline at 430 stays where it is.
        c.Translate(0, 2 * water);
        c.Scale(1, -1);
        // The reflection is painted into a layer and blended once at alpha 70 of 255. Fading each
        // shape by itself would make overlapping trees and hills look denser.
        using (var layer = new SKPaint { Color = SKColors.White.WithAlpha(70) })
        {
            c.SaveLayer(layer);
            // Name and measures repeat those of the near hills above, with only the colour
            // changed. The same holds for the trees below; change one copy without the other and
            // the mirror image no longer matches.
            Scenery.Hills(c, "solos/perto", Width, water - 10, 55, water, C(0x3A6A3A), 6);
            for (int i = 0; i < 16; i++) Scenery.Tree(c, 40 + i * 82 + (i % 3) * 11, water + 2, 46 + (i % 4) * 8, C(0x1E4A1E));
            // Merges the layer; the second Restore then drops the flip and the clip, without which
            // all that follows would be upside down.
            c.Restore();
        }
        c.Restore();
        var rng = Rng.For("solos/brilho");
        using (var streak = Ink.Stroke(new SKColor(255, 255, 255, 90), 2))
            for (int i = 0; i < 70; i++)
            {
                // Streaks grow towards the viewer. At y 438 the factor is 0.04, giving 1 to 4
                // pixels, and at the bottom edge it is 1.45, giving 29 to 130. y is drawn first
                // because the length depends on it.
                float y = rng.Range(water + 8, Height), x = rng.Range(0, Width), len = rng.Range(20, 90) * (y - water) / 200;
                c.DrawLine(x, y, x + len, y, streak);
            }
        // half-drowned barn and a fence running into the water
        using (var barn = Ink.Polygon(new SKPoint(900, 520), new SKPoint(900, 420), new SKPoint(980, 360), new SKPoint(1060, 420), new SKPoint(1060, 520)))
            Ink.FillOutlined(c, barn, C(0xB8322A), 5);
        using (var roof = Ink.Polygon(new SKPoint(888, 425), new SKPoint(980, 352), new SKPoint(1072, 425), new SKPoint(1060, 432), new SKPoint(980, 368), new SKPoint(900, 432)))
            Ink.FillOutlined(c, roof, C(0x5A3A2A), 4);
        using (var door = Ink.Stroke(C(0xF0F0F0), 6))
        {
            // The paint is a stroke, so this gives a frame and not a filled door. The two lines
            // after it join its opposite corners.
            c.DrawRect(950, 440, 60, 80, door);
            c.DrawLine(950, 440, 1010, 520, door);
            c.DrawLine(1010, 440, 950, 520, door);
        }
        // Covers the barn's foot, which ends at 520, and extends 20 pixels past each wall, so the
        // building seems to stand in the water.
        using (var waterline = Ink.Fill(new SKColor(0x2A, 0x6A, 0x7A, 230))) c.DrawRect(880, 505, 200, 20, waterline);
        for (int k = 0; k < 9; k++)
        {
            // Posts recede to the right: the first is 70 high and 12 wide at x 120, the ninth 38
            // high and 7.2 wide at x 680. Here y is the foot of the post.
            float x = 120 + k * 70, y = 600 - k * 18, h = 70 - k * 4;
            using var post = Ink.Fill(C(0x6A4A2A));
            c.DrawRect(x, y - h, 12 - k * 0.6f, h, post);
        }
        // Must run inside the posts: about y 560 at the first, which spans 530 to 600, and 425 at
        // the last, which spans 418 to 456.
        using (var rail = Ink.Stroke(C(0x7A5A3A), 6)) c.DrawLine(126, 560, 700, 420, rail);
        Scenery.Meme(c, "Gato Desconfiado", 470, 470, 120);
        Scenery.Vignette(c, Width, Height, 110);
    }

    private static void YellowMaze(SKCanvas c)
    {
        // The back wall's rectangle. Floor, ceiling and side walls all end on its corners, so
        // changing these four values reshapes the room without opening gaps.
        float left = 360, right = 920, top = 210, bottom = 500;
        using (var back = Ink.Fill(C(0xC8B868))) c.DrawRect(left, top, right - left, bottom - top, back);
        // floor, ceiling and walls as perspective quads carrying the game's own textures' look
        Quad(c, new SKPoint(0, Height), new SKPoint(Width, Height), new SKPoint(right, bottom), new SKPoint(left, bottom), C(0x9A8A52), C(0x6A5E38));
        Quad(c, new SKPoint(0, 0), new SKPoint(Width, 0), new SKPoint(right, top), new SKPoint(left, top), C(0xE4E0CC), C(0xB0AC98));
        // The wall's top edge is passed first, so its colours run from ceiling to floor, here from
        // (180, 105) to (180, 610), and not from near to far.
        Quad(c, new SKPoint(0, 0), new SKPoint(left, top), new SKPoint(left, bottom), new SKPoint(0, Height), C(0xD8C878), C(0xA89850));
        Quad(c, new SKPoint(Width, 0), new SKPoint(right, top), new SKPoint(right, bottom), new SKPoint(Width, Height), C(0xD8C878), C(0xA89850));
        using (var stripe = Ink.Stroke(new SKColor(0x9A, 0x8A, 0x40, 120), 3))
        {
            for (int k = 1; k < 12; k++)
            {
                // Goes from the canvas edge at 0 to the back wall at 1, both left out by the loop.
                // At k = 6 the stripes stand at x 180 and 1100, from y 105 to 610.
                float t = k / 12f;
                float lx = left * t, rx = Width - (Width - right) * t;
                c.DrawLine(lx, top * t, lx, Height - (Height - bottom) * t, stripe);
                c.DrawLine(rx, top * t, rx, Height - (Height - bottom) * t, stripe);
            }
        }
        using (var doorway = Ink.Fill(C(0x3A3418)))
        {
            c.DrawRect(590, 300, 100, 200, doorway);
            using var side = Ink.Polygon(new SKPoint(150, 180), new SKPoint(260, 200), new SKPoint(260, 560), new SKPoint(150, 610));
            c.DrawPath(side, doorway);
            using var side2 = Ink.Polygon(new SKPoint(1060, 160), new SKPoint(1000, 178), new SKPoint(1000, 580), new SKPoint(1060, 620));
            c.DrawPath(side2, doorway);
        }
        // fluorescent panels laid out on the ceiling plane
        c.Save();
        // Until the Restore, coordinates are ceiling units from 0 to 10: x runs across, and the
        // second value runs from the canvas edge to the back wall. Equal rectangles therefore
        // shrink with distance.
        c.Concat(Homography.RectToQuad(10, 10, new SKPoint(0, 0), new SKPoint(Width, 0), new SKPoint(right, top), new SKPoint(left, top)));
        using (var glow = new SKPaint { Color = new SKColor(255, 255, 220, 120), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.3f) })
        using (var lamp = Ink.Fill(C(0xFFFFF4)))
        {
            foreach (float z in new[] { 0.8f, 3.6f, 6.2f, 8.4f })
            {
                foreach (float x in new[] { 2.2f, 6.6f })
                {
                    // Extends 0.2 units beyond the lamp on every side and is painted first, so the
                    // light spills round the panel.
                    c.DrawRect(x - 0.2f, z - 0.2f, 1.6f, 1.2f, glow);
                    c.DrawRect(x, z, 1.2f, 0.8f, lamp);
                }
            }
        }
        c.Restore();
        Scenery.Meme(c, "Homem do Sorriso Eterno", 640, 420, 150, 235);
        Scenery.Vignette(c, Width, Height, 150);
    }

    /// <summary>
    /// Corners go round the shape, with a and b on one edge and d and e on the opposite one. The
    /// gradient runs from the middle of the first edge to the middle of the second, so the corner
    /// order decides its direction.
    /// </summary>
    private static void Quad(SKCanvas c, SKPoint a, SKPoint b, SKPoint d, SKPoint e, SKColor near, SKColor far)
    {
        using var path = Ink.Polygon(a, b, d, e);
        var mid = new SKPoint((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        var farMid = new SKPoint((d.X + e.X) / 2, (d.Y + e.Y) / 2);
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(mid, farMid, [near, far], SKShaderTileMode.Clamp) };
        c.DrawPath(path, paint);
    }

    private static void IndustrialYard(SKCanvas c)
    {
        const float ground = 500;
        Scenery.Sky(c, Width, ground, C(0x3A3058), C(0xF09050));
        using (var sun = new SKPaint { Color = C(0xFFD080), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30) })
            c.DrawCircle(980, 420, 70, sun);
        using var factory = Ink.Fill(C(0x2A2634));
        // All the building parts share one flat colour, so chimneys can run into the block at y
        // 300 without a visible seam.
        c.DrawRect(80, 300, 420, 200, factory);
        c.DrawRect(140, 140, 46, 170, factory);
        c.DrawRect(240, 180, 40, 130, factory);
        // Five teeth, each 40 wide, cover x 300 to 500 and end flush with the block's right side.
        for (int k = 0; k < 5; k++) using (var saw = Ink.Polygon(new SKPoint(300 + k * 40, 300), new SKPoint(340 + k * 40, 260), new SKPoint(340 + k * 40, 300))) c.DrawPath(saw, factory);
        var rng = Rng.For("industrial/fumaca");
        // Each start lies 10 pixels above the middle of a chimney top: 140 + 23 = 163 and 240 + 20
        // = 260.
        foreach (var (x, y) in new[] { (163f, 130f), (260f, 170f) })
            for (int k = 0; k < 7; k++)
                Scenery.Cloud(c, x + k * 28 + rng.Range(-6, 6), y - k * 22, 40 + k * 10, new SKColor(0x8A, 0x80, 0x90, (byte)(170 - k * 18)));
        using (var window = Ink.Fill(C(0xFFC860)))
            for (int k = 0; k < 8; k++) c.DrawRect(110 + k * 48, 380, 22, 30, window);
        using (var crane = Ink.Stroke(C(0xE8B020), 10))
        {
            c.DrawLine(820, ground, 820, 150, crane);
            c.DrawLine(700, 170, 1150, 170, crane);
            c.DrawLine(820, 150, 1100, 170, crane);
        }
        using (var cable = Ink.Stroke(C(0x2A2A2A), 3)) c.DrawLine(1050, 170, 1050, 330, cable);
        using (var concrete = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, ground), new SKPoint(0, Height), [C(0x6A6460), C(0x3A3634)], SKShaderTileMode.Clamp) })
            c.DrawRect(0, ground, Width, Height - ground, concrete);
        SKColor[] boxes = [C(0x2A6AB0), C(0xC03A2A), C(0x3A8A4A), C(0xE09A20), C(0x6A4A8A)];
        // (x, y) is the top left corner. Ribs stand every 16 pixels and stop 6 short of the right
        // side, so a box 240 wide gets 14, the last at x + 222.
        void Container(float x, float y, float w, float h, SKColor col)
        {
            using var box = new SKPath();
            box.AddRect(new SKRect(x, y, x + w, y + h));
            Ink.FillOutlined(c, box, col, 4);
            using var rib = Ink.Stroke(Ink.Shade(col, -0.3f), 3);
            for (float rx = x + 14; rx < x + w - 6; rx += 16) c.DrawLine(rx, y + 6, rx, y + h - 6, rib);
        }
        // Later boxes cover earlier ones and the crane's cable. Stacked boxes rest on each other
        // by arithmetic, as in 330 + 90 = 420, so a changed height means moving the box above.
        Container(560, 420, 240, 90, boxes[0]);
        Container(600, 330, 240, 90, boxes[1]);
        Container(820, 420, 240, 90, boxes[2]);
        Container(1000, 320, 240, 100, boxes[3]);
        Container(960, 420, 260, 100, boxes[4]);
        Container(1010, 230, 200, 90, boxes[0]);
        using (var puddle = Ink.Fill(new SKColor(0xF0, 0x9A, 0x60, 90)))
        {
            c.DrawOval(300, 610, 160, 18, puddle);
            c.DrawOval(780, 660, 220, 22, puddle);
        }
        Scenery.Meme(c, "Robô Quebrado", 430, 560, 150);
        Scenery.Vignette(c, Width, Height, 120);
    }

    private static void GalleryHall(SKCanvas c)
    {
        float left = 400, right = 880, top = 200, bottom = 470;
        using (var back = Ink.Fill(C(0xE4DCD0))) c.DrawRect(left, top, right - left, bottom - top, back);
        Quad(c, new SKPoint(0, 0), new SKPoint(left, top), new SKPoint(left, bottom), new SKPoint(0, Height), C(0xF0E8DC), C(0xCEC6B8));
        Quad(c, new SKPoint(Width, 0), new SKPoint(right, top), new SKPoint(right, bottom), new SKPoint(Width, Height), C(0xF0E8DC), C(0xCEC6B8));
        Quad(c, new SKPoint(0, 0), new SKPoint(Width, 0), new SKPoint(right, top), new SKPoint(left, top), C(0xFAF8F2), C(0xDAD6CC));
        // checker floor laid with the same homography the walls use
        SKMatrix floor = Homography.RectToQuad(8, 8, new SKPoint(left, bottom), new SKPoint(right, bottom), new SKPoint(Width + 300, Height), new SKPoint(-300, Height));
        c.Save();
        // Tiles are now one unit square on an 8 by 8 board. Row 0 touches the back wall, and the
        // near edge reaches 300 pixels beyond the canvas on both sides.
        c.Concat(floor);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
            {
                using var tile = Ink.Fill((x + y) % 2 == 0 ? C(0xE8E6E0) : C(0x3A3A44));
                c.DrawRect(x, y, 1, 1, tile);
            }
        c.Restore();
        using (var skylight = new SKPaint { Color = new SKColor(0xC8, 0xE8, 0xFF, 200), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
            c.DrawRect(540, 40, 200, 110, skylight);
        string[] front = ["Sol Sorridente", "Gatão Sério", "Sapo Cantor"];
        // Frames 120 wide at a step of 155 are centred at x 485, 640 and 795, even about the
        // middle of the wall.
        for (int i = 0; i < front.Length; i++) Frame(c, new SKRect(425 + i * 155, 250, 545 + i * 155, 370), front[i]);
        string[] leftWall = ["Pombo Julgador", "Vovó Zangada"];
        string[] rightWall = ["Tijolo Risonho", "Cachorro Caramelo"];
        for (int i = 0; i < 2; i++)
        {
            // t is the depth along a side wall, 0 at the canvas edge and 1 at the back wall. The
            // two frames cover 0.2 to 0.5 and 0.6 to 0.9.
            float t0 = 0.2f + i * 0.4f, t1 = t0 + 0.3f;
            float X(float t) => left * t;
            // Yt and Yb give the frames' upper and lower edges at a depth, so both pictures on a
            // wall lie on the same converging lines. At t 0.2 they are 104 and 510, at 0.5 they
            // are 140 and 495.
            float Yt(float t) => top * t + 80 * (1 - t);
            float Yb(float t) => Height - (Height - bottom) * t - 200 * (1 - t);
            PerspectiveFrame(c, leftWall[i], new SKPoint(X(t0), Yt(t0)), new SKPoint(X(t1), Yt(t1)), new SKPoint(X(t1), Yb(t1)), new SKPoint(X(t0), Yb(t0)));
            float XR(float t) => Width - (Width - right) * t;
            // On this wall the deeper end lies to the left on screen, so t1 comes first. Keeping
            // the order of the left wall would mirror the picture.
            PerspectiveFrame(c, rightWall[i], new SKPoint(XR(t1), Yt(t1)), new SKPoint(XR(t0), Yt(t0)), new SKPoint(XR(t0), Yb(t0)), new SKPoint(XR(t1), Yb(t1)));
        }
        Scenery.Meme(c, "Palhaço Triste", 640, 560, 190);
        Scenery.Vignette(c, Width, Height, 90);
    }

    /// <summary>
    /// r is the picture area; the gilt border lies 10 outside it, so callers must leave that room.
    /// </summary>
    private static void Frame(SKCanvas c, SKRect r, string meme)
    {
        using var frame = new SKPath();
        frame.AddRect(SKRect.Inflate(r, 10, 10));
        Ink.FillOutlined(c, frame, C(0xC89A30), 4);
        using var canvas = Ink.Fill(C(0x2A3440));
        c.DrawRect(r, canvas);
        Scenery.Meme(c, meme, r.MidX, r.MidY, r.Width * 0.95f);
    }

    /// <summary>
    /// Points go top left, top right, bottom right, bottom left as seen on screen. The picture area
    /// of 10 to 130 plus the border of 10 fills the 140 square exactly, so the border lands on the
    /// given corners.
    /// </summary>
    private static void PerspectiveFrame(SKCanvas c, string meme, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3)
    {
        c.Save();
        c.Concat(Homography.RectToQuad(140, 140, p0, p1, p2, p3));
        Frame(c, new SKRect(10, 10, 130, 130), meme);
        c.Restore();
    }
}
