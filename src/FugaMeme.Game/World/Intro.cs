using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Mundo;

/// <summary>The first scene's hand-over: a second after the start it loads the main menu through the scene loader.</summary>
public sealed class Intro : Behaviour
{
    public const string CenaMenu = "Menu";

    protected override void Start()
    {
        PlayerPrefs.SetInt(Chaves.ReconectarMapa, 0);
        Invoke(1f, iniciar);
    }

    void iniciar()
    {
        if (CarregadorDeCena.Instance is { } carregador) carregador.CarregarCenaAsync(CenaMenu, false);
        else Debug.LogError($"Sem carregador de cena: \"{CenaMenu}\" não pode ser aberto.");
    }
}
