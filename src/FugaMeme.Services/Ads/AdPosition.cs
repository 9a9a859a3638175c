namespace FugaMeme.Services.Ads;

/// <summary>Where a banner stands on the screen, inside the interface's margins.</summary>
public enum AdPosition
{
    Bottom,
    BottomRight,
}
