using FugaMeme.Game.Economy;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Player.Personagem;

/// <summary>
/// The revival under the rewarded advert, offline: the revive button shows the advert when one is loaded, the
/// reward brings the character back at full health under a freeze, and a fresh advert loads for the next death.
/// Closing the advert unwatched leaves the revival panel open; nothing is retried on its own.
/// </summary>
public sealed class ReviverComAnuncio(ControladorPlayer personagem)
{
    /// <summary>The revival's advert gate: no interstitials, heals on the reward, nothing on closing.</summary>
    PortaoDeAnuncio? _portao;

    static Manequim hub => ControladorPlayer.hub;

    public IRewardedAd? rewardedAd => _portao?.rewardedAd;

    /// <summary>A fresh rewarded advert for the revival in place of the last one.</summary>
    public void carregarAnuncioPremiado()
    {
        if (_portao != null)
        {
            _portao.CarregarPremiado();
            return;
        }
        var portao = personagem.gameObject.AddComponent<PortaoDeAnuncio>();
        portao.mensagemSemConexao = ControladorPlayer.MensagemSemConexao;
        portao.mensagemParaUsuario = m =>
        {
            if (m.Length == 0) hub.limparMsgUsuario();
            else hub.mensagemParaUsuario(true, m);
        };
        // No automatic retry: a new load starts and the player is asked to try again.
        portao.semAnuncio = () =>
        {
            carregarAnuncioPremiado();
            hub.mensagemParaUsuario(true, ControladorPlayer.MensagemBuscandoAnuncio);
        };
        // The match stands still under the panel, so the revival comes with the reward, at once.
        portao.aposRecompensa = () => HandleUserEarnedReward(portao, EventArgs.Empty);
        portao.atrasoRecompensa = 0f;
        _portao = portao;
        portao.Carregar(UnidadesDeAnuncio.Reviver);
    }

    /// <summary>The revive button: the rewarded advert when one is loaded.</summary>
    public void reviverPlayer() => _portao?.Passar();

    /// <summary>The reward: the character lives again, and the next death may be revived too.</summary>
    public void HandleUserEarnedReward(object? sender, EventArgs args)
    {
        curarPlayer();
        carregarAnuncioPremiado();
    }

    /// <summary>Back to full health, play resumes, and time freezes for the bots as a clock would freeze it.</summary>
    public void curarPlayer()
    {
        var p = personagem;
        hub.painelReviver?.SetActive(false);
        Cursor.lockState = CursorLockMode.None;
        Time.timeScale = 1f;
        p.anim?.SetBool("walk", true);
        p.vidaPlayer = p.vidaMaxima;
        hub.healthBar?.SetHealth(p.vidaMaxima);
        p.estaMorto = false;
        // Held clocks keep their buttons, though a press waits for this freeze to end.
        p.congelamento.PararTempo(p.qtdRelogios > 0);
        rehabilitarControles();
    }

    public void rehabilitarControles()
    {
        if (!personagem.estaMorto) hub.ativarItensJogando();
    }
}
