using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// The see-through material of every flat meme picture in the world (bots, the menu's stage and frames, the
/// gallery): a new material in fade mode, blended by the picture's alpha, without depth writes, drawn in the
/// transparent queue. Unlit, so that a meme reads in its own colours at night and under the gallery's warm lights,
/// which dimmed and browned it; fog still hides it with distance.
/// </summary>
public static class MaterialMeme
{
    public static Material Criar(Texture2D? foto)
    {
        var m = new Material(Shader.Find("Unlit/Transparent")!) { name = foto?.name ?? "meme", mainTexture = foto };
        m.SetRenderingMode(RenderingMode.Fade);
        return m;
    }
}
