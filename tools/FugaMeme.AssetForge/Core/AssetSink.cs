using System.Collections.Concurrent;

namespace FugaMeme.AssetForge.Core;

/// <summary>Writes generated files under one root and remembers what it wrote.</summary>
public sealed class AssetSink(string root)
{
    private readonly ConcurrentDictionary<string, long> _written = new(StringComparer.Ordinal);

    public string Root { get; } = Path.GetFullPath(root);

    public void Write(string relativePath, byte[] bytes)
    {
        string path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        if (!_written.TryAdd(relativePath, bytes.LongLength))
            throw new InvalidOperationException($"Asset written twice: {relativePath}");
    }

    /// <summary>Relative paths written so far, in ordinal order.</summary>
    public IReadOnlyList<string> Paths => _written.Keys.Order(StringComparer.Ordinal).ToList();

    public long TotalBytes => _written.Values.Sum();
}
