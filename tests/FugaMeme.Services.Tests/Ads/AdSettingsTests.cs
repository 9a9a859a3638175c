/*
 * Checks how AdSettings turns key and value pairs into settings, and how the settings file is
 * read. Pairs come from FileLines, from Variables or straight from a test, and From folds them
 * over its defaults, so the order in which sources are joined decides who wins. ReadFile is tried
 * on real things made in a temporary folder, which each file test deletes at its end. Complaints
 * are read back from Debug.Tail, a log shared by the tests, so it is cleared before the call under
 * test.
 */
using System.Collections;
using Process = System.Diagnostics.Process;
using FugaMeme.Engine.Core;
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

    /// <summary>
    /// The pairs from the environment come after those of the file, so for a key given twice, such
    /// as fill or the unit premiado, the later value stands.
    /// </summary>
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
        // Variables takes an untyped dictionary, the shape Environment.GetEnvironmentVariables
        // returns. PATH stands for the unrelated variables of a real environment.
        var environment = new Hashtable
        {
            ["FUGAMEME_AD_FILL"] = "-3",
            ["FUGAMEME_AD_UNIT_PREMIADO"] = "novo-9",
            ["PATH"] = "/usr/bin",
        };
        var s = AdSettings.From([.. AdSettings.FileLines(file), .. AdSettings.Variables(environment)]);
        // The environment's -3 replaces the file's 0.5 first and is then raised to the lower bound
        // 0; the file's valid value is not a fallback.
        Assert.Equal(0f, s.fillRate);
        // The maximum of 0.1 lies below the minimum of 0.4 and is lifted to it, so the range never
        // runs backwards. The trailing remark after 0.4 is cut off before parsing.
        Assert.Equal((0.4f, 0.4f), (s.latencyMin, s.latencyMax));
        Assert.Equal(60f, s.rewardedSeconds);
        // "cinco" is no number, so the default of 5 seconds stays.
        Assert.Equal(5f, s.interstitialSeconds);
        Assert.Equal("menu-123", s.Unit("banner_menu"));
        // The upper-case PREMIADO of the variable name has to meet the lower-case unit key of the
        // file.
        Assert.Equal("novo-9", s.Unit("premiado"));
    }

    [Fact]
    public void Every_value_out_of_range_is_brought_into_it_with_a_word()
    {
        Debug.ClearTail();
        // Both latencies get the same huge value, so each must be cut to 10 by its own bound; the
        // 0 for interstitial_seconds is raised to 1.
        var s = AdSettings.From([("latency_min", "1e30"), ("latency_max", "1e30"), ("fill", "7"), ("interstitial_seconds", "0")]);
        Assert.Equal((10f, 10f, 1f, 1f), (s.latencyMin, s.latencyMax, s.fillRate, s.interstitialSeconds));
        foreach (var key in new[] { "latency_min", "latency_max", "fill", "interstitial_seconds" })
            Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Error && l.text.Contains($"'{key}'") && l.text.Contains("outside"));
    }

    /// <summary>Kinds of settings path: what stands there, whether it is refused, and the words of the refusal.</summary>
    public static TheoryData<string, bool, string> Files => new()
    {
        { "missing", true, "does not exist" },
        { "folder", true, "is a folder" },
        { "device", true, "not a regular file" },
        { "pipe", true, "not a regular file" },
        { "link to a pipe", true, "not a regular file" },
        { "link to nothing", true, "does not exist" },
        { "binary", true, "not a text file" },
        { "large", true, "more than" },
        { "missing", false, "" },
    };

    /// <summary>Makes the thing the settings path names in <paramref name="folder"/> and returns the path.</summary>
    static string Make(string folder, string kind)
    {
        var path = Path.Combine(folder, "adverts.conf");
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(path); break;
            // The device already exists outside the folder, so its path is returned as it is and
            // deleting the folder leaves it alone.
            case "device": return "/dev/zero";
            // Waiting for mkfifo to exit makes sure the pipe stands before it is read.
            case "pipe": Process.Start("mkfifo", [path])!.WaitForExit(); break;
            case "link to a pipe":
                Process.Start("mkfifo", [path + ".fifo"])!.WaitForExit();
                File.CreateSymbolicLink(path, path + ".fifo");
                break;
            case "link to nothing": File.CreateSymbolicLink(path, path + ".gone"); break;
            // A PNG signature followed by zero bytes and an equals sign, so the content also holds
            // something that could pass for a key and value line.
            case "binary": File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 0x0D, (byte)'=', 1, 2]); break;
            // 10,000 lines of 11 characters make 110,000 bytes, each line valid by itself, so only
            // the size can be the ground for refusal.
            case "large": File.WriteAllText(path, string.Concat(Enumerable.Repeat("fill = 0.5\n", 10_000))); break;
        }
        return path;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public async Task Only_a_small_regular_text_file_is_read_and_what_is_ignored_is_said(string kind, bool named, string said)
    {
        // Windows has neither /dev/zero nor mkfifo, so these kinds end here with nothing checked.
        if (kind is "device" or "pipe" or "link to a pipe" && OperatingSystem.IsWindows()) return;
        var folder = Directory.CreateTempSubdirectory("fugameme-ads-").FullName;
        try
        {
            var path = Make(folder, kind);
            Debug.ClearTail();
            // A read that blocks on a pipe or never ends on a device would hang the start; the guard only ends the test.
            var read = Task.Run(() => AdSettings.ReadFile(path, named));
            Assert.True(await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(30))) == read, "reading the settings file never ended");
            Assert.Empty(await read);
            var errors = Debug.Tail.Where(static l => l.level == Debug.Level.Error).Select(static l => l.text).ToList();
            // A missing file is reported only when its path was named by the user; at a default
            // path it is normal and must stay silent.
            if (said.Length == 0) Assert.Empty(errors);
            else Assert.Contains(errors, e => e.Contains(path) && e.Contains(said) && e.Contains("ignored"));
            // The refusal must not echo the file's content into the log.
            Assert.DoesNotContain(errors, static e => e.Contains("PNG") || e.Contains('\0'));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_small_text_file_gives_its_lines()
    {
        var folder = Directory.CreateTempSubdirectory("fugameme-ads-").FullName;
        try
        {
            var path = Path.Combine(folder, "adverts.conf");
            // Mixed line endings and letters outside ASCII: a carriage return left on the first
            // line or a wrong encoding would show in the values below.
            File.WriteAllText(path, "# anúncios\r\nfill = 0.25\nunit.banner_menu = menu-ç\n");
            var s = AdSettings.From(AdSettings.FileLines(AdSettings.ReadFile(path, named: true)));
            Assert.Equal((0.25f, "menu-ç"), (s.fillRate, s.Unit("banner_menu")));
        }
        finally { Directory.Delete(folder, true); }
    }
}
