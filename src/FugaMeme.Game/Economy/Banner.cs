using FugaMeme.Game.Settings;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Economy;

/// <summary>
/// Owner of a scene's banner advert: the main menu's in the bottom-right corner, a map's along the bottom centre
/// with the unit of the stored map. Other screens take the banner from <see cref="estanciaBanner"/> to show or destroy it.
/// </summary>
public sealed class Banner : Behaviour
{
    /// <summary>Set in the scene: true for the main menu's banner.</summary>
    public bool menuPrincipal;
    public IBannerAd? bannerView;

    protected override void Start()
    {
        AdNetwork.current.Initialize();
        RequestBanner();
    }

    public void RequestBanner()
    {
        var rede = AdNetwork.current;
        var (finalidade, posicao) = menuPrincipal
            ? (UnidadesDeAnuncio.BannerMenuPrincipal, AdPosition.BottomRight)
            : (UnidadesDeAnuncio.BannerDoMapa(PlayerPrefs.GetString(Chaves.MapaAtual)), AdPosition.Bottom);
        // A second request replaces the banner rather than leaving the first one on screen.
        bannerView?.Destroy();
        bannerView = rede.CreateBanner(rede.UnitId(finalidade), AdSize.Banner, posicao);
        bannerView.Load();
    }

    public IBannerAd? estanciaBanner() => bannerView;
}
