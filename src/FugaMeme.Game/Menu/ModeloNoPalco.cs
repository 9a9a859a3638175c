using FugaMeme.Game.Player;

namespace FugaMeme.Game.Menu;

/// <summary>
/// A character of the menu's stand, built the first time it is shown: most players look at a few of the 34, and
/// building them all would hold up the menu's first frame. Until then the object is only its name.
/// </summary>
public sealed class ModeloNoPalco : Behaviour
{
    // Scene data.
    public EntradaPersonagem? entrada;
    public SonsDosPersonagens? sons;

    public bool montado { get; private set; }

    protected override void OnEnable() => Montar();

    public void Montar()
    {
        if (montado || entrada == null || sons == null) return;
        montado = true;
        Avatares.MontarModelo(gameObject, entrada, sons);
    }
}
