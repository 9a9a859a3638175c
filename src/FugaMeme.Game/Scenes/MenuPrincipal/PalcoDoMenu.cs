using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;

namespace FugaMeme.Game.Scenes.MenuPrincipal;

/// <summary>
/// The menu's 3D stage: the character's stand at the origin and the meme's to its right (or the gallery's frame),
/// both facing the camera (−z), under the menu's own sky and sun.
/// </summary>
public static class PalcoDoMenu
{
    static readonly Vector3 PosicaoPersonagem = Vector3.Zero;
    static readonly Vector3 PosicaoMeme = new(2.2f, 0, 0.4f);
    const float LadoMeme = 2.0f;

    /// <summary>The picture stands this high over the stand, leaving room for its date in front.</summary>
    const float BaseMeme = 0.45f;

    /// <summary>The placeholder figure: one pale blue-grey, like a shop's mannequin, nothing like a character's colours.</summary>
    public static readonly Color CorDaSilhueta = Color.Hex("#B8C8DA");

    /// <summary>
    /// What the menu's camera frames: the character's stand with the "?" over the placeholder's head, and the meme's
    /// picture with its date in front.
    /// </summary>
    internal static void Enquadrar(CameraDoMenu mover)
    {
        var personagem = Bounds.FromMinMax(PosicaoPersonagem + new Vector3(-1.2f, 0, -1.25f), PosicaoPersonagem + new Vector3(1.2f, 2.8f, 0.95f));
        mover.palcoMeme = Bounds.FromMinMax(PosicaoMeme + new Vector3(-1.15f, 0, -0.7f), PosicaoMeme + new Vector3(1.15f, BaseMeme + LadoMeme + 0.05f, 0.6f));
        mover.palcoInteiro = Bounds.FromMinMax(Vector3.Min(personagem.min, mover.palcoMeme.min), Vector3.Max(personagem.max, mover.palcoMeme.max));
        mover.olharInteiro = new Vector3(0, -0.4f, 5.2f);
        mover.olharMeme = new Vector3(0, -0.3f, 4.2f);
    }

    internal static void Ceu(MenuController menu)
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

    internal static void Chao()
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
    internal static Transform Personagens(ElencoDePersonagens? elenco, out AudioSource voz)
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
    internal static Transform PalcoMeme(MenuController menu, out GameObject foto, out AudioSource som)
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
    internal static void RotulosDoPalco(MenuController menu, MemeSelecao memeSelecao, Transform palcoMeme)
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
}
