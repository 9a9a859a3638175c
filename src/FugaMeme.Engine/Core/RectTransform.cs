using System.Numerics;

namespace FugaMeme.Engine.Core;

/// <summary>
/// Placement of a UI element inside its parent rectangle: anchors (0..1 of the parent), pivot (0..1 of itself),
/// anchored position of the pivot relative to the anchor reference point, and size delta.
/// Units are reference pixels of the canvas (1280 × 720), y up.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);
}
