using System.Numerics;
using System.Text;
using FugaMeme.Engine.Input;
using Raylib_cs;
using EngineInput = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Desktop.Input;

/// <summary>
/// Reads the window's keyboard and mouse once per frame into an <see cref="InputFrame"/> for the engine: held keys,
/// typed text, the pointer in y-up pixels, buttons (the left one is touch 0) and the wheel. Keys the engine's
/// joystick listens to (WASD, arrows) arrive like any other held key.
/// </summary>
internal sealed class InputFeed
{
    readonly InputFrame _frame = new();
    readonly StringBuilder _typed = new();

    public void Poll()
    {
        var f = _frame;
        f.keys.Clear();
        foreach (var (engine, device) in KeyMap.Keys)
            if (Raylib.IsKeyDown(device)) f.keys.Add(engine);
        // A tap shorter than a frame is gone from the key states by now; the window's queue of presses still has it,
        // so it reads as held for this one frame.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (KeyMap.ToEngine.TryGetValue((KeyboardKey)k, out var tapped)) f.keys.Add(tapped);
        if (Raylib.IsMouseButtonDown(MouseButton.Left)) f.keys.Add(KeyCode.Mouse0);
        if (Raylib.IsMouseButtonDown(MouseButton.Right)) f.keys.Add(KeyCode.Mouse1);
        if (Raylib.IsMouseButtonDown(MouseButton.Middle)) f.keys.Add(KeyCode.Mouse2);

        _typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 0x20 && c != 0x7F && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) _typed.Append(char.ConvertFromUtf32(c));
        f.typed = _typed.ToString();

        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var m = Raylib.GetMousePosition();
        f.mousePosition = new Vector2(m.X, h - m.Y);
        f.mouseScrollDelta = Raylib.GetMouseWheelMoveV();
        f.screenWidth = w;
        f.screenHeight = h;
        f.mouse = true;
        f.keyboardAttached = true;
        EngineInput.BeginFrame(f);
    }
}
