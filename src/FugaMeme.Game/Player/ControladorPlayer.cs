using System.Globalization;
using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Online;
using FugaMeme.Game.Settings;
using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Player;

/// <summary>
/// The behaviour of every playable character: its sounds and name tag, the in-play buttons it answers, movement
/// from the on-screen joystick with the camera's heading, walls, running, the ground contacts that allow a jump,
/// the camera placement switch and the screenshot key. Only the character the local player owns acts. It also
/// keeps the character's health, pickups and time freeze, whose rules join the frame step after the movement.
/// </summary>
public sealed class ControladorPlayer : Behaviour
{
    /// <summary>What the step's look-ahead ray may meet without it counting as a wall.</summary>
    static readonly HashSet<string> TagsLivres = new(StringComparer.Ordinal)
    {
        "terra", "Player", "Untagged", "corpoPNG", "Inimigo", "corpoMoeda", "Relogio", "corpoCoracao",
    };
    const float VelocidadeDeslize = 5f;
    const float FatorGiro = 5f;
    const float BonusPulo = 10f;
    static readonly Color Dourado = new(255 / 255f, 214 / 255f, 0f);

    internal Transform atributos = null!;
    internal string? nomeDaSala;
    internal string? NomeDoJogador;
    internal string keyPrefs = "";
    internal GameObject? objNomeJogador;
    internal Text? nomeJogador;
    internal Vector3 direcoes;
    internal Vector3 ultimaPosicao;
    internal Animator? anim;
    internal float velocidadePLayer;
    internal float velocidadeCorrida = 10f;
    internal float velocidadeAndar = 3f;
    internal float vidaTemporal = 100f;
    internal float ultimoTempoEmTerra;
    internal float tempoEsperarLimbo = 5f;
    internal float tempoApagarMensagem = 4.5f;
    internal AudioSource? somDano;
    internal AudioSource? somMorte;
    internal AudioSource? coletarMoeda;
    internal AudioSource? parandoTempo;
    internal AudioSource? voltandoTempo;
    internal int qualLocalCriar;
    internal int moedaPlayer;
    internal int qtdRelogios;
    internal int qtdBots = 1;
    internal int vidaPlayer = 100;
    public bool estaMorto;
    public bool IsMine;
    internal bool emExecucao;
    internal bool estaNaAgua;
    internal bool pressCorrer;
    internal bool estaNoChao;
    internal bool tempoFoiParado;
    internal bool pararTodosBots;
    internal bool tempoParadoMobile;
    internal bool efeitoTempoLimite;
    internal bool efeitoTempoFinalizado;
    internal bool estaNoChaoJUMP;
    internal bool palcoMeme;
    internal bool collisionNaParede;
    internal bool estaNoLimbo;
    internal bool aguaCongelada;

    static Manequim hub => Manequim.Instancia ?? throw new InvalidOperationException("a map scene needs its Manequim");

    CapsuleCollider _capsula = null!;

    protected override void Awake()
    {
        atributos = transform;
        _capsula = GetComponent<CapsuleCollider>() ?? throw new InvalidOperationException($"'{name}' needs its capsule to move");
        carregarAtributos();
        IsMine = GetComponent<NetworkIdentity>()?.isMine ?? true;
    }

    /// <summary>Keeps the sounds and the name tag among the character's direct children; other children are ignored.</summary>
    public void carregarAtributos()
    {
        for (int i = 0; i < atributos.childCount; i++)
        {
            var filho = atributos.GetChild(i);
            switch (filho.gameObject.name)
            {
                case "SomMorte": somMorte = filho.GetComponent<AudioSource>(); break;
                case "SomDano": somDano = filho.GetComponent<AudioSource>(); break;
                case "SomColetarMoeda": coletarMoeda = filho.GetComponent<AudioSource>(); break;
                case "SomParandoTempo": parandoTempo = filho.GetComponent<AudioSource>(); break;
                case "SomVoltandoTempo": voltandoTempo = filho.GetComponent<AudioSource>(); break;
                case "NomePersonagem":
                    objNomeJogador = filho.gameObject;
                    nomeJogador = filho.childCount > 0 ? filho.GetChild(0).GetComponent<Text>() : null;
                    break;
            }
        }
    }

    /// <summary>Another player owns this character: this controller leaves it alone.</summary>
    bool deOutroJogador => GetComponent<NetworkIdentity>() is { isMine: false };

    protected override void Start()
    {
        // Online the multiplayer step writes the owner's nickname into the tag; offline nobody needs it.
        if (objNomeJogador != null && !MenuController.MODO_ONLINE()) objNomeJogador.SetActive(false);
        if (MenuController.MODO_ONLINE() && deOutroJogador) return;

        ultimoTempoEmTerra = Time.time;

        var h = hub;
        // The freeze, revival and change-meme buttons are bound with the rules they start.
        h.btnCorrer.onClick.AddListener(apertarCorrer);
        h.btnTrocarCamera?.onClick.AddListener(trocarCameraMobile);

        if (h.viewQtdBots != null)
        {
            if (h.viewQtdBots.text == "0") h.viewQtdBots.text = qtdBots.ToString(CultureInfo.InvariantCulture);
            int inicial = PlayerPrefs.GetInt(Chaves.qtdBotsInicial);
            if (inicial != 1) qtdBots = inicial;
        }
        PlayerPrefs.SetInt(Chaves.quantidadeMoedas, moedaPlayer);
        PlayerPrefs.SetInt(Chaves.qtdBotsJogando, qtdBots);

        anim = GetComponent<Animator>();

        h.sangueNaTela?.SetActive(false);
        Encher(h.healthBar, vidaPlayer);
        Encher(h.tempBar, vidaTemporal);
        h.btnViewParaTempoMobile?.SetActive(false);
        h.btnViewParaTempo?.SetActive(false);
        // The revival advert is loaded and the opening freeze starts here, before the menu flag is cleared.
        PlayerPrefs.SetInt(Chaves.MenuPricipal, 0);
    }

