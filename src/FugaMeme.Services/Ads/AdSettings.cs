using System.Collections;
using System.Globalization;
using System.Text;
using FugaMeme.Engine.Core;

namespace FugaMeme.Services.Ads;

/// <summary>
/// Settings of the house advert network. Read from the file named by <c>FUGAMEME_ADS_FILE</c>, else from
/// "adverts.conf" beside the executable when there is one ("key = value" lines, "#" starts a comment), then from
/// environment variables, which win over the file. The file must be a regular UTF-8 text file of at most
/// <see cref="MaxFileBytes"/>; anything else (a folder, a device, a pipe, a binary or larger file, a named file
/// that is missing) is ignored with a log line that says why, and never echoed. Values out of range are brought
/// into it and unreadable ones keep the default, each with a log line.
/// <code>
/// key                   variable                          default
/// fill                  FUGAMEME_AD_FILL                  1     share of loads that get a creative, 0..1 (0: nothing ever loads)
/// latency_min           FUGAMEME_AD_LATENCY_MIN           0.2   seconds before a load completes, drawn between min and max, 0..10
/// latency_max           FUGAMEME_AD_LATENCY_MAX           0.5
/// interstitial_seconds  FUGAMEME_AD_INTERSTITIAL_SECONDS  5     countdown before an interstitial may be closed, 1..60
/// rewarded_seconds      FUGAMEME_AD_REWARDED_SECONDS      8     countdown a rewarded advert must be watched for, 1..60
/// unit.PURPOSE          FUGAMEME_AD_UNIT_PURPOSE          "casa-" + purpose   the unit id of a purpose (purposes are lower case)
/// </code>
/// </summary>
public sealed record AdSettings
{
    public const string FileVariable = "FUGAMEME_ADS_FILE";
    public const string FileName = "adverts.conf";
    const string VariablePrefix = "FUGAMEME_AD_";
    const string UnitKey = "unit.";
    const int MaxUnitIdLength = 100;
    /// <summary>The largest settings file read; a real one is a few hundred bytes.</summary>
    public const int MaxFileBytes = 64 * 1024;
    // Longest piece of a line or value a log line repeats.
    const int MaxEcho = 60;

    static readonly Dictionary<string, (float min, float max)> Ranges = new(StringComparer.Ordinal)
    {
        ["fill"] = (0f, 1f),
        ["latency_min"] = (0f, 10f),
        ["latency_max"] = (0f, 10f),
        ["interstitial_seconds"] = (1f, 60f),
        ["rewarded_seconds"] = (1f, 60f),
    };

    public float fillRate { get; init; } = 1f;
    public float latencyMin { get; init; } = 0.2f;
    public float latencyMax { get; init; } = 0.5f;
    public float interstitialSeconds { get; init; } = 5f;
    public float rewardedSeconds { get; init; } = 8f;
    public IReadOnlyDictionary<string, string> units { get; init; } = new Dictionary<string, string>();

    /// <summary>The unit id configured for <paramref name="purpose"/>, or the house default.</summary>
    public string Unit(string purpose) => units.TryGetValue(purpose, out var id) ? id : "casa-" + purpose;

    /// <summary>The settings of this run: the file, then the environment.</summary>
    public static AdSettings Load()
    {
        var values = new List<(string key, string value)>();
        var named = Environment.GetEnvironmentVariable(FileVariable);
        bool isNamed = !string.IsNullOrEmpty(named);
        values.AddRange(FileLines(ReadFile(isNamed ? named! : Path.Combine(AppContext.BaseDirectory, FileName), isNamed)));
        values.AddRange(Variables(Environment.GetEnvironmentVariables()));
        return From(values);
    }

    /// <summary>
    /// The lines of the settings file at <paramref name="path"/>, or none, with the reason logged, when it is not a
    /// small regular text file. A missing file is normal unless it was <paramref name="named"/> by the variable.
    /// Only files that report a size are opened: devices and pipes report none, and reading them could block or
    /// never end.
    /// </summary>
    public static IReadOnlyList<string> ReadFile(string path, bool named)
    {
        try
        {
            if (Directory.Exists(path)) return Ignored(path, "is a folder, not a file");
            var info = new FileInfo(path);
            // A link reports its own size; what is read is its final target.
            if (info.Exists && info.LinkTarget != null) info = new FileInfo(info.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
            if (!info.Exists) return named ? Ignored(path, $"does not exist ({FileVariable} names it)") : [];
            if (info.Length == 0) return Ignored(path, "is empty or is not a regular file (a device or a pipe)");
            if (info.Length > MaxFileBytes) return Ignored(path, $"has {info.Length} bytes, more than the {MaxFileBytes} a settings file may have");
            var bytes = new byte[MaxFileBytes + 1];
            int n = 0;
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            {
                for (int got; n < bytes.Length && (got = stream.Read(bytes, n, bytes.Length - n)) > 0;) n += got;
            }
            if (n > MaxFileBytes) return Ignored(path, $"has more than the {MaxFileBytes} bytes a settings file may have");
            string text;
            try { text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes, 0, n); }
            catch (DecoderFallbackException) { return Ignored(path, "is not a text file (it is not UTF-8)"); }
            if (text.Any(static c => char.IsControl(c) && c is not ('\t' or '\r' or '\n')))
                return Ignored(path, "is not a text file (it holds control characters)");
            return text.Split('\n').Select(static l => l.TrimEnd('\r')).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Ignored(path, $"could not be read: {e.Message}");
        }
    }

