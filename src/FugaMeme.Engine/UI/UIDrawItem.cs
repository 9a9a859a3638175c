using System.Numerics;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>
/// One graphic to draw, ready for a backend (see <see cref="Canvas"/>): <paramref name="rect"/> and
/// <paramref name="clip"/> in screen pixels (origin bottom-left, y up), the final <paramref name="color"/> (colour ×
/// tint × group alpha, clamped to 0..1), and <paramref name="scale"/>, the screen pixels per canvas unit of this
/// graphic (font sizes, slice borders and outline widths are multiplied by it).
/// </summary>
public readonly record struct UIDrawItem(Graphic graphic, Rect rect, Rect? clip, Color color, Vector2 scale, bool raycastTarget)
{
    /// <summary>Whether a pointer at <paramref name="screenPoint"/> hits this graphic.</summary>
    public bool Hits(Vector2 screenPoint) => raycastTarget && rect.Contains(screenPoint) && (clip is not { } c || c.Contains(screenPoint));
}
