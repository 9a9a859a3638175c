/*
 * Checks the pause panel offline and online: what it stops and hides, what resuming brings back,
 * and where its buttons lead. Iniciar stores the mode and marks the tutorials as seen before it
 * builds the scene. The tests then pause by button, by the Escape key or by calling PausaJogo, and
 * read the time scale, the cursor, the controls and the sound. The cursor lock and the quality
 * level are static engine state, so the constructor sets the one and Dispose the other.
 */
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Player;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Player;

public sealed class PausaTests : IDisposable
{
    readonly CenaDeTeste _cena = new();

    public PausaTests() => Cursor.lockState = CursorLockMode.None;

    public void Dispose()
    {
        QualitySettings.SetQualityLevel(2);
        _cena.Dispose();
    }

    /// <summary>
    /// Looked up afresh at each use, so it works only once Construir has put a PausaJogo into the
    /// scene; before that the result is null.
    /// </summary>
    static PausaJogo pausa => Component.FindObjectOfType<PausaJogo>()!;

    void Iniciar(bool online = false)
    {
        PlayerPrefs.SetInt(Chaves.Online, online ? 1 : 0);
        // Tutorials seen already, so nothing but the pause holds the match.
        foreach (var visto in new[] { Chaves.PA_Solos_Inundados, Chaves.PA_Backrooms, Chaves.PA_ModoOnline }) PlayerPrefs.SetInt(visto, 1);
        _cena.Construir();
        _cena.Passo();
    }

