/*
 * Drives the character's freeze, health and position helpers directly and reads the outcome from
 * the controller they share. PersonagemNu supplies that controller, a hub and a clock the tests
 * advance with Segundos, so timed effects are checked just before and just after they are due. The
 * helpers affect one another through the controller's fields: a running freeze changes what a
 * bot's touch costs, a revival begins a freeze, and frozen water blocks the sampling of the safe
 * position.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Player;

namespace FugaMeme.Game.Tests.Player;

/// <summary>The character's jobs on a bare controller: the freeze's count, a bot's touch, the revival and the safe position, without a match around them.</summary>
public sealed class ColaboradoresDoPersonagemTests : IDisposable
{
    readonly PersonagemNu _nu = new();
    ControladorPlayer p => _nu.personagem;

    public void Dispose() => _nu.Dispose();

    [Theory]
    // when a second freeze begins, if one does; when time runs again
    [InlineData(-1f, 15f)]
    [InlineData(0f, 15f)]
    [InlineData(8f, 23f)] // the first freeze's end comes at 15 s and finds a later freeze running
    [InlineData(14.9f, 29.9f)]
    public void Only_the_timed_end_of_the_last_freeze_begun_ends_the_freeze_and_it_uses_up_one_clock(float segunda, float fim)
    {
        // Two clocks in hand show that overlapping freezes use up one between them: the count
        // stays at 2 until the last end and then drops to 1.
        p.qtdRelogios = 2;
        p.congelamento.PararTempo(false);
        if (segunda >= 0f)
        {
            _nu.Segundos(segunda);
            p.congelamento.PararTempo(false);
        }
        else segunda = 0f;

        // Stops 0.1 s short of the expected end. With a second freeze at 8 s, 8 + (23 - 8 - 0.1) =
        // 22.9 s have passed, beyond the first freeze's end at 15 s, and time must still be
        // frozen; the next 0.2 s reach 23.1 s. The -1 for no second freeze became 0 above so that
        // it does not lengthen this wait.
        _nu.Segundos(fim - segunda - 0.1f);
        Assert.True(p.tempoFoiParado);
        Assert.Equal(2, p.qtdRelogios);
        _nu.Segundos(0.2f);
        Assert.False(p.tempoFoiParado);
        Assert.Equal(1, p.qtdRelogios);
        Assert.Equal(ControladorPlayer.CargaTemporalCheia, p.vidaTemporal);
        Assert.Equal(ControladorPlayer.CampoDeVisaoNormal, _nu.hub.cameraPlayer.fieldOfView);
        Assert.False(p.efeitoTempoLimite || p.efeitoTempoFinalizado);
    }

    [Theory]
    // time frozen, bots held, health after entering a bot's body
    [InlineData(false, false, 90)]
    [InlineData(true, false, 100)]
    [InlineData(false, true, 100)]
    [InlineData(true, true, 100)]
    public void A_bots_body_costs_health_only_while_time_runs_and_the_bots_are_free(bool congelado, bool presos, int vida)
    {
        p.tempoFoiParado = congelado;
        p.pararTodosBots = presos;
        p.vida.EntrouNumBot();
        Assert.Equal(vida, p.vidaPlayer);
        // A touch that costs health also starts holding the bots, so the flag ends up true either
        // because it was set beforehand or because health fell to 90. With time frozen and the
        // bots free, it stays false.
        Assert.Equal(presos || vida < 100, p.pararTodosBots);

        // A second body entered at once, during the hold, costs nothing.
        p.vida.EntrouNumBot();
        Assert.Equal(vida, p.vidaPlayer);
    }

    [Theory]
    [InlineData(true, 90)]
    [InlineData(false, 100)]
    public void A_bot_still_on_the_character_when_a_freeze_ends_touches_it_then(bool fica, int vida)
    {
        p.congelamento.PararTempo(false);
        p.vida.EntrouNumBot();
        // Leaving during the freeze cancels the pending touch. If the character stays, the touch
        // counts when time runs again: health goes from 100 to 90 and the bots are held.
        if (!fica) p.vida.SaiuDeUmBot();
        _nu.Segundos(p.duracaoCongelamento - 0.1f);
        Assert.Equal(100, p.vidaPlayer);
        _nu.Segundos(0.2f);
        Assert.Equal(vida, p.vidaPlayer);
        Assert.Equal(fica, p.pararTodosBots);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_revival_brings_the_character_back_whole_under_a_freeze_that_keeps_held_clocks_buttons(int relogios, bool botoes)
    {
        var h = _nu.hub;
        h.painelReviver = PersonagemNu.Objeto("PainelReviver");
        h.btnViewParaTempoMobile = PersonagemNu.Objeto("BtnTempo");
        h.itensJogando = [PersonagemNu.Objeto("BtnPular"), PersonagemNu.Objeto("BtnCorrer")];
        h.itensJogando[0].SetActive(true);
        h.itensJogando[1].SetActive(true);
        // Differs from the usual 100, so the revival has to restore the raised maximum and not a
        // fixed number.
        p.vidaMaxima = 150; // the shop's upgrade
        p.qtdRelogios = relogios;
        p.vidaPlayer = 0;

        p.vida.VerificarMorte();
        Assert.True(p.estaMorto);
        Assert.True(h.painelReviver.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(CursorLockMode.Confined, Cursor.lockState);
        Assert.All(h.itensJogando, i => Assert.False(i.activeSelf));
        // Longer than a whole freeze, yet nothing may advance, since the time scale is 0 while the
        // panel is open.
        _nu.Segundos(30f); // the match stands still under the panel
        Assert.False(p.tempoFoiParado);

        p.curarPlayer();
        Assert.False(p.estaMorto);
        Assert.Equal(150, p.vidaPlayer);
        Assert.False(h.painelReviver.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        Assert.All(h.itensJogando, i => Assert.True(i.activeSelf));
        Assert.True(p.tempoFoiParado);
        Assert.Equal(botoes, h.btnViewParaTempoMobile.activeSelf);

        _nu.Segundos(p.duracaoCongelamento + 0.1f);
        Assert.False(p.tempoFoiParado);
        // The freeze given by the revival also uses up a clock when it ends, but never goes below
        // zero: 2 becomes 1, which keeps the button visible, and 0 stays 0.
        Assert.Equal(Math.Max(0, relogios - 1), p.qtdRelogios);
        Assert.Equal(botoes, h.btnViewParaTempoMobile.activeSelf);
    }

    [Theory]
    // the character, what it touches, whether time is frozen; whether the water it froze stays solid under it
    [InlineData("Zeca", "Chao", false, false)]
    [InlineData("Zeca", Manequim.NomeAgua, false, true)]
    [InlineData("Zeca", "Chao", true, true)]
    [InlineData(ControladorPlayer.NomeSonic, "Chao", false, true)]
    public void Frozen_water_stays_solid_until_a_contact_with_anything_else_outside_a_freeze_and_no_safe_position_is_taken_on_it(
        string personagem, string tocado, bool congelado, bool continua)
    {
        p.gameObject.name = personagem;
        p.aguaCongelada = true;
        p.tempoFoiParado = congelado;
        p.estaNoChao = true;
        p.ultimaPosicao = new Vector3(1, 0, 1);
        p.transform.position = new Vector3(20, 0, 20);

        // The touch has to come before the sample, because it decides whether the water is still
        // solid. If it is, the sample is refused and the old (1, 0, 1) stays; otherwise the
        // current (20, 0, 20) is taken.
        p.posicao.Tocando(new GameObject(tocado));
        p.posicao.AmostrarPosicaoSegura();

        Assert.Equal(continua, p.aguaCongelada);
        Assert.Equal(continua ? new Vector3(1, 0, 1) : new Vector3(20, 0, 20), p.ultimaPosicao);
    }

    [Fact]
    public void The_safe_position_is_taken_at_most_once_every_five_seconds()
    {
        p.estaNoChao = true;
        p.transform.position = new Vector3(3, 0, 0);
        p.posicao.AmostrarPosicaoSegura();
        p.transform.position = new Vector3(6, 0, 0);
        _nu.Segundos(4.9f);
        // At 4.9 s this sample is ignored, so (3, 0, 0) remains; the one at 5.1 s replaces it.
        p.posicao.AmostrarPosicaoSegura();
        Assert.Equal(new Vector3(3, 0, 0), p.ultimaPosicao);
        _nu.Segundos(0.2f);
        p.posicao.AmostrarPosicaoSegura();
        Assert.Equal(new Vector3(6, 0, 0), p.ultimaPosicao);
    }
}
