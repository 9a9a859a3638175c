using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The notice of what is new, shown once per version, which leads to the platforms panel; and the daily coins'
/// panel, which waits for both to close when they open together, so one window shows at a time.
/// </summary>
public sealed class AvisoDePrimeiroAcesso(MenuController menu)
{
    bool _recompensaDepois;

    /// <summary>Opens the notice on a version's first visit and the coins' panel when a reward is due (a new
    /// version's first visit counts as due).</summary>
    public void AoAbrirOMenu(bool recompensaDisponivel)
    {
        bool primeiroAcesso = ModoDeJogo.PRIMEIRO_ACESSO_VERSAO();
        if (primeiroAcesso) Abrir();
        bool recompensa = recompensaDisponivel || primeiroAcesso;
        _recompensaDepois = recompensa && menu.avisoInicial is { activeSelf: true };
        menu.PainelRecompensaDiaria?.SetActive(recompensa && !_recompensaDepois);
    }

    public void Abrir() => menu.avisoInicial?.SetActive(true);

    /// <summary>"Entendi": this version's notice is done with; the platforms panel follows.</summary>
    public void Entendi()
    {
        menu.avisoInicial?.SetActive(false);
        PlayerPrefs.SetInt(Chaves.PrimeiroAcesso(Application.version), 1);
        menu.painelPlataformas?.SetActive(true);
    }

    public void FecharPlataformas()
    {
        menu.painelPlataformas?.SetActive(false);
        if (!_recompensaDepois) return;
        _recompensaDepois = false;
        menu.PainelRecompensaDiaria?.SetActive(true);
    }
}
