using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Player;

/// <summary>
/// While its panel shows, the HUD pieces the panel lies over are see-through, so they do not show faintly through
/// its translucent fill. Only their alpha changes: their own showing and hiding (death, pause) stays theirs.
/// </summary>
public sealed class OcultarCobertos : Behaviour
{
    public CanvasGroup[] cobertos = [];

    protected override void OnEnable() => Transparencia(0f);

    protected override void OnDisable() => Transparencia(1f);

    void Transparencia(float alpha)
    {
        foreach (var grupo in cobertos) grupo.alpha = alpha;
    }
}
