using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;

namespace FugaMeme.Game.Scenes.Partida;

/// <summary>
/// The bots' part of a map scene, built and wired with it: the spawner with the bot, coin, heart and clock
/// templates, the holder of the bots' screen elements, the scene's own bot (which creates the rest of the starting
/// count) and, when the camera rig offers a holder for it, the objective arrow with its three buttons.
/// </summary>
public static class InimigosDoMapa
{
    public const string NomeSpawner = "GerarRandom";
    /// <summary>Normal colour of the chosen objective button and of the other two.</summary>
    public static readonly Color Selecionado = Color.white, NaoSelecionado = new(1f, 1f, 1f, 0.45f);

    /// <summary>The scene's screen elements the bots write to; each may be absent.</summary>
    public sealed class Tela
    {
        public Text? viewQtdBots, viewNomeMeme;
        public Image? memePreview;
        /// <summary>Where the arrow hangs (the camera rig's arrow holder); no holder, no arrow.</summary>
        public Transform? suporteDaSeta;
        /// <summary>The objective buttons: coin, heart, clock.</summary>
        public Button[] botoesObjetivos = [];
    }

    /// <param name="tela">The screen elements the bots write to; none, none written.</param>
    /// <param name="posicaoDoBot">Where the scene's own bot stands; none, no scene bot (online, the spawner creates every bot).</param>
    public static GerarRandom Montar(Tela? tela, Vector3? posicaoDoBot)
    {
        tela ??= new Tela();
        var gerar = new GameObject(NomeSpawner).AddComponent<GerarRandom>();
        gerar.objetoBOT = ModeloBot.Criar();
        gerar.objetoMoeda = ModelosColetaveis.Moeda();
        gerar.objetoCoracao = ModelosColetaveis.Coracao();
        gerar.objetoRelogio = ModelosColetaveis.Relogio();
        foreach (var modelo in new[] { gerar.objetoBOT, gerar.objetoMoeda, gerar.objetoCoracao, gerar.objetoRelogio })
            gerar.gameObject.World.RegisterPrefab(modelo);
        gerar.listBotoesObjetivos = tela.botoesObjetivos;
        gerar.selecionado = Selecionado;
        gerar.naoSelect = NaoSelecionado;
        if (tela.suporteDaSeta != null) Seta(gerar, tela.suporteDaSeta);

        var pai = new GameObject("PaiDoInimigo").AddComponent<PaiDoInimigo>();
        pai.gerarRandom = gerar;
        pai.jogadorLocal = static () => Manequim.Instancia?.tfPlayer;
        pai.viewQtdBots = tela.viewQtdBots;
        pai.viewNomeMeme = tela.viewNomeMeme;
        pai.memePreview = tela.memePreview;

        if (posicaoDoBot is { } posicao) ModeloBot.Construir().transform.position = posicao;
        return gerar;
    }

    static void Seta(GerarRandom gerar, Transform suporte)
    {
        var pivo = new GameObject("DirecaoSeta");
        pivo.transform.SetParent(suporte, false);
        var corpo = new GameObject("Seta");
        corpo.transform.SetParent(pivo.transform, false);
        corpo.AddComponent<MeshFilter>().sharedMesh = MalhaDaSeta();
        corpo.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Standard) { name = "seta", color = GerarRandom.CorMoeda };
        gerar.direcaoSeta = pivo.transform;
        gerar.objSeta = corpo;
    }

    /// <summary>A square shaft and a four-sided head, pointing along +z.</summary>
    static Mesh MalhaDaSeta()
    {
        const float haste = 0.04f, inicio = -0.25f, base_ = 0.08f, ponta = 0.32f, cabeca = 0.11f;
        var b = new MeshBuilder();
        float meio = (inicio + base_) / 2f, meiaHaste = (base_ - inicio) / 2f;
        b.AddFace(new Vector3(haste, 0, meio), Vector3.UnitX, Vector3.UnitY, new Vector2(meiaHaste, haste), Vector2.One);
        b.AddFace(new Vector3(-haste, 0, meio), -Vector3.UnitX, Vector3.UnitY, new Vector2(meiaHaste, haste), Vector2.One);
        b.AddFace(new Vector3(0, haste, meio), Vector3.UnitY, Vector3.UnitZ, new Vector2(haste, meiaHaste), Vector2.One);
        b.AddFace(new Vector3(0, -haste, meio), -Vector3.UnitY, -Vector3.UnitZ, new Vector2(haste, meiaHaste), Vector2.One);
        b.AddFace(new Vector3(0, 0, inicio), -Vector3.UnitZ, Vector3.UnitY, new Vector2(haste, haste), Vector2.One);
        b.AddFace(new Vector3(0, 0, base_), -Vector3.UnitZ, Vector3.UnitY, new Vector2(cabeca, cabeca), Vector2.One);
        var topo = new Vector3(0, 0, ponta);
        Vector3[] cantos = [new(cabeca, cabeca, base_), new(-cabeca, cabeca, base_), new(-cabeca, -cabeca, base_), new(cabeca, -cabeca, base_)];
        for (int i = 0; i < 4; i++)
        {
            var a = cantos[i];
            var c = cantos[(i + 1) % 4];
            var normal = Vector3.Normalize(Vector3.Cross(c - a, topo - a));
            if (Vector3.Dot(normal, (a + c) / 2f - new Vector3(0, 0, base_)) < 0f) normal = -normal;
            b.AddTriangleFacing(b.AddVertex(a, normal, Vector2.Zero), b.AddVertex(c, normal, Vector2.UnitX), b.AddVertex(topo, normal, Vector2.One), normal);
        }
        return b.ToMesh("Seta");
    }
}