    static void Encher(Slider? barra, float maximo)
    {
        if (barra == null) return;
        barra.maxValue = maximo;
        barra.value = maximo;
    }

    protected override void Update()
    {
        if (deOutroJogador || hub.escolherMemeGaleria is { activeSelf: true }) return;
        if (!estaMorto) Mover();
        // The death check, the clocks and freeze, the fall into the void and the stage key run here, in that order.
        TeclaDoPrint();
    }

    void Mover()
    {
        var joystick = hub._joystick;
        float h = joystick.Horizontal, v = joystick.Vertical;
        direcoes = new Vector3(h, 0, v);
        if (h == 0 && v == 0)
        {
            anim?.SetBool("walk", false);
            anim?.SetBool("run", false);
            return;
        }

        hub.cancelarEmoticons();
        anim?.SetBool("walk", true);
        var c = hub.cameraPlayer.transform.rotation;
        var rumoDaCamera = Quaternion.Normalize(new Quaternion(0, c.Y, 0, c.W));

        var frente = transform.forward;
        float alcance = velocidadePLayer * Time.deltaTime + 2f;
        if (!Physics.Raycast(transform.position + Vector3.UnitY * 0.5f, frente, out var hit, alcance) || TagsLivres.Contains(hit.collider.tag))
        {
            collisionNaParede = false;
            Andar(frente * velocidadePLayer);
        }
        else
        {
            // Blocked: slide off the wall along the reflected direction instead of advancing.
            collisionNaParede = true;
            var refletida = frente - 2f * Vector3.Dot(frente, hit.normal) * hit.normal;
            Andar(refletida.Length() > 1e-5f ? Vector3.Normalize(refletida) * VelocidadeDeslize : Vector3.Zero);
        }

        var alvo = rumoDaCamera * MathUtil.LookRotation(direcoes, Vector3.UnitY);
        transform.rotation = Quaternion.Lerp(transform.rotation, alvo, Mathf.Clamp01(FatorGiro * Time.deltaTime));

        // The speed chosen here moves the next frame's step.
        anim?.SetBool("run", pressCorrer);
        if (pressCorrer) velocidadeCorrerPlayer();
        else velocidadeAndarPlayer();
    }

    /// <summary>This frame's step, at <paramref name="velocidade"/> units per second; walls and stairs stop or lift it.</summary>
    void Andar(Vector3 velocidade) => PassoDoPersonagem.Mover(transform, _capsula, velocidade * Time.deltaTime);

    bool pulando => anim != null && anim.GetBool("pular");

    public void velocidadeCorrerPlayer() => velocidadePLayer = velocidadeCorrida + (pulando ? BonusPulo : 0f);

    public void velocidadeAndarPlayer() => velocidadePLayer = velocidadeAndar + (pulando ? BonusPulo : 0f);

    /// <summary>The run button: a latch that holds until pressed again; the button shows gold while it is on.</summary>
    public void apertarCorrer()
    {
        pressCorrer = !pressCorrer;
        if (hub.btnCorrer.GetComponent<Image>() is { } imagem) imagem.color = pressCorrer ? Dourado : Color.white;
    }

    public void trocarCameraMobile() => AlternarPosicaoCamera();

    /// <summary>Third person (3) becomes first person (1); anything else becomes third person.</summary>
    internal static void AlternarPosicaoCamera() =>
        PlayerPrefs.SetInt(Chaves.posicaoCamera, PlayerPrefs.GetInt(Chaves.posicaoCamera, 0) == 3 ? 1 : 3);

    public bool statusEstaNoChaoJUMP() => estaNoChaoJUMP;

    // Any contact counts, walls too: the flags mean that the character touches something.
    protected override void OnCollisionEnter(Collision collision) => estaNoChao = true;

    protected override void OnCollisionStay(Collision collision)
    {
        estaNoChaoJUMP = true;
        ultimoTempoEmTerra = Time.time;
        estaNoLimbo = false;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        estaNoChaoJUMP = false;
        estaNoChao = false;
    }

    /// <summary>Animation event of the damage clip.</summary>
    public void SomDano() => somDano?.Play();

    /// <summary>Animation event of the death clip.</summary>
    public void SomMorte() => somMorte?.Play();

    void TeclaDoPrint()
    {
        if (!Input.keyboardAttached || !Input.GetKeyDown(KeyCode.P)) return;
        string nome = "Print_" + DateTime.Now.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture) + "_" + Application.productName + ".png";
        string arquivo = StandardFolders.UniqueFilePath(StandardFolders.downloads, nome, "{0}");
        if (ScreenCapture.CaptureScreenshot(arquivo)) Debug.Log("PRINT salvo -> " + Path.GetFileName(arquivo));
    }
}
