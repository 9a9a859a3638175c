using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Tests.Mundo;

public sealed class TodosMemesTests : IDisposable
{
    readonly AssetFolder _assets = new();
    readonly World _world = World.Create();

    public TodosMemesTests()
    {
        Resources.root = _assets.root;
        Debug.ClearTail();
    }

    public void Dispose()
    {
        Resources.root = _assets.root; // forget cached files before the folder goes
        _assets.Dispose();
    }

    /// <summary>
    /// Loading happens while the component is added, so write the files before this call; later
    /// ones are not seen by that catalogue.
    /// </summary>
    static TodosMemes Catalogue() => new GameObject("TodosMemes").AddComponent<TodosMemes>();

    [Fact]
    public void Pictures_and_sounds_pair_by_order_and_dates_come_from_the_sound_names()
    {
        _assets.Picture("Memes", "Abacaxi Bravo");
        _assets.Picture("Memes", "Gatão Sério");
        _assets.Picture("Memes", "Zé Risada");
        _assets.Sound("Memes", "2009-grito");
        _assets.Sound("Memes", "2016-risada", 0.5f);
        _assets.Sound("Memes", "2016-uivo");

        var c = Catalogue();

        Assert.Equal(3, c.quantidadeMemes());
        // The nth picture in name order goes with the nth sound, so index 1 joins Gatão Sério to
        // 2016-risada.
        Assert.Equal(["Abacaxi Bravo", "Gatão Sério", "Zé Risada"], Enumerable.Range(0, 3).Select(c.obterNomeMeme));
        Assert.Equal([2009, 2016, 2016], c.dataCriacao);
        Assert.Equal("2016-risada", c.obterAudioMeme(1).name);
        Assert.Equal("Gatão Sério", c.obterFotoPreviewMeme(1).name);
        // The preview sprite wraps the same texture object as the full picture, not a second load
        // of it.
        Assert.Same(c.obterFotoMeme(1), c.obterFotoPreviewMeme(1).texture);
        Assert.DoesNotContain(Debug.Tail, l => l.text.Contains("MEME"));
    }

