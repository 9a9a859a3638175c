/*
 * Hands one shared ad server to each advert it creates, with countdown lengths taken from the
 * settings.
 */
namespace FugaMeme.Services.Ads;

/// <summary>Our own advert network: adverts drawn by the game's interface, creatives from an <see cref="IAdServer"/>.</summary>
public sealed class HouseAdNetwork(AdSettings settings, IAdServer? server = null) : IAdNetwork
{
    readonly IAdServer _server = server ?? new InProcessAdServer(settings);
    bool _initialized;

    public void Initialize()
    {
        if (_initialized) return;
        // Set before Prepare runs, so later calls return early and a Prepare that throws is not
        // tried again.
        _initialized = true;
        _server.Prepare();
    }

    public string UnitId(string purpose) => settings.Unit(purpose);

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position) => new BannerAd(_server, unitId, size, position);

    /// <summary>
    /// The countdown is fixed at creation, already bounded to 1..60 when the settings came from
    /// AdSettings.From.
    /// </summary>
    public IFullScreenAd CreateInterstitial(string unitId) => new InterstitialAd(_server, unitId, settings.interstitialSeconds);

    public IRewardedAd CreateRewarded(string unitId) => new RewardedAd(_server, unitId, settings.rewardedSeconds);
}
