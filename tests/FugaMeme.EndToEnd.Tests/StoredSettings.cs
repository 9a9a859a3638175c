using System.Globalization;
using System.Text;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>
/// What the game has written to its settings file in the data folder: the store writes it at most once a second
/// while something changed, on every scene load and on quit, always by renaming a complete file into place.
/// </summary>
public static class StoredSettings
{
    public const string FileName = "settings.txt";

    /// <summary>The stored values by key, as text; empty while no file was written yet.</summary>
    public static IReadOnlyDictionary<string, string> Read(string dataFolder)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        string path = Path.Combine(dataFolder, FileName);
        string[] lines;
        try { lines = File.ReadAllLines(path, Encoding.UTF8); }
        catch (FileNotFoundException) { return values; }
        catch (DirectoryNotFoundException) { return values; }
        foreach (var line in lines)
        {
            var f = line.Split('\t');
            if (f.Length == 3 && f[0] is "i" or "f" or "s") values[Unescape(f[1])] = Unescape(f[2]);
        }
        return values;
    }

    public static int? Int(this IReadOnlyDictionary<string, string> values, string key)
        => values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>Waits until the file satisfies <paramref name="holds"/>; fails with the stored values and the game's output.</summary>
    public static IReadOnlyDictionary<string, string> WaitFor(GameProcess game, Func<IReadOnlyDictionary<string, string>, bool> holds, TimeSpan timeout, string what)
    {
        var deadline = DateTime.UtcNow + timeout;
        var values = Read(game.dataFolder);
        while (!holds(values))
        {
            if (DateTime.UtcNow > deadline || game.hasExited)
                throw new Xunit.Sdk.XunitException($"the settings file never showed {what} within {timeout.TotalSeconds:0} s; it holds:\n"
                    + string.Join("\n", values.Select(static kv => kv.Key + " = " + kv.Value)) + "\nthe game said:\n" + game.output);
            Thread.Sleep(100);
            values = Read(game.dataFolder);
        }
        return values;
    }

    // The file escapes the backslash as \\ and control characters as \uXXXX.
    static string Unescape(string s)
    {
        if (!s.Contains('\\')) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] == '\\' && i + 1 < s.Length && s[i + 1] == '\\') { sb.Append('\\'); i++; }
            else if (s[i] == '\\' && i + 5 < s.Length && s[i + 1] == 'u'
                && int.TryParse(s.AsSpan(i + 2, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int c)) { sb.Append((char)c); i += 5; }
            else sb.Append(s[i]);
        }
        return sb.ToString();
    }
}
