using System.Globalization;
using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The main menu. It resets the match's set-up when the scene starts and walks the player through it, one screen
/// at a time: map, character, meme, time of day (the flooded map only), difficulty; every choice is stored at once
/// and the last step loads the map through the scene loader. It also holds the message line, the quality levels,
/// the rating prompt, the links and the first-access notice. Its mode flags are read all over the game and
/// consult the store on every call.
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
    const string Galeria = "Galeria_Memes", Solos = "Solos_Inundados";
    const long MilissegundosPorDia = 86_400_000;

    /// <summary>The touch controls are always shown: the mouse stands in for a finger, the keyboard only adds shortcuts.</summary>
    public static bool MOBILE_COMP() => true;

    public static bool MODO_ONLINE() => PlayerPrefs.GetInt(Chaves.Online) == 1;
    public static bool MODO_SALA_PRIVADA() => PlayerPrefs.GetInt(Chaves.SalaPrivada) == 1;
    public static bool MODO_CRIANDO_SALA_PV() => PlayerPrefs.GetInt(Chaves.CriandoSalaPrivada) == 1;
    public static bool MODO_DONO_LOBBY() => PlayerPrefs.GetInt(Chaves.DonoDoLobby) == 1;
    public static bool MODO_MENU_PRINCIPAL() => PlayerPrefs.GetInt(Chaves.MenuPricipal) == 1;

    /// <summary>True until the first-access notice of this version is acknowledged; returns with every new version.</summary>
    public static bool PRIMEIRO_ACESSO_VERSAO() => PlayerPrefs.GetInt(Chaves.PrimeiroAcesso(Application.version)) == 0;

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
    bool _recompensaDepoisDoAviso;

    protected override void Start()
    {
        PlayerPrefs.SetInt(Chaves.MenuPricipal, 1);
        carregarMapas();
        carregarPreviewsMapas();
        objInfoUsuario?.SetActive(false);
        if (versaoAtual != null) versaoAtual.text = "v" + Application.version;
        if (tituloNovidades != null) tituloNovidades.text = "Novidades da " + versaoAtual?.text + ":";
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

        PlayerPrefs.SetInt(Chaves.DonoDoLobby, 0);
        PlayerPrefs.SetInt(Chaves.SalaPrivada, 0);
        PlayerPrefs.SetInt(Chaves.CriandoSalaPrivada, 0);
        PlayerPrefs.SetInt(Chaves.Online, 0);
        PlayerPrefs.SetInt(Chaves.AudioEstourado, 0);
        PlayerPrefs.SetInt(Chaves.MemesAleatorios, 0);
        PlayerPrefs.SetInt(Chaves.posicaoCamera, 3);
        PlayerPrefs.SetInt(Chaves.qtdBotsInicial, 1);
        PlayerPrefs.SetInt(Chaves.HorarioSelecionado, -1);
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, -1);

        anim ??= GetComponent<Animator>();
        AplicarQualidade(PlayerPrefs.GetInt(opcaoGrafica) switch { 1 => 1, 2 => 2, _ => 0 });
        if (PRIMEIRO_ACESSO_VERSAO()) abrirAvisoInicial();

        nomeDaCena = PlayerPrefs.GetString(Chaves.MapaAtual);
        if (nomeDaCena.Length == 0) PlayerPrefs.SetString(Chaves.MapaAtual, Solos);
        int mapa = Constantes.Mapas.ToList().IndexOf(PlayerPrefs.GetString(Chaves.MapaAtual));
        clickMapa(mapa is >= 0 and < 3 ? mapa : 3);

        Cursor.lockState = CursorLockMode.None;
        CompCampanha?.SetActive(!MODO_ONLINE());
        if (tvBarraSalvoMoedas != null) tvBarraSalvoMoedas.text = Formatos.Numero(PlayerPrefs.GetInt(Chaves.saldoMoedas, 0));
        // One window at a time: with the notice open, the free coins follow the platforms panel it leads to.
        bool recompensa = Recompensa.instancia?.podeRecompensa() == true || PRIMEIRO_ACESSO_VERSAO();
        _recompensaDepoisDoAviso = recompensa && avisoInicial is { activeSelf: true };
        PainelRecompensaDiaria?.SetActive(recompensa && !_recompensaDepoisDoAviso);
    }

    static GameObject[] Filhos(Transform? pai)
    {
        if (pai == null) return [];
        var filhos = new GameObject[pai.childCount];
        for (int i = 0; i < filhos.Length; i++) filhos[i] = pai.GetChild(i).gameObject;
        return filhos;
    }

    static Button[] Botoes(Transform? pai) => Filhos(pai).Select(static f => f.GetComponent<Button>()!).ToArray();

    // ---- the map list --------------------------------------------------------------------------------------

    public void carregarMapas()
    {
        rowMapas = Filhos(transformPaiMapas);
        jogadoresOnMapas = new GameObject[rowMapas.Length];
        for (int i = 0; i < rowMapas.Length; i++)
        {
            var row = rowMapas[i].transform;
            if (row.childCount > 1) jogadoresOnMapas[i] = row.GetChild(1).gameObject;
            int posicao = i;
            rowMapas[i].GetComponent<Button>()?.onClick.AddListener(() => clickMapa(posicao));
        }
    }

    public void carregarPreviewsMapas() => PreviewMapas = Filhos(transformPaiPreviewsMapas);

    public void clickMapa(int position)
    {
        for (int i = 0; i < rowMapas.Length; i++)
        {
            bool escolhido = i == position;
            if (i < PreviewMapas.Length) PreviewMapas[i].SetActive(escolhido);
            var row = rowMapas[i].transform;
            if (row.childCount > 0 && row.GetChild(0).childCount > 1) row.GetChild(0).GetChild(1).gameObject.SetActive(escolhido);
        }
        switch (position)
        {
            case 0:
                PlayerPrefs.SetString(Chaves.MapaAtual, Solos);
                Info(infoMapa, "Mapa bem gigante para exploração e com o principal objetivo de desbloquear os personagens bloqueados no menu principal");
                break;
            case 1:
                Dia();
                PlayerPrefs.SetString(Chaves.MapaAtual, "Backrooms");
                Info(infoMapa, "É uma parte inacabada do mundo de um interminável labirinto gerados aleatoriamente. É caracterizado pelas paredes com um tom monocromático de amarelo...");
                break;
            case 2:
                PlayerPrefs.SetString(Chaves.MapaAtual, "Industrial");
                Info(infoMapa, "Mapa está na versão beta não representa a qualidade do produto final");
                break;
            default:
                PlayerPrefs.SetString(Chaves.MapaAtual, Galeria);
                if (TodosMemes.Instance is { } catalogo && catalogo.quantidadeMemes() > 0)
                    carregarQuadroGaleria(Random.Range(0, catalogo.quantidadeMemes()));
                Info(infoMapa, "Mapa está na versão beta não representa a qualidade do produto final");
                break;
        }
        nomeDaCena = PlayerPrefs.GetString(Chaves.MapaAtual);
        bool galeria = nomeDaCena == Galeria;
        Inimigo?.SetActive(!galeria);
        // The gallery has no meme to choose: its frame stands where the meme stand would.
        quadroGaleria?.SetActive(galeria);
    }

    static void Info(Text? rotulo, string texto)
    {
        if (rotulo != null) rotulo.text = texto;
    }

    static void Info(WorldText? rotulo, string texto)
    {
        if (rotulo != null) rotulo.text = texto;
    }

    public void selecionarMapa()
    {
        MenuOffline?.SetActive(false);
        objMapas?.SetActive(true);
        MostrarBadges();
        FecharLoja();
    }

    void MostrarBadges()
    {
        foreach (var badge in jogadoresOnMapas) badge?.SetActive(MODO_ONLINE());
    }

    public void voltarMenuPrincipal()
    {
        mensagemParaUsuario("");
        anim?.SetBool(CameraDoMenu.SelecMeme, false);
        anim?.SetBool(CameraDoMenu.SelecPerson, false);
        objMapas?.SetActive(false);
        painelPontuacoes?.SetActive(false);
        MenuOffline?.SetActive(true);
        FecharLoja();
        MostrarBadges();
    }

    public void abrirPontuacoes()
    {
        mensagemParaUsuario("");
        MenuOffline?.SetActive(false);
        painelPontuacoes?.SetActive(true);
        FecharLoja();
    }

    /// <summary>The online button: online play is not in this version yet.</summary>
    public void abrirModoOnline() => Recusar(OnlineEmBreve);

    public void abrirLoja() => gerenciarLoja?.abrirLoja();

    void FecharLoja()
    {
        if (!MODO_ONLINE()) gerenciarLoja?.fecharLoja();
    }

    // ---- the character step --------------------------------------------------------------------------------

    public void SelecionarPersonagem()
    {
        audioPersonagemEscolhido?.Play();
        if (avaliarJogo()) MenuOffline?.SetActive(false);
        else selectPerson();
    }

    public void selectPerson()
    {
        PlayerPrefs.SetString(Chaves.MapaAtual, nomeDaCena);
        anim?.SetBool(CameraDoMenu.SelecPerson, true);
        int escolhido = PlayerPrefs.GetInt(Chaves.PersonagemSelecionado);
        for (int i = 0; i < personagens.Length; i++) personagens[i].SetActive(escolhido >= 0 && i == escolhido + 1);
        if (btnProximoComecaPerson != null) btnProximoComecaPerson.text = nomeDaCena == Galeria && !MODO_ONLINE() ? "Começa" : "Próximo";
        selecionarPersonagem?.SetActive(true);
        objMapas?.SetActive(false);
    }

    public void voltarParaMapas()
    {
        mensagemParaUsuario("");
        pngMapaFloresta?.SetActive(false);
        audioPersonagemEscolhido?.Pause();
        selecionarPersonagem?.SetActive(false);
        objMapas?.SetActive(true);
        FecharLoja();
    }

    // ---- the meme step -------------------------------------------------------------------------------------

    public void SelecionarMeme()
    {
        mensagemParaUsuario("");
        pngMapaFloresta?.SetActive(false);
        audioPersonagemEscolhido?.Pause();
        int escolhido = PlayerPrefs.GetInt(Chaves.PersonagemSelecionado);
        if (escolhido == -1)
        {
            Recusar(SelecionePersonagem);
            return;
        }
        if (PersonagemSelecao.bloqueadoNoMenu(escolhido))
        {
            pngMapaFloresta?.SetActive(true);
            mensagemParaUsuario(PersonagemBloqueado);
            return;
        }
        selecionarPersonagem?.SetActive(false);
        if (nomeDaCena != Galeria)
        {
            selecionarHorario?.SetActive(false);
            selecionarMeme?.SetActive(true);
            if (audioMemeEscolhido != null)
            {
                audioMemeEscolhido.enabled = true;
                audioMemeEscolhido.Play();
            }
            anim?.SetBool(CameraDoMenu.SelecPerson, false);
            anim?.SetBool(CameraDoMenu.SelecMeme, true);
            FecharLoja();
        }
        else IniciarPartida();
        mensagemParaUsuario("");
        habilitarQtdBots?.SetActive(!MODO_ONLINE());
    }

    public void ProximoSelecionarMeme()
    {
        if (PlayerPrefs.GetInt(Chaves.MemeSelecionado) == -1 && PlayerPrefs.GetInt(Chaves.MemesAleatorios) != 1 && nomeDaCena != Galeria)
        {
            Recusar(SelecioneMeme);
            return;
        }
        FecharLoja();
        if (PlayerPrefs.GetInt(Chaves.qtdBotsInicial) < 1)
        {
            mensagemParaUsuario(PeloMenosUmBot);
            return;
        }
        audioMemeEscolhido?.Pause();
        anim?.SetBool(CameraDoMenu.SelecPerson, true);
        anim?.SetBool(CameraDoMenu.SelecMeme, false);
        selecionarPersonagem?.SetActive(false);
        selecionarMeme?.SetActive(false);
        (nomeDaCena == Solos ? selecionarHorario : selecionarDificuldade)?.SetActive(true);
        mensagemParaUsuario("");
    }

    public void VoltarSelecionarMeme()
    {
        audioPersonagemEscolhido?.Play();
        mensagemParaUsuario("");
        if (audioMemeEscolhido != null)
        {
            audioMemeEscolhido.enabled = false;
            audioMemeEscolhido.Pause();
        }
        anim?.SetBool(CameraDoMenu.SelecPerson, true);
        anim?.SetBool(CameraDoMenu.SelecMeme, false);
        selecionarPersonagem?.SetActive(true);
        selecionarMeme?.SetActive(false);
        FecharLoja();
    }

    /// <summary>Puts meme <paramref name="MemeSelecionado"/> in the menu's gallery frame with its name and date.</summary>
    public void carregarQuadroGaleria(int MemeSelecionado)
    {
        if (TodosMemes.Instance is not { } catalogo) return;
        if (fotoGaleria?.GetComponent<MeshRenderer>() is { } renderer) renderer.sharedMaterial = MaterialMeme.Criar(catalogo.obterFotoMeme(MemeSelecionado));
        Info(nomeGaleria, catalogo.obterNomeMeme(MemeSelecionado));
        Info(dataGaleria, catalogo.data(MemeSelecionado).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The bot count's field: a whole number is stored, an empty field as 0, anything else not at all.</summary>
    public void alterarQtdBots(string retornoString)
    {
        if (retornoString.Length == 0) PlayerPrefs.SetInt(Chaves.qtdBotsInicial, 0);
        else if (int.TryParse(retornoString, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) PlayerPrefs.SetInt(Chaves.qtdBotsInicial, n);
    }

    // ---- time of day and difficulty ------------------------------------------------------------------------

    public void DiaNoite() => Horario(0, 0, diaColor, 1.0f, ceuDia, neblinaDia);
    public void Dia() => Horario(1, 25200, diaColor, 1.0f, ceuDia, neblinaDia);
    public void FimTarde() => Horario(2, 64800, fimTardeColor, 0.8f, ceuFimTarde, neblinaFimTarde);
    public void Noite() => Horario(3, 10800, noiteColor, 0.6f, ceuNoite, neblinaNoite);

    void Horario(int botao, int segundos, Color sol, float ambiente, Material? ceu, Color neblina)
    {
        mensagemParaUsuario("");
        if (meuSol != null) meuSol.color = sol;
        RenderSettings.ambientIntensity = ambiente;
        RenderSettings.skybox = ceu;
        RenderSettings.fogColor = neblina;
        PlayerPrefs.SetInt(Chaves.HorarioSelecionado, segundos);
        DestaqueDeEscolha.Destacar(listHorarios, botao, selecionado, naoSelect);
        OBJPreviewHorario?.SetActive(true);
        if (imagePreviewHorario != null) imagePreviewHorario.sprite = pngsPreviewHorarios[botao];
    }

    public void iniciarDificuldade()
    {
        if (PlayerPrefs.GetInt(Chaves.HorarioSelecionado) == -1) Recusar(SelecioneHorario);
        else
        {
            selecionarDificuldade?.SetActive(true);
            selecionarHorario?.SetActive(false);
        }
        FecharLoja();
    }

    public void VoltarHorario()
    {
        selecionarDificuldade?.SetActive(false);
        if (nomeDaCena == Solos) selecionarHorario?.SetActive(true);
        else SelecionarMeme();
        FecharLoja();
    }

    public void dificuldadeDoJogo(int position)
    {
        mensagemParaUsuario("");
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, position);
        Info(infoDificuldade, position switch
        {
            0 => "Você vai ter a ajudar de uma seta para encontrar a moeda, coração e relógio distribuído aleatoriamente no mapa",
            1 => "Os Nextbots ficaram um pouco mais rápidos. Para encontrar moeda, coração e relógio você vai ter que explorar o mapa",
            _ => "Os Nextbots são 5x mais rápidos. Para encontrar moeda, coração e relógio você vai ter que explorar o mapa",
        });
        OBJPreviewDificuldade?.SetActive(true);
        if (imagePreviewDificuldade != null && position >= 0 && position < pngsPreviewDificuldades.Length) imagePreviewDificuldade.sprite = pngsPreviewDificuldades[position];
        DestaqueDeEscolha.Destacar(listDificuldades, position, selecionado, naoSelect);
    }

    public void ComecaJogo()
    {
        if (PlayerPrefs.GetInt(Chaves.dificuldadeDoJogo) == -1) Recusar(SelecioneDificuldade);
        else
        {
            audioMemeEscolhido?.Pause();
            selecionarHorario?.SetActive(false);
            selecionarDificuldade?.SetActive(false);
            IniciarPartida();
            mensagemParaUsuario("");
        }
        FecharLoja();
    }

    // The banner goes with the menu; the map has its own.
    void IniciarPartida()
    {
        bannerView?.Destroy();
        bannerView = null;
        if (CarregadorDeCena.Instance is { } carregador) carregador.CarregarCenaAsync(nomeDaCena, false);
        else Debug.LogError($"Sem carregador de cena: \"{nomeDaCena}\" não pode ser aberto.");
    }

    // ---- messages ------------------------------------------------------------------------------------------

    /// <summary>Shows the message line with <paramref name="mensagem"/>; an empty text hides it.</summary>
    public void mensagemParaUsuario(string mensagem)
    {
        objInfoUsuario?.SetActive(mensagem.Length > 0);
        if (tvinfoUsuario != null) tvinfoUsuario.text = mensagem;
    }

    /// <summary>Clears whatever message shows 4.5 s from now; earlier clears still run.</summary>
    public void apagarMensagem() => Invoke(TempoMensagem, () => mensagemParaUsuario(""));

    void Recusar(string mensagem)
    {
        mensagemParaUsuario(mensagem);
        apagarMensagem();
    }

    // ---- settings ------------------------------------------------------------------------------------------

    public void qualidadeMuitoBaixa() => EscolherQualidade(0);
    public void qualidadeMedia() => EscolherQualidade(1);
    public void qualidadeUltra() => EscolherQualidade(2);

    // Kept for the next start too: the menu applies the stored level when it opens.
    void EscolherQualidade(int nivel)
    {
        PlayerPrefs.SetInt(opcaoGrafica, nivel);
        AplicarQualidade(nivel);
    }

    void AplicarQualidade(int nivel)
    {
        QualitySettings.SetQualityLevel(nivel, true);
        DestaqueDeEscolha.Destacar(listQualidades, nivel, selecionado, naoSelect);
    }

    public void abrirConfiguracoes()
    {
        mensagemParaUsuario("");
        MenuOffline?.SetActive(false);
        painelConfiguracoes?.SetActive(true);
        FecharLoja();
    }

    public void fecharConfiguracoes()
    {
        painelConfiguracoes?.SetActive(false);
        MenuOffline?.SetActive(true);
    }

    public void abrirAvisoInicial() => avisoInicial?.SetActive(true);

    public void btn_PA_Menu_Entendi()
    {
        avisoInicial?.SetActive(false);
        PlayerPrefs.SetInt(Chaves.PrimeiroAcesso(Application.version), 1);
        painelPlataformas?.SetActive(true);
    }

    public void abrirPainelPlataformas() => painelPlataformas?.SetActive(true);
    public void fecharPainelPlataformas()
    {
        painelPlataformas?.SetActive(false);
        if (!_recompensaDepoisDoAviso) return;
        _recompensaDepoisDoAviso = false;
        PainelRecompensaDiaria?.SetActive(true);
    }

    /// <summary>Opens a link in the browser; only http(s) addresses are opened.</summary>
    public void abrirLinkPlataforma(string url) => AbrirOuMostrar(url);

    /// <summary>A link the desktop could not open is shown instead, so the player can copy it into a browser.</summary>
    void AbrirOuMostrar(string url)
    {
        if (Application.OpenURL(url)) return;
        if (tvEnderecoLink != null) tvEnderecoLink.text = url;
        painelLinkNaoAbriu?.SetActive(true);
    }

    public void copiarEnderecoLink()
    {
        if (tvEnderecoLink == null) return;
        Application.systemCopyBuffer = tvEnderecoLink.text;
        fecharLinkNaoAbriu();
        mensagemParaUsuario("Endereço copiado: " + tvEnderecoLink.text);
    }

    public void fecharLinkNaoAbriu() => painelLinkNaoAbriu?.SetActive(false);

    public void abrirPainelRecompensaMoedas() => PainelRecompensaDiaria?.SetActive(true);

    public void sairJogo() => Application.Quit();

    public Animator? AnimatorCameraMain() => anim;

    // ---- the rating prompt ---------------------------------------------------------------------------------

    /// <summary>Counts a visit to the character step and shows the prompt from the second visit on, two days after the first.</summary>
    public bool avaliarJogo()
    {
        if (PlayerPrefs.GetInt(Chaves.avaliarJogo) == 1) return false;
        float visitas = PlayerPrefs.GetFloat(Chaves.launch_count, 0f) + 1f;
        PlayerPrefs.SetFloat(Chaves.launch_count, visitas);
        float agora = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        float primeira = PlayerPrefs.GetFloat(Chaves.date_firstlaunch, 0f);
        if (primeira == 0f)
        {
            primeira = agora;
            PlayerPrefs.SetFloat(Chaves.date_firstlaunch, primeira);
        }
        if (visitas < LAUNCHES_UNTIL_PROMPT) return false;
        bool mostrar = primeira + DAYS_UNTIL_PROMPT * (float)MilissegundosPorDia <= agora;
        habilitarAvaliarJogo?.SetActive(mostrar);
        return mostrar;
    }

    /// <summary>The prompt's rate button: the store page stops the prompting for good; every link opens only if it is http(s).</summary>
    public void abrirLink(string url)
    {
        if (url == links.paginaDaLoja) naoQueroAvaliar();
        AbrirOuMostrar(url);
    }

    public void naoQueroAvaliar()
    {
        PlayerPrefs.SetInt(Chaves.avaliarJogo, 1);
        habilitarAvaliarJogo?.SetActive(false);
        selectPerson();
    }

    public void fecharAvaliacaoJogo()
    {
        habilitarAvaliarJogo?.SetActive(false);
        selectPerson();
    }
}
