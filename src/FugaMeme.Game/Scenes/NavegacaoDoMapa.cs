using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Game.Scenes;

/// <summary>Bakes a map's navigation surface from the solid static colliders under its root.</summary>
public static class NavegacaoDoMapa
{
    public static readonly NavMeshBuildSettings Ajustes = new()
    {
        cellSize = 0.5f,
        agentRadius = 0.4f,
        agentHeight = 1.8f,
        agentClimb = 0.45f,
        agentSlope = 45f,
    };

    public static List<NavMeshBuildSource> Fontes(Transform raiz)
    {
        var fontes = new List<NavMeshBuildSource>();
        foreach (var c in raiz.GetComponentsInChildren<Collider>(true))
        {
            if (c.isTrigger || c.attachedRigidbody != null) continue;
            var v = new List<Vector3>();
            var i = new List<int>();
            c.GetWorldTriangles(v, i);
            if (i.Count > 0) fontes.Add(new NavMeshBuildSource(v, i));
        }
        return fontes;
    }

    public static NavMeshData Assar(Transform raiz)
    {
        var data = NavMesh.Bake(Fontes(raiz), Ajustes);
        NavMesh.active = data;
        return data;
    }
}
