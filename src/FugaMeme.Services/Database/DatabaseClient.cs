using System.Text;
using System.Text.Json;
using FugaMeme.Engine.Core;

namespace FugaMeme.Services.Database;

/// <summary>
/// The game's client of the server's realtime database. Every operation completes later; its result, each
/// listener event and every failure's log line come on the main thread through the <see cref="MainThreadQueue"/>.
/// Failures are logged as "Falha ao salvar a pontuação: " (writes, removals) or "Falha ao recuperar os dados: "
/// (reads, listeners) followed by the message, and nothing is retried, except that a listener reconnects by
/// itself after the connection drops.
/// </summary>
public sealed class DatabaseClient(Uri server, MainThreadQueue queue, HttpClient? http = null)
{
    public const string SaveFailed = "Falha ao salvar a pontuação: ";
    public const string ReadFailed = "Falha ao recuperar os dados: ";

    readonly HttpClient _http = http ?? ServiceHttp.shared;

    public Uri server { get; } = server;

    public DatabaseReference Reference(params string[] keys) => new(this, keys);

    /// <summary>
    /// "/db/" or "/listen/" and the keys, each percent-encoded, dots too, and without the path clean-up that would
    /// fold "." and ".." keys away: a key never changes which path is asked for, and the server refuses bad keys.
    /// </summary>
    internal Uri Address(string prefix, IReadOnlyList<string> keys) =>
        new(server.AbsoluteUri.TrimEnd('/') + "/" + prefix + string.Join('/', keys.Select(k => Uri.EscapeDataString(k).Replace(".", "%2E"))),
            new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });

    internal void Set(IReadOnlyList<string> keys, long? value, Action<DatabaseResult>? done) => _ = Task.Run(async () =>
    {
        DatabaseResult result;
        try
        {
            using var timed = ServiceHttp.Timed(CancellationToken.None);
            using var request = new HttpRequestMessage(value == null ? HttpMethod.Delete : HttpMethod.Put, Address("db/", keys));
            if (value is long v) request.Content = new StringContent(v.ToString(System.Globalization.CultureInfo.InvariantCulture), Encoding.UTF8, "application/json");
            using var response = await _http.SendAsync(request, timed.Token);
            if (!response.IsSuccessStatusCode) result = new DatabaseResult(false, await ServiceHttp.ErrorOf(response, timed.Token), null);
            else
            {
                using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync(timed.Token));
                long? stored = doc.RootElement.TryGetProperty("value", out var s) && s.ValueKind == JsonValueKind.Number ? s.GetInt64() : null;
                result = new DatabaseResult(true, null, stored);
            }
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or JsonException)
        {
            result = new DatabaseResult(false, e is OperationCanceledException ? "the server did not answer in time" : e.Message, null);
        }
        queue.Post(() =>
        {
            if (!result.ok) Debug.LogError(SaveFailed + result.error);
            done?.Invoke(result);
        });
    });

    internal void Get(IReadOnlyList<string> keys, Action<DataSnapshot> done, Action<string>? failed) => _ = Task.Run(async () =>
    {
        DataSnapshot? snapshot = null;
        string? error = null;
        try
        {
            using var timed = ServiceHttp.Timed(CancellationToken.None);
            using var response = await _http.GetAsync(Address("db/", keys), timed.Token);
            if (!response.IsSuccessStatusCode) error = await ServiceHttp.ErrorOf(response, timed.Token);
            else snapshot = DataSnapshot.Parse(await response.Content.ReadAsStringAsync(timed.Token));
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or JsonException)
        {
            error = e is OperationCanceledException ? "the server did not answer in time" : e.Message;
        }
        queue.Post(() =>
        {
            if (snapshot != null) done(snapshot);
            else
            {
                Debug.LogError(ReadFailed + error);
                failed?.Invoke(error!);
            }
        });
    });

    internal DatabaseListener Listen(IReadOnlyList<string> keys, Action<DataSnapshot> changed)
    {
        var listener = new DatabaseListener();
        listener.stream = new EventStreamClient(_http, Address("listen/", keys),
            (name, data) =>
            {
                if (name != "value") return;
                DataSnapshot snapshot;
                try { snapshot = DataSnapshot.Parse(data); }
                catch (JsonException e)
                {
                    queue.Post(() => Debug.LogError(ReadFailed + e.Message));
                    return;
                }
                queue.Post(() => { if (!listener.stopped) changed(snapshot); });
            },
            error => queue.Post(() => { if (!listener.stopped) Debug.LogError(ReadFailed + error); }));
        return listener;
    }
}
