using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Mundo;

/// <summary>The flooded map's surface material by quality: the cheap one below the top level, the rich one at it.</summary>
public sealed class Solos_Inundados : Behaviour
{
    public Renderer? renderer;
    /// <summary>Index 0 the cheap material, index 1 the rich one.</summary>
    public Material[] tiposMateriais = [];

    public void otimizarCena()
    {
        if (renderer == null || tiposMateriais.Length < 2) return;
        renderer.sharedMaterial = tiposMateriais[QualitySettings.GetQualityLevel() < 2 ? 0 : 1];
    }
}
