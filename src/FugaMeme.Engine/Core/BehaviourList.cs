namespace FugaMeme.Engine.Core;

/// <summary>Behaviours that take one lifecycle call; additions wait for the next walk, removals are swept lazily.</summary>
internal sealed class BehaviourList
{
    readonly List<Behaviour> _items = new();
    readonly List<Behaviour> _pending = new();
    int _removed;

    public int Count => _items.Count + _pending.Count - _removed;

    public void Add(Behaviour b) => _pending.Add(b);
    public void NoteRemoved() => _removed++;

    public void Walk(Action<Behaviour> call)
    {
        if (_pending.Count > 0) { _items.AddRange(_pending); _pending.Clear(); }
        if (_removed > 0) { _items.RemoveAll(static b => b.destroyed); _removed = 0; }
        var items = _items;
        int n = items.Count; // behaviours added during the walk run next time
        for (int i = 0; i < n; i++)
        {
            var b = items[i];
            // Enabled and active in its hierarchy is what enabledCalled tracks; read so, the walk leaves the object alone.
            if (!b.started || !b.enabledCalled) continue;
            try { call(b); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
