using FugaMeme.Game.Player;

namespace FugaMeme.Game.Economy;

/// <summary>
/// What the main menu's shop sells and for how much: the forge's emoticons, priced here, and the upgrades.
/// Prices climb with how showy the emoticon is; the cheapest costs no more than the smallest free reward, so a new
/// player can buy one on the first day. The upgrades cost a few matches' worth of coins each.
/// </summary>
public static class CatalogoDaLoja
{
    /// <summary>The price of an emoticon this table does not know yet (one the forge adds later).</summary>
    public const int PrecoEmoticonPadrao = 150;

    static readonly Dictionary<string, int> PrecosEmoticons = new(StringComparer.Ordinal)
    {
        ["Acenar"] = 10,
        ["Joinha"] = 50,
        ["Palmas"] = 80,
        ["Risada"] = 100,
        ["Girar"] = 120,
        ["Dancinha"] = 150,
        ["Comemorar"] = 200,
        ["Robozinho"] = 300,
    };

    /// <summary>The upgrades, each with what it changes in play (<see cref="Economy.Melhorias"/>).</summary>
    public static readonly IReadOnlyList<ItemDaLoja> Melhorias =
    [
        Melhoria(Economy.Melhorias.Vida, "Mais vida", "UI/Icons/coracao", 1000),
        Melhoria(Economy.Melhorias.Pulo, "Pulo mais alto", "UI/Icons/botao_pular", 1200),
        Melhoria(Economy.Melhorias.Corrida, "Corrida mais rápida", "UI/Icons/botao_correr", 1500),
        Melhoria(Economy.Melhorias.Tempo, "Tempo parado mais longo", "UI/Icons/relogio", 2500),
    ];

    static ItemDaLoja Melhoria(string chave, string rotulo, string icone, int preco) => new(chave, rotulo, icone, preco, Economy.Melhorias.Efeito(chave));

    /// <summary>The shop's emoticons in the forge's order, with the same keys, names and pictures as in play.</summary>
    public static IReadOnlyList<ItemDaLoja> Emoticons(IEnumerable<EntradaEmoticon> daForja) =>
        daForja.Select(e => new ItemDaLoja(e.chave, e.rotulo, e.icone, PrecosEmoticons.GetValueOrDefault(e.chave, PrecoEmoticonPadrao))).ToList();
}
