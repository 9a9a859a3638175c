using System.Globalization;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Online;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// A nextbot: dresses itself with a meme's picture and sound, takes its speed from the difficulty and hunts the
/// local character over the navigation surface, straight at it (difficulty 1 and 2) or wandering between the map's
/// spawn points until it sees it (difficulty 0). Close by it rushes; while time is frozen or the bots are held it
/// stands still and silent. The bot placed in the scene creates the other bots of the starting count.
/// <para>Its steady frame does no allocation and no component lookup: the character's controller is looked up once
/// per character, and a new destination is planned at most every <see cref="updateInterval"/> seconds, only when
/// the target moved well away from the last destination (see <see cref="Destino"/>).</para>
/// </summary>
public sealed class ArtificialInteligence : Behaviour
{
    public const string TagPlayer = "Player";
    /// <summary>Within this distance the bot leaves its path and rushes at the character.</summary>
    public const float DistanciaInvestida = 3f;
    public const float VelocidadeInvestida = 20f;
    const float AlturaDoOlhar = 1.5f;
    const float AlcanceDaVisao = 500f;
    const float ChegadaDoPasseio = 0.5f;
    const float PeriodoJogadorProximo = 0.5f;
    /// <summary>How far, relative to its distance from the bot, the target may move before the bot plans again.</summary>
    const float FracaoDaDistancia = 0.1f;

    public GameObject[] jogadores = [];
    public int indexPlayerProximo;
    public int currentWaypoint;
    public NavMeshAgent agent = null!;
    public Transform VisãoLocal = null!;
    public LayerMask Layoso = Physics.DefaultRaycastLayers;
    public AudioSource mediaPlayer = null!;
    public GameObject objPNGMeme = null!;
    /// <summary>The body volume whose touch hurts ("corpoPNG"), paired with the local character's collider only.</summary>
    public Collider? corpo;
    public int qualLocalCriar;
    public int qtdBots = 1;
    public int qtdBotsInicio;
    public int speedInimigo = 8;
    /// <summary>The loud, distorted output the sound takes when "AudioEstourado" is 1.</summary>
    public AudioMixerGroup? saidaEstourada;
    public float updateInterval = 0.2f;
    public float timeSinceLastUpdate;
    public int memeSelecionado;
    public int dificuldadeDoJogo;
    public readonly List<int> numerosSorteados = new();
    public float idleCheckInterval = 1f;
    public float timeSinceLastCheck;

    Transform? _tfJogador;
    IPersonagemLocal? _alvo;
    Vector3 _ultimoDestino;
    bool _temDestino;
    float _tempoDoDestino = float.NegativeInfinity;
    float _celula = 0.5f;
    // The scene keeps the mode it was loaded in.
    bool _online;

    static GerarRandom? gerarRandom => PaiDoInimigo.Instancia?.gerarRandom;

    protected override void Start()
    {
        if (NavMesh.active is { } malha) _celula = malha.settings.cellSize;
        dificuldadeDoJogo = PlayerPrefs.GetInt(Chaves.dificuldadeDoJogo);
        _online = ModoDeJogo.MODO_ONLINE();
        if (!_online)
        {
            criarBot(MemeEscolhido());
            return;
        }
        jogadores = GameObject.FindGameObjectsWithTag(TagPlayer);
        InvokeRepeating(ChecarJogadorMaisProximo, 0f, PeriodoJogadorProximo);
        // The owner's choice reaches every copy through the multiplayer service's remote call "MemeSelecionadoPublico";
        // a copy of another player's bot first takes the meme its creator left with it.
        if (GetComponent<NetworkIdentity>() is { isMine: false } && mediaPlayer.clip == null)
        {
            memeSelecionado = GetComponent<VariaveisBOT>()?.memeSelecionado ?? 0;
            criarBot(memeSelecionado);
            gameObject.SetActive(false);
            gameObject.SetActive(true);
        }
    }

    int MemeEscolhido() => PlayerPrefs.GetInt(Chaves.MemesAleatorios) == 1
        ? ObterNumeroAleatorioNaoRepetido(0, TodosMemes.Instance?.quantidadeMemes() ?? 0)
        : PlayerPrefs.GetInt(Chaves.MemeSelecionado);

