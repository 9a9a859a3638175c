using System.Globalization;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// The first scene's hand-over: a second after the start it loads the main menu directly, without the loader's
/// fades, while its own card says it is loading. The load's time is logged as the loader logs its own loads.
/// </summary>
public sealed class Intro : Behaviour
{
    public const string CenaMenu = "Menu";
    public const string FalhaAoAbrir = "Não foi possível abrir o menu.";

    // Scene data.
    /// <summary>The card's "Carregando..." line, which tells when the menu cannot be opened.</summary>
    public Text? aviso;

    protected override void Start()
    {
        PlayerPrefs.SetInt(Chaves.ReconectarMapa, 0);
        Invoke(1f, iniciar);
    }

    void iniciar()
    {
        float inicio = Time.unscaledTime;
        var carga = SceneManager.LoadSceneAsync(CenaMenu);
        void Pronta(AsyncOperation c)
        {
            if (c.error == null) Debug.Log(string.Create(CultureInfo.InvariantCulture, $"Cena \"{CenaMenu}\" pronta em {Time.unscaledTime - inicio:0.00} s."));
            else if (aviso != null && !IsDestroyed) aviso.text = FalhaAoAbrir;
        }
        // An unknown scene has failed before the call returns.
        if (carga.isDone) Pronta(carga);
        else carga.completed += Pronta;
    }
}
