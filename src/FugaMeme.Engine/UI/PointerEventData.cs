using System.Numerics;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.UI;

/// <summary>
/// One pointer as the event system tracks it: a finger (id = its finger id; on the desktop the mouse is finger 0),
/// or the mouse's right (-2) or middle (-3) button. Positions are screen pixels, origin bottom-left, y up.
/// </summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    public PointerButton button { get; internal set; }
    public Vector2 position { get; internal set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Wheel notches of this frame (y positive away from the user).</summary>
    public Vector2 scrollDelta { get; internal set; }
    /// <summary>The topmost raycast target under the pointer.</summary>
    public GameObject? pointerEnter { get; internal set; }
    /// <summary>The object that took the press (it gets the up and, maybe, the click).</summary>
    public GameObject? pointerPress { get; internal set; }
    public GameObject? pointerDrag { get; internal set; }
    public bool dragging { get; internal set; }
    public bool eligibleForClick { get; internal set; }
    /// <summary>Down handlers set it false to get drags from the first pixel of movement (sliders, the joystick).</summary>
    public bool useDragThreshold { get; set; } = true;

    internal bool pressed;
    internal bool ended;
    internal readonly List<GameObject> hovered = new();

    internal PointerEventData(int pointerId, PointerButton button)
    {
        this.pointerId = pointerId;
        this.button = button;
    }
}
