using FugaMeme.Engine.Input;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Settings;
using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// The map's spawner: the current map's table of spawn points, drawn anew on every read, the creation of bots,
/// coins, hearts and clocks at a point, and the objective arrow that points at the chosen collectible.
/// </summary>
public sealed class GerarRandom : Behaviour
{
    public static readonly Color CorMoeda = new(1f, 0.92156863f, 0.015686275f);
    public static readonly Color CorCoracao = new(1f, 0f, 0f);
    public static readonly Color CorRelogio = new(0f, 1f, 0f);

    public Transform? direcaoSeta;
    /// <summary>The arrow's body; without it the arrow and its keys are off.</summary>
    public GameObject? objSeta;
    public Prefab? objetoMoeda, objetoBOT, objetoCoracao, objetoRelogio;
    public float[] retornoX = [], retornoY = [], retornoZ = [];
    /// <summary>The collectibles created last; the arrow's targets.</summary>
    public GameObject? moeda, coracao, relogio;
    public bool setaMoeda, setaCoracao, setaRelogio;
    /// <summary>The objective buttons: coin, heart, clock.</summary>
    public Button[] listBotoesObjetivos = [];
    public Color selecionado = Color.white, naoSelect = Color.white;
    public readonly List<int> numerosSorteados = new();

    protected override void Start()
    {
        if (objSeta != null) colorMoeda();
        gerarNumeros();
    }

    protected override void Update()
    {
        if (objSeta == null) return;
        if (direcaoSeta != null && Vivo(moeda) && Vivo(coracao) && Vivo(relogio))
            direcaoSeta.LookAt((setaMoeda ? moeda! : setaCoracao ? coracao! : relogio!).transform.position);

        // Keys of the arrow's own: the arrows and the keys around them walk the character.
        if (Input.GetKeyDown(KeyCode.Alpha1) || Input.GetKeyDown(KeyCode.Keypad1)) colorMoeda();
        if (Input.GetKeyDown(KeyCode.Alpha2) || Input.GetKeyDown(KeyCode.Keypad2)) colorCoracao();
        if (Input.GetKeyDown(KeyCode.Alpha3) || Input.GetKeyDown(KeyCode.Keypad3)) colorRelogio();
    }

    static bool Vivo(GameObject? go) => go != null && !go.IsDestroyed;

    // ---- spawn points ----------------------------------------------------------------------------------

    /// <summary>A uniformly chosen spawn point of the current map.</summary>
    public int qualLocalCriar()
    {
        gerarNumeros();
        return Random.Range(0, retornoX.Length);
    }

    public float x(int position)
    {
        gerarNumeros();
        return retornoX[position];
    }

    public float y(int position)
    {
        gerarNumeros();
        return retornoY[position];
    }

    public float z(int position)
    {
        gerarNumeros();
        return retornoZ[position];
    }

    /// <summary>
    /// Rebuilds the tables of the map stored now, drawing every random entry afresh. The arrays are reused when the
    /// length stays: they hold nothing from one read to the next.
    /// </summary>
    public void gerarNumeros()
    {
        var tabela = TabelasDeSpawn.Para(PlayerPrefs.GetString(Chaves.MapaAtual));
        int n = tabela.Count;
        if (retornoX.Length != n)
        {
            retornoX = new float[n];
            retornoY = new float[n];
            retornoZ = new float[n];
        }
        for (int i = 0; i < n; i++)
        {
            var p = tabela[i];
            retornoX[i] = p.x.Sortear();
            retornoY[i] = p.y.Sortear();
            retornoZ[i] = p.z.Sortear();
        }
    }

    /// <summary>The point's coordinates as a placement reads them, each from its own rebuild.</summary>
    public Vector3 Ponto(int position) => new(x(position), y(position), z(position));

    // ---- creation --------------------------------------------------------------------------------------

    /// <summary>A new bot at the point; its own start-up chooses its meme.</summary>
    public GameObject? GerarNovoBOT(float x, float y, float z)
    {
        // Online the bot is a networked copy with the creator's meme: that comes with the multiplayer service.
        if (ModoDeJogo.MODO_ONLINE() || objetoBOT == null) return null;
        return Instantiate(objetoBOT, new Vector3(x, y, z), Quaternion.Identity);
    }

    public void GerarNovaMoeda(float x, float y, float z) => moeda = Criar(objetoMoeda, x, y, z) ?? moeda;
    public void GerarNovoCoracao(float x, float y, float z) => coracao = Criar(objetoCoracao, x, y, z) ?? coracao;
    public void GerarNovoRelogio(float x, float y, float z) => relogio = Criar(objetoRelogio, x, y, z) ?? relogio;

    // An earlier copy stays where it is; the field follows the newest. Online copies come with the multiplayer service.
    static GameObject? Criar(Prefab? modelo, float x, float y, float z) =>
        modelo == null || ModoDeJogo.MODO_ONLINE() ? null : Instantiate(modelo, new Vector3(x, y, z), Quaternion.Identity);

    // ---- the objective arrow ---------------------------------------------------------------------------

    public void colorMoeda() => Escolher(0, CorMoeda);
    public void colorCoracao() => Escolher(1, CorCoracao);
    public void colorRelogio() => Escolher(2, CorRelogio);

    void Escolher(int objetivo, Color cor)
    {
        setaMoeda = objetivo == 0;
        setaCoracao = objetivo == 1;
        setaRelogio = objetivo == 2;
        if (objSeta?.GetComponent<Renderer>() is { } r) r.material = new Material(Shader.Standard) { name = "seta", color = cor };
        for (int i = 0; i < listBotoesObjetivos.Length; i++)
        {
            var b = listBotoesObjetivos[i];
            b.colors = b.colors with { normalColor = i == objetivo ? selecionado : naoSelect };
        }
    }

    public int ObterNumeroAleatorioNaoRepetido(int min, int max) => SorteioSemRepeticao.Sortear(numerosSorteados, min, max);
}
