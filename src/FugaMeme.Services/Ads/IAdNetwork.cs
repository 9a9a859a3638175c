namespace FugaMeme.Services.Ads;

/// <summary>The advert network as the game sees it. Create adverts on the main thread, in the scene that shows them.</summary>
public interface IAdNetwork
{
    /// <summary>Prepares the network in the background; later calls do nothing. Adverts may be created before.</summary>
    void Initialize();
    /// <summary>The unit id the settings give a purpose of the game.</summary>
    string UnitId(string purpose);
    IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position);
    IFullScreenAd CreateInterstitial(string unitId);
    IRewardedAd CreateRewarded(string unitId);
}
