using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Physics;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Scenes;

/// <summary>Bakes a map's navigation surface from the solid static colliders under its root.</summary>
public static class NavegacaoDoMapa
{
    /// <summary>The scene is still being built when it bakes, so the map's own colliders are read, not the world's.</summary>
    public static List<NavMeshBuildSource> Fontes(Transform raiz)
    {
        var colisores = raiz.GetComponentsInChildren<Collider>(true).Where(static c => c.gameObject.activeInHierarchy).ToList();
        var fontes = NavMeshBuilder.CollectStaticGeometry(colisores);
        var interiores = Interiores(colisores.OfType<BoxCollider>());
        if (interiores != null) fontes.Add(interiores);
        return fontes;
    }

    /// <summary>
    /// The baker reads surfaces, and a box's upright sides cover no ground, so the floor under a thick box would
    /// stay walkable with the box's roof as its ceiling. A blocking sheet a little above each tall box's base
    /// closes that floor off; the box's roof stays walkable.
    /// </summary>
    static NavMeshBuildSource? Interiores(IEnumerable<BoxCollider> caixas)
    {
        var v = new List<Vector3>();
        var i = new List<int>();
        foreach (var c in caixas)
        {
            if (!c.enabled || c.isTrigger || c.attachedRigidbody != null) continue;
            var t = c.transform;
            var h = c.size / 2f;
            var baseDaCaixa = t.TransformPoint(c.center - new Vector3(0, h.Y, 0));
            var topo = t.TransformPoint(c.center + new Vector3(0, h.Y, 0));
            float altura = topo.Y - baseDaCaixa.Y;
            if (altura <= AgenteDoMapa.Ajustes.agentClimb) continue; // a step: its top is reached from the floor anyway
            float elevar = MathF.Min(0.25f, altura / 2f) / altura * c.size.Y; // in the box's own units
            int primeiro = v.Count;
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                v.Add(t.TransformPoint(c.center + new Vector3(x * h.X, -h.Y + elevar, z * h.Z)));
            i.AddRange([primeiro, primeiro + 1, primeiro + 2, primeiro, primeiro + 2, primeiro + 3]);
        }
        return i.Count == 0 ? null : new NavMeshBuildSource(v, i, walkable: false);
    }

    public static NavMeshData Assar(Transform raiz)
    {
        var data = NavMesh.Bake(Fontes(raiz), AgenteDoMapa.Ajustes);
        NavMesh.active = data;
        return data;
    }
}
