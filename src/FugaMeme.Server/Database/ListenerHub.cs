using FugaMeme.Server.Http;

namespace FugaMeme.Server.Database;

/// <summary>Who listens to which path. Only the database's writer thread adds, publishes and drops.</summary>
public sealed class ListenerHub
{
    readonly Dictionary<string, (DbPath path, List<EventSubscriber> subscribers)> _byPath = new(StringComparer.Ordinal);
    int _count;

    /// <summary>Open listeners; read from any thread.</summary>
    public int count => Volatile.Read(ref _count);

    public void Add(DbPath path, EventSubscriber s)
    {
        if (!_byPath.TryGetValue(path.text, out var entry)) _byPath[path.text] = entry = (path, new List<EventSubscriber>());
        entry.subscribers.Add(s);
        Interlocked.Increment(ref _count);
    }

    public void Remove(DbPath path, EventSubscriber s)
    {
        if (!_byPath.TryGetValue(path.text, out var entry) || !entry.subscribers.Remove(s)) return;
        Interlocked.Decrement(ref _count);
        if (entry.subscribers.Count == 0) _byPath.Remove(path.text);
    }

    /// <summary>
    /// The listened paths whose value a change at <paramref name="changed"/> may alter: the node itself, every node
    /// above it and every listened node below it.
    /// </summary>
    public void Affected(DbPath changed, HashSet<string> into)
    {
        if (_byPath.Count == 0) return;
        for (var p = changed; p != null; p = p.parent)
            if (_byPath.ContainsKey(p.text)) into.Add(p.text);
        string below = changed.text + "/";
        foreach (var key in _byPath.Keys)
            if (key.StartsWith(below, StringComparison.Ordinal)) into.Add(key);
    }

    public DbPath PathOf(string text) => _byPath[text].path;

    /// <summary>Sends one event to every listener of <paramref name="path"/>; those cut off are dropped.</summary>
    public void Publish(string path, byte[] formatted)
    {
        if (!_byPath.TryGetValue(path, out var entry)) return;
        for (int i = entry.subscribers.Count - 1; i >= 0; i--)
        {
            if (entry.subscribers[i].Offer(formatted)) continue;
            entry.subscribers.RemoveAt(i);
            Interlocked.Decrement(ref _count);
        }
        if (entry.subscribers.Count == 0) _byPath.Remove(path);
    }
}
