using System.Numerics;

namespace FugaMeme.Engine.Input;

/// <summary>
/// What the devices report for one frame: the backend fills one and hands it to <see cref="Input.BeginFrame"/>
/// before the world's tick. Positions are screen pixels, origin bottom-left, y up.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Every key and mouse button held down now (not only the new ones).</summary>
    public readonly HashSet<KeyCode> keys = new();
    /// <summary>Characters typed since the last frame, in order, as Unicode text (no control characters).</summary>
    public string typed = "";
    public Vector2 mousePosition;
    /// <summary>Wheel movement this frame in notches; y positive when the wheel turns away from the user.</summary>
    public Vector2 mouseScrollDelta;
    /// <summary>A mouse drives the pointer, and its left button held is touch 0.</summary>
    public bool mouse = true;
    /// <summary>The device has a touch screen (its fingers come in <see cref="touches"/>).</summary>
    public bool touchScreen;
    /// <summary>Fingers on a touch screen by id; a finger missing from the next frame has ended. With a mouse,
    /// id 0 belongs to its left button.</summary>
    public readonly Dictionary<int, Vector2> touches = new();
    public bool keyboardAttached = true;
    public int screenWidth = 1280;
    public int screenHeight = 720;
    public float dpi = 96f;

    public void CopyTo(InputFrame other)
    {
        other.keys.Clear();
        other.keys.UnionWith(keys);
        other.typed = typed;
        other.mousePosition = mousePosition;
        other.mouseScrollDelta = mouseScrollDelta;
        other.mouse = mouse;
        other.touchScreen = touchScreen;
        other.touches.Clear();
        foreach (var (id, p) in touches) other.touches[id] = p;
        other.keyboardAttached = keyboardAttached;
        other.screenWidth = screenWidth;
        other.screenHeight = screenHeight;
        other.dpi = dpi;
    }
}
