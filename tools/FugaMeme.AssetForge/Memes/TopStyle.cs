namespace FugaMeme.AssetForge.Memes;

/// <summary>Hair or headgear on top of the head.</summary>
public enum TopStyle
{
    None,
    Spiky,
    Afro,
    Bun,
    ThreeHairs,
    Mohawk,
    SidePart,
    Cap,
    PartyHat,
    Crown,
    Beanie,
    TopHat,
    Bow,
    Leaf,
    PineappleCrown,
    Curlers,
    SideTufts,
    HardHat,
    Bob,
    Antenna,
    Flame,
    Curl,
    Orange,
}
