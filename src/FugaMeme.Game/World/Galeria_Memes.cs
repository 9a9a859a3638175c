using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Mundo;

/// <summary>The gallery map's set-up for touch devices: the computer lighting off and the touch materials on its surfaces.</summary>
public sealed class Galeria_Memes : Behaviour
{
    public GameObject? IluminacaoPC;
    public Renderer[] renderer1 = [];
    public Renderer[] renderer2 = [];
    /// <summary>Index 0 the touch-device material of each group (index 1 is the computers' one).</summary>
    public Material[] tiposMateriais1 = [];
    public Material[] tiposMateriais2 = [];

    public void otimizarCena()
    {
        IluminacaoPC?.SetActive(false);
        Trocar(renderer1, tiposMateriais1);
        Trocar(renderer2, tiposMateriais2);
    }

    static void Trocar(Renderer[] grupo, Material[] materiais)
    {
        if (materiais.Length == 0) return;
        foreach (var r in grupo) r.sharedMaterial = materiais[0];
    }
}
