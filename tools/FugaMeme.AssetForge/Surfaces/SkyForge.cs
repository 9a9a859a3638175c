/*
 * Paints the panoramas in parallel and hands each PNG to the sink. Day, LateAfternoon and Night
 * only supply colour stops, a sun direction and cloud settings; Paint does the work for each
 * pixel. It lays down gradient, glow, disc and clouds in that order, so clouds can cover the sun,
 * and an overlay such as the stars comes last. Direction and Sun must keep the same axes, because
 * their dot product decides where the disc appears.
 */
using System.Numerics;
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Surfaces;

/// <summary>
/// The three skies as equirectangular panoramas, 1024 × 512: x is the heading (0 at the left edge, the picture
/// wraps round), y the elevation from +90° at the top row to -90° at the bottom, the horizon on the middle row.
/// </summary>
public static class SkyForge
{
    public const int Width = 1024, Height = 512;

    public static readonly (string File, Func<byte[]> Paint)[] Skies =
    [
        ("Textures/Ceu/ceu_dia.png", Day),
        ("Textures/Ceu/ceu_fim_tarde.png", LateAfternoon),
        ("Textures/Ceu/ceu_noite.png", Night),
    ];

    public static void Run(AssetSink sink) => Parallel.ForEach(Skies, s => sink.Write(s.File, s.Paint()));

    private static Vector3 Direction(float u, float v)
    {
        // Gives a unit vector: u = 0.25, v = 0.5 is heading 90° on the horizon, or (1, 0, 0).
        float heading = u * 2 * MathF.PI, elevation = (0.5f - v) * MathF.PI;
        return new Vector3(MathF.Sin(heading) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(heading) * MathF.Cos(elevation));
    }

    private static float Elevation(float v) => (0.5f - v) * 180f;

    /// <summary>
    /// Stops must be in rising order of At; elevations beyond either end take the end colour. In
    /// the day sky 12.5° lies halfway between the stops at 0 and 25.
    /// </summary>
    private static SKColor Gradient(float e, (float At, SKColor Colour)[] stops)
    {
        if (e <= stops[0].At) return stops[0].Colour;
        for (int i = 1; i < stops.Length; i++)
            if (e <= stops[i].At) return Pixels.Mix(stops[i - 1].Colour, stops[i].Colour, (e - stops[i - 1].At) / (stops[i].At - stops[i - 1].At));
        return stops[^1].Colour;
    }

    /// <summary>
    /// a may be larger than b, which turns the ramp round: Smoothstep(60, 8, e) is 0 at 60, 0.5 at
    /// 34 and 1 at 8. The two must differ, since their difference is the divisor.
    /// </summary>
    private static float Smoothstep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static byte[] Paint(string seed, (float, SKColor)[] stops, Vector3 sun, float sunSize, SKColor sunColour, SKColor cloudLight, SKColor cloudDark, float cover, Action<SKCanvas>? overlay = null)
    {
        var clouds = new TileNoise(seed, 6, 6, 0.5f);
        var p = new Pixels(Width, Height);
        p.Fill((u, v) =>
        {
            float e = Elevation(v);
            SKColor sky = Gradient(e, stops);
            Vector3 dir = Direction(u, v);
            float toSun = Vector3.Dot(dir, sun);
            // The low power spreads a wide halo and the high one a tight core: 20° from the sun
            // the first adds about 0.28 and the second almost nothing. Sums above 1 are clamped by
            // Mix.
            float glow = MathF.Pow(MathF.Max(0, toSun), 12) * 0.6f + MathF.Pow(MathF.Max(0, toSun), 300) * 0.9f;
            sky = Pixels.Mix(sky, sunColour, glow);
            // sunSize is the disc's angular radius in radians; 0.035 is about 2°.
            if (toSun > MathF.Cos(sunSize)) sky = sunColour;
            if (e > 1)
            {
                // clouds thin out towards the zenith and are squashed near the horizon as a dome would show them
                float band = Smoothstep(60, 8, e) * Smoothstep(1, 6, e);
                // u is not scaled, so the noise still meets itself where the panorama wraps round.
                float d = clouds.At(u, v * 2.2f, 0.55f);
                // More cover lowers the threshold: 0.62 starts clouds at noise 0.38 and makes them
                // full at 0.56, while 0.3 needs 0.7 and 0.88.
                float amount = Smoothstep(1 - cover, 1 - cover + 0.18f, d) * band;
                // A second sample a little to the side acts as a slope: where the noise rises
                // towards it, the cloud takes more of the dark colour.
                float shade = clouds.At(u + 0.01f, v * 2.2f + 0.02f, 0.55f);
                SKColor cloud = Pixels.Mix(cloudLight, cloudDark, Math.Clamp((shade - d) * 6 + 0.35f, 0, 1));
                sky = Pixels.Mix(sky, cloud, amount * 0.95f);
            }
            return sky;
        });
        return p.Finish(overlay);
    }

    private static Vector3 Sun(float heading, float elevation)
    {
        float h = heading * MathF.PI / 180, e = elevation * MathF.PI / 180;
        return new Vector3(MathF.Sin(h) * MathF.Cos(e), MathF.Sin(e), MathF.Cos(h) * MathF.Cos(e));
    }

    private static byte[] Day() => Paint("ceu/dia",
        [(-90, Ink.Hex(0x6A7A6A)), (-2, Ink.Hex(0xA8C0C8)), (0, Ink.Hex(0xC8E4F4)), (25, Ink.Hex(0x7AB4EC)), (90, Ink.Hex(0x2A62C4))],
        Sun(110, 55), 0.035f, Ink.Hex(0xFFFCE8), Ink.Hex(0xFFFFFF), Ink.Hex(0xA8B4C8), 0.62f);

    private static byte[] LateAfternoon() => Paint("ceu/tarde",
        [(-90, Ink.Hex(0x3A2A30)), (-2, Ink.Hex(0x8A5A50)), (0, Ink.Hex(0xFFB86A)), (12, Ink.Hex(0xF0785A)), (40, Ink.Hex(0x8A4A8A)), (90, Ink.Hex(0x2A2460))],
        Sun(250, 6), 0.045f, Ink.Hex(0xFFE0A0), Ink.Hex(0xFFB0A0), Ink.Hex(0x6A3A6A), 0.5f);

    private static byte[] Night() => Paint("ceu/noite",
        [(-90, Ink.Hex(0x04060C)), (-2, Ink.Hex(0x0C1424)), (0, Ink.Hex(0x1C2C4C)), (30, Ink.Hex(0x0E1630)), (90, Ink.Hex(0x04060E))],
        Sun(60, 38), 0.03f, Ink.Hex(0xF0F0E0), Ink.Hex(0x2A3450), Ink.Hex(0x0A0E1A), 0.3f,
        c =>
        {
            var rng = Rng.For("ceu/estrelas");
            for (int i = 0; i < 1400; i++)
            {
                // Stops at row 250.9, just above the horizon on row 256.
                float x = rng.Range(0, Width), y = rng.Range(0, Height * 0.49f);
                float b = (float)rng.NextDouble();
                // One value drives tint, opacity and radius together, so faint stars are also
                // small; squaring it in the alpha keeps middling stars dim, with b = 0.5 giving
                // 131.
                using var star = Ink.Fill(new SKColor(255, 255, (byte)(220 + 35 * b), (byte)(90 + 165 * b * b)));
                c.DrawCircle(x, y, 0.5f + b * 1.1f, star);
            }
        });
}
