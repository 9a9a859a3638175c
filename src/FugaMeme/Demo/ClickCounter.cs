using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.UI;

namespace FugaMeme.Demo;

/// <summary>Counts the clicks of the demo's button on its label with a click sound, and logs each count.</summary>
public sealed class ClickCounter : Behaviour
{
    public Text? label;
    public AudioSource? sound;
    public AudioClip? clickSound;
    public int clicks { get; private set; }

    public void Click()
    {
        clicks++;
        sound?.PlayOneShot(clickSound);
        if (label != null) label.text = $"Cliques: {clicks}";
        Debug.Log($"Cliques: {clicks}");
    }
}
