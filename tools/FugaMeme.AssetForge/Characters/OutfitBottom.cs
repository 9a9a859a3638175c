namespace FugaMeme.AssetForge.Characters;

/// <summary>Clothes of the lower body.</summary>
public enum OutfitBottom
{
    Pants,
    Shorts,
    Skirt,
    Loincloth,
    None,
}
