using System.Numerics;
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Core;

/// <summary>
/// Placement of a UI element inside its parent rectangle: anchors (0..1 of the parent), pivot (0..1 of itself),
/// anchored position of the pivot relative to the anchor reference point, and size delta.
/// Units are reference pixels of the canvas (1280 × 720), y up.
/// <para>Layout: the anchors mark two points of the parent's rectangle; the element is as large as the distance
/// between them plus <see cref="sizeDelta"/>, and its pivot sits at the anchors' point interpolated by the pivot plus
/// <see cref="anchoredPosition"/>. The local scale (x, y) scales an element and its children around its pivot;
/// rotation and localPosition play no part. The top element of a canvas covers the whole screen.</para>
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var d = value - offsetMin;
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var d = value - offsetMax;
            sizeDelta += d;
            anchoredPosition += d * pivot;
        }
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
    }

    /// <summary>A fixed size at a point of the parent: anchors and pivot at <paramref name="anchor"/> (0..1 of the
    /// parent, (0, 0) bottom-left), offset by <paramref name="position"/>.</summary>
    public void PlaceAt(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
    }

    /// <summary>The rectangle around the pivot, in this element's own units.</summary>
    public Rect rect => Frame().local;

    /// <summary>The rectangle in canvas units, from the canvas's bottom-left corner, y up.</summary>
    public Rect GetCanvasRect() => Frame().canvasRect;

    /// <summary>The rectangle in screen pixels, from the bottom-left corner, y up (as <c>Input</c> positions).</summary>
    public Rect GetScreenRect() => GetCanvasRect() * ScaleFactor();

    public bool ContainsScreenPoint(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    /// <summary>A screen point in this element's own units, relative to its pivot.</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screenPoint) => Frame().ToLocal(screenPoint / ScaleFactor());

    /// <summary>The canvas at the top of this element's hierarchy, if any.</summary>
    internal Canvas? rootCanvas
    {
        get
        {
            var t = this;
            while (t.parent is RectTransform p) t = p;
            return t.gameObject.GetComponent<Canvas>();
        }
    }

    float ScaleFactor() => rootCanvas?.scaleFactor ?? 1f;

    internal RectFrame Frame()
    {
        if (parent is RectTransform p) return Place(p.Frame());
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas == null) return Place(new RectFrame(Vector2.Zero, Vector2.One, default)); // laid out against an empty parent at the origin
        var size = canvas.size;
        return new RectFrame(pivot * size, Vector2.One, new Rect(-pivot * size, size));
    }

    /// <summary>This element's frame inside a parent whose frame is <paramref name="parentFrame"/>.</summary>
    internal RectFrame Place(in RectFrame parentFrame)
    {
        var pr = parentFrame.local;
        var a = pr.min + pr.size * anchorMin;
        var b = pr.min + pr.size * anchorMax;
        var size = b - a + sizeDelta;
        var pivotAt = a + (b - a) * pivot + anchoredPosition;
        return new RectFrame(
            parentFrame.origin + parentFrame.scale * pivotAt,
            parentFrame.scale * new Vector2(localScale.X, localScale.Y),
            new Rect(-pivot * size, size));
    }
}
