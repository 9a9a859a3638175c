/*
 * Checks the gallery's stage, where a player picks the meme shown on the stage frame. The
 * constructor builds the gallery map, hands its frames and spawn points to a VidaArena match and
 * swaps the meme catalogue for seven known entries. Tests move the character with Ir, then click
 * and type through the scene's input, so layout, triggers and focus take part as in play. Quadro
 * reads back what a frame shows, and comparing its values before and after tells which frames
 * changed.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Scenes.Mapas;
using FugaMeme.Game.Tests.Player;

namespace FugaMeme.Game.Tests.Galeria;

/// <summary>
/// The gallery's hall, built by the map itself with its frames and its "Palco" stage volume, in a match of the test
/// characters without bots, over a catalogue of a few memes whose names carry accents.
/// </summary>
public sealed class PalcoTests : IDisposable
{
    /// <summary>
    /// The position in this list is the meme's index in the catalogue. "Gatão" and "Gato" share
    /// their first letters, so one search can match two names.
    /// </summary>
    static readonly string[] Nomes =
        ["Pão de Queijo Maligno", "Gatão Sério", "Gato Desconfiado", "Óculos Escuros Sinistro", "Vovó Zangada", "Cachorro Caramelo", "Tijolo Risonho"];
    static readonly Vector3 NoPalco = new(29f, MapaGaleriaMemes.Piso + 0.05f, -11f);
    /// <summary>
    /// Four units short of NoPalco along X and outside the stage volume, so moving between the two
    /// points enters or leaves it.
    /// </summary>
    static readonly Vector3 DiantePalco = new(25f, MapaGaleriaMemes.Piso + 0.05f, -11f);

    readonly VidaArena _arena = new();

    public PalcoTests()
    {
        // Filled by the first callback and read by the second, so it relies on the map being built
        // before the second one runs.
        MapaConstruido galeria = null!;
        _arena.Construir(_ => galeria = MapaGaleriaDosAssets(), m =>
        {
            m.quadros = galeria.quadros;
            m.destinosTeleGaleria = galeria.destinosTeleGaleria;
            m.inicioPersonagens = galeria.inicioPersonagens;
        });
        var catalogo = TodosMemes.Instance!;
        // The catalogue's arrays run in parallel: photo, preview, sound and year at one index
        // belong to the same meme, so they must keep one length and order.
        catalogo.fotoMeme = Nomes.Select(static n => new Texture2D(1, 1, n)).ToArray();
        catalogo.fotoMemePreview = catalogo.fotoMeme.Select(static t => new Sprite(t, new RectangleF(0, 0, 1, 1), new Vector2(0.5f), t.name)).ToArray();
        // 800 samples at 8000 Hz last a tenth of a second, so a check that the sound is playing
        // has to come right after the click.
        catalogo.audioMeme = Nomes.Select(static n => AudioClip.Create(n, new float[800], 1, 8000)).ToArray();
        // Each meme gets a different year, from 2010 to 2016, so the date plate alone shows which
        // one a frame holds.
        catalogo.dataCriacao = Nomes.Select(static (_, i) => 2010 + i).ToArray();
        _arena.cena.Assentar();
    }

    public void Dispose() => _arena.Dispose();

    /// <summary>The map's geometry drawn with the committed textures; the characters stay the test's.</summary>
    static MapaConstruido MapaGaleriaDosAssets()
    {
        var testes = Resources.root;
        // Climbs from the test's output folder to the one with FugaMeme.slnx. Run outside that
        // tree, the climb ends in a null parent and an exception.
        var pasta = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(pasta.FullName, "FugaMeme.slnx"))) pasta = pasta.Parent!;
        Resources.root = Path.Combine(pasta.FullName, "assets");
        // Resources.root is shared by everything that loads resources, so it is put back even when
        // building fails; the characters are then loaded from the test's own root.
        try { return MapaGaleriaMemes.Construir(); }
        finally { Resources.root = testes; }
    }

    Manequim hub => _arena.hub;
    GameObject escolher => hub.escolherMemeGaleria!;
    RecyclerViewMemes lista => escolher.GetComponent<RecyclerViewMemes>()!;
    Transform quadros => hub.carregarQuadros!.transformPaiExposicaoV1;

    void Ir(Vector3 onde)
    {
        _arena.jogador.position = onde;
        // The position is set directly, so the body is woken for physics to look at its new place.
        // The five frames let entering or leaving the stage reach the screen's buttons.
        _arena.jogador.GetComponent<Rigidbody>()!.WakeUp();
        _arena.Passo(5);
    }

    /// <summary>A real click: a frame to lay out, the pointer down on the element's centre, then up, a frame each.</summary>
    void Clicar(GameObject alvo)
    {
        _arena.Passo();
        _arena.cena.input.PointerDown(alvo.rectTransform.GetScreenRect().center);
        _arena.Passo();
        _arena.cena.input.PointerUp();
        _arena.Passo(2);
    }

    /// <summary>Types as a keyboard does: each letter is both a key pressed and text.</summary>
    void Digitar(string texto)
    {
        foreach (char c in texto)
        {
            // Letters such as "ã", and spaces, have no key of that name to parse, so they are sent
            // as text alone.
            if (char.IsAsciiLetter(c)) _arena.cena.input.Press(Enum.Parse<KeyCode>(char.ToUpperInvariant(c).ToString()));
            _arena.cena.input.Type(c.ToString());
            _arena.Passo();
        }
        _arena.Passo();
    }

    (string nome, string data, Material? foto, AudioClip? som) Quadro(int i)
    {
        // In a frame, child 0 is the mount, with the picture as its child 1 and the sound as its
        // child 2; children 2 and 3 are the name and date plates. The tuple compares value by
        // value, so whole frames can be checked for equality.
        var quadro = quadros.GetChild(i);
        var moldura = quadro.GetChild(0);
        string Texto(int filho) => quadro.GetChild(filho).GetChild(0).GetChild(0).GetComponent<WorldText>()!.text;
        return (Texto(2), Texto(3), moldura.GetChild(1).GetComponent<MeshRenderer>()!.sharedMaterial, moldura.GetChild(2).GetComponent<AudioSource>()!.clip);
    }

    float[] Cobertos() => [hub._joystick!.GetComponent<CanvasGroup>()!.alpha, hub.viewQtdMoedas!.GetComponentInParent<CanvasGroup>()!.alpha];

    /// <summary>
    /// The rows mix two ways to open with three ways to close: the panel's own button, the stage
    /// button pressed again, and walking off the stage.
    /// </summary>
    [Theory]
    [InlineData("botão", "fechar")]
    [InlineData("botão", "botão")]
    [InlineData("M", "fechar")]
    [InlineData("M", "sair do palco")]
    [InlineData("botão", "sair do palco")]
    public void The_stage_shows_the_change_meme_button_which_with_M_opens_the_chooser_that_holds_the_character_until_closed(string abrir, string fechar)
    {
        var botao = hub.btnsTrocarMeme[0];
        Assert.False(botao.activeSelf);
        Ir(NoPalco);
        Assert.True(botao.activeSelf);
        Assert.False(hub.btnsTrocarMeme[1].activeSelf);
        Assert.False(escolher.activeSelf);

        if (abrir == "M") { _arena.cena.input.Press(KeyCode.M); _arena.Passo(2); }
        else Clicar(botao);
        Assert.True(escolher.activeSelf);
        Assert.Equal(CursorLockMode.Confined, Cursor.lockState);
        Assert.Equal([0f, 0f], Cobertos()); // the joystick and counters under the panel do not show through it
        Assert.Equal(Nomes.Length, lista.listaMemesObj.Length);

        var antes = _arena.jogador.position;
        _arena.cena.input.Hold(KeyCode.W);
        _arena.Passo(30);
        _arena.cena.input.Release(KeyCode.W);
        // Height is left out, so settling on the floor does not count as walking; along the ground
        // less than a thousandth of a unit is allowed.
        Assert.True(Vector2.Distance(new(antes.X, antes.Z), new(_arena.jogador.position.X, _arena.jogador.position.Z)) < 1e-3f);

        switch (fechar)
        {
            case "fechar": Clicar(escolher.transform.Find("BtnFechar")!.gameObject); break;
            case "botão": Clicar(botao); break;
            default: Ir(DiantePalco); break;
        }
        Assert.False(escolher.activeSelf);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        Assert.Equal([1f, 1f], Cobertos());
        // The button belongs to the stage and not to the chooser: it stays after closing there and
        // goes when the character steps off.
        Assert.Equal(fechar != "sair do palco", botao.activeSelf);
    }

    [Fact]
    public void A_row_puts_its_meme_on_the_stage_frame_and_nothing_else_changes_while_the_chooser_stays_open()
    {
        Ir(NoPalco);
        Clicar(hub.btnsTrocarMeme[0]);
        var antes = Enumerable.Range(0, quadros.childCount).Select(Quadro).ToArray();
        const int Linha = 1;
        var nome = lista.listaMemesObj[Linha].GetComponent<RowUiMeme>()!.nome!.text;
        // The meme is found by the row's name, since the list may show the memes in another order
        // than the catalogue.
        int meme = Array.IndexOf(Nomes, nome);

        Clicar(lista.listaMemesObj[Linha]);

        var catalogo = TodosMemes.Instance!;
        var palco = Quadro(MapaGaleriaMemes.QuadroPalco);
        Assert.Equal((nome, (2010 + meme).ToString(CultureInfo.InvariantCulture)), (palco.nome, palco.data));
        Assert.Same(catalogo.obterFotoMeme(meme), palco.foto!.mainTexture);
        // Fade, the transparent queue and no depth writing go together: with one of them missing,
        // a picture with see-through parts would blend wrongly or hide what lies behind it.
        Assert.Equal((RenderingMode.Fade, Material.TransparentQueue, false), (palco.foto.renderingMode, palco.foto.renderQueue, palco.foto.zWrite));
        Assert.Same(catalogo.obterAudioMeme(meme), palco.som);
        Assert.True(quadros.GetChild(MapaGaleriaMemes.QuadroPalco).GetChild(0).GetChild(2).GetComponent<AudioSource>()!.isPlaying);
        // Each of the other frames must keep its name, date, material and sound, which catches a
        // change applied to a wrong index or to a shared material that was swapped.
        for (int i = 0; i < quadros.childCount; i++)
            if (i != MapaGaleriaMemes.QuadroPalco) Assert.Equal(antes[i], Quadro(i));
        Assert.True(escolher.activeSelf);
        Assert.Equal(lista.selecionado, lista.listBotoes[Linha].colors.normalColor);
        // Choosing a row must also leave the others in the unselected colour, so that one row at
        // most looks chosen.
        Assert.All(lista.listBotoes.Where((_, i) => i != Linha), b => Assert.Equal(lista.naoSelect, b.colors.normalColor));
    }

    [Fact]
    public void Every_frames_name_and_date_plates_stand_clear_of_the_floor_below_them()
    {
        for (int i = 0; i < quadros.childCount; i++)
        foreach (int filho in new[] { 2, 3 })
        {
            var placa = quadros.GetChild(i).GetChild(filho).GetChild(0);
            // Half the plate's height in the mesh's own units, which equals its height in the
            // world while the plate is upright and unscaled.
            float meiaAltura = placa.GetComponent<MeshFilter>()!.sharedMesh!.bounds.extents.Y;
            // From above, since a ray that starts inside the floor meets nothing.
            Assert.True(Physics.Raycast(placa.position + 2f * Vector3.UnitY, -Vector3.UnitY, out var chao, 5f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
            // The ray starts 2 above the plate's centre and is 5 long, so it finds a floor up to 3
            // below the centre. The lower edge must lie strictly above the point it hits.
            Assert.True(placa.position.Y - meiaAltura > chao.point.Y, $"quadro {i}, placa {filho}: {placa.position.Y - meiaAltura:0.00} under {chao.collider.gameObject.name} at {chao.point.Y:0.00}");
        }
    }

    [Theory]
    [InlineData("PAO DE QUEIJO MALIGNO", "1 meme", new[] { "Pão de Queijo Maligno" })] // its M and J are text, not the stage or refill keys
    [InlineData("gat", "2 memes", new[] { "Gatão Sério", "Gato Desconfiado" })]
    [InlineData("oculos", "1 meme", new[] { "Óculos Escuros Sinistro" })]
    [InlineData("dragão", "0 meme", new string[0])]
    public void The_search_typed_in_the_chooser_ignores_case_and_accents_and_counts_what_it_shows(string busca, string contagem, string[] esperados)
    {
        Ir(NoPalco);
        Clicar(hub.btnsTrocarMeme[0]);
        var antes = Enumerable.Range(0, quadros.childCount).Select(Quadro).ToArray();

        // The click gives the field the focus, without which the typed letters would not land in
        // it.
        Clicar(lista.buscarMemes!.gameObject);
        Digitar(busca);

        Assert.Equal(busca, lista.buscarMemes.text);
        var visiveis = lista.listaMemesObj.Where(static o => o.activeSelf).Select(static o => o.GetComponent<RowUiMeme>()!.nome!.text);
        // Both sides are sorted, so the test fixes which rows are visible and not their order.
        Assert.Equal(esperados.Order(StringComparer.Ordinal), visiveis.Order(StringComparer.Ordinal));
        Assert.Equal(contagem, lista.tvQuantidadeMemes!.text);
        Assert.Equal(esperados.Length == 0, lista.infoBuscarMemes!.activeSelf);
        // The notice repeats the search in the form used for matching, lower case and without
        // accents: "dragão" appears as "dragao".
        if (esperados.Length == 0)
            Assert.Equal("Ops!\nNenhum meme encontrado com o nome:\n''" + RecyclerViewMemes.RemoveDiacritics(busca.ToLowerInvariant()) + "''",
                lista.infoBuscarMemes.GetComponentInChildren<Text>()!.text);
        Assert.True(escolher.activeSelf);
        // Typing filters the list alone: no frame may change until a row is clicked.
        Assert.Equal(antes, Enumerable.Range(0, quadros.childCount).Select(Quadro));
    }
}
