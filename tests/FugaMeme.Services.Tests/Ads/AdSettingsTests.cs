using System.Collections;
using FugaMeme.Services.Ads;

namespace FugaMeme.Services.Tests.Ads;

public class AdSettingsTests
{
    [Fact]
    public void Without_settings_the_defaults_hold()
    {
        var s = AdSettings.From([]);
        Assert.Equal((1f, 0.2f, 0.5f, 5f, 8f), (s.fillRate, s.latencyMin, s.latencyMax, s.interstitialSeconds, s.rewardedSeconds));
        Assert.Equal("casa-banner_menu", s.Unit("banner_menu"));
    }

    [Fact]
    public void The_environment_wins_over_the_file_and_values_are_brought_into_range()
    {
        string[] file =
        [
            "# house adverts",
            "fill = 0.5",
            "latency_min = 0.4   # seconds",
            "latency_max = 0.1",
            "rewarded_seconds = 500",
            "interstitial_seconds = cinco",
            "unit.banner_menu = menu-123",
            "unit.premiado = antigo",
        ];
        var environment = new Hashtable
        {
            ["FUGAMEME_AD_FILL"] = "-3",
            ["FUGAMEME_AD_UNIT_PREMIADO"] = "novo-9",
            ["PATH"] = "/usr/bin",
        };
        var s = AdSettings.From([.. AdSettings.FileLines(file), .. AdSettings.Variables(environment)]);
        Assert.Equal(0f, s.fillRate);
        Assert.Equal((0.4f, 0.4f), (s.latencyMin, s.latencyMax));
        Assert.Equal(60f, s.rewardedSeconds);
        Assert.Equal(5f, s.interstitialSeconds);
        Assert.Equal("menu-123", s.Unit("banner_menu"));
        Assert.Equal("novo-9", s.Unit("premiado"));
    }
}
