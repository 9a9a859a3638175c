/*
 * Tests the menu's character screen, from the locked roster to the camera panel, and the notice
 * that unlocks a character during a match. Apart from the notice test, the tests walk the menu
 * held by MenuEmTeste to that screen through AbrirPersonagens, then call its methods directly or
 * drive it with the pointer. Results are read back from PlayerPrefs, from which panels are active
 * and from the sounds. A preference that the screen should find is stored before it opens. The
 * notice is built in a world of its own, without walking through the menu.
 */
using System.Globalization;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes.Partida;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Menu;

public sealed class PersonagemTests : IDisposable
{
    readonly MenuEmTeste _m = new();

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// Mirrors the player's way in: the map choice comes first and leads on to the characters, so
    /// the two calls keep that order.
    /// </summary>
    void AbrirPersonagens()
    {
        _m.Abrir();
        _m.menu.selecionarMapa();
        _m.menu.SelecionarPersonagem();
    }

    [Fact]
    public void The_roster_lists_all_34_stripped_models_with_locks_on_2_to_33_and_the_screen_opens_in_third_person()
    {
        // Stored before the screen opens, so that the roster finds 9 already unlocked; it is the
        // gap expected in the locks below.
        PlayerPrefs.SetInt(Chaves.Personagem(9), 1);
        AbrirPersonagens();
        var s = _m.personagens;

        Assert.Equal("34 Personagens", s.numeropersonagens!.text);
        Assert.Equal("3º", s.infoPosicaoCamera!.text);
        var linhas = s.transformPaiBtnsPerson!;
        Assert.Equal(34, linhas.childCount);
        // Row i belongs to character i, so the positions gathered here can be compared with
        // character indices.
        var travadas = Enumerable.Range(0, 34).Where(i => linhas.GetChild(i).GetComponent<RowUiPersonagem>()!.cadeado!.activeSelf).ToArray();
        // Range takes a start and a count: 2 and 32 give 2 to 33, and leaving out the unlocked 9
        // makes 31 locked rows.
        Assert.Equal(Enumerable.Range(2, 32).Where(static i => i != 9), travadas);
        Assert.Equal("Zeca", linhas.GetChild(0).GetComponent<RowUiPersonagem>()!.nome!.text);
        _m.Quadro(); // the removals land at the end of a frame
        Assert.All(s.personagens, p => Assert.True(p.GetComponent<Rigidbody>() == null && p.GetComponent<ControladorPlayer>() == null
            && p.transform.Find("SomMorte") == null));
        Assert.All(s.personagens, static p => Assert.False(p.activeSelf)); // nothing chosen: the stand is empty
        // A model gets its parts when first shown: the hurt sound the camera panel plays, and nothing of play.
        s.personagem(9);
        _m.Quadro();
        var nono = s.personagens[9];
        Assert.True(nono.transform.Find("SomDano") != null && nono.GetComponent<Rigidbody>() == null && nono.transform.Find("NomePersonagem") == null);
    }

    /// <summary>
    /// Each row gives the index, whether the character is locked, and the two camera numbers
    /// expected in the preferences. 0 and 1 carry no lock, while 5, 17 and 33 lie in the locked
    /// range.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0.25f, 2.1f)]
    [InlineData(1, false, 0.2f, 2.0f)]
    [InlineData(5, true, 0.25f, 2.2f)]
    [InlineData(17, true, 0.25f, 2.1f)]
    [InlineData(33, true, 0.25f, 1.3f)]
    public void Clicking_a_character_shows_it_plays_its_voice_stores_it_and_its_camera_and_opens_the_camera_panel_when_playable(int indice, bool travado, float ajuste, float altura)
    {
        AbrirPersonagens();
        var s = _m.personagens;

        s.personagem(indice);

        // The choice and its camera numbers are stored for a locked character too; the lock shows
        // in the panels checked further down.
        Assert.Equal(indice, PlayerPrefs.GetInt(Chaves.PersonagemSelecionado));
        Assert.Equal((ajuste, altura), (PlayerPrefs.GetFloat(Chaves.ajustePrimeiraPessoa), PlayerPrefs.GetFloat(Chaves.alturaCamera)));
        Assert.True(s.personagens[indice].activeSelf);
        Assert.Equal(1, s.personagens.Count(static p => p.activeSelf));
        // Two digits are needed, so character 5 is expected to play the clip "05".
        Assert.Equal(indice.ToString("00", CultureInfo.InvariantCulture), s.mediaPlayer!.clip!.name); // Audio/Voices/NN
        Assert.True(s.mediaPlayer.isPlaying);
        Assert.Equal(travado, s.bloqueado!.activeSelf);
        Assert.Equal(!travado, s.mntVisaoCamera!.activeSelf);
        // A playable character swaps the selection screen for the camera panel; a locked one
        // leaves the selection screen up.
        Assert.Equal(travado, _m.menu.selecionarPersonagem!.activeSelf);
        Assert.Equal(s.selecionado, s.listBotoesPersonagens[indice].colors.normalColor);
    }

