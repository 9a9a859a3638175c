/*
 * Checks the end-of-match screen: the score, best score, meme and time it shows, the coins it pays
 * into the balance, and where its two buttons lead. Terminar stands in for a finished match by
 * storing its results, loading the scene and running one frame, so that the screen starts and
 * reads them. The in-memory store lasts through a test, which lets a second call build on the best
 * score and balance left by the first.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Player;

public sealed class GameOverTests : IDisposable
{
    readonly World _world = World.Create(5);
    readonly AssetFolder _assets = new();

    public GameOverTests()
    {
        PlayerPrefs.store = SettingsStore.InMemory();
        // The picture names double as meme names: index 0 is expected to be Abacaxi Bravo and
        // index 1 Gatão Sério, and both appear in the best-score keys.
        _assets.Picture(TodosMemes.PastaMemes, "Abacaxi Bravo");
        _assets.Picture(TodosMemes.PastaMemes, "Gatão Sério");
        _assets.Sound(TodosMemes.PastaMemes, "2009-grito");
        _assets.Sound(TodosMemes.PastaMemes, "2016-risada");
        _assets.Picture("UI", "memes_aleatorios_sprite");
        Resources.root = _assets.root;
        SceneManager.RegisterScene(CenaGameOver.Nome, CenaGameOver.Construir);
        // Starts unconfined, so the Confined state checked later has to be set by the screen.
        Cursor.lockState = CursorLockMode.None;
    }

    public void Dispose()
    {
        Resources.root = _assets.root; // forget cached files before the folder goes
        _assets.Dispose();
    }

    /// <summary>
    /// Searched for on each use, because every Terminar loads the scene again and a kept reference
    /// would point at the previous screen.
    /// </summary>
    static GameOver tela => Component.FindObjectOfType<GameOver>()!;

    /// <summary>A match at this set-up ends with <paramref name="moedas"/> coins: the end-of-match scene loads and starts.</summary>
    void Terminar(int moedas, int bots = 3, float segundos = 0f)
    {
        PlayerPrefs.SetInt(Chaves.quantidadeMoedas, moedas);
        PlayerPrefs.SetInt(Chaves.qtdBotsJogando, bots);
        PlayerPrefs.SetFloat(Chaves.tempoSobrevivido, segundos);
        SceneManager.LoadScene(CenaGameOver.Nome);
        _world.Tick(1f / 60f);
    }

    [Theory]
    [InlineData(1, 0, 1, "1 - melhor Gatão Sério", "Gatão Sério")]
    [InlineData(0, 0, 0, "0 - melhor Abacaxi Bravo", "Abacaxi Bravo")]
    [InlineData(2, 1, 1, "2 - melhor Memes aleatórios", "Memes aleatórios")]
    public void A_match_of_7_coins_then_one_of_5_at_the_same_set_up_keep_7_as_the_best_and_pay_12(int dificuldade, int aleatorios, int meme, string chave, string nome)
    {
        // Difficulty and meme name make up the key of the best score, as in "1 - melhor Gatão
        // Sério". With random memes on, the selected index 1 is ignored and the name becomes
        // "Memes aleatórios".
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, dificuldade);
        PlayerPrefs.SetInt(Chaves.MemesAleatorios, aleatorios);
        PlayerPrefs.SetInt(Chaves.MemeSelecionado, meme);
        PlayerPrefs.SetInt(Chaves.saldoMoedas, 1000);

        Terminar(7);
        Assert.Equal(("7", "7", nome, "3"), (tela.pontuacao.text, tela.melhor.text, tela.nomeDoMeme.text, tela.qtdMeme.text));
        Assert.Equal(7, PlayerPrefs.GetInt(chave));
        Assert.Equal(1007, PlayerPrefs.GetInt(Chaves.saldoMoedas));

        Terminar(5);
        Assert.Equal(("5", "7"), (tela.pontuacao.text, tela.melhor.text));
        Assert.Equal(7, PlayerPrefs.GetInt(chave));
        // Each match pays its own coins, whether or not it beats the best: 1000 + 7 + 5 = 1012.
        Assert.Equal(1012, PlayerPrefs.GetInt(Chaves.saldoMoedas));

        var catalogo = TodosMemes.Instance!;
        var foto = aleatorios == 1 ? catalogo.obterFotoMemeAleatorioSprite() : catalogo.obterFotoPreviewMeme(meme);
        // Needed before the comparison, since two nulls would also count as the same.
        Assert.NotNull(foto);
        Assert.Same(foto, tela.memePreview.sprite);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(CursorLockMode.Confined, Cursor.lockState);
    }

    [Fact]
    public void A_better_match_raises_the_best_and_numbers_read_with_thousands_dots_and_the_time_survived_as_a_clock()
    {
        Terminar(3);
        Terminar(1234, bots: 1235, segundos: 125.6f);

        // 125.6 s reads as 2:05, with the fraction dropped, not rounded up.
        Assert.Equal(("1.234", "1.234", "1.235", "2:05"), (tela.pontuacao.text, tela.melhor.text, tela.qtdMeme.text, tela.tempo.text));
        // The first match's 3 coins stay in the balance: 3 + 1234 = 1237.
        Assert.Equal(1237, PlayerPrefs.GetInt(Chaves.saldoMoedas));
    }

    [Theory]
    [InlineData("BtnJogarNovamente", "Backrooms", "Backrooms", CursorLockMode.None)]
    [InlineData("BtnJogarNovamente", "", "Menu", CursorLockMode.None)] // no map stored: the menu chooses one
    [InlineData("BtnMenuPrincipal", "Backrooms", "Menu", CursorLockMode.Confined)]
    public void The_buttons_start_time_again_and_load_the_same_map_or_the_menu_through_the_loader(string botao, string mapa, string cena, CursorLockMode cursor)
    {
        PlayerPrefs.SetString(Chaves.MapaAtual, mapa);
        // Bare scenes with one object each are enough, as only the name of the active scene is
        // checked.
        SceneManager.RegisterScene("Backrooms", () => _ = new GameObject("Mapa"));
        SceneManager.RegisterScene("Menu", () => _ = new GameObject("Menu"));
        Terminar(2);

        GameObject.Find(botao)!.GetComponent<Button>()!.onClick.Invoke();

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(cursor, Cursor.lockState);
        Assert.Equal(CenaGameOver.Nome, SceneManager.GetActiveScene().name); // the loading screen fades in first
        // Waits for the loader for at most 300 frames, or 5 s; if the scene never arrives, the
        // loop ends and the check below fails.
        for (int i = 0; i < 300 && SceneManager.GetActiveScene().name != cena; i++) _world.Tick(1f / 60f);
        Assert.Equal(cena, SceneManager.GetActiveScene().name);
    }
}
