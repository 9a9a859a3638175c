/*
 * Checks how assets are listed and loaded from a folder: filtering by type, ordering, sharing of
 * instances, handling of broken files and refusal of paths that escape. The constructor fills a
 * Memes folder with pictures, sounds, a text file and a subfolder, then points the static
 * Resources.root at it. Dispose restores the former root before deleting the folder.
 */
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.Tests.Audio;

namespace FugaMeme.Engine.Tests.Platform;

public sealed class ResourcesTests : IDisposable
{
    static readonly byte[] Png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGP4z8DwHwAFAAH/iZk9HQAAAABJRU5ErkJggg==");
    readonly TempFolder _root = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the root before it is
    /// replaced.
    /// </summary>
    readonly string _previousRoot = Resources.root;

    public ResourcesTests()
    {
        var memes = Directory.CreateDirectory(_root["Memes"]).FullName;
        // The last name is spelled with E plus a combining accent, yet must be listed in composed
        // form as "École".
        foreach (var name in new[] { "Z.png", "Á.png", "a.png", "B b.png", "ç.png", "E\u0301cole.png" })
            File.WriteAllBytes(Path.Combine(memes, name), Png);
        File.WriteAllBytes(Path.Combine(memes, "2016-Z.wav"), Wav.Pcm16(1, 8000, 1, 2, 3, 4));
        File.WriteAllBytes(Path.Combine(memes, "2009-Á.wav"), Wav.Pcm16(1, 8000, 1, 2));
        File.WriteAllText(Path.Combine(memes, "leia-me.txt"), "not an asset");
        // A listing of Memes must not descend into this folder, though its picture can be loaded
        // by its own path.
        Directory.CreateDirectory(Path.Combine(memes, "sub"));
        File.WriteAllBytes(Path.Combine(memes, "sub", "0.png"), Png);
        Resources.root = _root.path;
    }

    public void Dispose()
    {
        Resources.root = _previousRoot;
        _root.Dispose();
    }

    [Fact]
    public void A_folder_lists_its_assets_by_type_in_ordinal_order_of_their_names()
    {
        var pictures = Resources.LoadAll<Texture2D>("Memes");
        // Ordinal: capitals, then small letters, then accented letters by code point; names are NFC on every machine.
        Assert.Equal(["B b", "Z", "a", "Á", "École", "ç"], pictures.Select(p => p.name));
        Assert.Equal(1, pictures[0].width);

        var sprites = Resources.LoadAll<Sprite>("Memes");
        Assert.Equal(pictures.Select(p => p.name), sprites.Select(s => s.name));
        // A sprite wraps the very texture instance that the picture listing returned, not a second
        // decoded copy.
        Assert.All(sprites.Zip(pictures), p => Assert.Same(p.Second, p.First.texture));

        var sounds = Resources.LoadAll<AudioClip>("Memes/");
        Assert.Equal(["2009-Á", "2016-Z"], sounds.Select(s => s.name));
        Assert.Equal(4, sounds[1].samples);

        // A folder that does not exist gives an empty list rather than an exception.
        Assert.Empty(Resources.LoadAll<AudioClip>("Nada"));
    }

    [Fact]
    public void A_sound_that_cannot_be_loaded_is_left_out_and_a_picture_stands_as_a_placeholder_both_named()
    {
        // M sorts between B and Z, so the placeholder keeps its place in the order and shifts the
        // later pictures by one.
        File.WriteAllBytes(_root["Memes/M quebrado.png"], [1, 2, 3, 4, 5]);
        File.WriteAllBytes(_root["Memes/2012-quebrado.wav"], "RIFF...."u8.ToArray());
        Debug.ClearTail();

        var pictures = Resources.LoadAll<Texture2D>("Memes");
        Assert.Equal(["B b", "M quebrado", "Z", "a", "Á", "École", "ç"], pictures.Select(p => p.name));
        Assert.Equal(["M quebrado"], pictures.Where(p => p.placeholder).Select(p => p.name));
        Assert.Equal(["2009-Á", "2016-Z"], Resources.LoadAll<AudioClip>("Memes").Select(s => s.name));
        Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Error && l.text.Contains("M quebrado.png") && l.text.Contains("placeholder"));
        Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Error && l.text.Contains("2012-quebrado.wav") && l.text.Contains("left out"));
    }

    [Fact]
    public void One_asset_loads_by_path_without_extension_and_is_shared()
    {
        var all = Resources.LoadAll<Texture2D>("Memes");
        // Indexes 3 and 4 are Á and École in the ordinal listing; the second is asked for in
        // decomposed form and still finds the same instance.
        Assert.Same(all[3], Resources.Load<Texture2D>("Memes/Á"));
        Assert.Same(all[4], Resources.Load<Texture2D>("Memes/E\u0301cole"));
        Assert.NotNull(Resources.Load<Texture2D>("Memes/sub/0"));
        Assert.Null(Resources.Load<Texture2D>("Memes/2016-Z")); // a sound, not a picture
        // Lookup is case-sensitive: Z.png exists, z does not.
        Assert.Null(Resources.Load<Texture2D>("Memes/z"));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../Memes")]
    [InlineData("Memes/../../etc")]
    [InlineData("Memes\\..\\..")]
    [InlineData("/etc")]
    [InlineData("C:/Windows")]
    public void Paths_that_leave_the_assets_folder_are_refused(string path)
    {
        // Climbing is judged on the whole path: "Memes/../../etc" goes down one level and up two.
        // Backslashes count as separators too.
        Assert.Throws<ArgumentException>(() => Resources.LoadAll<Texture2D>(path));
        Assert.Throws<ArgumentException>(() => Resources.Load<AudioClip>(path + "/x"));
    }
}
