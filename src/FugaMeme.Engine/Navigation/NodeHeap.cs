using System.Runtime.CompilerServices;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// A binary min-heap of search nodes keyed by a float, each entry carrying the cost it was pushed with so that a
/// search can skip entries made stale by a later, cheaper offer (nodes are pushed again instead of decreased).
/// </summary>
internal sealed class NodeHeap
{
    struct Entry
    {
        public float key, cost;
        public int node;
    }

    Entry[] _entries;

    /// <summary>A heap with room for <paramref name="capacity"/> entries before it grows.</summary>
    public NodeHeap(int capacity) => _entries = new Entry[Math.Max(capacity, 16)];

    public int count { get; private set; }

    public void Clear() => count = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Push(float key, int node, float cost)
    {
        if (count == _entries.Length) Array.Resize(ref _entries, count * 2);
        var entries = _entries;
        int i = count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (entries[parent].key <= key) break;
            entries[i] = entries[parent];
            i = parent;
        }
        entries[i] = new Entry { key = key, cost = cost, node = node };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (int node, float cost, float key) Pop()
    {
        var entries = _entries;
        var top = entries[0];
        int n = --count;
        if (n > 0)
        {
            var last = entries[n];
            int i = 0;
            while (true)
            {
                int child = 2 * i + 1;
                if (child >= n) break;
                if (child + 1 < n && entries[child + 1].key < entries[child].key) child++;
                if (entries[child].key >= last.key) break;
                entries[i] = entries[child];
                i = child;
            }
            entries[i] = last;
        }
        return (top.node, top.cost, top.key);
    }
}
