using System.Drawing;
using System.Numerics;
using Color = FugaMeme.Engine.Maths.Color;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// Rounded rectangles for nine-sliced images, drawn in code so that the corners keep their radius at any size: panels,
/// discs (a radius of half the side) and rims.
/// </summary>
public static class RoundedSprites
{
    /// <summary>
    /// A square of <paramref name="size"/> pixels holding a rounded square of <paramref name="radius"/>, antialiased
    /// over one pixel: <paramref name="fill"/> inside, with a rim of <paramref name="border"/>
    /// <paramref name="borderWidth"/> pixels wide laid over it along the edge.
    /// </summary>
    public static Sprite Create(int size, float radius, Color fill, Color border, float borderWidth, string name = "rounded")
    {
        var px = new byte[size * size * 4];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Signed distance to the edge of the rounded square, negative inside.
            float qx = MathF.Abs(x + 0.5f - half) - (half - radius), qy = MathF.Abs(y + 0.5f - half) - (half - radius);
            float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length() + MathF.Min(MathF.Max(qx, qy), 0) - radius;
            float coverage = Math.Clamp(0.5f - outside, 0f, 1f);
            float rim = borderWidth > 0 ? Math.Clamp(outside + borderWidth + 0.5f, 0f, 1f) : 0f;
            // The rim laid over the fill ("over" compositing), the whole cut by the shape's edge.
            float ba = border.a * rim, fa = fill.a * (1f - ba), a = ba + fa;
            float wb = a > 0f ? ba / a : 0f, wf = 1f - wb;
            int i = (y * size + x) * 4;
            px[i] = Color.ToByte(border.r * wb + fill.r * wf);
            px[i + 1] = Color.ToByte(border.g * wb + fill.g * wf);
            px[i + 2] = Color.ToByte(border.b * wb + fill.b * wf);
            px[i + 3] = Color.ToByte(a * coverage);
        }
        var texture = new Texture2D(size, size, name);
        texture.SetPixels(px);
        return new Sprite(texture, new RectangleF(0, 0, size, size), new Vector2(0.5f, 0.5f), name);
    }

    /// <summary>The nine-slice border for a sprite of <paramref name="radius"/>: the corner and the antialiased edge.</summary>
    public static Vector4 Slice(float radius) => new(MathF.Ceiling(radius) + 4f);
}
