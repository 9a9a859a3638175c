/*
 * Runs the house network with the server it makes for itself, from pictures on disk to adverts on
 * screen. The fill rates 0 and 1 leave nothing to chance: no load or each load gets a creative.
 * Answers gather in the world's MainThreadQueue and are taken by a single tick.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;
using FugaMeme.Services.Ads;

namespace FugaMeme.Services.Tests.Ads;

public class InProcessAdServerTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_fill_rate_decides_whether_loads_get_a_creative_and_each_form_gets_one_of_its_shape(float fill)
    {
        using var creatives = new CreativeFolder();
        creatives.Picture("banner_0", 320, 50);
        creatives.Picture("banner_1", 320, 50);
        // One landscape and one portrait picture, so the size found at the end tells which was
        // picked.
        creatives.Picture("tela_paisagem_0", 1280, 720);
        creatives.Picture("tela_retrato_0", 720, 1280);
        Resources.root = creatives.root;
        var world = World.Create(1);
        Debug.ClearTail();
        var network = new HouseAdNetwork(new AdSettings { fillRate = fill, latencyMin = 0f, latencyMax = 0f });
        network.Initialize();
        var banner = (BannerAd)network.CreateBanner("b", AdSize.Banner, AdPosition.Bottom);
        var interstitial = network.CreateInterstitial("i");
        var rewarded = network.CreateRewarded("r");
        IAdvert[] adverts = [banner, interstitial, rewarded];
        foreach (var ad in adverts) ad.Load();

        var queue = MainThreadQueue.Of(world);
        // Waits for all three answers before the only tick. Loads without a creative are answered
        // through the queue too, so the count is 3 at either fill rate.
        Assert.True(SpinWait.SpinUntil(() => queue.pendingCount == adverts.Length, 5000));
        world.Tick(1f / 60f);

        Assert.All(adverts, ad => Assert.Equal(fill > 0f, ad.isLoaded));
        // Getting no creative is an ordinary outcome and must not be logged as an error.
        Assert.DoesNotContain(Debug.Tail, l => l.level == Debug.Level.Error);
        // At fill rate 0 the advert is not loaded, so showing it must open no screen.
        interstitial.Show();
        var screen = Component.FindObjectOfType<AdScreen>();
        if (fill == 0f)
        {
            Assert.Null(screen);
            return;
        }
        Assert.Equal((320, 50), (banner.picture.sprite!.texture.width, banner.picture.sprite.texture.height));
        var shown = screen!.transform.Find("Criativo")!.GetComponent<Image>()!.sprite!.texture;
        Assert.Equal((1280, 720), (shown.width, shown.height));
    }
}
