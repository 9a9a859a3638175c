using System.Globalization;
using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Online;
using FugaMeme.Game.Settings;
using FugaMeme.Services.Ads;
using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Player;

/// <summary>
/// The behaviour of every playable character: its sounds and name tag, the in-play buttons it answers, movement
/// from the on-screen joystick with the camera's heading, walls, running, the ground contacts that allow a jump,
/// the camera placement switch and the screenshot key. Only the character the local player owns acts. It also
/// keeps the character alive or not (a bot's touch, death, the revival through a rewarded advert, the end of the
/// match), answers the map's trigger volumes (pickups, water, stone heads, teleporters, the meme stage), puts the
/// character back from the water and the void, and runs the time freeze that holds the bots.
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
    static Color Dourado => UIControls.primaryColor;

    public const string TagBot = "corpoPNG", TagCoracao = "corpoCoracao", TagMoeda = "corpoMoeda", TagRelogio = "Relogio";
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
    const float EsperaBots = 2f, EsperaSangue = 1f, EsperaMorte = 4.5f;
    /// <summary>How much of the freeze bar a whole freeze drains, however long it lasts: 97.5, 6.5 a second over 15 s.</summary>
    public const float DrenoTemporal = 97.5f;
    public const float CargaTemporalCheia = 100f;
    const float EsperaTirarDaAgua = 0.5f, EsperaNovaAmostra = 5f;
    const float TempoApagarPadrao = 4.5f, TempoApagarTempoInicial = 10f;
    /// <summary>The field of view the freeze's camera effect starts from and returns to, and the widest it reaches.</summary>
    public const float CampoDeVisaoNormal = 60f, CampoDeVisaoMaximo = 179f;
    /// <summary>The frost's strength at rest and at the widest view.</summary>
    const float GeadaMinima = 0.6f, GeadaMaxima = 1f;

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
    internal IRewardedAd? rewardedAd => _portaoReviver?.rewardedAd;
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
    /// <summary>The opening freeze waits for the first-visit tutorial to close.</summary>
    internal bool congelamentoAdiado;
    /// <summary>Seconds of play the character has been alive in this match.</summary>
    internal float tempoSobrevivido;

    static Manequim hub => Manequim.Instancia ?? throw new InvalidOperationException("a map scene needs its Manequim");

    CapsuleCollider _capsula = null!;
    Rigidbody? _corpo;
    /// <summary>The revival's rewarded advert: no interstitials, heals on the reward, nothing on closing.</summary>
    PortaoDeAnuncio? _portaoReviver;
    /// <summary>Bots' bodies the character is inside now.</summary>
    int _botsEmContato;
    /// <summary>Freezes begun so far; only the last one's timed end ends the freeze.</summary>
    int _congelamentos;

    protected override void Awake()
    {
        atributos = transform;
        _capsula = GetComponent<CapsuleCollider>() ?? throw new InvalidOperationException($"'{name}' needs its capsule to move");
        _corpo = GetComponent<Rigidbody>();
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
        // The shop's upgrades as bought when the match starts.
        vidaMaxima = vidaPlayer = Melhorias.vidaMaxima;
        velocidadeCorrida = Melhorias.velocidadeCorrida;
        duracaoCongelamento = Melhorias.duracaoCongelamento;

        var h = hub;
        h.btnCorrer.onClick.AddListener(apertarCorrer);
        h.btnPararTempoMobile?.onClick.AddListener(pararTempoMobile);
        h.btnRFimDeJogo?.onClick.AddListener(fimDeJogo);
        h.btnRReviver?.onClick.AddListener(reviverPlayer);
        h.btnTrocarCamera?.onClick.AddListener(trocarCameraMobile);
        h.btnTrocarMeme?.onClick.AddListener(buscarListaDeMemes);

        if (h.viewQtdBots != null)
        {
            if (h.viewQtdBots.text == "0") h.viewQtdBots.text = qtdBots.ToString(CultureInfo.InvariantCulture);
            int inicial = PlayerPrefs.GetInt(Chaves.qtdBotsInicial);
            if (inicial != 1) qtdBots = inicial;
        }
        PlayerPrefs.SetInt(Chaves.quantidadeMoedas, moedaPlayer);
        PlayerPrefs.SetInt(Chaves.qtdBotsJogando, qtdBots);
        guardarTempoSobrevivido();

        anim = GetComponent<Animator>();

        h.sangueNaTela?.SetActive(false);
        h.healthBar?.SetMaxHealth(vidaPlayer);
        h.tempBar?.SetMaxTemp(vidaTemporal);
        BotoesDoTempo(false);

        AdNetwork.current.Initialize();
        carregarAnuncioPremiado();

        // A first-visit tutorial holds the cursor: the match begins, and its opening freeze starts, when it closes.
        if (PlayerPrefs.GetString(Chaves.MapaAtual) != "Galeria_Memes")
        {
            if (Cursor.lockState == CursorLockMode.Confined) congelamentoAdiado = true;
            else CongelamentoInicial();
        }
        PlayerPrefs.SetInt(Chaves.MenuPricipal, 0);
    }

    // The local character's body never sleeps: asleep, it misses a bot that walks into it between two frames of a slow
    // machine (a bot's body is moved by its transform), and a player who stood still through a freeze became untouchable.
    protected override void FixedUpdate()
    {
        if (!deOutroJogador) _corpo?.WakeUp();
    }

    protected override void Update()
    {
        if (deOutroJogador || hub.escolherMemeGaleria is { activeSelf: true }) return;
        AmostrarPosicaoSegura();
        if (!estaMorto)
        {
            // Game time: the pause, the tutorial and the revival panel stop it.
            tempoSobrevivido += Time.deltaTime;
            Mover();
        }
        VerificarMorte();
        RelogiosECongelamento();
        VerificarLimbo();
        if (palcoMeme && Input.keyboardAttached && Input.GetKeyDown(KeyCode.M)) buscarListaDeMemes();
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
        // Trigger volumes are never walls: the character must be able to walk into a teleporter or the water.
        if (!Physics.Raycast(transform.position + Vector3.UnitY * 0.5f, frente, out var hit, alcance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            || TagsLivres.Contains(hit.collider.tag))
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
        bool correndo = pressCorrer || teclaCorrer;
        anim?.SetBool("run", correndo);
        if (correndo) velocidadeCorrerPlayer();
        else velocidadeAndarPlayer();
    }

    /// <summary>Shift held runs, beside the run button's latch.</summary>
    static bool teclaCorrer => Input.keyboardAttached && (Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift));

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
        // Frozen water stays solid under the character until it touches anything else outside a freeze.
        if (!ehSonic && collision.gameObject.name != Manequim.NomeAgua && !tempoFoiParado) aguaCongelada = false;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        estaNoChaoJUMP = false;
        estaNoChao = false;
    }

    bool ehSonic => gameObject.name == NomeSonic;

    // ---- health, damage, death and revival -------------------------------------------------------------

    /// <summary>
    /// A bot's touch: the bots stand still for 2 s, the health drops, the blood shows for 1 s. It counts only while
    /// time runs and the bots are not held: the hold is the character's moment to get away, so a crowd arriving
    /// together costs one touch, not one each.
    /// </summary>
    void dano()
    {
        pararTodosBots = true;
        vidaPlayer -= PlayerPrefs.GetInt(Chaves.dificuldadeDoJogo) == 2 ? DanoDoToqueDificil : DanoDoToque;
        // Against a wall the damage animation would not show: the sound says it instead.
        if (collisionNaParede) somDano?.Play();
        else anim?.SetBool("dano", true);
        hub.sangueNaTela?.SetActive(true);
        ligarBOT();
        desligarSangue();
        hub.healthBar?.SetHealth(vidaPlayer);
    }

    /// <summary>After 2 s the bots move again, unless the character died meanwhile.</summary>
    public void ligarBOT() => Invoke(EsperaBots, () =>
    {
        pararTodosBots = estaMorto;
        ToqueQueFicou();
    });

    /// <summary>
    /// A bot still on the character when the bots move again (the hold or a freeze is over) touches it anew: the
    /// bots rush faster than the character runs, so staying in a crowd would otherwise cost nothing ever again.
    /// </summary>
    void ToqueQueFicou()
    {
        if (_botsEmContato > 0 && !estaMorto && !tempoFoiParado && !pararTodosBots) dano();
    }

    public void desligarSangue() => Invoke(EsperaSangue, () =>
    {
        hub.sangueNaTela?.SetActive(false);
        anim?.SetBool("dano", false);
        velocidadePLayer = 0f;
    });

    /// <summary>At zero health: offline the whole scene stops under the revival panel; online the match ends.</summary>
    void VerificarMorte()
    {
        if (vidaPlayer > 0 || estaMorto) return;
        estaMorto = true;
        guardarTempoSobrevivido();
        if (MenuController.MODO_ONLINE())
        {
            fimDeJogo();
            return;
        }
        Cursor.lockState = CursorLockMode.Confined;
        hub.painelReviver?.SetActive(true);
        Time.timeScale = 0f;
        hub.desativarItensJogando();
    }

    /// <summary>Stores how long the character has survived, for the end-of-match screen; a revival goes on counting.</summary>
    public void guardarTempoSobrevivido() => PlayerPrefs.SetFloat(Chaves.tempoSobrevivido, tempoSobrevivido);

    /// <summary>A fresh rewarded advert for the revival in place of the last one.</summary>
    public void carregarAnuncioPremiado()
    {
        if (_portaoReviver != null)
        {
            _portaoReviver.CarregarPremiado();
            return;
        }
        var portao = gameObject.AddComponent<PortaoDeAnuncio>();
        portao.mensagemSemConexao = MensagemSemConexao;
        portao.mensagemParaUsuario = m =>
        {
            if (m.Length == 0) hub.limparMsgUsuario();
            else hub.mensagemParaUsuario(true, m);
        };
        // No automatic retry: a new load starts and the player is asked to try again.
        portao.semAnuncio = () =>
        {
            carregarAnuncioPremiado();
            hub.mensagemParaUsuario(true, MensagemBuscandoAnuncio);
        };
        // The match stands still under the panel, so the revival comes with the reward, at once.
        portao.aposRecompensa = () => HandleUserEarnedReward(portao, EventArgs.Empty);
        portao.atrasoRecompensa = 0f;
        _portaoReviver = portao;
        portao.Carregar(UnidadesDeAnuncio.Reviver);
    }

    /// <summary>The revive button: the rewarded advert when one is loaded; closing it unwatched leaves the panel open.</summary>
    public void reviverPlayer() => _portaoReviver?.Passar();

    /// <summary>The reward: the character lives again, and the next death may be revived too.</summary>
    public void HandleUserEarnedReward(object? sender, EventArgs args)
    {
        curarPlayer();
        carregarAnuncioPremiado();
    }

    /// <summary>Back to full health, play resumes, and time freezes for the bots as a clock would freeze it.</summary>
    public void curarPlayer()
    {
        hub.painelReviver?.SetActive(false);
        Cursor.lockState = CursorLockMode.None;
        Time.timeScale = 1f;
        anim?.SetBool("walk", true);
        vidaPlayer = vidaMaxima;
        hub.healthBar?.SetHealth(vidaMaxima);
        estaMorto = false;
        // Held clocks keep their buttons, though a press waits for this freeze to end.
        PararTempo(qtdRelogios > 0);
        rehabilitarControles();
    }

    public void rehabilitarControles()
    {
        if (!estaMorto) hub.ativarItensJogando();
    }

    /// <summary>The end of the match: the bots stop for good, the death animation plays, the map is left 4.5 s later.</summary>
    public void fimDeJogo()
    {
        var h = hub;
        h.limparMsgUsuario();
        h.painelReviver?.SetActive(false);
        Cursor.lockState = CursorLockMode.None;
        Time.timeScale = 1f;
        h.esconderBanner();
        pararTodosBots = true;
        h.sangueNaTela?.SetActive(false);
        anim?.SetBool("morte", true);
        velocidadePLayer = 0f;
        morte();
    }

    /// <summary>4.5 s later: offline the end-of-match scene; online back to the menu, with no automatic reconnection.</summary>
    public void morte() => Invoke(EsperaMorte, () =>
    {
        string cena = CenaFimDeJogo;
        if (MenuController.MODO_ONLINE())
        {
            // Writing the result to the database and leaving the room belong to the multiplayer service.
            PlayerPrefs.SetInt(Chaves.BtnFimDeJogo, 1);
            Cursor.lockState = CursorLockMode.Confined;
            cena = "Menu";
        }
        if (CarregadorDeCena.Instance is { } carregador) carregador.CarregarCenaAsync(cena, false);
        else Debug.LogError($"No scene loader to load \"{cena}\".");
    });

    // ---- pickups, hazards and triggers -----------------------------------------------------------------

    protected override void OnTriggerEnter(Collider other)
    {
        if (deOutroJogador || other.gameObject.name == NomeCampoVisao) return;
        var h = hub;
        var alvo = other.gameObject;

        if (alvo.CompareTag(TagCoracao))
        {
            if (vidaPlayer <= vidaMaxima - 1) vidaPlayer += CuraDoCoracao;
            coletarMoeda?.Play();
            ParaUmPontoDeSpawn(alvo.transform);
            h.healthBar?.SetHealth(vidaPlayer);
        }
        if (alvo.CompareTag(TagMoeda)) ColetarMoeda(alvo.transform);
        if (alvo.CompareTag(TagRelogio))
        {
            coletarMoeda?.Play();
            qtdRelogios++;
            h.barraTemporal?.SetActive(true);
            if (h.tvContRelogios != null) h.tvContRelogios.text = Formatos.Numero(qtdRelogios);
            ParaUmPontoDeSpawn(alvo.transform);
            // During a freeze the buttons wait for its end.
            if (!tempoFoiParado) BotoesDoTempo(true);
        }
        if (alvo.CompareTag(TagBot))
        {
            _botsEmContato++;
            if (!tempoFoiParado && !pararTodosBots) dano();
        }
        if (alvo.CompareTag(TagAgua))
        {
            h.mensagemParaUsuario(false, MensagemAgua);
            estaNaAgua = true;
            tirarDaAgua();
            apagarMensagem();
        }
        if (EhCabecaDePedra(alvo.name))
        {
            h.liberarPersonagem?.alvo(alvo.name);
            Destroy(alvo);
        }
        if (alvo.CompareTag(TagTeleBackrooms) && PlayerPrefs.GetString(Chaves.MapaAtual) == "Backrooms") ParaUmPontoDeSpawn(h.tfPlayer ?? transform);
        if (alvo.name == NomePalco)
        {
            if (h.btnsTrocarMeme.Length > 1)
            {
                h.btnsTrocarMeme[0].SetActive(true);
                h.btnsTrocarMeme[1].SetActive(false);
            }
            h.mensagemParaUsuario(false, MensagemPalco);
            palcoMeme = true;
            apagarMensagem();
        }
        if (h.carregarQuadros is { } quadros && h.destinationTeleGaleria.Length > 1 && alvo.name is NomeTeleGaleria1 or NomeTeleGaleria2)
        {
            Teleportar(h.destinationTeleGaleria[alvo.name == NomeTeleGaleria1 ? 0 : 1].position);
            quadros.preencherQuadros();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (deOutroJogador) return;
        if (other.CompareTag(TagBot)) _botsEmContato = Math.Max(0, _botsEmContato - 1);
        if (other.gameObject.name != NomePalco) return;
        var h = hub;
        foreach (var botao in h.btnsTrocarMeme) botao.SetActive(false);
        h.mensagemParaUsuario(false, "");
        palcoMeme = false;
        h.escolherMemeGaleria?.SetActive(false);
        Cursor.lockState = CursorLockMode.None;
    }

    /// <summary>One coin more, stored at once; the coin moves on and, in the maps that grow, brings one more bot.</summary>
    void ColetarMoeda(Transform moeda)
    {
        var h = hub;
        coletarMoeda?.Play();
        moedaPlayer++;
        if (h.viewQtdMoedas != null) h.viewQtdMoedas.text = Formatos.Numero(moedaPlayer);
        PlayerPrefs.SetInt(Chaves.quantidadeMoedas, moedaPlayer);
        ParaUmPontoDeSpawn(moeda);

        string mapa = PlayerPrefs.GetString(Chaves.MapaAtual);
        if (h.gerarRandom is { } gr && ((mapa == "Backrooms" && !MenuController.MODO_ONLINE()) || mapa is "Industrial" or "Solos_Inundados"))
        {
            qualLocalCriar = gr.qualLocalCriar();
            gr.GerarNovoBOT(gr.x(qualLocalCriar), gr.y(qualLocalCriar), gr.z(qualLocalCriar));
        }
        // The count grows in every map, also where no bot comes.
        qtdBots++;
        if (h.viewQtdBots != null) h.viewQtdBots.text = Formatos.Numero(qtdBots);
        PlayerPrefs.SetInt(Chaves.qtdBotsJogando, qtdBots);
    }

    /// <summary>Whether a stone head still in the scene carries <paramref name="nome"/> in its name.</summary>
    bool EhCabecaDePedra(string nome)
    {
        foreach (var cabeca in hub.cabecasDePedras)
            if (cabeca != null && !cabeca.IsDestroyed && cabeca.name.Contains(nome, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Moves <paramref name="objeto"/> to a spawn point the spawner draws; the character lands there at rest.</summary>
    void ParaUmPontoDeSpawn(Transform objeto)
    {
        if (hub.gerarRandom is not { } gr) return;
        qualLocalCriar = gr.qualLocalCriar();
        var ponto = new Vector3(gr.x(qualLocalCriar), gr.y(qualLocalCriar), gr.z(qualLocalCriar));
        if (objeto == transform) Teleportar(ponto);
        else objeto.position = ponto;
    }

    /// <summary>Puts the character at <paramref name="ponto"/> without the speed of its fall, which would carry it through the floor.</summary>
    void Teleportar(Vector3 ponto)
    {
        transform.position = ponto;
        if (_corpo != null) _corpo.velocity = Vector3.Zero;
    }

    /// <summary>Keeps where the character touched something outside water, at most once every 5 s.</summary>
    void AmostrarPosicaoSegura()
    {
        if (estaNaAgua || emExecucao || !estaNoChao || aguaCongelada) return;
        ultimaPosicao = transform.position;
        emExecucao = true;
        salvarUltimaPosicao();
    }

    public void salvarUltimaPosicao() => Invoke(EsperaNovaAmostra, () => emExecucao = false);

    /// <summary>Half a second after entering water the character is back where it last stood safely.</summary>
    public void tirarDaAgua() => Invoke(EsperaTirarDaAgua, () =>
    {
        Teleportar(ultimaPosicao);
        estaNaAgua = false;
        if (!ehSonic) aguaCongelada = false;
    });

    /// <summary>5 s without any contact: the character is falling for good and is put on a spawn point, once until it touches something.</summary>
    void VerificarLimbo()
    {
        if (Time.time <= ultimoTempoEmTerra + tempoEsperarLimbo || estaNoLimbo) return;
        hub.mensagemParaUsuario(false, MensagemLimbo);
        estaNoLimbo = true;
        ParaUmPontoDeSpawn(hub.tfPlayer ?? transform);
        apagarMensagem();
    }

    /// <summary>Clears both message panels after <see cref="tempoApagarMensagem"/> seconds; then the wait is the usual one again.</summary>
    public void apagarMensagem() => Invoke(tempoApagarMensagem, () =>
    {
        hub.limparMsgUsuario();
        tempoApagarMensagem = TempoApagarPadrao;
    });

    /// <summary>The change-meme button and the key M on the stage: opens or closes the gallery's meme chooser.</summary>
    public void buscarListaDeMemes()
    {
        if (hub.escolherMemeGaleria is not { } escolher) return;
        escolher.SetActive(!escolher.activeSelf);
        Cursor.lockState = escolher.activeSelf ? CursorLockMode.Confined : CursorLockMode.None;
    }

    // ---- time freeze -----------------------------------------------------------------------------------

    public void pararTempoMobile() => tempoParadoMobile = true;

    public bool tempoParadoStatico() => tempoFoiParado;

    public bool pararTodosBotsStatico() => pararTodosBots;

    /// <summary>The first-visit tutorial closed: the match begins now, so the opening freeze it held back starts now.</summary>
    public void tutorialFechado()
    {
        if (!congelamentoAdiado) return;
        congelamentoAdiado = false;
        CongelamentoInicial();
    }

    /// <summary>The match opens frozen, so the player can get away from the bots; it spends no clock.</summary>
    void CongelamentoInicial()
    {
        tempoApagarMensagem = TempoApagarTempoInicial;
        PararTempo(false);
        hub.mensagemParaUsuario(false, MensagemTempoInicial);
        apagarMensagem();
    }

    /// <summary>Freezes time for the bots for <see cref="duracaoCongelamento"/> seconds; <paramref name="mostrarBotoes"/> leaves the freeze buttons on screen.</summary>
    void PararTempo(bool mostrarBotoes)
    {
        _congelamentos++;
        parandoTempo?.Play();
        tempoFoiParado = true;
        hub.cicloDiaNoite?.oMundoParado();
        if (hub.geadaNaTela is { } geada)
        {
            geada.color = geada.color.WithAlpha(GeadaMinima);
            geada.gameObject.SetActive(true);
        }
        BotoesDoTempo(mostrarBotoes);
        despausarBots();
    }

    /// <summary>With clocks held, the freeze bar drains while frozen, and a press of G or the button spends one on a freeze.</summary>
    void RelogiosECongelamento()
    {
        if (qtdRelogios > 0)
        {
            if (tempoFoiParado)
            {
                vidaTemporal -= DrenoTemporal / duracaoCongelamento * Time.deltaTime;
                hub.tempBar?.SetTemp(vidaTemporal);
                efeitoCamPararTempo();
            }
            // Under the revival panel the character cannot spend a clock: the revival freezes time itself.
            else if (!estaMorto && ((Input.keyboardAttached && Input.GetKeyDown(KeyCode.G)) || tempoParadoMobile))
            {
                aguaCongelada = hub.congelarAgua(true);
                PararTempo(false);
            }
        }
        else if (tempoFoiParado) efeitoCamPararTempo();
    }

    /// <summary>
    /// The camera's jolt at a freeze: the view widens at 100° a second to 179° while it rolls, then narrows back to
    /// 60° holding the last roll, and stays still until the freeze ends; the frost on the screen follows the width.
    /// </summary>
    public void efeitoCamPararTempo()
    {
        if (efeitoTempoFinalizado) return;
        var camera = hub.cameraPlayer;
        float x = Time.deltaTime * 100f;
        if (!efeitoTempoLimite)
        {
            camera.transform.localRotation = MathUtil.Euler(0f, 0f, camera.fieldOfView * 2.7f - 120f);
            camera.fieldOfView += x;
        }
        if (camera.fieldOfView >= CampoDeVisaoMaximo || efeitoTempoLimite)
        {
            efeitoTempoLimite = true;
            camera.fieldOfView -= x;
            if (camera.fieldOfView <= CampoDeVisaoNormal)
            {
                efeitoTempoFinalizado = true;
                camera.fieldOfView = CampoDeVisaoNormal;
                camera.transform.localRotation = Quaternion.Identity;
            }
        }
        if (hub.geadaNaTela is { } geada)
        {
            float largura = Mathf.InverseLerp(CampoDeVisaoNormal, CampoDeVisaoMaximo, camera.fieldOfView);
            geada.color = geada.color.WithAlpha(Mathf.Lerp(GeadaMinima, GeadaMaxima, largura));
        }
    }

    /// <summary>
    /// <see cref="duracaoCongelamento"/> seconds after a freeze began: time runs again, and a held clock is used up by it, however it began. A freeze begun
    /// while another ran (a revival, a second opening) lasts its own full time: the earlier timed end, which nothing
    /// cancels, finds a later freeze and leaves the ending to that one's.
    /// </summary>
    public void despausarBots()
    {
        int congelamento = _congelamentos;
        Invoke(duracaoCongelamento, () =>
        {
            if (congelamento == _congelamentos) DescongelarTempo();
        });
    }

    void DescongelarTempo()
    {
        var h = hub;
        voltandoTempo?.Play();
        if (qtdRelogios > 0) qtdRelogios--;
        h.barraTemporal?.SetActive(qtdRelogios > 0);
        if (h.tvContRelogios != null) h.tvContRelogios.text = Formatos.Numero(qtdRelogios);
        vidaTemporal = CargaTemporalCheia;
        h.tempBar?.SetTemp(CargaTemporalCheia);
        tempoFoiParado = false;
        tempoParadoMobile = false;
        BotoesDoTempo(qtdRelogios > 0);
        h.cicloDiaNoite?.carregarCeuAtual();
        h.geadaNaTela?.gameObject.SetActive(false);
        h.cameraPlayer.fieldOfView = CampoDeVisaoNormal;
        efeitoTempoLimite = false;
        efeitoTempoFinalizado = false;
        if (!ehSonic) h.congelarAgua(false);
        ToqueQueFicou();
    }

    /// <summary>Shows or hides both freeze buttons, the touch one and its keyboard counterpart.</summary>
    void BotoesDoTempo(bool mostrar)
    {
        hub.btnViewParaTempoMobile?.SetActive(mostrar);
        hub.btnViewParaTempo?.SetActive(mostrar);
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
