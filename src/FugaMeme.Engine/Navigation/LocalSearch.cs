using System.Numerics;
using System.Runtime.CompilerServices;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// Shortest ways inside one cluster over its local vertices, each hop straight across one of its regions: at bake
/// time every node's whole tree (Dijkstra), and at query time the way that stays inside the cluster between two of
/// its points (A* on the straight line). Reused between searches: arrays are stamped, nothing is allocated.
/// </summary>
internal sealed class LocalSearch
{
    readonly float[] _cost;
    readonly int[] _parent, _hop, _seen, _settled, _target;
    readonly NodeHeap _heap;
    int _generation;
    int _region = -1, _targetRegion = -1;
    Vector2 _from, _targetPoint;

    public LocalSearch(int maxVertices)
    {
        _heap = new NodeHeap(maxVertices);
        _cost = new float[maxVertices];
        _parent = new int[maxVertices]; _hop = new int[maxVertices];
        _seen = new int[maxVertices]; _settled = new int[maxVertices]; _target = new int[maxVertices];
    }

    public int cluster { get; private set; } = -1;
    /// <summary>Length of the way the last <see cref="Run"/> found (infinity: none inside the cluster).</summary>
    public float length { get; private set; }
    /// <summary>The target region's vertex where that way leaves for the target point.</summary>
    public int lastLocal { get; private set; }

    /// <summary>
    /// The shortest way inside the cluster from <paramref name="from"/> in <paramref name="region"/> to
    /// <paramref name="target"/> in <paramref name="targetRegion"/>, through the vertices of the two regions (each
    /// reached straight). A repeat of the last search is free.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(ClusterGraph clusters, RegionGraph graph, int region, Vector2 from, int targetRegion, Vector2 target)
    {
        if (region == _region && from == _from && targetRegion == _targetRegion && target == _targetPoint) return;
        (_region, _from, _targetRegion, _targetPoint) = (region, from, targetRegion, target);
        Begin(graph.cluster[region]);
        int slot0 = clusters.vertexStart[cluster];
        for (int k = clusters.regionLocalStart[targetRegion]; k < clusters.regionLocalStart[targetRegion + 1]; k++)
            _target[clusters.regionLocals[k]] = _generation;
        for (int k = clusters.regionLocalStart[region]; k < clusters.regionLocalStart[region + 1]; k++)
        {
            int v = clusters.regionLocals[k];
            var p = clusters.slotPosition[slot0 + v];
            Offer(v, Vector2.Distance(from, p), -1, region, Vector2.Distance(p, target));
        }
        length = float.PositiveInfinity;
        lastLocal = -1;
        while (_heap.count > 0)
        {
            var (u, cost, key) = _heap.Pop();
            if (key >= length) return;
            if (_settled[u] == _generation || cost != _cost[u]) continue;
            _settled[u] = _generation;
            if (_target[u] == _generation)
            {
                float total = cost + Vector2.Distance(clusters.slotPosition[slot0 + u], target);
                if (total < length) { length = total; lastLocal = u; }
            }
            Expand(clusters, slot0, u, cost, target);
        }
    }

    /// <summary>Ways from local vertex <paramref name="local"/> of cluster <paramref name="c"/> to all of the cluster's vertices.</summary>
    public void RunFromVertex(ClusterGraph clusters, int c, int local)
    {
        _region = -1;
        Begin(c);
        int slot0 = clusters.vertexStart[c];
        Offer(local, 0f, -1, -1, 0f);
        while (_heap.count > 0)
        {
            var (u, cost, _) = _heap.Pop();
            if (_settled[u] == _generation || cost != _cost[u]) continue;
            _settled[u] = _generation;
            Expand(clusters, slot0, u, cost, null);
        }
    }

    /// <summary>The local vertex one hop nearer the search's source (−1: the source) and the region of that hop.</summary>
    public int Parent(int local, out int hopRegion)
    {
        hopRegion = _hop[local];
        return _parent[local];
    }

    /// <summary>Copies the tree (−1 parents for the source and for vertices not reached, whose distance is infinite).</summary>
    public void CopyTree(Span<int> parent, Span<int> hop, Span<float> distance)
    {
        for (int i = 0; i < parent.Length; i++)
        {
            bool reached = _settled[i] == _generation;
            parent[i] = reached ? _parent[i] : -1;
            hop[i] = reached ? _hop[i] : -1;
            distance[i] = reached ? _cost[i] : float.PositiveInfinity;
        }
    }

    void Begin(int c)
    {
        cluster = c;
        _generation++;
        _heap.Clear();
    }

    /// <summary>Offers every vertex of u's regions a hop from u; keyed on the straight line to <paramref name="target"/> when there is one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Expand(ClusterGraph clusters, int slot0, int u, float cost, Vector2? target)
    {
        var regionLocals = clusters.regionLocals;
        var regionLocalStart = clusters.regionLocalStart;
        var positions = clusters.slotPosition;
        var pu = positions[slot0 + u];
        for (int i = clusters.slotRegionStart[slot0 + u]; i < clusters.slotRegionStart[slot0 + u + 1]; i++)
        {
            int r = clusters.slotRegions[i];
            for (int k = regionLocalStart[r], end = regionLocalStart[r + 1]; k < end; k++)
            {
                int v = regionLocals[k];
                if (_settled[v] == _generation) continue;
                var pv = positions[slot0 + v];
                Offer(v, cost + Vector2.Distance(pu, pv), u, r, target is { } t ? Vector2.Distance(pv, t) : 0f);
            }
        }
    }

    void Offer(int v, float cost, int parent, int hop, float estimate)
    {
        if (_seen[v] == _generation && cost >= _cost[v]) return;
        _seen[v] = _generation;
        _cost[v] = cost; _parent[v] = parent; _hop[v] = hop;
        _heap.Push(cost + estimate, v, cost);
    }
}
