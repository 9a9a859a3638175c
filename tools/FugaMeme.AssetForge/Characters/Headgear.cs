namespace FugaMeme.AssetForge.Characters;

/// <summary>What a character wears on the head.</summary>
public enum Headgear
{
    None,
    Cap,
    CapBackwards,
    StrawHat,
    Headband,
    Hood,
    Helmet,
    Beanie,
    TopHat,
    Mask,
}
