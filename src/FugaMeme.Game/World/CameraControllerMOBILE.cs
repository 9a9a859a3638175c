using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// A smaller rig on the camera itself: the first finger's drag turns it (not while it lies on the interface) and it
/// stays <see cref="alturaCamera"/> above <see cref="player"/>.
/// </summary>
public sealed class CameraControllerMOBILE : Behaviour
{
    public Transform? player;
    public float alturaCamera = 1.3f;
    public float Sensibilidade = 10f;
    public float limiteRotacao = 45f;
    public float rotX, rotY;

    protected override void Update()
    {
        var arrasto = Input.touchCount > 0 && CameraOlhar.ArrastoLivre(Input.GetTouch(0)) ? Input.GetTouch(0).deltaPosition : Vector2.Zero;
        transform.rotation = CameraOlhar.Girar(ref rotX, ref rotY, arrasto, Sensibilidade, limiteRotacao, Time.deltaTime);
    }

    protected override void LateUpdate()
    {
        if (player != null) transform.position = CameraOlhar.Acima(player, alturaCamera);
    }
}
