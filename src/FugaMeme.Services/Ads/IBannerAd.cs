namespace FugaMeme.Services.Ads;

/// <summary>
/// A strip along the bottom of the screen. It appears once loaded unless hidden, and lives until destroyed or
/// until the scene it was created in unloads.
/// </summary>
public interface IBannerAd : IAdvert
{
    AdSize size { get; }
    AdPosition position { get; }
    void Show();
    void Hide();
    void Destroy();
}
