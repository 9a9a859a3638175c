namespace FugaMeme.AssetForge.Memes;

/// <summary>Surface marks printed on the head shape.</summary>
public enum Pattern
{
    None,
    Spots,
    Bricks,
    Diamonds,
    Freckles,
    Stitches,
    Bolts,
    Kernels,
    Crust,
    Stripes,
    Peel,
}
