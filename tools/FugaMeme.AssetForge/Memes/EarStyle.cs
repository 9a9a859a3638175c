namespace FugaMeme.AssetForge.Memes;

/// <summary>Ears or tufts around the head.</summary>
public enum EarStyle
{
    None,
    Human,
    Cat,
    Bunny,
    Floppy,
    Round,
    Tufts,
    Pointy,
    Llama,
}
