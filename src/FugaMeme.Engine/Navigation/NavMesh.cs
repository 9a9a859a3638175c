/*
 * Apart from baking, each call looks up the current world's surface afresh and forwards to it, so
 * results follow whichever world is current.
 */
using System.Numerics;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// Baking and the queries on the current world's active surface (set here through <see cref="active"/> or on the
/// world's <see cref="NavigationSystem.navMesh"/>). Without an active surface every query fails.
/// </summary>
public static class NavMesh
{
    /// <summary>
    /// In two's complement −1 has all 32 bits set, so it overlaps any nonzero mask.
    /// </summary>
    public const int AllAreas = -1;

    public static NavMeshData Bake(IReadOnlyList<NavMeshBuildSource> sources, NavMeshBuildSettings settings) => NavMeshBuilder.Build(sources, settings);

    public static NavMeshData? active
    {
        // Null covers both a missing navigation system and a system without a mesh.
        get => World.Current.TryGetSystem<NavigationSystem>()?.navMesh;
        set => World.Current.GetSystem<NavigationSystem>().navMesh = value;
    }

    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        // Without a surface the conditional call below is skipped, yet the out parameter must be
        // assigned.
        hit = default;
        return active?.SamplePosition(sourcePosition, out hit, maxDistance, areaMask) ?? false;
    }

    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        var mesh = active;
        if (mesh != null) return mesh.CalculatePath(sourcePosition, targetPosition, areaMask, path);
        // A reused path must not keep corners from an earlier query.
        path.ClearCorners();
        return false;
    }

    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        // With no surface the ray counts as blocked where it starts: this preset hit stands and
        // the result is true.
        hit = new NavMeshHit { position = sourcePosition, hit = true };
        return active?.Raycast(sourcePosition, targetPosition, out hit, areaMask) ?? true;
    }

    public static bool IsConnected(Vector3 a, Vector3 b) => active?.IsConnected(a, b) ?? false;
}
