using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// The see-through material of every flat meme picture in the world (bots, the menu's stage and frames, the
/// gallery): a new standard material in fade mode, blended by the picture's alpha, without depth writes, drawn in
/// the transparent queue.
/// </summary>
public static class MaterialMeme
{
    public static Material Criar(Texture2D? foto)
    {
        var m = new Material(Shader.Standard) { name = foto?.name ?? "meme", mainTexture = foto };
        m.SetRenderingMode(RenderingMode.Fade);
        return m;
    }
}
