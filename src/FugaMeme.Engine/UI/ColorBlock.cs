using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>
/// The tint of a selectable's target graphic in each state, times <see cref="colorMultiplier"/> (above 1 lightens),
/// reached over <see cref="fadeDuration"/> seconds of real time. The default follows the house look: hovered 10 %
/// lighter, pressed 10 % darker, disabled at 40 % opacity.
/// </summary>
public record struct ColorBlock(
    Color normalColor,
    Color highlightedColor,
    Color pressedColor,
    Color selectedColor,
    Color disabledColor,
    float colorMultiplier,
    float fadeDuration)
{
    public static ColorBlock defaultColorBlock => new(
        Color.white,
        new Color(1.1f, 1.1f, 1.1f),
        new Color(0.9f, 0.9f, 0.9f),
        Color.white,
        new Color(1f, 1f, 1f, 0.4f),
        1f,
        0.1f);

    public readonly Color this[SelectionState state] => state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Selected => selectedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}
