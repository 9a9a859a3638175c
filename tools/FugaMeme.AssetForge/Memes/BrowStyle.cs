namespace FugaMeme.AssetForge.Memes;

/// <summary>Eyebrows above the eyes.</summary>
public enum BrowStyle
{
    None,
    Angry,
    Worried,
    Raised,
    Unibrow,
    Thick,
    Skeptical,
}
