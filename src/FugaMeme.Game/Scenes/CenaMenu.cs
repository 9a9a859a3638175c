using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes.Telas;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Scenes;

/// <summary>
/// The main menu, built whole and wired before it awakens. The 3D stage fills the window: the chosen character on its
/// stand beside the meme stand (or the gallery's frame), under the menu's own sky and sun, and a camera that glides
/// between the two. Every screen of the set-up sits on the left or right third over it, with its title, its way
/// back at the top left and its next step at the bottom right; the corner below that stays free for the banner.
/// </summary>
public static class CenaMenu
{
    public const string Nome = "Menu";
    const float M = PecasDoMenu.Margem;
    const float LarguraPainel = 400f;
    const float AlturaLinhaPersonagem = 52f;
    static readonly Vector2 Esquerda = new(0, 1), Direita = new(1, 1);
    static readonly Vector2 TamanhoProximo = new(240, 64);
    /// <summary>The next step stands above the banner's corner (320 × 50, 24 in from the edges).</summary>
    static readonly Vector2 PosicaoProximo = new(-M, 90);
    static readonly Color TextoSuave = Color.white.WithAlpha(0.8f);
    /// <summary>The placeholder figure: one pale blue-grey, like a shop's mannequin, nothing like a character's colours.</summary>
    public static readonly Color CorDaSilhueta = Color.Hex("#B8C8DA");

    static readonly string[] NomesDosMapas = ["Solos Inundados", "Backrooms", "Industrial", "Galeria de Memes"];

    // The stage: the character's stand at the origin, the meme's to its right, both facing the camera (−z).
    static readonly Vector3 PosicaoPersonagem = Vector3.Zero;
    static readonly Vector3 PosicaoMeme = new(2.2f, 0, 0.4f);
    const float LadoMeme = 2.0f;
    /// <summary>The picture stands this high over the stand, leaving room for its date in front.</summary>
    const float BaseMeme = 0.45f;

    public static void Construir()
    {
        new GameObject("Constantes").AddComponent<Constantes>();
        TodosMemes.Criar();
        CarregadorDeCena.Criar();
        FPSDisplay.Criar();
        AjustesDoJogador.AplicarVolumes();
        var banner = new GameObject("Banner").AddComponent<Banner>();
        banner.menuPrincipal = true;

        Camera(out var menu, out var anim, out var camera);
        menu.banner = banner;
        menu.links = LinksDoJogo.Carregar();
        Ceu(menu);
        Chao();
        var elenco = ElencoDePersonagens.Carregar();
        var fichas = FichasDePersonagens.Carregar();
        var personagens = Personagens(elenco, out var vozPersonagem);
        menu.transformPaipersonagens = personagens;
        menu.audioPersonagemEscolhido = vozPersonagem;
        var palcoMeme = PalcoMeme(menu, out var fotoMeme, out var somMeme);

        var canvas = UIControls.CreateCanvas("MenuPrincipal");
        var raiz = canvas.transform;
        var memeSelecao = new GameObject("MemeSelecao").AddComponent<MemeSelecao>();
        memeSelecao.objPNGMeme = fotoMeme;
        memeSelecao.mediaPlayer = somMeme;
        memeSelecao.saidaEstourada = ModeloBot.SaidaEstourada;
        menu.audioMemeEscolhido = somMeme;
        RotulosDoPalco(menu, memeSelecao, palcoMeme);

        var selecao = new GameObject("PersonagemSelecao").AddComponent<PersonagemSelecao>();
        selecao.menuController = menu;
        selecao.transformPaiPersonagens = personagens;
        selecao.mediaPlayer = vozPersonagem;
        selecao.audioPersonagens = fichas?.fichas.Select(static f => Resources.Load<AudioClip>(f.voz)).ToArray() ?? [];
        selecao.audiosParaDanos_M = elenco?.sons.danoMasculino.Select(Resources.Load<AudioClip>).ToArray() ?? [];

        var barra = BarraSuperior(raiz, menu);
        MenuOffline(raiz, menu);
        TelaMapas(raiz, menu);
        TelaPersonagens(raiz, menu, selecao);
        TelaMemes(raiz, menu, memeSelecao);
        TelaHorario(raiz, menu);
        TelaDificuldade(raiz, menu);
        TelaPontuacoes(raiz, menu);
        TelaConfiguracoes(raiz, menu);
        MapaDasCabecas(raiz, menu);
        VisaoCamera(raiz, selecao);
        Mensagem(raiz, menu);

        menu.gerenciarLoja = TelaDaLoja.Construir(canvas.rectTransform, elenco?.emoticons ?? [], menu.mensagemParaUsuario, selecao, personagens, anim, menu.tvBarraSalvoMoedas);
        EntreABarraEOProximo(menu.gerenciarLoja.painelLoja.transform.GetChild(0).gameObject.rectTransform);
        menu.PainelRecompensaDiaria = TelaDaRecompensa.Construir(canvas.rectTransform, menu.tvBarraSalvoMoedas).PainelRecompensaDiaria;
        AvisoInicial(raiz, menu);
        Plataformas(raiz, menu);
        AvaliarJogo(raiz, menu);
        LinkNaoAbriu(raiz, menu);
        barra.SetAsLastSibling();
        CantoDoBanner(raiz);
        camera.cobrem.AddRange(QueCobremOPalco(raiz, menu.objInfoUsuario));

        var clique = new GameObject("SomDeClique");
        var fonte = clique.AddComponent<AudioSource>();
        fonte.playOnAwake = false;
        fonte.clip = Resources.Load<AudioClip>(SomDeClique.Caminho);
        clique.AddComponent<SomDeClique>().fonte = fonte;
    }

    // ---- the 3D stage ---------------------------------------------------------------------------------------

