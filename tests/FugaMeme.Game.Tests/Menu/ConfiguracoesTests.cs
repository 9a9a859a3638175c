/*
 * Checks the menu's rating prompt, outgoing links, sound and look controls, graphics quality and
 * first-access notice, for the most part on a running menu scene. Each test gets its own
 * MenuEmTeste, which puts an empty in-memory store behind PlayerPrefs, so a test that needs
 * earlier state writes its keys before Abrir builds the scene. The tests then call the menu's
 * methods or click its buttons and read the outcome from the store, the panels and the list of
 * opened links. Dispose must run because the link opener is a static hook that outlives the test.
 */
using FugaMeme.Engine.Audio;
using System.Collections;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Menu;

public sealed class ConfiguracoesTests : IDisposable
{
    const float Dia = 86_400_000f;
    readonly MenuEmTeste _m = new();

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// At this size a float moves in steps of 131,072 ms, a little over two minutes, so times taken
    /// from here need a tolerance when compared.
    /// </summary>
    static float Agora => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    [Theory]
    // visits before, first visit (days before now; null: none yet), flag already set, prompt shown
    [InlineData(0, null, 0, false)]  // first counted visit: the date is taken, no prompt
    [InlineData(1, 0.5, 0, false)]   // second visit within two days
    [InlineData(1, 2.5, 0, true)]    // second visit after two days
    [InlineData(8, 30.0, 0, true)]   // and at every visit after that
    [InlineData(8, 30.0, 1, false)]  // refused or rated once: never again
    public void The_rating_prompt_counts_visits_and_shows_from_the_second_one_two_days_after_the_first(int antes, double? diasAtras, int jaAvaliou, bool mostra)
    {
        // Written before Abrir, so the visit below finds it. The case nearest the two-day limit,
        // 2.5 days, is twelve hours past it, far more than the float's rounding.
        PlayerPrefs.SetFloat(Chaves.launch_count, antes);
        if (diasAtras is { } d) PlayerPrefs.SetFloat(Chaves.date_firstlaunch, Agora - (float)d * Dia);
        PlayerPrefs.SetInt(Chaves.avaliarJogo, jaAvaliou);
        _m.Abrir();
        _m.menu.selecionarMapa();

        _m.menu.SelecionarPersonagem();

        Assert.Equal(mostra, _m.menu.habilitarAvaliarJogo!.activeSelf);
        Assert.Equal(!mostra, _m.menu.selecionarPersonagem!.activeSelf);
        // The flag stops the counting too: with it set, 8 visits stay 8; without it they become 9.
        Assert.Equal(jaAvaliou == 1 ? antes : antes + 1, PlayerPrefs.GetFloat(Chaves.launch_count));
        // Five minutes either way cover two float steps of the stored date and the time the test
        // itself takes.
        if (diasAtras == null) Assert.InRange(PlayerPrefs.GetFloat(Chaves.date_firstlaunch), Agora - 300_000f, Agora + 300_000f);
    }

    public enum Resposta { Avaliar, NaoQuero, MaisTarde }

    [Theory]
    [InlineData(Resposta.Avaliar, 1, true)]
    [InlineData(Resposta.NaoQuero, 1, false)]
    [InlineData(Resposta.MaisTarde, 0, false)]
    public void Every_answer_goes_on_to_the_characters_and_only_rating_or_refusing_stops_the_prompt(Resposta resposta, int flag, bool abreLoja)
    {
        // Five visits and ten days meet both conditions, so from here on only the flag can keep
        // the prompt away.
        PlayerPrefs.SetFloat(Chaves.launch_count, 5);
        PlayerPrefs.SetFloat(Chaves.date_firstlaunch, Agora - 10 * Dia);
        _m.Abrir();
        var menu = _m.menu;
        menu.selecionarMapa();
        menu.SelecionarPersonagem();
        Assert.True(menu.habilitarAvaliarJogo!.activeSelf);

        // Rating has no method of its own: opening the store page through abrirLink is what sets
        // the flag. The other two answers each have their method.
        Action botao = resposta switch
        {
            Resposta.Avaliar => () => menu.abrirLink(menu.links.paginaDaLoja),
            Resposta.NaoQuero => menu.naoQueroAvaliar,
            _ => menu.fecharAvaliacaoJogo,
        };
        botao();

        Assert.Equal(flag, PlayerPrefs.GetInt(Chaves.avaliarJogo));
        Assert.Equal(abreLoja ? [menu.links.paginaDaLoja] : Array.Empty<string>(), _m.linksAbertos);
        Assert.False(menu.habilitarAvaliarJogo.activeSelf);
        Assert.True(menu.selecionarPersonagem!.activeSelf);
        Assert.False(menu.objMapas!.activeSelf);

        // Back to the maps and forward again is one more visit, so the prompt returns after
        // MaisTarde and stays away after the two answers that set the flag.
        menu.voltarParaMapas();
        menu.SelecionarPersonagem();
        Assert.Equal(flag == 0, menu.habilitarAvaliarJogo.activeSelf);
    }

