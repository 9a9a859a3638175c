using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>One overlay label: <paramref name="rect"/> in window pixels from the top-left corner, y down; sizes in
/// pixels; the colour is final.</summary>
public readonly record struct GUICommand(Rect rect, string text, int fontSize, Color color, TextAnchor alignment, bool bold, bool wordWrap);
