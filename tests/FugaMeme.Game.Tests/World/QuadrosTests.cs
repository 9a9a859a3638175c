using System.Globalization;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Tests.Player;

namespace FugaMeme.Game.Tests.Mundo;

public sealed class QuadrosTests : IDisposable
{
    const int Palco = 17;
    readonly CenaDeTeste _cena = new();

    public void Dispose() => _cena.Dispose();

    /// <summary>A map scene whose gallery has <paramref name="quadros"/> frames, with a catalogue of <paramref name="memes"/> memes.</summary>
    CarregarQuadros Galeria(int quadros, int memes)
    {
        _cena.Construir(ajustar: mapa => mapa.quadros = Molduras(mapa.raiz, quadros));
        var catalogo = TodosMemes.Instance!;
        catalogo.fotoMeme = Enumerable.Range(0, memes).Select(i => new Texture2D(1, 1, "Meme " + i)).ToArray();
        catalogo.audioMeme = Enumerable.Range(0, memes).Select(i => AudioClip.Create("som " + i, new float[800], 1, 8000)).ToArray();
        catalogo.dataCriacao = Enumerable.Range(0, memes).Select(i => 2000 + i % 25).ToArray();
        return Component.FindObjectOfType<CarregarQuadros>()!;
    }

    /// <summary>Frames laid out as the gallery's: child 0 holds the picture and the sound, children 2 and 3 the name and date plates.</summary>
    static Transform Molduras(Transform raiz, int quantidade)
    {
        var pai = Filho(raiz, "Quadros");
        for (int i = 0; i < quantidade; i++)
        {
            var quadro = Filho(pai, "Quadro " + i);
            var moldura = Filho(quadro, "Moldura");
            Filho(moldura, "Borda");
            Filho(moldura, "Foto").gameObject.AddComponent<MeshRenderer>();
            var som = Filho(moldura, "Som").gameObject.AddComponent<AudioSource>();
            som.playOnAwake = false;
            som.spatialBlend = 1f;
            Filho(quadro, "Luz");
            foreach (var plaqueta in new[] { "Nome", "Data" })
                Filho(Filho(Filho(quadro, plaqueta), "Placa"), "Texto").gameObject.AddComponent<WorldText>().text = "Sem título";
        }
        return pai;
    }

    static Transform Filho(Transform pai, string nome)
    {
        var t = new GameObject(nome).transform;
        t.SetParent(pai, false);
        return t;
    }

    static (string nome, string data, Material? foto, AudioSource som) Mostrado(CarregarQuadros c, int i)
    {
        var quadro = c.transformPaiExposicaoV1.GetChild(i);
        var moldura = quadro.GetChild(0);
        return (Texto(quadro, 2), Texto(quadro, 3), moldura.GetChild(1).GetComponent<MeshRenderer>()!.sharedMaterial, moldura.GetChild(2).GetComponent<AudioSource>()!);
    }

    static string Texto(Transform quadro, int filho) => quadro.GetChild(filho).GetChild(0).GetChild(0).GetComponent<WorldText>()!.text;

    /// <summary>The memes the frames show, stage frame excluded, in child order.</summary>
    static IEnumerable<string> Exposicao(CarregarQuadros c, int quadros)
        => Enumerable.Range(0, quadros).Where(i => i != Palco).Select(i => Mostrado(c, i).nome);

    [Theory]
    [InlineData(20, 100, 5)] // 95 different memes before any repeats
    [InlineData(20, 7, 1)]   // fewer memes than frames: every meme once, then repeats within the same filling
    [InlineData(20, 19, 3)]  // exactly one catalogue per filling
    [InlineData(28, 40, 4)]  // the gallery's own count of frames
    public void Fillings_go_through_the_whole_catalogue_before_a_meme_comes_again(int quadros, int memes, int preenchimentos)
    {
        var carregar = Galeria(quadros, memes);
        var vistos = new List<string>();
        _cena.Passo(); // the scene's start fills the frames once
        vistos.AddRange(Exposicao(carregar, quadros));
        for (int k = 1; k < preenchimentos; k++)
        {
            _cena.input.Press(KeyCode.J);
            _cena.Passo(2); // the key is down for one frame, up the next
            vistos.AddRange(Exposicao(carregar, quadros));
        }

        Assert.Equal(preenchimentos * (quadros - 1), vistos.Count);
        foreach (var rodada in vistos.Chunk(memes))
        {
            Assert.Equal(rodada.Length, rodada.Distinct().Count());
            if (rodada.Length == memes) Assert.Equal(memes, rodada.Distinct().Count());
        }
        Assert.Equal(Math.Min(vistos.Count, memes), vistos.Distinct().Count());
    }

    [Fact]
    public void The_stage_frame_keeps_its_chosen_meme_through_every_refill_and_each_frame_shows_plays_and_labels_its_meme()
    {
        var carregar = Galeria(20, 100);
        _cena.Passo();
        Assert.Equal(Palco, carregar.posicaoQuadroPalco);
        Assert.Equal("Sem título", Mostrado(carregar, Palco).nome);

        carregar.carregarQuadroPalco(42);
        for (int k = 0; k < 6; k++) carregar.preencherQuadros();

        var catalogo = TodosMemes.Instance!;
        var palco = Mostrado(carregar, Palco);
        Assert.Equal(("Meme 42", "2017"), (palco.nome, palco.data));
        Assert.Same(catalogo.obterFotoMeme(42), palco.foto!.mainTexture);
        Assert.Same(catalogo.obterAudioMeme(42), palco.som.clip);
        for (int i = 0; i < 20; i++)
        {
            var (nome, data, foto, som) = Mostrado(carregar, i);
            int meme = int.Parse(nome["Meme ".Length..], CultureInfo.InvariantCulture);
            // The nextbots' see-through material: the picture blended by its alpha, no depth writes, the transparent queue.
            Assert.Same(catalogo.obterFotoMeme(meme), foto!.mainTexture);
            Assert.Equal((RenderingMode.Fade, Material.TransparentQueue, false), (foto.renderingMode, foto.renderQueue, foto.zWrite));
            Assert.Equal((2000 + meme % 25).ToString(CultureInfo.InvariantCulture), data);
            Assert.Same(catalogo.obterAudioMeme(meme), som.clip);
            Assert.True(som.isPlaying);
            Assert.Equal(1f, som.spatialBlend); // placed in the world: it fades with the distance
        }
    }
}
