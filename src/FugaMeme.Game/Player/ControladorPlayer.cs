using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Online;
using FugaMeme.Game.Player.Personagem;
using FugaMeme.Game.Settings;
using FugaMeme.Services.Ads;
using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Player;

/// <summary>
/// The behaviour of every playable character; only the character the local player owns acts. It holds the
/// character's state, which the bots, the hub, the pause and the day and night cycle read, and every operation the
/// in-play buttons, the scene and the animation events call, and it runs the frame's steps in their order. Each
/// job is a collaborator of its own working on these fields: <see cref="preparacao"/> (the set-up before the first
/// frame), <see cref="movimento"/> (the joystick's step), <see cref="posicao"/> (contacts, the safe position, water,
/// the void, teleports), <see cref="vida"/> (a bot's touch, death), <see cref="revival"/> (the rewarded advert),
/// <see cref="fim"/> (the end of the match), <see cref="volumes"/> (the trigger volumes), <see cref="congelamento"/>
/// and <see cref="efeitoDaCamera"/> (the time freeze), and <see cref="TeclaDoPrint"/>.
/// </summary>
public sealed class ControladorPlayer : Behaviour, IPersonagemLocal
{
    public const string TagBot = ModeloBot.TagCorpo, TagCoracao = ModelosColetaveis.TagCoracao, TagMoeda = ModelosColetaveis.TagMoeda,
        TagRelogio = ModelosColetaveis.TagRelogio;
    public const string TagAgua = "agua", TagTeleBackrooms = "TeleBackrooms";
    public const string NomeCampoVisao = "CampoVisao", NomePalco = "Palco", NomeTeleGaleria1 = "TeletransporteV1", NomeTeleGaleria2 = "TeletransporteV2";
    /// <summary>The character the water always carries.</summary>
    public const string NomeSonic = "Sonic";
    public const string CenaFimDeJogo = "GameOver";

    public const string MensagemAgua = "Não e permitido entrar na água!";
    public const string MensagemPalco = "Toque no novo botão para selecionar um meme diferente para o palco!";
    public const string MensagemLimbo = "A queda no limbo infinito foi detectada. Você foi teletransportado de volta ao mapa!";
    public const string MensagemTempoInicial = "O tempo foi temporariamente congelado para permitir que você se afaste dos Nextbots presentes!";
    public const string MensagemSemConexao = "Parece que você está sem conexão com a internet. Por favor, conecte-se à rede e tente novamente reviver o personagem.";
    public const string MensagemBuscandoAnuncio = "Buscando o anúncio... aguarde alguns segundos e tente novamente para reviver.";

    public const int DanoDoToque = 10, DanoDoToqueDificil = 100, CuraDoCoracao = 10;
    /// <summary>How much of the freeze bar a whole freeze drains, however long it lasts: 97.5, 6.5 a second over 15 s.</summary>
    public const float DrenoTemporal = 97.5f;
    public const float CargaTemporalCheia = 100f;
    /// <summary>The field of view the freeze's camera effect starts from and returns to, and the widest it reaches.</summary>
    public const float CampoDeVisaoNormal = 60f, CampoDeVisaoMaximo = 179f;
    const float TempoApagarPadrao = 4.5f;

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
    /// <summary>The health a revival gives back and a heart heals up to; the shop's upgrade raises it.</summary>
    internal int vidaMaxima = 100;
    /// <summary>Seconds a freeze holds the bots; the shop's upgrade lengthens it.</summary>
    internal float duracaoCongelamento = 15f;
    internal IRewardedAd? rewardedAd => revival.rewardedAd;
    public bool estaMorto;
    public bool IsMine;
    internal bool emExecucao;
    internal bool estaNaAgua;
    internal bool pressCorrer;
    internal bool estaNoChao;
    internal bool tempoFoiParado;
    internal bool pararTodosBots;
    internal bool tempoParadoMobile;
    bool IPersonagemLocal.segurarBots => tempoFoiParado || pararTodosBots;
    bool IPersonagemLocal.tempoParado => tempoFoiParado;
    internal bool efeitoTempoLimite;
    internal bool efeitoTempoFinalizado;
    internal bool estaNoChaoJUMP;
    internal bool palcoMeme;
    internal bool collisionNaParede;
    internal bool estaNoLimbo;
    internal bool aguaCongelada;
    /// <summary>The opening freeze waits for the first-visit tutorial to close.</summary>
    internal bool congelamentoAdiado;
    /// <summary>Seconds of play the character has been alive in this match.</summary>
    internal float tempoSobrevivido;

    internal CapsuleCollider capsula = null!;
    internal Rigidbody? corpo;

    internal readonly PreparacaoDoPersonagem preparacao;
    internal readonly MovimentoDoPersonagem movimento;
    internal readonly PosicaoSegura posicao;
    internal readonly VidaDoPersonagem vida;
    internal readonly ReviverComAnuncio revival;
    internal readonly FimDaPartida fim;
    internal readonly VolumesDoPersonagem volumes;
    internal readonly CongelamentoDoTempo congelamento;
    internal readonly EfeitoDeCameraDoCongelamento efeitoDaCamera;

