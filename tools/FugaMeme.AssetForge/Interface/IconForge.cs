/*
 * Paints the icons listed in Icons and writes each as a picture named by its entry. Run goes
 * through the list in parallel, giving each paint method a canvas of its own size in grid units.
 * Most figures are stacked from calls to Shape, which fills and outlines one path, and the action
 * icons begin with Button for the disc underneath. Order within a paint method matters, as later
 * shapes cover earlier ones.
 */
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Interface;

/// <summary>In-play icons and buttons: flat, thick dark outline, drawn on one 64 × 64 grid.</summary>
public static class IconForge
{
    /// <summary>
    /// Nothing scales the canvas, so the coordinates below are pixels. Raising this alone would
    /// leave the drawings in the top left corner.
    /// </summary>
    public const int Size = 64;
    /// <summary>
    /// A stroke is centred on its path, so half of this width falls outside: a disc of radius 28
    /// reaches 30, within the 32 available.
    /// </summary>
    private const float Line = 4;
    private static readonly SKColor Coin = Ink.Hex(0xFFC81A);
    private static readonly SKColor Heart = Ink.Hex(0xE8283A);
    private static readonly SKColor Clock = Ink.Hex(0x2AD4E8);
    private static readonly SKColor Lock = Ink.Hex(0x9AA2AC);

    /// <summary>
    /// The name becomes the file name, so two entries must not share one. The microphone needs
    /// lambdas because its method takes the on or off state as well.
    /// </summary>
    public static readonly (string Name, Action<SKCanvas> Paint)[] Icons =
    [
        ("moeda", PaintCoin), ("coracao", PaintHeart), ("relogio", PaintClock), ("cadeado", PaintPadlock),
        ("microfone_ligado", c => PaintMicrophone(c, true)), ("microfone_desligado", c => PaintMicrophone(c, false)),
        ("seta_objetivo", PaintArrow), ("botao_pular", PaintJump), ("botao_correr", PaintRun), ("botao_parar_tempo", PaintFreeze),
        ("botao_emoticons", PaintEmoticons), ("botao_camera", PaintCamera), ("botao_pausa", PaintPause),
    ];

    public static void Run(AssetSink sink) =>
        Parallel.ForEach(Icons, i => sink.Write($"UI/Icons/{i.Name}.png", Picture.Render(Size, Size, i.Paint)));

    /// <summary>
    /// Strokes after filling so that the outline covers the edge of the fill. The path still
    /// belongs to the caller, who disposes it.
    /// </summary>
    private static void Shape(SKCanvas c, SKPath path, SKColor fill)
    {
        using var f = Ink.Fill(fill);
        c.DrawPath(path, f);
        using var s = Ink.Stroke(Ink.Outline, Line);
        c.DrawPath(path, s);
    }

    /// <summary>The round button every action icon sits on.</summary>
    private static void Button(SKCanvas c, SKColor fill)
    {
        using var disc = Ink.Circle(32, 32, 28);
        Shape(c, disc, fill);
        using var shine = Ink.Stroke(new SKColor(255, 255, 255, 110), 3);
        // Runs from 200 to 270 degrees at radius 22, which puts the highlight on the upper left,
        // inside the outline.
        c.DrawArc(new SKRect(10, 10, 54, 54), 200, 70, false, shine);
    }

    private static void PaintCoin(SKCanvas c)
    {
        using var rim = Ink.Circle(32, 32, 27);
        Shape(c, rim, Coin);
        using var inner = Ink.Stroke(Ink.Hex(0xC08A00), 3);
        c.DrawCircle(32, 32, 19, inner);
        Caption.Draw(c, "$", 32, 42, 40, 30, Ink.Hex(0xFFF0A0), 0.12f);
    }

    private static void PaintHeart(SKCanvas c)
    {
        using var heart = new SKPath();
        // Starts at the bottom tip, climbs the left lobe to the notch at (32, 20) and comes down
        // the right. The right side mirrors the left as 64 - x (control point 6 becomes 58), so
        // edit both sides together.
        heart.MoveTo(32, 54);
        heart.CubicTo(6, 38, 4, 14, 20, 11);
        heart.CubicTo(27, 10, 31, 15, 32, 20);
        heart.CubicTo(33, 15, 37, 10, 44, 11);
        heart.CubicTo(60, 14, 58, 38, 32, 54);
        heart.Close();
        Shape(c, heart, Heart);
        using var shine = Ink.Fill(new SKColor(255, 255, 255, 150));
        c.DrawOval(20, 22, 5, 7, shine);
    }

