using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>
/// The immediate-mode overlay behaviours draw from OnGUI, in window pixels from the top-left corner, y down.
/// The backend calls <see cref="Run"/> once per frame after drawing the canvases and draws the labels it returns
/// in order, over everything else.
/// </summary>
public static class GUI
{
    static readonly List<GUICommand> _commands = new();
    static readonly GUIStyle _label = new();

    /// <summary>Multiplies the colour of what is drawn next; white at the start of every pass.</summary>
    public static Color color { get; set; } = Color.white;

    public static IReadOnlyList<GUICommand> commands => _commands;

    public static void Label(Rect position, string text) => Label(position, text, _label);

    public static void Label(Rect position, string text, GUIStyle style)
        => _commands.Add(new GUICommand(position, text ?? "", style.fontSize > 0 ? style.fontSize : GUIStyle.defaultFontSize,
            style.normal.textColor * color, style.alignment, style.bold, style.wordWrap));

    /// <summary>Runs every OnGUI of <paramref name="world"/> and returns what they drew, in order.</summary>
    public static IReadOnlyList<GUICommand> Run(World world)
    {
        _commands.Clear();
        color = Color.white;
        world.RunOnGUI();
        return _commands;
    }
}
