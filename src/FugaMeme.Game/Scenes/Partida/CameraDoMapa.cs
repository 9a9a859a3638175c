using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;

namespace FugaMeme.Game.Scenes.Partida;

/// <summary>
/// The camera rig of a map scene, built and wired with it: the pivot with its controller, the camera behind
/// and above it with the scene's listener, the objective arrow's holder, the map's terrain detail and the three
/// objective buttons of difficulty 0 on the right edge of the screen.
/// </summary>
public static class CameraDoMapa
{
    /// <summary>Where the third-person camera sits from its pivot: a little higher, four metres back.</summary>
    public static readonly Vector3 OffsetCamera = new(0, 0.5f, -4f);
    const float Margem = 24f, LadoBotao = 64f, PassoBotao = 72f;

    public static CameraController Montar(Transform personagens, MapaConstruido mapa)
    {
        var pivo = new GameObject("PivoCamera");
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.SetParent(pivo.transform, false);
        cam.transform.localPosition = OffsetCamera;
        var camera = cam.AddComponent<Camera>();
        cam.AddComponent<AudioListener>();

        // The arrow's view is shown or hidden by difficulty; its holder inside moves with the view.
        var visaoSeta = new GameObject("Seta");
        visaoSeta.transform.SetParent(pivo.transform, false);
        var posicaoSeta = new GameObject("PosicaoSeta");
        posicaoSeta.transform.SetParent(visaoSeta.transform, false);

        var rig = pivo.AddComponent<CameraController>();
        rig.cameraPrincipal = camera;
        rig.t_camera = cam.transform;
        rig.transformPaiPersonagens = personagens;
        rig.transformPaipersonagensBloqueados = mapa.cabecasDePedra;
        rig.terrenoGeral = mapa.detalhes?.gameObject.AddComponent<CameraTerreno>();
        rig.viewSeta = visaoSeta;
        rig.posicaoSeta = posicaoSeta.transform;
        BotoesObjetivos(rig);
        return rig;
    }

    /// <summary>The coin, heart and clock buttons, in that order, for the spawner to colour.</summary>
    public static Button[] Objetivos(CameraController rig) =>
        new[] { rig.btnMoeda, rig.btnCoracao, rig.btnRelogio }.Select(static b => b!.GetComponent<Button>()!).ToArray();

    /// <summary>Hands the spawner to the rig for the start of match and lets the buttons choose the arrow's target.</summary>
    public static void Ligar(CameraController rig, GerarRandom gerar)
    {
        rig.gerarRandom = gerar;
        var botoes = Objetivos(rig);
        botoes[0].onClick.AddListener(gerar.colorMoeda);
        botoes[1].onClick.AddListener(gerar.colorCoracao);
        botoes[2].onClick.AddListener(gerar.colorRelogio);
    }

    static void BotoesObjetivos(CameraController rig)
    {
        var canvas = UIControls.CreateCanvas("Objetivos");
        // Under the pause button, clear of the action buttons below.
        GameObject Botao(string nome, string icone, int linha)
        {
            var img = UIControls.CreateImage(canvas.transform, nome, Color.white);
            img.sprite = Resources.Load<Sprite>("UI/Icons/" + icone);
            img.preserveAspect = true;
            img.rectTransform.PlaceAt(Vector2.One, new Vector2(-Margem, -Margem - PassoBotao * (linha + 1)), new Vector2(LadoBotao, LadoBotao));
            img.gameObject.AddComponent<Button>();
            return img.gameObject;
        }
        rig.btnMoeda = Botao("BtnObjetivoMoeda", "moeda", 0);
        rig.btnCoracao = Botao("BtnObjetivoCoracao", "coracao", 1);
        rig.btnRelogio = Botao("BtnObjetivoRelogio", "relogio", 2);
    }
}
