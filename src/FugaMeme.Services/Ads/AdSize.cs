namespace FugaMeme.Services.Ads;

/// <summary>A banner's size in reference pixels of the interface (1280 × 720).</summary>
public readonly record struct AdSize(int width, int height)
{
    public static readonly AdSize Banner = new(320, 50);
}
