namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// A view's opaque draws in drawing order: queue by queue, grouped by material, then chunk and facing, so that
/// neighbours go out as one instanced call, front to back inside a group. Ordering the groups themselves front to
/// back was measured under llvmpipe and gained nothing: the maps' surfaces hide little of one another.
/// </summary>
internal sealed class OpaqueQueue
{
    public readonly List<DrawItem> items = new();

    public void Add(in DrawItem item) => items.Add(item);

    public void Sort() => items.Sort(static (a, b) =>
    {
        int c = a.queue.CompareTo(b.queue);
        if (c != 0) return c;
        c = a.materialId.CompareTo(b.materialId);
        if (c != 0) return c;
        c = a.chunk.id.CompareTo(b.chunk.id);
        if (c != 0) return c;
        c = a.mirrored.CompareTo(b.mirrored);
        return c != 0 ? c : a.distance.CompareTo(b.distance);
    });

    public void Clear() => items.Clear();
}
