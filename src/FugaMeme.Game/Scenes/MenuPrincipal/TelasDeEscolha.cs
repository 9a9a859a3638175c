/*
 * Builds the screens of the menu's set-up in code. Each internal method makes one screen under the
 * root it is given, lays out its panels at fixed offsets, and stores the screen and the parts that
 * change later in fields of MenuController, PersonagemSelecao or MemeSelecao. The buttons are
 * bound to methods of those controllers, so this class holds no state about the player's choices
 * and does no navigation of its own. The controllers must therefore exist before these methods
 * run, and some of their fields are read during the build. The private methods make the rows,
 * toggles and buttons that the screens repeat.
 */
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Scenes.Telas;
using FugaMeme.Game.Settings;
using static FugaMeme.Game.Scenes.MenuPrincipal.LayoutDoMenu;

namespace FugaMeme.Game.Scenes.MenuPrincipal;

/// <summary>
/// The screens of the set-up, in the order the player walks them: the main screen, map, character, meme, time of
/// day, difficulty.
/// </summary>
public static class TelasDeEscolha
{
    /// <summary>
    /// Captions and object names of the map rows, in row order. TelaMapas sizes the rows' container
    /// for four, and the preview pictures come from a separate list, Constantes.Mapas, so a new map
    /// means a change in more than this array.
    /// </summary>
    static readonly string[] NomesDosMapas = ["Solos Inundados", "Backrooms", "Industrial", "Galeria de Memes"];
    const float AlturaLinhaPersonagem = 52f;

    /// <summary>
    /// The one screen here created with ativa: true. Its full-width buttons are 52 high and step by
    /// 60, which leaves 8 between neighbours: -216 for online play, -276 for the grouped pair, then
    /// -396 and -456. Adding a button means moving all those below it.
    /// </summary>
    internal static void MenuOffline(Transform raiz, MenuController menu)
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
        // Scores and shop share one container, so the menu can switch both through CompCampanha.
        // Its height of 112 is 52 + 8 + 52, and the second button sits at -60 inside it, which is
        // -336 on the panel.
        var campanha = UIControls.CreateElement(painel, "CompCampanha");
        campanha.PlaceAt(Esquerda, new Vector2(M, -276), new Vector2(largura.X, 112));
        PecasDoMenu.Botao(campanha, "BtnPontuacoes", "Melhores pontuações", false, Esquerda, Vector2.Zero, largura, menu.abrirPontuacoes);
        PecasDoMenu.Botao(campanha, "BtnLoja", "Loja", false, Esquerda, new Vector2(0, -60), largura, menu.abrirLoja);
        menu.CompCampanha = campanha.gameObject;
        PecasDoMenu.Botao(painel, "BtnConfiguracoes", "Configurações", false, Esquerda, new Vector2(M, -396), largura, menu.abrirConfiguracoes);
        PecasDoMenu.Botao(painel, "BtnPlataformas", "Outras plataformas", false, Esquerda, new Vector2(M, -456), largura, menu.abrirPainelPlataformas);
        // Left empty here; the menu gets the label through versaoAtual and supplies the text.
        var versao = PecasDoMenu.Rotulo(painel, "Versao", "", PecasDoMenu.Pequeno, TextAnchor.MiddleLeft);
        versao.color = TextoSuave;
        versao.rectTransform.PlaceAt(Vector2.Zero, new Vector2(M, 12), new Vector2(200, 24));
        menu.versaoAtual = versao;

