using System.Text.Json;

namespace FugaMeme.Services.Database;

/// <summary>
/// A node as the server read it: its key, its integer value when it is a leaf, its children in the server's
/// order (ordinal order of keys). A node that holds nothing has neither.
/// </summary>
public sealed class DataSnapshot
{
    static readonly DataSnapshot[] None = [];

    public string key { get; }
    public long? value { get; }
    public IReadOnlyList<DataSnapshot> children { get; }

    public DataSnapshot(string key, long? value, IReadOnlyList<DataSnapshot>? children = null)
    {
        this.key = key;
        this.value = value;
        this.children = children ?? None;
    }

    public bool exists => value != null || children.Count > 0;
    public bool hasChildren => children.Count > 0;
    public int childrenCount => children.Count;

    /// <summary>The child of that key, or an empty snapshot of it.</summary>
    public DataSnapshot Child(string childKey) => children.FirstOrDefault(c => c.key == childKey) ?? new DataSnapshot(childKey, null);

    /// <exception cref="JsonException">Not the server's form of a node.</exception>
    public static DataSnapshot Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return From(doc.RootElement);
    }

    static DataSnapshot From(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("key", out var k) || k.ValueKind != JsonValueKind.String)
            throw new JsonException("a node needs a key");
        long? value = e.TryGetProperty("value", out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt64() : null;
        List<DataSnapshot>? children = null;
        if (e.TryGetProperty("children", out var c) && c.ValueKind == JsonValueKind.Array)
            children = c.EnumerateArray().Select(From).ToList();
        return new DataSnapshot(k.GetString()!, value, children);
    }
}
