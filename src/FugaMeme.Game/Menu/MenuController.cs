using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Settings;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The main menu. It resets the match's set-up when the scene starts and walks the player through it, one screen
/// at a time: map, character, meme, time of day (the flooded map only), difficulty; every choice is stored at once
/// and the last step loads the map through the scene loader. It holds the scene's wiring and the operations the
/// buttons call; each job is a collaborator (the map list, the steps, the time of day, the difficulty, the
/// message line, the screens, the quality, the first-access notice, the links, the rating prompt). Its mode flags
/// forward to <see cref="ModoDeJogo"/>.
/// </summary>
public sealed class MenuController : Behaviour
{
    public const string SelecionePersonagem = "Selecione um personagem para continuar!";
    public const string SelecioneMeme = "Selecione um meme para continuar!";
    public const string SelecioneHorario = "Selecione um horário para continuar!";
    public const string SelecioneDificuldade = "Selecione uma dificuldade para começa o jogo!";
    public const string PeloMenosUmBot = "Obrigatório começa com pelo menos 1 nextbot!";
    public const string PersonagemBloqueado = "Esse personagem está bloqueado! Encontre os ''cabeças de pedra'' no mapa abaixo para estar desbloqueando os personagens.\n( Somente no Modo Campanha! )";
    public const string OnlineEmBreve = "O modo online chega em uma próxima versão do Fuga Meme. Por enquanto, divirta-se no modo campanha!";
    public const float TempoMensagem = 4.5f;

    // The mode flags live in Settings, under every subsystem; the menu's operations forward to them.
    public static bool MOBILE_COMP() => ModoDeJogo.MOBILE_COMP();
    public static bool MODO_ONLINE() => ModoDeJogo.MODO_ONLINE();
    public static bool MODO_SALA_PRIVADA() => ModoDeJogo.MODO_SALA_PRIVADA();
    public static bool MODO_CRIANDO_SALA_PV() => ModoDeJogo.MODO_CRIANDO_SALA_PV();
    public static bool MODO_DONO_LOBBY() => ModoDeJogo.MODO_DONO_LOBBY();
    public static bool MODO_MENU_PRINCIPAL() => ModoDeJogo.MODO_MENU_PRINCIPAL();
    public static bool PRIMEIRO_ACESSO_VERSAO() => ModoDeJogo.PRIMEIRO_ACESSO_VERSAO();

    // Scene data: the map list.
    /// <summary>Its children in order are the rows of the four maps; a row's child 0 holds the selection marker as child 1, its child 1 is the online badge.</summary>
    public Transform? transformPaiMapas;
    public GameObject[] rowMapas = [];
    public GameObject[] jogadoresOnMapas = [];
    public Transform? transformPaiPreviewsMapas;
    public GameObject[] PreviewMapas = [];
    public Text? infoMapa;
    /// <summary>The meme stand of the stage.</summary>
    public GameObject? Inimigo;
    public string nomeDaCena = "";

    // Scene data: time of day and difficulty.
    public Transform? transformPailistHorarios;
    public Button[] listHorarios = [];
    public Transform? transformPailistDificuldades;
    public Button[] listDificuldades = [];
    public Color selecionado = UIControls.primaryColor;
    public Color naoSelect = UIControls.choiceColor;
    public GameObject? OBJPreviewHorario;
    public Image? imagePreviewHorario;
    public Sprite?[] pngsPreviewHorarios = new Sprite?[4];
    public GameObject? OBJPreviewDificuldade;
    public Image? imagePreviewDificuldade;
    public Sprite?[] pngsPreviewDificuldades = new Sprite?[3];
    public Text? infoDificuldade;
    public Light? meuSol;
    public Material? ceuDia, ceuFimTarde, ceuNoite;
    public Color diaColor = Color.white, fimTardeColor = Color.white, noiteColor = Color.white;
    /// <summary>The haze on the stage's horizon for day, late afternoon and night, so the far ground meets each sky.</summary>
    public Color neblinaDia = Color.white, neblinaFimTarde = Color.white, neblinaNoite = Color.white;

