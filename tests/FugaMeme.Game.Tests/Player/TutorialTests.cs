/*
 * Covers the six-page tutorial: when it opens by itself, how its pages follow one another, and
 * what closing it does to time, the cursor and the stored flags. Entrar writes the preferences
 * that decide the opening, builds the scene and runs one frame; the tests then press the panels'
 * buttons or call the tutorial's methods directly. An open tutorial holds the time scale at zero,
 * and the opening freeze of a match waits for it to close. Preferences outlive a rebuilt scene,
 * which is how a second visit is played.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;
using FugaMeme.Game.Settings;
using FugaMeme.Game.Tests.Player;

namespace FugaMeme.Game.Tests.Player;

public sealed class TutorialTests : IDisposable
{
    readonly CenaDeTeste _cena = new();

    public TutorialTests() => Cursor.lockState = CursorLockMode.None;

    public void Dispose() => _cena.Dispose();

    /// <summary>
    /// Searched for on each use, because a test may build the scene twice and a kept reference
    /// would point at the tutorial of the first one.
    /// </summary>
    static GeTutoriais tutoriais => Component.FindObjectOfType<GeTutoriais>()!;

    /// <summary>
    /// The preferences have to be stored before Construir, since the first frame already decides
    /// whether the tutorial opens. The argument vista is the key of a seen flag to set; null sets
    /// none and leaves the flags as they are.
    /// </summary>
    GeTutoriais Entrar(string mapa, bool online = false, string? vista = null)
    {
        PlayerPrefs.SetString(Chaves.MapaAtual, mapa);
        PlayerPrefs.SetInt(Chaves.Online, online ? 1 : 0);
        if (vista != null) PlayerPrefs.SetInt(vista, 1);
        _cena.Construir();
        _cena.Passo();
        return tutoriais;
    }

    static bool aberto => tutoriais.paineisTutorial.Any(static p => p.activeSelf);

    /// <summary>
    /// A seen flag counts only for its own map or mode. Solos_Inundados still opens with the
    /// Backrooms flag set, and Backrooms played online opens with its own flag set, because online
    /// play looks at PA_ModoOnline alone. Offline, Industrial and the gallery open nothing.
    /// </summary>
    [Theory]
    [InlineData("Solos_Inundados", false, null, true)]
    [InlineData("Solos_Inundados", false, Chaves.PA_Solos_Inundados, false)]
    [InlineData("Solos_Inundados", false, Chaves.PA_Backrooms, true)]
    [InlineData("Backrooms", false, null, true)]
    [InlineData("Backrooms", false, Chaves.PA_Backrooms, false)]
    [InlineData("Industrial", false, null, false)]
    [InlineData("Galeria_Memes", false, null, false)]
    [InlineData("Galeria_Memes", true, null, true)]
    [InlineData("Backrooms", true, Chaves.PA_Backrooms, true)]
    [InlineData("Industrial", true, Chaves.PA_ModoOnline, false)]
    public void A_match_opens_paused_on_the_first_page_until_the_tutorial_of_its_map_or_of_online_play_was_seen(string mapa, bool online, string? vista, bool abre)
    {
        var t = Entrar(mapa, online, vista);

        Assert.Equal(abre, t.paineisTutorial[0].activeSelf);
        Assert.Equal(abre, aberto);
        Assert.Equal(abre ? 0f : 1f, Time.timeScale);
        Assert.Equal(abre ? CursorLockMode.Confined : CursorLockMode.None, Cursor.lockState);
        Assert.Equal("1 / 6", t.contadoresViews[0].text);
        // The tutorial is open before the controller starts, so the opening freeze (not in the gallery) holds off.
        if (!online) Assert.Equal(!abre && mapa != "Galeria_Memes", _cena.controlador.tempoFoiParado);
    }

    [Theory]
    [InlineData("Solos_Inundados", false, Chaves.PA_Solos_Inundados)]
    [InlineData("Backrooms", false, Chaves.PA_Backrooms)]
    [InlineData("Industrial", false, Chaves.PA_Backrooms)] // opened there by the pause screen's button
    [InlineData("Solos_Inundados", true, Chaves.PA_ModoOnline)]
    public void Paging_to_the_end_and_confirming_resumes_play_frees_the_cursor_and_stores_the_seen_flag(string mapa, bool online, string chave)
    {
        var t = Entrar(mapa, online);
        // Industrial does not open the tutorial by itself, so there it is reached through the
        // pause screen, which has to give way to it.
        if (!aberto)
        {
            var pausa = Component.FindObjectOfType<PausaJogo>()!;
            pausa.Pause();
            GameObject.Find("BtnComoJogar")!.GetComponent<Button>()!.onClick.Invoke();
            Assert.False(pausa.previewPause.activeSelf);
        }

        // Five presses from the first page: four move to pages two to five, and the fifth either
        // opens the sixth or closes the tutorial, depending on the map.
        for (int pagina = 0; pagina < 5; pagina++)
        {
            Assert.True(t.paineisTutorial[pagina].activeSelf);
            Assert.Equal(0f, Time.timeScale);
            Proximo(t.paineisTutorial[pagina]);
            // After the fifth press the sixth panel may stay hidden, and its counter is then not
            // checked.
            if (pagina + 1 < t.paineisTutorial.Length && t.paineisTutorial[pagina + 1].activeSelf)
                Assert.Equal($"{pagina + 2} / 6", t.contadoresViews[pagina + 1].text);
        }
        // Only the flooded map has stone heads: elsewhere the sixth page closes the tutorial at once.
        bool sexta = mapa == "Solos_Inundados";
        Assert.Equal(sexta, t.paineisTutorial[5].activeSelf);
        if (sexta)
        {
            // Reaching the last page is not enough: the flag stays 0 until that page is confirmed.
            Assert.Equal(0, PlayerPrefs.GetInt(chave));
            Proximo(t.paineisTutorial[5]);
        }

        Assert.False(aberto);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        Assert.Equal(1, PlayerPrefs.GetInt(chave));
        // Only the flag of the map or mode played may change; for Industrial that is the Backrooms
        // one.
        Assert.All(new[] { Chaves.PA_Solos_Inundados, Chaves.PA_Backrooms, Chaves.PA_ModoOnline }.Where(k => k != chave),
            k => Assert.Equal(0, PlayerPrefs.GetInt(k)));
    }

    [Fact]
    public void A_second_entry_after_confirming_starts_unpaused_with_no_panel()
    {
        var t = Entrar("Backrooms");
        // Closes the tutorial without paging through it; the flag it stores is all that the second
        // build has to go by.
        t.TDesbloPerson();
        Assert.Equal(1, PlayerPrefs.GetInt(Chaves.PA_Backrooms));

        _cena.Construir();
        _cena.Passo();

        Assert.False(aberto);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData("Backrooms")]
    [InlineData("Solos_Inundados")]
    public void The_opening_freeze_starts_when_the_first_visit_tutorial_closes_and_only_then(string mapa)
    {
        var t = Entrar(mapa);
        var c = _cena.controlador;
        // Two seconds of frames with time stopped: if the freeze were started by the scene and not
        // by the closing, it would show here.
        _cena.Passo(120);
        Assert.False(c.tempoFoiParado);

        t.TEntendi();
        _cena.Passo();
        Assert.True(c.tempoFoiParado);
        Assert.True(c.parandoTempo!.isPlaying);
        Assert.Equal(ControladorPlayer.MensagemTempoInicial, _cena.hub.tvMsgUser.text);
        // The cast drops any fraction of a frame, which can only make the wait shorter. This one
        // ends about half a second before the thaw, and the 0.6 s below carry it to about 15.1 s.
        _cena.Passo((int)(14.5f / CenaDeTeste.Dt));
        Assert.True(c.tempoFoiParado);
        _cena.Passo((int)(0.6f / CenaDeTeste.Dt));
        Assert.False(c.tempoFoiParado);

        // Opened again from the pause screen, the tutorial holds the match but brings no second opening freeze.
        Component.FindObjectOfType<PausaJogo>()!.Pause();
        GameObject.Find("BtnComoJogar")!.GetComponent<Button>()!.onClick.Invoke();
        t.TEntendi();
        _cena.Passo();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(c.tempoFoiParado);
    }

    [Fact]
    public void Confirming_hides_the_last_page_only_and_back_goes_to_the_previous_page()
    {
        var t = Entrar("Solos_Inundados");
        t.TCoracao();
        GameObject.Find("BtnAnterior")!.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(t.paineisTutorial[2].activeSelf);
        Assert.Equal("3 / 6", t.contadoresViews[2].text);

        // Confirms from the third page, not the last. Play resumes and the flag is stored, yet the
        // third panel stays active, because confirming hides no page but the last; paging through
        // to the end is what leaves the screen clear.
        t.TEntendi();

        Assert.True(t.paineisTutorial[2].activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, PlayerPrefs.GetInt(Chaves.PA_Solos_Inundados));
    }

    /// <summary>
    /// Presses whichever button leads on from a page. Single makes the test fail if a panel has
    /// neither of the two names or more than one match, and the argument true lets inactive
    /// children be found too.
    /// </summary>
    static void Proximo(GameObject painel)
    {
        var botao = painel.GetComponentsInChildren<Button>(true).Single(b => b.name is "BtnProximo" or "BtnEntendi");
        botao.onClick.Invoke();
    }
}
