namespace FugaMeme.Engine.Platform;

public enum CursorLockMode
{
    /// <summary>The pointer moves freely.</summary>
    None,
    /// <summary>The pointer is held at the window's centre and hidden motion drives the view.</summary>
    Locked,
    /// <summary>The pointer stays inside the window.</summary>
    Confined,
}
