using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>
/// A bar whose handle covers <see cref="size"/> of its track and stands at <see cref="ValueControl.value"/>
/// (0..1; vertical: 1 at the top, 0 at the bottom). Pressing the track brings the handle's centre there; dragging
/// moves it with the pointer. A scroll view sets both from its content, and each change of value is reported.
/// </summary>
public class Scrollbar : ValueControl
{
    float _size = 0.2f, _grab;
    RectTransform? _handleRect;

    /// <summary>The handle; its parent is the track it slides in.</summary>
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    public ScrollbarDirection direction = ScrollbarDirection.BottomToTop;
    public float size { get => _size; set { _size = Mathf.Clamp01(value); UpdateVisuals(); } }

    int axis => direction == ScrollbarDirection.LeftToRight ? 0 : 1;
    float Pick(Vector2 v) => axis == 1 ? v.Y : v.X;

    protected override float Constrain(float v) => Mathf.Clamp01(v);

    protected override void UpdateVisuals()
    {
        if (_handleRect == null) return;
        float lo = value * (1 - _size), hi = lo + _size;
        _handleRect.anchorMin = axis == 1 ? new Vector2(0, lo) : new Vector2(lo, 0);
        _handleRect.anchorMax = axis == 1 ? new Vector2(1, hi) : new Vector2(hi, 1);
    }

    /// <summary>Grabbing the handle keeps it under the pointer where it was taken; the track brings its centre there.</summary>
    protected override void Grab(Vector2 screenPoint)
    {
        var handle = _handleRect?.GetScreenRect();
        _grab = handle is { } h && h.Contains(screenPoint) ? Pick(screenPoint - h.center) : 0f;
    }

    protected override void DragTo(Vector2 screenPoint)
    {
        if (_handleRect?.parent is not RectTransform track) return;
        var area = track.GetScreenRect();
        float length = Pick(area.size), handle = length * _size, travel = length - handle;
        if (travel > 0) value = (Pick(screenPoint) - _grab - Pick(area.min) - handle / 2) / travel;
    }
}
