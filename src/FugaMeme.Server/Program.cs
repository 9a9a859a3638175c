using FugaMeme.Server;

// The dedicated server: `FugaMeme.Server [options]` serves until SIGTERM or Ctrl+C; a first word names a command instead.
var commands = new Dictionary<string, Func<string[], Task<int>>>(StringComparer.Ordinal)
{
    ["bench"] = FugaMeme.Server.Bench.BenchCommand.Run,
    ["soak"] = FugaMeme.Server.Bench.SoakCommand.Run,
};
if (args.Length > 0 && commands.TryGetValue(args[0], out var command))
{
    try { return await command(args[1..]); }
    catch (ArgumentException e)
    {
        Console.Error.WriteLine($"FugaMeme.Server {args[0]}: " + e.Message);
        return 2;
    }
}
if (args.Length > 0 && (args[0] == "--help" || args[0] == "-h"))
{
    Console.WriteLine("FugaMeme.Server [--port N] [--http-port N] [--capacity N] [--max-rooms N] [--bind ADDRESS] [--data-dir DIR] [--config FILE]");
    Console.WriteLine("FugaMeme.Server bench [--clients N] [--rooms R] [--seconds S]");
    Console.WriteLine("FugaMeme.Server soak [--bad N] [--bad-clients N] [--good-rooms N]");
    return 0;
}

ServerOptions options;
try { options = ServerOptions.Load(args); }
catch (ArgumentException e)
{
    Console.Error.WriteLine("FugaMeme.Server: " + e.Message);
    return 2;
}

await using var host = ServerComposition.Build(options);
using var stop = new CancellationTokenSource();
string reason = "server shutting down";
using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c => { c.Cancel = true; stop.Cancel(); });
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Cancel(); };
try { await host.StartAsync(stop.Token); }
catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or InvalidOperationException)
{
    Console.Error.WriteLine("FugaMeme.Server: could not start: " + e.Message);
    return 1;
}
try { await Task.Delay(Timeout.Infinite, stop.Token); }
catch (OperationCanceledException) { }
await host.StopAsync(reason);
return 0;