    [Fact]
    public void The_wheel_scrolls_the_roster_and_a_click_on_the_last_row_chooses_it()
    {
        AbrirPersonagens();
        _m.FecharAvisos();
        var lista = _m.personagens.transformPaiBtnsPerson!.parent!.parent!.GetComponent<ScrollRect>()!;
        var ultima = _m.personagens.listBotoesPersonagens[33];
        _m.Quadro();
        // The last row has to start out of view, or the click on it would succeed without any
        // scrolling.
        Assert.False(lista.viewport!.GetScreenRect().Contains(MenuEmTeste.Centro(ultima.rectTransform)));

        // The pointer goes over the list before the wheel turns. The scroll is long enough to run
        // into the end, where the normalised position is 0, so the result does not hang on the
        // height of a row.
        _m.input.MoveMouse(MenuEmTeste.Centro(lista.viewport)).Scroll(-60);
        _m.Quadro(2);
        Assert.Equal(0f, lista.verticalNormalizedPosition, 3);
        _m.Clicar(ultima);

        Assert.Equal(33, PlayerPrefs.GetInt(Chaves.PersonagemSelecionado));
    }

    [Fact]
    public void A_locked_character_blocks_the_next_step_with_the_stone_head_message_and_the_map_until_the_next_step_clears_it()
    {
        AbrirPersonagens();
        _m.personagens.personagem(7);

        // Choosing the locked 7 was accepted; the refusal comes at this step, and the meme screen
        // stays closed.
        _m.menu.SelecionarMeme();

        Assert.Equal(MenuController.PersonagemBloqueado, _m.mensagem);
        Assert.True(_m.menu.pngMapaFloresta!.activeSelf);
        Assert.False(_m.menu.selecionarMeme!.activeSelf);
        _m.Esperar(6f);
        Assert.Equal(MenuController.PersonagemBloqueado, _m.mensagem); // no timed clear

        _m.personagens.personagem(0);
        Assert.Equal("", _m.mensagem);
        Assert.False(_m.menu.pngMapaFloresta.activeSelf);
    }

    [Fact]
    public void A_male_character_opens_with_the_stored_damage_sound_and_confirming_stores_the_sound_switched_on()
    {
        // 1 is the position of the toggle, so the second one has to be on when the panel opens.
        PlayerPrefs.SetInt(Chaves.SomDoDano_M, 1);
        AbrirPersonagens();
        var s = _m.personagens;
        var toggles = s.toggleGroup!.GetComponentsInChildren<Toggle>(true);

        s.personagem(0); // Zeca, male
        Assert.True(s.viewSomDoDano!.activeSelf);
        Assert.True(toggles[1].isOn && !toggles[0].isOn);

        // Switching a toggle on plays its clip at once from the character's own SomDano source,
        // and the toggle's position is also the clip's position in audiosParaDanos_M.
        toggles[0].isOn = true;
        var somDano = s.personagens[0].transform.Find("SomDano")!.GetComponent<AudioSource>()!;
        Assert.Same(s.audiosParaDanos_M[0], somDano.clip);
        Assert.True(somDano.isPlaying);
        s.finalizarMNTVisaoCamera();

        Assert.Equal(0, PlayerPrefs.GetInt(Chaves.SomDoDano_M));
        Assert.False(s.mntVisaoCamera!.activeSelf);
        Assert.True(_m.menu.selecionarPersonagem!.activeSelf);

        s.personagem(1); // Duda: no damage-sound choice
        Assert.False(s.viewSomDoDano.activeSelf);
    }

