namespace FugaMeme.AssetForge.Memes;

/// <summary>Shapes behind the whole figure.</summary>
public enum BackStyle
{
    None,
    Rays,
    Mane,
    FishTail,
    Wings,
    Rain,
    Husk,
}
