namespace FugaMeme.Engine.UI;

/// <summary>Whether a scroll view's bar always shows, or only while there is something to scroll.</summary>
public enum ScrollbarVisibility
{
    Permanent,
    AutoHide,
}
