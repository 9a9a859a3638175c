using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// Keeps a flat picture facing along the main camera's view (parallel to it, not pointed at the camera), so that
/// every picture on screen is seen square-on whatever its place.
/// </summary>
public sealed class OlharParaCamera : Behaviour
{
    public Transform? minhaCamera;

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
        var frente = minhaCamera.forward;
        if (frente.LengthSquared() > 1e-12f) transform.rotation = MathUtil.LookRotation(frente, Vector3.UnitY);
    }
}
