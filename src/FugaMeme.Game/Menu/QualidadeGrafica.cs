using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>The three quality buttons of the settings: the level chosen is applied, lit and kept for the next start.</summary>
public sealed class QualidadeGrafica(MenuController menu)
{
    /// <summary>The stored level, anything unknown read as the lowest.</summary>
    public int Guardada() => AjustesDoJogador.NivelGrafico(PlayerPrefs.GetInt(menu.opcaoGrafica));

    public void Escolher(int nivel)
    {
        PlayerPrefs.SetInt(menu.opcaoGrafica, nivel);
        Aplicar(nivel);
    }

    public void Aplicar(int nivel)
    {
        QualitySettings.SetQualityLevel(nivel, true);
        DestaqueDeEscolha.Destacar(menu.listQualidades, nivel, menu.selecionado, menu.naoSelect);
    }
}
