using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player.EmJogo;
using FugaMeme.Game.Settings;
using FugaMeme.Services.Ads;
using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Player;

/// <summary>
/// The hub of a map scene: every in-play screen element and the map's special objects, wired by the scene, and the
/// local character once found. It holds the fields the other behaviours of the scene reach through
/// <see cref="Instancia"/> and every operation they and the buttons call; the small in-play features are
/// collaborators of their own working on these fields: <see cref="pulo"/> (the jump), <see cref="emoticons"/>,
/// <see cref="mensagens"/> (the messages) and <see cref="agua"/> (the flooded map's water). The microphone switch,
/// the stone heads' list, the in-play items and the banner are a few lines each and stay here.
/// References a map may lack are tested before use; the others are required in every map scene.
/// </summary>
public sealed class Manequim : Behaviour
{
    public const string MensagemEmoticonBloqueado = "Este emoticon está bloqueado. Visite a loja no menu principal para desbloqueá-lo.";
    public const string NomeAgua = "WaterPlane 2";

    /// <summary>The hub of the current scene; a later hub replaces an earlier one.</summary>
    public static Manequim? Instancia { get; private set; }

    public BoxCollider? boxColliderAgua;
    /// <summary>The gallery's frames, in the gallery map only.</summary>
    public CarregarQuadros? carregarQuadros;
    public Transform[] destinationTeleGaleria = [];
    public Button? btnTrocarMeme;
    public Button? btnTrocarCamera;
    /// <summary>0: the change-meme button for touch screens; 1: its keyboard counterpart (kept hidden).</summary>
    public GameObject[] btnsTrocarMeme = [];
    public GameObject? escolherMemeGaleria;
    public AudioClip[] audiosParaDanos_M = [];
    public Transform? transformPaipersonagensBloqueados;
    public GameObject[] cabecasDePedras = [];
    public Transform? transformPaiEmoticons;
    public GameObject painelEmoticons = null!;
    /// <summary>0: microphone on; 1: microphone off.</summary>
    public Sprite?[] estadosMicrofone = [];
    public Image? imagemMicrofoneMOBILE;
    public bool microfoneLigado;
    public Transform? tfPlayer;
    public GameObject? gbPlayer;
    public Camera cameraPlayer = null!;
    public Button btnEmoticons = null!;
    public Button btnPular = null!;
    public Button btnCorrer = null!;
    public Button? btnPararTempoMobile;
    public Button? btnRFimDeJogo;
    public Button? btnRReviver;
    public CicloDiaNoite? cicloDiaNoite;
    public LiberarPersonagem? liberarPersonagem;
    public GerarRandom? gerarRandom;
    public Joystick _joystick = null!;
    public TempBar? tempBar;
    public HealthBar? healthBar;
    public GameObject? btnViewParaTempoMobile;
    public GameObject? btnViewParaTempo;
    public GameObject? barraTemporal;
    public Banner? banner;
    public GameObject[] itensJogando = [];
    public GameObject PlanoFundo_OBGMsgUser = null!;
    public Text tvMsgUser_PlanoFundo = null!;
    public GameObject OBGMsgUser = null!;
    public Text tvMsgUser = null!;
    public GameObject? sangueNaTela;
    /// <summary>The frost over the screen while time is frozen; the freeze's camera effect drives its strength.</summary>
    public Image? geadaNaTela;
    public GameObject? painelReviver;
    public Text? tvContRelogios;
    public Text? viewQtdMoedas;
    public Text? viewQtdBots;
    /// <summary>The banner advert last hidden.</summary>
    public IBannerAd? bannerView;
    public float jumpForce = 4f;
    public bool podePular = true;
    public bool emoticomFoiUsado;
    internal Rigidbody? rb;
    internal Animator? anim;
    internal ControladorPlayer? controlador;
    internal GameObject[] filhosEmoticons = [];

    internal readonly PuloDoPersonagem pulo;
    internal readonly PainelDeEmoticons emoticons;
    internal readonly MensagensEmJogo mensagens;
    internal readonly AguaCongelavel agua;

    public Manequim()
    {
        pulo = new(this);
        emoticons = new(this);
        mensagens = new(this);
        agua = new(this);
    }

    protected override void Awake() => Instancia = this;

    protected override void OnDestroy()
    {
        if (Instancia == this) Instancia = null;
    }

    protected override void Start()
    {
        jumpForce = Melhorias.forcaDoPulo;
        // Online the game manager finds the character once it has created it.
        if (ModoDeJogo.MODO_ONLINE()) microfoneLigado = false;
        else
        {
            carregarCompPlayer();
            carregarCabecasDePedras();
        }
        emoticons.carregarEmoticons();
        if (btnsTrocarMeme.Length > 1)
        {
            btnsTrocarMeme[0].SetActive(false);
            btnsTrocarMeme[1].SetActive(false);
        }
    }

