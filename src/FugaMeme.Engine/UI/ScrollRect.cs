using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>
/// A view of <see cref="content"/> through <see cref="viewport"/> (give the viewport a <see cref="RectMask2D"/> to
/// clip). The content moves with the wheel and by dragging, only along the enabled axes, never past its edges, and
/// with <see cref="inertia"/> it glides on after a drag. Normalized positions run from 0 to 1: vertical 1 at the
/// top, 0 at the bottom; horizontal 0 at the left. Content no larger than the view stays at the top (left).
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    Scrollbar? _vBar, _hBar;
    readonly Action<float> _onVBar, _onHBar;
    bool _dragging, _syncing;
    Vector2 _pointerStart, _contentStart, _lastPosition, _lastNormalized = new(-1, -1);

    public RectTransform? content;
    /// <summary>The visible area; this element's own rectangle unless set.</summary>
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public bool inertia = true;
    /// <summary>Share of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity = 40f;
    /// <summary>Content speed in its parent's units per second.</summary>
    public Vector2 velocity;
    public UIEvent<Vector2> onValueChanged { get; } = new();

    public ScrollRect()
    {
        _onVBar = v => OnBar(1, v);
        _onHBar = v => OnBar(0, v);
    }

    public ScrollbarVisibility verticalScrollbarVisibility, horizontalScrollbarVisibility;
    public Scrollbar? verticalScrollbar { get => _vBar; set => Hook(ref _vBar, value, _onVBar); }
    public Scrollbar? horizontalScrollbar { get => _hBar; set => Hook(ref _hBar, value, _onHBar); }

    static void Hook(ref Scrollbar? field, Scrollbar? bar, Action<float> listener)
    {
        field?.onValueChanged.RemoveListener(listener);
        field = bar;
        bar?.onValueChanged.AddListener(listener);
    }

    RectTransform view => viewport ?? gameObject.rectTransform;

    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }
    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    static Vector2 OnAxis(int axis, float d) => axis == 0 ? new Vector2(d, 0) : new Vector2(0, d);

    float GetNormalized(int axis)
    {
        if (content == null) return axis;
        Rect v = view.GetCanvasRect(), c = content.GetCanvasRect();
        float range = Axis(c.size, axis) - Axis(v.size, axis);
        if (range <= 0.001f) return axis; // nothing to scroll: at the top, or at the left
        return Mathf.Clamp01((Axis(v.min, axis) - Axis(c.min, axis)) / range);
    }

    void SetNormalized(int axis, float n)
    {
        if (content == null) return;
        Rect v = view.GetCanvasRect(), c = content.GetCanvasRect();
        float range = Axis(c.size, axis) - Axis(v.size, axis);
        if (range <= 0f) return;
        float wantMin = Axis(v.min, axis) - Mathf.Clamp01(n) * range;
        MoveContent(OnAxis(axis, wantMin - Axis(c.min, axis)));
    }

    /// <summary>Moves the content by a distance in canvas units.</summary>
    void MoveContent(Vector2 canvasDelta)
    {
        if (content == null || canvasDelta == Vector2.Zero) return;
        var s = content.parent?.lossyScale ?? Vector3.One;
        content.anchoredPosition += canvasDelta / new Vector2(s.X, s.Y);
    }

    /// <summary>Puts the content back inside its bounds; returns the canvas distance it had to move.</summary>
    Vector2 Clamp()
    {
        if (content == null) return Vector2.Zero;
        Rect v = view.GetCanvasRect(), c = content.GetCanvasRect();
        var fix = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? horizontal : vertical)) continue;
            float vMin = Axis(v.min, axis), vMax = Axis(v.max, axis), cMin = Axis(c.min, axis), cMax = Axis(c.max, axis);
            float d;
            if (cMax - cMin <= vMax - vMin) d = axis == 1 ? vMax - cMax : vMin - cMin;
            else if (cMin > vMin) d = vMin - cMin;
            else if (cMax < vMax) d = vMax - cMax;
            else d = 0;
            fix += OnAxis(axis, d);
        }
        MoveContent(fix);
        return fix;
    }

    float canvasScale => content?.rootCanvas?.scaleFactor ?? 1f;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || content == null || !isActiveAndEnabled) return;
        _dragging = true;
        velocity = Vector2.Zero;
        _pointerStart = eventData.pressPosition / canvasScale; // the content keeps to the finger from where it pressed
        _contentStart = content.anchoredPosition;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content == null || eventData.button != PointerButton.Left) return;
        var moved = eventData.position / canvasScale - _pointerStart;
        if (!horizontal) moved.X = 0;
        if (!vertical) moved.Y = 0;
        var s = content.parent?.lossyScale ?? Vector3.One;
        content.anchoredPosition = _contentStart + moved / new Vector2(s.X, s.Y);
        Clamp();
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left) _dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (content == null || !isActiveAndEnabled) return;
        float notches = eventData.scrollDelta.Y;
        // The wheel turned away from the user brings the start of the list into view.
        var move = vertical ? new Vector2(0, -notches) : horizontal ? new Vector2(notches, 0) : Vector2.Zero;
        MoveContent(move * scrollSensitivity);
        Clamp();
    }

    protected override void LateUpdate()
    {
        if (content == null) return;
        LayoutRebuilder.Rebuild(content);
        float dt = Time.unscaledDeltaTime;
        if (_dragging)
        {
            if (inertia && dt > 0) velocity = Vector2.Lerp(velocity, (content.anchoredPosition - _lastPosition) / dt, Mathf.Clamp01(dt * 10f));
        }
        else if (inertia && velocity != Vector2.Zero)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.Length() < 1f) velocity = Vector2.Zero;
            content.anchoredPosition += velocity * dt;
        }
        var fix = Clamp();
        if (fix.X != 0) velocity.X = 0;
        if (fix.Y != 0) velocity.Y = 0;
        _lastPosition = content.anchoredPosition;
        SyncBars();
    }

    static void Sync(Scrollbar? bar, ScrollbarVisibility visibility, float size, float value)
    {
        if (bar == null) return;
        bar.size = size;
        bar.value = value;
        bool shown = visibility == ScrollbarVisibility.Permanent || size < 1f;
        if (bar.gameObject.activeSelf != shown) bar.gameObject.SetActive(shown);
    }

    void SyncBars()
    {
        Rect v = view.GetCanvasRect(), c = content!.GetCanvasRect();
        var n = normalizedPosition;
        _syncing = true;
        try
        {
            Sync(_vBar, verticalScrollbarVisibility, c.height > 0 ? Mathf.Clamp01(v.height / c.height) : 1f, n.Y);
            Sync(_hBar, horizontalScrollbarVisibility, c.width > 0 ? Mathf.Clamp01(v.width / c.width) : 1f, n.X);
        }
        finally { _syncing = false; }
        if (n == _lastNormalized) return;
        _lastNormalized = n;
        onValueChanged.Invoke(n);
    }

    void OnBar(int axis, float value)
    {
        if (_syncing || !isActiveAndEnabled) return;
        velocity = Vector2.Zero;
        SetNormalized(axis, value);
    }
}