    [Theory]
    [InlineData(PersonagemSelecao.PrimeiraPessoa, "1ª")]
    [InlineData(PersonagemSelecao.TerceiraPessoa, "3ª")]
    public void The_camera_buttons_store_the_view_and_tint_the_chosen_pair_gold(int visao, string info)
    {
        AbrirPersonagens();
        var s = _m.personagens;
        s.posicaoCamera(visao);

        Assert.Equal(visao, PlayerPrefs.GetInt(Chaves.posicaoCamera));
        Assert.Equal(info, s.infoPosicaoCamera!.text);
        bool primeira = visao == PersonagemSelecao.PrimeiraPessoa;
        var dourado = new Color(1f, 214f / 255f, 0f);
        Assert.Equal(primeira ? dourado : Color.white, s.btnPrimeiraPessoaMNT!.GetComponent<Image>()!.color);
        Assert.Equal(primeira ? Color.white : dourado, s.btnTerceiraPessoa!.GetComponent<Image>()!.color);
    }

    [Fact]
    public void Touching_a_stone_head_unlocks_its_character_for_good_and_stops_the_match_until_the_notice_closes()
    {
        var world = World.Create(3);
        PlayerPrefs.store = SettingsStore.InMemory();
        var liberar = LiberacaoTela.Construir();
        world.Tick(MenuEmTeste.Dt);

        // The object's name carries what is unlocked: 17 leads to the preference, the picture and
        // the voice clip, Zelmiro to the name in the message.
        liberar.alvo("Liberar_17_Zelmiro");

        Assert.Equal("Zelmiro foi liberado!", liberar.nomePersonagem!.text);
        // The key is written out instead of taken from Chaves, so a change of its wording, which
        // would lose unlocks already stored, fails here.
        Assert.Equal(1, PlayerPrefs.GetInt("personagem 17"));
        Assert.Equal(0f, Time.timeScale);
        Assert.True(liberar.liberacaoPersonagem!.activeSelf);
        Assert.Equal("17", liberar.fotoPersonagem!.sprite!.name);
        Assert.Equal("17", liberar.mediaPlayer!.clip!.name);
        Assert.False(PersonagemSelecao.bloqueadoNoMenu(17));

        liberar.fecharLiberacao();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(liberar.liberacaoPersonagem.activeSelf);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
    }

    [Theory]
    [InlineData("BtnGirarDireita", -1f)]
    [InlineData("BtnGirarEsquerda", 1f)]
    public void Holding_a_turn_button_turns_the_stand_and_letting_go_stops_it(string nome, float sinal)
    {
        AbrirPersonagens();
        _m.FecharAvisos();
        _m.personagens.personagem(0);
        // Choosing the playable 0 opened the camera panel; confirming it brings the selection
        // screen back before a turn button is pressed.
        _m.personagens.finalizarMNTVisaoCamera();
        var pai = _m.personagens.transformPaiPersonagens!;
        float Yaw() => MathUtil.ToEuler(pai.rotation).Y;
        var botao = GameObject.Find(nome)!.GetComponent<CustomButton>()!;
        int cliques = 0;
        botao.onClick.AddListener(() => cliques++);
        _m.Quadro();
        float antes = Yaw();

        _m.input.PointerDown(botao.rectTransform.GetScreenRect().center);
        _m.Quadro(31); // the press turns in its own frame, then half a second more
        float segurando = Yaw();
        _m.input.PointerUp();
        _m.Quadro();
        // Read one frame after the release, so the comparison below covers just the 30 frames that
        // follow.
        float solto = Yaw();
        _m.Quadro(30);

        // Speed times 31 frames of Dt, to within half a degree. DeltaAngle gives the signed
        // shortest turn, so a yaw that wraps from 180 to -180 does not upset the result.
        Assert.Equal(sinal * GirarPalco.GrausPorSegundo * 31 * MenuEmTeste.Dt, Mathf.DeltaAngle(antes, segurando), 0.5f);
        Assert.Equal(solto, Yaw(), 3); // still once released
        Assert.Equal(1, cliques);     // and it is still a button: the release over it is a click
    }
}
