using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Menu;

/// <summary>The menu's jobs on a bare controller: no scene, only the objects each job touches.</summary>
public sealed class ColaboradoresDoMenuTests
{
    const long Hora = 3_600_000, Dia = 24 * Hora;
    const long Inicio = 1_790_000_000_000; // a day in 2026, in Unix milliseconds

    readonly MenuController _menu;

    public ColaboradoresDoMenuTests()
    {
        World.Create();
        PlayerPrefs.store = SettingsStore.InMemory();
        _menu = new GameObject("Menu").AddComponent<MenuController>();
    }

    static GameObject Painel(string nome, bool ativo = false)
    {
        var painel = new GameObject(nome);
        painel.SetActive(ativo);
        return painel;
    }

    [Theory]
    // visits needed, days to wait, the visit's time after the first one, whether the prompt shows
    [InlineData(2, 2, 2 * Dia - Hora, false)]
    [InlineData(2, 2, 2 * Dia + Hora, true)]
    [InlineData(3, 2, 9 * Dia, false)] // waited enough, visited too few times: only the third visit prompts
    [InlineData(2, 0, Hora, true)]
    public void The_rating_prompt_waits_for_its_visits_and_its_days_by_the_clock_it_is_given(int visitas, int dias, long depois, bool mostra)
    {
        _menu.LAUNCHES_UNTIL_PROMPT = visitas;
        _menu.DAYS_UNTIL_PROMPT = dias;
        _menu.habilitarAvaliarJogo = Painel("Avaliar");
        _menu.selecionarPersonagem = Painel("Personagens");
        var pedido = _menu.avaliacao;
        pedido.agora = () => Inicio;

        Assert.False(pedido.ContarVisita()); // the first visit only takes the date
        pedido.agora = () => Inicio + depois;

        Assert.Equal(mostra, pedido.ContarVisita());
        Assert.Equal(mostra, _menu.habilitarAvaliarJogo.activeSelf);

        pedido.NaoQuero();
        pedido.agora = () => Inicio + 100 * Dia;
        Assert.False(pedido.ContarVisita()); // refused once: never again
        Assert.False(_menu.habilitarAvaliarJogo.activeSelf);
        Assert.True(_menu.selecionarPersonagem.activeSelf); // every answer goes on to the characters
    }

    [Theory]
    // this version's notice already read, a reward due: the notice shows, the coins now, the coins after the platforms panel
    [InlineData(false, false, true, false, true)] // a new version: its notice first, the coins it brings after
    [InlineData(false, true, true, false, true)]
    [InlineData(true, true, false, true, true)]
    [InlineData(true, false, false, false, false)]
    public void The_daily_coins_wait_for_a_new_versions_notice_and_its_platforms_panel(bool lido, bool devida, bool aviso, bool moedasJa, bool moedasDepois)
    {
        if (lido) PlayerPrefs.SetInt(Chaves.PrimeiroAcesso(Application.version), 1);
        _menu.avisoInicial = Painel("Aviso");
        _menu.painelPlataformas = Painel("Plataformas");
        _menu.PainelRecompensaDiaria = Painel("Moedas");

        _menu.aviso.AoAbrirOMenu(devida);

        Assert.Equal(aviso, _menu.avisoInicial.activeSelf);
        Assert.Equal(moedasJa, _menu.PainelRecompensaDiaria.activeSelf);
        if (aviso)
        {
            _menu.aviso.Entendi();
            Assert.False(MenuController.PRIMEIRO_ACESSO_VERSAO());
            Assert.True(_menu.painelPlataformas.activeSelf);
        }
        else _menu.painelPlataformas.SetActive(true);
        _menu.aviso.FecharPlataformas();
        Assert.Equal(moedasDepois, _menu.PainelRecompensaDiaria.activeSelf);
    }
}
