using System.Collections.Concurrent;
using FugaMeme.Server.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace FugaMeme.Server.Database;

/// <summary>
/// The realtime database. Writes and removals queue up for one writer thread, which takes whatever has queued
/// into one transaction and commits it with a single sync to disk; every write of that transaction is
/// acknowledged only after the commit returned, so an acknowledged write is durable, and many clients share
/// the cost of one sync. After the commit the writer sends each changed listened node's new value to its
/// listeners, in commit order. Reads run on their own connections beside the writer.
/// </summary>
public sealed class RealtimeDatabase : IDisposable
{
    public const string FileName = "database.sqlite";
    public const string OnlineBranch = "JogadoresOnline";
    public const string RankingBranch = "RankingGlobal";
    const int MaxBatch = 1024;

    abstract record Op;
    sealed record Change(DbPath path, long? value, TaskCompletionSource<DbOutcome> done) : Op;
    sealed record Listen(DbPath path, EventSubscriber subscriber) : Op;
    sealed record Unlisten(DbPath path, EventSubscriber subscriber) : Op;

    readonly BlockingCollection<Op> _queue = new(new ConcurrentQueue<Op>());
    readonly TreeStore _store;
    readonly ListenerHub _hub = new();
    readonly Thread _writer;
    readonly Timer _checkpoints;
    int _checkpointing;
    readonly ILogger _log;
    readonly ServiceMetrics? _metrics;
    volatile bool _healthy = true;

    public int capacity { get; }
    public string file { get; }
    public string connectionString { get; }
    public int listenerCount => _hub.count;
    /// <summary>False after a commit failed, until one succeeds again.</summary>
    public bool healthy => _healthy && _writer.IsAlive;

