/*
 * Checks when an advert takes the server's answer, with ManualAdServer holding each reply until
 * the test gives it.
 */
using FugaMeme.Services.Ads;

namespace FugaMeme.Services.Tests.Ads;

public class AdvertLoadingTests
{
    [Fact]
    public void A_load_answered_on_another_thread_is_taken_only_when_the_world_ticks()
    {
        var s = new AdScene();
        var ad = s.network.CreateRewarded("r");
        ad.Load();
        var answer = new Thread(() => s.server.Fill(0));
        answer.Start();
        // Joining proves the reply has been made, so the advert is still unloaded only because no
        // frame has run.
        answer.Join();
        Assert.False(ad.isLoaded);
        s.Step();
        Assert.True(ad.isLoaded);
    }

    [Fact]
    public void The_answer_of_an_older_load_is_dropped_when_a_newer_one_was_asked()
    {
        var s = new AdScene();
        var ad = s.network.CreateInterstitial("i");
        ad.Load();
        ad.Load();
        // The newer request is answered first and without a creative; the older one's creative
        // then comes last and still must not count.
        s.server.requests[1].reply(null);
        s.server.Fill(0);
        s.Step();
        Assert.False(ad.isLoaded);
    }
}
