using System.Text.Json;
using FugaMeme.Game.Economy;

namespace FugaMeme.Game.Player;

/// <summary>
/// The forge's index of the characters (Characters/index.json): the 34 characters in roster order, the shop's
/// emoticons and the characters' sounds. Read once for the whole run.
/// </summary>
public sealed class ElencoDePersonagens
{
    public const string Caminho = "Characters/index";

    static ElencoDePersonagens() => Resources.RegisterLoader(Ler, ".json");

    public required IReadOnlyList<EntradaPersonagem> personagens;
    public required IReadOnlyList<EntradaEmoticon> emoticons;
    public required SonsDosPersonagens sons;

    /// <summary>The index, or null with a log line when the assets lack it or it cannot be read.</summary>
    public static ElencoDePersonagens? Carregar() => AssetJson.Carregar<ElencoDePersonagens>(Caminho, "Índice dos personagens");

    static ElencoDePersonagens Ler(string arquivo)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(arquivo));
        var r = doc.RootElement;
        int formato = r.GetProperty("format").GetInt32();
        if (formato != ModeloPersonagem.Formato) throw new FormatException($"formato {formato}, esperado {ModeloPersonagem.Formato}");

        var personagens = r.GetProperty("characters").EnumerateArray()
            .Select(c => new EntradaPersonagem(c.GetProperty("index").GetInt32(), SemExtensao(c.GetProperty("file")),
                c.GetProperty("displayName").GetString()!, c.GetProperty("controller").GetString()!))
            .OrderBy(c => c.indice)
            .ToList();
        for (int i = 0; i < personagens.Count; i++)
            if (personagens[i].indice != i) throw new FormatException($"o elenco pula o índice {i}");

        var emoticons = r.GetProperty("emoticons").EnumerateArray()
            .Select(e => new EntradaEmoticon(e.GetProperty("key").GetString()!, e.GetProperty("label").GetString()!, SemExtensao(e.GetProperty("icon"))))
            .ToList();

        var s = r.GetProperty("sounds");
        var sons = new SonsDosPersonagens(
            s.GetProperty("damageMale").EnumerateArray().Select(SemExtensao).ToList(),
            SemExtensao(s.GetProperty("damageFemale")), SemExtensao(s.GetProperty("death")), SemExtensao(s.GetProperty("coin")),
            SemExtensao(s.GetProperty("timeStops")), SemExtensao(s.GetProperty("timeResumes")));

        return new ElencoDePersonagens { personagens = personagens, emoticons = emoticons, sons = sons };
    }

    // The index names files with their extension; the resource folder finds assets without it.
    static string SemExtensao(JsonElement e)
    {
        var caminho = e.GetString()!;
        int ponto = caminho.LastIndexOf('.');
        return ponto > caminho.LastIndexOf('/') ? caminho[..ponto] : caminho;
    }
}
