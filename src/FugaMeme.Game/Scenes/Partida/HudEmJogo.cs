/*
 * Builds the controls and panels drawn over a map during play, and stores them in the scene's
 * Manequim, through which the rest of the game shows, hides and fills them. Construir makes the
 * canvas and calls the private builders in drawing order, since later elements cover earlier ones.
 * PainelDoMeme and Radar are separate steps that take the finished HUD's transform and return
 * their own parts. Most buttons get no listener here, only a field in the hub. Panels that wait
 * for an event are built at once and switched off, so nothing has to be created when they are
 * needed.
 */
using System.Drawing;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes.Telas;
using FugaMeme.Game.Settings;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Scenes.Partida;

/// <summary>
/// The in-play screen of a map, laid out at 1280 × 720 in the house look: joystick bottom left, action buttons
/// bottom right (the jump the largest), counters top left, the health and freeze bars top centre, pause top right,
/// the message panels under the bars, the change-meme button, and the emoticon, stage meme chooser and revival panels
/// hidden until needed. It wires every element into the scene's hub.
/// </summary>
public static class HudEmJogo
{
    const float Margem = 24f;
    const string Icones = "UI/Icons/";
    static readonly Color Sangue = Color.Hex("#B3121B", 0.9f);
    static readonly Color Ciano = Color.Hex("#29D3F0");
    /// <summary>Red when empty, amber half way, green when full.</summary>
    static Gradient GradienteVida => new((0f, Color.Hex("#E53935")), (0.5f, Color.Hex("#FFB300")), (1f, Color.Hex("#43C047")));
    /// <summary>
    /// Like the one above, a property that makes a new gradient on each read, so no two bars share
    /// an instance.
    /// </summary>
    static Gradient GradienteTempo => new((0f, Color.Hex("#147A8C")), (1f, Ciano));

    /// <summary>
    /// Expects hub.carregarQuadros to be set already where the map has a gallery, because its
    /// presence decides here, once, whether the stage's chooser is built. The list of emoticons may
    /// be empty.
    /// </summary>
    public static Canvas Construir(Manequim hub, IReadOnlyList<EntradaEmoticon> emoticons)
    {
        var canvas = UIControls.CreateCanvas("HUD");
        var raiz = canvas.transform;

        // The two veils come first so that the controls made after them are drawn on top. Built
        // later, they would tint the buttons and the joystick as well.
        hub.sangueNaTela = Veu(raiz, "SangueNaTela", SpritesDoHud.Sangue, Sangue).gameObject;
        hub.geadaNaTela = Veu(raiz, "GeadaNaTela", SpritesDoHud.Geada, Ciano);

        var joystick = UIControls.CreateJoystick(raiz, "Joystick");
        joystick.rectTransform.PlaceAt(Vector2.Zero, new Vector2(Margem, Margem), new Vector2(180, 180));
        var baseJoystick = joystick.GetComponent<Image>()!;
        baseJoystick.sprite = SpritesDoHud.Aro;
        baseJoystick.color = Color.white;
        // The base and the handle each carry their own Image, restyled here with the HUD's ring
        // and disc in place of the joystick's default look.
        var alavanca = joystick.handle!.GetComponent<Image>()!;
        alavanca.sprite = SpritesDoHud.Disco;
        alavanca.color = Color.white.WithAlpha(0.85f);
        hub._joystick = joystick;

        var botoes = Botoes(raiz, hub);
        var contadores = Contadores(raiz, hub);
        Barras(raiz, hub);

        var pausa = Botao(raiz, "BtnPausa", Icone("botao_pausa"), new Vector2(1, 1), new Vector2(-Margem, -Margem), 64);

        // Two buttons for one action, one for touch and one that names the key. They stack 8
        // apart: the lower spans 360 to 416 and the upper starts at 424.
        var trocaToque = UIControls.CreateButton(raiz, "BtnTrocarMeme", "Trocar meme", primary: true);
        trocaToque.rectTransform.PlaceAt(new Vector2(1, 0), new Vector2(-Margem, 360), new Vector2(220, 56));
        var trocaTeclado = UIControls.CreateButton(raiz, "BtnTrocarMemePC", "Trocar meme (M)", primary: true);
        trocaTeclado.rectTransform.PlaceAt(new Vector2(1, 0), new Vector2(-Margem, 424), new Vector2(220, 56));
        hub.btnTrocarMeme = trocaToque;
        // The array holds both buttons with the touch one first, while btnTrocarMeme above is that
        // touch button alone. Both start hidden.
        hub.btnsTrocarMeme = [trocaToque.gameObject, trocaTeclado.gameObject];
        foreach (var b in hub.btnsTrocarMeme) b.SetActive(false);
        // Only the gallery has a stage to choose a meme for.
        if (hub.carregarQuadros != null) hub.escolherMemeGaleria = EscolherMemeGaleria(raiz, hub, [joystick.gameObject, contadores]);

        hub.painelEmoticons = PainelEmoticons(raiz, emoticons, out hub.transformPaiEmoticons);
        hub.painelReviver = PainelReviver(raiz, hub);
        // Over the revival panel: its advert messages are read there.
        hub.OBGMsgUser = Mensagem(raiz, "MensagemSimples", false, out hub.tvMsgUser);
        // Takes the same place as the plain message but carries a backdrop. Being made last, it is
        // drawn over the other one if both are visible.
        hub.PlanoFundo_OBGMsgUser = Mensagem(raiz, "MensagemComFundo", true, out hub.tvMsgUser_PlanoFundo);

        // The controls that are switched as a group. Bars, veils, messages and panels are left out
        // because each has its own field and its own moment to appear, so switching this list does
        // not touch them.
        hub.itensJogando = [joystick.gameObject, botoes, contadores, pausa.gameObject];
        return canvas;
    }

