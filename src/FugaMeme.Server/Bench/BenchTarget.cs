using FugaMeme.Server.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace FugaMeme.Server.Bench;

/// <summary>
/// The server side of a bench, in a process of its own so that its processor time is its alone: `bench target
/// rooms|echo --capacity N` prints "port P" and serves until its standard input closes.
/// </summary>
public static class BenchTarget
{
    public static async Task<int> Run(string[] args)
    {
        var a = BenchArgs.Parse(args[1..], ("--capacity", 1000));
        Func<Task>? stop;
        int port;
        if (args.Length > 0 && args[0] == "echo")
        {
            var echo = new EchoServer();
            port = echo.Start();
            stop = () => { echo.Stop(); return Task.CompletedTask; };
        }
        else if (args.Length > 0 && args[0] == "rooms")
        {
            string dir = Directory.CreateTempSubdirectory("fugameme-bench-").FullName;
            var options = new ServerOptions { Port = 0, HttpPort = 0, Capacity = a["--capacity"], MaxRooms = a["--capacity"], DataDir = dir };
            var host = new ServerHost(options, NullLoggerFactory.Instance);
            var rooms = new RoomsServer(RoomsSettings.From(options));
            host.Add(rooms);
            await host.StartAsync();
            port = rooms.port;
            stop = async () =>
            {
                await host.StopAsync("bench over");
                Directory.Delete(dir, true);
            };
        }
        else
        {
            Console.Error.WriteLine("bench target wants rooms or echo");
            return 2;
        }
        Console.WriteLine("port " + port);
        await Console.In.ReadToEndAsync();
        await stop();
        return 0;
    }
}
