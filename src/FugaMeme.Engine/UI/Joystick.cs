using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

using Input = FugaMeme.Engine.Input.Input;

/// <summary>
/// The on-screen stick. A pointer pressed on it drives it until released (other fingers are ignored meanwhile):
/// the pointer's offset from the centre of <see cref="background"/>, in radii, clamped to the unit circle, is the
/// input. Without a pointer, W/A/S/D or the arrow keys push it to ±1 per axis (diagonals normalised), unless a text
/// field has the keyboard. The input then keeps only the <see cref="axisOptions"/> axes and reads 0 within
/// <see cref="deadZone"/>; <see cref="snapX"/>/<see cref="snapY"/> turn each axis into -1, 0 or 1 by the input's
/// direction (eight sectors of 45°). The handle follows the input, up to <see cref="handleRange"/> radii.
/// </summary>
public class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    const int NoPointer = int.MinValue;

    float _deadZone;
    int _pointerId = NoPointer;
    Vector2 _pointer;

    /// <summary>The base; this element unless set.</summary>
    public RectTransform? background;
    public RectTransform? handle;
    public float handleRange = 1f;
    public AxisOptions axisOptions = AxisOptions.Both;
    public bool snapX, snapY;
    public bool keyboardInput = true;

    public float deadZone { get => _deadZone; set => _deadZone = Mathf.Clamp01(MathF.Abs(value)); }

    /// <summary>A pointer holds the stick.</summary>
    public bool isPressed => _pointerId != NoPointer;

    public float Horizontal => snapX ? Snap(input.X, true) : input.X;
    public float Vertical => snapY ? Snap(input.Y, false) : input.Y;
    public Vector2 Direction => new(Horizontal, Vertical);

    public RectTransform rectTransform => gameObject.rectTransform;
    RectTransform area => background ?? rectTransform;

    /// <summary>The stick's position in the unit circle after axis options and dead zone.</summary>
    Vector2 input
    {
        get
        {
            var v = isPressed ? _pointer : keyboardInput ? Keys() : Vector2.Zero;
            if (axisOptions == AxisOptions.Horizontal) v.Y = 0;
            else if (axisOptions == AxisOptions.Vertical) v.X = 0;
            float m = v.Length();
            if (m <= _deadZone) return Vector2.Zero;
            return m > 1f ? v / m : v;
        }
    }

    Vector2 Keys()
    {
        if (gameObject.World.GetSystem<EventSystem>().isEditingText) return Vector2.Zero;
        static float Pair(KeyCode plus, KeyCode plusArrow, KeyCode minus, KeyCode minusArrow)
            => (Input.GetKey(plus) || Input.GetKey(plusArrow) ? 1f : 0f) - (Input.GetKey(minus) || Input.GetKey(minusArrow) ? 1f : 0f);
        var v = new Vector2(Pair(KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow), Pair(KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow));
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    float Snap(float value, bool horizontalAxis)
    {
        if (value == 0) return 0;
        if (axisOptions != AxisOptions.Both) return MathF.Sign(value);
        var v = input;
        float fromUp = MathF.Acos(Math.Clamp(v.Y / v.Length(), -1f, 1f)) * Mathf.Rad2Deg;
        bool zero = horizontalAxis ? fromUp < 22.5f || fromUp > 157.5f : fromUp > 67.5f && fromUp < 112.5f;
        return zero ? 0 : MathF.Sign(value);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isPressed) return;
        _pointerId = eventData.pointerId;
        eventData.useDragThreshold = false;
        Follow(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.pointerId == _pointerId) Follow(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.pointerId != _pointerId) return;
        _pointerId = NoPointer;
        _pointer = Vector2.Zero;
    }

    void Follow(Vector2 screenPoint)
    {
        var r = area.rect;
        var radius = r.size / 2;
        if (radius.X <= 0 || radius.Y <= 0) return;
        _pointer = (area.ScreenToLocalPoint(screenPoint) - r.center) / radius;
    }

    protected override void LateUpdate()
    {
        if (handle != null) handle.anchoredPosition = input * (area.rect.size / 2) * handleRange;
    }

    protected override void OnDisable()
    {
        _pointerId = NoPointer;
        _pointer = Vector2.Zero;
    }
}