    /// <summary>
    /// The buttons sit in a container stretched over the screen, so one object hides them all while
    /// each keeps its offset from the bottom right corner. Except for the microphone, they are only
    /// stored in the hub, without a listener.
    /// </summary>
    static GameObject Botoes(Transform raiz, Manequim hub)
    {
        var grupo = UIControls.CreateElement(raiz, "Botoes");
        grupo.Stretch();
        var direita = new Vector2(1, 0);
        hub.btnPular = Botao(grupo, "BtnPular", Icone("botao_pular"), direita, new Vector2(-Margem, Margem), 110);
        // The jump button covers 24 to 134 from the right edge, so starting at 150 leaves 16
        // between the two.
        hub.btnCorrer = Botao(grupo, "BtnCorrer", Icone("botao_correr"), direita, new Vector2(-150, Margem), 84);
        hub.btnPararTempoMobile = Botao(grupo, "BtnPararTempo", Icone("botao_parar_tempo"), direita, new Vector2(-146, 128), 84);
        // The hub keeps both the button, for its clicks, and its object, for its visibility. It
        // starts hidden.
        hub.btnViewParaTempoMobile = hub.btnPararTempoMobile.gameObject;
        hub.btnViewParaTempoMobile.SetActive(false);
        // The odd offsets centre buttons of different sizes on one vertical line: 43 + 36 and 47 +
        // 32 both give 79, the same as 24 + 55 for the jump. Resizing one of them means
        // recomputing its offset.
        hub.btnEmoticons = Botao(grupo, "BtnEmoticons", Icone("botao_emoticons"), direita, new Vector2(-43, 150), 72);
        hub.btnTrocarCamera = Botao(grupo, "BtnTrocarCamera", Icone("botao_camera"), direita, new Vector2(-47, 238), 64);

        var microfone = Botao(grupo, "BtnMicrofone", Icone("microfone_desligado"), direita, new Vector2(-127, 238), 64);
        // Index 0 is the microphone on and index 1 off. The button is created with the second
        // picture, so it starts out showing off.
        hub.estadosMicrofone = [Icone("microfone_ligado"), Icone("microfone_desligado")];
        hub.imagemMicrofoneMOBILE = microfone.GetComponent<Image>();
        microfone.onClick.AddListener(hub._ligarMicrofone);
        // Voice belongs to online play; the camera rig shows the button there.
        microfone.gameObject.SetActive(ModoDeJogo.MODO_ONLINE());
        return grupo.gameObject;
    }

