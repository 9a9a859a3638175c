using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The prompt to rate the game: each visit to the character step counts, and the prompt shows from the
/// <see cref="MenuController.LAUNCHES_UNTIL_PROMPT"/>-th visit on once <see cref="MenuController.DAYS_UNTIL_PROMPT"/>
/// days have passed since the first, until the player rates or refuses. Every answer goes on to the characters.
/// </summary>
public sealed class PedidoDeAvaliacao(MenuController menu)
{
    const long MilissegundosPorDia = 86_400_000;

    /// <summary>The clock, in Unix milliseconds; tests set it to cross the days.</summary>
    public Func<long> agora = static () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>Counts this visit and shows the prompt when it is due; true when it shows.</summary>
    public bool ContarVisita()
    {
        if (PlayerPrefs.GetInt(Chaves.avaliarJogo) == 1) return false;
        float visitas = PlayerPrefs.GetFloat(Chaves.launch_count, 0f) + 1f;
        PlayerPrefs.SetFloat(Chaves.launch_count, visitas);
        float hoje = agora();
        float primeira = PlayerPrefs.GetFloat(Chaves.date_firstlaunch, 0f);
        if (primeira == 0f)
        {
            primeira = hoje;
            PlayerPrefs.SetFloat(Chaves.date_firstlaunch, primeira);
        }
        if (visitas < menu.LAUNCHES_UNTIL_PROMPT) return false;
        bool mostrar = primeira + menu.DAYS_UNTIL_PROMPT * (float)MilissegundosPorDia <= hoje;
        menu.habilitarAvaliarJogo?.SetActive(mostrar);
        return mostrar;
    }

    /// <summary>The rate button: the store page ends the prompting for good; any link opens only if it is http(s).</summary>
    public void AbrirLink(string url)
    {
        if (url == menu.links.paginaDaLoja) NaoQuero();
        menu.abrirLinkPlataforma(url);
    }

    public void NaoQuero()
    {
        PlayerPrefs.SetInt(Chaves.avaliarJogo, 1);
        Fechar();
    }

    /// <summary>Later: the prompt comes back at the next visit.</summary>
    public void Fechar()
    {
        menu.habilitarAvaliarJogo?.SetActive(false);
        menu.selectPerson();
    }
}