    protected override void Update()
    {
        var jogador = PaiDoInimigo.Instancia?.jogadorLocal();
        if (jogador == null || jogador.IsDestroyed) return;
        if (jogador != _tfJogador)
        {
            _tfJogador = jogador;
            _alvo = jogador.GetComponent<IPersonagemLocal>();
            PareaCorpo(jogador.GetComponent<Collider>());
        }
        // Where the agent stands is where it put the transform; read so, the moved transform's matrix is not rebuilt.
        var ate = jogador.position - (agent.isOnNavMesh ? agent.nextPosition : transform.position);
        float d = ate.Length();
        if (_alvo is { segurarBots: true })
        {
            if (mediaPlayer.isPlaying) mediaPlayer.Pause();
            if (agent.speed != 0f) agent.speed = 0f;
            return;
        }
        if (agent.speed != speedInimigo) agent.speed = speedInimigo;

        if (d <= DistanciaInvestida)
        {
            var direcao = d <= 0.00001f ? Vector3.Zero : ate / d;
            // The rush is the only motion: a path kept would also carry the bot on, at its own speed, this frame.
            if (agent.hasPath) agent.ResetPath();
            agent.Move(direcao * VelocidadeInvestida * Time.deltaTime);
            _temDestino = false; // off its path now: the next aim plans afresh
            return;
        }
        if (dificuldadeDoJogo != 0) BOTDiretoAoPonto();
        else BOTAndarAleatorioNoMapa();
        if (!mediaPlayer.isPlaying) mediaPlayer.Play();
    }

    /// <summary>
    /// Only the local character reacts to a bot's touch, so the body meets nothing else: a crowd of bodies moving
    /// about, or piled on the character, then weighs nothing on the physics step. It is off until there is a character.
    /// </summary>
    void PareaCorpo(Collider? doJogador)
    {
        if (corpo == null) return;
        corpo.pairedWith = doJogador;
        corpo.enabled = doJogador != null;
    }

    /// <summary>Dresses the bot with meme <paramref name="MemeSelecionado"/>, creates the starting bots (scene bot only) and sets the speed.</summary>
    public void criarBot(int MemeSelecionado)
    {
        if (dificuldadeDoJogo == 0 && gerarRandom is { } gr)
        {
            currentWaypoint = gr.qualLocalCriar();
            IrAoPonto(gr.Ponto(currentWaypoint));
        }

        var memes = TodosMemes.Instance;
        // A position outside the catalogue (none chosen yet, or no memes) leaves the bot undressed but playing.
        bool valido = memes != null && MemeSelecionado >= 0 && MemeSelecionado < memes.quantidadeMemes();
        if (valido)
        {
            objPNGMeme.GetComponent<Renderer>()!.material = MaterialMeme.Criar(memes!.obterFotoMeme(MemeSelecionado));
            mediaPlayer.clip = memes.obterAudioMeme(MemeSelecionado);
        }
        mediaPlayer.outputAudioMixerGroup = PlayerPrefs.GetInt(Chaves.AudioEstourado) == 1 ? saidaEstourada : null;

        if (PaiDoInimigo.Instancia is { } pai && memes != null)
        {
            bool aleatorios = PlayerPrefs.GetInt(Chaves.MemesAleatorios) == 1;
            if (pai.memePreview != null && (aleatorios || valido))
                pai.memePreview.sprite = aleatorios ? memes.memeAleatorioSprite : memes.obterFotoPreviewMeme(MemeSelecionado);
            if (pai.viewNomeMeme != null && (aleatorios || valido))
                pai.viewNomeMeme.text = aleatorios ? Chaves.NomeMemesAleatorios : memes.obterNomeMeme(MemeSelecionado);
        }

        qtdBotsInicio = PlayerPrefs.GetInt(Chaves.qtdBotsInicial);
        if (!gameObject.name.Contains("Clone", StringComparison.Ordinal) && qtdBotsInicio > 1) gerarMaisBots(qtdBotsInicio);

        speedInimigo = dificuldadeDoJogo switch { 0 => 9, 1 => 10, _ => 50 };
    }

    /// <summary>Creates <paramref name="quantidade"/> − 1 bots at random spawn points, all in this frame.</summary>
    public void gerarMaisBots(int quantidade)
    {
        var gr = gerarRandom;
        if (gr == null) return;
        for (int i = 0; i < quantidade - 1; i++)
        {
            qualLocalCriar = gr.qualLocalCriar();
            gr.GerarNovoBOT(gr.x(qualLocalCriar), gr.y(qualLocalCriar), gr.z(qualLocalCriar));
            qtdBots++;
            if (PaiDoInimigo.Instancia?.viewQtdBots is { } label) label.text = qtdBots.ToString(CultureInfo.InvariantCulture);
            PlayerPrefs.SetInt(Chaves.qtdBotsJogando, qtdBots);
        }
    }

