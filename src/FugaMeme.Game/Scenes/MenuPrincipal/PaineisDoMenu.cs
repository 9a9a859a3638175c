/*
 * Builds the main menu's panels in code and ties them to one MenuController. Each internal method
 * adds its piece under the given root and stores in the controller's fields the objects to be
 * shown, hidden or filled in later, while buttons get the controller's own methods as click
 * actions. The full screens, the map and the dialogs are left inactive; the coin bar and the
 * message line are not switched off here. Positions count from the chosen anchor, so a negative y
 * goes down from the top. The controller's links must be filled before the platforms dialog is
 * built, because its size and buttons come from that list.
 */
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes.Telas;
using static FugaMeme.Game.Scenes.MenuPrincipal.LayoutDoMenu;

namespace FugaMeme.Game.Scenes.MenuPrincipal;

/// <summary>
/// The menu's panels around the set-up: the coin bar, scores, settings, the stone heads' map, the message line and
/// the dialogs.
/// </summary>
public static class PaineisDoMenu
{
    /// <summary>The coin balance at the top right, wide enough for the largest balance on one line ("2.147.483.647");
    /// a click opens the free-coins panel.</summary>
    internal static Transform BarraSuperior(Transform raiz, MenuController menu)
    {
        // Stretched over the whole root, so the top-right anchor used by the button below is the
        // canvas's own corner.
        var barra = UIControls.CreateElement(raiz, "ParteSuperiorMenu");
        barra.Stretch();
        var moedas = PecasDoMenu.Botao(barra, "BtnMoedas", "", false, Direita, new Vector2(-M, -M), new Vector2(304, 56), menu.abrirPainelRecompensaMoedas);
        PecasDoMenu.Figura(moedas.transform, "Moeda", Resources.Load<Sprite>("UI/Icons/moeda"), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(40, 40));
        // The button is made with an empty caption, and its own label becomes the balance text;
        // the controller keeps that label to write the number into.
        var saldo = moedas.GetComponentInChildren<Text>(true)!;
        saldo.alignment = TextAnchor.MiddleRight;
        saldo.fontSize = PecasDoMenu.Subtitulo;
        // The left inset of 56 clears the coin, which starts at 10 and is 40 wide, so it ends at
        // 50. With 16 kept free at the right, 304 - 56 - 16 = 232 remain for the number.
        saldo.rectTransform.Stretch(56, 0, 16, 0);
        menu.tvBarraSalvoMoedas = saldo;
        return barra;
    }

    /// <summary>
    /// The scores screen: PontuacaoInterfaceUsuario fills it, then its panel is moved and restyled
    /// to match the menu. The way back is added afterwards, because the panel is found as child 0
    /// and a button created first would take that place.
    /// </summary>
    internal static void TelaPontuacoes(Transform raiz, MenuController menu)
    {
        var tela = Tela(raiz, "PainelPontuacoes");
        menu.painelPontuacoes = tela.gameObject;
        PontuacaoInterfaceUsuario.Criar(tela);
        // The scores' panel, the one element it puts on the screen, placed under the way back in the menu's rounded look.
        var painel = tela.GetChild(0).gameObject;
        // The top at 88 is the margin of 24, the button's 48 and a gap of 16. The height then runs
        // down to the same margin at the canvas's bottom.
        painel.rectTransform.PlaceAt(Esquerda, new Vector2(M, -88), new Vector2(560, 720 - 88 - M));
        // A panel without an Image is still placed, but keeps its own look.
        if (painel.GetComponent<Image>() is { } fundo)
        {
            fundo.color = Color.white;
            fundo.sprite = SpritesDoHud.Painel;
            // Sliced with a border, the sprite keeps its rounded corners undistorted while its
            // middle stretches to the panel's size.
            fundo.type = ImageType.Sliced;
            fundo.border = SpritesDoHud.BordaPainel;
        }
        PecasDoMenu.Botao(tela, "BtnVoltar", "← Voltar", false, Esquerda, new Vector2(M, -M), new Vector2(148, 48), menu.voltarMenuPrincipal);
    }

