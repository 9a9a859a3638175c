using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>The colours <see cref="UIControls"/> builds widgets in; the game hands its own at start.</summary>
/// <param name="panel">Behind panels and bars.</param>
/// <param name="primary">The button that moves on, the checkmark, the fill.</param>
/// <param name="secondary">Every other button.</param>
/// <param name="darkText">Text on primary buttons, outlines.</param>
/// <param name="choice">Boxes, tracks and entries not chosen.</param>
public sealed record UIPalette(Color panel, Color primary, Color secondary, Color darkText, Color choice)
{
    /// <summary>Greys, for widgets built before the game chose its colours.</summary>
    public static readonly UIPalette Neutral = new(
        Color.Hex("#202020", 0.85f), Color.Hex("#D0D0D0"), Color.Hex("#505050"), Color.Hex("#101010"), Color.Hex("#606060"));
}
