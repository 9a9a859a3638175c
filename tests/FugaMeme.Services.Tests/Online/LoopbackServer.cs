using System.Net;
using System.Net.Sockets;
using FugaMeme.Engine.Core;
using FugaMeme.Server;
using FugaMeme.Server.Http;

namespace FugaMeme.Services.Tests.Online;

/// <summary>
/// A real game server on 127.0.0.1 at a port of its own, which stays the same across Stop and Start so that
/// clients can find it again; and the world whose main thread the clients hand their results to.
/// </summary>
sealed class LoopbackServer : IAsyncDisposable
{
    public readonly string dataDir = Directory.CreateTempSubdirectory("fugameme-services-").FullName;
    public readonly int port = FreePort();
    public readonly World world = World.Create(1);
    public const string AdminToken = "token-de-teste";
    ServerHost? _host;

    public Uri uri => new($"http://127.0.0.1:{port}/");
    public MainThreadQueue queue => MainThreadQueue.Of(world);
    public HttpComponent component => _host!.Get<HttpComponent>()!;

    public static async Task<LoopbackServer> Started()
    {
        var s = new LoopbackServer();
        await s.Start();
        return s;
    }

    public async Task Start()
    {
        var options = new ServerOptions { HttpPort = port, Port = 0, DataDir = dataDir, Capacity = 40, HttpRateLimit = 0, AdminToken = AdminToken };
        _host = new ServerHost(options, Microsoft.Extensions.Logging.Abstractions.NullLoggerFactory.Instance).Add(new HttpComponent());
        await _host.StartAsync();
    }

    public async Task Stop()
    {
        if (_host != null) await _host.StopAsync("test");
        _host = null;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails the test after 10 s of waiting.</summary>
    public void Pump(Func<bool> done, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, "still waiting for " + what);
            world.Tick(1f / 60f);
            Thread.Sleep(5);
        }
    }

    static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int p = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return p;
    }

    public async ValueTask DisposeAsync()
    {
        await Stop();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
