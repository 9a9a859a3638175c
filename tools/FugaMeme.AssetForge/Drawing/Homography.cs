using SkiaSharp;

namespace FugaMeme.AssetForge.Drawing;

/// <summary>The perspective matrix that takes a rectangle onto any four-cornered shape (for walls and floors seen at an angle).</summary>
public static class Homography
{
    /// <summary>Maps (0,0),(w,0),(w,h),(0,h) to the corners in the same order.</summary>
    public static SKMatrix RectToQuad(float w, float h, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3)
    {
        // square-to-quad (Heckbert), then scale the rectangle to the unit square
        float dx1 = p1.X - p2.X, dx2 = p3.X - p2.X, dy1 = p1.Y - p2.Y, dy2 = p3.Y - p2.Y;
        float sx = p0.X - p1.X + p2.X - p3.X, sy = p0.Y - p1.Y + p2.Y - p3.Y;
        float g = 0, hh = 0;
        if (MathF.Abs(sx) > 1e-6f || MathF.Abs(sy) > 1e-6f)
        {
            float det = dx1 * dy2 - dx2 * dy1;
            g = (sx * dy2 - dx2 * sy) / det;
            hh = (dx1 * sy - sx * dy1) / det;
        }
        float a = p1.X - p0.X + g * p1.X, b = p3.X - p0.X + hh * p3.X, c = p0.X;
        float d = p1.Y - p0.Y + g * p1.Y, e = p3.Y - p0.Y + hh * p3.Y, f = p0.Y;
        var square = new SKMatrix(a, b, c, d, e, f, g, hh, 1);
        return square.PreConcat(SKMatrix.CreateScale(1 / w, 1 / h));
    }
}
