/*
 * Repeats one round on a single data folder: start the server, check that all writes acknowledged
 * so far are stored, write from several clients, kill the process. The set of acknowledged keys
 * and the key counter live across rounds, so each check covers the writes of all earlier rounds
 * and not just the last. A final start without a kill checks what the last round wrote. The first
 * failed start or missing write ends the loop with a result that says which it was.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace FugaMeme.Server.Commands;

/// <summary>
/// `durability --kills N`: runs the dedicated server as a child process on one data folder, writes to it from
/// several clients, kills it with SIGKILL at a random moment, starts it again and checks that every write it
/// acknowledged is there; N times. Fails on the first lost write or a server that does not start.
/// </summary>
public static class DurabilityLoop
{
    const string Branch = "RankingGlobal/Durabilidade";

    public static async Task<int> RunAsync(string[] args)
    {
        if (!CommandArgs.TryRead("durability", args, ["--kills", "--writers"], false,
                a => (a.Int("--kills", 200, 1, 100_000), a.Int("--writers", 8, 1, 256)), out var read))
            return 2;
        var (kills, writers) = read;
        var result = await Run(kills, writers, Console.Out);
        Console.WriteLine($"durability: kills={result.kills} acknowledged={result.acknowledged} lost={result.lost} failed_starts={result.failedStarts}");
        // The count of kills is checked too, so a run that ended early can't pass.
        return result.lost == 0 && result.failedStarts == 0 && result.kills == kills ? 0 : 1;
    }

    public readonly record struct Result(int kills, long acknowledged, int lost, int failedStarts);

    public static async Task<Result> Run(int kills, int writers, TextWriter progress)
    {
        string dataDir = Directory.CreateTempSubdirectory("fugameme-durability-").FullName;
        var acknowledged = new ConcurrentKeys();
        // Never reset, so a key is written once in the whole run and its stored value can't come
        // from a later write.
        long next = 0;
        var random = new Random();
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        int done = 0, lost = 0;
        try
        {
            // Runs one round more than there are kills: with 200 kills the server starts 201
            // times, and the last start only checks.
            for (int round = 0; round <= kills; round++)
            {
                int port = FreePort();
                // Disposing a Process releases the handle but doesn't end the child, so the ways
                // out of this loop kill it explicitly.
                using var child = Launch(dataDir, port);
                var uri = new Uri($"http://127.0.0.1:{port}/");
                if (!await Ready(http, uri, child))
                {
                    progress.WriteLine($"round {round}: the server did not start");
                    KillQuietly(child);
                    return new Result(done, acknowledged.count, lost, 1);
                }
                // In round 0 nothing has been acknowledged yet, so this gives 0 on the empty
                // folder.
                lost = await Missing(http, uri, acknowledged);
                if (lost > 0)
                {
                    progress.WriteLine($"round {round}: {lost} acknowledged writes are missing");
                    KillQuietly(child);
                    return new Result(done, acknowledged.count, lost, 0);
                }
                if (round == kills) { KillQuietly(child); break; }

                using var stop = new CancellationTokenSource();
                var writing = Enumerable.Range(0, writers).Select(_ => Task.Run(async () =>
                {
                    while (!stop.IsCancellationRequested)
                    {
                        // The number is both the key and the value, which lets the check recognise
                        // a damaged entry without keeping the values.
                        long n = Interlocked.Increment(ref next);
                        try
                        {
                            using var content = new StringContent(n.ToString(CultureInfo.InvariantCulture), Encoding.UTF8, "application/json");
                            using var r = await http.PutAsync(new Uri(uri, $"db/{Branch}/k{n}"), content, stop.Token);
                            // Only a success reply makes a promise. A write cut off by the kill
                            // may or may not be stored, and is left out of the check either way.
                            if (r.IsSuccessStatusCode) acknowledged.Add(n);
                        }
                        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException) { return; }
                    }
                })).ToArray();
                // The upper bound is exclusive, so the wait is 20 to 399 ms.
                await Task.Delay(random.Next(20, 400));
                // The writers are still running at this point, so the kill can land in the middle
                // of a write. Cancelling them first would take that away.
                child.Kill();
                // The next child opens the same data folder, so this one must be gone before it
                // starts.
                await child.WaitForExitAsync();
                stop.Cancel();
                // A reply received just before the kill may still be on its way into the set, so
                // the next check must wait for the writers.
                await Task.WhenAll(writing);
                done++;
                if (done % 20 == 0) progress.WriteLine($"{done} kills, {acknowledged.count} acknowledged writes, none lost");
            }
            return new Result(done, acknowledged.count, 0, 0);
        }
        finally
        {
            try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
    }

    /// <summary>The keys whose writes were acknowledged, filled by the writers at once.</summary>
    sealed class ConcurrentKeys
    {
        /// <summary>
        /// Used as a set, the byte carrying no meaning, because many writers add at once.
        /// </summary>
        readonly System.Collections.Concurrent.ConcurrentDictionary<long, byte> _keys = new();
        public void Add(long n) => _keys[n] = 0;
        public long count => _keys.Count;
        public IEnumerable<long> all => _keys.Keys;
    }

    static async Task<int> Missing(HttpClient http, Uri uri, ConcurrentKeys acknowledged)
    {
        using var doc = JsonDocument.Parse(await http.GetStringAsync(new Uri(uri, "db/" + Branch)));
        var stored = new HashSet<long>();
        // A reply without children leaves the stored set empty, so all acknowledged keys count as
        // missing.
        if (doc.RootElement.TryGetProperty("children", out var children))
            foreach (var c in children.EnumerateArray())
                if (c.GetProperty("key").GetString() is { } k && c.GetProperty("value").GetInt64() == long.Parse(k[1..], CultureInfo.InvariantCulture))
                    stored.Add(c.GetProperty("value").GetInt64());
        return acknowledged.all.Count(n => !stored.Contains(n));
    }

    /// <summary>
    /// Polls for up to 30 seconds and gives up early when the child has exited. Refused connections
    /// and timeouts are expected while it starts, so they only lead to another try.
    /// </summary>
    static async Task<bool> Ready(HttpClient http, Uri uri, Process child)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until && !child.HasExited)
        {
            try
            {
                using var r = await http.GetAsync(new Uri(uri, "health"));
                if (r.StatusCode == HttpStatusCode.OK) return true;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException) { }
            await Task.Delay(50);
        }
        return false;
    }

    /// <summary>The dedicated server beside this assembly: its own executable, else the assembly through dotnet.</summary>
    static Process Launch(string dataDir, int port)
    {
        string dll = typeof(ServerHost).Assembly.Location;
        string exe = Path.Combine(Path.GetDirectoryName(dll)!, OperatingSystem.IsWindows() ? "FugaMeme.Server.exe" : "FugaMeme.Server");
        // Through dotnet, exec and the assembly must come first in the list, ahead of the server's
        // own arguments added below.
        var start = File.Exists(exe) ? new ProcessStartInfo(exe) : new ProcessStartInfo("dotnet") { ArgumentList = { "exec", dll } };
        foreach (var a in new[] { "--http-port", port.ToString(CultureInfo.InvariantCulture), "--port", "0", "--data-dir", dataDir,
                     "--capacity", "100000", "--http-rate-limit", "0" })
            start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        var p = Process.Start(start)!;
        // The output is thrown away but has to be read: once a redirected pipe fills up, the child
        // would block on its next write.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    static void KillQuietly(Process p)
    {
        // The child can exit between the check and the kill, and the exception that may follow is
        // ignored since the aim is reached.
        try { if (!p.HasExited) p.Kill(); p.WaitForExit(); } catch (InvalidOperationException) { }
    }

    static int FreePort()
    {
        // Port 0 lets the system choose a free port. The listener is stopped again so that the
        // child can bind it.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
