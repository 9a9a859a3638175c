using FugaMeme.Engine.Input;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Settings;
using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Player;

/// <summary>
/// A plain follow camera on the rig's pivot: behind the character in third person ("posicaoCamera" 3), pulled in
/// front of walls and ceilings, at its eyes otherwise, turned by drags on the right half of the window (a drag over
/// a button does not turn it). When the scene is created it shows the chosen character and hides the others, as
/// the map's camera does.
/// </summary>
public sealed class CameraSeguidora : Behaviour
{
    /// <summary>Characters and bots pass in front of the camera without pushing it.</summary>
    static readonly HashSet<string> TagsTransparentes = new(StringComparer.Ordinal) { "Player", "corpoPNG", "Inimigo" };
    const float RaioCamera = 0.25f;
    const float Sensibilidade = 8f;
    const float LimiteRotacao = 45f;
    const float Suavidade = 18f;

    public Transform? transformPaiPersonagens;
    /// <summary>The camera, a child of this pivot; its local position in the scene is the third-person offset.</summary>
    public Transform t_camera = null!;

    Vector3 _offset;
    float _rotX, _rotY = 15f;
    Transform? _escolhido;

    protected override void Awake()
    {
        if (transformPaiPersonagens != null) _escolhido = Avatares.AtivarSelecionado(transformPaiPersonagens);
    }

    protected override void Start()
    {
        _offset = t_camera.localPosition;
        // Looking the way the character faces.
        if (_escolhido != null) _rotX = MathUtil.ToEuler(_escolhido.rotation).Y;
        transform.rotation = MathUtil.Euler(_rotY, _rotX, 0);
    }

    protected override void Update()
    {
        var arrasto = Arrasto();
        float dt = Time.deltaTime;
        _rotX += arrasto.X * Sensibilidade * dt;
        _rotY = Mathf.Clamp(_rotY - arrasto.Y * Sensibilidade * dt, -LimiteRotacao, LimiteRotacao);
        transform.rotation = Quaternion.Slerp(transform.rotation, MathUtil.Euler(_rotY, _rotX, 0), 1f - MathF.Exp(-Suavidade * dt));

        if (PlayerPrefs.GetInt(Chaves.posicaoCamera) == 3) TerceiraPessoa(dt);
        else t_camera.localPosition = new Vector3(0, 0, PlayerPrefs.GetFloat(Chaves.ajustePrimeiraPessoa));
    }

    // In front of whatever solid stands between the pivot and its place; eased back out when the way is clear.
    void TerceiraPessoa(float dt)
    {
        var rumo = Vector3.Transform(Vector3.Normalize(_offset), transform.rotation);
        float distancia = _offset.Length();
        if (Physics.SphereCast(transform.position, RaioCamera, rumo, out var hit, distancia, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && !TagsTransparentes.Contains(hit.collider.tag))
            distancia = hit.distance;
        var alvo = Vector3.Normalize(_offset) * distancia;
        t_camera.localPosition = alvo.Length() < t_camera.localPosition.Length()
            ? alvo
            : Vector3.Lerp(t_camera.localPosition, alvo, Mathf.Clamp01(dt * 4f));
    }

    protected override void LateUpdate()
    {
        if (Manequim.Instancia?.tfPlayer is not { } jogador) return;
        // Under a low ceiling the pivot stays below it, so that the camera never looks from above the roof.
        float altura = Altura(jogador), meio = altura / 2f;
        var cabeca = jogador.position + jogador.up * meio;
        if (Physics.Raycast(cabeca, jogador.up, out var teto, altura - meio + RaioCamera + 0.05f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && !TagsTransparentes.Contains(teto.collider.tag))
            altura = meio + MathF.Max(0f, teto.distance - RaioCamera - 0.05f);
        transform.position = jogador.position + jogador.up * altura;
    }

    /// <summary>The chosen character's stored camera height, or a little above its head when none was stored.</summary>
    static float Altura(Transform jogador)
    {
        float guardada = PlayerPrefs.GetFloat(Chaves.alturaCamera);
        if (guardada > 0f) return guardada;
        return (jogador.GetComponent<CapsuleCollider>()?.height ?? 1.8f) * 1.15f;
    }

    /// <summary>This frame's movement of the last moving touch on the right half, in pixels; zero without one.</summary>
    static Vector2 Arrasto()
    {
        var eventos = EventSystem.current;
        var d = Vector2.Zero;
        foreach (var t in Input.touches)
        {
            if (t.phase != TouchPhase.Moved || t.position.X <= Screen.width / 2 || eventos.IsPointerOverGameObject(t.fingerId)) continue;
            d = t.deltaPosition;
        }
        return d;
    }
}
