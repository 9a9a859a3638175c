using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// Keeps a flat picture facing along the main camera's view (parallel to it, not pointed at the camera), so that
/// every picture on screen is seen square-on whatever its place. The turn is worked out once per camera pose and shared
/// by every picture, and a picture already turned so is not written again.
/// </summary>
public sealed class OlharParaCamera : Behaviour
{
    public Transform? minhaCamera;

    Quaternion _giroEscrito, _giroDoPai;
    bool _escrito;

    static Transform? _camera;
    static int _versaoDaCamera = -1;
    static Quaternion _giro;
    static bool _temGiro;

    protected override void Start() => minhaCamera = Camera.main?.transform;

    // After every Update, so the turn follows the camera's rotation of this frame. Looking at the own position plus
    // the camera's forward is looking along that forward.
    protected override void LateUpdate()
    {
        if (minhaCamera == null)
        {
            minhaCamera = Camera.main?.transform;
            if (minhaCamera == null) return;
        }
        if (!Giro(minhaCamera, out var giro)) return;
        // The same turn under a parent that did not turn (the bot moved without turning, the camera held its heading).
        var pai = transform.parent;
        // A top-level parent's own rotation is its world rotation, read without rebuilding its moved matrix.
        var giroDoPai = pai == null ? Quaternion.Identity : pai.parent == null ? pai.localRotation : pai.rotation;
        if (_escrito && giro == _giroEscrito && giroDoPai == _giroDoPai) return;
        transform.rotation = giro;
        (_giroEscrito, _giroDoPai, _escrito) = (giro, giroDoPai, true);
    }

    static bool Giro(Transform camera, out Quaternion giro)
    {
        if (camera != _camera || camera.version != _versaoDaCamera)
        {
            _camera = camera;
            _versaoDaCamera = camera.version;
            var frente = camera.forward;
            _temGiro = frente.LengthSquared() > 1e-12f;
            if (_temGiro) _giro = MathUtil.LookRotation(frente, Vector3.UnitY);
        }
        giro = _giro;
        return _temGiro;
    }
}