    // Scene data: the screens and the bar.
    public GameObject? objInfoUsuario;
    public Text? tvinfoUsuario;
    public Text? versaoAtual, tituloNovidades;
    public Animator? anim;
    public string opcaoGrafica = Chaves.opcaoGrafica;
    public Banner? banner;
    public IBannerAd? bannerView;
    public GameObject? MenuOffline, objMapas, painelPontuacoes, selecionarPersonagem, selecionarMeme, selecionarHorario, selecionarDificuldade;
    public GameObject? habilitarQtdBots;
    /// <summary>The parts of the menu that exist only in single-player.</summary>
    public GameObject? CompCampanha;
    public Text? tvBarraSalvoMoedas;
    public GameObject? PainelRecompensaDiaria;
    /// <summary>Child 0 the model shown before any choice, child k + 1 character k.</summary>
    public Transform? transformPaipersonagens;
    public GameObject[] personagens = [];
    public AudioSource? audioMemeEscolhido, audioPersonagemEscolhido;
    /// <summary>The flooded map with its stone heads.</summary>
    public GameObject? pngMapaFloresta;
    public GerenciarLoja? gerenciarLoja;
    public Text? btnProximoComecaPerson;
    /// <summary>The gallery frame's stand, shown in place of the meme stand when the gallery map is chosen.</summary>
    public GameObject? quadroGaleria;
    /// <summary>The frame's picture (a mesh renderer) with its name and date.</summary>
    public GameObject? fotoGaleria;
    public WorldText? nomeGaleria, dataGaleria;

    // Scene data: settings, rating prompt, links, first-access notice.
    public GameObject? avisoInicial, painelPlataformas, habilitarAvaliarJogo, painelConfiguracoes;
    /// <summary>Shown when the desktop could not open a link, with the address to copy.</summary>
    public GameObject? painelLinkNaoAbriu;
    public Text? tvEnderecoLink;
    /// <summary>The quality buttons, levels 0 to 2.</summary>
    public Button[] listQualidades = [];
    public int DAYS_UNTIL_PROMPT = 2;
    public int LAUNCHES_UNTIL_PROMPT = 2;
    public LinksDoJogo links = LinksDoJogo.Padrao;

    // Each job of the menu in a class of its own; the fields above are the scene's wiring they share.
    public readonly ListaDeMapas mapas;
    public readonly EtapasDaPartida etapas;
    public readonly HorarioDoPalco horario;
    public readonly EscolhaDeDificuldade dificuldade;
    public readonly LinhaDeMensagem mensagem;
    public readonly TelasDoMenu telas;
    public readonly QualidadeGrafica qualidade;
    public readonly AvisoDePrimeiroAcesso aviso;
    public readonly LinksDoMenu abridorDeLinks;
    public readonly PedidoDeAvaliacao avaliacao;

    public MenuController()
    {
        mapas = new(this);
        etapas = new(this);
        horario = new(this);
        dificuldade = new(this);
        mensagem = new(this);
        telas = new(this);
        qualidade = new(this);
        aviso = new(this);
        abridorDeLinks = new(this);
        avaliacao = new(this);
    }

    protected override void Start()
    {
        PreparacaoDaPartida.Reiniciar();
        mapas.CarregarLinhas();
        mapas.CarregarPreviews();
        objInfoUsuario?.SetActive(false);
        versaoAtual?.text = "v" + Application.version;
        tituloNovidades?.text = "Novidades da " + versaoAtual?.text + ":";
        if (banner?.estanciaBanner() is { } b)
        {
            bannerView = b;
            b.Show();
        }
        listHorarios = Botoes(transformPailistHorarios);
        listDificuldades = Botoes(transformPailistDificuldades);
        DestaqueDeEscolha.Destacar(listHorarios, -1, selecionado, naoSelect);
        DestaqueDeEscolha.Destacar(listDificuldades, -1, selecionado, naoSelect);
        personagens = Filhos(transformPaipersonagens);
        for (int i = 0; i < personagens.Length; i++) personagens[i].SetActive(i == 0);

        anim ??= GetComponent<Animator>();
        qualidade.Aplicar(qualidade.Guardada());
        clickMapa(ListaDeMapas.Guardado());

        Cursor.lockState = CursorLockMode.None;
        CompCampanha?.SetActive(!MODO_ONLINE());
        tvBarraSalvoMoedas?.text = Formatos.Numero(PlayerPrefs.GetInt(Chaves.saldoMoedas, 0));
        aviso.AoAbrirOMenu(Recompensa.instancia?.podeRecompensa() == true);
    }

