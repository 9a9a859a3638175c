/*
 * Checks rewarded and interstitial adverts on screen: countdown, reward, closing, and what they do
 * to sound and game time. Each test loads an advert, fills its request, steps once so the answer
 * is taken, and only then shows it. AdScene.Wait counts real seconds in frames, so no test sleeps.
 * Time.timeScale and AudioListener.pause are static state that the advert and the test both touch.
 */
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using FugaMeme.Services.Ads;

namespace FugaMeme.Services.Tests.Ads;

public class FullScreenAdTests
{
    public enum Form { Rewarded, Interstitial }

    /// <summary>
    /// The times lie on either side of each countdown: 2 and 8.5 s around the rewarded 8, 2 and 5.5
    /// s around the interstitial 5. A rewarded advert may be closed early at the price of its
    /// reward.
    /// </summary>
    [Theory]
    [InlineData(Form.Rewarded, 2f, "Recompensa em 8 s", false, true)]
    [InlineData(Form.Rewarded, 8.5f, "Recompensa em 8 s", true, true)]
    [InlineData(Form.Interstitial, 2f, "Fechar em 5 s", false, false)] // no close button before the countdown ends
    [InlineData(Form.Interstitial, 5.5f, "Fechar em 5 s", false, true)]
    public void A_full_screen_advert_counts_down_closes_by_its_button_and_rewards_only_when_watched_to_the_end(Form form, float clickAt, string countdown, bool rewarded, bool closes)
    {
        var s = new AdScene();
        IFullScreenAd ad = form == Form.Rewarded ? s.network.CreateRewarded("r") : s.network.CreateInterstitial("i");
        int rewards = 0, closings = 0;
        if (ad is IRewardedAd r) r.rewardEarned += (_, _) => rewards++;
        ad.closed += (_, _) => closings++;
        ad.Load();
        s.server.Fill(0);
        s.Step();
        Assert.True(ad.isLoaded);

        ad.Show();
        var screen = Component.FindObjectOfType<AdScreen>()!;
        Assert.Same(ad, screen.advert);
        Assert.Equal(countdown, screen.countdownText);
        Assert.False(ad.isLoaded); // used up: another showing needs another load
        Assert.True(AudioListener.pause);
        // Taken while the screen surely exists; the click later goes to this spot whether or not
        // the button can be used by then.
        var closeButton = AdScene.Centre(screen.closeButton);

        s.Wait(clickAt);
        Assert.Equal(rewarded ? 1 : 0, rewards); // at the end of the countdown, before any close
        s.Click(closeButton);
        // Counted again after the click, so that closing neither grants a reward nor repeats one.
        Assert.Equal(rewarded ? 1 : 0, rewards);
        Assert.Equal(closes ? 1 : 0, closings);
        Assert.Equal(!closes, ad.isShowing);
        Assert.Equal(!closes, AudioListener.pause);
    }

    [Fact]
    public void The_countdown_runs_on_unscaled_time_while_the_game_stands_still()
    {
        var s = new AdScene();
        var ad = s.network.CreateRewarded("r");
        int rewards = 0;
        ad.rewardEarned += (_, _) => rewards++;
        ad.Load();
        s.server.Fill(0);
        s.Step();
        Time.timeScale = 0f;
        ad.Show();
        s.Wait(3.5f);
        // 8 - 3.5 leaves 4.5 s, which is shown rounded up as 5.
        Assert.Equal("Recompensa em 5 s", Component.FindObjectOfType<AdScreen>()!.countdownText);
        s.Wait(5f);
        // 3.5 + 5 = 8.5 s have now passed, beyond the countdown of 8, although game time never
        // moved.
        Assert.Equal(1, rewards);
        Assert.Equal("Recompensa garantida!", Component.FindObjectOfType<AdScreen>()!.countdownText);
    }

    [Fact]
    public void The_game_time_stands_still_under_the_advert_even_when_its_reward_resumes_the_game()
    {
        var s = new AdScene();
        var ad = s.network.CreateRewarded("r");
        // A revival: the game stands still behind its panel and the reward sets it running again.
        ad.rewardEarned += (_, _) => Time.timeScale = 1f;
        ad.Load();
        s.server.Fill(0);
        s.Step();
        Time.timeScale = 0f;
        ad.Show();
        // Nine seconds pass the 8 s countdown, so the reward has already set timeScale to 1 when
        // the time is noted.
        s.Wait(9f);
        float atReward = Time.time;
        s.Wait(2f);
        // The advert holds game time by itself: the scale of 1 set by the reward has no effect
        // while it is on screen.
        Assert.Equal(atReward, Time.time);

        s.Click(AdScene.Centre(Component.FindObjectOfType<AdScreen>()!.closeButton));
        s.Wait(1f);
        // Once closed, the scale chosen by the reward takes effect and one real second gives one
        // game second; the tolerance covers the frames of the click.
        Assert.Equal(atReward + 1f, Time.time, 0.05f);
    }

    [Fact]
    public void Showing_does_nothing_unless_loaded_and_while_another_advert_is_on_screen()
    {
        var s = new AdScene();
        var first = s.network.CreateInterstitial("a");
        var second = s.network.CreateRewarded("b");
        // Nothing has been loaded yet, so this call must leave the advert hidden.
        second.Show();
        Assert.False(second.isShowing);
        first.Load();
        second.Load();
        s.server.Fill(0);
        s.server.Fill(1);
        s.Step();
        first.Show();
        second.Show();
        Assert.True(first.isShowing);
        Assert.False(second.isShowing);
        Assert.True(second.isLoaded); // kept for a later showing
        Assert.Single(Component.FindObjectsOfType<AdScreen>());
    }
}
