using System.Net;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;
using StbImageSharp;

namespace FugaMeme.Services.Ads;

/// <summary>
/// Creatives from the game server's house network (GET /ads/UNIT), so a host decides what shows and how often.
/// The server's "no fill" is final; when no server answers (refused, timed out, failing), the request goes to
/// <c>fallback</c>, the network inside the game, and so does every request of the next 30 s before the server
/// is tried again.
/// </summary>
public sealed class ServerAdServer(Uri server, IAdServer fallback, HttpClient? http = null) : IAdServer
{
    static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(30);
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(3);

    readonly HttpClient _http = http ?? ServiceHttp.shared;
    readonly Dictionary<string, Texture2D> _decoded = new(StringComparer.Ordinal);
    long _downUntil;

    public void Prepare() { }

    public void Request(AdFormat format, string unitId, Action<Texture2D?> reply)
    {
        if (Environment.TickCount64 < Interlocked.Read(ref _downUntil))
        {
            fallback.Request(format, unitId, reply);
            return;
        }
        _ = Task.Run(async () =>
        {
            Texture2D? creative;
            try { creative = await Fetch(format, unitId); }
            catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException)
            {
                Interlocked.Exchange(ref _downUntil, Environment.TickCount64 + (long)RetryAfter.TotalMilliseconds);
                Debug.Log($"Advert server not answering ({e.Message}); adverts come from the game for now.");
                fallback.Request(format, unitId, reply);
                return;
            }
            reply(creative);
        });
    }

    async Task<Texture2D?> Fetch(AdFormat format, string unitId)
    {
        using var cancel = new CancellationTokenSource(Wait);
        var uri = new Uri(server, $"ads/{Uri.EscapeDataString(unitId)}?format={format.ToString().ToLowerInvariant()}");
        using var response = await _http.GetAsync(uri, cancel.Token);
        if (response.StatusCode == HttpStatusCode.NoContent) return null;
        if ((int)response.StatusCode >= 500) throw new HttpRequestException($"the advert server answered {(int)response.StatusCode}");
        if (!response.IsSuccessStatusCode) return null;
        string name = response.Headers.TryGetValues("X-Creative", out var names) ? names.First() : "";
        lock (_decoded)
            if (name.Length > 0 && _decoded.TryGetValue(name, out var known)) return known;
        var png = await response.Content.ReadAsByteArrayAsync(cancel.Token);
        ImageResult image;
        // The decoder throws plain exceptions on a damaged picture; a damaged creative is simply no advert.
        try { image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha); }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debug.LogError($"Advert creative '{name}' from the server could not be read: {e.Message}");
            return null;
        }
        var texture = new Texture2D(image.Width, image.Height, name.Length > 0 ? name : "anuncio");
        texture.SetPixels(image.Data);
        if (name.Length > 0) lock (_decoded) _decoded[name] = texture;
        return texture;
    }
}
