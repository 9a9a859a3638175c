using System.Collections;
using System.Globalization;
using FugaMeme.Engine.Core;

namespace FugaMeme.Services.Ads;

/// <summary>
/// Settings of the house advert network. Read from the file named by <c>FUGAMEME_ADS_FILE</c>, else from
/// "adverts.conf" beside the executable when there is one ("key = value" lines, "#" starts a comment), then from
/// environment variables, which win over the file. Values out of range are brought into it; unreadable ones are
/// logged and the default stays.
/// <code>
/// key                   variable                          default
/// fill                  FUGAMEME_AD_FILL                  1     share of loads that get a creative, 0..1 (0: nothing ever loads)
/// latency_min           FUGAMEME_AD_LATENCY_MIN           0.2   seconds before a load completes, drawn between min and max
/// latency_max           FUGAMEME_AD_LATENCY_MAX           0.5
/// interstitial_seconds  FUGAMEME_AD_INTERSTITIAL_SECONDS  5     countdown before an interstitial may be closed
/// rewarded_seconds      FUGAMEME_AD_REWARDED_SECONDS      8     countdown a rewarded advert must be watched for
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
        var path = Environment.GetEnvironmentVariable(FileVariable);
        if (string.IsNullOrEmpty(path)) path = Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            if (File.Exists(path)) values.AddRange(FileLines(File.ReadAllLines(path)));
        }
        catch (IOException e) { Debug.LogError($"Advert settings '{path}' could not be read: {e.Message}"); }
        catch (UnauthorizedAccessException e) { Debug.LogError($"Advert settings '{path}' could not be read: {e.Message}"); }
        values.AddRange(Variables(Environment.GetEnvironmentVariables()));
        return From(values);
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
            if (eq <= 0) { Debug.LogError($"Advert setting without '=': '{line}'"); continue; }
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
                if (id.Length is 0 or > MaxUnitIdLength || id.Any(char.IsControl)) Debug.LogError($"Advert unit id for '{key}' refused: '{value}'");
                else units[key[UnitKey.Length..]] = id;
                continue;
            }
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !float.IsFinite(n))
            {
                Debug.LogError($"Advert setting '{key}' is not a number: '{value}'");
                continue;
            }
            s = key switch
            {
                "fill" => s with { fillRate = Math.Clamp(n, 0f, 1f) },
                "latency_min" => s with { latencyMin = Math.Max(0f, n) },
                "latency_max" => s with { latencyMax = Math.Max(0f, n) },
                "interstitial_seconds" => s with { interstitialSeconds = Math.Clamp(n, 1f, 60f) },
                "rewarded_seconds" => s with { rewardedSeconds = Math.Clamp(n, 1f, 60f) },
                _ => Unknown(s, key),
            };
        }
        return s with { latencyMax = Math.Max(s.latencyMin, s.latencyMax), units = units };
    }

    static AdSettings Unknown(AdSettings s, string key)
    {
        Debug.LogError($"Unknown advert setting '{key}'");
        return s;
    }
}