    /// <summary>Chase: re-aims at the character at most every <see cref="updateInterval"/> seconds.</summary>
    public void BOTDiretoAoPonto()
    {
        timeSinceLastUpdate += Time.deltaTime;
        if (timeSinceLastUpdate < updateInterval) return;
        if (_online)
        {
            if (indexPlayerProximo < jogadores.Length && jogadores[indexPlayerProximo] is { IsDestroyed: false } alvo)
                Destino(alvo.transform.position);
            else jogadores = GameObject.FindGameObjectsWithTag(TagPlayer);
        }
        else Destino(_tfJogador!.position);
        timeSinceLastUpdate = 0f;
    }

    /// <summary>Wander: heads for the character once the sight ray meets it, else goes from spawn point to spawn point.</summary>
    public void BOTAndarAleatorioNoMapa()
    {
        var p = _tfJogador!.position;
        var olhar = new Vector3(p.X, p.Y + AlturaDoOlhar, p.Z);
        VisãoLocal.LookAt(olhar);
        if (!Physics.Raycast(VisãoLocal.position, VisãoLocal.forward, out var hit, AlcanceDaVisao, Layoso, QueryTriggerInteraction.Ignore)) return;
        if (hit.collider.CompareTag(TagPlayer))
        {
            if (Time.time - _tempoDoDestino >= updateInterval) Destino(olhar);
            return;
        }
        verificarPosicaoAtual();
        trocarRota();
    }

    public void verificarPosicaoAtual()
    {
        if (agent.remainingDistance == 0f) timeSinceLastCheck += Time.deltaTime;
        else timeSinceLastCheck = 0f;
    }

    public void trocarRota()
    {
        float resta = agent.remainingDistance;
        if (!((resta > 0f && resta < ChegadaDoPasseio) || timeSinceLastCheck >= idleCheckInterval)) return;
        var gr = gerarRandom;
        if (gr == null) return;
        currentWaypoint = gr.qualLocalCriar();
        IrAoPonto(gr.Ponto(currentWaypoint));
    }

    /// <summary>Heads for a spawn point; the next aim at the character plans whatever it was before.</summary>
    void IrAoPonto(Vector3 ponto)
    {
        agent.SetDestination(ponto);
        _temDestino = false;
    }

    /// <summary>The nearest avatar's index; the first of equally near ones wins.</summary>
    public void ChecarJogadorMaisProximo()
    {
        for (int i = 0; i < jogadores.Length; i++)
            if (jogadores[i] == null || jogadores[i].IsDestroyed) { jogadores = GameObject.FindGameObjectsWithTag(TagPlayer); i = -1; }
        if (jogadores.Length == 0) return;
        float melhor = 1e17f;
        var eu = transform.position;
        for (int i = 0; i < jogadores.Length; i++)
        {
            float d = Vector3.Distance(eu, jogadores[i].transform.position);
            if (d < melhor) { melhor = d; indexPlayerProximo = i; }
        }
    }

    /// <summary>Target of the remote call of the same name: the meme every copy of an online bot wears.</summary>
    public void MemeSelecionadoPublico(int posicaoMeme) => criarBot(posicaoMeme);

    public int ObterNumeroAleatorioNaoRepetido(int min, int max) => SorteioSemRepeticao.Sortear(numerosSorteados, min, max);

    /// <summary>
    /// Plans toward <paramref name="alvo"/> unless it lies near the last destination: within the cell of the surface,
    /// or within a tenth of the bot's distance from it. A far bot's way hardly changes when the character moves a
    /// little, and it re-aims more often as it closes in; a bot that cannot reach the character (its last path fell
    /// short) tries again as soon as the character moves on.
    /// </summary>
    void Destino(Vector3 alvo)
    {
        if (_temDestino)
        {
            float tolerancia = MathF.Max(_celula, FracaoDaDistancia * Vector3.Distance(transform.position, alvo));
            if (Vector3.DistanceSquared(alvo, _ultimoDestino) <= tolerancia * tolerancia) return;
        }
        _ultimoDestino = alvo;
        _temDestino = true;
        _tempoDoDestino = Time.time;
        agent.SetDestination(alvo);
    }
}
