/*
 * Holds the text colour that GUI.Label multiplies by GUI.color.
 */
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

public sealed class GUIStyleState
{
    public Color textColor = Color.white;
}