    /// <summary>The menu's camera, which carries the menu itself and the flags that move it between the stands.</summary>
    static void Camera(out MenuController menu, out Animator anim, out CameraDoMenu mover)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.farClipPlane = 400f;
        go.AddComponent<AudioListener>();
        anim = go.AddComponent<Animator>();
        mover = go.AddComponent<CameraDoMenu>();
        mover.anim = anim;
        // The character's stand with the "?" over the placeholder's head, and the meme's picture with its date in front.
        var personagem = Bounds.FromMinMax(PosicaoPersonagem + new Vector3(-1.2f, 0, -1.25f), PosicaoPersonagem + new Vector3(1.2f, 2.8f, 0.95f));
        mover.palcoMeme = Bounds.FromMinMax(PosicaoMeme + new Vector3(-1.15f, 0, -0.7f), PosicaoMeme + new Vector3(1.15f, BaseMeme + LadoMeme + 0.05f, 0.6f));
        mover.palcoInteiro = Bounds.FromMinMax(Vector3.Min(personagem.min, mover.palcoMeme.min), Vector3.Max(personagem.max, mover.palcoMeme.max));
        mover.olharInteiro = new Vector3(0, -0.4f, 5.2f);
        mover.olharMeme = new Vector3(0, -0.3f, 4.2f);
        menu = go.AddComponent<MenuController>();
        menu.anim = anim;
    }

    /// <summary>
    /// What the stage must stay clear of: every panel and button that a screen places (the screens are elements
    /// without a picture of their own), and the panels placed straight on the canvas. Full-window veils of the
    /// dialogs and the passing message line are left out: the stage may sit behind them.
    /// </summary>
    static IEnumerable<RectTransform> QueCobremOPalco(Transform raiz, GameObject? mensagem)
    {
        for (int i = 0; i < raiz.childCount; i++)
        {
            var filho = raiz.GetChild(i).gameObject;
            if (filho == mensagem) continue;
            if (filho.GetComponent<Image>() != null)
            {
                if (!Inteiro(filho.rectTransform)) yield return filho.rectTransform;
                continue;
            }
            for (int j = 0; j < filho.transform.childCount; j++)
                if (filho.transform.GetChild(j).gameObject is { } peca && peca.GetComponent<Image>() != null) yield return peca.rectTransform;
        }
    }

    /// <summary>The banner's corner, drawn by the advert network over everything: an unseen stand-in keeps the stage out of it.</summary>
    static void CantoDoBanner(Transform raiz)
    {
        var canto = UIControls.CreateImage(raiz, "CantoDoBanner", Color.clear);
        canto.raycastTarget = false;
        canto.rectTransform.PlaceAt(new Vector2(1, 0), new Vector2(-M, M), new Vector2(320, 50));
    }

    static bool Inteiro(RectTransform rt) => rt.anchorMin == Vector2.Zero && rt.anchorMax == Vector2.One && rt.offsetMin == Vector2.Zero && rt.offsetMax == Vector2.Zero;

    static void Ceu(MenuController menu)
    {
        menu.ceuFimTarde = MapKit.Sky("Ceu/ceu_fim_tarde");
        menu.ceuNoite = MapKit.Sky("Ceu/ceu_noite");
        menu.ceuDia = MapKit.Sky("Ceu/ceu_dia");
        menu.diaColor = Color.Hex("#FFF3DD");
        menu.fimTardeColor = Color.Hex("#FFA867");
        menu.noiteColor = Color.Hex("#7F93D6");
        menu.neblinaDia = Color.Hex("#C9D6E2");
        menu.neblinaFimTarde = Color.Hex("#D8A48E");
        menu.neblinaNoite = Color.Hex("#1F2942");
        menu.meuSol = MapKit.Sun(new Vector3(48, -35, 0), menu.diaColor);
        MapKit.Atmosphere(Color.Hex("#B8C7D8"), 1f, menu.neblinaDia, 30f, 120f);
    }

    static void Chao()
    {
        // Toned down, so the stage stays calmer than the memes; its far edge melts into the fog.
        var chao = Primitives.CreateObject(PrimitiveType.Plane, "Chao", MapKit.Material("grama", Color.Hex("#B4C2A8")));
        chao.GetComponent<MeshFilter>()!.sharedMesh = Primitives.CreatePlane(400, 400, 1, 1, new Vector2(130, 130));
        MapKit.Box("Base personagem", PosicaoPersonagem + new Vector3(0, 0.06f, 0), new Vector3(1.8f, 0.12f, 1.8f), MapKit.Material("concreto"), collider: false);
        MapKit.Box("Base meme", PosicaoMeme + new Vector3(0, 0.06f, 0), new Vector3(2.2f, 0.12f, 1.2f), MapKit.Material("metal"), collider: false);
    }

    /// <summary>
    /// The stand's models under one parent: first the placeholder shown before any choice, then every character of
    /// the roster, each built the first time it is shown (<see cref="ModeloNoPalco"/>).
    /// </summary>
    static Transform Personagens(ElencoDePersonagens? elenco, out AudioSource voz)
    {
        var pai = new GameObject(Avatares.NomePai).transform;
        pai.position = PosicaoPersonagem + new Vector3(0, 0.12f, 0);
        pai.rotation = MathUtil.Euler(0, 165, 0);
        voz = pai.gameObject.AddComponent<AudioSource>();
        voz.playOnAwake = false;

        Silhueta(elenco, pai);
        if (elenco != null)
            foreach (var entrada in elenco.personagens)
            {
                var go = new GameObject(entrada.nomeExibido) { tag = Avatares.TagPlayer };
                go.transform.SetParent(pai, false);
                go.SetActive(false);
                var modelo = go.AddComponent<ModeloNoPalco>();
                modelo.entrada = entrada;
                modelo.sons = elenco.sons;
            }
        return pai;
    }

    /// <summary>
    /// The figure before any choice: a pale mannequin under a gold "?" and the words "ESCOLHA UM
    /// PERSONAGEM", as the meme stand asks for its meme, so nobody takes it for a character drawn wrong.
    /// </summary>
    static void Silhueta(ElencoDePersonagens? elenco, Transform pai)
    {
        var silhueta = new GameObject("Silhueta");
        silhueta.transform.SetParent(pai, false);
        float altura = 1.8f;
        if (elenco is { personagens.Count: > 0 } && ModeloPersonagem.Carregar(elenco.personagens[0].arquivo) is { } modelo)
        {
            modelo.Montar(silhueta.transform);
            altura = modelo.altura;
            silhueta.AddComponent<Animator>().runtimeAnimatorController = modelo.controlador;
            var manequim = new Material(Shader.Standard) { name = "Silhueta", color = CorDaSilhueta };
            foreach (var r in silhueta.GetComponentsInChildren<MeshRenderer>(true))
            {
                r.sharedMaterial = manequim;
                // The model's colours live in its vertices: the mannequin gets the shape without them.
                if (r.GetComponent<MeshFilter>() is { sharedMesh: { } forma } filtro)
                    filtro.sharedMesh = new Mesh(forma.name + " sem cor") { vertices = forma.vertices, normals = forma.normals, triangles = forma.triangles };
            }
        }
        var pergunta = RotuloNoMundo(silhueta.transform, new Vector3(0, altura + 0.45f, 0), "Interrogacao", 0.7f);
        pergunta.text = "?";
        pergunta.color = UIControls.primaryColor;
        pergunta.faceCamera = true;
        // In front of the stand as the world sees it, whichever way the models' parent is turned.
        var pedido = RotuloNoMundo(silhueta.transform, Vector3.Zero, "EscolhaUmPersonagem", 0.16f);
        pedido.transform.position = PosicaoPersonagem + new Vector3(0, 0.3f, -1.15f);
        pedido.text = "ESCOLHA UM PERSONAGEM";
        pedido.faceCamera = true;
    }

    /// <summary>The meme stand (the picture with its sound) and, in the same place, the gallery's frame.</summary>
    static Transform PalcoMeme(MenuController menu, out GameObject foto, out AudioSource som)
    {
        var inimigo = new GameObject("Inimigo");
        inimigo.transform.position = PosicaoMeme;
        foto = Primitives.CreateObject(PrimitiveType.Quad, "PNGMeme", MaterialMeme.Criar(Resources.Load<Texture2D>("UI/padrao")));
        foto.transform.SetParent(inimigo.transform, false);
        foto.transform.localPosition = new Vector3(0, BaseMeme + LadoMeme / 2f, 0);
        foto.transform.localScale = new Vector3(LadoMeme, LadoMeme, 1);
        MapKit.Box("Poste", new Vector3(0, (0.12f + BaseMeme + 0.3f) / 2f, 0.06f), new Vector3(0.08f, BaseMeme + 0.18f, 0.08f), MapKit.Material("metal"), inimigo.transform, collider: false);
        som = inimigo.AddComponent<AudioSource>();
        som.playOnAwake = false;
        som.loop = true;
        menu.Inimigo = inimigo;

        var quadro = new GameObject("QuadroGaleria");
        quadro.transform.position = PosicaoMeme;
        var madeira = MapKit.Material("madeira");
        MapKit.Box("Moldura", new Vector3(0, BaseMeme + LadoMeme / 2f, 0.06f), new Vector3(LadoMeme + 0.3f, LadoMeme + 0.3f, 0.1f), madeira, quadro.transform, collider: false);
        MapKit.Box("Pe", new Vector3(0, BaseMeme / 2f, 0.3f), new Vector3(0.2f, BaseMeme, 0.6f), madeira, quadro.transform, collider: false);
        var tela = Primitives.CreateObject(PrimitiveType.Quad, "FotoGaleria", MaterialMeme.Criar(null));
        tela.transform.SetParent(quadro.transform, false);
        tela.transform.localPosition = new Vector3(0, BaseMeme + LadoMeme / 2f, -0.01f);
        tela.transform.localScale = new Vector3(LadoMeme, LadoMeme, 1);
        menu.quadroGaleria = quadro;
        menu.fotoGaleria = tela;
        quadro.SetActive(false);
        return inimigo.transform;
    }

    /// <summary>The meme's date on its stand and the gallery frame's name and date, standing in the world.</summary>
    static void RotulosDoPalco(MenuController menu, MemeSelecao memeSelecao, Transform palcoMeme)
    {
        memeSelecao.dataMeme = RotuloNoMundo(palcoMeme, new Vector3(0, 0.28f, -0.62f), "DataMeme", 0.2f);
        var quadro = menu.quadroGaleria!.transform;
        // Name over date on the frame's foot, where the side panels never cover them.
        menu.nomeGaleria = RotuloNoMundo(quadro, new Vector3(0, 0.33f, -0.62f), "NomeGaleria", 0.18f);
        menu.dataGaleria = RotuloNoMundo(quadro, new Vector3(0, 0.13f, -0.62f), "DataGaleria", 0.15f);
    }

    static WorldText RotuloNoMundo(Transform dono, Vector3 ponto, string nome, float altura)
    {
        var go = new GameObject(nome);
        go.transform.SetParent(dono, false);
        go.transform.localPosition = ponto;
        var rotulo = go.AddComponent<WorldText>();
        rotulo.characterSize = altura;
        rotulo.bold = true;
        rotulo.maxWidth = LadoMeme + 0.4f;
        return rotulo;
    }

    // ---- screens --------------------------------------------------------------------------------------------

    /// <summary>A screen: an element over the whole canvas, holding its panels and its next step.</summary>
    static Transform Tela(Transform raiz, string nome, bool ativa = false)
    {
        var tela = UIControls.CreateElement(raiz, nome);
        tela.Stretch();
        tela.gameObject.SetActive(ativa);
        return tela;
    }

    static Image PainelEsquerdo(Transform tela, string nome, float altura = 720 - 2 * M)
        => PecasDoMenu.Painel(tela, nome, Esquerda, new Vector2(M, -M), new Vector2(LarguraPainel, altura));

    /// <summary>A set-up screen's left-third panel with its way back and its title.</summary>
    static Transform Cabecalho(Transform tela, string titulo, Action voltar, float altura = 720 - 2 * M)
    {
        var painel = PainelEsquerdo(tela, "Painel", altura).transform;
        PecasDoMenu.Voltar(painel, voltar);
        PecasDoMenu.TituloDoPainel(painel, titulo);
        return painel;
    }

    /// <summary>A right-third panel under the top bar.</summary>
    static Image PainelDireito(Transform tela, string nome, float altura)
        => PecasDoMenu.Painel(tela, nome, Direita, new Vector2(-M, -96), new Vector2(LarguraPainel, altura));

    /// <summary>Fits a right-hand panel between the top bar and the next step, clear of the banner's corner.</summary>
    static void EntreABarraEOProximo(RectTransform painel)
    {
        painel.offsetMin = new Vector2(painel.offsetMin.X, PosicaoProximo.Y + TamanhoProximo.Y + 16);
        painel.offsetMax = new Vector2(painel.offsetMax.X, -96);
    }

    static Button Proximo(Transform tela, string texto, Action aoClicar)
        => PecasDoMenu.Botao(tela, "BtnProximo", texto, true, new Vector2(1, 0), PosicaoProximo, TamanhoProximo, aoClicar);

    /// <summary>A column of choice buttons under a parent of their own, from <paramref name="topo"/> down.</summary>
    static Transform Coluna(Transform painel, string nome, float topo, params (string texto, Action acao)[] botoes)
    {
        var coluna = UIControls.CreateElement(painel, nome);
        coluna.PlaceAt(Esquerda, new Vector2(M, -topo), new Vector2(LarguraPainel - 2 * M, botoes.Length * 60));
        for (int i = 0; i < botoes.Length; i++)
            PecasDoMenu.Escolha(coluna, "Opcao " + i, botoes[i].texto, Esquerda, new Vector2(0, -60 * i), new Vector2(LarguraPainel - 2 * M, 52), botoes[i].acao);
        return coluna;
    }

    static Text Paragrafo(Transform pai, string nome, string texto, Vector2 ancora, Vector2 posicao, Vector2 tamanho, int fonte = PecasDoMenu.Corpo)
    {
        var t = PecasDoMenu.Rotulo(pai, nome, texto, fonte, TextAnchor.UpperLeft);
        t.rectTransform.PlaceAt(ancora, posicao, tamanho);
        return t;
    }

    /// <summary>The coin balance at the top right, wide enough for the largest balance on one line ("2.147.483.647");
    /// a click opens the free-coins panel.</summary>
    static Transform BarraSuperior(Transform raiz, MenuController menu)
    {
        var barra = UIControls.CreateElement(raiz, "ParteSuperiorMenu");
        barra.Stretch();
        var moedas = PecasDoMenu.Botao(barra, "BtnMoedas", "", false, Direita, new Vector2(-M, -M), new Vector2(304, 56), menu.abrirPainelRecompensaMoedas);
        PecasDoMenu.Figura(moedas.transform, "Moeda", Resources.Load<Sprite>("UI/Icons/moeda"), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(40, 40));
        var saldo = moedas.GetComponentInChildren<Text>(true)!;
        saldo.alignment = TextAnchor.MiddleRight;
        saldo.fontSize = PecasDoMenu.Subtitulo;
        saldo.rectTransform.Stretch(56, 0, 16, 0);
        menu.tvBarraSalvoMoedas = saldo;
        return barra;
    }

    static void MenuOffline(Transform raiz, MenuController menu)
    {
        var tela = Tela(raiz, "MenuOffline", ativa: true);
        menu.MenuOffline = tela.gameObject;
        var painel = PainelEsquerdo(tela, "Painel", 560).transform;
        PecasDoMenu.Botao(painel, "BtnSair", "Sair", false, Esquerda, new Vector2(16, -16), new Vector2(120, 48), menu.sairJogo);
        var titulo = PecasDoMenu.TituloDoPainel(painel, "Fuga Meme");
        titulo.color = UIControls.primaryColor;
        Paragrafo(painel, "Subtitulo", "Fuja dos memes, desbloqueie personagens e bata seus recordes!", Esquerda, new Vector2(M, -140), new Vector2(LarguraPainel - 2 * M, 56));

        var largura = new Vector2(LarguraPainel - 2 * M, 52);
        PecasDoMenu.Botao(painel, "BtnOnline", "Jogar online", false, Esquerda, new Vector2(M, -216), largura, menu.abrirModoOnline);
        var campanha = UIControls.CreateElement(painel, "CompCampanha");
        campanha.PlaceAt(Esquerda, new Vector2(M, -276), new Vector2(largura.X, 112));
        PecasDoMenu.Botao(campanha, "BtnPontuacoes", "Melhores pontuações", false, Esquerda, Vector2.Zero, largura, menu.abrirPontuacoes);
        PecasDoMenu.Botao(campanha, "BtnLoja", "Loja", false, Esquerda, new Vector2(0, -60), largura, menu.abrirLoja);
        menu.CompCampanha = campanha.gameObject;
        PecasDoMenu.Botao(painel, "BtnConfiguracoes", "Configurações", false, Esquerda, new Vector2(M, -396), largura, menu.abrirConfiguracoes);
        PecasDoMenu.Botao(painel, "BtnPlataformas", "Outras plataformas", false, Esquerda, new Vector2(M, -456), largura, menu.abrirPainelPlataformas);
        var versao = PecasDoMenu.Rotulo(painel, "Versao", "", PecasDoMenu.Pequeno, TextAnchor.MiddleLeft);
        versao.color = TextoSuave;
        versao.rectTransform.PlaceAt(Vector2.Zero, new Vector2(M, 12), new Vector2(200, 24));
        menu.versaoAtual = versao;

        Proximo(tela, "Jogar", menu.selecionarMapa);
    }

    static void TelaMapas(Transform raiz, MenuController menu)
    {
        var tela = Tela(raiz, "Mapas");
        menu.objMapas = tela.gameObject;
        var painel = Cabecalho(tela, "Mapas", menu.voltarMenuPrincipal, 420);

        var linhas = UIControls.CreateElement(painel, "Linhas");
        linhas.PlaceAt(Esquerda, new Vector2(M, -148), new Vector2(LarguraPainel - 2 * M, 4 * 64));
        for (int i = 0; i < NomesDosMapas.Length; i++) LinhaMapa(linhas, i);
        menu.transformPaiMapas = linhas;

        var lado = PainelDireito(tela, "Detalhes", 420).transform;
        var previas = UIControls.CreateElement(lado, "Previas");
        previas.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -M), new Vector2(352, 198));
        foreach (var mapa in Constantes.Mapas)
            PecasDoMenu.Figura(previas, mapa, Resources.Load<Sprite>(CarregadorDeCena.PastaImagens + "/" + mapa), Esquerda, Vector2.Zero, new Vector2(352, 198));
        menu.transformPaiPreviewsMapas = previas;
        menu.infoMapa = Paragrafo(lado, "InfoMapa", "", Esquerda, new Vector2(M, -238), new Vector2(352, 160));

        Proximo(tela, "Próximo", menu.SelecionarPersonagem);
    }

    /// <summary>A map row: child 0 holds the name and the selection marker (its child 1), child 1 is the online badge.</summary>
    static void LinhaMapa(Transform linhas, int i)
    {
        var linha = UIControls.CreateImage(linhas, NomesDosMapas[i], UIControls.secondaryColor);
        linha.rectTransform.PlaceAt(Esquerda, new Vector2(0, -64 * i), new Vector2(LarguraPainel - 2 * M, 56));
        linha.gameObject.AddComponent<Button>();
        var conteudo = UIControls.CreateElement(linha.transform, "Conteudo");
        conteudo.Stretch();
        var nome = PecasDoMenu.Rotulo(conteudo, "Nome", NomesDosMapas[i], PecasDoMenu.Corpo, TextAnchor.MiddleLeft, true);
        nome.rectTransform.Stretch(20, 0, 120, 0);
        var marcador = UIControls.CreateElement(conteudo, "Selecionado");
        marcador.Stretch();
        var faixa = UIControls.CreateImage(marcador, "Faixa", UIControls.primaryColor);
        faixa.raycastTarget = false;
        faixa.rectTransform.PlaceAt(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(6, 56));
        var visto = PecasDoMenu.Rotulo(marcador, "Visto", "ESCOLHIDO", PecasDoMenu.Pequeno, TextAnchor.MiddleRight, true);
        visto.color = UIControls.primaryColor;
        visto.rectTransform.Stretch(0, 0, 16, 0);
        var badge = PecasDoMenu.Rotulo(linha.transform, "JogadoresOnline", "", PecasDoMenu.Pequeno, TextAnchor.MiddleRight);
        badge.rectTransform.Stretch(0, 0, 56, 0);
        badge.gameObject.SetActive(false);
    }

    static void TelaPersonagens(Transform raiz, MenuController menu, PersonagemSelecao selecao)
    {
        var tela = Tela(raiz, "SelecionarPersonagem");
        menu.selecionarPersonagem = tela.gameObject;
        selecao.selecionarPersonagem = tela.gameObject;
        var painel = Cabecalho(tela, "Personagens", menu.voltarParaMapas);
        selecao.numeropersonagens = PecasDoMenu.Contagem(painel);
        var lista = PecasDoMenu.Lista(painel, "ListaPersonagens", 176);
        selecao.transformPaiBtnsPerson = lista.content;
        selecao.rowUiPersonagem = new Prefab("RowUiPersonagem", LinhaPersonagem);

        var bloqueado = PecasDoMenu.Painel(tela, "Bloqueado", new Vector2(0.5f, 1), new Vector2(40, -M), new Vector2(320, 64));
        PecasDoMenu.Figura(bloqueado.transform, "Cadeado", Resources.Load<Sprite>("UI/Icons/cadeado"), new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(40, 40));
        PecasDoMenu.Rotulo(bloqueado.transform, "Texto", "Personagem bloqueado", PecasDoMenu.Corpo, TextAnchor.MiddleLeft, true).rectTransform.Stretch(68, 0, 12, 0);
        bloqueado.gameObject.SetActive(false);
        selecao.bloqueado = bloqueado.gameObject;

        var camera = PainelDireito(tela, "PosicaoCamera", 240);
        PecasDoMenu.Rotulo(camera.transform, "Titulo", "Câmera na partida", PecasDoMenu.Subtitulo, TextAnchor.MiddleLeft, true)
            .rectTransform.PlaceAt(Esquerda, new Vector2(M, -M), new Vector2(260, 40));
        selecao.infoPosicaoCamera = PecasDoMenu.Rotulo(camera.transform, "InfoPosicaoCamera", "", PecasDoMenu.Subtitulo, TextAnchor.MiddleRight, true);
        selecao.infoPosicaoCamera.color = UIControls.primaryColor;
        selecao.infoPosicaoCamera.rectTransform.PlaceAt(Direita, new Vector2(-M, -M), new Vector2(80, 40));
        selecao.btnPrimeiraPessoa = BotaoDeVisao(camera.transform, "1ª pessoa", 0, selecao);
        selecao.btnTerceiraPessoa = BotaoDeVisao(camera.transform, "3ª pessoa", 1, selecao);
        BotoesDeGirar(camera.transform, selecao.transformPaiPersonagens!.gameObject.AddComponent<GirarPalco>());
        camera.gameObject.SetActive(false);
        selecao.habilitarPosicaoCamera = camera.gameObject;

        menu.btnProximoComecaPerson = Proximo(tela, "Próximo", menu.SelecionarMeme).GetComponentInChildren<Text>(true);
    }

    /// <summary>Two buttons that turn the stand while held, under the camera choice.</summary>
    static void BotoesDeGirar(Transform painel, GirarPalco girar)
    {
        for (int lado = 0; lado < 2; lado++)
        {
            int sentido = lado == 0 ? -1 : 1;
            var botao = PecasDoMenu.Botao<CustomButton>(painel, lado == 0 ? "BtnGirarEsquerda" : "BtnGirarDireita", lado == 0 ? "◀ Girar" : "Girar ▶", false,
                Esquerda, new Vector2(M + lado * 184, -164), new Vector2(168, 52), null);
            botao.onPointerDown.AddListener(() => girar.Segurar(sentido));
            botao.onPointerUp.AddListener(girar.Soltar);
        }
    }

    /// <summary>The first- or third-person button: dark text, since the choice tints the button gold or white.</summary>
    static Button BotaoDeVisao(Transform painel, string texto, int lado, PersonagemSelecao selecao)
    {
        int visao = lado == 0 ? PersonagemSelecao.PrimeiraPessoa : PersonagemSelecao.TerceiraPessoa;
        var botao = PecasDoMenu.Botao(painel, "Btn" + texto, texto, false, Esquerda, new Vector2(M + lado * 184, -88), new Vector2(168, 56), () => selecao.posicaoCamera(visao));
        botao.GetComponentInChildren<Text>(true)!.color = UIControls.darkTextColor;
        return botao;
    }

    static GameObject LinhaPersonagem()
    {
        var linha = PecasDoMenu.Linha("RowUiPersonagem", AlturaLinhaPersonagem, 16, 56, out var nome);
        var row = linha.AddComponent<RowUiPersonagem>();
        row.nome = nome;
        row.cadeado = PecasDoMenu.Figura(linha.transform, "Cadeado", Resources.Load<Sprite>("UI/Icons/cadeado"), new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(32, 32)).gameObject;
        return linha;
    }

    /// <summary>
    /// The camera-view panel of a playable character, in the right third so that the character stays in view, with
    /// the damage sound of male characters; confirming is the screen's next step.
    /// </summary>
    static void VisaoCamera(Transform raiz, PersonagemSelecao selecao)
    {
        var tela = Tela(raiz, "VisaoCamera");
        selecao.mntVisaoCamera = tela.gameObject;
        var painel = PainelDireito(tela, "Painel", 720 - 96 - 190).transform;
        PecasDoMenu.TituloDoPainel(painel, "Visão da câmera", M, PecasDoMenu.Subtitulo);
        Paragrafo(painel, "Dica", "Como a câmera acompanha o personagem na partida:", Esquerda, new Vector2(M, -72), new Vector2(352, 52));
        selecao.btnPrimeiraPessoaMNT = BotaoDeVisao(painel, "1ª pessoa", 0, selecao);
        selecao.btnTerceiraPessoaMNT = BotaoDeVisao(painel, "3ª pessoa", 1, selecao);
        foreach (var b in new[] { selecao.btnPrimeiraPessoaMNT, selecao.btnTerceiraPessoaMNT }) b.rectTransform.anchoredPosition += new Vector2(0, -44);

        var som = UIControls.CreateElement(painel, "SomDoDano");
        som.PlaceAt(Esquerda, new Vector2(M, -212), new Vector2(352, 220));
        PecasDoMenu.Rotulo(som, "Titulo", "Som ao levar dano", PecasDoMenu.Corpo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(Esquerda, Vector2.Zero, new Vector2(352, 32));
        var grupo = UIControls.CreateElement(som, "Sons");
        grupo.PlaceAt(Esquerda, new Vector2(0, -40), new Vector2(352, 44 * selecao.audiosParaDanos_M.Length));
        var toggles = grupo.gameObject.AddComponent<ToggleGroup>();
        for (int i = 0; i < selecao.audiosParaDanos_M.Length; i++)
        {
            var t = UIControls.CreateToggle(grupo, "Som " + (i + 1), "Som " + (i + 1));
            t.rectTransform.PlaceAt(Esquerda, new Vector2(0, -44 * i), new Vector2(200, 36));
            t.group = toggles;
        }
        selecao.toggleGroup = toggles;
        selecao.viewSomDoDano = som.gameObject;

        Proximo(tela, "Confirmar", selecao.finalizarMNTVisaoCamera);
    }

    static void TelaMemes(Transform raiz, MenuController menu, MemeSelecao selecao)
    {
        var tela = Tela(raiz, "SelecionarMeme");
        menu.selecionarMeme = tela.gameObject;
        var painel = Cabecalho(tela, "Memes", menu.VoltarSelecionarMeme);

        var lista = ListaDeMemes.Construir(painel, out var rolagem);
        lista.menuController = menu;
        lista.memeSelecao = selecao;
        selecao.buscarMemes = lista.buscarMemes;
        selecao.scrollTodosMemes = rolagem;
        selecao.infoBuscarMemes = lista.infoBuscarMemes;

        var aleatorios = Paragrafo(painel, "InfoMemesAleatorios", "Memes aleatórios: cada nextbot da partida vai ter um meme sorteado!", Esquerda, new Vector2(M, -176), new Vector2(LarguraPainel - 2 * M, 84));
        aleatorios.gameObject.SetActive(false);
        selecao.infoMemesAleatorios = aleatorios.gameObject;

        var opcoes = PainelDireito(tela, "Opcoes", 720 - 96 - 190).transform;
        PecasDoMenu.Rotulo(opcoes, "Titulo", "Opções", PecasDoMenu.Subtitulo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(Esquerda, new Vector2(M, -M), new Vector2(352, 40));
        selecao.checkAleatorio = Opcao(opcoes, "CheckAleatorio", "Memes aleatórios", "um meme sorteado para cada nextbot", 84);
        selecao.checkAudioestourado = Opcao(opcoes, "CheckAudioEstourado", "Áudio estourado", "o som dos memes alto e distorcido", 168);

        var qtd = UIControls.CreateElement(opcoes, "QtdBots");
        qtd.PlaceAt(Esquerda, new Vector2(M, -260), new Vector2(352, 96));
        PecasDoMenu.Rotulo(qtd, "Titulo", "Nextbots no início", PecasDoMenu.Corpo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(Esquerda, Vector2.Zero, new Vector2(352, 32));
        var campo = UIControls.CreateInputField(qtd, "CampoQtdBots", "0");
        campo.rectTransform.PlaceAt(Esquerda, new Vector2(0, -40), new Vector2(140, 48));
        campo.contentType = ContentType.IntegerNumber;
        campo.characterLimit = 3;
        campo.text = "1";
        campo.onValueChanged.AddListener(menu.alterarQtdBots);
        menu.habilitarQtdBots = qtd.gameObject;
        selecao.habilitarQtdBots = qtd.gameObject;

        Proximo(tela, "Próximo", menu.ProximoSelecionarMeme);
    }

    /// <summary>A toggle with its label and a short line under it saying what it does.</summary>
    static Toggle Opcao(Transform painel, string nome, string texto, string dica, float topo)
    {
        var t = UIControls.CreateToggle(painel, nome, texto);
        t.rectTransform.PlaceAt(Esquerda, new Vector2(M, -topo), new Vector2(352, 36));
        var linha = Paragrafo(painel, nome + "Dica", dica, Esquerda, new Vector2(M + 44, -topo - 38), new Vector2(308, 24), PecasDoMenu.Pequeno);
        linha.color = TextoSuave;
        return t;
    }

    static void TelaHorario(Transform raiz, MenuController menu)
    {
        var tela = Tela(raiz, "SelecionarHorario");
        menu.selecionarHorario = tela.gameObject;
        var painel = Cabecalho(tela, "Horário", menu.SelecionarMeme, 600);
        menu.transformPailistHorarios = Coluna(painel, "Horarios", 152,
            ("Dia e noite", menu.DiaNoite), ("Dia", menu.Dia), ("Fim de tarde", menu.FimTarde), ("Noite", menu.Noite));
        menu.imagePreviewHorario = PecasDoMenu.Figura(painel, "PreviewHorario", null, Esquerda, new Vector2(M, -400), new Vector2(352, 176));
        menu.OBJPreviewHorario = menu.imagePreviewHorario.gameObject;
        menu.OBJPreviewHorario.SetActive(false);
        menu.pngsPreviewHorarios = Previas("horario_ciclo", "horario_dia", "horario_fim_tarde", "horario_noite");
        Proximo(tela, "Próximo", menu.iniciarDificuldade);
    }

    static Sprite?[] Previas(params string[] nomes) => nomes.Select(static n => Resources.Load<Sprite>("UI/Previews/" + n)).ToArray();

    static void TelaDificuldade(Transform raiz, MenuController menu)
    {
        var tela = Tela(raiz, "SelecionarDificuldade");
        menu.selecionarDificuldade = tela.gameObject;
        var painel = Cabecalho(tela, "Dificuldade", menu.VoltarHorario);
        menu.transformPailistDificuldades = Coluna(painel, "Dificuldades", 152,
            ("Fácil", () => menu.dificuldadeDoJogo(0)), ("Médio", () => menu.dificuldadeDoJogo(1)), ("Difícil", () => menu.dificuldadeDoJogo(2)));
        var previa = UIControls.CreateElement(painel, "PreviewDificuldade");
        previa.PlaceAt(Esquerda, new Vector2(M, -340), new Vector2(352, 300));
        menu.imagePreviewDificuldade = PecasDoMenu.Figura(previa, "Imagem", null, Esquerda, Vector2.Zero, new Vector2(352, 176));
        menu.infoDificuldade = Paragrafo(previa, "InfoDificuldade", "", Esquerda, new Vector2(0, -188), new Vector2(352, 112));
        menu.OBJPreviewDificuldade = previa.gameObject;
        previa.gameObject.SetActive(false);
        menu.pngsPreviewDificuldades = Previas("dificuldade_0", "dificuldade_1", "dificuldade_2");
        Proximo(tela, "Começar", menu.ComecaJogo);
    }

    static void TelaPontuacoes(Transform raiz, MenuController menu)
    {
        var tela = Tela(raiz, "PainelPontuacoes");
        menu.painelPontuacoes = tela.gameObject;
        PontuacaoInterfaceUsuario.Criar(tela);
        // The scores' panel, the one element it puts on the screen, placed under the way back in the menu's rounded look.
        var painel = tela.GetChild(0).gameObject;
        painel.rectTransform.PlaceAt(Esquerda, new Vector2(M, -88), new Vector2(560, 720 - 88 - M));
        if (painel.GetComponent<Image>() is { } fundo)
        {
            fundo.color = Color.white;
            fundo.sprite = SpritesDoHud.Painel;
            fundo.type = ImageType.Sliced;
            fundo.border = SpritesDoHud.BordaPainel;
        }
        PecasDoMenu.Botao(tela, "BtnVoltar", "← Voltar", false, Esquerda, new Vector2(M, -M), new Vector2(148, 48), menu.voltarMenuPrincipal);
    }

    static void TelaConfiguracoes(Transform raiz, MenuController menu)
    {
        var tela = Tela(raiz, "Configuracoes");
        menu.painelConfiguracoes = tela.gameObject;
        var painel = Cabecalho(tela, "Configurações", menu.fecharConfiguracoes, 600);
        PecasDoMenu.Rotulo(painel, "Qualidade", "Qualidade gráfica", PecasDoMenu.Subtitulo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(Esquerda, new Vector2(M, -148), new Vector2(352, 40));
        var qualidades = Coluna(painel, "Qualidades", 196, (PecasDoMenu.NomesQualidade[0], menu.qualidadeMuitoBaixa), (PecasDoMenu.NomesQualidade[1], menu.qualidadeMedia), (PecasDoMenu.NomesQualidade[2], menu.qualidadeUltra));
        menu.listQualidades = Enumerable.Range(0, qualidades.childCount).Select(i => qualidades.GetChild(i).GetComponent<Button>()!).ToArray();
        PecasDoMenu.Rotulo(painel, "Mais", "Sobre o jogo", PecasDoMenu.Subtitulo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(Esquerda, new Vector2(M, -388), new Vector2(352, 40));
        var largura = new Vector2(LarguraPainel - 2 * M, 52);
        PecasDoMenu.Botao(painel, "BtnNovidades", "Novidades da versão", false, Esquerda, new Vector2(M, -436), largura, menu.abrirAvisoInicial);
        PecasDoMenu.Botao(painel, "BtnLojaDoJogo", "Página na loja", false, Esquerda, new Vector2(M, -496), largura, () => menu.abrirLinkPlataforma(menu.links.paginaDaLoja));
        ControlesESom(tela);
    }

    /// <summary>The keys of the desktop game, as the settings list them.</summary>
    public const string Teclas =
        "W A S D ou setas: andar\n" +
        "Shift: correr    Espaço: pular\n" +
        "Arrastar o mouse (lado direito): olhar\n" +
        "G: parar o tempo    E: emoticons    C: câmera\n" +
        "1, 2, 3: seta para moeda, coração, relógio\n" +
        "M: meme do palco (Galeria)\n" +
        "P: print    F3: desempenho\n" +
        "Esc: pausa";

    /// <summary>The right-third panel of the settings: the look, the volumes and the keys.</summary>
    static void ControlesESom(Transform tela)
    {
        // Down to the banner's corner, which stays free.
        var painel = PainelDireito(tela, "Controles", 720 - 96 - (M + 50 + 16)).transform;
        var controles = painel.gameObject.AddComponent<ControlesESom>();
        PecasDoMenu.Rotulo(painel, "Titulo", "Controles e som", PecasDoMenu.Subtitulo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(Esquerda, new Vector2(M, -M), new Vector2(352, 40));
        controles.barraSensibilidade = Regulagem(painel, "Sensibilidade", "Sensibilidade do olhar", 68, out controles.valorSensibilidade);
        controles.checkInverter = UIControls.CreateToggle(painel, "CheckInverter", "Inverter o olhar vertical");
        controles.checkInverter.rectTransform.PlaceAt(Esquerda, new Vector2(M, -136), new Vector2(352, 36));
        controles.barraMusica = Regulagem(painel, "Musica", "Volume da música", 182, out controles.valorMusica);
        controles.barraEfeitos = Regulagem(painel, "Efeitos", "Volume dos efeitos", 250, out controles.valorEfeitos);
        PecasDoMenu.Rotulo(painel, "TituloTeclas", "Teclas", PecasDoMenu.Corpo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(Esquerda, new Vector2(M, -320), new Vector2(352, 28));
        var teclas = Paragrafo(painel, "Teclas", Teclas, Esquerda, new Vector2(M, -352), new Vector2(352, 176), PecasDoMenu.Pequeno);
        teclas.color = TextoSuave;
    }

    /// <summary>A labelled slider with its value at the right, from <paramref name="topo"/> down.</summary>
    static Slider Regulagem(Transform painel, string nome, string titulo, float topo, out Text valor)
    {
        PecasDoMenu.Rotulo(painel, "Titulo" + nome, titulo, PecasDoMenu.Corpo, TextAnchor.MiddleLeft).rectTransform.PlaceAt(Esquerda, new Vector2(M, -topo), new Vector2(280, 28));
        valor = PecasDoMenu.Rotulo(painel, "Valor" + nome, "", PecasDoMenu.Corpo, TextAnchor.MiddleRight, true);
        valor.color = UIControls.primaryColor;
        valor.rectTransform.PlaceAt(Direita, new Vector2(-M, -topo), new Vector2(80, 28));
        var barra = UIControls.CreateSlider(painel, "Barra" + nome);
        barra.rectTransform.PlaceAt(Esquerda, new Vector2(M, -topo - 32), new Vector2(352, 28));
        return barra;
    }

    /// <summary>The flooded map with its stone heads, shown when a locked character is refused.</summary>
    static void MapaDasCabecas(Transform raiz, MenuController menu)
    {
        var painel = PecasDoMenu.Painel(raiz, "MapaCabecasDePedra", Direita, new Vector2(-M, -284), new Vector2(LarguraPainel, 250));
        PecasDoMenu.Rotulo(painel.transform, "Titulo", "Cabeças de pedra em Solos Inundados", PecasDoMenu.Pequeno, TextAnchor.MiddleLeft, true)
            .rectTransform.PlaceAt(Esquerda, new Vector2(M, -12), new Vector2(352, 28));
        PecasDoMenu.Figura(painel.transform, "Mapa", Resources.Load<Sprite>("UI/MapaCabecasDePedra"), Esquerda, new Vector2(M, -42), new Vector2(352, 194));
        painel.gameObject.SetActive(false);
        menu.pngMapaFloresta = painel.gameObject;
    }

    /// <summary>The message line: a panel at the bottom centre, clear of the side panels and the banner's corner, as tall as its text.</summary>
    static void Mensagem(Transform raiz, MenuController menu)
    {
        var painel = PecasDoMenu.Painel(raiz, "InfoUsuario", new Vector2(0.5f, 0), new Vector2(40, M), new Vector2(480, 64));
        var texto = PecasDoMenu.Rotulo(painel.transform, "Texto", "", PecasDoMenu.Corpo, TextAnchor.MiddleCenter, true);
        texto.rectTransform.Stretch(16, 0, 16, 0);
        painel.gameObject.AddComponent<AlturaDoTexto>().texto = texto;
        menu.objInfoUsuario = painel.gameObject;
        menu.tvinfoUsuario = texto;
    }

    static void AvisoInicial(Transform raiz, MenuController menu)
    {
        var painel = PecasDoMenu.Modal(raiz, "AvisoInicial", new Vector2(600, 400), out var veu).transform;
        menu.avisoInicial = veu;
        menu.tituloNovidades = PecasDoMenu.TituloDoPainel(painel, "", M, PecasDoMenu.Subtitulo);
        Paragrafo(painel, "Novidades",
            "• Jogue no computador: teclado, mouse e janela de qualquer tamanho.\n" +
            "• 34 personagens; 32 deles esperam por você nas cabeças de pedra de Solos Inundados.\n" +
            "• 44 memes para fugir, com busca pelo nome e memes aleatórios.\n" +
            "• Loja de emoticons e moedas grátis todos os dias.\n" +
            "• O modo online chega em uma próxima versão.",
            Esquerda, new Vector2(M, -80), new Vector2(552, 232));
        PecasDoMenu.Botao(painel, "BtnEntendi", "Entendi", true, new Vector2(1, 0), new Vector2(-M, M), new Vector2(200, 56), menu.btn_PA_Menu_Entendi);
        veu.SetActive(false);
    }

    static void Plataformas(Transform raiz, MenuController menu)
    {
        var plataformas = menu.links.plataformas;
        var painel = PecasDoMenu.Modal(raiz, "PainelPlataformas", new Vector2(520, 200 + 60 * plataformas.Count), out var veu).transform;
        menu.painelPlataformas = veu;
        PecasDoMenu.Botao(painel, "BtnFechar", "Fechar", false, Esquerda, new Vector2(16, -16), new Vector2(120, 48), menu.fecharPainelPlataformas);
        PecasDoMenu.TituloDoPainel(painel, "Fuga Meme em outras plataformas", 80, PecasDoMenu.Subtitulo);
        for (int i = 0; i < plataformas.Count; i++)
        {
            string url = plataformas[i].url;
            PecasDoMenu.Botao(painel, "Link " + plataformas[i].nome, plataformas[i].nome, false, Esquerda,
                new Vector2(M, -136 - 60 * i), new Vector2(472, 52), () => menu.abrirLinkPlataforma(url));
        }
        veu.SetActive(false);
    }

    static void AvaliarJogo(Transform raiz, MenuController menu)
    {
        var painel = PecasDoMenu.Modal(raiz, "AvaliarJogo", new Vector2(600, 260), out var veu).transform;
        menu.habilitarAvaliarJogo = veu;
        PecasDoMenu.TituloDoPainel(painel, "Está curtindo o Fuga Meme?", M, PecasDoMenu.Subtitulo);
        Paragrafo(painel, "Texto", "Sua avaliação na loja ajuda o jogo a crescer e a ganhar novos memes e personagens. Leva só um minuto!",
            Esquerda, new Vector2(M, -84), new Vector2(552, 72));
        PecasDoMenu.Botao(painel, "BtnNaoQuero", "Não, obrigado", false, Vector2.Zero, new Vector2(M, M), new Vector2(170, 56), menu.naoQueroAvaliar);
        PecasDoMenu.Botao(painel, "BtnDepois", "Mais tarde", false, Vector2.Zero, new Vector2(M + 186, M), new Vector2(150, 56), menu.fecharAvaliacaoJogo);
        PecasDoMenu.Botao(painel, "BtnAvaliar", "Avaliar", true, new Vector2(1, 0), new Vector2(-M, M), new Vector2(200, 56), () => menu.abrirLink(menu.links.paginaDaLoja));
        veu.SetActive(false);
    }

    /// <summary>Over everything else, since any link of any panel can fail: the address, to copy into a browser.</summary>
    static void LinkNaoAbriu(Transform raiz, MenuController menu)
    {
        var painel = PecasDoMenu.Modal(raiz, "LinkNaoAbriu", new Vector2(600, 300), out var veu).transform;
        menu.painelLinkNaoAbriu = veu;
        PecasDoMenu.TituloDoPainel(painel, "Não foi possível abrir o link", M, PecasDoMenu.Subtitulo);
        Paragrafo(painel, "Texto", "Este computador não abriu o navegador. Copie o endereço e abra-o no seu navegador:",
            Esquerda, new Vector2(M, -80), new Vector2(552, 56));
        var endereco = PecasDoMenu.Painel(painel, "Endereco", Esquerda, new Vector2(M, -148), new Vector2(552, 56));
        menu.tvEnderecoLink = PecasDoMenu.Rotulo(endereco.transform, "Texto", "", PecasDoMenu.Pequeno, TextAnchor.MiddleLeft, true);
        menu.tvEnderecoLink.color = UIControls.primaryColor;
        menu.tvEnderecoLink.rectTransform.Stretch(16, 0, 16, 0);
        PecasDoMenu.Botao(painel, "BtnFechar", "Fechar", false, Vector2.Zero, new Vector2(M, M), new Vector2(150, 56), menu.fecharLinkNaoAbriu);
        PecasDoMenu.Botao(painel, "BtnCopiar", "Copiar endereço", true, new Vector2(1, 0), new Vector2(-M, M), new Vector2(240, 56), menu.copiarEnderecoLink);
        veu.SetActive(false);
    }
}
