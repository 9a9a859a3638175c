namespace FugaMeme.Services.Database;

/// <summary>A path of the database ("RankingGlobal", map, nickname) and what can be done at it; keys are used exactly as given.</summary>
public sealed class DatabaseReference
{
    readonly DatabaseClient _client;

    internal DatabaseReference(DatabaseClient client, IReadOnlyList<string> keys)
    {
        _client = client;
        this.keys = keys;
    }

    public IReadOnlyList<string> keys { get; }

    public DatabaseReference Child(string key) => new(_client, [.. keys, key]);

    /// <summary>Writes an integer; <paramref name="done"/> runs on the main thread either way.</summary>
    public void SetValue(long value, Action<DatabaseResult>? done = null) => _client.Set(keys, value, done);

    /// <summary>Removes the node and everything below it.</summary>
    public void RemoveValue(Action<DatabaseResult>? done = null) => _client.Set(keys, null, done);

    /// <summary>Reads the node once, as a tree.</summary>
    public void GetValue(Action<DataSnapshot> done, Action<string>? failed = null) => _client.Get(keys, done, failed);

    /// <summary>The node's value at once, then after every change of it or below it, until disposed.</summary>
    public DatabaseListener Listen(Action<DataSnapshot> changed) => _client.Listen(keys, changed);

    public override string ToString() => string.Join('/', keys);
}
