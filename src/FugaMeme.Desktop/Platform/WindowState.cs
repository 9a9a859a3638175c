/*
 * Compares the engine's wishes with the last state applied and calls raylib only on a difference.
 * DesktopHost.Run calls ReportFocus before the world's tick, so the game hears of a focus change
 * in that frame, and Apply after it, so changes made during the tick take effect before drawing.
 */
using FugaMeme.Engine.Platform;
using Raylib_cs;
using Screen = FugaMeme.Engine.Input.Screen;

namespace FugaMeme.Desktop.Platform;

/// <summary>Carries what the game wants of the window (cursor lock, full screen, frame rate) to it, and its focus back.</summary>
internal sealed class WindowState(DesktopOptions options)
{
    bool _focused = true;
    bool _cursorLocked;
    bool _cursorHidden;
    /// <summary>
    /// No computed rate equals this, so the first Apply always sets one.
    /// </summary>
    int _fps = int.MinValue;
    int _windowedWidth = options.width, _windowedHeight = options.height;

    public void ReportFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        Application.NotifyFocus(focused);
    }

    public void Apply()
    {
        bool lockCursor = Cursor.lockState == CursorLockMode.Locked;
        if (lockCursor != _cursorLocked)
        {
            _cursorLocked = lockCursor;
            if (lockCursor) Raylib.DisableCursor(); else Raylib.EnableCursor();
        }
        // A locked cursor doesn't count as hidden; on unlocking with visible still false, this
        // turns true and hides the cursor EnableCursor has just shown.
        bool hide = !Cursor.visible && !lockCursor;
        if (hide != _cursorHidden)
        {
            _cursorHidden = hide;
            if (hide) Raylib.HideCursor(); else Raylib.ShowCursor();
        }

        if (Screen.fullScreen != Raylib.IsWindowFullscreen())
        {
            if (Screen.fullScreen)
            {
                (_windowedWidth, _windowedHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                int monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
            }
            else
            {
                Raylib.ToggleFullscreen();
                Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
            }
        }

        // Uncapped gives 0, raylib's value for no limit; otherwise a target of 30 gives 30, while
        // 0 or -1 gives 60.
        int fps = options.uncapped ? 0 : Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;
        if (fps != _fps)
        {
            _fps = fps;
            Raylib.SetTargetFPS(fps);
        }
    }
}
