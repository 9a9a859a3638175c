using System.Numerics;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Input;

/// <summary>
/// Keys, mouse and touches of the current world's frame. The backend calls <see cref="BeginFrame"/> once per frame,
/// right before <see cref="World.Tick"/>; what went down or up in that frame reads true for the whole frame (and
/// after it, until the next one begins). On the desktop the mouse's left button is touch 0: a drag is a moving touch.
/// Positions are screen pixels with the origin at the bottom-left and y up.
/// </summary>
public static class Input
{
    static InputState State
    {
        get
        {
            var w = World.Current;
            var s = w.GetSystem<InputState>();
            s.Sync(w.Clock.frameCount);
            return s;
        }
    }

    /// <summary>Hands over what the devices report for the frame the next tick runs.</summary>
    public static void BeginFrame(InputFrame frame)
    {
        var w = World.Current;
        w.GetSystem<InputState>().Feed(frame, w.Clock.frameCount + 1);
    }

    public static bool GetKey(KeyCode key) => State.held.keys.Contains(key);
    public static bool GetKeyDown(KeyCode key) => State.WentDown(key);
    public static bool GetKeyUp(KeyCode key) => State.WentUp(key);
    public static bool anyKey => State.held.keys.Count > 0;

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => GetKey(MouseKey(button));
    public static bool GetMouseButtonDown(int button) => GetKeyDown(MouseKey(button));
    public static bool GetMouseButtonUp(int button) => GetKeyUp(MouseKey(button));

    static KeyCode MouseKey(int button) => button switch
    {
        0 => KeyCode.Mouse0,
        1 => KeyCode.Mouse1,
        2 => KeyCode.Mouse2,
        _ => throw new ArgumentOutOfRangeException(nameof(button), "mouse buttons are 0, 1 and 2"),
    };

    /// <summary>Text typed this frame, for text fields.</summary>
    public static string inputString => State.typed;
    public static Vector2 mousePosition => State.held.mousePosition;
    public static Vector2 mouseScrollDelta => State.scrollDelta;
    public static bool mousePresent => State.held.mouse;

    public static int touchCount => State.touches.Count;
    public static Touch GetTouch(int index) => State.touches[index];
    public static Touch[] touches => State.touches.ToArray();
    /// <summary>Touches are reported: by a touch screen, or by the mouse standing in for one finger.</summary>
    public static bool touchSupported => State.held.touchScreen || State.held.mouse;
    public static bool keyboardAttached => State.held.keyboardAttached;

    internal static InputState current => State;
}
