namespace FugaMeme.Engine.UI;

/// <summary>How an overlay label looks. A font size of 0 means the smallest size the game uses (16 px).</summary>
public sealed class GUIStyle
{
    public const int defaultFontSize = 16;

    public int fontSize;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool bold;
    public bool wordWrap;
    public GUIStyleState normal = new();
}
