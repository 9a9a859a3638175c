using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Player;

/// <summary>
/// The map scene's camera rig and its start of match. On this pivot: it follows the local character at the chosen
/// character's height, turns with drags on the right half of the screen, keeps the camera behind the character
/// (pulled in front of walls) or at its eyes, and moves the objective arrow's holder for each view. Before its first
/// frame it fits the scene to the match: touch controls, quality preset, view distance and terrain detail, the
/// sensitivity slider, the stone heads of locked characters, the aids of difficulty 0, the voice buttons and the
/// spawner's placement of the heart, the coin and the clock. Every optional scene object is tested before use.
/// </summary>
public sealed class CameraController : Behaviour
{
    /// <summary>What the wall test meets without pulling the camera in: characters, bots and plain scenery.</summary>
    static readonly HashSet<string> TagsQueNaoContam = new(StringComparer.Ordinal) { "Player", "Untagged", "corpoPNG", "Inimigo" };
    static readonly Vector3 SetaTerceiraPessoa = new(1.348405f, 0.3919139f, 0.8213241f);
    static readonly Vector3 SetaPrimeiraPessoa = new(1f, 0.5f, 2f);
    const float SensibilidadePadrao = 8f;
    const string MapaComColocacaoDoPersonagem = "Solos_Inundados";

    public Galeria_Memes? galeria_Memes;
    public Solos_Inundados? solos_Inundados;
    public GameObject? objUiRadar, objInimigo, previewADS, infoBotoesMobile, infoBotoesPC;
    /// <summary>The HUD icons of the coin, the heart and the clock.</summary>
    public GameObject? moeda, coracao, relogio;
    public GameObject? controlesMobile, controlesPC;
    public Camera cameraPrincipal = null!;
    public float alturaCamera;
    public float ajustePrimeiraPessoa;
    public float Sensibilidade;
    public float rotX, rotY;
    public float limiteRotacao = 45f;
    public Slider? barraSensibilidade;
    /// <summary>Parent of every playable character's avatar, one child per character index.</summary>
    public Transform? transformPaiPersonagens;
    public GameObject[] personagens = [];
    public GameObject? cenario_PC;
    /// <summary>Parent of the stone heads: child i − 2 is the head of character i.</summary>
    public Transform? transformPaipersonagensBloqueados;
    /// <summary>Entry i is the stone head of character i; 0 and 1 are never locked and stay empty.</summary>
    public GameObject?[] personagensBloqueados = [];
    public CameraTerreno? terrenoGeral;
    public PausaJogo? pausaJogo;
    /// <summary>The spawn index of the last start-of-match placement.</summary>
    public int qualLocalCriar;
    public GerarRandom? gerarRandom;
    /// <summary>The third-person camera's offset from the pivot: the camera's local position in the scene.</summary>
    public Vector3 camera_offset;
    public RaycastHit hit;
    /// <summary>The camera, a child of this pivot.</summary>
    public Transform t_camera = null!;
    /// <summary>The objective buttons of difficulty 0.</summary>
    public GameObject? btnMoeda, btnCoracao, btnRelogio;
    public GameObject? btnMicrofoneMOBILE, btnMicrofonePC;
    public GameObject? viewSeta;
    /// <summary>The objective arrow's holder, a child of this pivot.</summary>
    public Transform? posicaoSeta;
    /// <summary>The chosen character's avatar (single-player only).</summary>
    public Transform? posicaoPlayer;

    static bool online => ModoDeJogo.MODO_ONLINE();

    protected override void Awake()
    {
        objInimigo?.SetActive(!online);
        if (!online && transformPaiPersonagens != null)
        {
            personagens = Filhos(transformPaiPersonagens);
            posicaoPlayer = Avatares.AtivarSelecionado(transformPaiPersonagens);
        }
        if (transformPaipersonagensBloqueados != null)
            personagensBloqueados = [null, null, .. Filhos(transformPaipersonagensBloqueados)];
    }

