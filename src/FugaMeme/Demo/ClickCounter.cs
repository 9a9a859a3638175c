using FugaMeme.Engine.Core;
using FugaMeme.Engine.UI;

namespace FugaMeme.Demo;

/// <summary>Counts the clicks of the demo's button on its label, and logs each count.</summary>
public sealed class ClickCounter : Behaviour
{
    public Text? label;
    public int clicks { get; private set; }

    public void Click()
    {
        clicks++;
        if (label != null) label.text = $"Cliques: {clicks}";
        Debug.Log($"Cliques: {clicks}");
    }
}
