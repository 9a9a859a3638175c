namespace FugaMeme.EndToEnd.Tests;

/// <summary>A table of cases that opens windows: skipped, with the reason, where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public override string? Skip
    {
        get => base.Skip ?? DisplayEnvironment.unavailableReason;
        set => base.Skip = value;
    }
}