    protected override void Start()
    {
        camera_offset = t_camera.localPosition;
        ajustePrimeiraPessoa = PlayerPrefs.GetFloat(Chaves.ajustePrimeiraPessoa);
        alturaCamera = PlayerPrefs.GetFloat(Chaves.alturaCamera);
        // A match started without the character screen (no stored height) takes the chosen character's own
        // camera values; a height of 0 would put the view at the character's feet, under the ground.
        if (alturaCamera == 0f && TabelaPersonagens.Camera(PlayerPrefs.GetInt(Chaves.PersonagemSelecionado)) is { } propria)
            (alturaCamera, ajustePrimeiraPessoa) = (propria.altura, propria.ajustePrimeiraPessoa);

        controlesMobile?.SetActive(true);
        previewADS?.SetActive(true);
        infoBotoesMobile?.SetActive(true);
        cenario_PC?.SetActive(false);
        controlesPC?.SetActive(false);
        infoBotoesPC?.SetActive(false);

        if (PlayerPrefs.GetString(Chaves.MapaAtual) == "Galeria_Memes") galeria_Memes?.otimizarCena();

        ajustarCampoVisaoMOBILE();
        Sensibilidade = PrepararSensibilidade();

        CabecasDePedra();

        int nivel = AjustesDoJogador.nivelGraficoGuardado;
        QualitySettings.SetQualityLevel(nivel, true);
        ajustarTerreno(false, nivel);

        if (gerarRandom != null) ColocacaoInicial(gerarRandom);
        // The view starts the way the character faces (the maps stand them facing +z, the rig's own start).
        if (posicaoPlayer != null) rotX = MathUtil.ToEuler(posicaoPlayer.rotation).Y;
        transform.rotation = MathUtil.Euler(rotY, rotX, 0f);

        bool ajudas = PlayerPrefs.GetInt(Chaves.dificuldadeDoJogo) == 0;
        if (viewSeta != null)
            foreach (var item in new[] { btnMoeda, btnCoracao, btnRelogio, viewSeta, moeda, coracao, relogio })
                item?.SetActive(ajudas);

        btnMicrofoneMOBILE?.SetActive(online);
        btnMicrofonePC?.SetActive(online);
        objUiRadar?.SetActive(ajudas || online);
    }

    /// <summary>Slider from 1 to 10 at the stored sensitivity (0 counts as unset: 8); moving it stores the new value.</summary>
    /// <summary>The look's drag, upside down when the player asked for an inverted look.</summary>
    static Vector2 Olhar()
    {
        var arrasto = CameraOlhar.ArrastoNaDireita();
        return AjustesDoJogador.inverterOlhar ? arrasto with { Y = -arrasto.Y } : arrasto;
    }

    float PrepararSensibilidade()
    {
        float guardada = PlayerPrefs.GetFloat(Chaves.sensibilidadeDefinida);
        float valor = guardada == 0f ? SensibilidadePadrao : guardada;
        if (barraSensibilidade == null) return valor;
        barraSensibilidade.minValue = 1f;
        barraSensibilidade.maxValue = 10f;
        barraSensibilidade.value = valor;
        barraSensibilidade.onValueChanged.AddListener(v =>
        {
            Sensibilidade = v;
            PlayerPrefs.SetFloat(Chaves.sensibilidadeDefinida, v);
        });
        return barraSensibilidade.value;
    }

    /// <summary>Online nobody unlocks: every head goes. Offline the heads of characters already unlocked go, the rest show.</summary>
    void CabecasDePedra()
    {
        for (int i = 2; i < personagensBloqueados.Length; i++)
        {
            if (personagensBloqueados[i] is not { } cabeca) continue;
            if (online || PlayerPrefs.GetInt(Chaves.Personagem(i)) != 0) Destroy(cabeca);
            else cabeca.SetActive(true);
        }
    }

