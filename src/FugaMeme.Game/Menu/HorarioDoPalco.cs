using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The time of day of the flooded map: each choice stores the hour the match starts at (seconds after midnight; 0
/// lets day and night run) and lights the stage as the map will be, sun, ambient, sky and haze, so the player sees
/// what they chose.
/// </summary>
public sealed class HorarioDoPalco(MenuController menu)
{
    /// <summary>Chooses button <paramref name="botao"/>, the hour <paramref name="segundos"/> and its light.</summary>
    public void Escolher(int botao, int segundos, Color sol, float ambiente, Material? ceu, Color neblina)
    {
        menu.mensagemParaUsuario("");
        if (menu.meuSol != null) menu.meuSol.color = sol;
        RenderSettings.ambientIntensity = ambiente;
        RenderSettings.skybox = ceu;
        RenderSettings.fogColor = neblina;
        PlayerPrefs.SetInt(Chaves.HorarioSelecionado, segundos);
        DestaqueDeEscolha.Destacar(menu.listHorarios, botao, menu.selecionado, menu.naoSelect);
        menu.OBJPreviewHorario?.SetActive(true);
        menu.imagePreviewHorario?.sprite = menu.pngsPreviewHorarios[botao];
    }

    public void DiaNoite() => Escolher(0, 0, menu.diaColor, 1.0f, menu.ceuDia, menu.neblinaDia);
    public void Dia() => Escolher(1, 25200, menu.diaColor, 1.0f, menu.ceuDia, menu.neblinaDia);
    public void FimTarde() => Escolher(2, 64800, menu.fimTardeColor, 0.8f, menu.ceuFimTarde, menu.neblinaFimTarde);
    public void Noite() => Escolher(3, 10800, menu.noiteColor, 0.6f, menu.ceuNoite, menu.neblinaNoite);
}