    internal static GameObject[] Filhos(Transform? pai)
    {
        if (pai == null) return [];
        var filhos = new GameObject[pai.childCount];
        for (int i = 0; i < filhos.Length; i++) filhos[i] = pai.GetChild(i).gameObject;
        return filhos;
    }

    static Button[] Botoes(Transform? pai) => Filhos(pai).Select(static f => f.GetComponent<Button>()!).ToArray();

    // The operations the menu's buttons and the other behaviours call, each handed to its job.

    public void carregarMapas() => mapas.CarregarLinhas();
    public void carregarPreviewsMapas() => mapas.CarregarPreviews();
    public void clickMapa(int position) => mapas.Escolher(position);
    public void carregarQuadroGaleria(int MemeSelecionado) => mapas.MostrarNoQuadro(MemeSelecionado);

    public void selecionarMapa() => telas.AbrirMapas();
    public void voltarMenuPrincipal() => telas.VoltarAoPrincipal();
    public void abrirPontuacoes() => telas.AbrirPontuacoes();
    public void abrirConfiguracoes() => telas.AbrirConfiguracoes();
    public void fecharConfiguracoes() => telas.FecharConfiguracoes();

    /// <summary>The online button: online play is not in this version yet.</summary>
    public void abrirModoOnline() => mensagem.Recusar(OnlineEmBreve);

    public void abrirLoja() => gerenciarLoja?.abrirLoja();

    public void SelecionarPersonagem() => etapas.IrParaPersonagens();
    public void selectPerson() => etapas.MostrarPersonagens();
    public void voltarParaMapas() => etapas.VoltarParaMapas();
    public void SelecionarMeme() => etapas.IrParaMemes();
    public void ProximoSelecionarMeme() => etapas.DepoisDosMemes();
    public void VoltarSelecionarMeme() => etapas.VoltarDosMemes();
    public void alterarQtdBots(string retornoString) => EtapasDaPartida.GuardarQtdBots(retornoString);
    public void iniciarDificuldade() => etapas.IrParaDificuldade();
    public void VoltarHorario() => etapas.VoltarDaDificuldade();
    public void ComecaJogo() => etapas.Comecar();

    public void DiaNoite() => horario.DiaNoite();
    public void Dia() => horario.Dia();
    public void FimTarde() => horario.FimTarde();
    public void Noite() => horario.Noite();

    public void dificuldadeDoJogo(int position) => dificuldade.Escolher(position);

    /// <summary>Shows the message line with <paramref name="mensagem"/>; an empty text hides it.</summary>
    public void mensagemParaUsuario(string mensagem) => this.mensagem.Mostrar(mensagem);

    /// <summary>Clears whatever message shows 4.5 s from now; earlier clears still run.</summary>
    public void apagarMensagem() => mensagem.ApagarDepois();

    public void qualidadeMuitoBaixa() => qualidade.Escolher(0);
    public void qualidadeMedia() => qualidade.Escolher(1);
    public void qualidadeUltra() => qualidade.Escolher(2);

    public void abrirAvisoInicial() => aviso.Abrir();
    public void btn_PA_Menu_Entendi() => aviso.Entendi();
    public void abrirPainelPlataformas() => painelPlataformas?.SetActive(true);
    public void fecharPainelPlataformas() => aviso.FecharPlataformas();

    /// <summary>Opens a link in the browser; only http(s) addresses are opened.</summary>
    public void abrirLinkPlataforma(string url) => abridorDeLinks.Abrir(url);
    public void copiarEnderecoLink() => abridorDeLinks.Copiar();
    public void fecharLinkNaoAbriu() => abridorDeLinks.Fechar();

    public void abrirPainelRecompensaMoedas() => PainelRecompensaDiaria?.SetActive(true);

    public void sairJogo() => Application.Quit();

    public Animator? AnimatorCameraMain() => anim;

    /// <summary>Counts a visit to the character step and shows the prompt from the second visit on, two days after the first.</summary>
    public bool avaliarJogo() => avaliacao.ContarVisita();
    public void abrirLink(string url) => avaliacao.AbrirLink(url);
    public void naoQueroAvaliar() => avaliacao.NaoQuero();
    public void fecharAvaliacaoJogo() => avaliacao.Fechar();
}
