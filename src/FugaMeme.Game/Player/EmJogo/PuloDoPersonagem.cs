using FugaMeme.Engine.Physics;

namespace FugaMeme.Game.Player.EmJogo;

/// <summary>
/// The jump, from the jump button or Space: allowed while the character touches something
/// (<see cref="ControladorPlayer.estaNoChaoJUMP"/>) and at most once every half second; the animation flag
/// "pular" stays set for 0.75 s, which is what lends the step its jump bonus.
/// </summary>
public sealed class PuloDoPersonagem(Manequim hub)
{
    const float EsperaNovoPulo = 0.5f;
    const float DuracaoPulo = 0.75f;

    public void apertarPular()
    {
        if (hub.controlador == null || !hub.controlador.estaNoChaoJUMP || !hub.podePular) return;
        hub.cancelarEmoticons();
        hub.anim?.SetBool("pular", true);
        pularPersonagem();
        hub.podePular = false;
        ResetJump();
        pararAnimPulo();
    }

    public void pularPersonagem() => hub.rb?.AddForce(Vector3.UnitY * hub.jumpForce, ForceMode.Impulse);

    public void ResetJump() => hub.Invoke(EsperaNovoPulo, () => hub.podePular = true);

    public void pararAnimPulo() => hub.Invoke(DuracaoPulo, () => hub.anim?.SetBool("pular", false));
}
