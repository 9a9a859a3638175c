/*
 * Checks the menu's path from its first start to the loading of a map: the values a first run
 * stores, the map chosen again from the store, the refusal at each step without a choice, and the
 * set-up that the map scene will find in PlayerPrefs. Each test has its own scene and empty store
 * through MenuEmTeste, and anything that should exist at the start is written before Abrir. Most
 * steps are direct calls to the menu's methods in the order of its screens, and time passes only
 * through Quadro and Esperar, which step the world by frames.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Menu;

public sealed class MenuTests : IDisposable
{
    readonly MenuEmTeste _m = new();

    public void Dispose() => _m.Dispose();

    [Fact]
    public void A_first_run_starts_on_the_flooded_map_with_nothing_chosen_third_person_one_bot_no_mode_and_the_notice()
    {
        _m.Abrir();
        var menu = _m.menu;

        Assert.Equal("Solos_Inundados", PlayerPrefs.GetString(Chaves.MapaAtual));
        Assert.Equal("Solos_Inundados", menu.nomeDaCena);
        // The two arrays match by position. Nothing chosen is -1 and not 0, because 0 is a real
        // choice: character 0, meme 0, and the seconds that DiaNoite stores.
        Assert.Equal(
            new[] { -1, -1, -1, -1, 3, 1, 0, 0, 1 },
            new[]
            {
                PlayerPrefs.GetInt(Chaves.PersonagemSelecionado), PlayerPrefs.GetInt(Chaves.MemeSelecionado),
                PlayerPrefs.GetInt(Chaves.HorarioSelecionado), PlayerPrefs.GetInt(Chaves.dificuldadeDoJogo),
                PlayerPrefs.GetInt(Chaves.posicaoCamera), PlayerPrefs.GetInt(Chaves.qtdBotsInicial),
                PlayerPrefs.GetInt(Chaves.MemesAleatorios), PlayerPrefs.GetInt(Chaves.AudioEstourado),
                PlayerPrefs.GetInt(Chaves.MenuPricipal),
            });
        Assert.False(MenuController.MODO_ONLINE() || MenuController.MODO_SALA_PRIVADA() || MenuController.MODO_CRIANDO_SALA_PV() || MenuController.MODO_DONO_LOBBY());
        Assert.True(MenuController.PRIMEIRO_ACESSO_VERSAO());
        Assert.True(menu.avisoInicial!.activeSelf);
        Assert.False(menu.PainelRecompensaDiaria!.activeSelf); // one window at a time: the free coins come after the notice
        // The version is spelled out here, so the text has to follow when it changes.
        Assert.Equal("Novidades da v30.0:", menu.tituloNovidades!.text);
        Assert.Equal("0", menu.tvBarraSalvoMoedas!.text);
        Assert.True(menu.MenuOffline!.activeSelf);
        Assert.True(Marcador(menu, 0) && !Marcador(menu, 1) && !Marcador(menu, 2) && !Marcador(menu, 3));
        Assert.StartsWith("Mapa bem gigante", menu.infoMapa!.text);
        Assert.True(menu.PreviewMapas[0].activeSelf && !menu.PreviewMapas[3].activeSelf);
    }

    /// <summary>
    /// Finds the mark by its place in the row, second child of the first child, so reordering what
    /// a row is built from breaks this.
    /// </summary>
    static bool Marcador(MenuController menu, int linha) => menu.rowMapas[linha].transform.GetChild(0).GetChild(1).gameObject.activeSelf;

    [Theory]
    [InlineData("Backrooms", 1, "Backrooms")]
    [InlineData("Industrial", 2, "Industrial")]
    [InlineData("Galeria_Memes", 3, "Galeria_Memes")]
    [InlineData("Lua", 3, "Galeria_Memes")] // none of the four names
    public void The_stored_map_is_chosen_again_at_the_start(string guardado, int linha, string mapa)
    {
        PlayerPrefs.SetString(Chaves.MapaAtual, guardado);
        _m.Abrir();

        // The menu writes the map back as well: an unknown name such as "Lua" is replaced in the
        // store by "Galeria_Memes".
        Assert.Equal(mapa, PlayerPrefs.GetString(Chaves.MapaAtual));
        Assert.True(Marcador(_m.menu, linha));
        Assert.Equal(mapa != "Galeria_Memes", _m.menu.Inimigo!.activeSelf);
        Assert.Equal(mapa == "Galeria_Memes", _m.menu.quadroGaleria!.activeSelf);
    }

    [Fact]
    public void The_balance_in_the_top_bar_has_a_dot_between_the_thousands()
    {
        PlayerPrefs.SetInt(Chaves.saldoMoedas, 1234);
        _m.Abrir();
        Assert.Equal("1.234", _m.menu.tvBarraSalvoMoedas!.text);
    }

    [Fact]
    public void Every_text_the_menu_builds_is_drawn_by_the_typeface_as_written()
    {
        _m.Abrir();
        // Passing true includes inactive objects, so the texts of screens not yet opened are
        // checked too. Lines are split because each is compared with what GlyphSet.Drawable gives
        // back for it.
        var linhas = Component.FindObjectsOfType<Text>(true).SelectMany(static t => t.text.Split('\n')).Where(static l => l.Length > 0).ToList();
        // Assert.All passes on an empty list, so this makes sure there was something to check.
        Assert.NotEmpty(linhas);
        Assert.All(linhas, static l => Assert.Equal(l, GlyphSet.Drawable(l)));
    }

    /// <summary>
    /// The order matters: the test compares stages with &gt;= to decide how far to walk. Horario,
    /// for example, runs the character and meme blocks and stops on the time screen.
    /// </summary>
    public enum Etapa { Personagem, Meme, Horario, Dificuldade }

    [Theory]
    [InlineData(Etapa.Personagem, MenuController.SelecionePersonagem)]
    [InlineData(Etapa.Meme, MenuController.SelecioneMeme)]
    [InlineData(Etapa.Horario, MenuController.SelecioneHorario)]
    [InlineData(Etapa.Dificuldade, MenuController.SelecioneDificuldade)]
    public void A_step_without_its_choice_is_refused_for_four_and_a_half_seconds_and_the_screen_stays(Etapa etapa, string recusa)
    {
        _m.Abrir();
        var menu = _m.menu;
        menu.selecionarMapa();
        menu.SelecionarPersonagem();
        GameObject tela = menu.selecionarPersonagem!;
        if (etapa >= Etapa.Meme)
        {
            _m.personagens.personagem(1);
            _m.personagens.finalizarMNTVisaoCamera();
            menu.SelecionarMeme();
            tela = menu.selecionarMeme!;
        }
        if (etapa >= Etapa.Horario)
        {
            // Meme 0 and the first run's single bot are enough to pass this step.
            _m.memes.meme(0);
            menu.ProximoSelecionarMeme();
            tela = menu.selecionarHorario!;
        }
        if (etapa >= Etapa.Dificuldade)
        {
            menu.DiaNoite();
            menu.iniciarDificuldade();
            tela = menu.selecionarDificuldade!;
        }
        Assert.True(tela.activeSelf);

        Action passo = etapa switch
        {
            Etapa.Personagem => menu.SelecionarMeme,
            Etapa.Meme => menu.ProximoSelecionarMeme,
            Etapa.Horario => menu.iniciarDificuldade,
            _ => menu.ComecaJogo,
        };
        passo();

        Assert.Equal(recusa, _m.mensagem);
        // The two waits close in on the delay: after 4.4 seconds the message is still there, and
        // 0.2 later, at about 4.6, it is gone.
        _m.Esperar(4.4f);
        Assert.Equal(recusa, _m.mensagem);
        _m.Esperar(0.2f);
        Assert.Equal("", _m.mensagem);
        Assert.True(tela.activeSelf);
        Assert.False(CarregadorDeCena.Instance!.gameObject.activeSelf); // nothing loads
    }

    [Fact]
    public void Two_refusals_within_the_delay_the_first_clear_takes_the_second_message_early()
    {
        _m.Abrir();
        _m.menu.iniciarDificuldade();
        _m.Esperar(3f);
        _m.menu.ComecaJogo();
        // The first refusal comes at 0 seconds and the second at 3. At 4.6 the first one's clear,
        // due at 4.5, has emptied the box, though the second message has been up for only 1.6
        // seconds.
        _m.Esperar(1.6f);
        Assert.Equal("", _m.mensagem);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("7", 7)]
    [InlineData("-", 1)] // not a whole number: the count stays
    public void The_bot_field_stores_whole_numbers_and_an_empty_field_as_zero_which_blocks_the_way_on(string campo, int guardado)
    {
        _m.Abrir();
        _m.AteMemes();
        _m.memes.meme(0);
        // "-" leaves the 1 stored by the first run, which is why that case may go on.
        _m.menu.alterarQtdBots(campo);
        Assert.Equal(guardado, PlayerPrefs.GetInt(Chaves.qtdBotsInicial));

        _m.menu.ProximoSelecionarMeme();

        if (guardado >= 1) Assert.True(_m.menu.selecionarHorario!.activeSelf);
        else
        {
            // Longer than the 4.5 seconds after which the other refusals vanish, so a message
            // still standing here has no timer.
            _m.Esperar(5f);
            Assert.Equal(MenuController.PeloMenosUmBot, _m.mensagem); // no timed clear
            Assert.True(_m.menu.selecionarMeme!.activeSelf);
        }
    }

    [Fact]
    public void Backrooms_chooses_day_by_itself_and_its_set_up_skips_the_time_of_day()
    {
        _m.Abrir();
        var menu = _m.menu;
        menu.clickMapa(1);

        Assert.Equal(25200, PlayerPrefs.GetInt(Chaves.HorarioSelecionado));
        Assert.Equal(menu.selecionado, menu.listHorarios[1].colors.normalColor);
        Assert.Equal(menu.naoSelect, menu.listHorarios[0].colors.normalColor);
        Assert.Same(menu.ceuDia, RenderSettings.skybox);
        Assert.Equal(menu.diaColor, menu.meuSol!.color);

        _m.AteMemes();
        _m.memes.meme(3);
        // The time was stored when the map was clicked, so the step after the memes goes straight
        // to the difficulty.
        menu.ProximoSelecionarMeme();
        Assert.True(menu.selecionarDificuldade!.activeSelf);
        Assert.False(menu.selecionarHorario!.activeSelf);
        menu.VoltarHorario(); // back from the difficulty goes to the memes for every map but the flooded one
        Assert.True(menu.selecionarMeme!.activeSelf);
    }

    [Theory]
    [InlineData(0, 0, 1.0f)]
    [InlineData(1, 25200, 1.0f)]
    [InlineData(2, 64800, 0.8f)]
    [InlineData(3, 10800, 0.6f)]
    public void Each_time_of_day_stores_its_seconds_and_sets_the_menus_own_sky_sun_and_light(int botao, int segundos, float ambiente)
    {
        _m.Abrir();
        var menu = _m.menu;
        // This order must match listHorarios and pngsPreviewHorarios, since one index serves them
        // all. The first two share sky, sun colour and light, so only the seconds, the preview and
        // the marked button tell them apart.
        Action[] horarios = [menu.DiaNoite, menu.Dia, menu.FimTarde, menu.Noite];
        horarios[botao]();

        Assert.Equal(segundos, PlayerPrefs.GetInt(Chaves.HorarioSelecionado));
        Assert.Equal(ambiente, RenderSettings.ambientIntensity);
        Assert.Same(new[] { menu.ceuDia, menu.ceuDia, menu.ceuFimTarde, menu.ceuNoite }[botao], RenderSettings.skybox);
        Assert.Equal(new[] { menu.diaColor, menu.diaColor, menu.fimTardeColor, menu.noiteColor }[botao], menu.meuSol!.color);
        Assert.Same(menu.pngsPreviewHorarios[botao], menu.imagePreviewHorario!.sprite);
        Assert.Equal(menu.selecionado, menu.listHorarios[botao].colors.normalColor);
    }

    [Fact]
    public void Starting_stores_the_whole_set_up_and_loads_the_map_through_the_loader()
    {
        // The loader finds its scene by name, so registering a single object under the map's name
        // lets the test see the load without building the map.
        SceneManager.RegisterScene("Solos_Inundados", () => _ = new GameObject("Mapa de teste"));
        _m.Abrir();
        var menu = _m.menu;
        _m.AteMemes();
        _m.memes.meme(2);
        menu.alterarQtdBots("4");
        menu.ProximoSelecionarMeme();
        menu.Noite();
        menu.iniciarDificuldade();
        menu.dificuldadeDoJogo(2);
        menu.ComecaJogo();

        _m.Esperar(3f);

        Assert.NotNull(GameObject.Find("Mapa de teste"));
        // The load replaces the menu scene, so the choices below can only be read from the store,
        // as the map would read them.
        Assert.Null(Component.FindObjectOfType<MenuController>());
        // All but the camera and the map were chosen above; those two keep their first-run values,
        // 3 and the flooded map.
        Assert.Equal(
            ("Solos_Inundados", 0, 2, 10800, 2, 4, 3),
            (PlayerPrefs.GetString(Chaves.MapaAtual), PlayerPrefs.GetInt(Chaves.PersonagemSelecionado), PlayerPrefs.GetInt(Chaves.MemeSelecionado),
                PlayerPrefs.GetInt(Chaves.HorarioSelecionado), PlayerPrefs.GetInt(Chaves.dificuldadeDoJogo), PlayerPrefs.GetInt(Chaves.qtdBotsInicial),
                PlayerPrefs.GetInt(Chaves.posicaoCamera)));
    }

    [Fact]
    public void With_the_gallery_the_character_screens_next_step_reads_Comeca_and_loads_the_gallery_at_once()
    {
        SceneManager.RegisterScene("Galeria_Memes", () => _ = new GameObject("Galeria de teste"));
        PlayerPrefs.SetString(Chaves.MapaAtual, "Galeria_Memes");
        _m.Abrir();
        var menu = _m.menu;
        menu.selecionarMapa();
        menu.SelecionarPersonagem();
        Assert.Equal("Começa", menu.btnProximoComecaPerson!.text);
        _m.personagens.personagem(0);
        _m.personagens.finalizarMNTVisaoCamera();

        // For the gallery the same call that otherwise opens the meme screen starts the load, with
        // no meme, time or difficulty chosen.
        menu.SelecionarMeme();
        Assert.False(menu.selecionarMeme!.activeSelf);
        _m.Esperar(3f);
        Assert.NotNull(GameObject.Find("Galeria de teste"));
    }

    [Fact]
    public void A_click_on_play_is_answered_in_the_frame_its_release_arrives()
    {
        _m.Abrir();
        _m.FecharAvisos();
        var jogar = _m.menu.MenuOffline!.transform.Find("BtnProximo")!.GetComponent<FugaMeme.Engine.UI.Button>()!;
        _m.input.PointerDown(MenuEmTeste.Centro(jogar.rectTransform));
        _m.Quadro();
        // Exactly one frame follows the release, so a button that answered a frame later would
        // fail the two checks below.
        _m.input.PointerUp();
        _m.Quadro();

        Assert.True(_m.menu.objMapas!.activeSelf);
        Assert.False(_m.menu.MenuOffline.activeSelf);
    }
}
