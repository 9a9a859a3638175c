namespace FugaMeme.Engine.Platform;

/// <summary>The pointer's wanted state; the backend applies it to the window each frame.</summary>
public static class Cursor
{
    public static CursorLockMode lockState { get; set; }
    public static bool visible { get; set; } = true;
}
