using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Demo;

/// <summary>Rounded rectangles for nine-slice images, drawn in code: the corners keep their radius at any size.</summary>
public static class RoundedSprites
{
    /// <summary>A 64-pixel rounded square of <paramref name="fill"/> with a rim of <paramref name="border"/>
    /// (<paramref name="borderWidth"/> pixels); the slice border is the radius plus four pixels.</summary>
    public static Sprite Create(float radius, Color fill, Color border, float borderWidth, out Vector4 slice)
    {
        const int size = 64;
        var t = new Texture2D(size, size, "rounded");
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Signed distance to the rounded rectangle's edge, negative inside.
            float qx = MathF.Abs(x + 0.5f - size / 2f) - (size / 2f - radius);
            float qy = MathF.Abs(y + 0.5f - size / 2f) - (size / 2f - radius);
            float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length() + MathF.Min(MathF.Max(qx, qy), 0) - radius;
            float coverage = Math.Clamp(0.5f - outside, 0f, 1f);
            float rim = borderWidth > 0 ? Math.Clamp(outside + borderWidth + 0.5f, 0f, 1f) : 0f;
            // The rim laid over the fill ("over" compositing), both cut by the shape's edge.
            float fa = fill.a * coverage, ba = border.a * rim * coverage;
            float a = ba + fa * (1f - ba);
            float wb = a > 0f ? ba / a : 0f, wf = 1f - wb;
            var c = new Color(border.r * wb + fill.r * wf, border.g * wb + fill.g * wf, border.b * wb + fill.b * wf);
            int i = (y * size + x) * 4;
            px[i] = B(c.r); px[i + 1] = B(c.g); px[i + 2] = B(c.b); px[i + 3] = B(a);
        }
        t.SetPixels(px);
        float s = MathF.Ceiling(radius) + 4f;
        slice = new Vector4(s, s, s, s);
        return new Sprite(t, new RectangleF(0, 0, size, size), new Vector2(0.5f, 0.5f), "rounded");
    }

    static byte B(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
