using System.Text.Json;

namespace FugaMeme.Game.Player;

/// <summary>The roster's unlock keys, messages, voices and portraits, read from the forge's character index once per run.</summary>
public sealed class FichasDePersonagens
{
    static FichasDePersonagens() => Resources.RegisterLoader(Ler, ".json");

    /// <summary>By index, in roster order.</summary>
    public required IReadOnlyList<FichaPersonagem> fichas;

    /// <summary>The index's entries, or null with a log line when the assets lack it or it cannot be read.</summary>
    public static FichasDePersonagens? Carregar() => AssetJson.Carregar<FichasDePersonagens>(ElencoDePersonagens.Caminho, "Fichas dos personagens");

    /// <summary>The message announcing the character of a stone head, or null for a name outside the roster.</summary>
    public string? Mensagem(string chave) => fichas.FirstOrDefault(f => f.chaveDesbloqueio == chave)?.mensagemDesbloqueio;

    static FichasDePersonagens Ler(string arquivo)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(arquivo));
        var fichas = doc.RootElement.GetProperty("characters").EnumerateArray()
            .Select(c => new FichaPersonagem(c.GetProperty("index").GetInt32(), c.GetProperty("unlockKey").GetString(),
                c.GetProperty("unlockMessage").GetString(), SemExtensao(c.GetProperty("voice").GetString()!), SemExtensao(c.GetProperty("portrait").GetString()!)))
            .OrderBy(f => f.indice)
            .ToList();
        return new FichasDePersonagens { fichas = fichas };
    }

    static string SemExtensao(string caminho) => Path.ChangeExtension(caminho, null).Replace('\\', '/');
}
