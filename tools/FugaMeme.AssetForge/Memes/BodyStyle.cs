namespace FugaMeme.AssetForge.Memes;

/// <summary>What is drawn below the head.</summary>
public enum BodyStyle
{
    None,
    Bust,
    Limbs,
    Skeleton,
    Neck,
    Tie,
    Apron,
}
