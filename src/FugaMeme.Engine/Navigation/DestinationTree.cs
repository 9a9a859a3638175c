using System.Numerics;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// A shortest-path tree grown backwards from one destination over the vertices (<see cref="RegionGraph.vertices"/>),
/// where every hop runs straight between two vertices of the same region (regions are convex, so the hop is walkable).
/// A node's label is its distance to the destination and does not depend on who asks, so the tree serves every start
/// that heads for the destination region. The first queries run A* aimed at their start (straight-line and landmark
/// bounds); once a tree is shared by more starts it grows in plain distance order, so every later start costs only
/// the ring of vertices between the tree's reach and itself, and most find their way already settled.
/// </summary>
internal sealed class DestinationTree
{
    /// <summary>The start of the current query, as a node of its own in the heap.</summary>
    const int StartNode = -1;

    public int goalRegion = -1;
    public long lastUse;
    Vector2 _aim;
    int _aimRegion = -1;
    float _startCost;
    int _startVia;
    /// <summary>Starts a tree is aimed at before it counts as shared.</summary>
    const int AimedStarts = 4;
    bool _startSettled, _aimed;
    int _starts;
    readonly float[] _startBound = new float[Landmarks.MaxCount];
    /// <summary>Each vertex's lower bound for the current aim, worked out once (stamped with the aim).</summary>
    readonly float[] _estimate;
    readonly int[] _estimateAim;
    int _aimCount;
    bool _useLandmarks;
    readonly float[] _cost;
    readonly int[] _parent, _hop, _seen, _settled;
    readonly List<int> _open = new();
    int _generation;
    float[] _heapKey = new float[64], _heapCost = new float[64];
    int[] _heapNode = new int[64];
    int _heapCount;

    public DestinationTree(int vertexCount)
    {
        _cost = new float[vertexCount];
        _parent = new int[vertexCount]; _hop = new int[vertexCount];
        _seen = new int[vertexCount]; _settled = new int[vertexCount];
        _estimate = new float[vertexCount]; _estimateAim = new int[vertexCount];
    }

    public void Reset(RegionGraph graph, int region, Vector2 goal)
    {
        _generation++;
        goalRegion = region;
        _aimRegion = -1;
        _aimed = false;
        _starts = 0;
        _heapCount = 0;
        _open.Clear();
        for (int i = graph.regionVertexStart[region]; i < graph.regionVertexStart[region + 1]; i++)
        {
            int v = graph.regionVertices[i];
            Offer(v, Vector2.Distance(goal, graph.vertices[v]), -1, region, float.NaN);
        }
    }

    /// <summary>Whether enough starts have asked this tree that it grows in distance order for all of them.</summary>
    public bool shared => _starts > AimedStarts;

    /// <summary>The vertex the start's hop leads to (its hop runs in the start region).</summary>
    public int startVia => _startVia;
    /// <summary>The next vertex toward the destination (−1: the destination itself) and the region the hop runs in.</summary>
    public int Parent(int node, out int hopRegion) { hopRegion = _hop[node]; return _parent[node]; }

    /// <summary>Settles the start <paramref name="from"/> in region <paramref name="start"/>; false when the destination cannot be reached.</summary>
    public bool Reach(RegionGraph graph, Landmarks? landmarks, int start, Vector2 from)
    {
        if (_startSettled && start == _aimRegion && from == _aim) return true;
        Aim(graph, landmarks, start, from);
        var vertices = graph.vertices;
        while (_heapCount > 0)
        {
            var (u, cost) = Pop();
            if (u == StartNode)
            {
                if (cost != _startCost) continue;
                _startSettled = true;
                return true;
            }
            if (_settled[u] == _generation || cost != _cost[u]) continue;
            _settled[u] = _generation;
            var pu = vertices[u];
            for (int i = graph.vertexRegionStart[u]; i < graph.vertexRegionStart[u + 1]; i++)
            {
                int region = graph.vertexRegions[i];
                if (region == start) OfferStart(cost + Vector2.Distance(pu, from), u);
                for (int k = graph.regionVertexStart[region], end = graph.regionVertexStart[region + 1]; k < end; k++)
                {
                    int v = graph.regionVertices[k];
                    if (_settled[v] == _generation) continue;
                    float c = cost + Vector2.Distance(pu, vertices[v]);
                    if (_seen[v] != _generation || c < _cost[v]) Offer(v, c, u, region, Estimate(landmarks, v, vertices[v]));
                }
            }
        }
        return false;
    }

    /// <summary>Grows the tree over everything reachable (landmark distances).</summary>
    public void GrowAll(RegionGraph graph)
    {
        Aim(graph, null, -1, default);
        Reach(graph, null, -1, default);
    }

