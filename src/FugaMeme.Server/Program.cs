/*
 * Handles the command line in order: help, then a named command, then the server itself. The
 * server path loads the options, builds the host, starts it and waits until a signal cancels the
 * shared token source, then stops the host. Arguments that cannot be used exit with 2, a failed
 * start with 1, and an orderly stop with 0.
 */
using FugaMeme.Server;
using FugaMeme.Server.Commands;

// The dedicated server: `FugaMeme.Server [options]` serves until SIGTERM or Ctrl+C; a command's name first runs that command.
if (args.Length > 0 && (args[0] == "--help" || args[0] == "-h"))
{
    Console.WriteLine("FugaMeme.Server [--port N] [--http-port N] [--capacity N] [--max-rooms N] [--bind ADDRESS] [--data-dir DIR] [--admin-token T] [--http-rate-limit R] [--config FILE]");
    foreach (var c in ServerCommands.all) Console.WriteLine("FugaMeme.Server " + c.usage);
    return 0;
}
if (ServerCommands.Find(args) is { } found)
{
    try { return await found.command.run(found.rest); }
    catch (ArgumentException e)
    {
        Console.Error.WriteLine($"FugaMeme.Server {found.command.name}: " + e.Message);
        return 2;
    }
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
// Cancelling the signal's default action keeps the process alive long enough for host.StopAsync to
// run; Ctrl+C below is handled the same way.
using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c => { c.Cancel = true; stop.Cancel(); });
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Cancel(); };
try { await host.StartAsync(stop.Token); }
// Stopped while starting: the host has already stopped what had started.
catch (OperationCanceledException) when (stop.IsCancellationRequested) { return 0; }
catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or InvalidOperationException)
{
    Console.Error.WriteLine("FugaMeme.Server: could not start: " + e.Message);
    return 1;
}
// Never completes by itself; only the stop token ends it, by way of the exception swallowed below.
try { await Task.Delay(Timeout.Infinite, stop.Token); }
catch (OperationCanceledException) { }
await host.StopAsync(reason);
return 0;
