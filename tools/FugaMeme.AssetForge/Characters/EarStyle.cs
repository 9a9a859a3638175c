namespace FugaMeme.AssetForge.Characters;

/// <summary>Ears that show outside the head.</summary>
public enum EarStyle
{
    None,
    Ogre,
    Fox,
    Bear,
}
