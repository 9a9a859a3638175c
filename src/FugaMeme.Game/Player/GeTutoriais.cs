using System.Globalization;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Player;

/// <summary>
/// The first-visit tutorial: the first single-player match in "Solos_Inundados" or "Backrooms", and the first online
/// match anywhere, open paused on a sequence of pages; closing it stores that it was seen, so it opens only once.
/// </summary>
public sealed class GeTutoriais : Behaviour
{
    // Scene data.
    public PausaJogo? pausaJogo;
    /// <summary>Each panel's page counter; their number is the counter's total.</summary>
    public Text[] contadoresViews = [];
    public GameObject[] paineisTutorial = [];

    public string Solos_Inundados21 = Chaves.PA_Solos_Inundados;
    public string Backrooms21 = Chaves.PA_Backrooms;
    public string ModoOnline21 = Chaves.PA_ModoOnline;

    // Runs as the scene is created, so the controller finds the cursor confined and holds its opening freeze until the close.
    protected override void Awake()
    {
        if (ModoDeJogo.MODO_ONLINE())
        {
            if (PlayerPrefs.GetInt(ModoOnline21) == 0) abrirTutorial(false);
        }
        else
        {
            string mapa = PlayerPrefs.GetString(Chaves.MapaAtual);
            if ((mapa == Constantes.Mapas[0] && PlayerPrefs.GetInt(Solos_Inundados21) == 0)
                || (mapa == Constantes.Mapas[1] && PlayerPrefs.GetInt(Backrooms21) == 0))
                abrirTutorial(false);
        }
        if (contadoresViews.Length > 0) contadoresViews[0].text = Contador(0);
    }

    /// <summary>Opens on the first page with the match standing still; <paramref name="eventoDePausar"/> first toggles the pause panel.</summary>
    public void abrirTutorial(bool eventoDePausar)
    {
        if (eventoDePausar) pausaJogo?.eventoDePausar();
        paineisTutorial[0].SetActive(true);
        Time.timeScale = 0f;
        Cursor.lockState = CursorLockMode.Confined;
    }

    public void TNextBots() => Pagina(0);
    public void TBOT() => Pagina(1);
    public void TMoeda() => Pagina(2);
    public void TCoracao() => Pagina(3);
    public void TRelogio() => Pagina(4);

    /// <summary>The stone heads' page; only the flooded map has them, so elsewhere the tutorial ends here.</summary>
    public void TDesbloPerson()
    {
        Pagina(5);
        if (PlayerPrefs.GetString(Chaves.MapaAtual) != Constantes.Mapas[0]) TEntendi();
    }

    /// <summary>Closes the last page, resumes play, stores the flag of the tutorial of this mode or map and lets the match's opening freeze start.</summary>
    public void TEntendi()
    {
        Cursor.lockState = CursorLockMode.None;
        Time.timeScale = 1f;
        paineisTutorial[^1].SetActive(false);
        string chave = ModoDeJogo.MODO_ONLINE() ? ModoOnline21
            : PlayerPrefs.GetString(Chaves.MapaAtual) == Constantes.Mapas[0] ? Solos_Inundados21
            : Backrooms21;
        PlayerPrefs.SetInt(chave, 1);
        Manequim.Instancia?.gbPlayer?.GetComponent<ControladorPlayer>()?.tutorialFechado();
    }

    void Pagina(int indice)
    {
        for (int i = 0; i < paineisTutorial.Length; i++) paineisTutorial[i].SetActive(i == indice);
        contadoresViews[indice].text = Contador(indice);
    }

    string Contador(int indice) => (indice + 1).ToString(CultureInfo.InvariantCulture) + " / " + contadoresViews.Length.ToString(CultureInfo.InvariantCulture);
}