    public RealtimeDatabase(string dataDir, int capacity, ILogger log, ServiceMetrics? metrics = null)
    {
        this.capacity = capacity;
        _log = log;
        _metrics = metrics;
        file = Path.Combine(dataDir, FileName);
        connectionString = TreeStore.ConnectionString(file);
        _store = new TreeStore(file);
        _writer = new Thread(WriterLoop) { Name = "database writer", IsBackground = true };
        _writer.Start();
        _checkpoints = new Timer(_ => Checkpoint(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    void Checkpoint()
    {
        if (Interlocked.Exchange(ref _checkpointing, 1) == 1) return;
        try { TreeStore.Checkpoint(connectionString); }
        catch (SqliteException e) { _log.LogError("database checkpoint failed: {Message}", e.Message); }
        finally { Volatile.Write(ref _checkpointing, 0); }
    }

    public Task<DbOutcome> Write(DbPath path, long value) => Submit(path, value);
    public Task<DbOutcome> Remove(DbPath path) => Submit(path, null);

    Task<DbOutcome> Submit(DbPath path, long? value)
    {
        var done = new TaskCompletionSource<DbOutcome>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!TryAdd(new Change(path, value, done))) done.SetResult(DbOutcome.Refused(503, "the database is closing"));
        return done.Task;
    }

    /// <summary>The node's current value goes to <paramref name="s"/> first, then every change after it.</summary>
    public void AddListener(DbPath path, EventSubscriber s)
    {
        if (!TryAdd(new Listen(path, s))) s.Close();
    }

    public void RemoveListener(DbPath path, EventSubscriber s) => TryAdd(new Unlisten(path, s));

    bool TryAdd(Op op)
    {
        try { return _queue.TryAdd(op); }
        catch (InvalidOperationException) { return false; }
    }

    public DbNode Read(DbPath path) => TreeStore.ReadOnce(connectionString, path);

    void WriterLoop()
    {
        var batch = new List<Op>(MaxBatch);
        var affected = new HashSet<string>(StringComparer.Ordinal);
        var leaves = new Dictionary<string, long?>(StringComparer.Ordinal);
        var outcomes = new List<(TaskCompletionSource<DbOutcome>, DbOutcome)>();
        foreach (var first in _queue.GetConsumingEnumerable())
        {
            batch.Clear();
            batch.Add(first);
            while (batch.Count < MaxBatch && _queue.TryTake(out var more)) batch.Add(more);
            try
            {
                Apply(batch, affected, leaves, outcomes);
                foreach (var (done, outcome) in outcomes) done.TrySetResult(outcome);
                Publish(affected, leaves);
                foreach (var op in batch)
                {
                    if (op is Listen l) StartListening(l);
                    else if (op is Unlisten u) _hub.Remove(u.path, u.subscriber);
                }
            }
            catch (Exception e)
            {
                // The writer must outlive any one batch: a dead writer would leave every later write unanswered.
                _log.LogError(e, "database batch failed");
                foreach (var op in batch)
                {
                    if (op is Change c) c.done.TrySetResult(DbOutcome.Refused(503, "the database failed on this change"));
                    else if (op is Listen l) l.subscriber.Close();
                }
            }
            outcomes.Clear();
            affected.Clear();
            leaves.Clear();
        }
    }

    /// <summary>
    /// Runs the batch's changes in one transaction. <paramref name="leaves"/> gets what each changed path holds
    /// afterwards (a value, or nothing after a removal), so that its own listeners need no read. That holds
    /// because the writable shapes never nest: no change of a batch can lie above or below another's path.
    /// </summary>
    void Apply(List<Op> batch, HashSet<string> affected, Dictionary<string, long?> leaves, List<(TaskCompletionSource<DbOutcome>, DbOutcome)> outcomes)
    {
        int changes = batch.Count(static o => o is Change);
        if (changes == 0) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            _store.Begin();
            foreach (var op in batch)
            {
                if (op is not Change c) continue;
                var outcome = c.value is long v ? ApplyWrite(c.path, v) : ApplyRemove(c.path);
                if (outcome.changed)
                {
                    _hub.Affected(c.path, affected);
                    leaves[c.path.text] = c.value;
                }
                outcomes.Add((c.done, outcome));
            }
            _store.Commit();
            _healthy = true;
        }
        catch (SqliteException e)
        {
            try { _store.Rollback(); } catch (SqliteException) { }
            _healthy = false;
            _log.LogError("database commit failed: {Message}", e.Message);
            affected.Clear();
            leaves.Clear();
            outcomes.Clear();
            foreach (var op in batch)
                if (op is Change c) outcomes.Add((c.done, DbOutcome.Refused(503, "the database could not store the change")));
        }
        _metrics?.Committed(changes, System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds);
    }

    /// <summary>
    /// Only the game's two branches take writes, each at the one depth the game writes: a room's count, kept
    /// within 0 and the server's capacity, and a ranking entry, which only rises (a lower score leaves the
    /// higher one in place), so no player can lower another's best.
    /// </summary>
    DbOutcome ApplyWrite(DbPath path, long value)
    {
        if (Shape(path) is { } refused) return refused;
        if (path.first == OnlineBranch)
        {
            if (value < 0 || value > capacity) return DbOutcome.Refused(400, $"a room's player count is between 0 and {capacity}");
        }
        else if (value < 0 || value > int.MaxValue) return DbOutcome.Refused(400, $"a ranking score is between 0 and {int.MaxValue}");
        long? current = _store.Get(path.text);
        if (current == value) return DbOutcome.Stored(value, false);
        if (path.first == RankingBranch && current > value) return DbOutcome.Stored(current, false);
        _store.Put(path, value, wasLeaf: current != null);
        return DbOutcome.Stored(value, true);
    }

    /// <summary>
    /// A room's count may go; a ranking entry only when it is a true duplicate: another entry of the same map
    /// has the same name once the invisible characters are taken out, and the same score.
    /// </summary>
    DbOutcome ApplyRemove(DbPath path)
    {
        if (Shape(path) is { } refused) return refused;
        if (path.first == RankingBranch)
        {
            if (_store.Get(path.text) is not long score) return DbOutcome.Stored(null, false);
            string name = RankingNames.Clean(path.last);
            var map = _store.Read(path.parent!);
            bool duplicate = map.children.Any(c => c.key != path.last && c.value == score && RankingNames.Clean(c.key) == name);
            if (!duplicate) return DbOutcome.Refused(409, "a ranking entry is removed only as a duplicate: another entry of the map has the same name and score");
        }
        return DbOutcome.Stored(null, _store.Remove(path) > 0);
    }

    static DbOutcome? Shape(DbPath path) => path.first switch
    {
        OnlineBranch when path.depth == 2 => null,
        RankingBranch when path.depth == 3 => null,
        OnlineBranch => DbOutcome.Refused(403, $"{OnlineBranch} is written only at {OnlineBranch}/<room>"),
        RankingBranch => DbOutcome.Refused(403, $"{RankingBranch} is written only at {RankingBranch}/<map>/<nickname>"),
        _ => DbOutcome.Refused(403, $"only {OnlineBranch} and {RankingBranch} may be written"),
    };

    void Publish(HashSet<string> affected, Dictionary<string, long?> leaves)
    {
        foreach (var path in affected)
        {
            var listened = _hub.PathOf(path);
            var node = leaves.TryGetValue(path, out var value) ? new DbNode(listened.last) { value = value } : _store.Read(listened);
            _hub.Publish(path, ValueEvent(node));
        }
    }

    void StartListening(Listen l)
    {
        DbNode node;
        try { node = _store.Read(l.path); }
        catch (SqliteException e)
        {
            _log.LogError("database read for a listener failed: {Message}", e.Message);
            l.subscriber.Close();
            return;
        }
        if (l.subscriber.Offer(ValueEvent(node))) _hub.Add(l.path, l.subscriber);
    }

    static byte[] ValueEvent(DbNode node) => EventSubscriber.Format("value", node.ToJson());

    public void Dispose()
    {
        _checkpoints.Dispose();
        _queue.CompleteAdding();
        _writer.Join();
        while (Volatile.Read(ref _checkpointing) == 1) Thread.Sleep(1);
        _store.Dispose();
        using var pooled = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(pooled);
    }
}
