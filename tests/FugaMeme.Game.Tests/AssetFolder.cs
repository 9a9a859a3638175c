using System.Text;

namespace FugaMeme.Game.Tests;

/// <summary>A throwaway assets root with tiny but valid pictures and sounds.</summary>
public sealed class AssetFolder : IDisposable
{
    // A 1 × 1 transparent PNG.
    static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    public string root { get; } = Directory.CreateTempSubdirectory("fugameme-assets-").FullName;

    public void Picture(string folder, string name) => File.WriteAllBytes(PathOf(folder, name + ".png"), Png);

    /// <summary>A mono 16-bit WAV of the given length in seconds.</summary>
    public void Sound(string folder, string name, float seconds = 0.1f)
    {
        const int rate = 8000;
        int samples = (int)(rate * seconds);
        using var w = new BinaryWriter(File.Create(PathOf(folder, name + ".wav")), Encoding.ASCII);
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2);
        for (int i = 0; i < samples; i++) w.Write((short)(i % 64 * 256));
    }

    /// <summary>A file of any bytes, for damaged assets and manifests.</summary>
    public void Bytes(string folder, string file, byte[] bytes) => File.WriteAllBytes(PathOf(folder, file), bytes);

    string PathOf(string folder, string file)
    {
        var dir = Path.Combine(root, folder);
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, file);
    }

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
