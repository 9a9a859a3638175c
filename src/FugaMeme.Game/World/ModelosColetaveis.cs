using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// The coin, heart and clock templates: small shapes in their icons' colours around one trigger volume on the root,
/// tagged as the character's pickups recognise them, so that moving the touched object moves the whole pickup.
/// </summary>
public static class ModelosColetaveis
{
    public const string TagMoeda = "corpoMoeda", TagCoracao = "corpoCoracao", TagRelogio = "Relogio";
    const float RaioDaColeta = 0.8f;

    static readonly Material Ouro = Brilho(UIControls.primaryColor);
    static readonly Material Vermelho = Brilho(Color.Hex("#E53935"));
    static readonly Material Ciano = Brilho(Color.Hex("#29D3F0"));
    static readonly Material Ponteiro = new(Shader.Standard) { name = "ponteiro", color = Color.Hex("#1B2430") };

    public static Prefab Moeda() => new("Moeda", () =>
    {
        var moeda = Raiz("Moeda", TagMoeda);
        // A standing disc.
        Peca(moeda, PrimitiveType.Cylinder, Ouro, Vector3.Zero, new Vector3(90f, 0f, 0f), new Vector3(0.9f, 0.04f, 0.9f));
        return moeda;
    });

    public static Prefab Coracao() => new("Coracao", () =>
    {
        var coracao = Raiz("Coracao", TagCoracao);
        // Two lobes over a square turned on its corner.
        Peca(coracao, PrimitiveType.Sphere, Vermelho, new Vector3(-0.17f, 0.12f, 0f), Vector3.Zero, new Vector3(0.42f, 0.42f, 0.3f));
        Peca(coracao, PrimitiveType.Sphere, Vermelho, new Vector3(0.17f, 0.12f, 0f), Vector3.Zero, new Vector3(0.42f, 0.42f, 0.3f));
        Peca(coracao, PrimitiveType.Cube, Vermelho, new Vector3(0f, -0.06f, 0f), new Vector3(0f, 0f, 45f), new Vector3(0.42f, 0.42f, 0.28f));
        return coracao;
    });

    public static Prefab Relogio() => new("Relogio", () =>
    {
        var relogio = Raiz("Relogio", TagRelogio);
        Peca(relogio, PrimitiveType.Cylinder, Ciano, Vector3.Zero, new Vector3(90f, 0f, 0f), new Vector3(0.8f, 0.05f, 0.8f));
        // The hands at ten past two, on both faces.
        foreach (float z in new[] { -0.06f, 0.06f })
        {
            Peca(relogio, PrimitiveType.Cube, Ponteiro, new Vector3(0.1f, 0.05f, z), new Vector3(0f, 0f, -60f), new Vector3(0.05f, 0.26f, 0.02f));
            Peca(relogio, PrimitiveType.Cube, Ponteiro, new Vector3(0.07f, 0.12f, z), new Vector3(0f, 0f, -30f), new Vector3(0.04f, 0.3f, 0.02f));
        }
        return relogio;
    });

    static GameObject Raiz(string nome, string tag)
    {
        var raiz = new GameObject(nome) { tag = tag };
        var volume = raiz.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = RaioDaColeta;
        return raiz;
    }

    static void Peca(GameObject raiz, PrimitiveType forma, Material material, Vector3 posicao, Vector3 euler, Vector3 escala)
    {
        var peca = Primitives.CreateObject(forma, forma.ToString(), material);
        peca.transform.SetParent(raiz.transform, false);
        peca.transform.localPosition = posicao;
        peca.transform.localRotation = MathUtil.Euler(euler);
        peca.transform.localScale = escala;
    }

    /// <summary>A colour that glows a little, so a pickup stands out in the shade and at night.</summary>
    static Material Brilho(Color cor)
    {
        var m = new Material(Shader.Standard) { name = "coletavel", color = cor, emission = cor * 0.35f };
        m.EnableKeyword(Material.EmissionKeyword);
        return m;
    }
}