    static GameObject Contadores(Transform raiz, Manequim hub)
    {
        var painel = Painel(raiz, "Contadores");
        painel.rectTransform.PlaceAt(new Vector2(0, 1), new Vector2(Margem, -Margem), new Vector2(160, 168));
        // Cuts the icon out of a larger picture, skipping the first 22% of its height: a texture
        // 100 high gives a region that starts at 22 and is 78 high. Without the texture the sprite
        // is null and the counter is still built, only with no sprite in its icon.
        var bots = Resources.Load<Texture2D>("UI/memes_aleatorios_sprite") is { } t
            ? new Sprite(t, new RectangleF(0, t.height * 0.22f, t.width, t.height * 0.78f), new Vector2(0.5f, 0.5f), "bots")
            : null;
        hub.viewQtdMoedas = Contador(painel.transform, "Moedas", Icone("moeda"), 0);
        hub.viewQtdBots = Contador(painel.transform, "Bots", bots, 1);
        hub.tvContRelogios = Contador(painel.transform, "Relogios", Icone("relogio"), 2);
        return painel.gameObject;
    }

    static Text Contador(Transform painel, string nome, Sprite? icone, int linha)
    {
        var linhaRt = UIControls.CreateElement(painel, nome);
        // Rows of 44 step by 50 from a margin of 12, so the third runs from 112 to 156 and leaves
        // 12 at the bottom of the 168-high panel. A fourth would need a taller panel, and
        // PainelDoMeme, which counts on those 168, would have to move down.
        linhaRt.PlaceAt(new Vector2(0, 1), new Vector2(12, -12 - linha * 50), new Vector2(136, 44));
        var img = UIControls.CreateImage(linhaRt, "Icone", Color.white);
        img.sprite = icone;
        img.preserveAspect = true;
        img.raycastTarget = false;
        img.rectTransform.PlaceAt(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(44, 44));
        var texto = UIControls.CreateText(linhaRt, "Quantidade", "0", 28, TextAnchor.MiddleLeft);
        texto.bold = true;
        texto.outline = true;
        texto.raycastTarget = false;
        // Clears the 44 of the icon plus a gap of 12.
        texto.rectTransform.Stretch(56);
        return texto;
    }

    /// <summary>A picture over the whole screen under the controls, ignoring the pointer, hidden until needed.</summary>
    static Image Veu(Transform raiz, string nome, Sprite sprite, Color cor)
    {
        var veu = UIControls.CreateImage(raiz, nome, cor);
        veu.sprite = sprite;
        veu.rectTransform.Stretch();
        veu.raycastTarget = false;
        // Hidden by switching off the whole object, so whoever shows a veil has to activate it and
        // not just change its colour.
        veu.gameObject.SetActive(false);
        return veu;
    }

    static void Barras(Transform raiz, Manequim hub)
    {
        var topo = new Vector2(0.5f, 1);
        hub.healthBar = Barra<HealthBar>(raiz, "BarraDeVida", Icone("coracao"), GradienteVida, new Vector2(0, -Margem));
        var temporal = UIControls.CreateElement(raiz, "BarraTemporal");
        // The wrapper has the same size as the bar inside it and serves to switch it through
        // hub.barraTemporal. Health runs from 24 to 60 below the top edge, so the 68 here leaves 8
        // between the bars.
        temporal.PlaceAt(topo, new Vector2(0, -Margem - 44), new Vector2(400, 36));
        hub.tempBar = Barra<TempBar>(temporal, "BarraDoTempo", Icone("relogio"), GradienteTempo, Vector2.Zero);
        hub.barraTemporal = temporal.gameObject;
        temporal.gameObject.SetActive(false);
    }

