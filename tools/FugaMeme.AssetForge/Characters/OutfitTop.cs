namespace FugaMeme.AssetForge.Characters;

/// <summary>Clothes of the upper body.</summary>
public enum OutfitTop
{
    TShirt,
    Tank,
    LongSleeve,
    Jacket,
    Vest,
    Coat,
    Gi,
    Suit,
    Dress,
    Jumpsuit,
    Bare,
}
