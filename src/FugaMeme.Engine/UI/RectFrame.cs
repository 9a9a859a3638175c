using System.Numerics;

namespace FugaMeme.Engine.UI;

/// <summary>
/// Where one element lies in its canvas: <see cref="origin"/> is its pivot in canvas units, <see cref="scale"/> the
/// scale it inherits with its own, <see cref="local"/> its rectangle around the pivot in its own units.
/// </summary>
internal readonly record struct RectFrame(Vector2 origin, Vector2 scale, Rect local)
{
    public Rect canvasRect
    {
        get
        {
            var a = origin + scale * local.min;
            var b = origin + scale * local.max;
            return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
    }

    public Vector2 ToLocal(Vector2 canvasPoint) => (canvasPoint - origin) / Safe(scale);

    static Vector2 Safe(Vector2 s) => new(MathF.Abs(s.X) < 1e-9f ? 1e-9f : s.X, MathF.Abs(s.Y) < 1e-9f ? 1e-9f : s.Y);
}
