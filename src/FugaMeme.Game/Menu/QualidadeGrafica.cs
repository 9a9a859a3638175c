using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>The three quality buttons of the settings: the level chosen is applied, lit and kept for the next start.</summary>
public sealed class QualidadeGrafica(MenuController menu)
{
    /// <summary>The stored level, anything unknown read as the lowest.</summary>
    public int Guardada() => Nivel(PlayerPrefs.GetInt(menu.opcaoGrafica));

    /// <summary>The level of the settings' key, as every scene applies it; read at start so the first frame is drawn at it.</summary>
    public static int NivelGuardado() => Nivel(PlayerPrefs.GetInt(Chaves.opcaoGrafica));

    static int Nivel(int guardado) => guardado switch { 1 => 1, 2 => 2, _ => 0 };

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
