using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// A map's terrain detail as the quality presets set it: the trees (the children of this object) are drawn only
/// within <see cref="treeDistance"/> of the main camera. Only their renderers go; their trunks still stop walkers.
/// </summary>
public sealed class CameraTerreno : Behaviour
{
    /// <summary>The camera moves this far (squared, in metres) before the trees are sorted out again.</summary>
    const float PassoRefazer = 1f;

    public float treeDistance = 150f;

    Renderer[] _arvores = [];
    Vector3 _ultimaPosicao;
    float _distanciaAplicada = float.NaN;

    /// <summary>Tree distance by the engine's quality level 0, 1 or 2.</summary>
    public static float DistanciaArvores(int nivelDeQualidade) => nivelDeQualidade switch { 1 => 100f, 2 => 150f, _ => 50f };

    public void AjustarArvores(int nivelDeQualidade) => treeDistance = DistanciaArvores(nivelDeQualidade);

    protected override void Awake()
    {
        var lista = new List<Renderer>();
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).GetComponent<Renderer>() is { } r) lista.Add(r);
        _arvores = lista.ToArray();
    }

    protected override void LateUpdate()
    {
        if (Camera.main is not { } cam) return;
        var p = cam.transform.position;
        if (treeDistance == _distanciaAplicada && Vector3.DistanceSquared(p, _ultimaPosicao) < PassoRefazer) return;
        _ultimaPosicao = p;
        _distanciaAplicada = treeDistance;
        float limite = treeDistance * treeDistance;
        foreach (var r in _arvores)
        {
            bool ver = Vector3.DistanceSquared(r.transform.position, p) <= limite;
            if (r.enabled != ver) r.enabled = ver;
        }
    }
}
