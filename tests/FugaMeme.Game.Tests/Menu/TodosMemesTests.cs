using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Menu;

namespace FugaMeme.Game.Tests.Menu;

public class TodosMemesTests : IDisposable
{
    readonly AssetFolder _assets = new();
    readonly World _world = World.Create();

    public TodosMemesTests()
    {
        Resources.root = _assets.root;
        // Some tests assert that the log is empty or lacks a line, so lines left by an earlier
        // test must go.
        Debug.ClearTail();
    }

    public void Dispose()
    {
        Resources.root = _assets.root; // forget cached files before the folder goes
        _assets.Dispose();
    }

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
        Assert.Equal(new[] { "Abacaxi Bravo", "Gatão Sério", "Zé Risada" }, Enumerable.Range(0, 3).Select(c.obterNomeMeme));
        Assert.Equal(new[] { 2009, 2016, 2016 }, c.dataCriacao);
        // Sounds of the same year are ordered by the rest of the name: risada comes before uivo
        // and so goes to the second picture.
        Assert.Equal("2016-risada", c.obterAudioMeme(1).name);
        Assert.Equal("Gatão Sério", c.obterFotoPreviewMeme(1).name);
        Assert.Same(c.obterFotoMeme(1), c.obterFotoPreviewMeme(1).texture);
        Assert.DoesNotContain(Debug.Tail, l => l.text.Contains("MEME"));
    }

    [Theory]
    [InlineData("risada")]
    [InlineData("-2016-risada")]
    [InlineData("x2016-risada")]
    public void A_sound_without_a_date_stops_the_loading_with_its_log_line(string badName)
    {
        _assets.Picture("Memes", "A");
        _assets.Picture("Memes", "B");
        // Three pictures against two sounds, so that a count of 2 can come only from the sounds.
        _assets.Picture("Memes", "C");
        _assets.Sound("Memes", "2010-a");
        _assets.Sound("Memes", badName);

        var c = Catalogue();
        // Works out where the bad sound sorts: '-' comes before '2', so "-2016-risada" is at 0,
        // while 'r' and 'x' come after it and put the other two names at 1.
        int bad = string.CompareOrdinal(badName, "2010-a") < 0 ? 0 : 1;

        Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Info && l.text == "Esse MEME está sem a data! -> " + badName);
        Assert.Equal(2, c.quantidadeMemes()); // the count still reports every sound
        Assert.NotNull(c.audioMeme[bad]);      // the failing position keeps what it had
        if (bad == 0) Assert.Null(c.audioMeme[1]); // and the later ones stay empty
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
        SceneManager.LoadScene("S1");
        var first = TodosMemes.Instance!;
        _assets.Picture("Memes", "0 Novo"); // a later load would see this first
        _assets.Sound("Memes", "2000-novo");

        SceneManager.LoadScene("S2");
        // The duplicate's removal needs a frame to land before the catalogues are counted.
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
        // The two of 2020 come first as 1 and 3, then the two of 2010 as 0 and 2; an unstable sort
        // could swap either pair.
        Assert.Equal(new[] { 1, 3, 0, 2 }, sorted.Select(m => m.position));
        Assert.Equal(new[] { 0, 1, 2, 3 }, g.memes.Select(m => m.position)); // the list itself is untouched
    }
}