    /// <summary>A status bar: a heart or clock icon and a slider whose fill the bar colours by how full it is.</summary>
    static T Barra<T>(Transform pai, string nome, Sprite? icone, Gradient gradiente, Vector2 posicao) where T : BarraComGradiente, new()
    {
        var rt = UIControls.CreateElement(pai, nome);
        rt.PlaceAt(new Vector2(0.5f, 1), posicao, new Vector2(400, 36));
        var img = UIControls.CreateImage(rt, "Icone", Color.white);
        img.sprite = icone;
        img.preserveAspect = true;
        img.raycastTarget = false;
        img.rectTransform.PlaceAt(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(36, 36));

        var trilhoRt = UIControls.CreateElement(rt, "Slider");
        trilhoRt.Stretch(44, 8, 0, 8);
        var slider = trilhoRt.gameObject.AddComponent<Slider>();
        // The slider only displays a value; the player must not be able to drag health or time.
        slider.interactable = false;
        var fundo = UIControls.CreateImage(trilhoRt, "Background", Color.white);
        fundo.sprite = SpritesDoHud.Painel;
        fundo.type = ImageType.Sliced;
        fundo.border = new Vector4(8);
        fundo.raycastTarget = false;
        fundo.rectTransform.Stretch();
        var area = UIControls.CreateElement(trilhoRt, "Fill Area");
        area.Stretch(4, 4, 4, 4);
        // Starts in the gradient's colour for a full bar, which matches the value of 100 set
        // below.
        var fill = UIControls.CreateImage(area, "Fill", gradiente.Evaluate(1f));
        fill.raycastTarget = false;
        // The slider sizes the fill by moving its anchors. Any size left over would be added on
        // top of that and make the bar look fuller than it is.
        fill.rectTransform.sizeDelta = Vector2.Zero;
        slider.fillRect = fill.rectTransform;
        // The maximum goes before the value, so a slider that clamps to its range accepts the full
        // 100.
        slider.maxValue = 100;
        slider.value = 100;
        // The component is added first and gets its parts afterwards, so code that runs while it
        // is being added cannot rely on slider, gradient or fill.
        var barra = rt.gameObject.AddComponent<T>();
        barra.slider = slider;
        barra.gradient = gradiente;
        barra.fill = fill;
        return barra;
    }

    /// <summary>
    /// Returns the object to switch and hands out the label to write to, so a message takes two
    /// steps: set the text and activate the object. At -120 it clears the freeze bar, which ends at
    /// 104.
    /// </summary>
    static GameObject Mensagem(Transform raiz, string nome, bool comFundo, out Text texto)
    {
        var rt = UIControls.CreateElement(raiz, nome);
        rt.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(760, 84));
        if (comFundo)
        {
            // The backdrop goes on the message's own object and not on a child, so it is drawn
            // behind the text and disappears along with it.
            var fundo = rt.gameObject.AddComponent<Image>();
            fundo.sprite = SpritesDoHud.Painel;
            fundo.type = ImageType.Sliced;
            fundo.border = SpritesDoHud.BordaPainel;
            fundo.raycastTarget = false;
        }
        texto = UIControls.CreateText(rt, "Texto", "", 20);
        texto.outline = true;
        texto.raycastTarget = false;
        texto.rectTransform.Stretch(20, 8, 20, 8);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>
    /// The gallery stage's meme chooser: the menu's meme list with its search on the left third, so the stage frame
    /// stays in view while rows put their meme on it, and a close button. Its rows are built when it first shows.
    /// </summary>
    /// <param name="raiz">The HUD's canvas.</param>
    /// <param name="hub">The scene's hub, whose gallery frames the rows fill.</param>
    /// <param name="cobertos">The controls under the panel, cleared while it shows; the character stands still meanwhile.</param>
    static GameObject EscolherMemeGaleria(Transform raiz, Manequim hub, GameObject[] cobertos)
    {
        // Construir calls this only when carregarQuadros is not null, which is what the
        // exclamation mark relies on.
        var quadros = hub.carregarQuadros!;
        var painel = PecasDoMenu.Painel(raiz, "EscolherMemeGaleria", new Vector2(0, 1), new Vector2(Margem, -Margem), new Vector2(400, 720 - 2 * Margem)).transform;
        PecasDoMenu.Botao(painel, "BtnFechar", "Fechar", false, new Vector2(0, 1), new Vector2(16, -16), new Vector2(120, 48), hub.sairEscolherMemeGaleria);
        PecasDoMenu.TituloDoPainel(painel, "Meme do palco");
        var lista = ListaDeMemes.Construir(painel, out _, painel.gameObject);
        // Passes the method itself, so a choice in this list goes to the stage's frame. In the
        // menu the same list is given a MenuController and a MemeSelecao instead.
        lista.carregarQuadros = quadros.carregarQuadroPalco;
        // ToArray matters here: Select is lazy, and the CanvasGroups are really added only when
        // the sequence is run through, which this does exactly once. OcultarCobertos then works on
        // those groups, so the covered objects need not be switched off.
        painel.gameObject.AddComponent<OcultarCobertos>().cobertos = cobertos.Select(static c => c.AddComponent<CanvasGroup>()).ToArray();
        painel.gameObject.SetActive(false);
        return painel.gameObject;
    }

