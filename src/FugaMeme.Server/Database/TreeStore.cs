using Microsoft.Data.Sqlite;

namespace FugaMeme.Server.Database;

/// <summary>
/// The tree in one SQLite file: a row per leaf, keyed by its full path ("RankingGlobal/Backrooms/Ana"). A node's
/// subtree is the range of paths between "P/" and "P0" ('0' follows '/'), so reads walk the primary key. WAL with
/// synchronous FULL: a transaction is on disk when its commit returns. One instance belongs to one thread.
/// </summary>
public sealed class TreeStore : IDisposable
{
    readonly SqliteConnection _db;
    readonly SqliteCommand _get, _subtree, _put, _deleteSubtree, _deleteAt, _begin, _commit, _rollback;

    public TreeStore(string file)
    {
        _db = new SqliteConnection(ConnectionString(file));
        _db.Open();
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=FULL;");
        // Checkpoints run beside the writer (Checkpoint), not inside one of its commits.
        Execute("PRAGMA wal_autocheckpoint=0;");
        Execute("CREATE TABLE IF NOT EXISTS nodes (path TEXT NOT NULL PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID;");
        _get = Prepare("SELECT value FROM nodes WHERE path = $p;");
        _subtree = Prepare("SELECT path, value FROM nodes WHERE path = $p OR (path >= $p || '/' AND path < $p || '0');");
        _put = Prepare("INSERT INTO nodes(path, value) VALUES($p, $v) ON CONFLICT(path) DO UPDATE SET value = excluded.value;");
        _deleteSubtree = Prepare("DELETE FROM nodes WHERE path = $p OR (path >= $p || '/' AND path < $p || '0');");
        _deleteAt = Prepare("DELETE FROM nodes WHERE path = $p;");
        _begin = Prepare("BEGIN IMMEDIATE;");
        _commit = Prepare("COMMIT;");
        _rollback = Prepare("ROLLBACK;");
    }

    public static string ConnectionString(string file) =>
        new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true }.ToString();

    void Execute(string sql)
    {
        using var c = _db.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    SqliteCommand Prepare(string sql)
    {
        var c = _db.CreateCommand();
        c.CommandText = sql;
        if (sql.Contains("$p")) c.Parameters.Add("$p", SqliteType.Text);
        if (sql.Contains("$v")) c.Parameters.Add("$v", SqliteType.Integer);
        c.Prepare();
        return c;
    }

    public void Begin() => _begin.ExecuteNonQuery();
    public void Commit() => _commit.ExecuteNonQuery();
    public void Rollback() => _rollback.ExecuteNonQuery();

    /// <summary>The value stored exactly at <paramref name="path"/>, if it is a leaf.</summary>
    public long? Get(string path)
    {
        _get.Parameters[0].Value = path;
        return _get.ExecuteScalar() is long v ? v : null;
    }

    public DbNode Read(DbPath path) => DbNode.FromLeaves(path, Leaves(_subtree, path.text));

    /// <summary>
    /// Makes <paramref name="path"/> a leaf: what was below it and any leaf above it give way. A node that is a
    /// leaf already (<paramref name="wasLeaf"/>) has neither, so its value is simply replaced.
    /// </summary>
    public void Put(DbPath path, long value, bool wasLeaf)
    {
        if (!wasLeaf)
        {
            DeleteBelowAndAt(path.text);
            for (var p = path.parent; p != null; p = p.parent) DeleteAt(p.text);
        }
        _put.Parameters[0].Value = path.text;
        _put.Parameters[1].Value = value;
        _put.ExecuteNonQuery();
    }

    /// <summary>Removes the node and everything below it; returns the number of leaves removed.</summary>
    public int Remove(DbPath path) => DeleteBelowAndAt(path.text);

    int DeleteBelowAndAt(string path)
    {
        _deleteSubtree.Parameters[0].Value = path;
        return _deleteSubtree.ExecuteNonQuery();
    }

    void DeleteAt(string path)
    {
        _deleteAt.Parameters[0].Value = path;
        _deleteAt.ExecuteNonQuery();
    }

    /// <summary>A read on a connection of its own, for any thread; WAL lets it run beside the writer.</summary>
    public static DbNode ReadOnce(string connectionString, DbPath path)
    {
        using var db = new SqliteConnection(connectionString);
        db.Open();
        using var c = db.CreateCommand();
        c.CommandText = "SELECT path, value FROM nodes WHERE path = $p OR (path >= $p || '/' AND path < $p || '0');";
        c.Parameters.AddWithValue("$p", path.text);
        return DbNode.FromLeaves(path, Leaves(c, path.text));
    }

    /// <summary>
    /// Copies committed pages from the WAL into the database file on a connection of its own. PASSIVE never
    /// waits for the writer, so commits keep their pace; the WAL, already on disk, holds what is not copied yet.
    /// </summary>
    public static void Checkpoint(string connectionString)
    {
        using var db = new SqliteConnection(connectionString);
        db.Open();
        using var c = db.CreateCommand();
        c.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
        c.ExecuteNonQuery();
    }

    /// <summary>Every stored leaf; the durability and soak checks compare it with what they were told.</summary>
    public static long CountLeaves(string connectionString)
    {
        using var db = new SqliteConnection(connectionString);
        db.Open();
        using var c = db.CreateCommand();
        c.CommandText = "SELECT count(*) FROM nodes;";
        return (long)c.ExecuteScalar()!;
    }

    static List<(string, long)> Leaves(SqliteCommand command, string path)
    {
        command.Parameters[0].Value = path;
        var rows = new List<(string, long)>();
        using var r = command.ExecuteReader();
        while (r.Read()) rows.Add((r.GetString(0), r.GetInt64(1)));
        return rows;
    }

    public void Dispose()
    {
        foreach (var c in new[] { _get, _subtree, _put, _deleteSubtree, _deleteAt, _begin, _commit, _rollback }) c.Dispose();
        _db.Dispose();
    }
}