    private static void PaintClock(SKCanvas c)
    {
        // The face is centred at 34 rather than 32 to make room for the bell: it starts at y 10
        // and the bell ends at 11, so they touch.
        using var face = Ink.Circle(32, 34, 24);
        Shape(c, face, Clock);
        using var bell = new SKPath();
        bell.AddRoundRect(new SKRect(26, 4, 38, 11), 3, 3);
        Shape(c, bell, Clock);
        using var inner = Ink.Circle(32, 34, 17);
        using var white = Ink.Fill(Ink.Hex(0xE8FCFF));
        c.DrawPath(inner, white);
        using var hand = Ink.Stroke(Ink.Outline, Line);
        c.DrawLine(32, 34, 32, 22, hand);
        c.DrawLine(32, 34, 41, 38, hand);
    }

    private static void PaintPadlock(SKCanvas c)
    {
        using var shackle = Ink.Stroke(Ink.Outline, 11);
        // Sweeps the upper half of the oval, ending at y 24. The body's outline also begins there,
        // 26 less half the line width, so shackle and body meet. Widths 11 and 5 leave 3 dark
        // units on each side of the metal.
        c.DrawArc(new SKRect(18, 8, 46, 40), 180, 180, false, shackle);
        using var metal = Ink.Stroke(Ink.Hex(0xC8CED6), 5);
        c.DrawArc(new SKRect(18, 8, 46, 40), 180, 180, false, metal);
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(12, 26, 52, 58), 6, 6);
        Shape(c, body, Lock);
        using var hole = Ink.Fill(Ink.Outline);
        c.DrawCircle(32, 39, 4.5f, hole);
        // Starts inside the circle above, which ends at 43.5, so the two read as one keyhole.
        c.DrawRect(30, 40, 4, 10, hole);
    }

    /// <summary>
    /// Both states share the same microphone. Off differs in its disc colour and in the slash, so
    /// the state can be read without relying on colour.
    /// </summary>
    private static void PaintMicrophone(SKCanvas c, bool on)
    {
        Button(c, on ? Ink.Hex(0x2AB85A) : Ink.Hex(0x5A6470));
        using var capsule = new SKPath();
        capsule.AddRoundRect(new SKRect(25, 12, 39, 38), 7, 7);
        Shape(c, capsule, Ink.White);
        using var stand = Ink.Stroke(Ink.Outline, Line);
        // Sweeping 180 degrees from the right passes through the bottom, giving a cradle whose
        // lowest point (32, 44) is where the stand begins.
        c.DrawArc(new SKRect(19, 22, 45, 44), 0, 180, false, stand);
        c.DrawLine(32, 44, 32, 51, stand);
        c.DrawLine(25, 51, 39, 51, stand);
        if (!on)
        {
            // Drawn last so that it crosses the microphone. The dark stroke of 8 under the red one
            // of 4 leaves a rim of 2 units on each side.
            using var slash = Ink.Stroke(Ink.Outline, 8);
            c.DrawLine(14, 14, 50, 50, slash);
            using var red = Ink.Stroke(Ink.Hex(0xE8283A), 4);
            c.DrawLine(14, 14, 50, 50, red);
        }
    }

    private static void PaintArrow(SKCanvas c)
    {
        // Points run clockwise from the tip and mirror about x 32: 58 pairs with 6, and 42 with
        // 22.
        using var arrow = Ink.Polygon(new SKPoint(32, 4), new SKPoint(58, 34), new SKPoint(42, 34), new SKPoint(42, 60), new SKPoint(22, 60), new SKPoint(22, 34), new SKPoint(6, 34));
        Shape(c, arrow, Ink.Gold);
    }

    private static void PaintJump(SKCanvas c)
    {
        Button(c, Ink.Gold);
        using var up = Ink.Polygon(new SKPoint(32, 12), new SKPoint(48, 30), new SKPoint(38, 30), new SKPoint(38, 46), new SKPoint(26, 46), new SKPoint(26, 30), new SKPoint(16, 30));
        Shape(c, up, Ink.White);
        using var ground = Ink.Stroke(Ink.Outline, Line);
        c.DrawLine(20, 52, 44, 52, ground);
    }

    private static void PaintRun(SKCanvas c)
    {
        Button(c, Ink.Hex(0xFF8A1A));
        using var shoe = new SKPath();
        shoe.MoveTo(14, 40);
        shoe.LineTo(24, 22);
        shoe.LineTo(34, 24);
        shoe.LineTo(36, 32);
        shoe.LineTo(50, 36);
        shoe.QuadTo(54, 44, 48, 46);
        shoe.LineTo(16, 46);
        shoe.Close();
        Shape(c, shoe, Ink.White);
        using var speed = Ink.Stroke(Ink.Outline, 3);
        // The speed lines begin just inside the disc, whose left edge is near x 5 here, and stop
        // short of the shoe's heel.
        c.DrawLine(8, 24, 18, 24, speed);
        c.DrawLine(6, 32, 15, 32, speed);
    }

    private static void PaintFreeze(SKCanvas c)
    {
        Button(c, Clock);
        using var st = Ink.Stroke(Ink.Outline, 7);
        using var wh = Ink.Stroke(Ink.White, 3.5f);
        // Three bars through the centre, 60 degrees apart, make a six-armed star. For k = 1 the
        // ends are about (41, 47.6) and (23, 16.4).
        for (int k = 0; k < 3; k++)
        {
            float a = k * MathF.PI / 3;
            var p0 = new SKPoint(32 + MathF.Cos(a) * 18, 32 + MathF.Sin(a) * 18);
            var p1 = new SKPoint(32 - MathF.Cos(a) * 18, 32 - MathF.Sin(a) * 18);
            c.DrawLine(p0, p1, st);
        }
        // A second pass, because drawing each white bar straight after its dark one would let the
        // next dark bar cut across it at the centre.
        for (int k = 0; k < 3; k++)
        {
            float a = k * MathF.PI / 3;
            c.DrawLine(32 + MathF.Cos(a) * 18, 32 + MathF.Sin(a) * 18, 32 - MathF.Cos(a) * 18, 32 - MathF.Sin(a) * 18, wh);
        }
    }

    private static void PaintEmoticons(SKCanvas c)
    {
        Button(c, Ink.Hex(0xB050E0));
        using var face = Ink.Circle(32, 32, 16);
        Shape(c, face, Ink.Gold);
        using var eye = Ink.Fill(Ink.Outline);
        c.DrawCircle(26, 28, 2.6f, eye);
        c.DrawCircle(38, 28, 2.6f, eye);
        using var smile = Ink.Stroke(Ink.Outline, 3);
        c.DrawArc(new SKRect(23, 26, 41, 42), 20, 140, false, smile);
    }

    private static void PaintCamera(SKCanvas c)
    {
        Button(c, Ink.Hex(0x2A3440));
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(13, 22, 51, 46), 5, 5);
        Shape(c, body, Ink.Hex(0xC8CED6));
        using var top = new SKPath();
        // Overlaps the top of the body by 2 units so that the hump joins it; the lens follows
        // last, centred on the body's middle at y 34.
        top.AddRoundRect(new SKRect(24, 16, 38, 24), 2, 2);
        Shape(c, top, Ink.Hex(0xC8CED6));
        using var lens = Ink.Circle(32, 34, 8);
        Shape(c, lens, Ink.Hex(0x2A80D0));
    }

    private static void PaintPause(SKCanvas c)
    {
        Button(c, Ink.Hex(0x2A3440));
        using var bar = new SKPath();
        bar.AddRoundRect(new SKRect(20, 18, 29, 46), 2, 2);
        // Both bars sit in one path, so a single Shape call paints them. They are 6 apart, and the
        // outlines take 2 from each side, leaving a gap of 2.
        bar.AddRoundRect(new SKRect(35, 18, 44, 46), 2, 2);
        Shape(c, bar, Ink.White);
    }
}