    static GameObject PainelEmoticons(Transform raiz, IReadOnlyList<EntradaEmoticon> emoticons, out Transform? pai)
    {
        const int Colunas = 4;
        const float Item = 88, Passo = 100;
        // Integer division rounded up: 5 emoticons give (5 + 3) / 4 = 2 rows and 4 give 1. An
        // empty list would give 0, so the minimum of one keeps the panel from shrinking to its
        // title.
        int linhas = Math.Max(1, (emoticons.Count + Colunas - 1) / Colunas);
        var painel = Painel(raiz, "PainelEmoticons");
        // Bottom centre, between the joystick and the buttons, above the banner advert and clear of the messages at the top.
        float acimaDoBanner = Margem + AdSize.Banner.height + 12;
        // Four columns of 100 and 24 of padding make 424 wide. A row takes 124, its button and the
        // label below it, so two rows make 2 * 124 + 64 = 312 high.
        painel.rectTransform.PlaceAt(new Vector2(0.5f, 0), new Vector2(0, acimaDoBanner), new Vector2(Colunas * Passo + 24, linhas * (Passo + 24) + 64));
        var titulo = UIControls.CreateText(painel.transform, "Titulo", "Emoticons", 28);
        titulo.bold = true;
        titulo.raycastTarget = false;
        titulo.rectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(300, 36));

