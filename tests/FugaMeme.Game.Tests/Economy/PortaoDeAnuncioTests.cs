/*
 * Checks the gate that puts an advert before an action, for the four users that CenaDoPortao
 * configures. Each test builds a scene with chosen adverts filled, calls Passar as the player's
 * press, and reads three things: the advert on the open AdScreen, the log of callbacks in
 * registro, and assistiuAnuncio, which tells whether the gate counts as passed. Frames are run by
 * hand through Passo and Aguardar, so rewards and delays come at known moments.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Economy;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Tests.Economy;

public class PortaoDeAnuncioTests
{
    const string Premiado = "premiado", I1 = "intersticial 1", I2 = "intersticial 2";

    /// <summary>
    /// Must match the units that CenaDoPortao loads for the same row; otherwise the server would
    /// fill adverts the gate does not ask for.
    /// </summary>
    static readonly Dictionary<Linha, UnidadesDoPortao> Unidades = new()
    {
        [Linha.EntradaPublica] = UnidadesDeAnuncio.EntrarSalaPublica,
        [Linha.Apelido] = UnidadesDeAnuncio.EditarNome,
        [Linha.CriarSalaPrivada] = UnidadesDeAnuncio.CriarSalaPrivada,
        [Linha.Reviver] = UnidadesDeAnuncio.Reviver,
    };

    /// <summary>A scene whose server fills the gate's rewarded advert and both interstitials.</summary>
    static CenaDoPortao TudoCarregado(Linha linha)
    {
        var u = Unidades[linha];
        // OfType drops interstitials that are null, so a user without them fills just its rewarded
        // unit.
        return new CenaDoPortao(linha, new ServidorDeTeste(), null, [u.premiado, .. new[] { u.intersticial1, u.intersticial2 }.OfType<string>()]);
    }

    /// <summary>
    /// Public entry finishes the gate and then enters, hence two entries and a passed gate. Apelido
    /// and CriarSalaPrivada set no semAnuncio, so the action runs and the gate stays unpassed. The
    /// revival does not heal; it asks the player to wait.
    /// </summary>
    [Theory]
    [InlineData(Linha.EntradaPublica, true, new[] { "btnHabilitado", "entrar" })]
    [InlineData(Linha.Apelido, false, new[] { "desbloquear" })]
    [InlineData(Linha.CriarSalaPrivada, false, new[] { "criar" })]
    [InlineData(Linha.Reviver, false, new[] { "mensagem: " + CenaDoPortao.Buscando })]
    public void With_fill_zero_nothing_loads_and_the_first_press_does_what_the_row_says(Linha linha, bool assistiu, string[] feito)
    {
        // A null server selects the house server, which answers on its own threads; zero latency
        // keeps the constructor's wait for those answers short.
        var c = new CenaDoPortao(linha, null, new AdSettings { fillRate = 0f, latencyMin = 0f, latencyMax = 0f });
        var premiado = c.portao.rewardedAd;
        Assert.False(premiado!.isLoaded);

        c.portao.Passar();

        Assert.Null(CenaDoPortao.Tela);
        Assert.Equal(feito, c.registro);
        Assert.Equal(assistiu, c.portao.assistiuAnuncio);
        Assert.Equal(linha == Linha.Reviver, !ReferenceEquals(premiado, c.portao.rewardedAd)); // the revival asks for a new one
    }

    [Theory]
    [InlineData(Linha.EntradaPublica, PortaoDeAnuncio.SemConexao)]
    [InlineData(Linha.Reviver, CenaDoPortao.SemConexaoReviver)]
    public void Without_internet_a_press_only_tells_so(Linha linha, string mensagem)
    {
        // Everything is loaded, so the missing connection alone stops the advert. The override has
        // to follow the constructor, which sets the network as reachable.
        var c = TudoCarregado(linha);
        Application.internetReachabilityOverride = NetworkReachability.NotReachable;
        c.portao.Passar();
        Assert.Null(CenaDoPortao.Tela);
        Assert.Equal(["mensagem: " + mensagem], c.registro);
    }

    /// <summary>
    /// Each row takes away the first choice of the row before, which walks the order of preference
    /// down to the last advert.
    /// </summary>
    [Theory]
    [InlineData(new[] { Premiado, I1, I2 }, Premiado)]
    [InlineData(new[] { I1, I2 }, I1)]
    [InlineData(new[] { I2 }, I2)]
    public void A_press_shows_the_rewarded_advert_else_interstitial_1_else_2_and_an_interstitial_finishes_the_gate(string[] carregados, string mostrado)
    {
        var u = UnidadesDeAnuncio.EntrarSalaPublica;
        var nomes = new Dictionary<string, string> { [Premiado] = u.premiado, [I1] = u.intersticial1!, [I2] = u.intersticial2! };
        var c = new CenaDoPortao(Linha.EntradaPublica, new ServidorDeTeste(), null, [.. carregados.Select(n => nomes[n])]);

        c.portao.Passar();

        Assert.Equal(AdNetwork.current.UnitId(nomes[mostrado]), CenaDoPortao.Tela!.advert.unitId);
        if (mostrado == Premiado)
        {
            // The empty text wipes an earlier notice when the advert opens. Neither btnHabilitado
            // nor entrar may appear yet, since the reward is still to come.
            Assert.Equal(["mensagem: "], c.registro);
            Assert.False(c.selo.activeSelf);
            Assert.False(c.topo.activeSelf);
            Assert.False(c.portao.assistiuAnuncio);
            return;
        }
        // Passed, but the player presses once more to enter.
        Assert.Equal(["btnHabilitado"], c.registro);
        Assert.True(c.portao.assistiuAnuncio);
        c.portao.Passar();
        Assert.Equal(["btnHabilitado", "entrar"], c.registro);
    }

    [Theory]
    [InlineData(Linha.EntradaPublica, "btnHabilitado", true, "entrar")]
    [InlineData(Linha.Apelido, "desbloquear", true, "desbloquear")]
    [InlineData(Linha.CriarSalaPrivada, "criar", false, "criar")]
    public void A_rewarded_advert_watched_to_the_end_runs_the_rows_step_two_tenths_of_a_second_after_the_reward(Linha linha, string passo, bool recarrega, string acao)
    {
        var c = TudoCarregado(linha);
        // Kept from before the press because the gate may swap in a new advert after the reward;
        // the comparison further down needs the old one.
        var premiado = c.portao.rewardedAd!;
        int recompensas = 0;
        premiado.rewardEarned += (_, _) => recompensas++;
        c.portao.Passar();
        c.registro.Clear();

        while (recompensas == 0) c.Passo();
        // The game's time stands still under the advert: the two tenths run once the player is back.
        c.Aguardar(1f);
        Assert.Empty(c.registro);
        CenaDoPortao.Fechar();
        c.registro.Clear(); // what the closing itself does is another test's
        // 0.15 s is 9 frames and the next 0.1 s is 6 more, so the step must run between 0.15 s and
        // 0.25 s after the return, around the delay of 0.2 s.
        c.Aguardar(0.15f);
        Assert.Empty(c.registro);
        Assert.False(c.portao.assistiuAnuncio);
        c.Aguardar(0.1f);
        Assert.Equal([passo], c.registro);
        Assert.True(c.portao.assistiuAnuncio);
        Assert.False(c.selo.activeSelf);
        Assert.True(c.topo.activeSelf);
        // Public entry and Apelido call CarregarPremiado in aposRecompensa and so hold a new
        // advert; CriarSalaPrivada sets no such step and keeps the used one.
        Assert.Equal(recarrega, !ReferenceEquals(premiado, c.portao.rewardedAd));
        c.Passo();
        Assert.False(c.selo.activeSelf);
        c.portao.Passar(); // passed for this visit: straight to the action
        Assert.Null(CenaDoPortao.Tela);
        Assert.Equal(acao, c.registro[^1]);
    }

    /// <summary>
    /// Public entry has no row here: its aoFechar adds btnHabilitado to the log, which the exact
    /// comparison after closing would not accept.
    /// </summary>
    [Theory]
    [InlineData(Linha.Apelido, "desbloquear")]
    [InlineData(Linha.CriarSalaPrivada, "criar")]
    public void A_rewarded_advert_closed_before_the_end_grants_nothing_shows_the_badge_and_the_next_press_tries_the_adverts_again(Linha linha, string acao)
    {
        var c = TudoCarregado(linha);
        c.portao.Passar();
        // CriarSalaPrivada names the panel in ocultarNoLugarDoSelo, so the panel is hidden and not
        // the badge.
        Assert.False((linha == Linha.CriarSalaPrivada ? c.painel : c.selo).activeSelf);
        c.Aguardar(2f);
        CenaDoPortao.Fechar();
        c.Aguardar(1f);

        Assert.Equal(["mensagem: "], c.registro);
        Assert.False(c.portao.assistiuAnuncio);
        Assert.True(c.selo.activeSelf);

        c.portao.Passar();
        // The rewarded advert was spent and not reloaded, so interstitial 1 comes next. It
        // finishes the gate as it opens, and aoFinalizar logs the same word as the action.
        Assert.Equal(AdNetwork.current.UnitId(Unidades[linha].intersticial1!), CenaDoPortao.Tela!.advert.unitId);
        Assert.Equal(acao, c.registro[^1]);
        Assert.True(c.portao.assistiuAnuncio);
    }

    [Fact]
    public void The_revival_heals_at_the_reward_itself_while_the_game_stands_still_and_offers_a_new_advert_every_time()
    {
        var c = TudoCarregado(Linha.Reviver);
        // With time stopped, a delay in game time would not run out; the revival's
        // atrasoRecompensa of 0 lets the healing happen at the reward.
        Time.timeScale = 0f;
        for (int morte = 1; morte <= 2; morte++)
        {
            var premiado = c.portao.rewardedAd!;
            c.portao.Passar();
            Assert.Same(premiado, CenaDoPortao.Tela!.advert);
            int recompensas = 0;
            premiado.rewardEarned += (_, _) => recompensas++;
            while (recompensas == 0) c.Passo();
            Assert.Equal(morte, c.registro.Count(r => r == "curar"));
            Assert.NotSame(premiado, c.portao.rewardedAd);
            CenaDoPortao.Fechar();
            c.Passo();
            // The revival's step does not call Finalizar, so the gate stays unpassed and the next
            // death leads to an advert again.
            Assert.False(c.portao.assistiuAnuncio);
        }
    }
}
