/*
 * Checks that the video screens draw a clip at random without repeating one until all have played,
 * and that the numbers drawn persist in PlayerPrefs. Rodada stands for one run of the game: new
 * world, new store over the shared temporary folder, one tick, then a save that the following run
 * reads. A second test seeds the stored history by hand, and a third loads the real clips from the
 * assets folder. PlayerPrefs.store and Resources.root are static, so a test sets the one it
 * depends on before creating screens or loading clips.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Engine.Video;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Tests.Mundo;

public sealed class VideoManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the history on disk is shared by the
    /// rounds of one test only.
    /// </summary>
    readonly string _dados = Directory.CreateTempSubdirectory("fugameme-video-").FullName;

    public void Dispose() => Directory.Delete(_dados, true);

    static VideoClip Clipe(string nome) => new(nome, new Texture2D(4, 2, nome), 2, 2, 2, 10f);

    /// <summary>One run of the game: a fresh world and the settings read from disk, a screen with three videos; returns the video played and the history stored.</summary>
    (string tocado, string guardado) Rodada(int semente)
    {
        var world = FugaMeme.Engine.Core.World.Create(semente);
        PlayerPrefs.store = new SettingsStore(_dados);
        var canvas = UIControls.CreateCanvas();
        var tela = VideoManager.CriarTelaUI([Clipe("a"), Clipe("b"), Clipe("c")], canvas.transform, new(256, 144));
        world.Tick(1f / 60f);
        var player = tela.GetComponent<VideoPlayer>()!;
        Assert.True(player.isPlaying);
        Assert.Same(player.targetTexture, tela.telaUI!.texture);
        // The next round opens a new store over the same folder, so without this save it would not
        // see the number just drawn.
        PlayerPrefs.Save();
        return (player.clip!.name, PlayerPrefs.GetString(VideoManager.NumerosSorteados_VideoManager));
    }

    [Fact]
    public void Three_runs_play_three_different_videos_and_the_fourth_starts_a_new_round()
    {
        var rodadas = Enumerable.Range(1, 4).Select(Rodada).ToList();

        var n = rodadas.Select(static r => "abc".IndexOf(r.tocado[0])).ToList();
        Assert.Equal(3, n.Take(3).Distinct().Count());
        // If the draws were 2, 0, 1 and then 1, the stored texts would be "2", "2,0", "2,0,1" and
        // "1": the fourth draw replaces the full history.
        Assert.Equal([$"{n[0]}", $"{n[0]},{n[1]}", $"{n[0]},{n[1]},{n[2]}", $"{n[3]}"], rodadas.Select(static r => r.guardado));
    }

    /// <summary>
    /// The columns are the stored history, the digits that may be drawn, and the text expected
    /// before the new number. With "7,1,x" the x is dropped and 7 is kept, so the result is "7,1,0"
    /// or "7,1,2".
    /// </summary>
    [Theory]
    [InlineData("0,1", "2", "0,1,")]
    [InlineData("2,0", "1", "2,0,")]
    [InlineData("7,1,x", "02", "7,1,")] // numbers of videos no longer there, and a damaged piece, do no harm
    [InlineData("0,1,2", "012", "")] // a full history starts over
    public void The_stored_history_is_read_back_and_each_draw_is_stored_after_it(string guardado, string possiveis, string antes)
    {
        var world = FugaMeme.Engine.Core.World.Create(5);
        PlayerPrefs.store = SettingsStore.InMemory();
        PlayerPrefs.SetString(VideoManager.NumerosSorteados_VideoManager, guardado);
        var tela = VideoManager.CriarTela([Clipe("a"), Clipe("b"), Clipe("c")], default, System.Numerics.Quaternion.Identity, 2f);

        world.Tick(1f / 60f);

        var player = tela.GetComponent<VideoPlayer>()!;
        int tocado = "abc".IndexOf(player.clip!.name[0]);
        Assert.Contains((char)('0' + tocado), possiveis);
        Assert.Equal(antes + tocado, PlayerPrefs.GetString(VideoManager.NumerosSorteados_VideoManager));
        Assert.Same(player.targetTexture, tela.tela!.material!.mainTexture);
    }

    [Fact]
    public void The_games_clips_load_from_their_sheets()
    {
        // Climbs from the test binaries to the folder holding the solution file, so the tests must
        // run from somewhere below it.
        var pasta = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(pasta.FullName, "FugaMeme.slnx"))) pasta = pasta.Parent!;
        Resources.root = Path.Combine(pasta.FullName, "assets");

        var clipes = ClipesDeVideo.Todos();

        Assert.Equal(["contagem", "danca_dos_memes", "gato_no_espaco"], clipes.Select(static c => c.name));
        Assert.All(clipes, static c => Assert.Equal((256, 144, 12f), (c.width, c.height, c.frameRate)));
        Assert.Equal([4f, 3f, 3f], clipes.Select(static c => c.length));
    }
}
