/*
 * Pairs engine key codes with raylib keys in one table, from which the reverse lookup is derived.
 * InputFeed.Poll walks the table to ask which keys are held, and uses the lookup to translate
 * presses queued since the last frame. A key missing from the table therefore reaches the engine
 * by neither route.
 */
using FugaMeme.Engine.Input;
using Raylib_cs;

namespace FugaMeme.Desktop.Input;

/// <summary>The engine's keys as the window system's.</summary>
internal static class KeyMap
{
    public static readonly (KeyCode engine, KeyboardKey device)[] Keys = Build();
    /// <summary>
    /// Must stay below Keys, because static initializers run in textual order. ToDictionary throws
    /// on a repeated device key, so each may appear once; an engine key may repeat, as Return does
    /// for Enter and KpEnter.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, KeyCode> ToEngine = Keys.ToDictionary(static k => k.device, static k => k.engine);

    static (KeyCode, KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, KeyboardKey)>();
        // These loops rely on both enums numbering each run consecutively: i = 2 pairs KeyCode.C
        // with KeyboardKey.C.
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        list.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Return, KeyboardKey.KpEnter), (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        ]);
        return list.ToArray();
    }
}
