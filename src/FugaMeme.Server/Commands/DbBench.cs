/*
 * Measures plain SQLite inserts first and then the server's writes through HTTP, one after the
 * other so that they don't compete for the disk. In the HTTP part each client writes rising
 * numbers to its own node while listeners hold streams open on those nodes. A shared table keeps
 * the send time of each client and number, and a listener looks its received value up there to get
 * the delay. Writing starts only when all listeners have had their first event, and the listeners
 * are cancelled after a short wait once the writers are done.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace FugaMeme.Server.Commands;

/// <summary>
/// `bench db`: acknowledged writes a second through HTTP from many clients while listeners follow the written
/// nodes, the time from sending a write to each of its listeners receiving it, and, in the same run on the
/// same disk, plain SQLite inserts of the same durability (WAL, synchronous FULL, a commit per insert).
/// </summary>
public static class DbBench
{
    public static async Task<int> RunAsync(string[] args)
    {
        if (!CommandArgs.TryRead("bench db", args, ["--clients", "--listeners", "--seconds"], false,
                a => (a.Int("--clients", 200, 1, 5000), a.Int("--listeners", 1000, 0, 15000), a.Int("--seconds", 20, 1, 3600)), out var read))
            return 2;
        var (clients, listeners, seconds) = read;

        double raw = RawInserts(seconds);
        Console.WriteLine($"raw sqlite: {raw:F0} inserts/s (WAL, synchronous FULL, one commit each, {seconds} s)");

        var (writes, p50, p99, events) = await ThroughHttp(clients, listeners, seconds);
        Console.WriteLine($"http: {writes:F0} acknowledged writes/s from {clients} clients; {events} listener events, p50 {p50:F1} ms, p99 {p99:F1} ms");
        // A raw rate of zero gives a ratio of 0 instead of a division by zero.
        double ratio = raw > 0 ? writes / raw : 0;
        // The invariant culture keeps a dot as the decimal separator, so the summary line reads
        // the same on any machine.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench db: clients={clients} listeners={listeners} writes_per_s={writes:F0} raw_sqlite_per_s={raw:F0} ratio={ratio:F2} listener_p99_ms={p99:F1}"));
        return 0;
    }

    static double RawInserts(int seconds)
    {
        string dir = Directory.CreateTempSubdirectory("fugameme-raw-").FullName;
        try
        {
            // Without pooling, disposing the connection really closes the file, which lets the
            // folder be deleted afterwards.
            string cs = new SqliteConnectionStringBuilder { DataSource = Path.Combine(dir, "raw.sqlite"), Pooling = false }.ToString();
            using var db = new SqliteConnection(cs);
            db.Open();
            foreach (var sql in new[] { "PRAGMA journal_mode=WAL;", "PRAGMA synchronous=FULL;", "CREATE TABLE nodes (path TEXT NOT NULL PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID;" })
            {
                using var c = db.CreateCommand();
                c.CommandText = sql;
                c.ExecuteNonQuery();
            }
            using var insert = db.CreateCommand();
            insert.CommandText = "INSERT INTO nodes(path, value) VALUES($p, $v);";
            var p = insert.Parameters.Add("$p", SqliteType.Text);
            var v = insert.Parameters.Add("$v", SqliteType.Integer);
            insert.Prepare();
            long n = 0;
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < seconds)
            {
                // The path is the primary key, so the running number is needed to keep the inserts
                // from colliding.
                p.Value = "RankingGlobal/Bench/r" + n;
                v.Value = n;
                insert.ExecuteNonQuery();
                n++;
            }
            // Divides by the time really taken, since the last insert can end after the deadline.
            return n / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    static async Task<(double writesPerSecond, double p50, double p99, int events)> ThroughHttp(int clients, int listeners, int seconds)
    {
        await using var server = await BenchServer.Start();
        var baseUri = server.http.baseUri;
        using var writerHttp = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients + 16 }) { Timeout = TimeSpan.FromSeconds(30) };
        // The streams stay open for the whole run, so only the stop token ends them. Each one
        // holds a connection, hence a limit above the number of listeners.
        using var listenerHttp = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = listeners + 16 }) { Timeout = Timeout.InfiniteTimeSpan };
        // Maps a writer's index and value to its send timestamp. Values never repeat within a
        // writer, so an event matches exactly one write.
        var sent = new ConcurrentDictionary<(int, long), long>();
        var latencies = new ConcurrentBag<double>();
        var acks = new ConcurrentBag<double>();
        using var stop = new CancellationTokenSource();
        // With zero listeners the event is set from the start and the wait below returns at once.
        var ready = new CountdownEvent(listeners);
        bool measuring = false;

        var listening = Enumerable.Range(0, listeners).Select(j => Task.Run(async () =>
        {
            // Listeners are dealt out in turn: with 200 clients and 1000 listeners each node has
            // five, so one write can give five samples. With fewer listeners than clients, the
            // later nodes have none.
            int writer = j % clients;
            try
            {
                // Returns once the headers are in; waiting for the full body would never end on an
                // open stream.
                using var response = await listenerHttp.GetAsync(new Uri(baseUri, $"listen/RankingGlobal/Bench/w{writer}"), HttpCompletionOption.ResponseHeadersRead, stop.Token);
                using var body = await response.Content.ReadAsStreamAsync(stop.Token);
                var events = new EventValues();
                var buffer = new byte[16 * 1024];
                bool first = true;
                int n;
                while ((n = await body.ReadAsync(buffer, stop.Token)) > 0)
                {
                    // Taken before parsing, and shared by all the events that arrived in the same
                    // read.
                    long now = Stopwatch.GetTimestamp();
                    foreach (long? value in events.Feed(buffer.AsSpan(0, n)))
                    {
                        // The first event only reports that the stream is live. It is never
                        // measured, and it signals once per listener.
                        if (first) { first = false; ready.Signal(); continue; }
                        if (value is long v && Volatile.Read(ref measuring) && sent.TryGetValue((writer, v), out long at))
                            latencies.Add(Stopwatch.GetElapsedTime(at, now).TotalMilliseconds);
                    }
                }
            }
            catch (OperationCanceledException) { }
            catch (IOException) { }
        })).ToArray();
        if (!ready.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("the listeners did not all connect");

        long acknowledged = 0;
        var clock = Stopwatch.StartNew();
        Volatile.Write(ref measuring, true);
        var writing = Enumerable.Range(0, clients).Select(i => Task.Run(async () =>
        {
            var uri = new Uri(baseUri, $"db/RankingGlobal/Bench/w{i}");
            for (long value = 1; clock.Elapsed.TotalSeconds < seconds; value++)
            {
                long at = Stopwatch.GetTimestamp();
                // Stored before the request goes out, because the event can reach a listener
                // before the writer has its own reply.
                sent[(i, value)] = at;
                using var content = new StringContent(value.ToString(CultureInfo.InvariantCulture), Encoding.UTF8, "application/json");
                using var response = await writerHttp.PutAsync(uri, content);
                // A refused write ends the benchmark with an exception through the WhenAll below,
                // so the rate never includes refusals.
                if (!response.IsSuccessStatusCode) throw new InvalidOperationException($"write refused: {(int)response.StatusCode} {await response.Content.ReadAsStringAsync()}");
                Interlocked.Increment(ref acknowledged);
                acks.Add(Stopwatch.GetElapsedTime(at).TotalMilliseconds);
            }
        })).ToArray();
        await Task.WhenAll(writing);
        // Read after the last reply, so writes that were still under way at the deadline are
        // counted together with their time.
        double elapsed = clock.Elapsed.TotalSeconds;
        // Gives events still on their way half a second to arrive while measuring is on.
        await Task.Delay(500);
        Volatile.Write(ref measuring, false);
        stop.Cancel();
        await Task.WhenAll(listening);

        string metrics = await writerHttp.GetStringAsync(new Uri(baseUri, "metrics"));
        // The space after the name keeps out metrics whose names merely begin with it. A metric
        // that isn't there reads as 0, which the check on commits relies on.
        double Metric(string name) => metrics.Split('\n').Where(l => l.StartsWith(name + " ", StringComparison.Ordinal))
            .Select(l => double.Parse(l[(name.Length + 1)..], CultureInfo.InvariantCulture)).FirstOrDefault();
        double commits = Metric("fugameme_db_commits_total");
        if (commits > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"database: {commits:F0} commits, {Metric("fugameme_db_changes_total") / commits:F1} writes per commit, {Metric("fugameme_db_commit_seconds_sum") / commits * 1000:F2} ms per commit"));

        var ackTimes = Sorted(acks);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"acknowledgements: p50 {Quantile(ackTimes, 0.5):F1} ms, p99 {Quantile(ackTimes, 0.99):F1} ms"));
        var sorted = Sorted(latencies);
        return (acknowledged / elapsed, Quantile(sorted, 0.5), Quantile(sorted, 0.99), sorted.Length);
    }

    static double[] Sorted(IEnumerable<double> samples)
    {
        var a = samples.ToArray();
        Array.Sort(a);
        return a;
    }

    /// <summary>
    /// Picks a sample without interpolating: of 10 samples, 0.5 takes index 5 and 0.99 takes index
    /// 9. The Min keeps a q of 1 inside the array, and no samples give 0.
    /// </summary>
    static double Quantile(double[] sorted, double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
}
