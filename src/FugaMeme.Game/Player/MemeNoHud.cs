using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Player;

/// <summary>
/// The HUD's panel of the chasing meme shows only once the scene's bot has put a meme in it: a bot without a
/// meme (none chosen, as in the gallery until its stage gets one) leaves no empty frame on the screen.
/// </summary>
public sealed class MemeNoHud : Behaviour
{
    // Scene data.
    public CanvasGroup? grupo;
    public Image? memePreview;
    public Text? viewNomeMeme;

    protected override void LateUpdate()
    {
        if (grupo != null) grupo.alpha = memePreview?.sprite != null || viewNomeMeme?.text.Length > 0 ? 1f : 0f;
    }
}
