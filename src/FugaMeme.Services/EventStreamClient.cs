using System.Net;

namespace FugaMeme.Services;

/// <summary>
/// Follows a server-sent event stream on a worker task: each complete event goes to <c>received</c>; when the
/// connection fails or drops (a restart of the server, say), the first failure goes to <c>failed</c> and the
/// client connects again after a pause of 0.5 s that doubles up to 5 s, until a stream opens. A refusal
/// that asking again cannot change (4xx other than 429) ends the stream.
/// </summary>
public sealed class EventStreamClient : IDisposable
{
    static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(0.5), LongestPause = TimeSpan.FromSeconds(5);

    readonly HttpClient _http;
    readonly Uri _uri;
    readonly Action<string, string> _received;
    readonly Action<string> _failed;
    readonly CancellationTokenSource _stop = new();

    public EventStreamClient(HttpClient http, Uri uri, Action<string, string> received, Action<string> failed)
    {
        _http = http;
        _uri = uri;
        _received = received;
        _failed = failed;
        _ = Task.Run(Run);
    }

    /// <summary>Streams opened so far: 1 after the first connection, more after reconnections.</summary>
    public int connections => Volatile.Read(ref _connections);
    int _connections;

    async Task Run()
    {
        var pause = FirstPause;
        bool reported = false;
        var cancel = _stop.Token;
        while (!cancel.IsCancellationRequested)
        {
            string? failure;
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, _uri);
                request.Headers.Accept.ParseAdd("text/event-stream");
                using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
                if (!response.IsSuccessStatusCode)
                {
                    failure = await ServiceHttp.ErrorOf(response, cancel);
                    if ((int)response.StatusCode is >= 400 and < 500 && response.StatusCode != HttpStatusCode.TooManyRequests)
                    {
                        _failed(failure);
                        return;
                    }
                }
                else
                {
                    Interlocked.Increment(ref _connections);
                    reported = false;
                    pause = FirstPause;
                    await Read(await response.Content.ReadAsStreamAsync(cancel), cancel);
                    failure = "the server closed the stream";
                }
            }
            catch (OperationCanceledException) when (cancel.IsCancellationRequested) { return; }
            catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
            {
                failure = e.Message;
            }
            if (cancel.IsCancellationRequested) return;
            if (!reported)
            {
                reported = true;
                _failed(failure);
            }
            try { await Task.Delay(pause, cancel); }
            catch (OperationCanceledException) { return; }
            pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LongestPause.Ticks));
        }
    }

    async Task Read(Stream body, CancellationToken cancel)
    {
        using var reader = new StreamReader(body);
        string name = "message";
        var data = new System.Text.StringBuilder();
        while (await reader.ReadLineAsync(cancel) is { } line)
        {
            if (line.Length == 0)
            {
                if (data.Length > 0) _received(name, data.ToString());
                name = "message";
                data.Clear();
            }
            else if (line.StartsWith("event:", StringComparison.Ordinal)) name = line[6..].Trim();
            else if (line.StartsWith("data:", StringComparison.Ordinal))
            {
                if (data.Length > 0) data.Append('\n');
                data.Append(line.AsSpan(5).TrimStart(' '));
            }
        }
    }

    public void Dispose() => _stop.Cancel();
}
