namespace FugaMeme.AssetForge.Memes;

/// <summary>How a meme's mouth (or beak) is drawn.</summary>
public enum MouthStyle
{
    Grin,
    Scream,
    Smirk,
    Frown,
    Wavy,
    SmallO,
    Clenched,
    TongueOut,
    BuckTeeth,
    Jagged,
    Lips,
    Flat,
    Beak,
    Cat,
    Stitched,
    Gap,
    EvilGrin,
    Laugh,
    Pout,
    Bill,
}
