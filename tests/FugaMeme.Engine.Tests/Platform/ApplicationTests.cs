/*
 * Checks which links Application.OpenURL accepts, how the platform opener builds its command, and
 * how focus changes reach behaviours. The constructor swaps the static urlOpener for one that
 * records links and reports success, so most tests launch nothing, and Dispose puts the old one
 * back. xUnit creates a new instance per test, so the recorded list starts empty each time.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;

namespace FugaMeme.Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    readonly List<string> _opened = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the opener before it is
    /// replaced.
    /// </summary>
    readonly Func<string, bool> _previousOpener = Application.urlOpener;

    public ApplicationTests()
    {
        World.Create();
        // Errors left from earlier tests would otherwise satisfy the assertions on the tail.
        Debug.ClearTail();
        Application.urlOpener = u => { _opened.Add(u); return true; };
    }

    public void Dispose() => Application.urlOpener = _previousOpener;

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("example.com/sem-esquema")]
    [InlineData("")]
    [InlineData("https:///sem-host")]
    public void Only_absolute_http_links_are_opened(string url)
    {
        Assert.False(Application.OpenURL(url));
        Assert.Empty(_opened);
        Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Error && l.text.Contains("Refused"));
    }

    [Theory]
    [InlineData("https://example.com/a?b=c")]
    [InlineData("http://example.com/x;rm -rf ~")]
    public void A_web_link_reaches_the_opener_as_one_argument_without_a_shell(string url)
    {
        Assert.True(Application.OpenURL(url));
        var handed = Assert.Single(_opened);
        // The second link contains spaces, so only the part before the first one can be compared;
        // the rest must arrive with its spaces encoded or gone.
        Assert.StartsWith(url.Split(' ')[0], handed);
        Assert.DoesNotContain(' ', handed);

        var start = PlatformOpener.StartInfo(handed);
        Assert.False(start.UseShellExecute);
        Assert.Equal(handed, start.ArgumentList[^1]);
        // The link is the last argument on each platform; Windows has one more before it.
        Assert.Equal(OperatingSystem.IsWindows() ? 2 : 1, start.ArgumentList.Count);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", start.FileName);
    }

    [Fact]
    public void A_desktop_without_an_opener_reports_the_link_as_not_opened()
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        var empty = Directory.CreateTempSubdirectory("sem-abridor");
        // Uses the real opener, while PATH names only an empty directory, so no launcher can be
        // found there.
        Application.urlOpener = PlatformOpener.Open;
        try
        {
            Environment.SetEnvironmentVariable("PATH", empty.FullName);
            Assert.False(Application.OpenURL("https://example.com/loja"));
        }
        finally
        {
            // PATH belongs to the whole process, so it is restored even when the assertion fails.
            Environment.SetEnvironmentVariable("PATH", path);
            empty.Delete();
        }
        Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Error && l.text.Contains("https://example.com/loja"));
    }

    sealed class FocusProbe : Behaviour
    {
        public readonly List<bool> calls = new();
        protected override void OnApplicationFocus(bool hasFocus) => calls.Add(hasFocus);
    }

    [Fact]
    public void Focus_changes_reach_behaviours_once_per_change()
    {
        var w = World.Create();
        var probe = new GameObject("p").AddComponent<FocusProbe>();
        w.Tick(1 / 60f);

        Application.NotifyFocus(false);
        // Repeats the current state and must not produce a second call.
        Application.NotifyFocus(false);
        Application.NotifyFocus(true);

        Assert.Equal([false, true], probe.calls);
        Assert.True(Application.isFocused);
    }
}