    /// <summary>
    /// The settings screen: graphics quality and game links on the left, controls and sound on the
    /// right. Both panels hang from the same screen, so they show and hide together.
    /// </summary>
    internal static void TelaConfiguracoes(Transform raiz, MenuController menu)
    {
        var tela = Tela(raiz, "Configuracoes");
        menu.painelConfiguracoes = tela.gameObject;
        var painel = Cabecalho(tela, "Configurações", menu.fecharConfiguracoes, 600);
        PecasDoMenu.Rotulo(painel, "Qualidade", "Qualidade gráfica", PecasDoMenu.Subtitulo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(Esquerda, new Vector2(M, -148), new Vector2(352, 40));
        // Three choices of 60 each run from 196 to 376, just above the next heading at 388. A
        // fourth would run into it, so everything below would have to move down.
        var qualidades = Coluna(painel, "Qualidades", 196, (PecasDoMenu.NomesQualidade[0], menu.qualidadeMuitoBaixa), (PecasDoMenu.NomesQualidade[1], menu.qualidadeMedia), (PecasDoMenu.NomesQualidade[2], menu.qualidadeUltra));
        // The buttons are collected in child order, so index i in the list is the quality named by
        // NomesQualidade[i]. The column must hold nothing but buttons, or the list would get a
        // null entry.
        menu.listQualidades = Enumerable.Range(0, qualidades.childCount).Select(i => qualidades.GetChild(i).GetComponent<Button>()!).ToArray();
        PecasDoMenu.Rotulo(painel, "Mais", "Sobre o jogo", PecasDoMenu.Subtitulo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(Esquerda, new Vector2(M, -388), new Vector2(352, 40));
        var largura = new Vector2(LarguraPainel - 2 * M, 52);
        PecasDoMenu.Botao(painel, "BtnNovidades", "Novidades da versão", false, Esquerda, new Vector2(M, -436), largura, menu.abrirAvisoInicial);
        // The lambda reads the store address when clicked, not while the screen is being built.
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
        // The component is attached before its sliders, toggle and value texts exist; they are
        // assigned one by one below, so it cannot count on them at the moment it is added.
        var controles = painel.gameObject.AddComponent<ControlesESom>();
        PecasDoMenu.Rotulo(painel, "Titulo", "Controles e som", PecasDoMenu.Subtitulo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(Esquerda, new Vector2(M, -M), new Vector2(352, 40));
        // The out argument writes the value text straight into the component's field, beside the
        // slider it belongs to.
        controles.barraSensibilidade = Regulagem(painel, "Sensibilidade", "Sensibilidade do olhar", 68, out controles.valorSensibilidade);
        controles.checkInverter = UIControls.CreateToggle(painel, "CheckInverter", "Inverter o olhar vertical");
        controles.checkInverter.rectTransform.PlaceAt(Esquerda, new Vector2(M, -136), new Vector2(352, 36));
        controles.barraMusica = Regulagem(painel, "Musica", "Volume da música", 182, out controles.valorMusica);
        controles.barraEfeitos = Regulagem(painel, "Efeitos", "Volume dos efeitos", 250, out controles.valorEfeitos);
        PecasDoMenu.Rotulo(painel, "TituloTeclas", "Teclas", PecasDoMenu.Corpo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(Esquerda, new Vector2(M, -320), new Vector2(352, 28));
        // Eight lines of keys share a height of 176, or 22 each, and end at 528 in a panel 534
        // high. Another line needs a smaller font or space gained above.
        var teclas = Paragrafo(painel, "Teclas", Teclas, Esquerda, new Vector2(M, -352), new Vector2(352, 176), PecasDoMenu.Pequeno);
        teclas.color = TextoSuave;
    }

    /// <summary>A labelled slider with its value at the right, from <paramref name="topo"/> down.</summary>
    static Slider Regulagem(Transform painel, string nome, string titulo, float topo, out Text valor)
    {
        PecasDoMenu.Rotulo(painel, "Titulo" + nome, titulo, PecasDoMenu.Corpo, TextAnchor.MiddleLeft).rectTransform.PlaceAt(Esquerda, new Vector2(M, -topo), new Vector2(280, 28));
        // Starts empty: this method only places the text, and whoever holds it must write the
        // slider's value.
        valor = PecasDoMenu.Rotulo(painel, "Valor" + nome, "", PecasDoMenu.Corpo, TextAnchor.MiddleRight, true);
        valor.color = UIControls.primaryColor;
        valor.rectTransform.PlaceAt(Direita, new Vector2(-M, -topo), new Vector2(80, 28));
        var barra = UIControls.CreateSlider(painel, "Barra" + nome);
        // The slider sits 32 below its label and is 28 high, so a block takes 60. With topo at 68
        // it ends at 128, before the toggle at 136.
        barra.rectTransform.PlaceAt(Esquerda, new Vector2(M, -topo - 32), new Vector2(352, 28));
        return barra;
    }

    /// <summary>The flooded map with its stone heads, shown when a locked character is refused.</summary>
    internal static void MapaDasCabecas(Transform raiz, MenuController menu)
    {
        // Spans 284 to 534 from the top, which keeps it above the next-step button, whose upper
        // edge lies at 720 - 90 - 64 = 566.
        var painel = PecasDoMenu.Painel(raiz, "MapaCabecasDePedra", Direita, new Vector2(-M, -284), new Vector2(LarguraPainel, 250));
        PecasDoMenu.Rotulo(painel.transform, "Titulo", "Cabeças de pedra em Solos Inundados", PecasDoMenu.Pequeno, TextAnchor.MiddleLeft, true)
            .rectTransform.PlaceAt(Esquerda, new Vector2(M, -12), new Vector2(352, 28));
        PecasDoMenu.Figura(painel.transform, "Mapa", Resources.Load<Sprite>("UI/MapaCabecasDePedra"), Esquerda, new Vector2(M, -42), new Vector2(352, 194));
        painel.gameObject.SetActive(false);
        menu.pngMapaFloresta = painel.gameObject;
    }

    /// <summary>The message line: a panel at the bottom centre, clear of the side panels and the banner's corner, as tall as its text.</summary>
    internal static void Mensagem(Transform raiz, MenuController menu)
    {
        // The shift of 40 to the right centres it in the free gap rather than on the canvas. On a
        // canvas 1280 wide it spans 440 to 920, 16 away from the left panel ending at 424 and from
        // the banner's corner starting at 936.
        var painel = PecasDoMenu.Painel(raiz, "InfoUsuario", new Vector2(0.5f, 0), new Vector2(40, M), new Vector2(480, 64));
        var texto = PecasDoMenu.Rotulo(painel.transform, "Texto", "", PecasDoMenu.Corpo, TextAnchor.MiddleCenter, true);
        texto.rectTransform.Stretch(16, 0, 16, 0);
        // The height of 64 is only a starting value; this component is given the text to fit the
        // panel to it.
        painel.gameObject.AddComponent<AlturaDoTexto>().texto = texto;
        menu.objInfoUsuario = painel.gameObject;
        menu.tvinfoUsuario = texto;
    }

    /// <summary>
    /// The news dialog. Its title is created empty and handed to the controller, while the list of
    /// news is fixed here.
    /// </summary>
    internal static void AvisoInicial(Transform raiz, MenuController menu)
    {
        var painel = PecasDoMenu.Modal(raiz, "AvisoInicial", new Vector2(600, 400), out var veu).transform;
        // The veil, not the panel inside it, is stored and switched off, so it is the object to
        // toggle; the other dialogs follow the same rule.
        menu.avisoInicial = veu;
        menu.tituloNovidades = PecasDoMenu.TituloDoPainel(painel, "", M, PecasDoMenu.Subtitulo);
        // The text area ends at 312 and the button's top is at 400 - 24 - 56 = 320, so a longer
        // list needs a taller dialog.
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

    /// <summary>
    /// The dialog of other platforms, with one button per entry in the controller's links. The list
    /// is read once, here, so entries added later get no button.
    /// </summary>
    internal static void Plataformas(Transform raiz, MenuController menu)
    {
        var plataformas = menu.links.plataformas;
        // Each platform adds 60 to the height. With three, the dialog is 380 high and the last
        // button ends at 136 + 120 + 52 = 308, leaving the usual 72 below; an empty list leaves
        // only the title and the close button.
        var painel = PecasDoMenu.Modal(raiz, "PainelPlataformas", new Vector2(520, 200 + 60 * plataformas.Count), out var veu).transform;
        menu.painelPlataformas = veu;
        PecasDoMenu.Botao(painel, "BtnFechar", "Fechar", false, Esquerda, new Vector2(16, -16), new Vector2(120, 48), menu.fecharPainelPlataformas);
        PecasDoMenu.TituloDoPainel(painel, "Fuga Meme em outras plataformas", 80, PecasDoMenu.Subtitulo);
        for (int i = 0; i < plataformas.Count; i++)
        {
            // Copied into a local of its own for each turn: the lambda would otherwise capture the
            // shared loop variable i, which equals the list's count by the time anyone clicks.
            string url = plataformas[i].url;
            PecasDoMenu.Botao(painel, "Link " + plataformas[i].nome, plataformas[i].nome, false, Esquerda,
                new Vector2(M, -136 - 60 * i), new Vector2(472, 52), () => menu.abrirLinkPlataforma(url));
        }
        veu.SetActive(false);
    }

    /// <summary>
    /// The request for a rating, with three answers: refuse, postpone or open the store page.
    /// Refusing and postponing call different controller methods, so they must not be swapped.
    /// </summary>
    internal static void AvaliarJogo(Transform raiz, MenuController menu)
    {
        var painel = PecasDoMenu.Modal(raiz, "AvaliarJogo", new Vector2(600, 260), out var veu).transform;
        menu.habilitarAvaliarJogo = veu;
        PecasDoMenu.TituloDoPainel(painel, "Está curtindo o Fuga Meme?", M, PecasDoMenu.Subtitulo);
        Paragrafo(painel, "Texto", "Sua avaliação na loja ajuda o jogo a crescer e a ganhar novos memes e personagens. Leva só um minuto!",
            Esquerda, new Vector2(M, -84), new Vector2(552, 72));
        PecasDoMenu.Botao(painel, "BtnNaoQuero", "Não, obrigado", false, Vector2.Zero, new Vector2(M, M), new Vector2(170, 56), menu.naoQueroAvaliar);
        // Offset by the first button's width of 170 plus a gap of 16. It ends at 360, again 16
        // short of the rating button, which starts at 600 - 24 - 200 = 376.
        PecasDoMenu.Botao(painel, "BtnDepois", "Mais tarde", false, Vector2.Zero, new Vector2(M + 186, M), new Vector2(150, 56), menu.fecharAvaliacaoJogo);
        PecasDoMenu.Botao(painel, "BtnAvaliar", "Avaliar", true, new Vector2(1, 0), new Vector2(-M, M), new Vector2(200, 56), () => menu.abrirLink(menu.links.paginaDaLoja));
        veu.SetActive(false);
    }

    /// <summary>Over everything else, since any link of any panel can fail: the address, to copy into a browser.</summary>
    internal static void LinkNaoAbriu(Transform raiz, MenuController menu)
    {
        var painel = PecasDoMenu.Modal(raiz, "LinkNaoAbriu", new Vector2(600, 300), out var veu).transform;
        menu.painelLinkNaoAbriu = veu;
        PecasDoMenu.TituloDoPainel(painel, "Não foi possível abrir o link", M, PecasDoMenu.Subtitulo);
        Paragrafo(painel, "Texto", "Este computador não abriu o navegador. Copie o endereço e abra-o no seu navegador:",
            Esquerda, new Vector2(M, -80), new Vector2(552, 56));
        var endereco = PecasDoMenu.Painel(painel, "Endereco", Esquerda, new Vector2(M, -148), new Vector2(552, 56));
        // Left empty for the controller to fill with the address that failed, since the same
        // dialog serves whichever link it was.
        menu.tvEnderecoLink = PecasDoMenu.Rotulo(endereco.transform, "Texto", "", PecasDoMenu.Pequeno, TextAnchor.MiddleLeft, true);
        menu.tvEnderecoLink.color = UIControls.primaryColor;
        menu.tvEnderecoLink.rectTransform.Stretch(16, 0, 16, 0);
        PecasDoMenu.Botao(painel, "BtnFechar", "Fechar", false, Vector2.Zero, new Vector2(M, M), new Vector2(150, 56), menu.fecharLinkNaoAbriu);
        PecasDoMenu.Botao(painel, "BtnCopiar", "Copiar endereço", true, new Vector2(1, 0), new Vector2(-M, M), new Vector2(240, 56), menu.copiarEnderecoLink);
        veu.SetActive(false);
    }
}
