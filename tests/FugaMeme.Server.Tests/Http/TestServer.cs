/*
 * Gives the HTTP tests a real server to talk to, with helpers to send raw requests and read event
 * streams. Start builds the object and opens a host. Restart stops that host and opens another
 * over the same folder and port, replacing component. Requests go through one shared HttpClient,
 * and Listen hands the open response to an EventReader, which the caller disposes. Disposing the
 * server stops the host before deleting its data folder.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using FugaMeme.Server;
using FugaMeme.Server.Http;

namespace FugaMeme.Server.Tests.Http;

/// <summary>A real server on 127.0.0.1 with its own data folder; Restart keeps the folder and the port.</summary>
sealed class TestServer : IAsyncDisposable
{
    public readonly string dataDir = Directory.CreateTempSubdirectory("fugameme-http-").FullName;
    public readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(20) };
    readonly int _capacity;
    readonly double _rate;
    readonly string _token;
    ServerHost? _host;

    public HttpComponent component { get; private set; } = null!;
    public Uri uri => component.baseUri;

    /// <summary>
    /// The defaults suit most tests: no rate limit, and a port chosen by the system.
    /// </summary>
    public static async Task<TestServer> Start(int capacity = 10, double rate = 0, string token = "segredo-de-teste", int port = 0)
    {
        var s = new TestServer(capacity, rate, token);
        await s.Open(port);
        return s;
    }

    TestServer(int capacity, double rate, string token)
    {
        _capacity = capacity;
        _rate = rate;
        _token = token;
    }

    async Task Open(int port)
    {
        var options = new ServerOptions { HttpPort = port, Port = 0, DataDir = dataDir, Capacity = _capacity, HttpRateLimit = _rate, AdminToken = _token };
        _host = new ServerHost(options, Microsoft.Extensions.Logging.Abstractions.NullLoggerFactory.Instance).Add(new HttpComponent());
        await _host.StartAsync();
        component = _host.Get<HttpComponent>()!;
    }

    public async Task Stop()
    {
        if (_host != null) await _host.StopAsync("test");
        // Cleared so that a later Stop, such as the one in DisposeAsync, does nothing.
        _host = null;
    }

    public async Task Restart()
    {
        // Read before reopening, since Open replaces component. Passing 0 again would give a
        // different port.
        int port = component.port;
        await Stop();
        await Open(port);
    }

    /// <summary>
    /// Binding to port 0 makes the system pick a port, which is then released for the server. It is
    /// reserved for nobody, so use it at once.
    /// </summary>
    public static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    /// <summary>
    /// Counts in the database itself and not through the HTTP interface, so it does not rely on the
    /// reads under test.
    /// </summary>
    public long storedLeaves => FugaMeme.Server.Database.TreeStore.CountLeaves(component.database!.connectionString);

    public Task<HttpResponseMessage> Send(HttpMethod method, string rawPath, string? body = null, string contentType = "application/json")
    {
        // By default Uri would resolve ".." and decode escapes such as %2E before sending.
        // Canonicalization is off so the server receives the path exactly as the test wrote it.
        var request = new HttpRequestMessage(method, new Uri(uri.AbsoluteUri.TrimEnd('/') + rawPath, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }));
        if (body != null) request.Content = new StringContent(body, Encoding.UTF8, contentType);
        return http.SendAsync(request);
    }

    public Task<HttpResponseMessage> Put(string rawPath, string body) => Send(HttpMethod.Put, "/db/" + rawPath, body);

    public async Task<JsonElement> Json(HttpMethod method, string rawPath, string? body = null)
    {
        using var r = await Send(method, rawPath, body);
        // The server's own error text goes into the failure message.
        Assert.True(r.IsSuccessStatusCode, $"{method} {rawPath}: {(int)r.StatusCode} {await r.Content.ReadAsStringAsync()}");
        return JsonDocument.Parse(await r.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    public Task<JsonElement> Read(string rawPath) => Json(HttpMethod.Get, "/db/" + rawPath);

    /// <summary>Opens an event stream and returns a reader of its events.</summary>
    public async Task<EventReader> Listen(string rawPathAndQuery)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, new Uri(uri.AbsoluteUri.TrimEnd('/') + rawPathAndQuery, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }));
        // An event stream has no end, so waiting for the full body would never finish. Returning
        // at the headers also keeps the client's 20-second timeout from cutting off the stream
        // later.
        var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return new EventReader(response, await response.Content.ReadAsStreamAsync());
    }

    public async ValueTask DisposeAsync()
    {
        await Stop();
        http.Dispose();
        // A file still held open must not fail a test that has already passed.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}

/// <summary>Reads server-sent events one at a time, failing a test that waits too long for one.</summary>
sealed class EventReader(HttpResponseMessage response, Stream body) : IDisposable
{
    /// <summary>
    /// Kept for the life of the stream, because it buffers ahead: a new reader per event would lose
    /// what was already read.
    /// </summary>
    readonly StreamReader _reader = new(body);

    /// <summary>
    /// Gathers lines until a blank one closes an event. "event: value", "data: 5" and a blank line
    /// give ("value", 5). Without an event line the name stays "message", and a blank line with no
    /// data before it is skipped. The ten seconds cover the whole event, not each line.
    /// </summary>
    public async Task<(string name, JsonElement data)> Next()
    {
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        string name = "message";
        string? data = null;
        while (true)
        {
            var line = await _reader.ReadLineAsync(cancel.Token) ?? throw new EndOfStreamException("the stream ended");
            if (line.StartsWith("event: ", StringComparison.Ordinal)) name = line[7..];
            else if (line.StartsWith("data: ", StringComparison.Ordinal)) data = line[6..];
            else if (line.Length == 0 && data != null) return (name, JsonDocument.Parse(data).RootElement.Clone());
        }
    }

    /// <summary>The value of the next "value" event (null for a node that holds nothing or has children).</summary>
    public async Task<JsonElement> NextNode()
    {
        var (name, data) = await Next();
        Assert.Equal("value", name);
        return data;
    }

    public void Dispose()
    {
        _reader.Dispose();
        response.Dispose();
    }
}
