using System.Globalization;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>One frame of the file the game rewrites under --report-widgets: the frame number, the frames each key last
/// went down and up as the game saw them, and the widgets a click would reach (window pixels, top-left origin).</summary>
public sealed class GameReport
{
    public readonly record struct Widget(int x, int y, int width, int height, string name, string label)
    {
        public (int x, int y) centre => (x + width / 2, y + height / 2);
        public override string ToString() => $"{name} \"{label}\" at {x},{y} {width}x{height}";
    }

    public int frame { get; private init; }
    public IReadOnlyList<Widget> widgets { get; private init; } = [];
    readonly Dictionary<string, (int down, int up)> _keys = new(StringComparer.Ordinal);

    /// <summary>The last frames <paramref name="key"/> (the game's key name, e.g. Mouse0, F12) went down and up; 0 for never.</summary>
    public (int down, int up) Key(string key) => _keys.GetValueOrDefault(key);

    /// <summary>The widgets whose object name or label is <paramref name="name"/>.</summary>
    public IEnumerable<Widget> Named(string name) => widgets.Where(w => w.name == name || w.label == name);

    public static GameReport? TryRead(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (IOException) { return null; }
        int frame = 0;
        var widgets = new List<Widget>();
        var keys = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = line.Split('\t');
            switch (f[0])
            {
                case "frame": frame = Int(f[1]); break;
                case "key": keys[f[1]] = (Int(f[2]), Int(f[3])); break;
                case "widget": widgets.Add(new Widget(Int(f[1]), Int(f[2]), Int(f[3]), Int(f[4]), f[5], f[6])); break;
            }
        }
        if (frame == 0) return null;
        var report = new GameReport { frame = frame, widgets = widgets };
        foreach (var (k, v) in keys) report._keys[k] = v;
        return report;
    }

    static int Int(string s) => int.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public override string ToString() => $"frame {frame}; widgets: {string.Join("; ", widgets)}";
}
