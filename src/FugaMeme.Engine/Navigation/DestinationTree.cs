using System.Numerics;
using System.Runtime.CompilerServices;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// A shortest-path tree grown backwards from one destination over the cluster nodes (<see cref="ClusterGraph"/>):
/// it starts from the destination cluster's nodes at their way's length to the destination and follows the ways
/// between the nodes of each cluster. A node's label is its distance to the destination and does not depend on who
/// asks, so the tree serves every start that heads for the destination. The first queries run A* aimed at their
/// start (bounded by <see cref="NodeDistances"/>); once a tree is shared by more starts it grows in plain distance order,
/// so every later start costs only the ring of nodes between the tree's reach and itself, and most find their way
/// already settled. A start joins the tree through the nodes of its own cluster, or, in the destination's cluster,
/// by the way that stays inside it. The ways between a point and its cluster's nodes come from the nodes' baked
/// trees (straight to a vertex of the point's region, then along the tree), so no query searches a cluster for them.
/// </summary>
internal sealed class DestinationTree
{
    /// <summary>The start of the current query, as a node of its own in the heap.</summary>
    const int StartNode = -1;
    /// <summary><see cref="startVia"/> of a way that stays in the destination's cluster.</summary>
    public const int Direct = -2;
    /// <summary>Starts a tree is aimed at before it counts as shared.</summary>
    const int AimedStarts = 4;

    /// <summary>A node's search state; the stamps say which search (generation) or aim the other fields belong to.</summary>
    struct Label
    {
        public float cost, estimate;
        public int parent, edge, seen, settled, estimateAim;
    }

    public int goalRegion = -1;
    public long lastUse;
    readonly Label[] _labels;
    /// <summary>For the nodes of the destination's cluster, the destination region's vertex where their way ends.</summary>
    readonly int[] _goalLocal;
    /// <summary>The start's way to each node of its cluster (stamped with the query), and those nodes.</summary>
    readonly float[] _startHop;
    readonly int[] _startLocal, _startSlot, _startStamp;
    readonly List<int> _startNodes;
    readonly List<int> _open;
    readonly NodeHeap _heap;
    Vector2 _aim;
    int _aimRegion = -1;
    float _startCost;
    bool _startSettled, _aimed;
    int _starts, _aimCount, _query, _generation;

    public DestinationTree(ClusterGraph clusters)
    {
        int n = clusters.nodeCount;
        _labels = new Label[n];
        _open = new List<int>(n);
        _startNodes = new List<int>(clusters.maxNodes);
        _heap = new NodeHeap(n);
        _goalLocal = new int[n];
        _startHop = new float[n]; _startLocal = new int[n]; _startSlot = new int[n]; _startStamp = new int[n];
    }

