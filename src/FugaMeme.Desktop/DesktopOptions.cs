using FugaMeme.Engine.Maths;

namespace FugaMeme.Desktop;

/// <summary>How the window opens and the checks a run performs on itself.</summary>
public sealed class DesktopOptions
{
    public string title = "Game";
    public int width = 1280;
    public int height = 720;
    public bool fullscreen;
    /// <summary>The loading frame's vertical gradient, shown as soon as the window opens.</summary>
    public Color loadingTop = Color.black, loadingBottom = Color.black;
    /// <summary>Writes a PNG here (overwriting) at frame <see cref="screenshotFrame"/> and whenever F12 is pressed, for checks and tests.</summary>
    public string? screenshotPath;
    /// <summary>0 writes no screenshot by frame count.</summary>
    public int screenshotFrame;
    /// <summary>Ends the run after the screenshot is written.</summary>
    public bool exitAfterScreenshot;
    /// <summary>Ends the run after this many frames; 0 runs until the window closes.</summary>
    public int quitAfterFrames;
    /// <summary>Keeps the window without a frame-rate cap (benchmarks).</summary>
    public bool uncapped;
}
