using System.Globalization;
using System.Text;
using Xunit.Abstractions;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>
/// The whole offline game in its real window, by real clicks and keys only: a new player's first start, the set-up
/// of a match, the match to death, the end-of-match screen, another match on the same map, the menu with the
/// coins, the shop, and the next match with what was bought. Buttons are found by the object name or label the game
/// reports; the pixels that tell which screen is up are window pixels at 1280 × 720.
/// </summary>
public class OfflineLoopTests(ITestOutputHelper output)
{
    static readonly TimeSpan Load = TimeSpan.FromSeconds(90), Death = TimeSpan.FromSeconds(150), Store = TimeSpan.FromSeconds(20);
    const string Meme = "Gatão Sério", Busca = "gatao";

    [WindowFact(drivesInput = true)]
    public void A_new_player_sets_up_by_clicks_dies_ends_plays_again_spends_the_coins_and_waves_in_the_next_match()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"fugameme-e2e-{Guid.NewGuid():N}.png"), report = Path.ChangeExtension(shot, ".widgets");
        try
        {
            using var game = new GameProcess("--windowed", "1280x720", "--screenshot", shot, "--report-widgets", report);
            var w = new GameWindow(game, shot, report);
            var relato = new StringBuilder();
            relato.AppendLine(CultureInfo.InvariantCulture, $"intro to menu: {w.WaitForScene("Menu", Load):0.00} s");

            int recompensa = PrimeiroInicio(w, game);
            relato.AppendLine(CultureInfo.InvariantCulture, $"menu to Backrooms: {Configurar(w, game, bots: 30, dificil: true):0.00} s");

            // The first visit opens on the tutorial; in this map its fifth page closes it.
            w.WaitUntil(static p => Ouro(p, 860, 500), Load, "tutorial");
            Assert.True(Secundario(w.Click("BtnProximo", "tutorial-2"), 230, 180), "the second page has its way back");
            for (int pagina = 3; pagina <= 5; pagina++) w.Click("BtnProximo", $"tutorial-{pagina}");
            Assert.False(Ouro(w.Click("BtnProximo", "tutorial-fechado"), 860, 500), "the fifth page's button closes the tutorial");
            StoredSettings.WaitFor(game, static s => s.Int("PA_Baackrooms21") == 1, Store, "the Backrooms tutorial seen");

            // The opening freeze starts as the tutorial closes; once it ends, thirty bots at 100 damage a touch catch the character.
            int moedas1 = MorrerEEncerrar(w, game, recompensa, "1");
            relato.AppendLine(CultureInfo.InvariantCulture, $"match 1: {moedas1} coins");

            // Play again: the same map and set-up, opening with the freeze at once; the pause holds it for a look.
            w.Click("BtnJogarNovamente", "jogar-de-novo");
            relato.AppendLine(CultureInfo.InvariantCulture, $"end screen to Backrooms: {w.WaitForScene("Backrooms", Load):0.00} s");
            w.PressUntil("Escape", static p => Ouro(p, 710, 510), Load, "pausa");
            Assert.False(Ouro(w.Click("BtnContinuar", "continuar"), 710, 510), "the pause closes at once");
            int moedas2 = MorrerEEncerrar(w, game, recompensa + moedas1, "2");
            relato.AppendLine(CultureInfo.InvariantCulture, $"match 2: {moedas2} coins");

            // Back in the menu with the free coins and both matches' coins; the wave costs 10.
            w.Click("BtnMenuPrincipal", "menu-principal");
            w.WaitForScene("Menu", Load);
            int saldo = recompensa + moedas1 + moedas2;
            Assert.True(Ouro(w.Capture("menu-de-volta"), 1040, 580), "no panel covers the menu on a second visit");
            Assert.Equal(saldo, StoredSettings.Read(game.dataFolder).Int("saldoMoedas"));
            Assert.True(PrecoVisivel(w.Click("BtnLoja", "loja"), verde: true), "the wave's price reads green: the balance covers it");
            var comprado = w.Click("Acenar", "aceno-comprado");
            Assert.False(PrecoVisivel(comprado, verde: true) || PrecoVisivel(comprado, verde: false), "a bought item shows no price");
            StoredSettings.WaitFor(game, s => s.Int("Acenar") == 1 && s.Int("saldoMoedas") == saldo - 10, Store, "the wave bought for 10 coins");

            // The next match: the map is remembered, the rest chosen again; the bought wave plays, a locked one does not.
            w.Click("BtnVoltar", "loja-fechada");
            relato.AppendLine(CultureInfo.InvariantCulture, $"menu to Backrooms again: {Configurar(w, game, bots: 1, dificil: false):0.00} s");
            var painel = w.Click("BtnEmoticons", "emoticons");
            var (dancinha, aceno) = (w.Find("Dancinha").centre, w.Find("Acenar").centre);
            Assert.True(Cadeado(painel, dancinha), "an emoticon not bought shows its lock");
            Assert.False(Cadeado(painel, aceno), "the bought wave shows no lock");
            Assert.True(Cadeado(w.Click("Dancinha", "dancinha-bloqueada"), dancinha), "a locked emoticon leaves the panel open");
            Assert.False(Cadeado(w.Click("Acenar", "aceno-em-jogo"), dancinha), "the wave plays and closes the panel");

            relato.AppendLine(CultureInfo.InvariantCulture, $"clicks pictured in the frame that handled their release: {w.clicksSeenInTheirFrame} of {w.clicks}");
            output.WriteLine(relato.ToString());
        }
        finally { File.Delete(shot); File.Delete(report); }
    }

    /// <summary>The first-access notice leads to the platforms panel, then to the free coins, which are claimed.</summary>
    static int PrimeiroInicio(GameWindow w, GameProcess game)
    {
        Assert.True(Ouro(w.Capture("aviso-inicial"), 740, 495), "a first start opens the first-access notice");
        Assert.True(Secundario(w.Click("BtnEntendi", "plataformas"), 600, 331), "acknowledging it opens the platforms panel");
        Assert.True(Ouro(w.Click("BtnFechar", "moedas-gratis"), 740, 500), "then the free coins wait to be claimed");
        Assert.True(Cinza(w.Click("BtnReceber", "moedas-recebidas"), 746, 517), "a claimed reward puts the padlock on its button");
        int recompensa = StoredSettings.WaitFor(game, static s => s.Int("saldoMoedas") is >= 10 and <= 25, Store, "the free coins paid in").Int("saldoMoedas")!.Value;
        Assert.True(Ouro(w.Click("BtnVoltar", "menu"), 1040, 580), "the menu is uncovered");
        return recompensa;
    }

    /// <summary>
    /// From the menu to the map: Backrooms, Zeca with the camera behind, "Gatão Sério" found by its name typed without
    /// accent, the bot count, and the hardest or the easiest difficulty. Every click's own frame shows its answer.
    /// Returns the seconds the loader reports from the start button to the map in full view.
    /// </summary>
    static double Configurar(GameWindow w, GameProcess game, int bots, bool dificil)
    {
        Assert.True(Secundario(w.Click("Jogar", "mapas"), 300, 327), "the map list opens");
        Assert.True(Ouro(w.Click("Backrooms", "backrooms"), 50, 263), "the click marks Backrooms");
        StoredSettings.WaitFor(game, static s => s.TryGetValue("MapaAtual", out var m) && m == "Backrooms" && s.Int("HorarioSelecionado") == 25200, Store, "Backrooms by day");

        Assert.False(Ouro(w.Click("BtnProximo", "personagens"), 50, 263), "the map list goes");
        Assert.True(Escolha(w.Capture("personagens-prontos"), 300, 225), "the roster opens with nobody chosen");
        Assert.True(Painel(w.Click("Zeca", "visao-da-camera"), 1200, 480), "a playable character opens the camera view");
        Assert.True(Grama(w.Click("BtnProximo", "camera-confirmada"), 1200, 480), "confirming closes it");
        Assert.True(Ouro(w.Capture("zeca"), 300, 225), "Zeca is the chosen row");
        StoredSettings.WaitFor(game, static s => s.Int("PersonagemSelecionado") == 0, Store, "Zeca chosen");

        Assert.False(Ouro(w.Click("BtnProximo", "memes"), 300, 225), "the roster goes");
        Assert.True(Escolha(w.Capture("memes-prontos"), 300, 340), "the meme list is full");
        w.Click("BuscarMemes", "busca");
        w.Type(Busca);
        var busca = w.Capture("busca-" + Busca);
        Assert.True(Escolha(busca, 300, 275) && !Escolha(busca, 300, 340), $"\"{Busca}\" leaves one row");
        w.Click(Meme, "meme");
        Assert.True(Ouro(w.Capture("meme-escolhido"), 300, 275), "the row found is chosen");
        int posicao = PosicaoNoCatalogo(Meme);
        StoredSettings.WaitFor(game, s => s.Int("MemeSelecionado") == posicao, Store, $"\"{Meme}\" chosen");

        w.Click("CampoQtdBots", "qtd-bots");
        w.Press("End");
        for (int i = 0; i < 3; i++) w.Press("Backspace");
        w.Type(bots.ToString(System.Globalization.CultureInfo.InvariantCulture));
        StoredSettings.WaitFor(game, s => s.Int("qtdBotsInicial") == bots, Store, $"{bots} bots");

        Assert.True(Grama(w.Click("BtnProximo", "dificuldades"), 1200, 480), "the meme screen's options go");
        Assert.True(Escolha(w.Capture("dificuldades-prontas"), 100, 310), "the difficulties open with none chosen");
        var botao = w.Find(dificil ? "Difícil" : "Fácil");
        int y = botao.centre.y;
        Assert.True(Claro(w.ClickAt(botao.centre.x, y, "dificuldade"), 224, 450), "the click shows the difficulty's picture");
        Assert.True(Ouro(w.Capture("dificuldade-escolhida"), 100, y - 11), "and marks its button");
        StoredSettings.WaitFor(game, s => s.Int("dificuldadeDoJogo") == (dificil ? 2 : 0), Store, "the difficulty");
        Assert.False(Ouro(w.Click("Começar", "comecar"), 100, y - 11), "the set-up screen goes as the load starts");
        return w.WaitForScene("Backrooms", Load);
    }

    /// <summary>Waits for the revival panel, ends the match there, and checks the end-of-match results in the store.</summary>
    static int MorrerEEncerrar(GameWindow w, GameProcess game, int saldoAntes, string partida)
    {
        w.WaitUntil(static p => Ouro(p, 680, 430) && Secundario(p, 400, 430), Death, "revival-" + partida);
        Assert.False(Ouro(w.Click("Encerrar", "encerrar-" + partida), 680, 430), "ending closes the revival panel");
        w.WaitForScene("GameOver", Load);
        var s = StoredSettings.WaitFor(game, st => st.Int("quantidadeMoedas") is { } c && st.Int("saldoMoedas") == saldoAntes + c, Store,
            "the match's coins paid into the balance");
        int moedas = s.Int("quantidadeMoedas")!.Value;
        Assert.Equal(30, s.Int("qtdBotsJogando"));
        // A best of 0 is no record; any other score is kept under the difficulty and the meme's name.
        Assert.Equal(moedas == 0 ? null : moedas, s.Int("2 - melhor " + Meme));
        var fim = w.Capture("fim-de-jogo-" + partida);
        Assert.True(Ouro(fim, 1010, 645) && Secundario(fim, 40, 35), "the end screen offers another match and the menu");
        return moedas;
    }

    /// <summary>A meme's position: its picture's place among the catalogue's pictures in ordinal order of names.</summary>
    static int PosicaoNoCatalogo(string nome)
    {
        var nomes = Directory.GetFiles(Path.Combine(GameProcess.directory, "assets", "Memes"), "*.png")
            .Select(static f => Path.GetFileNameWithoutExtension(f).Normalize(NormalizationForm.FormC)).Order(StringComparer.Ordinal).ToList();
        int i = nomes.IndexOf(nome);
        Assert.True(i >= 0, $"\"{nome}\" is not in the catalogue");
        return i;
    }

    static (double r, double g, double b) Cor(Picture p, int x, int y) => p.Mean(x - 2, y - 2, 5, 5);

    /// <summary>The gold of primary buttons and chosen entries, normal or hovered; dimmed under a veil it is not.</summary>
    static bool Ouro(Picture p, int x, int y)
    {
        var (r, g, b) = Cor(p, x, y);
        return r > 220 && g is > 180 and < 245 && b < 50;
    }

    /// <summary>The dark grey of secondary buttons (#2A3440).</summary>
    static bool Secundario(Picture p, int x, int y)
    {
        var (r, g, b) = Cor(p, x, y);
        return Math.Abs(r - 42) < 8 && Math.Abs(g - 52) < 8 && Math.Abs(b - 64) < 8;
    }

    /// <summary>The grey of an entry not chosen in a list (#3A4654).</summary>
    static bool Escolha(Picture p, int x, int y)
    {
        var (r, g, b) = Cor(p, x, y);
        return Math.Abs(r - 58) < 8 && Math.Abs(g - 70) < 8 && Math.Abs(b - 84) < 8;
    }

    /// <summary>The dark fill of a panel.</summary>
    static bool Painel(Picture p, int x, int y)
    {
        var (r, g, b) = Cor(p, x, y);
        return r + g + b < 135;
    }

    /// <summary>The menu stage's grass, where no panel covers it.</summary>
    static bool Grama(Picture p, int x, int y)
    {
        var (r, g, b) = Cor(p, x, y);
        return g > 120 && g > r + 40 && g > b + 60;
    }

    /// <summary>Something lit, a picture rather than a panel's fill.</summary>
    static bool Claro(Picture p, int x, int y)
    {
        var (r, g, b) = Cor(p, x, y);
        return r + g + b > 240;
    }

    /// <summary>The light grey of the padlock icon.</summary>
    static bool Cinza(Picture p, int x, int y)
    {
        var (r, g, b) = Cor(p, x, y);
        return r is > 120 and < 225 && Math.Abs(r - g) < 20 && Math.Abs(g - b) < 25;
    }

    /// <summary>The wave's price in the shop, in green (affordable) or red.</summary>
    static bool PrecoVisivel(Picture p, bool verde)
        => p.Region(1120, 320, 50, 30).Count(c => verde ? c.g > 170 && c.r < 90 && c.b < 90 : c.r > 170 && c.g < 90 && c.b < 90) > 20;

    /// <summary>The grey padlock over an emoticon of the in-play panel.</summary>
    static bool Cadeado(Picture p, (int x, int y) emoticon)
        => p.Region(emoticon.x - 10, emoticon.y - 2, 20, 14).Count(static c => c.r is > 125 and < 220 && c.b >= c.r && c.b - c.r < 40 && Math.Abs(c.g - c.r) < 30) > 150;
}
