using FugaMeme.Game.Scenes.Mapas;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Scenes;

/// <summary>Every scene of the game by name, in the order the program lists them.</summary>
public static class CenasDoJogo
{
    /// <summary>The geometry of each map, by map name.</summary>
    public static readonly IReadOnlyDictionary<string, Func<MapaConstruido>> Mapas = new Dictionary<string, Func<MapaConstruido>>
    {
        ["Solos_Inundados"] = MapaSolosInundados.Construir,
        ["Backrooms"] = MapaBackrooms.Construir,
        ["Industrial"] = MapaIndustrial.Construir,
        ["Galeria_Memes"] = MapaGaleriaMemes.Construir,
    };

    public static readonly IReadOnlyList<(string nome, Action construir)> Todas = new List<(string, Action)>
    {
        (CenaIntro.Nome, CenaIntro.Construir),
        (CenaMenu.Nome, CenaMenu.Construir),
        (CenaGameOver.Nome, CenaGameOver.Construir),
    }
    .Concat(Constantes.Mapas.Select(static m => (m, (Action)(() => CenaMapa.Construir(Mapas[m])))))
    .ToList();
}
