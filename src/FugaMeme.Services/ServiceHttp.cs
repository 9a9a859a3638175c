using System.Net;
using System.Text.Json;

namespace FugaMeme.Services;

/// <summary>The HTTP client the service clients share, and how they read the server's refusals.</summary>
public static class ServiceHttp
{
    /// <summary>Time a single request may take; event streams are exempt.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    static HttpClient? _shared;

    /// <summary>One pooled client for the process; no overall timeout, as event streams stay open.</summary>
    public static HttpClient shared => _shared ??= new HttpClient(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(3),
        PooledConnectionIdleTimeout = TimeSpan.FromSeconds(30),
        MaxConnectionsPerServer = 64,
        AutomaticDecompression = DecompressionMethods.None,
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>The message of a refusal: the server's {"error": ...}, else the status.</summary>
    public static async Task<string> ErrorOf(HttpResponseMessage response, CancellationToken cancel)
    {
        string text = "";
        try { text = await response.Content.ReadAsStringAsync(cancel); } catch (HttpRequestException) { }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("error", out var e) && e.ValueKind == JsonValueKind.String)
                return $"{(int)response.StatusCode} {e.GetString()}";
        }
        catch (JsonException) { }
        return $"{(int)response.StatusCode} {response.ReasonPhrase}";
    }

    /// <summary>A cancellation that ends after <see cref="RequestTimeout"/> or with <paramref name="outer"/>.</summary>
    public static CancellationTokenSource Timed(CancellationToken outer)
    {
        var cts = CancellationTokenSource.CreateLinkedTokenSource(outer);
        cts.CancelAfter(RequestTimeout);
        return cts;
    }
}
