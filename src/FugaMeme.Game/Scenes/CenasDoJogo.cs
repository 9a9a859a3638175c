namespace FugaMeme.Game.Scenes;

/// <summary>Every scene of the game by name, in the order the program lists them.</summary>
public static class CenasDoJogo
{
    public static readonly IReadOnlyList<(string nome, Action construir)> Todas = new List<(string, Action)>
    {
        (CenaIntro.Nome, CenaIntro.Construir),
        ("Backrooms", () => CenaMapa.Construir(Mapas.MapaBackrooms.Construir)),
        ("Industrial", () => CenaMapa.Construir(Mapas.MapaIndustrial.Construir)),
        ("Galeria_Memes", () => CenaMapa.Construir(Mapas.MapaGaleriaMemes.Construir)),
        ("Solos_Inundados", () => CenaMapa.Construir(Mapas.MapaSolosInundados.Construir)),
    };
}