    [Theory]
    [InlineData("https://outra.example/jogo", true)]
    [InlineData("http://outra.example/jogo", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://outra.example/jogo", false)]
    [InlineData("outra.example/jogo", false)]
    public void Links_open_only_as_http_or_https_and_other_links_leave_the_rating_alone(string url, bool abre)
    {
        _m.Abrir();
        _m.menu.abrirLinkPlataforma(url);
        _m.menu.abrirLink(url);

        Assert.Equal(abre ? [url, url] : Array.Empty<string>(), _m.linksAbertos);
        // Holds for the two accepted links as well: abrirLink opens them without setting the flag,
        // which it does for the store page.
        Assert.Equal(0, PlayerPrefs.GetInt(Chaves.avaliarJogo));
    }

    [Fact]
    public void A_link_the_desktop_cannot_open_is_shown_to_copy_and_copying_it_fills_the_clipboard()
    {
        _m.Abrir();
        _m.FecharAvisos();
        // From here the opener reports failure and records nothing, which is what brings up the
        // copy panel.
        _m.abreLinks = false;
        string url = _m.menu.links.plataformas[0].url;

        _m.menu.abrirPainelPlataformas();
        _m.Clicar(GameObject.Find("Link " + _m.menu.links.plataformas[0].nome)!.GetComponent<Button>()!);

        Assert.True(_m.menu.painelLinkNaoAbriu!.activeSelf);
        Assert.Equal(url, _m.menu.tvEnderecoLink!.text);
        // Emptied first, so the address found after the click can only have come from the button.
        Application.systemCopyBuffer = "";
        _m.Clicar(GameObject.Find("BtnCopiar")!.GetComponent<Button>()!);
        Assert.Equal(url, Application.systemCopyBuffer);
        Assert.False(_m.menu.painelLinkNaoAbriu.activeSelf);
        Assert.Contains(url, _m.mensagem);

        // With the opener working again the same link opens without the panel; it is listed once
        // because the failed try was not recorded.
        _m.abreLinks = true;
        _m.menu.abrirLinkPlataforma(url);
        Assert.False(_m.menu.painelLinkNaoAbriu.activeSelf);
        Assert.Equal([url], _m.linksAbertos);
    }

    [Fact]
    public void The_look_and_the_volumes_are_stored_as_they_move_heard_at_once_and_shown_again_next_time()
    {
        _m.Abrir();
        _m.FecharAvisos();
        _m.menu.abrirConfiguracoes();
        _m.Quadro();
        var c = Component.FindObjectOfType<ControlesESom>()!;
        Assert.Equal((8f, 1f, 1f, false), (c.barraSensibilidade!.value, c.barraMusica!.value, c.barraEfeitos!.value, c.checkInverter!.isOn));
        Assert.Equal("8,0", c.valorSensibilidade!.text);

        // Assigning the values is the whole action: no save or close follows, so the controls must
        // store each change themselves.
        c.barraSensibilidade.value = 3.5f;
        c.barraMusica.value = 0.25f;
        c.barraEfeitos.value = 0.6f;
        c.checkInverter.isOn = true;

        Assert.Equal(3.5f, PlayerPrefs.GetFloat(Chaves.sensibilidadeDefinida));
        Assert.Equal(0.25f, PlayerPrefs.GetFloat(Chaves.volumeMusica));
        Assert.Equal(0.6f, PlayerPrefs.GetFloat(Chaves.volumeEfeitos));
        Assert.Equal(1, PlayerPrefs.GetInt(Chaves.inverterOlhar));
        Assert.Equal(0.6f, AudioListener.volume); // the effects are every sound but the music
        Assert.Equal(("3,5", "25%", "60%"), (c.valorSensibilidade.text, c.valorMusica!.text, c.valorEfeitos!.text));

        // The scene is built again over the same store, so the controls have to be found anew and
        // must take their values from PlayerPrefs.
        _m.Abrir();
        _m.menu.abrirConfiguracoes();
        _m.Quadro();
        c = Component.FindObjectOfType<ControlesESom>()!;
        Assert.Equal((3.5f, 0.25f, 0.6f, true), (c.barraSensibilidade!.value, c.barraMusica!.value, c.barraEfeitos!.value, c.checkInverter!.isOn));
        Assert.Equal(0.6f, AudioListener.volume);
    }

    [Fact]
    public void Link_settings_come_from_the_environment_and_a_value_that_is_not_http_keeps_the_default()
    {
        Debug.ClearTail();
        var links = LinksDoJogo.De(new Hashtable
        {
            ["FUGAMEME_LINK_LOJA"] = "https://loja.example/fuga",
            ["FUGAMEME_LINK_ANDROID"] = "javascript:alert(1)",
            ["FUGAMEME_LINK_WEB"] = "http://web.example/",
        });

        Assert.Equal("https://loja.example/fuga", links.paginaDaLoja);
        // The refused Android value and the variable that was not given at all both end in the
        // default.
        Assert.Equal(LinksDoJogo.Padrao.plataformas[0], links.plataformas[0]);
        Assert.Equal(LinksDoJogo.Padrao.plataformas[1], links.plataformas[1]);
        Assert.Equal("http://web.example/", links.plataformas[2].url);
        Assert.Contains(Debug.Tail, static l => l.level == Debug.Level.Error && l.text.Contains("FUGAMEME_LINK_ANDROID"));
        Assert.All(LinksDoJogo.Padrao.plataformas.Select(static p => p.url).Append(LinksDoJogo.Padrao.paginaDaLoja), static u => Assert.True(LinksDoJogo.EhWeb(u)));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 0)]
    public void The_menu_applies_the_stored_quality_and_its_buttons_store_their_level(int? guardada, int aplicada)
    {
        // The fixture sets level 2 beforehand, so a 0 here is the menu's doing: it applies 0 when
        // nothing is stored and for 7, which is outside the three levels.
        if (guardada is { } g) PlayerPrefs.SetInt(Chaves.opcaoGrafica, g);
        _m.Abrir();
        Assert.Equal(aplicada, QualitySettings.GetQualityLevel());
        Assert.Equal(_m.menu.selecionado, _m.menu.listQualidades[aplicada].colors.normalColor);
        Assert.Equal(["Muito baixa", "Média", "Ultra"], _m.menu.listQualidades.Select(static b => b.GetComponentInChildren<Text>(true)!.text));

        _m.FecharAvisos();
        _m.menu.abrirConfiguracoes();
        // Picks the mirrored button: 0 clicks 2, 2 clicks 0, and 1 clicks itself. The notices are
        // closed first because this is a real pointer click and they open over the menu.
        _m.Clicar(_m.menu.listQualidades[2 - aplicada]);

        Assert.Equal(2 - aplicada, QualitySettings.GetQualityLevel());
        Assert.Equal(2 - aplicada, PlayerPrefs.GetInt(Chaves.opcaoGrafica));
    }

    [Fact]
    public void The_first_access_notice_returns_until_acknowledged_and_leads_to_the_platforms_then_the_free_coins()
    {
        _m.Abrir();
        Assert.True(_m.menu.avisoInicial!.activeSelf);

        _m.menu.btn_PA_Menu_Entendi();

        Assert.False(_m.menu.avisoInicial.activeSelf);
        Assert.True(_m.menu.painelPlataformas!.activeSelf);
        // The version is written out in the key, so this line must change along with it.
        Assert.Equal(1, PlayerPrefs.GetInt("PA_Menu_v30.0"));
        _m.menu.fecharPainelPlataformas();
        Assert.True(_m.menu.PainelRecompensaDiaria!.activeSelf);

        // The same store under a rebuilt scene plays the next start: the key is set, so the notice
        // stays closed.
        SceneManager.LoadScene("Menu");
        _m.Quadro();
        Assert.False(_m.menu.avisoInicial!.activeSelf);
        Assert.False(MenuController.PRIMEIRO_ACESSO_VERSAO());
    }
}
