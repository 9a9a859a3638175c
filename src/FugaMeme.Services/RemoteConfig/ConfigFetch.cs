using System.Globalization;
using System.Text.Json;

namespace FugaMeme.Services.RemoteConfig;

/// <summary>One completed fetch: its origin, its version (0 for the defaults) and its values over the defaults.</summary>
public sealed class ConfigFetch
{
    readonly IReadOnlyDictionary<string, JsonElement> _values;
    readonly IReadOnlyDictionary<string, object> _defaults;

    internal ConfigFetch(ConfigOrigin origin, long version, IReadOnlyDictionary<string, JsonElement> values, IReadOnlyDictionary<string, object> defaults)
    {
        this.origin = origin;
        this.version = version;
        _values = values;
        _defaults = defaults;
    }

    public ConfigOrigin origin { get; }
    public long version { get; }

    /// <summary>The text of a key: the fetched value (an integer as its digits), else the client's default, else <paramref name="fallback"/>.</summary>
    public string GetString(string key, string fallback = "")
    {
        if (_values.TryGetValue(key, out var v))
            return v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetRawText();
        return _defaults.TryGetValue(key, out var d) ? Convert.ToString(d, CultureInfo.InvariantCulture) ?? fallback : fallback;
    }

    /// <summary>The integer of a key; a value that is not a 32-bit integer gives the default.</summary>
    public int GetInt(string key, int fallback = 0)
    {
        if (_values.TryGetValue(key, out var v))
        {
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)) return n;
            if (v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out n)) return n;
        }
        return _defaults.TryGetValue(key, out var d) && d is int i ? i : fallback;
    }
}
