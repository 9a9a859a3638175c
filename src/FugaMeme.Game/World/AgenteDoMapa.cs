using FugaMeme.Engine.Navigation;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// The size and reach of whatever walks a map, bots and character alike: the map's navigation surface is baked
/// for it, and the character's step climbs and slides within the same limits.
/// </summary>
public static class AgenteDoMapa
{
    public static readonly NavMeshBuildSettings Ajustes = new()
    {
        cellSize = 0.5f,
        agentRadius = 0.4f,
        agentHeight = 1.8f,
        agentClimb = 0.45f,
        agentSlope = 45f,
    };
}
