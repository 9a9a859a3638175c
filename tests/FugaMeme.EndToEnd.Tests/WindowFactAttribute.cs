namespace FugaMeme.EndToEnd.Tests;

/// <summary>A test that opens the game's window: skipped, with the reason, where no display (or, for tests that
/// drive the window, no xdotool) can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>The test sends mouse and key events with xdotool.</summary>
    public bool drivesInput { get; set; }

    public override string? Skip
    {
        get => base.Skip ?? DisplayEnvironment.unavailableReason ?? (drivesInput && Tools.Find("xdotool") == null ? "xdotool is not installed" : null);
        set => base.Skip = value;
    }
}
