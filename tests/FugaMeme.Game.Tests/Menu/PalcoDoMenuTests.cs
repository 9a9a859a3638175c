using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Scenes.MenuPrincipal;

namespace FugaMeme.Game.Tests.Menu;

/// <summary>The menu's stage as each screen leaves it in view: whole, clear of the panels, whatever the window's shape.</summary>
public sealed class PalcoDoMenuTests : IDisposable
{
    readonly MenuEmTeste _m = new();

    public void Dispose() => _m.Dispose();

    // The panels and big buttons of the screens, found by what they are called, not by how the camera finds them.
    static readonly string[] Paineis = ["Painel", "Detalhes", "Opcoes", "PosicaoCamera", "BtnProximo", "BtnMoedas", "Loja", "MapaCabecasDePedra", "CantoDoBanner"];

    public static TheoryData<int, int, string> Casos()
    {
        var casos = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1280, 720), (800, 600), (600, 700), (1920, 1080) })
            foreach (var tela in new[] { "inicio", "mapas", "personagens", "visao", "memes", "horario", "configuracoes", "loja" })
                casos.Add(w, h, tela);
        return casos;
    }

    [Theory]
    [MemberData(nameof(Casos))]
    public void Every_screen_leaves_the_stage_whole_in_the_window_and_clear_of_its_panels(int largura, int altura, string tela)
    {
        _m.input.Screen(largura, altura);
        _m.Abrir();
        _m.FecharAvisos();
        var menu = _m.menu;
        switch (tela)
        {
            case "mapas": menu.selecionarMapa(); break;
            case "personagens": menu.selecionarMapa(); menu.SelecionarPersonagem(); break;
            case "visao": menu.selecionarMapa(); menu.SelecionarPersonagem(); _m.personagens.personagem(3); break;
            case "memes": _m.AteMemes(); _m.memes.meme(0); break;
            case "horario": _m.AteMemes(); _m.memes.meme(0); menu.ProximoSelecionarMeme(); break;
            case "configuracoes": menu.abrirConfiguracoes(); break;
            case "loja": menu.abrirLoja(); break;
        }
        _m.Esperar(3f);

        var camera = Camera.main!;
        var palco = Projetado(camera, tela is "memes" or "horario" ? ["Inimigo"] : ["Inimigo", "Personagens", "Base personagem", "Base meme"]);

        // Large enough to be looked at: the narrowest case, the shop beside a 600-pixel-wide stage, leaves it a fifth of the height.
        Assert.True(palco.height >= altura * 0.15f && palco.height <= altura, $"stage {palco} on {tela}");
        Assert.True(palco.xMin >= 0 && palco.yMin >= 0 && palco.xMax <= largura && palco.yMax <= altura, $"stage {palco} leaves the {largura}×{altura} window");
        foreach (var painel in PaineisVisiveis())
            Assert.False(painel.GetScreenRect().Overlaps(palco), $"{painel.name} {painel.GetScreenRect()} covers the stage {palco} on '{tela}'");
    }

    static IEnumerable<RectTransform> PaineisVisiveis()
        => Component.FindObjectsOfType<RectTransform>().Where(static r => r.gameObject.activeInHierarchy && Paineis.Contains(r.name));

    /// <summary>The screen rectangle of everything drawn under the named objects: meshes by their boxes, labels by their anchor.</summary>
    static Rect Projetado(Camera camera, string[] raizes)
    {
        var pontos = new List<Vector3>();
        foreach (var nome in raizes)
        {
            var raiz = GameObject.Find(nome)!;
            foreach (var r in raiz.GetComponentsInChildren<MeshRenderer>())
                for (int i = 0; i < 8; i++)
                {
                    var b = r.bounds;
                    pontos.Add(b.center + new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1) * b.extents);
                }
            foreach (var t in raiz.GetComponentsInChildren<WorldText>())
                if (t.text.Length > 0) pontos.Add(t.transform.position);
        }
        var tela = pontos.Select(p => camera.WorldToScreenPoint(p)).ToList();
        Assert.All(tela, static p => Assert.True(p.Z > 0));
        return Rect.MinMaxRect(tela.Min(static p => p.X), tela.Min(static p => p.Y), tela.Max(static p => p.X), tela.Max(static p => p.Y));
    }

    [Theory]
    // obstacles as x0,y0,x1,y1 in a 1000 × 600 window; stage width / height; the rectangle expected
    [InlineData(new float[0], 1f, 0, 0, 1000, 600)]                          // nothing shown: the whole window
    [InlineData(new float[] { 0, 0, 400, 600 }, 1f, 400, 0, 1000, 600)]      // a left panel: the rest
    [InlineData(new float[] { 0, 200, 300, 600, 700, 200, 1000, 600 }, 4f, 0, 0, 1000, 200)] // a wide stage goes under two tall panels
    [InlineData(new float[] { 0, 200, 300, 600, 700, 200, 1000, 600 }, 0.5f, 300, 0, 700, 600)] // a tall one between them
    public void The_free_rectangle_is_the_one_where_the_stage_shows_largest(float[] obstaculos, float proporcao, float x0, float y0, float x1, float y1)
    {
        var rects = obstaculos.Chunk(4).Select(static o => Rect.MinMaxRect(o[0], o[1], o[2], o[3])).ToList();
        var livre = EnquadramentoDoPalco.MaiorLivre(Rect.MinMaxRect(0, 0, 1000, 600), rects, proporcao);
        Assert.Equal(Rect.MinMaxRect(x0, y0, x1, y1), livre);
        Assert.All(rects, r => Assert.False(r.Overlaps(livre)));
    }

    [Fact]
    public void The_placeholder_figure_reads_as_one_and_a_character_is_built_only_when_first_shown()
    {
        _m.Abrir();
        _m.FecharAvisos();
        var silhueta = GameObject.Find("Silhueta")!;
        var pecas = silhueta.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(pecas);
        Assert.All(pecas, static r =>
        {
            Assert.Equal(PalcoDoMenu.CorDaSilhueta, r.sharedMaterial!.color);
            Assert.Empty(r.GetComponent<MeshFilter>()!.sharedMesh!.colors); // no vertex colours: one pale colour
        });
        Assert.True(PalcoDoMenu.CorDaSilhueta.r + PalcoDoMenu.CorDaSilhueta.g + PalcoDoMenu.CorDaSilhueta.b > 2f); // nothing like black
        Assert.Contains(silhueta.GetComponentsInChildren<WorldText>(), static t => t.text == "?");
        Assert.Contains(silhueta.GetComponentsInChildren<WorldText>(), static t => t.text == "ESCOLHA UM PERSONAGEM");

        var modelos = _m.personagens.personagens.Select(static p => p.GetComponent<ModeloNoPalco>()!).ToArray();
        Assert.Equal(34, modelos.Length);
        Assert.All(modelos, static m => Assert.False(m.montado));

        _m.menu.selecionarMapa();
        _m.menu.SelecionarPersonagem();
        _m.personagens.personagem(5);
        _m.Quadro();

        Assert.True(modelos[5].montado);
        Assert.NotEmpty(modelos[5].GetComponentsInChildren<MeshRenderer>());
        Assert.NotNull(_m.personagens.obterAnimationPerson(5)!.runtimeAnimatorController);
        Assert.Equal(1, modelos.Count(static m => m.montado));
        Assert.False(silhueta.activeInHierarchy);
    }
}
