using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;

namespace FugaMeme.Game.Scenes.Partida;

/// <summary>
/// The day and night cycle of a map open to the sky, built and wired with the map: the map's sun and fog as the
/// daytime ones, the three panoramas, the colours of dawn and dusk and of night, and the clock left of the pause
/// button. Maps under a roof keep their own light.
/// </summary>
public static class CicloDoMapa
{
    /// <summary>A whole day in 24 real minutes: an hour of the map per real minute.</summary>
    public const int DuracaoDoDia = 1440;
    public static readonly Color FimTarde = Color.Hex("#FFA867");
    /// <summary>Night light and night fog at once: a deep blue that melts into the night sky's horizon.</summary>
    public static readonly Color Noite = Color.Hex("#1E2A44");

    /// <summary>Call after the map's geometry has set its sky and sun; null when the map has no sky.</summary>
    public static CicloDiaNoite? Montar()
    {
        if (RenderSettings.skybox == null || RenderSettings.sun is not { } sol) return null;
        var ciclo = new GameObject("CicloDiaNoite").AddComponent<CicloDiaNoite>();
        ciclo.luzDirecional = sol.transform;
        ciclo.lightSol = sol;
        ciclo.duracaoDoDia = DuracaoDoDia;
        ciclo.diaColor = sol.color;
        ciclo.neblinaColorPadrao = RenderSettings.fogColor;
        ciclo.fimTardeColor = FimTarde;
        ciclo.noiteColor = Noite;
        ciclo.ceuDia = MapKit.Sky("Ceu/ceu_dia");
        ciclo.ceuFimTarde = MapKit.Sky("Ceu/ceu_fim_tarde");
        ciclo.ceuNoite = MapKit.Sky("Ceu/ceu_noite");
        ciclo.horarioText = Relogio();
        ciclo.avatarLocal = static () => Manequim.Instancia?.gbPlayer;
        return ciclo;
    }

    static Text Relogio()
    {
        var canvas = UIControls.CreateCanvas("RelogioDoCiclo");
        var texto = UIControls.CreateText(canvas.transform, "Horario", "", 28, TextAnchor.MiddleRight);
        texto.bold = true;
        texto.outline = true;
        texto.raycastTarget = false;
        texto.rectTransform.PlaceAt(Vector2.One, new Vector2(-100f, -36f), new Vector2(160f, 40f));
        return texto;
    }
}
