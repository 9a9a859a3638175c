using FugaMeme.Game.Economy;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Player;

/// <summary>
/// The pause panel's two ways out of a match: back to the main menu, or the end of the match, which offline shows
/// the end-of-match screen (the gallery has no score and goes straight to the menu) and online leaves for the menu.
/// </summary>
public sealed class PausaController : Behaviour
{
    public string Menu = "Menu";
    public string GameOver = "GameOver";
    // Scene data.
    public Banner? banner;

    public IBannerAd? bannerView;

    protected override void Start()
    {
        if (banner?.estanciaBanner() is not { } anuncio) return;
        bannerView = anuncio;
        bannerView.Show();
    }

    public void VoltarMenuPrincipal() => Sair(Menu, CursorLockMode.Confined);

    public void FimDeJogo()
    {
        if (banner?.estanciaBanner() is { } anuncio)
        {
            bannerView = anuncio;
            bannerView.Destroy();
        }
        bool online = ModoDeJogo.MODO_ONLINE();
        // Online the match is over for good: a later reconnection must not bring the player back into the room.
        if (online) PlayerPrefs.SetInt(Chaves.BtnFimDeJogo, 1);
        // Only an offline match with a score has an end-of-match screen; the gallery has none.
        bool comPontuacao = !online && PlayerPrefs.GetString(Chaves.MapaAtual) != Constantes.Mapas[3];
        if (comPontuacao) Manequim.Instancia?.gbPlayer?.GetComponent<ControladorPlayer>()?.guardarTempoSobrevivido();
        Sair(comPontuacao ? GameOver : Menu, CursorLockMode.Confined);
    }

    /// <summary>Leaves a stopped match: the cursor as given, game time running again, and a local load through the
    /// scene loader, which every scene of the game carries.</summary>
    public static void Sair(string cena, CursorLockMode cursor)
    {
        Cursor.lockState = cursor;
        Time.timeScale = 1f;
        if (CarregadorDeCena.Instance is { } carregador) carregador.CarregarCenaAsync(cena, false);
        else Debug.LogError($"PausaController: no scene loader to load \"{cena}\".");
    }
}
