using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// The gallery's exhibition: every frame shows a meme's picture, plays its sound and carries its name and year, drawn
/// without repeats until the catalogue is used up. Fillings come when the scene starts, on the key J and from the
/// gallery's teleporters; the stage frame is left to the meme a player picks for it.
/// </summary>
public sealed class CarregarQuadros : Behaviour
{
    // Scene data: one child per frame. Its child 0 holds the picture surface (child 1) and the sound (child 2); its
    // children 2 and 3 hold the name and the date plates, each plate's first child carrying the text.
    public Transform transformPaiExposicaoV1 = null!;

    public GameObject[] filhosExposicaoV1 = [];
    public List<int> numerosSorteados = new();
    public int posicaoQuadroPalco = 17;

    protected override void Start() => preencherQuadros();

    protected override void Update()
    {
        // A J typed into the stage chooser's search is text, not a refill.
        if (Input.keyboardAttached && Input.GetKeyDown(KeyCode.J) && !EventSystem.current.isEditingText) preencherQuadros();
    }

    /// <summary>A new meme in every frame but the stage frame, in child order.</summary>
    public void preencherQuadros()
    {
        coletarQuadros();
        int quantidade = TodosMemes.Instance?.quantidadeMemes() ?? 0;
        if (quantidade == 0) return;
        for (int i = 0; i < filhosExposicaoV1.Length; i++)
            if (i != posicaoQuadroPalco) preencher(i, ObterNumeroAleatorioNaoRepetido(0, quantidade));
    }

    /// <summary>Shows the meme a player picked on the stage frame.</summary>
    public void carregarQuadroPalco(int MemeSelecionado) => inserirMEME(MemeSelecionado);

    public void inserirMEME(int MemeSelecionado)
    {
        coletarQuadros();
        if (posicaoQuadroPalco < filhosExposicaoV1.Length) preencher(posicaoQuadroPalco, MemeSelecionado);
    }

    public void inserirMemeQuadro(int MemeSelecionado, GameObject foto, AudioSource musica, WorldText nome, WorldText data)
    {
        var memes = TodosMemes.Instance!;
        if (foto.GetComponent<Renderer>() is { } superficie) superficie.sharedMaterial = MaterialMeme.Criar(memes.obterFotoMeme(MemeSelecionado));
        musica.clip = memes.obterAudioMeme(MemeSelecionado);
        musica.Play();
        nome.text = memes.obterNomeMeme(MemeSelecionado);
        data.text = memes.data(MemeSelecionado).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public int ObterNumeroAleatorioNaoRepetido(int min, int max) => SorteioSemRepeticao.Sortear(numerosSorteados, min, max);

    void coletarQuadros()
    {
        filhosExposicaoV1 = new GameObject[transformPaiExposicaoV1.childCount];
        for (int i = 0; i < filhosExposicaoV1.Length; i++) filhosExposicaoV1[i] = transformPaiExposicaoV1.GetChild(i).gameObject;
    }

    void preencher(int indice, int meme)
    {
        var quadro = filhosExposicaoV1[indice].transform;
        var moldura = quadro.GetChild(0);
        inserirMemeQuadro(meme, moldura.GetChild(1).gameObject, moldura.GetChild(2).GetComponent<AudioSource>()!, Rotulo(quadro, 2), Rotulo(quadro, 3));
    }

    static WorldText Rotulo(Transform quadro, int filho) => quadro.GetChild(filho).GetChild(0).GetChild(0).GetComponent<WorldText>()!;
}