        var grade = UIControls.CreateElement(painel.transform, "Lista");
        grade.Stretch(12, 12, 12, 60);
        for (int i = 0; i < emoticons.Count; i++)
        {
            // Items fill the grid left to right, then downwards. Number 5 lands in column 1 of row
            // 1, at x = 106 and y = -124; the extra 6 centres an 88-wide button in its step of
            // 100.
            var e = emoticons[i];
            // The item carries the button; its first child is the label and its second the lock, shown until bought.
            var botao = Botao(grade, e.chave, Resources.Load<Sprite>(e.icone), new Vector2(0, 1), new Vector2(i % Colunas * Passo + 6, -(i / Colunas) * (Passo + 24)), Item);
            var rotulo = UIControls.CreateText(botao.transform, "Rotulo", e.rotulo, 16);
            rotulo.raycastTarget = false;
            rotulo.outline = true;
            // Hangs below the button's lower edge, in the 24 that each row adds to the step, and
            // is as wide as the whole step so that longer names fit.
            rotulo.rectTransform.PlaceAt(new Vector2(0.5f, 0), new Vector2(0, -24), new Vector2(Passo, 22));
            var cadeado = UIControls.CreateImage(botao.transform, "Cadeado", Color.black.WithAlpha(0.55f));
            cadeado.sprite = SpritesDoHud.Disco;
            // The lock covers the whole button but lets the pointer through, so a locked emoticon
            // can still be pressed.
            cadeado.raycastTarget = false;
            cadeado.rectTransform.Stretch();
            var icone = UIControls.CreateImage(cadeado.transform, "Icone", Color.white);
            icone.sprite = Icone("cadeado");
            icone.preserveAspect = true;
            icone.raycastTarget = false;
            icone.rectTransform.Stretch(20, 20, 20, 20);
        }
        // Gives the caller the parent of the items, whose children follow the order of the list
        // passed in. It is set for an empty list too.
        pai = grade;
        painel.gameObject.SetActive(false);
        return painel.gameObject;
    }

    /// <summary>
    /// Returns the full-screen shade, not the box inside it, so both are switched together. The
    /// shade is not taken out of pointer hits as the veils are, which keeps presses from reaching
    /// the controls beneath.
    /// </summary>
    static GameObject PainelReviver(Transform raiz, Manequim hub)
    {
        var fundo = UIControls.CreateImage(raiz, "PainelReviver", Color.black.WithAlpha(0.5f));
        fundo.rectTransform.Stretch();
        var painel = Painel(fundo.transform, "Painel");
        // Only the size is set, so the box stays at its default place in the middle of the shade.
        painel.rectTransform.sizeDelta = new Vector2(560, 280);
        var titulo = UIControls.CreateText(painel.transform, "Titulo", "Você foi pego!", 40);
        titulo.bold = true;
        titulo.rectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(500, 52));
        var texto = UIControls.CreateText(painel.transform, "Texto", "Assista a um anúncio para reviver e continuar fugindo.", 20);
        texto.rectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -92), new Vector2(500, 60));
        // Both choices are only stored in the hub, with no listener attached here. Two buttons of
        // 240 with 24 at each side leave 32 between them in the 560-wide box.
        hub.btnRFimDeJogo = UIControls.CreateButton(painel.transform, "BtnFimDeJogo", "Encerrar");
        hub.btnRFimDeJogo.rectTransform.PlaceAt(new Vector2(0, 0), new Vector2(24, 24), new Vector2(240, 56));
        hub.btnRReviver = UIControls.CreateButton(painel.transform, "BtnReviver", "Reviver", primary: true);
        hub.btnRReviver.rectTransform.PlaceAt(new Vector2(1, 0), new Vector2(-24, 24), new Vector2(240, 56));
        fundo.gameObject.SetActive(false);
        return fundo.gameObject;
    }

    /// <summary>
    /// The chasing meme under the counters: its preview picture and its name ("Memes aleatórios" with random
    /// memes), filled by the scene's bot; unseen while it holds none.
    /// </summary>
    public static (Image memePreview, Text viewNomeMeme) PainelDoMeme(Transform hud)
    {
        var painel = Painel(hud, "MemeCacando");
        painel.raycastTarget = false;
        // The offset adds up the margin, the 168 of the counters' panel and a gap of 12, so this
        // panel starts 204 below the top. It repeats the height set in Contadores and has to
        // change with it.
        painel.rectTransform.PlaceAt(new Vector2(0, 1), new Vector2(Margem, -Margem - 168 - 12), new Vector2(160, 176));
        var titulo = UIControls.CreateText(painel.transform, "Titulo", "Te caçando", 16, TextAnchor.MiddleCenter);
        titulo.raycastTarget = false;
        titulo.rectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(148, 22));
        var foto = UIControls.CreateImage(painel.transform, "MemePreview", Color.white);
        foto.preserveAspect = true;
        foto.raycastTarget = false;
        foto.rectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(100, 100));
        var nome = UIControls.CreateText(painel.transform, "NomeMeme", "", 16, TextAnchor.MiddleCenter);
        nome.bold = true;
        nome.raycastTarget = false;
        nome.rectTransform.PlaceAt(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(148, 40));
        var mostrar = painel.gameObject.AddComponent<MemeNoHud>();
        mostrar.grupo = painel.gameObject.AddComponent<CanvasGroup>();
        // Hidden by transparency and not by switching the object off: MemeNoHud sits on this same
        // object, and an inactive object would get no updates with which to show itself again.
        mostrar.grupo.alpha = 0f;
        mostrar.memePreview = foto;
        mostrar.viewNomeMeme = nome;
        return (foto, nome);
    }

    /// <summary>The radar at the top right, left of the objective buttons, with the collectibles' icons on it.</summary>
    public static Radar Radar(Transform hud)
    {
        var fundo = UIControls.CreateImage(hud, "Radar", UIControls.panelColor.WithAlpha(0.7f));
        fundo.sprite = SpritesDoHud.Disco;
        fundo.raycastTarget = false;
        // The objective buttons take up 24 to 88 from the right edge, so 104 leaves 16 between
        // them and the disc.
        fundo.rectTransform.PlaceAt(new Vector2(1, 1), new Vector2(-104, -104), new Vector2(168, 168));
        var aro = UIControls.CreateImage(fundo.transform, "Aro", Color.white);
        aro.sprite = SpritesDoHud.Aro;
        aro.raycastTarget = false;
        aro.rectTransform.Stretch();
        var area = UIControls.CreateElement(fundo.transform, "Area");
        // Smaller than the disc by 10 on each side, which keeps the marks' field inside the ring.
        area.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(148, 148));
        var voce = UIControls.CreateImage(fundo.transform, "Voce", Color.white);
        // The player's dot is fixed at the centre. It is made after the area, so it stays visible
        // over a mark that comes close.
        voce.sprite = SpritesDoHud.Disco;
        voce.raycastTarget = false;
        voce.rectTransform.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12, 12));
        var radar = fundo.gameObject.AddComponent<Radar>();
        radar.area = area;
        RectTransform Marca(string nome, string icone)
        {
            var img = UIControls.CreateImage(area, nome, Color.white);
            img.sprite = Icone(icone);
            img.preserveAspect = true;
            img.raycastTarget = false;
            // Anchored at the centre of the area, so a mark's position is its offset from the
            // player's dot. All three start there until the radar moves them.
            img.rectTransform.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26, 26));
            return img.rectTransform;
        }
        radar.moeda = Marca("Moeda", "moeda");
        radar.coracao = Marca("Coracao", "coracao");
        radar.relogio = Marca("Relogio", "relogio");
        return radar;
    }

    /// <summary>
    /// Common backdrop of the HUD's panels. The sliced type with its border keeps the corners
    /// undistorted at any size, so callers are free to set size and place. It can still be hit by
    /// the pointer unless the caller turns that off.
    /// </summary>
    static Image Painel(Transform pai, string nome)
    {
        var img = UIControls.CreateImage(pai, nome, Color.white);
        img.sprite = SpritesDoHud.Painel;
        img.type = ImageType.Sliced;
        img.border = SpritesDoHud.BordaPainel;
        return img;
    }

    /// <summary>A round icon button; without its icon it shows a plain disc.</summary>
    static Button Botao(Transform pai, string nome, Sprite? icone, Vector2 ancora, Vector2 posicao, float lado)
    {
        var img = UIControls.CreateImage(pai, nome, Color.white);
        img.sprite = icone ?? SpritesDoHud.Disco;
        img.preserveAspect = true;
        img.rectTransform.PlaceAt(ancora, posicao, new Vector2(lado, lado));
        // Comes back without a listener; the caller attaches one or stores the button in the hub.
        return img.gameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Null when there is no such picture. Botao then falls back to a disc, while counters, bars
    /// and radar marks take the null as it is.
    /// </summary>
    static Sprite? Icone(string nome) => Resources.Load<Sprite>(Icones + nome);
}
