using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace FugaMeme.Server.RemoteConfig;

/// <summary>
/// The remote configuration: "remote-config.json" in the data folder, an object of texts and integers that the
/// host edits. It is read again whenever the file's time or size changes; a file that does not parse leaves the
/// last good document in force (and is logged). "qtd_licencas" defaults to the server's capacity. The document
/// carries a version (the file's write time, in milliseconds since 1970; 0 without a file) and an ETag (a hash
/// of the values), so a client that has the current copy gets a short "not modified".
/// </summary>
public sealed class RemoteConfigFile(string dataDir, int capacity, ILogger log)
{
    public const string FileName = "remote-config.json";

    public sealed record Document(long version, string etag, byte[] json);

    readonly object _gate = new();
    readonly string _path = Path.Combine(dataDir, FileName);
    (DateTime time, long size)? _seen;
    Document? _current;

    public string path => _path;

    /// <summary>The document in force, after reading the file again if it changed.</summary>
    public Document Current()
    {
        lock (_gate)
        {
            var info = new FileInfo(_path);
            (DateTime, long)? stamp = info.Exists ? (info.LastWriteTimeUtc, info.Length) : null;
            if (_current != null && stamp == _seen) return _current;
            _seen = stamp;
            var values = new SortedDictionary<string, JsonElement>(StringComparer.Ordinal);
            long version = 0;
            if (stamp != null)
            {
                try
                {
                    foreach (var (key, value) in Parse(File.ReadAllText(_path))) values[key] = value;
                    version = new DateTimeOffset(info.LastWriteTimeUtc).ToUnixTimeMilliseconds();
                }
                catch (Exception e) when (e is IOException or JsonException or InvalidDataException or UnauthorizedAccessException)
                {
                    log.LogError("remote configuration {File} not used: {Message}", _path, e.Message);
                    if (_current != null) return _current;
                    values.Clear();
                }
            }
            if (!values.ContainsKey("qtd_licencas")) values["qtd_licencas"] = JsonSerializer.SerializeToElement(capacity);
            _current = Build(version, values);
            log.LogInformation("remote configuration version {Version} etag {ETag}", _current.version, _current.etag);
            return _current;
        }
    }

    /// <summary>Values of the file: only texts and integers, every other kind refused with its key.</summary>
    static List<(string, JsonElement)> Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
        var found = new List<(string, JsonElement)>();
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            bool integer = p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt64(out _);
            if (p.Value.ValueKind != JsonValueKind.String && !integer)
                throw new InvalidDataException($"'{p.Name}' is neither a text nor an integer");
            found.Add((p.Name, p.Value.Clone()));
        }
        return found;
    }

    static Document Build(long version, SortedDictionary<string, JsonElement> values)
    {
        var valuesJson = JsonSerializer.SerializeToUtf8Bytes(values);
        string etag = "\"" + Convert.ToHexString(SHA256.HashData(valuesJson))[..16].ToLowerInvariant() + "\"";
        var json = Encoding.UTF8.GetBytes($"{{\"version\":{version},\"etag\":{JsonSerializer.Serialize(etag)},\"values\":{Encoding.UTF8.GetString(valuesJson)}}}");
        return new Document(version, etag, json);
    }
}
