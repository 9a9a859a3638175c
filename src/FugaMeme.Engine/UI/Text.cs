using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>
/// A label in the game's one font. Lines break at "\n" and wrap at the rectangle's width; text may run past its
/// bottom. Sizes are canvas units (20 is body text at 720 p).
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public int fontSize = 20;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool bold;
    /// <summary>A dark rim that keeps text over the 3D world legible.</summary>
    public bool outline;
    public Color outlineColor = Color.black;
    /// <summary>Rim width in canvas units.</summary>
    public float outlineWidth = 2f;

    /// <summary>Where a focused text field's caret stands, in characters of <see cref="text"/>; -1 without one.</summary>
    public int caretIndex { get; internal set; } = -1;
}
