using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Economy;

/// <summary>
/// The advert gate in front of an optional action (entering a public room, editing the nickname, creating or
/// entering a private room), also the revival's rewarded advert. A press (<see cref="Passar"/>), until the gate is
/// passed: shows the rewarded advert if it is loaded (the rest follows from its notifications), else interstitial
/// 1, else interstitial 2 (either finishes the gate), else runs <see cref="semAnuncio"/>. Once passed, a press does
/// the <see cref="acao"/>. <see cref="assistiuAnuncio"/> is never cleared while the gate lives, so a fresh
/// component (a new visit of the screen) asks again.
/// <para>Each user fills in what differs: the actions, what is hidden while the rewarded advert plays, the message
/// line, the delay after the reward. Keep the gate on an object that stays active while its screen lives: the
/// delayed step after the reward dies with it.</para>
/// </summary>
public sealed class PortaoDeAnuncio : Behaviour
{
    public const string SemConexao = "Parece que você está sem conexão com a internet. Por favor, conecte-se à rede e tente novamente!";
    public const float AtrasoPadrao = 0.2f;

    public IRewardedAd? rewardedAd;
    public IFullScreenAd? interstitialAd1, interstitialAd2;
    /// <summary>The gate has been passed during this visit.</summary>
    public bool assistiuAnuncio;

    /// <summary>The badge on the button telling that an advert comes first.</summary>
    public GameObject? anuncio;
    /// <summary>Hidden while the rewarded advert plays instead of the badge (the private-room panel).</summary>
    public GameObject? ocultarNoLugarDoSelo;
    /// <summary>The menu's top bar, hidden while the rewarded advert plays.</summary>
    public GameObject? ParteSuperiorMenu;

    /// <summary>Refuse without internet reachability, with <see cref="mensagemSemConexao"/>.</summary>
    public bool verificarConexao = true;
    public string mensagemSemConexao = SemConexao;
    /// <summary>The screen's message line; an empty text clears it.</summary>
    public Action<string>? mensagemParaUsuario;

    /// <summary>The guarded action, done by a press once the gate is passed.</summary>
    public Action? acao;
    /// <summary>The user's part of finishing the gate, after the common one (<see cref="Finalizar"/>).</summary>
    public Action? aoFinalizar;
    /// <summary>No advert loaded; null does the <see cref="acao"/> at once, leaving the gate unpassed.</summary>
    public Action? semAnuncio;
    /// <summary>After the reward, <see cref="atrasoRecompensa"/> seconds of game time later; null finishes the gate.</summary>
    public Action? aposRecompensa;
    /// <summary>0 runs the step after the reward at once (the revival, whose game stands still).</summary>
    public float atrasoRecompensa = AtrasoPadrao;
    /// <summary>The rewarded advert closed, watched or not; null shows the badge again unless the gate was passed.</summary>
    public Action? aoFechar;

    UnidadesDoPortao? _unidades;

    /// <summary>Creates and loads the gate's adverts.</summary>
    public void Carregar(UnidadesDoPortao unidades)
    {
        _unidades = unidades;
        CarregarPremiado();
        interstitialAd1 = CarregarIntersticial(unidades.intersticial1);
        interstitialAd2 = CarregarIntersticial(unidades.intersticial2);
    }

    /// <summary>A new rewarded advert of the gate's unit in place of the last one (a shown advert is used up).</summary>
    public void CarregarPremiado()
    {
        if (_unidades == null) throw new InvalidOperationException("the gate's adverts were never loaded");
        var rede = AdNetwork.current;
        var premiado = rede.CreateRewarded(rede.UnitId(_unidades.premiado));
        premiado.rewardEarned += Recompensado;
        premiado.closed += Fechado;
        premiado.Load();
        rewardedAd = premiado;
    }

    static IFullScreenAd? CarregarIntersticial(string? finalidade)
    {
        if (finalidade == null) return null;
        var rede = AdNetwork.current;
        var intersticial = rede.CreateInterstitial(rede.UnitId(finalidade));
        intersticial.Load();
        return intersticial;
    }

    /// <summary>The press of the guarded button.</summary>
    public void Passar()
    {
        if (verificarConexao && Application.internetReachability == NetworkReachability.NotReachable)
        {
            mensagemParaUsuario?.Invoke(mensagemSemConexao);
            return;
        }
        if (assistiuAnuncio)
        {
            acao?.Invoke();
            return;
        }
        if (rewardedAd is { isLoaded: true } premiado)
        {
            (ocultarNoLugarDoSelo ?? anuncio)?.SetActive(false);
            ParteSuperiorMenu?.SetActive(false);
            mensagemParaUsuario?.Invoke("");
            premiado.Show();
            return;
        }
        var intersticial = interstitialAd1 is { isLoaded: true } ? interstitialAd1 : interstitialAd2 is { isLoaded: true } ? interstitialAd2 : null;
        if (intersticial != null)
        {
            intersticial.Show();
            Finalizar();
            return;
        }
        (semAnuncio ?? acao)?.Invoke();
    }

    /// <summary>Passes the gate: marks it watched, shows the top bar, hides the badge, then the user's part.</summary>
    public void Finalizar()
    {
        assistiuAnuncio = true;
        ParteSuperiorMenu?.SetActive(true);
        anuncio?.SetActive(false);
        aoFinalizar?.Invoke();
    }

    /// <summary>The badge shows exactly while the gate is not passed.</summary>
    public void MostrarSeloSeNaoAssistiu() => anuncio?.SetActive(!assistiuAnuncio);

    void Recompensado(object? sender, EventArgs e)
    {
        var passo = aposRecompensa ?? Finalizar;
        if (atrasoRecompensa > 0f) Invoke(atrasoRecompensa, passo);
        else passo();
    }

    void Fechado(object? sender, EventArgs e) => (aoFechar ?? MostrarSeloSeNaoAssistiu)();
}
