using System.Numerics;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Input;

/// <summary>
/// Plays a device for tests and tools: set up what is held, typed or touched, then <see cref="Step(World, float)"/> feeds it as
/// one frame and ticks the world. Keys given to <see cref="Press"/>, typed text and wheel turns last one frame;
/// held keys, the mouse and fingers stay until changed.
/// </summary>
public sealed class InputInjector
{
    readonly InputFrame _frame = new();
    readonly HashSet<KeyCode> _once = new();

    public InputFrame frame => _frame;

    public InputInjector Hold(KeyCode key) { _frame.keys.Add(key); return this; }
    public InputInjector Release(KeyCode key) { _frame.keys.Remove(key); return this; }
    /// <summary>Down for the next frame only.</summary>
    public InputInjector Press(KeyCode key) { _frame.keys.Add(key); _once.Add(key); return this; }
    public InputInjector Type(string text) { _frame.typed += text; return this; }
    public InputInjector Scroll(float notches) { _frame.mouseScrollDelta += new Vector2(0, notches); return this; }
    public InputInjector MoveMouse(Vector2 position) { _frame.mousePosition = position; return this; }
    public InputInjector Screen(int width, int height) { _frame.screenWidth = width; _frame.screenHeight = height; return this; }

    /// <summary>The mouse's left button goes down at <paramref name="position"/> (touch 0 on the desktop).</summary>
    public InputInjector PointerDown(Vector2 position) => MoveMouse(position).Hold(KeyCode.Mouse0);
    public InputInjector PointerUp() => Release(KeyCode.Mouse0);

    public InputInjector TouchDown(int fingerId, Vector2 position) { _frame.touchScreen = true; _frame.touches[fingerId] = position; return this; }
    public InputInjector TouchMove(int fingerId, Vector2 position) => TouchDown(fingerId, position);
    public InputInjector TouchUp(int fingerId) { _frame.touches.Remove(fingerId); return this; }

    /// <summary>Hands the frame to <see cref="Input"/> and forgets what lasts one frame.</summary>
    public void Feed()
    {
        Input.BeginFrame(_frame);
        foreach (var k in _once) _frame.keys.Remove(k);
        _once.Clear();
        _frame.typed = "";
        _frame.mouseScrollDelta = Vector2.Zero;
    }

    /// <summary>Feeds one frame and runs it.</summary>
    public void Step(World world, float dt = 1f / 60f)
    {
        Feed();
        world.Tick(dt);
    }

    /// <summary>Runs <paramref name="frames"/> frames with the same held state.</summary>
    public void Step(World world, int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(world, dt);
    }
}
