using FugaMeme.Engine.Input;
using FugaMeme.Game.Settings;
using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Player.Personagem;

/// <summary>
/// The time freeze that holds the bots: the opening freeze of a match, a clock spent with G or the freeze button,
/// and the revival's. A freeze is flags on the character (<see cref="ControladorPlayer.tempoFoiParado"/>) that the
/// bots and the day and night cycle obey, not the engine's time scale; the character keeps moving.
/// </summary>
public sealed class CongelamentoDoTempo(ControladorPlayer personagem)
{
    const float TempoApagarTempoInicial = 10f;

    /// <summary>Freezes begun so far; only the last one's timed end ends the freeze.</summary>
    int _congelamentos;

    static Manequim hub => ControladorPlayer.hub;

    /// <summary>The first-visit tutorial closed: the match begins now, so the opening freeze it held back starts now.</summary>
    public void tutorialFechado()
    {
        if (!personagem.congelamentoAdiado) return;
        personagem.congelamentoAdiado = false;
        CongelamentoInicial();
    }

    /// <summary>The match opens frozen, so the player can get away from the bots; it spends no clock.</summary>
    public void CongelamentoInicial()
    {
        personagem.tempoApagarMensagem = TempoApagarTempoInicial;
        PararTempo(false);
        hub.mensagemParaUsuario(false, ControladorPlayer.MensagemTempoInicial);
        personagem.apagarMensagem();
    }

    /// <summary>Freezes time for the bots for <see cref="ControladorPlayer.duracaoCongelamento"/> seconds; <paramref name="mostrarBotoes"/> leaves the freeze buttons on screen.</summary>
    public void PararTempo(bool mostrarBotoes)
    {
        _congelamentos++;
        personagem.parandoTempo?.Play();
        personagem.tempoFoiParado = true;
        hub.cicloDiaNoite?.oMundoParado();
        personagem.efeitoDaCamera.Comecar();
        BotoesDoTempo(mostrarBotoes);
        despausarBots();
    }

    /// <summary>Every frame: with clocks held, the freeze bar drains while frozen, and a press of G or the button spends one on a freeze.</summary>
    public void RelogiosECongelamento()
    {
        var p = personagem;
        if (p.qtdRelogios > 0)
        {
            if (p.tempoFoiParado)
            {
                p.vidaTemporal -= ControladorPlayer.DrenoTemporal / p.duracaoCongelamento * Time.deltaTime;
                hub.tempBar?.SetTemp(p.vidaTemporal);
                p.efeitoCamPararTempo();
            }
            // Under the revival panel the character cannot spend a clock: the revival freezes time itself.
            else if (!p.estaMorto && ((Input.keyboardAttached && Input.GetKeyDown(KeyCode.G)) || p.tempoParadoMobile))
            {
                p.aguaCongelada = hub.congelarAgua(true);
                PararTempo(false);
            }
        }
        else if (p.tempoFoiParado) p.efeitoCamPararTempo();
    }

    /// <summary>
    /// <see cref="ControladorPlayer.duracaoCongelamento"/> seconds after a freeze began: time runs again, and a held
    /// clock is used up by it, however it began. A freeze begun while another ran (a revival, a second opening) lasts
    /// its own full time: the earlier timed end, which nothing cancels, finds a later freeze and leaves the ending to
    /// that one's.
    /// </summary>
    public void despausarBots()
    {
        int congelamento = _congelamentos;
        personagem.Invoke(personagem.duracaoCongelamento, () =>
        {
            if (congelamento == _congelamentos) DescongelarTempo();
        });
    }

    void DescongelarTempo()
    {
        var p = personagem;
        var h = hub;
        p.voltandoTempo?.Play();
        if (p.qtdRelogios > 0) p.qtdRelogios--;
        h.barraTemporal?.SetActive(p.qtdRelogios > 0);
        h.tvContRelogios?.text = Formatos.Numero(p.qtdRelogios);
        p.vidaTemporal = ControladorPlayer.CargaTemporalCheia;
        h.tempBar?.SetTemp(ControladorPlayer.CargaTemporalCheia);
        p.tempoFoiParado = false;
        p.tempoParadoMobile = false;
        BotoesDoTempo(p.qtdRelogios > 0);
        h.cicloDiaNoite?.carregarCeuAtual();
        p.efeitoDaCamera.Terminar();
        if (!p.ehSonic) h.congelarAgua(false);
        p.vida.ToqueQueFicou();
    }

    /// <summary>Shows or hides both freeze buttons, the touch one and its keyboard counterpart.</summary>
    public static void BotoesDoTempo(bool mostrar)
    {
        hub.btnViewParaTempoMobile?.SetActive(mostrar);
        hub.btnViewParaTempo?.SetActive(mostrar);
    }
}