    public ControladorPlayer()
    {
        preparacao = new(this);
        movimento = new(this);
        posicao = new(this);
        vida = new(this);
        revival = new(this);
        fim = new(this);
        volumes = new(this);
        congelamento = new(this);
        efeitoDaCamera = new(this);
    }

    internal static Manequim hub => Manequim.Instancia ?? throw new InvalidOperationException("a map scene needs its Manequim");

    protected override void Awake()
    {
        atributos = transform;
        capsula = GetComponent<CapsuleCollider>() ?? throw new InvalidOperationException($"'{name}' needs its capsule to move");
        corpo = GetComponent<Rigidbody>();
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
    internal bool deOutroJogador => GetComponent<NetworkIdentity>() is { isMine: false };

    internal bool ehSonic => gameObject.name == NomeSonic;

    protected override void Start() => preparacao.Preparar();

    // The local character's body never sleeps: asleep, it misses a bot that walks into it between two frames of a slow
    // machine (a bot's body is moved by its transform), and a player who stood still through a freeze became untouchable.
    protected override void FixedUpdate()
    {
        if (!deOutroJogador) corpo?.WakeUp();
    }

    protected override void Update()
    {
        if (deOutroJogador || hub.escolherMemeGaleria is { activeSelf: true }) return;
        posicao.AmostrarPosicaoSegura();
        if (!estaMorto)
        {
            vida.ContarTempoVivo();
            movimento.Mover();
        }
        vida.VerificarMorte();
        congelamento.RelogiosECongelamento();
        posicao.VerificarLimbo();
        if (palcoMeme && Input.keyboardAttached && Input.GetKeyDown(KeyCode.M)) buscarListaDeMemes();
        TeclaDoPrint.Verificar();
    }

    // ---- movement ---------------------------------------------------------------------------------------

    public void velocidadeCorrerPlayer() => movimento.velocidadeCorrerPlayer();

    public void velocidadeAndarPlayer() => movimento.velocidadeAndarPlayer();

    public void apertarCorrer() => movimento.apertarCorrer();

    public void trocarCameraMobile() => AlternarPosicaoCamera();

    /// <summary>Third person (3) becomes first person (1); anything else becomes third person.</summary>
    internal static void AlternarPosicaoCamera() =>
        PlayerPrefs.SetInt(Chaves.posicaoCamera, PlayerPrefs.GetInt(Chaves.posicaoCamera, 0) == 3 ? 1 : 3);

    public bool statusEstaNoChaoJUMP() => estaNoChaoJUMP;

    protected override void OnCollisionEnter(Collision collision) => posicao.ContatoComecou();

    protected override void OnCollisionStay(Collision collision) => posicao.Tocando(collision.gameObject);

    protected override void OnCollisionExit(Collision collision) => posicao.ContatoAcabou();

    // ---- health, death, revival, end of the match ------------------------------------------------------

    public void ligarBOT() => vida.ligarBOT();

    public void desligarSangue() => vida.desligarSangue();

    public void guardarTempoSobrevivido() => vida.guardarTempoSobrevivido();

    public void carregarAnuncioPremiado() => revival.carregarAnuncioPremiado();

    public void reviverPlayer() => revival.reviverPlayer();

    public void HandleUserEarnedReward(object? sender, EventArgs args) => revival.HandleUserEarnedReward(sender, args);

    public void curarPlayer() => revival.curarPlayer();

    public void rehabilitarControles() => revival.rehabilitarControles();

    public void fimDeJogo() => fim.fimDeJogo();

    public void morte() => fim.morte();

    /// <summary>Animation event of the damage clip.</summary>
    public void SomDano() => somDano?.Play();

    /// <summary>Animation event of the death clip.</summary>
    public void SomMorte() => somMorte?.Play();

    // ---- pickups, hazards and triggers -----------------------------------------------------------------

    protected override void OnTriggerEnter(Collider other)
    {
        if (!deOutroJogador) volumes.Entrou(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!deOutroJogador) volumes.Saiu(other);
    }

    public void tirarDaAgua() => posicao.tirarDaAgua();

    public void salvarUltimaPosicao() => posicao.salvarUltimaPosicao();

    /// <summary>Clears both message panels after <see cref="tempoApagarMensagem"/> seconds; then the wait is the usual one again.</summary>
    public void apagarMensagem() => Invoke(tempoApagarMensagem, () =>
    {
        hub.limparMsgUsuario();
        tempoApagarMensagem = TempoApagarPadrao;
    });

    public void buscarListaDeMemes() => VolumesDoPersonagem.buscarListaDeMemes();

    // ---- time freeze -----------------------------------------------------------------------------------

    public void pararTempoMobile() => tempoParadoMobile = true;

    public bool tempoParadoStatico() => tempoFoiParado;

    public bool pararTodosBotsStatico() => pararTodosBots;

    public void tutorialFechado() => congelamento.tutorialFechado();

    public void efeitoCamPararTempo() => efeitoDaCamera.Quadro();

    public void despausarBots() => congelamento.despausarBots();
}
