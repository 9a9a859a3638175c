using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Menu;

/// <summary>
/// Glides the menu's camera between its two framings as the menu's animation flags ask: "selec_meme" frames the
/// meme stand, anything else both stands. Each framing fits its stands into the part of the window that the
/// shown panels leave free (<see cref="EnquadramentoDoPalco"/>), so no panel covers them whatever the window's
/// shape. It eases from wherever it is, so a step back halfway never jumps.
/// </summary>
public sealed class CameraDoMenu : Behaviour
{
    public const string SelecPerson = "selec_person", SelecMeme = "selec_meme";

    // Scene data.
    public Animator? anim;
    /// <summary>What each framing shows, and the way the camera looks at it.</summary>
    public Bounds palcoInteiro, palcoMeme;
    public Vector3 olharInteiro = Vector3.UnitZ, olharMeme = Vector3.UnitZ;
    /// <summary>The interface that covers the stage when shown: the screens' panels and their big buttons.</summary>
    public List<RectTransform> cobrem = new();
    /// <summary>Room kept between the stage and the window's edges or a panel, in pixels at 720 lines.</summary>
    public float folga = 24f;
    /// <summary>Share of the way left after one second.</summary>
    public float restoPorSegundo = 0.002f;

    Camera? _camera;
    readonly List<Rect> _obstaculos = new(), _obstaculosAnteriores = new();
    Rect _telaAnterior;
    float _proporcaoAnterior;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        Colocar(1f);
    }

    protected override void LateUpdate() => Colocar(1f - MathF.Pow(restoPorSegundo, Time.deltaTime));

    /// <summary>The free part of the window the stage is fitted into now, in screen pixels.</summary>
    public Rect livre { get; private set; }

    void Colocar(float fracao)
    {
        bool meme = anim?.GetBool(SelecMeme) == true;
        var palco = meme ? palcoMeme : palcoInteiro;
        var rotacao = MathUtil.LookRotation(meme ? olharMeme : olharInteiro, Vector3.UnitY);
        float largura = MathF.Max(1, Screen.width), altura = MathF.Max(1, Screen.height);
        float f = folga * altura / 720f;
        _obstaculos.Clear();
        foreach (var rt in cobrem)
            if (rt.gameObject.activeInHierarchy) _obstaculos.Add(Inflar(rt.GetScreenRect(), f));
        var tela = Rect.MinMaxRect(f, f, largura - f, altura - f);
        float proporcao = palco.extents.X / MathF.Max(0.01f, palco.extents.Y);
        // The search is the costly part; the layout changes only when a screen or the window does.
        if (tela != _telaAnterior || proporcao != _proporcaoAnterior || !_obstaculos.SequenceEqual(_obstaculosAnteriores))
        {
            livre = EnquadramentoDoPalco.MaiorLivre(tela, _obstaculos, proporcao);
            (_telaAnterior, _proporcaoAnterior) = (tela, proporcao);
            _obstaculosAnteriores.Clear();
            _obstaculosAnteriores.AddRange(_obstaculos);
        }
        var destino = EnquadramentoDoPalco.Posicao(palco, rotacao, _camera?.fieldOfView ?? 60f, largura, altura, livre);
        transform.position = Vector3.Lerp(transform.position, destino, fracao);
        transform.rotation = Quaternion.Slerp(transform.rotation, rotacao, fracao);
    }

    static Rect Inflar(Rect r, float f) => Rect.MinMaxRect(r.xMin - f, r.yMin - f, r.xMax + f, r.yMax + f);
}
