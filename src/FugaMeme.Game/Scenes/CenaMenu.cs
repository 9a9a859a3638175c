using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes.MenuPrincipal;
using FugaMeme.Game.Scenes.Telas;
using FugaMeme.Game.Settings;
using static FugaMeme.Game.Scenes.MenuPrincipal.LayoutDoMenu;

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
        PalcoDoMenu.Ceu(menu);
        PalcoDoMenu.Chao();
        var elenco = ElencoDePersonagens.Carregar();
        var fichas = FichasDePersonagens.Carregar();
        var personagens = PalcoDoMenu.Personagens(elenco, out var vozPersonagem);
        menu.transformPaipersonagens = personagens;
        menu.audioPersonagemEscolhido = vozPersonagem;
        var palcoMeme = PalcoDoMenu.PalcoMeme(menu, out var fotoMeme, out var somMeme);

        var canvas = UIControls.CreateCanvas("MenuPrincipal");
        var raiz = canvas.transform;
        var memeSelecao = new GameObject("MemeSelecao").AddComponent<MemeSelecao>();
        memeSelecao.objPNGMeme = fotoMeme;
        memeSelecao.mediaPlayer = somMeme;
        memeSelecao.saidaEstourada = ModeloBot.SaidaEstourada;
        menu.audioMemeEscolhido = somMeme;
        PalcoDoMenu.RotulosDoPalco(menu, memeSelecao, palcoMeme);

        var selecao = new GameObject("PersonagemSelecao").AddComponent<PersonagemSelecao>();
        selecao.menuController = menu;
        selecao.transformPaiPersonagens = personagens;
        selecao.mediaPlayer = vozPersonagem;
        selecao.audioPersonagens = fichas?.fichas.Select(static f => Resources.Load<AudioClip>(f.voz)).ToArray() ?? [];
        selecao.audiosParaDanos_M = elenco?.sons.danoMasculino.Select(Resources.Load<AudioClip>).ToArray() ?? [];

        var barra = PaineisDoMenu.BarraSuperior(raiz, menu);
        TelasDeEscolha.MenuOffline(raiz, menu);
        TelasDeEscolha.TelaMapas(raiz, menu);
        TelasDeEscolha.TelaPersonagens(raiz, menu, selecao);
        TelasDeEscolha.TelaMemes(raiz, menu, memeSelecao);
        TelasDeEscolha.TelaHorario(raiz, menu);
        TelasDeEscolha.TelaDificuldade(raiz, menu);
        PaineisDoMenu.TelaPontuacoes(raiz, menu);
        PaineisDoMenu.TelaConfiguracoes(raiz, menu);
        PaineisDoMenu.MapaDasCabecas(raiz, menu);
        TelasDeEscolha.VisaoCamera(raiz, selecao);
        PaineisDoMenu.Mensagem(raiz, menu);

        menu.gerenciarLoja = TelaDaLoja.Construir(canvas.rectTransform, elenco?.emoticons ?? [], menu.mensagemParaUsuario, selecao, personagens, anim, menu.tvBarraSalvoMoedas);
        EntreABarraEOProximo(menu.gerenciarLoja.painelLoja.transform.GetChild(0).gameObject.rectTransform);
        menu.PainelRecompensaDiaria = TelaDaRecompensa.Construir(canvas.rectTransform, menu.tvBarraSalvoMoedas).PainelRecompensaDiaria;
        PaineisDoMenu.AvisoInicial(raiz, menu);
        PaineisDoMenu.Plataformas(raiz, menu);
        PaineisDoMenu.AvaliarJogo(raiz, menu);
        PaineisDoMenu.LinkNaoAbriu(raiz, menu);
        barra.SetAsLastSibling();
        CantoDoBanner(raiz);
        camera.cobrem.AddRange(QueCobremOPalco(raiz, menu.objInfoUsuario));

        var clique = new GameObject("SomDeClique");
        var fonte = clique.AddComponent<AudioSource>();
        fonte.playOnAwake = false;
        fonte.clip = Resources.Load<AudioClip>(SomDeClique.Caminho);
        clique.AddComponent<SomDeClique>().fonte = fonte;
    }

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
        PalcoDoMenu.Enquadrar(mover);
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
}
