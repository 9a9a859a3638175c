using System.Text.Json;

namespace FugaMeme.Server.Database;

/// <summary>
/// A node read from the tree: a leaf holds a value, an inner node children, a missing node neither. Children
/// are in ordinal order of their keys (UTF-16 code units, as <see cref="string.CompareOrdinal(string, string)"/>),
/// the order every read and every listener event gives.
/// </summary>
public sealed class DbNode(string key)
{
    public string key { get; } = key;
    public long? value { get; set; }
    public List<DbNode> children { get; } = new();

    public bool exists => value != null || children.Count > 0;

    /// <summary>Builds the node at <paramref name="path"/> from the stored leaves at and below it (full paths, any order).</summary>
    public static DbNode FromLeaves(DbPath path, IEnumerable<(string path, long value)> leaves)
    {
        var root = new DbNode(path.last);
        var inner = new Dictionary<string, DbNode>(StringComparer.Ordinal) { [path.text] = root };
        foreach (var (full, value) in leaves)
        {
            if (full.Length == path.text.Length) { root.value = value; continue; }
            var node = root;
            int start = path.text.Length + 1;
            while (true)
            {
                int slash = full.IndexOf('/', start);
                string prefix = slash < 0 ? full : full[..slash];
                if (!inner.TryGetValue(prefix, out var child))
                {
                    child = new DbNode(slash < 0 ? full[start..] : full[start..slash]);
                    inner[prefix] = child;
                    node.children.Add(child);
                }
                node = child;
                if (slash < 0) { node.value = value; break; }
                start = slash + 1;
            }
        }
        root.Sort();
        return root;
    }

    void Sort()
    {
        children.Sort(static (a, b) => string.CompareOrdinal(a.key, b.key));
        foreach (var c in children) c.Sort();
    }

    /// <summary>{"key":K,"value":V|null,"children":[...]} — children only when there are some.</summary>
    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteString("key", key);
        if (value is long v) json.WriteNumber("value", v);
        else json.WriteNull("value");
        if (children.Count > 0)
        {
            json.WriteStartArray("children");
            foreach (var c in children) c.Write(json);
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    public byte[] ToJson()
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer)) Write(json);
        return buffer.WrittenSpan.ToArray();
    }
}
