using System.Collections;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The addresses the menu opens in the browser: the game's store page (the rating prompt) and its pages on other
/// platforms. They are settings, read from the environment over the defaults:
/// <code>
/// FUGAMEME_LINK_LOJA       the store page
/// FUGAMEME_LINK_ANDROID    the game for Android phones
/// FUGAMEME_LINK_IOS        the game for iPhone and iPad
/// FUGAMEME_LINK_WEB        the game in the browser
/// </code>
/// Only absolute http(s) addresses are taken; anything else is refused with a log line and the default stays.
/// </summary>
public sealed record LinksDoJogo(string paginaDaLoja, IReadOnlyList<(string nome, string url)> plataformas)
{
    const string Prefixo = "FUGAMEME_LINK_";

    public static readonly LinksDoJogo Padrao = new("https://fugameme.example/loja",
    [
        ("Android", "https://fugameme.example/android"),
        ("iPhone e iPad", "https://fugameme.example/ios"),
        ("Navegador (web)", "https://fugameme.example/web"),
    ]);

    static readonly string[] ChavesDasPlataformas = ["ANDROID", "IOS", "WEB"];

    /// <summary>The links of this run.</summary>
    public static LinksDoJogo Carregar() => De(Environment.GetEnvironmentVariables());

    public static LinksDoJogo De(IDictionary variaveis)
    {
        string Ler(string chave, string padrao)
        {
            if (variaveis[Prefixo + chave] is not string valor || valor.Length == 0) return padrao;
            if (EhWeb(valor)) return valor;
            Debug.LogError($"Link recusado em {Prefixo}{chave}: '{valor}' não é um endereço http(s).");
            return padrao;
        }
        var plataformas = Padrao.plataformas.Select((p, i) => (p.nome, Ler(ChavesDasPlataformas[i], p.url))).ToList();
        return new LinksDoJogo(Ler("LOJA", Padrao.paginaDaLoja), plataformas);
    }

    /// <summary>An absolute http or https address with a host.</summary>
    public static bool EhWeb(string url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
}
