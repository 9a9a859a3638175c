using System.Text.Json;
using FugaMeme.Engine.Core;

namespace FugaMeme.Services.Push;

/// <summary>
/// Push messages from the server's topics. Each subscribed topic is one event stream that reconnects by itself;
/// subscribing to a topic again does nothing. Tokens and messages are raised on the main thread.
/// </summary>
public sealed class PushClient(Uri server, MainThreadQueue queue, HttpClient? http = null) : IDisposable
{
    readonly HttpClient _http = http ?? ServiceHttp.shared;
    readonly Dictionary<string, EventStreamClient> _topics = new(StringComparer.Ordinal);

    /// <summary>A registration token was issued (each stream gets one when it opens).</summary>
    public event Action<string>? tokenReceived;
    public event Action<PushMessage>? messageReceived;

    /// <summary>Asks whether the server answers; <paramref name="done"/> gets true, or false and the reason, on the main thread.</summary>
    public void CheckAvailability(Action<bool, string> done) => _ = Task.Run(async () =>
    {
        bool ok;
        string status;
        try
        {
            using var timed = ServiceHttp.Timed(CancellationToken.None);
            using var response = await _http.GetAsync(new Uri(server, "health"), timed.Token);
            ok = response.IsSuccessStatusCode;
            status = ok ? "Available" : await ServiceHttp.ErrorOf(response, timed.Token);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            ok = false;
            status = e is OperationCanceledException ? "the server did not answer in time" : e.Message;
        }
        queue.Post(() => done(ok, status));
    });

    /// <summary>Call on the main thread.</summary>
    public void Subscribe(string topic)
    {
        if (_topics.ContainsKey(topic)) return;
        var uri = new Uri(server, "push/subscribe?topic=" + Uri.EscapeDataString(topic));
        _topics[topic] = new EventStreamClient(_http, uri, Received, error => queue.Post(() => Debug.LogError($"Push topic {topic}: {error}")));
    }

    void Received(string name, string data)
    {
        try
        {
            using var doc = JsonDocument.Parse(data);
            var e = doc.RootElement;
            if (name == "token")
            {
                string token = e.GetProperty("token").GetString()!;
                queue.Post(() => tokenReceived?.Invoke(token));
            }
            else if (name == "message")
            {
                var m = new PushMessage(e.GetProperty("id").GetInt64(), e.GetProperty("topic").GetString()!,
                    e.GetProperty("from").GetString()!, e.GetProperty("text").GetString()!);
                queue.Post(() => messageReceived?.Invoke(m));
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            queue.Post(() => Debug.LogError($"Push event not understood: {e.Message}"));
        }
    }

    public void Dispose()
    {
        foreach (var s in _topics.Values) s.Dispose();
        _topics.Clear();
    }
}
