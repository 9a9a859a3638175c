namespace FugaMeme.AssetForge.Memes;

/// <summary>Nose, snout or muzzle.</summary>
public enum NoseStyle
{
    None,
    Dot,
    Round,
    Pointy,
    Pig,
    Cat,
    Muzzle,
    Clown,
    Nostrils,
    Skull,
}
