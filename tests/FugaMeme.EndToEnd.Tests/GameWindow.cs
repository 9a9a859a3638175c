using System.Globalization;
using System.Text.RegularExpressions;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>
/// The game's window driven like a player would, with the game's own screenshots (F12, written to the path the game
/// was started with) to see what each step shows. A click holds F12 down from the release of the button, so the
/// picture is of the frame that handled the click: what it shows is what the player saw one frame after releasing.
/// Copies of the pictures go to the folder named by $FUGAMEME_E2E_SHOTS, when set, to be looked at.
/// </summary>
public sealed partial class GameWindow
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly GameProcess _game;
    readonly string _shot;
    readonly string _window;
    readonly Dictionary<string, int> _loads = new(StringComparer.Ordinal);
    int _shots;

    /// <summary>Clicks whose picture came from the frame that handled the release, and all clicks.</summary>
    public int clicksSeenInTheirFrame, clicks;

    public GameWindow(GameProcess game, string screenshotPath)
    {
        _game = game;
        _shot = screenshotPath;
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

    /// <summary>A left click at window pixel (x, y), and the picture of the frame that handled it.</summary>
    public Picture Click(int x, int y, string name)
    {
        clicks++;
        int before = Written();
        XDo.Run("windowraise", _window, "mousemove", "--window", _window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "mousedown", "1", "sleep", "0.3", "mouseup", "1", "keydown", "F12", "sleep", "0.6", "keyup", "F12");
        // A frame longer than the key was held sees no press; the picture then comes from a later frame.
        if (WaitForShot(before, TimeSpan.FromSeconds(3))) { clicksSeenInTheirFrame++; return Keep(name); }
        return Capture(name);
    }

    /// <summary>
    /// A left click at window pixel (x, y) without waiting for a picture, for steps that race a clock; the button
    /// stays down long enough for a slow frame to see it.
    /// </summary>
    public void Tap(int x, int y)
    {
        clicks++;
        XDo.Run("windowraise", _window, "mousemove", "--window", _window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "mousedown", "1", "sleep", "0.3", "mouseup", "1");
    }

    /// <summary>The picture of the current frame.</summary>
    public Picture Capture(string name)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline && !_game.hasExited)
        {
            int before = Written();
            XDo.Run("windowraise", _window, "keydown", "F12", "sleep", "0.6", "keyup", "F12");
            if (WaitForShot(before, TimeSpan.FromSeconds(3))) return Keep(name);
        }
        throw new Xunit.Sdk.XunitException($"no screenshot after F12; the game said:\n{_game.output}");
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

    /// <summary>A key held for a quarter of a second, as a finger would: a press and release within one frame
    /// would never show the key down.</summary>
    public void Press(string key)
        => XDo.Run("windowraise", _window, "keydown", key, "sleep", "0.25", "keyup", key, "sleep", "0.1");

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

    bool WaitForShot(int before, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline && !_game.hasExited)
        {
            if (Written() > before) return true;
            Thread.Sleep(30);
        }
        return Written() > before;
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
