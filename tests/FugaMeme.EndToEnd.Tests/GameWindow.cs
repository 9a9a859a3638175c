using System.Globalization;
using System.Text.RegularExpressions;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>
/// The game's window driven like a player would, with the game's own screenshots (F12, written to the path the game
/// was started with) to see what each step shows, and its widget report (--report-widgets) to find buttons by name
/// and to know that each press and release was seen: a button or key is let go only after a frame saw it down, and
/// the next step waits for the frame that saw it up, so a slow frame cannot lose a click. A click presses F12 with
/// the release of the button, so the picture is usually of the frame that handled the click.
/// Copies of the pictures go to the folder named by $FUGAMEME_E2E_SHOTS, when set, to be looked at.
/// </summary>
public sealed partial class GameWindow
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>xdotool's names for the keys whose name differs from the game's.</summary>
    static readonly Dictionary<string, string> XKeys = new(StringComparer.Ordinal) { ["Backspace"] = "BackSpace" };

    readonly GameProcess _game;
    readonly string _shot, _report;
    readonly string _window;
    readonly Dictionary<string, int> _loads = new(StringComparer.Ordinal);
    int _shots;

    /// <summary>Clicks whose picture came from the frame that handled the release, and all clicks.</summary>
    public int clicksSeenInTheirFrame, clicks;

    /// <summary>The game must have been started with --screenshot <paramref name="screenshotPath"/> and
    /// --report-widgets <paramref name="reportPath"/>.</summary>
    public GameWindow(GameProcess game, string screenshotPath, string reportPath)
    {
        _game = game;
        _shot = screenshotPath;
        _report = reportPath;
        _window = XDo.FindWindow("Fuga Meme", Patience, game);
    }

    /// <summary>Waits for the next load of <paramref name="scene"/> to finish (the scene in full view) and returns the
    /// seconds the loader says it took, from the request to the end of the fade-out.</summary>
    public double WaitForScene(string scene, TimeSpan timeout)
    {
        int n = _loads[scene] = _loads.GetValueOrDefault(scene) + 1;
        var deadline = DateTime.UtcNow + timeout;
        string prefix = $"Cena \"{scene}\" pronta em ";
        while (true)
        {
            var ready = _game.output.Split('\n').Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToList();
            if (ready.Count >= n) return double.Parse(Seconds().Match(ready[n - 1]).Groups[1].Value, CultureInfo.InvariantCulture);
            if (DateTime.UtcNow > deadline || _game.hasExited)
                throw new Xunit.Sdk.XunitException($"\"{scene}\" was not in view a {n}th time within {timeout.TotalSeconds:0} s; the game said:\n{_game.output}");
            Thread.Sleep(50);
        }
    }

    [GeneratedRegex(@"pronta em ([0-9.]+) s\.")]
    private static partial Regex Seconds();

    /// <summary>The latest frame the game reported.</summary>
    public GameReport Report() => WaitForReport(static _ => true, "a widget report");

    /// <summary>Reports until one satisfies <paramref name="done"/>; fails with the last one and the game's output.</summary>
    public GameReport WaitForReport(Func<GameReport, bool> done, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        GameReport? last = null;
        while (true)
        {
            if (GameReport.TryRead(_report) is { } r && (last = r) is not null && done(r)) return r;
            if (DateTime.UtcNow > deadline || _game.hasExited)
                throw new Xunit.Sdk.XunitException($"the game never reported {what} within {Patience.TotalSeconds:0} s; last report: {last}\nthe game said:\n{_game.output}");
            Thread.Sleep(15);
        }
    }

    /// <summary>The one widget named or labelled <paramref name="name"/> (the first of several by default, or the
    /// <paramref name="index"/>th from the top), once it stands still: the same rectangle in two frames, so a panel
    /// sliding in is not clicked on its way.</summary>
    public GameReport.Widget Find(string name, int index = 0)
    {
        GameReport.Widget? seen = null;
        int seenIn = 0;
        GameReport.Widget found = default;
        WaitForReport(r =>
        {
            var all = r.Named(name).OrderBy(static w => w.y).ThenBy(static w => w.x).ToList();
            if (all.Count <= index) { seen = null; return false; }
            found = all[index];
            if (seen == found && r.frame > seenIn) return true;
            if (seen != found) (seen, seenIn) = (found, r.frame);
            return false;
        }, $"a still widget \"{name}\" (#{index})");
        return found;
    }

    /// <summary>A left click at the centre of the widget named or labelled <paramref name="widget"/>, and the picture
    /// of the frame that handled it.</summary>
    public Picture Click(string widget, string name, int index = 0)
    {
        var (x, y) = Find(widget, index).centre;
        return ClickAt(x, y, name);
    }

    /// <summary>A left click at window pixel (x, y), for places that are not widgets, and the picture of the frame
    /// that handled it.</summary>
    public Picture ClickAt(int x, int y, string name)
    {
        clicks++;
        int before = Written();
        int from = Report().frame;
        XDo.Run("windowraise", _window, "mousemove", "--window", _window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "mousedown", "1");
        int down = WaitForReport(r => r.Key("Mouse0").down > from, "the button down").Key("Mouse0").down;
        XDo.Run("mouseup", "1", "keydown", "F12");
        var seen = WaitForReport(r => r.Key("Mouse0").up > down && r.Key("F12").down > down, "the button up and F12 down");
        int shotFrame = seen.Key("F12").down;
        XDo.Run("keyup", "F12");
        WaitForReport(r => r.Key("F12").up > shotFrame, "F12 up");
        WaitForShot(before);
        // The two events may reach the game in different frames; the picture then comes from a later frame.
        if (shotFrame == seen.Key("Mouse0").up) clicksSeenInTheirFrame++;
        return Keep(name);
    }

    /// <summary>A left click on the widget named or labelled <paramref name="widget"/> without waiting for a picture,
    /// for steps that race a clock; it returns once a frame has seen the release.</summary>
    public void Tap(string widget, int index = 0)
    {
        clicks++;
        var (x, y) = Find(widget, index).centre;
        int from = Report().frame;
        XDo.Run("windowraise", _window, "mousemove", "--window", _window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "mousedown", "1");
        int down = WaitForReport(r => r.Key("Mouse0").down > from, "the button down").Key("Mouse0").down;
        XDo.Run("mouseup", "1");
        WaitForReport(r => r.Key("Mouse0").up > down, "the button up");
    }

    /// <summary>The picture of the current frame.</summary>
    public Picture Capture(string name)
    {
        int before = Written();
        Press("F12");
        WaitForShot(before);
        return Keep(name);
    }

    /// <summary>Pictures of the current frame until one shows what <paramref name="shows"/> looks for.</summary>
    public Picture WaitUntil(Func<Picture, bool> shows, TimeSpan timeout, string name)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            var p = Capture(name);
            if (shows(p)) return p;
            if (DateTime.UtcNow > deadline) throw new Xunit.Sdk.XunitException($"the screen never showed {name} within {timeout.TotalSeconds:0} s; the game said:\n{_game.output}");
        }
    }

    /// <summary>Typed like a person, into whatever field has the focus.</summary>
    public void Type(string text)
    {
        XDo.Run("windowraise", _window);
        XDo.Type(text);
    }

    /// <summary>A key (by the game's name for it) held until a frame saw it down, then let go until a frame saw it up.</summary>
    public void Press(string key)
    {
        string x = XKeys.GetValueOrDefault(key, key);
        int from = Report().frame;
        XDo.Run("windowraise", _window, "keydown", x);
        int down = WaitForReport(r => r.Key(key).down > from, $"{key} down").Key(key).down;
        XDo.Run("keyup", x);
        WaitForReport(r => r.Key(key).up > down, $"{key} up");
    }

    /// <summary>Presses <paramref name="key"/> until a picture shows what <paramref name="shows"/> looks for.</summary>
    public Picture PressUntil(string key, Func<Picture, bool> shows, TimeSpan timeout, string name)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            Press(key);
            var p = Capture(name);
            if (shows(p)) return p;
            if (DateTime.UtcNow > deadline) throw new Xunit.Sdk.XunitException($"{key} never brought {name} within {timeout.TotalSeconds:0} s; the game said:\n{_game.output}");
        }
    }

    int Written() => _game.output.Split('\n').Count(static l => l.StartsWith("Screenshot written", StringComparison.Ordinal));

    /// <summary>Waits for the line of the screenshot that follows <paramref name="before"/> written ones: the game
    /// writes it in the frame that saw F12 go down, which the caller has already waited for.</summary>
    void WaitForShot(int before)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (Written() <= before)
        {
            if (DateTime.UtcNow > deadline || _game.hasExited) throw new Xunit.Sdk.XunitException($"no screenshot after F12; the game said:\n{_game.output}");
            Thread.Sleep(15);
        }
    }

    Picture Keep(string name)
    {
        var picture = Picture.Load(_shot);
        if (Environment.GetEnvironmentVariable("FUGAMEME_E2E_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.Copy(_shot, Path.Combine(folder, $"{++_shots:00}-{name}.png"), overwrite: true);
        }
        return picture;
    }
}