    public int goalCluster { get; private set; } = -1;
    /// <summary>The point the tree's distances lead to.</summary>
    public Vector2 goalPoint { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Reset(ClusterGraph clusters, RegionGraph graph, int region, Vector2 point)
    {
        _generation++;
        goalRegion = region;
        goalPoint = point;
        goalCluster = graph.cluster[region];
        _aimRegion = -1;
        _aimed = false;
        _startSettled = false;
        _starts = 0;
        _heap.Clear();
        _open.Clear();
        for (int k = clusters.nodeSlotStart[goalCluster]; k < clusters.nodeSlotStart[goalCluster + 1]; k++)
        {
            float d = clusters.Join(k, region, point, out int local);
            if (!float.IsFinite(d)) continue;
            _goalLocal[clusters.slotNodeId[k]] = local;
            Offer(clusters.slotNodeId[k], d, -1, ~k, float.NaN);
        }
    }

    /// <summary>Whether enough starts have asked this tree that it grows in distance order for all of them.</summary>
    public bool shared => _starts > AimedStarts;

    /// <summary>The node the start joins the tree at, or <see cref="Direct"/>.</summary>
    public int startVia { get; private set; }
    /// <summary>The start region's vertex whose tree leads to the joining node, and that node's slot in the start's cluster.</summary>
    public int startLocal => _startLocal[startVia];
    public int startSlot => _startSlot[startVia];

    /// <summary>
    /// The next node toward the destination (−1: the destination itself) and the edge of that node that leads here
    /// (for a node of the destination's cluster joined to the destination, the complement of its node slot).
    /// </summary>
    public int Parent(int node, out int edge)
    {
        edge = _labels[node].edge;
        return _labels[node].parent;
    }

    /// <summary>For a node joined to the destination, the destination region's vertex its way ends at.</summary>
    public int GoalLocal(int node) => _goalLocal[node];

    /// <summary>
    /// Settles the start <paramref name="from"/> in region <paramref name="start"/>; false when the destination cannot
    /// be reached. For a start in the destination's cluster, <paramref name="inside"/> holds the way that stays in it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Reach(ClusterGraph clusters, RegionGraph graph, NodeDistances distances, int start, Vector2 from, LocalSearch? inside)
    {
        if (_startSettled && start == _aimRegion && from == _aim) return true;
        StartHops(clusters, graph, start, from);
        Aim(distances, start, from, clusters.nodePosition);
        if (inside != null) OfferStart(inside.length, Direct);
        var positions = clusters.nodePosition;
        var edges = clusters.edges;
        var edgeStart = clusters.edgeStart;
        int generation = _generation;
        while (_heap.count > 0)
        {
            var (u, cost, key) = _heap.Pop();
            if (u == StartNode)
            {
                if (cost != _startCost) continue;
                _startSettled = true;
                return true;
            }
            ref var lu = ref _labels[u];
            if (lu.settled == generation || cost != lu.cost) continue;
            // Re-keyed nodes were queued on the straight-line bound alone: settle on the full bound.
            float f = cost + Estimate(distances, u, positions[u]);
            if (f > key) { _heap.Push(f, u, cost); continue; }
            lu.settled = generation;
            if (_startStamp[u] == _query) OfferStart(cost + _startHop[u], u);
            for (int e = edgeStart[u], end = edgeStart[u + 1]; e < end; e++)
            {
                int v = edges[e].to;
                ref var lv = ref _labels[v];
                if (lv.settled == generation) continue;
                float c = cost + edges[e].cost;
                if (lv.seen != generation || c < lv.cost) Offer(v, c, u, e, Estimate(distances, v, positions[v]));
            }
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void StartHops(ClusterGraph clusters, RegionGraph graph, int start, Vector2 from)
    {
        _query++;
        _startNodes.Clear();
        int c = graph.cluster[start];
        for (int k = clusters.nodeSlotStart[c]; k < clusters.nodeSlotStart[c + 1]; k++)
        {
            float d = clusters.Join(k, start, from, out int local);
            if (!float.IsFinite(d)) continue;
            int u = clusters.slotNodeId[k];
            _startStamp[u] = _query;
            _startHop[u] = d;
            _startLocal[u] = local;
            _startSlot[u] = k;
            _startNodes.Add(u);
        }
    }

    /// <summary>
    /// A new start. The first few are aimed at (the frontier is re-keyed with a lower bound of the way on to each);
    /// a tree that keeps being asked is shared by many agents, so from then on it grows in distance order and the
    /// frontier is never re-keyed again. Either way the settled nodes of the start's cluster offer it a way.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Aim(NodeDistances distances, int start, Vector2 from, Vector2[] positions)
    {
        _aim = from;
        _aimRegion = start;
        _startCost = float.PositiveInfinity;
        startVia = StartNode;
        _startSettled = false;
        if (++_starts <= AimedStarts)
        {
            _aimed = true;
            _aimCount++;
            Rekey(positions);
        }
        else if (_aimed)
        {
            _aimed = false;
            Rekey(positions);
        }
        foreach (int u in _startNodes)
            if (_labels[u].settled == _generation) OfferStart(_labels[u].cost + _startHop[u], u);
    }

    /// <summary>
    /// Queues the frontier again for the current aim, keyed on the straight line to the aim only: the full bound
    /// of a node is worked out when it comes up (most of a large frontier never does).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Rekey(Vector2[] positions)
    {
        _heap.Clear();
        int keep = 0;
        for (int i = 0; i < _open.Count; i++)
        {
            int v = _open[i];
            ref var lv = ref _labels[v];
            if (lv.settled == _generation) continue;
            _open[keep++] = v;
            _heap.Push(_aimed ? lv.cost + Vector2.Distance(positions[v], _aim) : lv.cost, v, lv.cost);
        }
        _open.RemoveRange(keep, _open.Count - keep);
    }

    /// <summary>A lower bound of the way from node v to the start while aiming (through the start's nodes); 0 once the tree is shared.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float Estimate(NodeDistances distances, int v, Vector2 position)
    {
        if (!_aimed) return 0f;
        ref var lv = ref _labels[v];
        if (lv.estimateAim == _aimCount) return lv.estimate;
        lv.estimateAim = _aimCount;
        return lv.estimate = MathF.Max(Vector2.Distance(position, _aim), distances.Bound(v, _startNodes, _startHop));
    }

    /// <summary>Labels a node and queues it, keyed by its distance plus <paramref name="estimate"/> (NaN: not before a start is known).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Offer(int v, float cost, int parent, int edge, float estimate)
    {
        ref var lv = ref _labels[v];
        if (lv.seen != _generation) { lv.seen = _generation; _open.Add(v); }
        lv.cost = cost; lv.parent = parent; lv.edge = edge;
        if (!float.IsNaN(estimate)) _heap.Push(cost + estimate, v, cost);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void OfferStart(float cost, int via)
    {
        if (!(cost < _startCost)) return;
        _startCost = cost;
        startVia = via;
        _heap.Push(cost, StartNode, cost);
    }
}