    /// <summary>
    /// The date must be a number before the first dash: the first name has no dash, the second has
    /// nothing before it, and the third has a letter there.
    /// </summary>
    [Theory]
    [InlineData("risada")]
    [InlineData("-2016-risada")]
    [InlineData("x2016-risada")]
    public void A_sound_without_a_date_leaves_out_its_meme_with_its_log_line(string badName)
    {
        _assets.Picture("Memes", "A");
        _assets.Picture("Memes", "B");
        _assets.Sound("Memes", "2010-a");
        _assets.Sound("Memes", badName);

        var c = Catalogue();
        // Sorted order decides which picture the bad sound takes down with it. A dash sorts before
        // the digit 2, so -2016-risada pairs with A and leaves B; r and x sort after it, so those
        // names pair with B and leave A.
        bool badFirst = string.CompareOrdinal(badName, "2010-a") < 0;

        Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Info && l.text == "Esse MEME está sem a data! -> " + badName);
        Assert.Equal(1, c.quantidadeMemes());
        Assert.Equal((badFirst ? "B" : "A", "2010-a", 2010), (c.obterNomeMeme(0), c.obterAudioMeme(0).name, c.data(0)));
    }

    /// <summary>
    /// The case for an entry without a date cuts text out of this string by exact match, so the
    /// spacing and order of the date field matter.
    /// </summary>
    const string Manifest = """
        {"memes":[
          {"name":"Abacaxi","picture":"Abacaxi.png","sound":"2008-rosnado.wav","date":2008},
          {"name":"Banana","picture":"Banana.png","sound":"2009-nervoso.wav","date":2009},
          {"name":"Cão","picture":"Cão.png","sound":"2010-latido.wav","date":2010},
          {"name":"Dente","picture":"Dente.png","sound":"2011-mantra.wav","date":2011}
        ]}
        """;

    /// <summary>The four memes of <see cref="Manifest"/>, every file in place.</summary>
    void FourMemes()
    {
        _assets.Bytes("Memes", "memes.json", System.Text.Encoding.UTF8.GetBytes(Manifest));
        foreach (var (picture, sound) in new[] { ("Abacaxi", "2008-rosnado"), ("Banana", "2009-nervoso"), ("Cão", "2010-latido"), ("Dente", "2011-mantra") })
        {
            _assets.Picture("Memes", picture);
            _assets.Sound("Memes", sound);
        }
    }

    /// <summary>
    /// Each pair names the damage done to the second meme and a fragment that its error line must
    /// contain.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "picture missing", "picture 'Banana' is missing" },
        { "sound missing", "sound '2009-nervoso' is missing" },
        { "picture garbage", "'Banana' cannot be read" },
        { "sound garbage", "'2009-nervoso' cannot be read" },
        { "entry without a date", "('Banana') is left out" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_missing_or_broken_file_leaves_out_only_its_own_meme_and_names_it(string how, string said)
    {
        FourMemes();
        var memes = Path.Combine(_assets.root, "Memes");
        byte[] garbage = [0x42, 0x41, 0x44, 0x21, 0x00, 0x01, 0x02, 0x03, 0xFF, 0xFE];
        switch (how)
        {
            case "picture missing": File.Delete(Path.Combine(memes, "Banana.png")); break;
            case "sound missing": File.Delete(Path.Combine(memes, "2009-nervoso.wav")); break;
            case "picture garbage": _assets.Bytes("Memes", "Banana.png", garbage); break;
            case "sound garbage": _assets.Bytes("Memes", "2009-nervoso.wav", garbage); break;
            // Only Banana has the date 2009, so the other three entries stay whole.
            default: _assets.Bytes("Memes", "memes.json", System.Text.Encoding.UTF8.GetBytes(Manifest.Replace(",\"date\":2009", ""))); break;
        }

        var c = Catalogue();

        Assert.Equal(3, c.quantidadeMemes());
        // The arrays share one index, so a meme that is left out must vanish from each of them or
        // later memes would get the wrong sound or date.
        Assert.Equal((3, 3, 3), (c.fotoMemePreview.Length, c.audioMeme.Length, c.dataCriacao.Length));
        Assert.Equal(["Abacaxi", "Cão", "Dente"], Enumerable.Range(0, 3).Select(c.obterNomeMeme));
        Assert.Equal(["2008-rosnado", "2010-latido", "2011-mantra"], Enumerable.Range(0, 3).Select(i => c.obterAudioMeme(i).name));
        Assert.Equal([2008, 2010, 2011], c.dataCriacao);
        Assert.Equal(["Abacaxi", "Cão", "Dente"], c.fotoMemePreview.Select(p => p.name));
        Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Error && l.text.Contains("Banana") && l.text.Contains(said));
    }

    [Fact]
    public void The_manifest_pairs_files_whatever_their_order_in_the_folder()
    {
        FourMemes();
        _assets.Sound("Memes", "0000-intruso"); // a stray sound that the folder order would pair with the first picture

        var c = Catalogue();

        // The stray sound has no entry, so it adds no meme. Pairing by folder order would have
        // given Banana, at index 1, the sound 2008-rosnado.
        Assert.Equal(4, c.quantidadeMemes());
        Assert.Equal(("Banana", "2009-nervoso", 2009), (c.obterNomeMeme(1), c.obterAudioMeme(1).name, c.data(1)));
        Assert.DoesNotContain(Debug.Tail, l => l.level == Debug.Level.Error);
    }

    /// <summary>
    /// Three ways to be unusable: text that is not JSON, a memes value that is not a list, and a
    /// root that is not an object.
    /// </summary>
    [Theory]
    [InlineData("not json at all {")]
    [InlineData("{\"memes\": 3}")]
    [InlineData("[]")]
    public void An_unreadable_manifest_loads_no_meme_and_says_so(string manifest)
    {
        FourMemes();
        _assets.Bytes("Memes", "memes.json", System.Text.Encoding.UTF8.GetBytes(manifest));

        var c = Catalogue();

        // Every picture and sound is in place, so zero shows that a bad manifest does not fall
        // back to pairing by folder order.
        Assert.Equal(0, c.quantidadeMemes());
        Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Error && l.text.Contains("memes.json"));
    }

    [Fact]
    public void An_empty_folder_gives_an_empty_catalogue_without_a_log_line()
    {
        var c = Catalogue();
        Assert.Equal(0, c.quantidadeMemes());
        Assert.Empty(Debug.Tail);
    }

    [Fact]
    public void A_second_catalogue_from_a_later_scene_removes_itself_and_keeps_the_positions()
    {
        _assets.Picture("Memes", "A");
        _assets.Sound("Memes", "2012-a");
        SceneManager.RegisterScene("S1", () => Catalogue());
        SceneManager.RegisterScene("S2", () => Catalogue());
        // The first catalogue must survive the next scene change, since callers keep memes by
        // position.
        SceneManager.LoadScene("S1");
        var first = TodosMemes.Instance!;
        _assets.Picture("Memes", "0 Novo"); // a later load would see this first
        _assets.Sound("Memes", "2000-novo");

        SceneManager.LoadScene("S2");
        // The tick gives the second catalogue time to be removed before the objects are counted.
        _world.Tick(0.1f);

        Assert.Same(first, TodosMemes.Instance);
        Assert.Single(_world.FindObjectsOfType<TodosMemes>());
        Assert.Equal("A", first.obterNomeMeme(0));
        Assert.Equal(1, first.quantidadeMemes());
    }

    [Fact]
    public void Sorting_by_date_puts_the_newest_first_and_keeps_ties_in_catalogue_order()
    {
        var g = new GameObject("g").AddComponent<GerenciadorMemes>();
        g.AddMeme(new Meme(0, "a", 2010));
        g.AddMeme(new Meme(1, "b", 2020));
        g.AddMeme(new Meme(2, "c", 2010));
        g.AddMeme(new Meme(3, "d", 2020));
        var sorted = g.OrdenarPorDataCriacao();
        // Positions 1 and 3 share 2020 and come first, then 0 and 2 with 2010; within each year
        // the order of adding is kept.
        Assert.Equal([1, 3, 0, 2], sorted.Select(m => m.position));
        Assert.Equal([0, 1, 2, 3], g.memes.Select(m => m.position)); // the list itself is untouched
    }
}
