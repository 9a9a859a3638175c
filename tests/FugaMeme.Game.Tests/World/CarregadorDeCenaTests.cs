/*
 * Runs the loading screen through whole scene changes and checks what the player would see on each
 * frame. CenaDeCarga registers the scenes, starts "Origem" and returns a list of Quadro records,
 * the first taken right after the request and one more after each tick until the screen hides. The
 * tests find the turning points in that list, such as the first opaque frame and the scene switch,
 * and check the frames around them. A target scene has to be registered before its load, and
 * Iniciar has to run first because the loader is created by "Origem".
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Mundo;

using Quadro = CenaDeCarga.Quadro;

public sealed class CarregadorDeCenaTests : IDisposable
{
    readonly CenaDeCarga _cena = new();

    public void Dispose() => _cena.Dispose();

    [Fact]
    public void A_load_reads_99_then_100_percent_with_the_bar_at_99_to_100_percent_never_counting_from_0()
    {
        _cena.Registrar("Destino");
        _cena.Iniciar();

        var quadros = _cena.Carregar("Destino");

        // Frames that show dots or no text are left out, so only the percentage labels are
        // compared, in the order they first appear.
        var comPorcentagem = quadros.Where(static q => q.texto.EndsWith('%')).ToList();
        Assert.Equal(["99%", "100%"], comPorcentagem.Select(static q => q.texto).Distinct());
        Assert.All(comPorcentagem, static q => Assert.InRange(q.barra, 0.99f, 1f));
        Assert.Equal("...", quadros[^1].texto);
        Assert.Equal(1f, quadros[^1].barra);
        Assert.Equal("Destino", quadros[^1].cena);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the end-of-match scene stops game time as it starts
    public void Each_fade_takes_half_a_second_the_switch_happens_behind_the_opaque_screen_and_the_screen_ends_at_exactly_0(bool novaCenaParaOTempo)
    {
        // The callback runs while the new scene is being built. With the time scale at 0 the
        // fade-out can finish only if it does not depend on scaled game time.
        _cena.Registrar("Destino", () => { if (novaCenaParaOTempo) Time.timeScale = 0f; });
        _cena.Iniciar();

        var quadros = _cena.Carregar("Destino");

        int opaco = quadros.FindIndex(static q => q.alpha == 1f);
        // Half a second is 30 frames at 60 a second. Entry 0 is recorded before any tick, so index
        // 30 is the exact value and one frame either way is allowed.
        Assert.InRange(opaco, 29, 31);
        for (int i = 1; i <= opaco; i++) Assert.True(quadros[i].alpha > quadros[i - 1].alpha);
        int troca = quadros.FindIndex(static q => q.cena == "Destino");
        Assert.True(troca > opaco);
        // The end of a range is exclusive, so the + 1 brings in the frame of the switch itself:
        // old and new scene are both covered at that moment.
        Assert.All(quadros[opaco..(troca + 1)], static q => Assert.Equal(1f, q.alpha));
        // The scene name is part of the search so that a transparent frame from before the switch
        // cannot match.
        int transparente = quadros.FindIndex(static q => q.alpha == 0f && q.cena == "Destino");
        Assert.InRange(transparente - troca, 29, 32);
        Assert.All(quadros[..^1], static q => Assert.True(q.visivel));
        Assert.Equal(new Quadro(0f, false, "...", 1f, "", "Destino"), quadros[^1]);
        // The log tells what the player waited, from the request to the new scene in full view.
        var pronta = Assert.Single(Debug.Tail, static l => l.level == Debug.Level.Info && l.text.StartsWith("Cena \"Destino\" pronta em ", StringComparison.Ordinal));
        // Cuts the number out between the fixed prefix and the closing " s.", so a text ending in
        // "em 1.25 s." gives 1.25.
        float segundos = float.Parse(pronta.text["Cena \"Destino\" pronta em ".Length..^" s.".Length], System.Globalization.CultureInfo.InvariantCulture);
        // A list of N entries holds N - 1 ticks, because the first entry precedes them. The logged
        // time may differ from that by one frame either way.
        Assert.InRange(segundos, (quadros.Count - 2) * CenaDeCarga.Dt, quadros.Count * CenaDeCarga.Dt);
    }

    [Fact]
    public void A_room_scene_change_shows_a_full_bar_and_dots_right_after_the_fade_in_and_loads_nothing_without_the_service()
    {
        _cena.Registrar("Destino");
        _cena.Iniciar();
        // Leftover values are planted in the label and the bar, so the frame in which the screen
        // first rewrites them can be told apart.
        _cena.carregador._textoProgresso!.text = "50%";
        _cena.carregador._barraDeProgesso!.transform.localScale = new System.Numerics.Vector3(0.5f, 1, 1);

        var quadros = _cena.Carregar("Destino", pelaRede: true);

        int opaco = quadros.FindIndex(static q => q.alpha == 1f);
        // The old text must last through the first opaque frame. The dots and the full bar come
        // one frame later.
        Assert.All(quadros[..(opaco + 1)], static q => Assert.Equal("50%", q.texto));
        Assert.Equal(("...", 1f), (quadros[opaco + 1].texto, quadros[opaco + 1].barra));
        Assert.All(quadros, static q => Assert.Equal("Origem", q.cena));
        Assert.Contains(Debug.Tail, static l => l.level == Debug.Level.Info && l.text.Contains("\"Destino\"") && l.text.Contains("serviço multiplayer"));
    }

    [Theory]
    [InlineData("Solos_Inundados", "Solos_Inundados")]
    [InlineData("Backrooms", "Backrooms")]
    [InlineData("Industrial", "Industrial")]
    [InlineData("Galeria_Memes", "Galeria_Memes")]
    [InlineData("", "Galeria_Memes")]
    [InlineData("Outro", "Galeria_Memes")]
    public void The_picture_follows_the_stored_map_so_the_menu_after_a_match_shows_that_map_and_hides_the_old_scene_wholly(string mapaAtual, string imagem)
    {
        _cena.Registrar("Menu");
        _cena.Iniciar();
        // The picture is chosen from this stored map and not from the scene being loaded, which is
        // "Menu" in each case. An empty or unknown name falls back to Galeria_Memes.
        PlayerPrefs.SetString(Chaves.MapaAtual, mapaAtual);

        _cena.carregador.CarregarCenaAsync("Menu", false);

        var mostrada = _cena.carregador.imgCarregamento!;
        Assert.Equal(imagem, mostrada.sprite!.name);
        Assert.True(mostrada.isActiveAndEnabled);
        Assert.Equal(1f, mostrada.sprite.texture.GetPixel(0, 0).a); // the test pictures are see-through
    }

    [Fact]
    public void A_loader_that_a_new_scene_brings_removes_itself_and_the_first_one_stays()
    {
        // The target scene creates a loader of its own, so each load of it brings a second one
        // while the first is still at work.
        _cena.Registrar("Destino", () => CarregadorDeCena.Criar());
        _cena.Iniciar();
        var primeiro = _cena.carregador;

        _cena.Carregar("Destino");
        _cena.carregador.CarregarCenaAsync("Destino", false);
        _cena.Gravar();

        Assert.Same(primeiro, CarregadorDeCena.Instance);
        // The search includes inactive objects because the loader's own object is switched off
        // once its screen hides.
        Assert.Same(primeiro, Assert.Single(Component.FindObjectsOfType<CarregadorDeCena>(includeInactive: true)));
    }

    [Fact]
    public void An_unknown_scene_is_reported_on_the_screen_and_in_the_log_then_the_screen_fades_out_over_the_same_scene()
    {
        // Only "Origem" is registered here, which makes "Menu" an unknown name.
        _cena.Iniciar();
        const string mensagem = "Não foi possível carregar a cena \"Menu\".";

        var quadros = _cena.Carregar("Menu");

        var comMensagem = quadros.Where(static q => q.mensagem == mensagem).ToList();
        // The message has to stay readable on the opaque screen for TempoMensagemFalha seconds,
        // converted to frames, with one frame of slack.
        Assert.True(comMensagem.Count(static q => q.alpha == 1f) >= CarregadorDeCena.TempoMensagemFalha / CenaDeCarga.Dt - 1);
        // The text is still there in the last frame that carries it, at opacity 0, so it fades
        // with the screen and does not vanish early.
        Assert.Equal(0f, comMensagem[^1].alpha);
        Assert.All(comMensagem, static q => Assert.Equal(("", 0f), (q.texto, q.barra)));
        Assert.All(quadros, static q => Assert.Equal("Origem", q.cena));
        Assert.False(quadros[^1].visivel);
        // "Velho" was built by "Origem". Finding it shows that the old scene was not torn down
        // before the failure was noticed.
        Assert.NotNull(GameObject.Find("Velho"));
        Assert.Contains(Debug.Tail, static l => l.level == Debug.Level.Error && l.text.StartsWith(mensagem, StringComparison.Ordinal));
    }
}