        Proximo(tela, "Jogar", menu.selecionarMapa);
    }

    /// <summary>
    /// The menu receives only the parents of the rows and of the pictures, not each child, so the
    /// order and names given to the children here are its way to a particular map.
    /// </summary>
    internal static void TelaMapas(Transform raiz, MenuController menu)
    {
        var tela = Tela(raiz, "Mapas");
        menu.objMapas = tela.gameObject;
        var painel = Cabecalho(tela, "Mapas", menu.voltarMenuPrincipal, 420);

        var linhas = UIControls.CreateElement(painel, "Linhas");
        // Rows of 56 placed every 64: the fourth starts at -192 and ends at -248, inside the 256
        // reserved.
        linhas.PlaceAt(Esquerda, new Vector2(M, -148), new Vector2(LarguraPainel - 2 * M, 4 * 64));
        for (int i = 0; i < NomesDosMapas.Length; i++) LinhaMapa(linhas, i);
        menu.transformPaiMapas = linhas;

        var lado = PainelDireito(tela, "Detalhes", 420).transform;
        var previas = UIControls.CreateElement(lado, "Previas");
        previas.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -M), new Vector2(352, 198));
        // The pictures share one position and size and so lie on top of each other; to show one,
        // those above it have to be switched off. Each entry of Constantes.Mapas doubles as the
        // picture's file name inside PastaImagens.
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
        // No listener is attached here. The menu reaches the rows through transformPaiMapas.
        linha.gameObject.AddComponent<Button>();
        // Creation order fixes the child indexes that readers of the row depend on: the content
        // has to be made before the badge, and inside it the name before the marker. An element
        // inserted between them would shift the indexes.
        var conteudo = UIControls.CreateElement(linha.transform, "Conteudo");
        conteudo.Stretch();
        var nome = PecasDoMenu.Rotulo(conteudo, "Nome", NomesDosMapas[i], PecasDoMenu.Corpo, TextAnchor.MiddleLeft, true);
        // The 120 kept free on the right leaves room for the word of the marker and for the badge,
        // which are both aligned to that side.
        nome.rectTransform.Stretch(20, 0, 120, 0);
        var marcador = UIControls.CreateElement(conteudo, "Selecionado");
        marcador.Stretch();
        var faixa = UIControls.CreateImage(marcador, "Faixa", UIControls.primaryColor);
        faixa.raycastTarget = false;
        faixa.rectTransform.PlaceAt(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(6, 56));
        var visto = PecasDoMenu.Rotulo(marcador, "Visto", "ESCOLHIDO", PecasDoMenu.Pequeno, TextAnchor.MiddleRight, true);
        visto.color = UIControls.primaryColor;
        visto.rectTransform.Stretch(0, 0, 16, 0);
        // Starts empty and hidden, and ends 56 short of the row's right edge.
        var badge = PecasDoMenu.Rotulo(linha.transform, "JogadoresOnline", "", PecasDoMenu.Pequeno, TextAnchor.MiddleRight);
        badge.rectTransform.Stretch(0, 0, 56, 0);
        badge.gameObject.SetActive(false);
    }

    /// <summary>
    /// Both controllers keep the same screen object, so either of them can show or hide it. The
    /// parent of the character models, selecao.transformPaiPersonagens, has to be set before this
    /// call.
    /// </summary>
    internal static void TelaPersonagens(Transform raiz, MenuController menu, PersonagemSelecao selecao)
    {
        var tela = Tela(raiz, "SelecionarPersonagem");
        menu.selecionarPersonagem = tela.gameObject;
        selecao.selecionarPersonagem = tela.gameObject;
        var painel = Cabecalho(tela, "Personagens", menu.voltarParaMapas);
        selecao.numeropersonagens = PecasDoMenu.Contagem(painel);
        var lista = PecasDoMenu.Lista(painel, "ListaPersonagens", 176);
        selecao.transformPaiBtnsPerson = lista.content;
        // Hands over the method itself as the recipe for a row, not a finished row. The rows
        // belong under transformPaiBtnsPerson, the content of the scrolling list.
        selecao.rowUiPersonagem = new Prefab("RowUiPersonagem", LinhaPersonagem);

        // Anchored at the top centre and moved 40 to the right; it stays hidden until the
        // selection switches it on through selecao.bloqueado.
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
        // These two and the pair in VisaoCamera are separate buttons kept in separate fields, yet
        // both pairs report to the same posicaoCamera, so a change of the choice has two pairs to
        // tint.
        selecao.btnPrimeiraPessoa = BotaoDeVisao(camera.transform, "1ª pessoa", 0, selecao);
        selecao.btnTerceiraPessoa = BotaoDeVisao(camera.transform, "3ª pessoa", 1, selecao);
        // The turning component goes on the parent of the models, so whatever stands under it
        // turns along. The exclamation mark only quiets the compiler: with transformPaiPersonagens
        // still null this line throws.
        BotoesDeGirar(camera.transform, selecao.transformPaiPersonagens!.gameObject.AddComponent<GirarPalco>());
        camera.gameObject.SetActive(false);
        selecao.habilitarPosicaoCamera = camera.gameObject;

        // Despite its name the field takes the button's label, not the button, so the caption can
        // be changed later. The true makes the search include inactive objects, as this screen is
        // not created active.
        menu.btnProximoComecaPerson = Proximo(tela, "Próximo", menu.SelecionarMeme).GetComponentInChildren<Text>(true);
    }

    /// <summary>Two buttons that turn the stand while held, under the camera choice.</summary>
    static void BotoesDeGirar(Transform painel, GirarPalco girar)
    {
        for (int lado = 0; lado < 2; lado++)
        {
            // Declared inside the loop so that each handler captures its own value. Capturing lado
            // instead would give both buttons the loop's final 2, since a for loop has a single
            // variable for all its rounds.
            int sentido = lado == 0 ? -1 : 1;
            // The click action is null because turning depends on press and release, which
            // CustomButton reports separately. The step of 184 less the width of 168 leaves 16
            // between the two.
            var botao = PecasDoMenu.Botao<CustomButton>(painel, lado == 0 ? "BtnGirarEsquerda" : "BtnGirarDireita", lado == 0 ? "◀ Girar" : "Girar ▶", false,
                Esquerda, new Vector2(M + lado * 184, -164), new Vector2(168, 52), null);
            // Pressing starts the turn with -1 or 1 and releasing ends it, so the two listeners
            // have to stay paired; without the second the stand would be left held.
            botao.onPointerDown.AddListener(() => girar.Segurar(sentido));
            botao.onPointerUp.AddListener(girar.Soltar);
        }
    }

    /// <summary>The first- or third-person button: dark text, since the choice tints the button gold or white.</summary>
    static Button BotaoDeVisao(Transform painel, string texto, int lado, PersonagemSelecao selecao)
    {
        // The parameter lado picks both the column and the meaning: 0 is first person on the left,
        // 1 is third person 184 further right. The value is settled here and captured by the click
        // handler.
        int visao = lado == 0 ? PersonagemSelecao.PrimeiraPessoa : PersonagemSelecao.TerceiraPessoa;
        var botao = PecasDoMenu.Botao(painel, "Btn" + texto, texto, false, Esquerda, new Vector2(M + lado * 184, -88), new Vector2(168, 56), () => selecao.posicaoCamera(visao));
        botao.GetComponentInChildren<Text>(true)!.color = UIControls.darkTextColor;
        return botao;
    }

    /// <summary>
    /// Recipe of the character row, used by the prefab in TelaPersonagens. It leaves the name empty
    /// of any character and stores the label and the padlock in RowUiPersonagem, which can then
    /// fill or switch them without searching the children. The padlock takes up the last 44 units,
    /// 32 of picture and 12 of margin.
    /// </summary>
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
    internal static void VisaoCamera(Transform raiz, PersonagemSelecao selecao)
    {
        var tela = Tela(raiz, "VisaoCamera");
        selecao.mntVisaoCamera = tela.gameObject;
        // The sum gives a panel 434 high, the same as the options panel in TelaMemes. The sound
        // block below reaches from 212 to 432, so it just fits.
        var painel = PainelDireito(tela, "Painel", 720 - 96 - 190).transform;
        PecasDoMenu.TituloDoPainel(painel, "Visão da câmera", M, PecasDoMenu.Subtitulo);
        Paragrafo(painel, "Dica", "Como a câmera acompanha o personagem na partida:", Esquerda, new Vector2(M, -72), new Vector2(352, 52));
        selecao.btnPrimeiraPessoaMNT = BotaoDeVisao(painel, "1ª pessoa", 0, selecao);
        selecao.btnTerceiraPessoaMNT = BotaoDeVisao(painel, "3ª pessoa", 1, selecao);
        // BotaoDeVisao places its buttons at -88, but here the hint covers -72 to -124. Moving
        // both down by 44 puts them at -132, 8 below the hint.
        foreach (var b in new[] { selecao.btnPrimeiraPessoaMNT, selecao.btnTerceiraPessoaMNT }) b.rectTransform.anchoredPosition += new Vector2(0, -44);

        var som = UIControls.CreateElement(painel, "SomDoDano");
        som.PlaceAt(Esquerda, new Vector2(M, -212), new Vector2(352, 220));
        PecasDoMenu.Rotulo(som, "Titulo", "Som ao levar dano", PecasDoMenu.Corpo, TextAnchor.MiddleLeft, true).rectTransform.PlaceAt(Esquerda, Vector2.Zero, new Vector2(352, 32));
        var grupo = UIControls.CreateElement(som, "Sons");
        // The number of clips is read once, here, so audiosParaDanos_M has to be filled before the
        // screen is built. Four sounds end at 40 + 3 * 44 + 36 = 208, inside the block's 220; a
        // fifth would end at 252 and run out of it.
        grupo.PlaceAt(Esquerda, new Vector2(0, -40), new Vector2(352, 44 * selecao.audiosParaDanos_M.Length));
        var toggles = grupo.gameObject.AddComponent<ToggleGroup>();
        for (int i = 0; i < selecao.audiosParaDanos_M.Length; i++)
        {
            // Captions count from 1 while the clips count from 0, so "Som 1" stands for
            // audiosParaDanos_M[0].
            var t = UIControls.CreateToggle(grupo, "Som " + (i + 1), "Som " + (i + 1));
            t.rectTransform.PlaceAt(Esquerda, new Vector2(0, -44 * i), new Vector2(200, 36));
            // Sharing one group makes the sounds exclusive, so that picking one releases the
            // others.
            t.group = toggles;
        }
        selecao.toggleGroup = toggles;
        selecao.viewSomDoDano = som.gameObject;

        Proximo(tela, "Confirmar", selecao.finalizarMNTVisaoCamera);
    }

    internal static void TelaMemes(Transform raiz, MenuController menu, MemeSelecao selecao)
    {
        var tela = Tela(raiz, "SelecionarMeme");
        menu.selecionarMeme = tela.gameObject;
        var painel = Cabecalho(tela, "Memes", menu.VoltarSelecionarMeme);

        // The list and the selection are tied in both directions: the list gets the two
        // controllers it reports to, and the selection gets the search field, the scroll view and
        // the message label that the list made. Hence the list has to be built first.
        var lista = ListaDeMemes.Construir(painel, out var rolagem);
        lista.menuController = menu;
        lista.memeSelecao = selecao;
        selecao.buscarMemes = lista.buscarMemes;
        selecao.scrollTodosMemes = rolagem;
        selecao.infoBuscarMemes = lista.infoBuscarMemes;

        // Starts hidden; the selection holds the object and shows it when memes are to be drawn at
        // random.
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
        // Three characters cap the number at 999. The limit says nothing about an empty field, so
        // the listener can receive empty text while the player retypes the number.
        campo.characterLimit = 3;
        campo.text = "1";
        // Attached after the starting text is set, so writing the 1 does not call alterarQtdBots
        // while the screen is still being built.
        campo.onValueChanged.AddListener(menu.alterarQtdBots);
        // Both controllers hold the same object, so whichever switches it last decides whether the
        // field is seen.
        menu.habilitarQtdBots = qtd.gameObject;
        selecao.habilitarQtdBots = qtd.gameObject;

        Proximo(tela, "Próximo", menu.ProximoSelecionarMeme);
    }

    /// <summary>A toggle with its label and a short line under it saying what it does.</summary>
    static Toggle Opcao(Transform painel, string nome, string texto, string dica, float topo)
    {
        // The parameter topo is the distance down from the panel's top. The toggle takes 36, the
        // hint starts at topo + 38 and is 24 high, so the block ends at topo + 62: the option at
        // 84 ends at 146, clear of the next at 168. The hint is indented by 44 to line up past the
        // toggle's box.
        var t = UIControls.CreateToggle(painel, nome, texto);
        t.rectTransform.PlaceAt(Esquerda, new Vector2(M, -topo), new Vector2(352, 36));
        var linha = Paragrafo(painel, nome + "Dica", dica, Esquerda, new Vector2(M + 44, -topo - 38), new Vector2(308, 24), PecasDoMenu.Pequeno);
        linha.color = TextoSuave;
        return t;
    }

    internal static void TelaHorario(Transform raiz, MenuController menu)
    {
        var tela = Tela(raiz, "SelecionarHorario");
        menu.selecionarHorario = tela.gameObject;
        var painel = Cabecalho(tela, "Horário", menu.SelecionarMeme, 600);
        menu.transformPailistHorarios = Coluna(painel, "Horarios", 152,
            ("Dia e noite", menu.DiaNoite), ("Dia", menu.Dia), ("Fim de tarde", menu.FimTarde), ("Noite", menu.Noite));
        // Has no picture yet, so its object is hidden until a time of day is chosen and a sprite
        // put in.
        menu.imagePreviewHorario = PecasDoMenu.Figura(painel, "PreviewHorario", null, Esquerda, new Vector2(M, -400), new Vector2(352, 176));
        menu.OBJPreviewHorario = menu.imagePreviewHorario.gameObject;
        menu.OBJPreviewHorario.SetActive(false);
        // Same order as the buttons above, cycle, day, late afternoon and night, so one index from
        // 0 to 3 serves both. Reorder one list and the other has to follow.
        menu.pngsPreviewHorarios = Previas("horario_ciclo", "horario_dia", "horario_fim_tarde", "horario_noite");
        Proximo(tela, "Próximo", menu.iniciarDificuldade);
    }

    /// <summary>
    /// A picture that does not load stays in the array as null instead of being dropped, so the
    /// ones after it keep their index.
    /// </summary>
    static Sprite?[] Previas(params string[] nomes) => nomes.Select(static n => Resources.Load<Sprite>("UI/Previews/" + n)).ToArray();

    internal static void TelaDificuldade(Transform raiz, MenuController menu)
    {
        var tela = Tela(raiz, "SelecionarDificuldade");
        menu.selecionarDificuldade = tela.gameObject;
        var painel = Cabecalho(tela, "Dificuldade", menu.VoltarHorario);
        // The numbers 0, 1 and 2 passed on a click also match the order of the preview pictures
        // loaded below.
        menu.transformPailistDificuldades = Coluna(painel, "Dificuldades", 152,
            ("Fácil", () => menu.dificuldadeDoJogo(0)), ("Médio", () => menu.dificuldadeDoJogo(1)), ("Difícil", () => menu.dificuldadeDoJogo(2)));
        // Picture and description share this container so that they appear together. The picture
        // ends at 176, the text starts 12 lower and its 112 end exactly at the container's 300.
        var previa = UIControls.CreateElement(painel, "PreviewDificuldade");
        previa.PlaceAt(Esquerda, new Vector2(M, -340), new Vector2(352, 300));
        menu.imagePreviewDificuldade = PecasDoMenu.Figura(previa, "Imagem", null, Esquerda, Vector2.Zero, new Vector2(352, 176));
        menu.infoDificuldade = Paragrafo(previa, "InfoDificuldade", "", Esquerda, new Vector2(0, -188), new Vector2(352, 112));
        menu.OBJPreviewDificuldade = previa.gameObject;
        previa.gameObject.SetActive(false);
        menu.pngsPreviewDificuldades = Previas("dificuldade_0", "dificuldade_1", "dificuldade_2");
        Proximo(tela, "Começar", menu.ComecaJogo);
    }
}