    /// <summary>A settled node's distance to the destination; infinity for a node the tree has not settled.</summary>
    public float Distance(int node) => _settled[node] == _generation ? _cost[node] : float.PositiveInfinity;

    /// <summary>
    /// A new start. The first few are aimed at (the frontier is re-keyed with a lower bound of the way on to each);
    /// a tree that keeps being asked is shared by many agents, so from then on it grows in distance order and the
    /// frontier is never re-keyed again. Either way the settled vertices of the start's region offer it a way.
    /// </summary>
    void Aim(RegionGraph graph, Landmarks? landmarks, int start, Vector2 from)
    {
        _aim = from;
        _aimRegion = start;
        _startCost = float.PositiveInfinity;
        _startVia = -1;
        _startSettled = false;
        if (start >= 0 && ++_starts <= AimedStarts)
        {
            _aimed = true;
            _aimCount++;
            landmarks?.StartBounds(graph, start, from, _startBound);
            // Every vertex a query touches is in the start's piece of surface: landmarks that reach it reach them all.
            _useLandmarks = landmarks is { count: > 0 } && float.IsFinite(_startBound[0]);
            Rekey(graph, landmarks);
        }
        else if (_aimed || start < 0)
        {
            _aimed = false;
            Rekey(graph, landmarks);
        }
        if (start >= 0) OfferStartFromSettled(graph, start, from);
    }

    void Rekey(RegionGraph graph, Landmarks? landmarks)
    {
        _heapCount = 0;
        int keep = 0;
        for (int i = 0; i < _open.Count; i++)
        {
            int v = _open[i];
            if (_settled[v] == _generation) continue;
            _open[keep++] = v;
            Push(_cost[v] + Estimate(landmarks, v, graph.vertices[v]), v, _cost[v]);
        }
        _open.RemoveRange(keep, _open.Count - keep);
    }

    void OfferStartFromSettled(RegionGraph graph, int start, Vector2 from)
    {
        for (int i = graph.regionVertexStart[start]; i < graph.regionVertexStart[start + 1]; i++)
        {
            int v = graph.regionVertices[i];
            if (_settled[v] == _generation) OfferStart(_cost[v] + Vector2.Distance(graph.vertices[v], from), v);
        }
    }

    /// <summary>A lower bound of the way from vertex v to the start while aiming; 0 once the tree is shared.</summary>
    float Estimate(Landmarks? landmarks, int v, Vector2 position)
    {
        if (!_aimed) return 0f;
        if (_estimateAim[v] == _aimCount) return _estimate[v];
        float h = Vector2.Distance(position, _aim);
        if (_useLandmarks) h = MathF.Max(h, landmarks!.Bound(v, _startBound));
        _estimateAim[v] = _aimCount;
        return _estimate[v] = h;
    }

    /// <summary>Labels a node and queues it, keyed by its distance plus <paramref name="estimate"/> (NaN: not before a start is known).</summary>
    void Offer(int v, float cost, int parent, int hop, float estimate)
    {
        if (_seen[v] != _generation) { _seen[v] = _generation; _open.Add(v); }
        _cost[v] = cost; _parent[v] = parent; _hop[v] = hop;
        if (!float.IsNaN(estimate)) Push(cost + estimate, v, cost);
    }

    void OfferStart(float cost, int via)
    {
        if (cost >= _startCost) return;
        _startCost = cost;
        _startVia = via;
        Push(cost, StartNode, cost);
    }

    void Push(float key, int node, float cost)
    {
        if (_heapCount == _heapKey.Length)
        {
            Array.Resize(ref _heapKey, _heapCount * 2);
            Array.Resize(ref _heapCost, _heapCount * 2);
            Array.Resize(ref _heapNode, _heapCount * 2);
        }
        int i = _heapCount++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_heapKey[parent] <= key) break;
            _heapKey[i] = _heapKey[parent]; _heapCost[i] = _heapCost[parent]; _heapNode[i] = _heapNode[parent];
            i = parent;
        }
        _heapKey[i] = key; _heapCost[i] = cost; _heapNode[i] = node;
    }

    (int node, float cost) Pop()
    {
        var top = (_heapNode[0], _heapCost[0]);
        int n = --_heapCount;
        if (n == 0) return top;
        float key = _heapKey[n], cost = _heapCost[n];
        int node = _heapNode[n];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= n) break;
            if (child + 1 < n && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= key) break;
            _heapKey[i] = _heapKey[child]; _heapCost[i] = _heapCost[child]; _heapNode[i] = _heapNode[child];
            i = child;
        }
        _heapKey[i] = key; _heapCost[i] = cost; _heapNode[i] = node;
        return top;
    }
}