    static string[] Ignored(string path, string why)
    {
        Debug.LogError($"Advert settings '{path}' {why}; it is ignored.");
        return [];
    }

    /// <summary>At most <see cref="MaxEcho"/> characters of <paramref name="text"/>, for a log line.</summary>
    static string Echo(string text)
    {
        var shown = new string(text.Select(static c => char.IsControl(c) ? '?' : c).Take(MaxEcho).ToArray());
        return text.Length > MaxEcho ? shown + "…" : shown;
    }

    /// <summary>Pairs of "key = value" lines; blank lines and comments are skipped.</summary>
    public static IEnumerable<(string key, string value)> FileLines(IEnumerable<string> lines)
    {
        foreach (var raw in lines)
        {
            int hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            int eq = line.IndexOf('=');
            if (eq <= 0) { Debug.LogError($"Advert setting without '=' ignored: '{Echo(line)}'"); continue; }
            yield return (line[..eq].Trim(), line[(eq + 1)..].Trim());
        }
    }

    /// <summary>The FUGAMEME_AD_* variables as keys: FUGAMEME_AD_LATENCY_MIN is latency_min, FUGAMEME_AD_UNIT_X is unit.x.</summary>
    public static IEnumerable<(string key, string value)> Variables(IDictionary variables)
    {
        var found = new List<(string, string)>();
        foreach (DictionaryEntry e in variables)
        {
            if (e.Key is not string name || !name.StartsWith(VariablePrefix, StringComparison.Ordinal)) continue;
            var key = name[VariablePrefix.Length..].ToLowerInvariant();
            if (key.StartsWith("unit_", StringComparison.Ordinal)) key = UnitKey + key["unit_".Length..];
            found.Add((key, e.Value as string ?? ""));
        }
        // The environment has no order of its own; a fixed one keeps runs alike.
        found.Sort(static (a, b) => string.CompareOrdinal(a.Item1, b.Item1));
        return found;
    }

    /// <summary>Settings from pairs, later pairs winning.</summary>
    public static AdSettings From(IEnumerable<(string key, string value)> values)
    {
        var s = new AdSettings();
        var units = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            if (key.StartsWith(UnitKey, StringComparison.Ordinal))
            {
                var id = value.Trim();
                if (id.Length is 0 or > MaxUnitIdLength || id.Any(char.IsControl)) Debug.LogError($"Advert unit id for '{Echo(key)}' ignored: '{Echo(value)}'");
                else units[key[UnitKey.Length..]] = id;
                continue;
            }
            if (!Ranges.TryGetValue(key, out var range))
            {
                Debug.LogError($"Unknown advert setting '{Echo(key)}' ignored");
                continue;
            }
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !float.IsFinite(n))
            {
                Debug.LogError($"Advert setting '{key}' is not a number, ignored: '{Echo(value)}'");
                continue;
            }
            float bounded = Math.Clamp(n, range.min, range.max);
            if (bounded != n)
                Debug.LogError(string.Create(CultureInfo.InvariantCulture, $"Advert setting '{key}' = {Echo(value)} is outside {range.min}..{range.max}; {bounded} is used"));
            s = key switch
            {
                "fill" => s with { fillRate = bounded },
                "latency_min" => s with { latencyMin = bounded },
                "latency_max" => s with { latencyMax = bounded },
                "interstitial_seconds" => s with { interstitialSeconds = bounded },
                _ => s with { rewardedSeconds = bounded },
            };
        }
        if (s.latencyMax < s.latencyMin)
            Debug.LogError(string.Create(CultureInfo.InvariantCulture, $"Advert setting latency_max {s.latencyMax} is below latency_min; {s.latencyMin} is used"));
        return s with { latencyMax = Math.Max(s.latencyMin, s.latencyMax), units = units };
    }
}