    /// <summary>Finds the local character (the object tagged "Player") and binds the jump and emoticon buttons to it.</summary>
    public void carregarCompPlayer()
    {
        gbPlayer = GameObject.FindWithTag(Avatares.TagPlayer);
        if (gbPlayer == null)
        {
            Debug.LogError("Manequim: no character tagged 'Player' in the scene.");
            return;
        }
        tfPlayer = gbPlayer.transform;
        anim = gbPlayer.GetComponent<Animator>();
        rb = gbPlayer.GetComponent<Rigidbody>();
        controlador = gbPlayer.GetComponent<ControladorPlayer>();

        btnPular.onClick.AddListener(apertarPular);
        btnEmoticons.onClick.AddListener(apertarEmoticons);

        if (personagemMasculino())
        {
            int i = PlayerPrefs.GetInt(Chaves.SomDoDano_M, 0);
            if (tfPlayer.Find("SomDano")?.GetComponent<AudioSource>() is { } somDano && i >= 0 && i < audiosParaDanos_M.Length)
                somDano.clip = audiosParaDanos_M[i];
        }
        congelarAgua(gbPlayer.name == ControladorPlayer.NomeSonic);
    }

    public GameObject? objPlayer() => gbPlayer;

    /// <summary>Male characters' controllers are named with "M" as the part after the first "_".</summary>
    public bool personagemMasculino()
    {
        var partes = (anim?.controllerName ?? "").Split('_');
        return partes.Length > 1 && partes[1] == "M";
    }

    public void carregarCabecasDePedras()
    {
        if (transformPaipersonagensBloqueados == null) return;
        cabecasDePedras = Filhos(transformPaipersonagensBloqueados);
    }

    protected override void Update()
    {
        if (escolherMemeGaleria is { activeSelf: true } || !Input.keyboardAttached) return;
        if (Input.GetKeyDown(KeyCode.Space)) apertarPular();
        if (ModoDeJogo.MODO_ONLINE() && Input.GetKeyDown(KeyCode.T)) _ligarMicrofone();
        if (Input.GetKeyDown(KeyCode.E)) apertarEmoticons();
        if (Input.GetKeyDown(KeyCode.C)) ControladorPlayer.AlternarPosicaoCamera();
    }

    /// <summary>In the flooded map, solid water the character walks on, or a trigger that sends it back; elsewhere nothing.</summary>
    public bool congelarAgua(bool congelar) => agua.congelarAgua(congelar);

    // ---- jump ------------------------------------------------------------------------------------------

    /// <summary>Jumps while the character touches something, at most once every half second.</summary>
    public void apertarPular() => pulo.apertarPular();

    public void pularPersonagem() => pulo.pularPersonagem();

    public void ResetJump() => pulo.ResetJump();

    public void pararAnimPulo() => pulo.pararAnimPulo();

    // ---- emoticons -------------------------------------------------------------------------------------

    /// <summary>Each emoticon not bought in the shop shows its lock (its second child).</summary>
    public void verificarStatusEmoticons() => emoticons.verificarStatusEmoticons();

    public void apertarEmoticons() => emoticons.apertarEmoticons();

    public void clickEmoticom(int posicaoCorreta, string nome) => emoticons.clickEmoticom(posicaoCorreta, nome);

    public void cancelarEmoticons() => emoticons.cancelarEmoticons();

    // ---- microphone ------------------------------------------------------------------------------------

    public void _ligarMicrofone()
    {
        microfoneLigado = !microfoneLigado;
        mensagemParaUsuario(false, microfoneLigado ? "Microfone ligado..." : "Microfone desligado...");
        if (imagemMicrofoneMOBILE != null && estadosMicrofone.Length > 1) imagemMicrofoneMOBILE.sprite = estadosMicrofone[microfoneLigado ? 0 : 1];
    }

    // ---- messages --------------------------------------------------------------------------------------

    /// <summary>Shows a message, in the panel with a background or the plain one, for 2.5 s.</summary>
    public void mensagemParaUsuario(bool comPlanoDeFundo, string informacao) => mensagens.mensagemParaUsuario(comPlanoDeFundo, informacao);

    public void finalizarMensagemParaUsuario() => mensagens.finalizarMensagemParaUsuario();

    public void limparMsgUsuario() => mensagens.limparMsgUsuario();

    // ---- items in play ---------------------------------------------------------------------------------

    public void desativarItensJogando()
    {
        foreach (var item in itensJogando) item.SetActive(false);
    }

    public void ativarItensJogando()
    {
        foreach (var item in itensJogando) item.SetActive(true);
    }

    /// <summary>Removes the banner advert the scene's banner holds, keeping it as the one last hidden.</summary>
    public void esconderBanner()
    {
        if (banner?.estanciaBanner() is not { } anuncio) return;
        bannerView = anuncio;
        anuncio.Destroy();
    }

    public void sairEscolherMemeGaleria()
    {
        Cursor.lockState = CursorLockMode.None;
        escolherMemeGaleria?.SetActive(false);
    }

    internal static GameObject[] Filhos(Transform pai)
    {
        var filhos = new GameObject[pai.childCount];
        for (int i = 0; i < filhos.Length; i++) filhos[i] = pai.GetChild(i).gameObject;
        return filhos;
    }
}
