using System.Numerics;
using System.Runtime.CompilerServices;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// A baked walkable surface and its queries: nearest point, paths, walks along the surface, connectivity.
/// Made by <see cref="NavMesh.Bake"/>; immutable except for its path cache, so use one from one thread at a time.
/// The methods on the way of a query are compiled fully optimized at their first call
/// (<see cref="MethodImplOptions.AggressiveOptimization"/>): the first searches of a match, when every bot plans at
/// once, would otherwise run unoptimized code.
/// </summary>
public sealed class NavMeshData
{
    /// <summary>How far the ring search over columns looks before it falls back to scanning regions.</summary>
    const int RingSearchCells = 32;
    /// <summary>The only area a baked surface has; area masks test this bit.</summary>
    public const int WalkableAreaMask = 1;

    internal readonly CellGrid grid;
    internal readonly RegionGraph graph;
    internal readonly ClusterGraph clusters;
    internal readonly NodeDistances distances;
    readonly PathPlanner _planner;
    (Vector3 point, float maxDistance, SurfaceLocation result) _lastSample = (new Vector3(float.NaN), 0f, SurfaceLocation.None);

    internal NavMeshData(NavMeshBuildSettings settings, CellGrid grid, RegionGraph graph, Vector3 boundsMax)
    {
        this.settings = settings;
        this.grid = grid;
        this.graph = graph;
        this.boundsMax = boundsMax;
        clusters = new ClusterGraph(graph);
        distances = new NodeDistances(clusters, grid.cellSize);
        _planner = new PathPlanner(grid, graph, clusters, distances);
    }

    public NavMeshBuildSettings settings { get; }
    public Vector3 boundsMin => grid.origin;
    public Vector3 boundsMax { get; }
    /// <summary>Walkable cells (one per floor per column).</summary>
    public int cellCount => grid.nodeCount;
    public int columnCount => grid.width * grid.depth;
    /// <summary>Rectangles the cells are merged into.</summary>
    public int regionCount => graph.count;
    /// <summary>Separate pieces of surface that no walk connects.</summary>
    public int componentCount => graph.componentCount;
    /// <summary>Bytes held by the baked arrays (cells, columns, regions, portals, clusters and their trees).</summary>
    public long memoryBytes => grid.memoryBytes + graph.memoryBytes + clusters.memoryBytes + distances.memoryBytes;

    /// <summary>The surface point nearest to <paramref name="sourcePosition"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        if ((areaMask & WalkableAreaMask) == 0) return false;
        var at = Locate(sourcePosition, maxDistance);
        if (!at.valid) return false;
        hit = new NavMeshHit { position = at.position, normal = Vector3.UnitY, distance = Vector3.Distance(sourcePosition, at.position), mask = WalkableAreaMask, hit = true };
        return true;
    }

    /// <summary>
    /// Plans a path between the surface points nearest to the two positions. Complete when it ends at the
    /// destination; partial when the destination is off the surface or in a piece the start cannot reach (the path
    /// then ends at the reachable point nearest to it). Returns false, with an invalid path, when there is no start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        path.points.Clear();
        var start = (areaMask & WalkableAreaMask) == 0 ? SurfaceLocation.None : Locate(sourcePosition, float.PositiveInfinity);
        path.status = start.valid ? Plan(start, targetPosition, path.points) : NavMeshPathStatus.PathInvalid;
        return path.status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>
    /// Walks the surface in a straight line from the point nearest to <paramref name="sourcePosition"/> toward
    /// <paramref name="targetPosition"/>. True when an edge blocks the way; the hit then says where and the edge's normal.
    /// </summary>
    public bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        hit = default;
        var at = (areaMask & WalkableAreaMask) == 0 ? SurfaceLocation.None : Locate(sourcePosition, settings.agentHeight + grid.cellSize);
        if (!at.valid) { hit.hit = true; hit.position = sourcePosition; return true; }
        var from = at.position;
        bool blocked = !grid.Walk(ref at, targetPosition.X, targetPosition.Z, out int dir);
        hit.position = at.position;
        hit.distance = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(at.position.X, at.position.Z));
        hit.mask = WalkableAreaMask;
        hit.hit = blocked;
        hit.normal = blocked ? new Vector3(-CellGrid.Dx[dir], 0f, -CellGrid.Dz[dir]) : Vector3.UnitY;
        return blocked;
    }

    /// <summary>Whether a walk joins the surface points nearest to the two positions.</summary>
    public bool IsConnected(Vector3 a, Vector3 b)
    {
        var la = Locate(a, float.PositiveInfinity);
        var lb = Locate(b, float.PositiveInfinity);
        return la.valid && lb.valid && graph.component[grid.region[la.node]] == graph.component[grid.region[lb.node]];
    }

    /// <summary>Forgets the search trees kept for recent destinations.</summary>
    public void ClearPathCache() => _planner.Clear();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal SurfaceLocation Locate(Vector3 p, float maxDistance)
    {
        if (!(maxDistance >= 0f) || grid.nodeCount == 0) return SurfaceLocation.None;
        if (_lastSample.point == p && _lastSample.maxDistance == maxDistance) return _lastSample.result;
        var at = grid.FindNearest(p, maxDistance, RingSearchCells);
        if (!at.valid && maxDistance > (RingSearchCells - 1) * grid.cellSize)
        {
            at = graph.Nearest(grid, p, graph.componentRects);
            if (at.valid && Vector3.Distance(at.position, p) > maxDistance) at = SurfaceLocation.None;
        }
        _lastSample = (p, maxDistance, at);
        return at;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal NavMeshPathStatus Plan(in SurfaceLocation start, Vector3 target, List<Vector3> corners)
    {
        corners.Clear();
        var goal = Locate(target, float.PositiveInfinity);
        int startComponent = graph.component[grid.region[start.node]];
        var status = OnSurface(goal.position, target) ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        if (graph.component[grid.region[goal.node]] != startComponent)
        {
            int from = graph.componentStart[startComponent], to = graph.componentStart[startComponent + 1];
            goal = graph.Nearest(grid, target, graph.componentRects.AsSpan(from, to - from));
            status = NavMeshPathStatus.PathPartial;
        }
        return _planner.Plan(start, goal, corners) ? status : NavMeshPathStatus.PathInvalid;
    }

    /// <summary>A destination counts as reached when it stands on the surface point found for it, allowing for the eroded margin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool OnSurface(Vector3 surface, Vector3 target)
    {
        float dx = surface.X - target.X, dz = surface.Z - target.Z, reach = settings.agentRadius + grid.cellSize;
        return dx * dx + dz * dz <= reach * reach && MathF.Abs(surface.Y - target.Y) <= settings.agentHeight;
    }

    internal bool Slide(ref SurfaceLocation at, float x, float z) => grid.Slide(ref at, x, z);
}
