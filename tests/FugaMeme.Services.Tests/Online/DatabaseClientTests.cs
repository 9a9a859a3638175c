/*
 * Runs DatabaseClient against a real server on the loopback address. Requests travel on other
 * threads, and their callbacks wait in the world's queue until LoopbackServer.Pump ticks it, so
 * each test pumps until the result it needs has arrived. Snapshots are turned into short text by
 * Show to be compared whole. The tests cover values and listeners, refusals and a stopped server,
 * and reconnecting after a restart.
 */
using System.Globalization;
using FugaMeme.Engine.Core;
using FugaMeme.Services.Database;

namespace FugaMeme.Services.Tests.Online;

public class DatabaseClientTests
{
    /// <summary>
    /// Writes a leaf as key=value and a branch as key{child,child}, in the order the snapshot gives
    /// its children; a missing value reads as null.
    /// </summary>
    static string Show(DataSnapshot s) => s.hasChildren ? s.key + "{" + string.Join(",", s.children.Select(Show)) + "}" : s.key + "=" + (s.value?.ToString(CultureInfo.InvariantCulture) ?? "null");

    [Fact]
    public async Task Writes_reads_and_listener_events_arrive_on_the_main_thread()
    {
        await using var server = await LoopbackServer.Started();
        var db = new DatabaseClient(server.uri, server.queue);
        int main = Environment.CurrentManagedThreadId;
        var threads = new HashSet<int>();
        var seen = new List<string>();
        using var listener = db.Reference("JogadoresOnline", "Backrooms").Listen(s => { threads.Add(Environment.CurrentManagedThreadId); seen.Add(Show(s)); });
        // The listener reports the present value, here null, before any change. Waiting for it
        // keeps that first event apart from the one the write causes.
        server.Pump(() => seen.Count == 1, "the listener's first value");
        Assert.Equal("Backrooms=null", seen[0]);

        DatabaseResult? written = null;
        db.Reference("JogadoresOnline").Child("Backrooms").SetValue(3, r => { threads.Add(Environment.CurrentManagedThreadId); written = r; });
        server.Pump(() => written != null && seen.Count == 2, "the write and its event");
        Assert.True(written!.Value.ok);
        Assert.Equal("Backrooms=3", seen[1]);

        DataSnapshot? read = null;
        // The two names differ only by an invisible zero-width space and must stay two entries.
        db.Reference("RankingGlobal", "Backrooms", "Ana\u200B").SetValue(500);
        db.Reference("RankingGlobal", "Backrooms", "Ana").SetValue(200);
        // These writes have no callback, so the wait looks into the server's own tree for both.
        server.Pump(() => server.component.database!.Read(Path("RankingGlobal/Backrooms")).children.Count == 2, "both ranking writes");
        db.Reference("RankingGlobal", "Backrooms").GetValue(s => { threads.Add(Environment.CurrentManagedThreadId); read = s; });
        server.Pump(() => read != null, "the read");
        Assert.Equal("Backrooms{Ana=200,Ana\u200B=500}", Show(read!));
        Assert.Equal(2, read!.childrenCount);
        // Each callback noted its thread, so a single entry means they ran only on the thread that
        // pumps.
        Assert.Equal([main], threads);
    }

    /// <summary>
    /// Parses a path for reading the server's tree directly; a path that does not parse fails the
    /// test with the parser's message.
    /// </summary>
    static FugaMeme.Server.Database.DbPath Path(string text)
    {
        Assert.True(FugaMeme.Server.Database.DbPath.TryParse(text, out var p, out var e), e);
        return p;
    }

    [Fact]
    public async Task Failures_are_logged_with_the_game_lines_and_keys_cannot_change_the_path()
    {
        await using var server = await LoopbackServer.Started();
        var db = new DatabaseClient(server.uri, server.queue);
        var errors = new List<string>();
        void Log(Debug.Line l) { if (l.level == Debug.Level.Error) errors.Add(l.text); }
        // Debug.Logged is static, so the handler is taken off again in the finally block, or it
        // would go on collecting in later tests.
        Debug.Logged += Log;
        try
        {
            var results = new List<DatabaseResult>();
            db.Reference("JogadoresOnline", "Backrooms").SetValue(41, results.Add);            // above the capacity of 40
            db.Reference("RankingGlobal", "..", "JogadoresOnline").SetValue(1, results.Add);   // a key of dots stays a key
            db.Reference("RankingGlobal", "a/b", "c").SetValue(1, results.Add);
            server.Pump(() => results.Count == 3, "three refusals");
            Assert.All(results, r => Assert.False(r.ok));
            // The digit after the prefix is the start of a 4xx status: the server itself refused
            // the three writes.
            Assert.Equal(3, errors.Count(e => e.StartsWith(DatabaseClient.SaveFailed + "4", StringComparison.Ordinal)));
            // No leaf anywhere in the store shows that the dots and the slash did not lead a write
            // to some other path.
            Assert.Equal(0, FugaMeme.Server.Database.TreeStore.CountLeaves(server.component.database!.connectionString));

            await server.Stop();
            string? failed = null;
            db.Reference("RankingGlobal", "Backrooms").GetValue(_ => Assert.Fail("no server, no value"), e => failed = e);
            server.Pump(() => failed != null, "the failed read");
            // The log line is the fixed prefix followed by the same text the failure callback
            // received.
            Assert.Contains(errors, e => e == DatabaseClient.ReadFailed + failed);
        }
        finally { Debug.Logged -= Log; }
    }

    [Fact]
    public async Task A_listener_reconnects_after_the_server_restarts_and_gets_the_current_value()
    {
        await using var server = await LoopbackServer.Started();
        var db = new DatabaseClient(server.uri, server.queue);
        var seen = new List<string>();
        using var listener = db.Reference("JogadoresOnline", "Industrial").Listen(s => seen.Add(Show(s)));
        server.Pump(() => seen.Count == 1, "the first value");

        await server.Stop();
        await server.Start();
        DatabaseResult? written = null;
        db.Reference("JogadoresOnline", "Industrial").SetValue(7, r => written = r);
        // The listener may first report the value from before the write when it reconnects, so
        // only the last event is compared and their number is left open.
        server.Pump(() => written != null && seen.LastOrDefault() == "Industrial=7", "the value after the restart");
        Assert.True(written!.Value.ok);
        // One connection before the restart and one after it.
        Assert.Equal(2, listener.connections);

        listener.Dispose();
        int count = seen.Count;
        db.Reference("JogadoresOnline", "Industrial").SetValue(8, r => written = r);
        // The variable still holds the earlier result with 7, so the wait is for the value 8 and
        // not merely for a result.
        server.Pump(() => written!.Value.value == 8, "a write after the listener stopped");
        // One more frame runs anything still queued, so a late event would show in the count.
        server.world.Tick(1f / 60f);
        Assert.Equal(count, seen.Count);
    }
}
