namespace FugaMeme.Engine.Rendering;

/// <summary>An unordered list with constant-time add and remove, for items that remember their own place in it.</summary>
internal sealed class IndexedList<T> where T : class, IIndexed
{
    readonly List<T> _items = new();

    public IReadOnlyList<T> items => _items;

    public void Add(T item)
    {
        if (item.listIndex >= 0) return;
        item.listIndex = _items.Count;
        _items.Add(item);
    }

    /// <summary>Moves the last item into the freed place.</summary>
    public void Remove(T item)
    {
        int i = item.listIndex;
        if (i < 0) return;
        int last = _items.Count - 1;
        if (i != last)
        {
            _items[i] = _items[last];
            _items[i].listIndex = i;
        }
        _items.RemoveAt(last);
        item.listIndex = -1;
    }
}