    /// <summary>Each at its own fresh spawn point: online a bot first, then the heart, the coin and the clock.</summary>
    void ColocacaoInicial(GerarRandom g)
    {
        if (online)
        {
            qualLocalCriar = g.qualLocalCriar();
            g.GerarNovoBOT(g.x(qualLocalCriar), g.y(qualLocalCriar), g.z(qualLocalCriar));
        }
        qualLocalCriar = g.qualLocalCriar();
        g.GerarNovoCoracao(g.x(qualLocalCriar), g.y(qualLocalCriar), g.z(qualLocalCriar));
        qualLocalCriar = g.qualLocalCriar();
        g.GerarNovaMoeda(g.x(qualLocalCriar), g.y(qualLocalCriar), g.z(qualLocalCriar));
        qualLocalCriar = g.qualLocalCriar();
        g.GerarNovoRelogio(g.x(qualLocalCriar), g.y(qualLocalCriar), g.z(qualLocalCriar));

        // A lone bot in the flooded map: the character starts somewhere random too.
        if (PlayerPrefs.GetString(Chaves.MapaAtual) == MapaComColocacaoDoPersonagem && PlayerPrefs.GetInt(Chaves.qtdBotsInicial) == 1
            && posicaoPlayer != null)
        {
            qualLocalCriar = g.qualLocalCriar();
            posicaoPlayer.position = new Vector3(g.x(qualLocalCriar), g.y(qualLocalCriar), g.z(qualLocalCriar));
        }
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        transform.rotation = CameraOlhar.Girar(ref rotX, ref rotY, Olhar(), Sensibilidade, limiteRotacao, dt);

        if (PlayerPrefs.GetInt(Chaves.posicaoCamera) == 3)
        {
            TerceiraPessoa(dt);
            if (posicaoSeta != null) posicaoSeta.localPosition = SetaTerceiraPessoa;
        }
        else
        {
            t_camera.localPosition = new Vector3(0f, 0f, ajustePrimeiraPessoa);
            if (posicaoSeta != null) posicaoSeta.localPosition = SetaPrimeiraPessoa;
        }
    }

    /// <summary>
    /// One line from the pivot to the camera's place: clear, the camera eases back out; a wall, it stands in front of
    /// the wall; a character, a bot or plain scenery, it stays where it is.
    /// </summary>
    void TerceiraPessoa(float dt)
    {
        var origem = transform.position;
        if (!Physics.Linecast(origem, origem + Vector3.Transform(camera_offset, transform.localRotation), out hit))
            t_camera.localPosition = Vector3.Lerp(t_camera.localPosition, camera_offset, Mathf.Clamp01(dt));
        else if (!TagsQueNaoContam.Contains(hit.collider.tag))
            t_camera.localPosition = new Vector3(0f, 0f, 1f - hit.distance);
    }

    protected override void LateUpdate()
    {
        if (Manequim.Instancia?.tfPlayer is { } jogador) transform.position = CameraOlhar.Acima(jogador, alturaCamera);
    }

    // ---- quality presets, for the scene's quality controls -----------------------------------------------

    public void qualidadeMuitoBaixa(bool usarMenu) => Qualidade(usarMenu, 0);
    public void qualidadeMedia(bool usarMenu) => Qualidade(usarMenu, 1);
    public void qualidadeUltra(bool usarMenu) => Qualidade(usarMenu, 2);

    void Qualidade(bool usarMenu, int nivel)
    {
        QualitySettings.SetQualityLevel(nivel, true);
        ajustarTerreno(usarMenu, nivel);
    }

    /// <summary>The terrain's detail for the quality level in force, the pause menu toggled on request, the preset stored and the view distance.</summary>
    public void ajustarTerreno(bool usarMenu, int grafico)
    {
        if (terrenoGeral != null)
        {
            solos_Inundados?.otimizarCena();
            terrenoGeral.AjustarArvores(QualitySettings.GetQualityLevel());
        }
        if (usarMenu) pausaJogo?.eventoDePausar();
        PlayerPrefs.SetInt(Chaves.opcaoGrafica, grafico);
        ajustarCampoVisaoMOBILE();
    }

    /// <summary>The far clipping distance of the stored preset: 100, 150 or 200 (any other value as 0).</summary>
    public void ajustarCampoVisaoMOBILE() => cameraPrincipal.farClipPlane = DistanciaDeVisao(PlayerPrefs.GetInt(Chaves.opcaoGrafica));

    public static float DistanciaDeVisao(int opcaoGrafica) => opcaoGrafica switch { 1 => 150f, 2 => 200f, _ => 100f };

    static GameObject[] Filhos(Transform pai) => Enumerable.Range(0, pai.childCount).Select(i => pai.GetChild(i).gameObject).ToArray();
}
