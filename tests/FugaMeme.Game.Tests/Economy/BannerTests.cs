/*
 * Checks which advert unit, screen position and size a Banner takes from its menuPrincipal flag
 * and from the map name stored under Chaves.MapaAtual. The store and the advert network are set up
 * first, then the component is added, and its view exists after the frames have run.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Settings;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Tests.Economy;

public class BannerTests
{
    /// <summary>
    /// The flag wins over the map: the first row stores Backrooms and still expects the menu's
    /// unit. A name without a unit of its own, or an empty one, falls to BannerOutrosMapas.
    /// </summary>
    [Theory]
    [InlineData(true, "Backrooms", UnidadesDeAnuncio.BannerMenuPrincipal, AdPosition.BottomRight)]
    [InlineData(false, "Solos_Inundados", UnidadesDeAnuncio.BannerSolosInundados, AdPosition.Bottom)]
    [InlineData(false, "Backrooms", UnidadesDeAnuncio.BannerBackrooms, AdPosition.Bottom)]
    [InlineData(false, "Industrial", UnidadesDeAnuncio.BannerIndustrial, AdPosition.Bottom)]
    [InlineData(false, "Galeria_Memes", UnidadesDeAnuncio.BannerOutrosMapas, AdPosition.Bottom)]
    [InlineData(false, "", UnidadesDeAnuncio.BannerOutrosMapas, AdPosition.Bottom)]
    public void Before_its_first_frame_the_banner_loads_the_unit_of_the_menu_or_of_the_stored_map(bool menuPrincipal, string mapa, string finalidade, AdPosition posicao)
    {
        var world = World.Create(1);
        PlayerPrefs.store = SettingsStore.InMemory();
        PlayerPrefs.SetString(Chaves.MapaAtual, mapa);
        var servidor = new ServidorDeTeste();
        // The server fills just the expected unit, so a banner that asked for another would fail
        // the isLoaded check.
        servidor.preenchidas.Add("id-" + finalidade);
        AdNetwork.current = new HouseAdNetwork(new AdSettings { units = new Dictionary<string, string> { [finalidade] = "id-" + finalidade } }, servidor);
        var banner = new GameObject("Banner").AddComponent<Banner>();
        banner.menuPrincipal = menuPrincipal;
        Assert.Null(banner.estanciaBanner());

        world.Tick(1f / 60f);
        world.Tick(1f / 60f);

        var view = banner.estanciaBanner()!;
        Assert.Equal(("id-" + finalidade, posicao, AdSize.Banner), (view.unitId, view.position, view.size));
        Assert.True(view.isLoaded);
    }
}
