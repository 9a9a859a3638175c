namespace FugaMeme.Engine.UI;

/// <summary>Where value 0 lies: at the bottom of a vertical bar (1 at the top), at the left of a horizontal one.</summary>
public enum ScrollbarDirection { BottomToTop, LeftToRight }