    [Theory]
    [InlineData(false, 0f, 1)]
    [InlineData(true, 1f, 1)] // online the match goes on behind the panel
    [InlineData(false, 0f, 0)]
    public void The_pause_button_stops_the_match_offline_only_hides_the_controls_and_marks_the_quality_in_force(bool online, float escalaPausada, int nivel)
    {
        Iniciar(online);
        // Set after the scene is built, so the panel has to mark the level in force when it opens
        // and not the one from the start.
        QualitySettings.SetQualityLevel(nivel);
        var hub = _cena.hub;
        var botaoPausa = GameObject.Find("BtnPausa")!.GetComponent<Button>()!;

        botaoPausa.onClick.Invoke();

        Assert.True(pausa.previewPause.activeSelf);
        Assert.Equal(escalaPausada, Time.timeScale);
        Assert.Equal(CursorLockMode.Confined, Cursor.lockState);
        Assert.All(hub.itensJogando, g => Assert.False(g.activeSelf, g.name));
        // The levels carry the names of the menu's settings: one preset, one name on every screen.
        Assert.Equal(["Muito baixa", "Média", "Ultra"], pausa.listBotoes.Select(static b => b.GetComponentInChildren<Text>()!.text));
        for (int i = 0; i < 3; i++)
            Assert.Equal(i == nivel ? UIControls.primaryColor : UIControls.choiceColor, pausa.listBotoes[i].colors.normalColor);
        // Frames still run at a time scale of 0, but Time.time stands still; online it must move
        // on during the same ten frames.
        float antes = Time.time;
        _cena.Passo(10);
        Assert.Equal(online, Time.time > antes);

        GameObject.Find("BtnContinuar")!.GetComponent<Button>()!.onClick.Invoke();

        Assert.False(pausa.previewPause.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        Assert.All(hub.itensJogando, g => Assert.True(g.activeSelf, g.name));
    }

    [Theory]
    [InlineData("BtnQualidade0", 0)]
    [InlineData("BtnQualidade1", 1)]
    public void A_quality_button_applies_and_stores_its_level_and_resumes_play(string botao, int nivel)
    {
        Iniciar();
        // No row chooses level 2, so the button has to make a real change.
        QualitySettings.SetQualityLevel(2);
        pausa.Pause();

        GameObject.Find(botao)!.GetComponent<Button>()!.onClick.Invoke();

        Assert.Equal(nivel, QualitySettings.GetQualityLevel());
        // The default of -1 is no valid level, so a value that was never stored cannot pass for
        // level 0.
        Assert.Equal(nivel, PlayerPrefs.GetInt(Chaves.opcaoGrafica, -1));
        Assert.False(pausa.previewPause.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)] // the revival panel is open: the back key does nothing
    [InlineData(true, true, false)]  // online the dead character's match still runs
    public void The_back_key_pauses_a_living_character_only_and_never_resumes(bool morto, bool online, bool pausou)
    {
        Iniciar(online);
        var controlador = _cena.personagens.GetComponentInChildren<ControladorPlayer>()!;
        controlador.estaMorto = morto;
        if (online) _cena.hub.gbPlayer = controlador.gameObject;

        _cena.input.Press(KeyCode.Escape);
        _cena.Passo();
        Assert.Equal(pausou, pausa.previewPause.activeSelf);
        // Time stops in one case only, a living character offline; a dead one leaves the scale at
        // 1 in either mode.
        Assert.Equal(pausou && !online ? 0f : 1f, Time.timeScale);

        _cena.input.Press(KeyCode.Escape);
        _cena.Passo();
        // The same expectation after a second press: a toggle would have closed the open panel
        // here.
        Assert.Equal(pausou, pausa.previewPause.activeSelf);
    }

    [Fact]
    public void The_back_key_leaves_alone_a_screen_that_holds_the_match()
    {
        Iniciar();
        Time.timeScale = 0f; // as an open tutorial or an unlocked character's panel holds it

        _cena.input.Press(KeyCode.Escape);
        _cena.Passo();

        // Opening the panel over another screen would do harm later, because resuming sets the
        // time scale to 1 and would set the match going behind that screen.
        Assert.False(pausa.previewPause.activeSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // paused before the pause: it stays paused
    public void Resuming_plays_again_only_the_sound_that_was_playing(bool tocando, bool tocaDepois)
    {
        Iniciar();
        var som = new GameObject("Musica").AddComponent<AudioSource>();
        // A minute of sound cannot run out during the test, so a change in isPlaying comes from
        // the pause and not from the end of the clip.
        som.clip = AudioClip.Create("musica", new float[8000 * 60], 1, 8000);
        som.Play();
        if (!tocando) som.Pause();
        // Must be set before the first call, which has to note whether this sound was playing.
        pausa.somAtual = som;

        // The same method pauses on one call and resumes on the next.
        pausa.eventoDePausar();
        Assert.False(som.isPlaying);
        pausa.eventoDePausar();

        Assert.Equal(tocaDepois, som.isPlaying);
    }

    [Fact]
    public void The_maps_music_holds_through_the_pause_and_goes_on_with_the_same_track_where_it_stopped()
    {
        // The steps of Iniciar are written out here because the list of tracks must be replaced
        // after Construir but before the first frame, and Iniciar would already have run that
        // frame.
        foreach (var visto in new[] { Chaves.PA_Solos_Inundados, Chaves.PA_Backrooms, Chaves.PA_ModoOnline }) PlayerPrefs.SetInt(visto, 1);
        _cena.Construir();
        var musicas = Component.FindObjectOfType<FugaMeme.Game.Mundo.MusicasAmbiente>()!;
        // Two tracks of two seconds each: if the pause were taken for the end of a track, another
        // clip or a new start would show it.
        musicas.listaDeMusicas = [AudioClip.Create("curta", new float[8000 * 2], 1, 8000), AudioClip.Create("outra", new float[8000 * 2], 1, 8000)];
        _cena.Passo();
        var fonte = musicas.mediaPlayer!;
        var faixa = fonte.clip;
        Assert.True(fonte.isPlaying);
        _cena.Passo(30);

        pausa.Pause();
        float onde = fonte.time;
        _cena.Passo(180); // three seconds, longer than the track
        Assert.False(fonte.isPlaying);
        Assert.Same(faixa, fonte.clip);
        // Exact equality is meant: the position must not creep at all while paused.
        Assert.Equal(onde, fonte.time);

        pausa.UnPause();
        _cena.Passo();
        Assert.True(fonte.isPlaying);
        Assert.Same(faixa, fonte.clip);
        // The pause came about half a second into the track, so starting again from 0 would fall
        // below the range. One frame adds about 0.017 s, well within the 0.05 allowed.
        Assert.InRange(fonte.time, onde, onde + 0.05f);
    }

    [Fact]
    public void Pausing_closes_the_gallery_meme_chooser()
    {
        Iniciar();
        // A new object starts active, so finding it inactive later shows that the pause closed it.
        var escolher = new GameObject("EscolherMemeGaleria");
        _cena.hub.escolherMemeGaleria = escolher;

        pausa.Pause();

        Assert.False(escolher.activeSelf);
        Assert.Equal(CursorLockMode.Confined, Cursor.lockState);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void A_scene_with_offline_and_online_controls_shows_the_ones_of_its_mode_at_start_and_after_a_pause(bool online, bool offlineVisivel, bool onlineVisivel)
    {
        Iniciar(online);
        // Six items are needed because the mode is told by position: index 3 belongs to offline
        // play and index 5 to online play, while the others show in both.
        var itens = Enumerable.Range(0, 6).Select(i => new GameObject("Item " + i)).ToArray();
        // The list is replaced after the start, so the state read at the end is the one UnPause
        // gave the items.
        pausa.itensJogando = itens;

        pausa.Pause();
        Assert.All(itens, g => Assert.False(g.activeSelf));
        pausa.UnPause();

        Assert.Equal(offlineVisivel, itens[3].activeSelf);
        Assert.Equal(onlineVisivel, itens[5].activeSelf);
        Assert.All(itens.Where((_, i) => i != 3 && i != 5), g => Assert.True(g.activeSelf));
    }

    [Theory]
    [InlineData("Backrooms", false, "BtnFimDeJogo", "GameOver", 0)]
    [InlineData("Galeria_Memes", false, "BtnFimDeJogo", "Menu", 0)] // the gallery has no score
    [InlineData("Backrooms", true, "BtnFimDeJogo", "Menu", 1)]
    [InlineData("Galeria_Memes", true, "BtnFimDeJogo", "Menu", 1)]
    [InlineData("Industrial", false, "BtnMenuPrincipal", "Menu", 0)]
    public void The_pause_panel_leaves_through_the_loader_with_time_running_again(string mapa, bool online, string botao, string cena, int fimOnline)
    {
        // The map is stored before Iniciar, which builds the scene.
        PlayerPrefs.SetString(Chaves.MapaAtual, mapa);
        Iniciar(online);
        // Nearly empty scenes under the names the buttons lead to, so arriving there can be seen
        // by the scene's name alone.
        SceneManager.RegisterScene("GameOver", () => _ = new GameObject("Fim"));
        SceneManager.RegisterScene("Menu", () => _ = new GameObject("Menu"));
        pausa.Pause();

        GameObject.Find(botao)!.GetComponent<Button>()!.onClick.Invoke();

        // The click itself must restore the time scale, before the new scene arrives.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(CursorLockMode.Confined, Cursor.lockState);
        // Only the end button online leaves a 1, and it leads to the menu. Offline the same button
        // goes to GameOver, or to the menu from the gallery, and the value stays 0.
        Assert.Equal(fimOnline, PlayerPrefs.GetInt(Chaves.BtnFimDeJogo));
        // The loader takes some frames to change the scene. The limit of 300, five seconds, makes
        // a scene that never arrives fail the next assertion instead of hanging the test.
        for (int i = 0; i < 300 && SceneManager.GetActiveScene().name != cena; i++) _cena.Passo();
        Assert.Equal(cena, SceneManager.GetActiveScene().name);
        // Leaving by any of these ways must not credit coins.
        Assert.Equal(0, PlayerPrefs.GetInt(Chaves.saldoMoedas));
    }
}
