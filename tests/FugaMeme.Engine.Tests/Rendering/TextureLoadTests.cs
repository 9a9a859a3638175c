using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.Tests.Platform;

namespace FugaMeme.Engine.Tests.Rendering;

/// <summary>
/// Picture files as a player's disk may hold them: a damaged one is decoded when it loads, logged by name and
/// replaced by a placeholder, so that nothing fails later at its first draw.
/// </summary>
public sealed class TextureLoadTests : IDisposable
{
    readonly TempFolder _folder = new();
    /// <summary>A committed picture of the game, with a real compressed stream to damage.</summary>
    readonly byte[] _original = File.ReadAllBytes(Path.Combine(Resources.root, "Textures", "carpete.png"));

    public TextureLoadTests() => Debug.ClearTail();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Damages() => ["five bytes changed", "cut to a third", "empty", "text", "a huge declared size"];

    static byte[] Damage(string damage, byte[] png) => damage switch
    {
        // Inside the compressed stream, where only decoding can tell.
        "five bytes changed" => Changed(png, png.Length / 2, 5),
        "cut to a third" => png[..(png.Length / 3)],
        "empty" => [],
        "text" => "não é uma imagem"u8.ToArray(),
        // The header's width (bytes 16 to 19, big-endian) made 100000; the decoder would reserve 40 GB for it.
        "a huge declared size" => Patched(png, 16, [0x00, 0x01, 0x86, 0xA0]),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_picture_loads_as_a_placeholder_with_its_file_named_in_the_log(string damage)
    {
        string path = _folder["carpete.png"];
        File.WriteAllBytes(path, Damage(damage, _original));

        var texture = Texture2D.Load(path);

        Assert.True(texture.placeholder, $"{damage}: loaded as a picture of {texture.width} × {texture.height}");
        Assert.Equal("carpete", texture.name);
        Assert.Equal(texture.width * texture.height * 4, texture.pixels.Length);
        // Opaque and not blank, so that it shows where the picture should have been.
        Assert.All(Enumerable.Range(0, texture.pixels.Length / 4), i => Assert.Equal(255, texture.pixels[i * 4 + 3]));
        Assert.True(texture.pixels.Where((_, i) => i % 4 == 0).Distinct().Count() > 1, "the placeholder is one flat colour");
        Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Error && l.text.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void An_intact_picture_is_decoded_as_it_loads_and_not_read_again()
    {
        string path = _folder["carpete.png"];
        File.WriteAllBytes(path, _original);

        var texture = Texture2D.Load(path);
        File.Delete(path);

        Assert.False(texture.placeholder);
        Assert.True(texture.width > 64 && texture.height > 64, $"{texture.width} × {texture.height}");
        Assert.Equal(texture.width * texture.height * 4, texture.pixels.Length);
        Assert.DoesNotContain(Debug.Tail, l => l.level == Debug.Level.Error);
    }

    [Fact]
    public void A_folder_with_one_damaged_picture_lists_every_picture()
    {
        var previous = Resources.root;
        var textures = Directory.CreateDirectory(_folder["Textures"]).FullName;
        File.WriteAllBytes(Path.Combine(textures, "a.png"), _original);
        File.WriteAllBytes(Path.Combine(textures, "b.png"), Damage("five bytes changed", _original));
        File.WriteAllBytes(Path.Combine(textures, "c.png"), _original);
        try
        {
            Resources.root = _folder.path;
            var all = Resources.LoadAll<Texture2D>("Textures");
            Assert.Equal(["a", "b", "c"], all.Select(static t => t.name));
            Assert.Equal([false, true, false], all.Select(static t => t.placeholder));
            Assert.Same(all[1], Resources.Load<Texture2D>("Textures/b"));
        }
        finally { Resources.root = previous; }
    }

    static byte[] Changed(byte[] bytes, int at, int count)
    {
        var copy = (byte[])bytes.Clone();
        for (int i = at; i < at + count; i++) copy[i] ^= 0x5A;
        return copy;
    }

    static byte[] Patched(byte[] bytes, int at, byte[] with)
    {
        var copy = (byte[])bytes.Clone();
        with.CopyTo(copy, at);
        return copy;
    }
}
