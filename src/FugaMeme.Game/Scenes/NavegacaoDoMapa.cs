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

    /// <summary>The scene is still being built when it bakes, so the map's own colliders are read, not the world's.</summary>
    public static List<NavMeshBuildSource> Fontes(Transform raiz)
        => NavMeshBuilder.CollectStaticGeometry(raiz.GetComponentsInChildren<Collider>(true).Where(static c => c.gameObject.activeInHierarchy));

    public static NavMeshData Assar(Transform raiz)
    {
        var data = NavMesh.Bake(Fontes(raiz), Ajustes);
        NavMesh.active = data;
        return data;
    }
}
