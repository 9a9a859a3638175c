namespace FugaMeme.Game.Player.Personagem;

/// <summary>
/// The camera's jolt at a freeze and the frost over the screen: the view widens at 100° a second to 179° while it
/// rolls, then narrows back to 60° holding the last roll, and stays still until the freeze ends; the frost follows
/// the width. Its phases are the character's <see cref="ControladorPlayer.efeitoTempoLimite"/> and
/// <see cref="ControladorPlayer.efeitoTempoFinalizado"/>.
/// </summary>
public sealed class EfeitoDeCameraDoCongelamento(ControladorPlayer personagem)
{
    /// <summary>The frost's strength at rest and at the widest view.</summary>
    const float GeadaMinima = 0.6f, GeadaMaxima = 1f;
    /// <summary>How fast the field of view changes, in degrees a second.</summary>
    const float Rapidez = 100f;

    static Manequim hub => ControladorPlayer.hub;

    /// <summary>A freeze began: the frost shows at its resting strength.</summary>
    public void Comecar()
    {
        if (hub.geadaNaTela is not { } geada) return;
        geada.color = geada.color.WithAlpha(GeadaMinima);
        geada.gameObject.SetActive(true);
    }

    /// <summary>One frame of the effect while time is frozen.</summary>
    public void Quadro()
    {
        var p = personagem;
        if (p.efeitoTempoFinalizado) return;
        var camera = hub.cameraPlayer;
        float x = Time.deltaTime * Rapidez;
        if (!p.efeitoTempoLimite)
        {
            camera.transform.localRotation = MathUtil.Euler(0f, 0f, camera.fieldOfView * 2.7f - 120f);
            camera.fieldOfView += x;
        }
        if (camera.fieldOfView >= ControladorPlayer.CampoDeVisaoMaximo || p.efeitoTempoLimite)
        {
            p.efeitoTempoLimite = true;
            camera.fieldOfView -= x;
            if (camera.fieldOfView <= ControladorPlayer.CampoDeVisaoNormal)
            {
                p.efeitoTempoFinalizado = true;
                camera.fieldOfView = ControladorPlayer.CampoDeVisaoNormal;
                camera.transform.localRotation = Quaternion.Identity;
            }
        }
        if (hub.geadaNaTela is { } geada)
        {
            float largura = Mathf.InverseLerp(ControladorPlayer.CampoDeVisaoNormal, ControladorPlayer.CampoDeVisaoMaximo, camera.fieldOfView);
            geada.color = geada.color.WithAlpha(Mathf.Lerp(GeadaMinima, GeadaMaxima, largura));
        }
    }

    /// <summary>The freeze ended: the view is the usual one again, the frost goes, and the next freeze plays the effect anew.</summary>
    public void Terminar()
    {
        var p = personagem;
        hub.geadaNaTela?.gameObject.SetActive(false);
        hub.cameraPlayer.fieldOfView = ControladorPlayer.CampoDeVisaoNormal;
        p.efeitoTempoLimite = false;
        p.efeitoTempoFinalizado = false;
    }
}
