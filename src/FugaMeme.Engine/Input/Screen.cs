namespace FugaMeme.Engine.Input;

/// <summary>The window's size in pixels as last reported with the input (1280 × 720 until the backend says otherwise).</summary>
public static class Screen
{
    static InputState State => Input.current;

    public static int width => State.held.screenWidth;
    public static int height => State.held.screenHeight;
    public static float dpi => State.held.dpi;

    /// <summary>Whether the window fills the display; the game sets it, the backend applies it.</summary>
    public static bool fullScreen
    {
        get => State.fullScreen;
        set => State.fullScreen = value;
    }
}
