/*
 * Builds a ServerHost carrying one RoomsServer and blocks in the constructor until it has started,
 * so port can be read straight away. Port 0 lets the system pick a free port, which keeps tests
 * from clashing. DisposeAsync stops the host before it deletes the temporary data directory.
 */
using FugaMeme.Server.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace FugaMeme.Server.Tests.Rooms;

/// <summary>A real rooms server on 127.0.0.1 and an ephemeral port.</summary>
public sealed class RoomsFixture : IAsyncDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("fugameme-rooms-").FullName;
    public readonly ServerHost host;
    public readonly RoomsServer rooms;

    public RoomsFixture(int capacity = 50, int maxRooms = 20)
    {
        var options = new ServerOptions { Port = 0, HttpPort = 0, Capacity = capacity, MaxRooms = maxRooms, DataDir = _dir };
        host = new ServerHost(options, Environment.GetEnvironmentVariable("FUGAMEME_TEST_LOG") == "1" ? ServerLog.CreateFactory() : NullLoggerFactory.Instance);
        rooms = new RoomsServer(RoomsSettings.From(options));
        host.Add(rooms);
        host.StartAsync().GetAwaiter().GetResult();
    }

    public int port => rooms.port;

    public async ValueTask DisposeAsync()
    {
        await host.StopAsync("test over");
        // A directory that cannot be deleted because of an IOException is left behind and does not
        // fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
