/*
 * Fetch works off the main thread: it reads the kept copy, lets FetchRemote ask the server, and
 * falls back to Local when that returns null or fails in a listed way. The server's raw text is
 * both parsed and written to disk, so ReadCache and FetchRemote share Parse. Logging and the
 * completion both go through the queue.
 */
using System.Net;
using System.Text.Json;
using FugaMeme.Engine.Core;

namespace FugaMeme.Services.RemoteConfig;

/// <summary>
/// Fetches the server's remote configuration. A copy from the server is kept in <c>cacheFile</c> (in the user's
/// data folder), and its ETag lets the server answer "not modified". Without an answer the kept copy serves,
/// and without one the defaults; the completion, on the main thread, says which.
/// </summary>
public sealed class RemoteConfigClient(Uri? server, string cacheFile, MainThreadQueue queue,
    IReadOnlyDictionary<string, object>? defaults = null, HttpClient? http = null)
{
    public const string CacheFileName = "remote-config.json";

    readonly HttpClient _http = http ?? ServiceHttp.shared;
    readonly IReadOnlyDictionary<string, object> _defaults = defaults ?? new Dictionary<string, object>();

    /// <summary>
    /// The etag is read from the JSON body, not from the response header, so it survives in the
    /// cache file with the values.
    /// </summary>
    sealed record Copy(long version, string etag, Dictionary<string, JsonElement> values);

    public void Fetch(Action<ConfigFetch> completed) => _ = Task.Run(async () =>
    {
        var cached = ReadCache();
        ConfigFetch result;
        try { result = await FetchRemote(cached) ?? Local(cached); }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or JsonException)
        {
            // Posted before the completion, so the reason is queued ahead of the result it
            // explains.
            queue.Post(() => Debug.Log($"Remote configuration not fetched: {e.Message}"));
            result = Local(cached);
        }
        queue.Post(() => completed(result));
    });

    ConfigFetch Local(Copy? cached) => cached != null
        ? new ConfigFetch(ConfigOrigin.Cached, cached.version, cached.values, _defaults)
        : new ConfigFetch(ConfigOrigin.Default, 0, new Dictionary<string, JsonElement>(), _defaults);

    async Task<ConfigFetch?> FetchRemote(Copy? cached)
    {
        if (server == null) return null;
        // The shared client has no timeout of its own, so this one limit of 10 seconds spans both
        // the send and the body read. Its expiry surfaces as OperationCanceledException, which
        // Fetch turns into Local.
        using var timed = ServiceHttp.Timed(CancellationToken.None);
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server, "config"));
        // Skips the header's format check, which would throw on an etag without quotes.
        if (cached != null) request.Headers.TryAddWithoutValidation("If-None-Match", cached.etag);
        using var response = await _http.SendAsync(request, timed.Token);
        if (response.StatusCode == HttpStatusCode.NotModified && cached != null)
            return new ConfigFetch(ConfigOrigin.Remote, cached.version, cached.values, _defaults);
        if (!response.IsSuccessStatusCode) return null;
        string text = await response.Content.ReadAsStringAsync(timed.Token);
        // Thrown before WriteCache, so an answer without a values object leaves the previous copy
        // on disk.
        var copy = Parse(text) ?? throw new JsonException("the server's configuration has no values");
        WriteCache(text);
        return new ConfigFetch(ConfigOrigin.Remote, copy.version, copy.values, _defaults);
    }

    static Copy? Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object) return null;
        long version = root.TryGetProperty("version", out var v) && v.TryGetInt64(out long n) ? n : 0;
        string etag = root.TryGetProperty("etag", out var e) && e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        // Clone detaches each value from doc, whose memory is released when this method returns.
        return new Copy(version, etag, values.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone(), StringComparer.Ordinal));
    }

    Copy? ReadCache()
    {
        try { return File.Exists(cacheFile) ? Parse(File.ReadAllText(cacheFile)) : null; }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            queue.Post(() => Debug.LogError($"Kept remote configuration '{cacheFile}' not used: {e.Message}"));
            return null;
        }
    }

    // Written beside and moved over, so a crash never leaves half a copy.
    void WriteCache(string text)
    {
        try
        {
            // GetFullPath gives a bare file name a directory to create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(cacheFile))!);
            string temp = cacheFile + ".tmp";
            File.WriteAllText(temp, text);
            File.Move(temp, cacheFile, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write is only logged; the fetch still reports Remote with the new values.
            queue.Post(() => Debug.LogError($"Remote configuration could not be kept in '{cacheFile}': {e.Message}"));
        }
    }
}
