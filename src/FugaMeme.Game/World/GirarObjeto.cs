using FugaMeme.Game.Menu;

namespace FugaMeme.Game.Mundo;

/// <summary>A turn about one axis that only computer builds made; the touch build keeps the object still.</summary>
public sealed class GirarObjeto : Behaviour
{
    const float GrausPorSegundo = 45f;

    /// <summary>Axis to turn about: 0 x, 1 y, 2 z.</summary>
    public int qualPosicao;
    public bool MOBILE_COMP;

    protected override void Start() => MOBILE_COMP = MenuController.MOBILE_COMP();

    protected override void Update()
    {
        if (MOBILE_COMP) return;
        var eixo = qualPosicao switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        transform.Rotate(eixo * (GrausPorSegundo * Time.deltaTime));
    }
}
