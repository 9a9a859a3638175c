using System.Numerics;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// Coarse cells of the screen, each with the view depth of the nearest opaque surface known to cover it whole, so
/// that a surface can be left out when every cell under it is covered nearer than its own nearest point. Rectangles
/// are in pixels; what is covered is judged by the cells fully inside a rectangle, what is tested by every cell it
/// touches, so both err on the side of drawing.
/// </summary>
internal sealed class CoverageGrid
{
    const int CellPixels = 8;

    int _columns, _rows;
    float[] _depth = [];

    public void Clear(int width, int height)
    {
        _columns = (width + CellPixels - 1) / CellPixels;
        _rows = (height + CellPixels - 1) / CellPixels;
        if (_depth.Length < _columns * _rows) _depth = new float[_columns * _rows];
        Array.Fill(_depth, float.PositiveInfinity, 0, _columns * _rows);
    }

    /// <summary>Marks the cells inside <paramref name="min"/>..<paramref name="max"/> as covered no farther than <paramref name="depth"/>.</summary>
    public void Cover(Vector2 min, Vector2 max, float depth)
    {
        int c0 = Math.Max(0, (int)MathF.Ceiling(min.X / CellPixels)), c1 = Math.Min(_columns, (int)MathF.Floor(max.X / CellPixels));
        int r0 = Math.Max(0, (int)MathF.Ceiling(min.Y / CellPixels)), r1 = Math.Min(_rows, (int)MathF.Floor(max.Y / CellPixels));
        for (int r = r0; r < r1; r++)
        for (int c = c0; c < c1; c++)
        {
            ref float d = ref _depth[r * _columns + c];
            if (depth < d) d = depth;
        }
    }

    /// <summary>Whether every cell <paramref name="min"/>..<paramref name="max"/> touches on the screen is covered nearer than <paramref name="depth"/>.</summary>
    public bool Hides(Vector2 min, Vector2 max, float depth)
    {
        int c0 = Math.Max(0, (int)MathF.Floor(min.X / CellPixels)), c1 = Math.Min(_columns, (int)MathF.Ceiling(max.X / CellPixels));
        int r0 = Math.Max(0, (int)MathF.Floor(min.Y / CellPixels)), r1 = Math.Min(_rows, (int)MathF.Ceiling(max.Y / CellPixels));
        if (c0 >= c1 || r0 >= r1) return false;
        for (int r = r0; r < r1; r++)
        for (int c = c0; c < c1; c++)
            if (_depth[r * _columns + c] >= depth) return false;
        return true;
    }
}
