/*
 * Follows one banner from load to its end, judging visibility by what the canvases would draw
 * rather than by the banner's own flags.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.UI;
using FugaMeme.Services.Ads;

namespace FugaMeme.Services.Tests.Ads;

public class BannerAdTests
{
    public enum End { Destroy, SceneLoad }

    [Theory]
    [InlineData(AdPosition.Bottom, 480f, End.Destroy)]
    [InlineData(AdPosition.BottomRight, 936f, End.SceneLoad)]
    public void A_banner_appears_once_loaded_at_its_place_hides_and_shows_and_ends_with_destroy_or_its_scene(AdPosition position, float left, End end)
    {
        var s = new AdScene();
        // LoadScene needs a registered target; an empty scene is enough to end the one the banner
        // lives in.
        SceneManager.RegisterScene("Outra", static () => { });
        var banner = (BannerAd)s.network.CreateBanner("b", AdSize.Banner, position);
        bool Drawn() => AdScene.Drawn().Any(i => i.graphic == banner.picture);
        banner.Load();
        s.Step();
        Assert.False(Drawn());

        s.server.Fill(0);
        s.Step();
        Assert.True(banner.isLoaded);
        var item = Assert.Single(AdScene.Drawn(), i => i.graphic == banner.picture);
        // On the 1280 wide screen the centred banner starts at (1280 - 320) / 2 = 480 and the
        // right-hand one at 1280 - 320 - 24 = 936.
        Assert.Equal(new Rect(left, 24f, 320f, 50f), item.rect); // 24 px in from the edges, clear of the joystick and the buttons
        banner.Hide();
        Assert.False(Drawn());
        banner.Show();
        Assert.True(Drawn());

        if (end == End.Destroy) banner.Destroy();
        else SceneManager.LoadScene("Outra");
        s.Step();
        Assert.False(banner.isLoaded);
        Assert.False(Drawn());
        banner.Load();
        // The only request is the first one: loading a banner that has ended asks the server for
        // nothing.
        Assert.Single(s.server.requests);
    }
}
