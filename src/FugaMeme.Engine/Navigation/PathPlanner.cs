using System.Numerics;
using System.Runtime.CompilerServices;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// Plans corner paths: a <see cref="DestinationTree"/> over the cluster nodes per destination region (a few kept,
/// least recently used replaced), the way of vertices it returns unfolded from the nodes' baked trees, the corridor
/// of portals that way crosses, then string pulling. A destination in sight in the start's cluster is walked to
/// straight. Not thread-safe: one planner per mesh, used from the game's thread.
/// </summary>
internal sealed class PathPlanner(CellGrid grid, RegionGraph graph, ClusterGraph clusters, NodeDistances distances)
{
    const int TreeCount = 16;
    /// <summary>
    /// How far (in cells) a destination may be from the point a tree was grown for and still use it: a way found for
    /// the tree's point is at most twice this longer than the shortest, and a moving destination is not searched afresh
    /// for every agent that re-aims at it.
    /// </summary>
    const float GoalTolerance = 2f;
    readonly DestinationTree?[] _trees = new DestinationTree?[TreeCount];
    readonly LocalSearch _inside = new(clusters.maxVertices);
    /// <summary>The way as vertices, each with the region of the hop that arrives at it.</summary>
    readonly List<(int vertex, int region)> _way = new();
    readonly List<Vector3> _left = new(), _right = new();
    long _clock;

    public void Clear()
    {
        foreach (var t in _trees) if (t != null) t.goalRegion = -1;
    }

    /// <summary>Fills <paramref name="corners"/> from start to goal; false when the goal region cannot be reached.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Plan(in SurfaceLocation start, in SurfaceLocation goal, List<Vector3> corners)
    {
        corners.Clear();
        int sr = grid.region[start.node], gr = grid.region[goal.node];
        var from = new Vector2(start.position.X, start.position.Z);
        bool sameCluster = graph.cluster[sr] == graph.cluster[gr];
        if (sr == gr || sameCluster && graph.Sees(grid, sr, from, goal.position, out _))
        {
            corners.Add(start.position);
            corners.Add(goal.position);
            return true;
        }
        var tree = TreeFor(gr, goal.position);
        // A way inside the cluster, when one can join the two regions there.
        bool inside = sameCluster && clusters.piece[sr] == clusters.piece[gr];
        if (inside) _inside.Run(clusters, graph, sr, from, gr, tree.goalPoint);
        if (!tree.Reach(clusters, graph, distances, sr, from, inside ? _inside : null)) return false;
        Unfold(tree, sr);
        _left.Clear(); _right.Clear();
        _left.Add(start.position); _right.Add(start.position);
        // The corridor: at every vertex where the way passes into another region, the portals round that vertex
        // that lead from the one region to the other.
        for (int i = 0; i < _way.Count; i++)
        {
            var (v, arriving) = _way[i];
            int leaving = i + 1 < _way.Count ? _way[i + 1].region : gr;
            if (leaving != arriving) CrossAt(v, arriving, leaving);
        }
        _left.Add(goal.position); _right.Add(goal.position);
        Funnel.Pull(_left, _right, corners);
        Straighten(sr, corners);
        return true;
    }

    /// <summary>Writes the way from the start to the destination region as vertices, from the trees it passes through.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Unfold(DestinationTree tree, int startRegion)
    {
        _way.Clear();
        if (tree.startVia == DestinationTree.Direct)
        {
            // The way inside the cluster leads back to the start: walk it from its end and reverse.
            int slot0 = clusters.vertexStart[_inside.cluster];
            for (int v = _inside.lastLocal; v >= 0;)
            {
                int next = _inside.Parent(v, out int hop);
                _way.Add((clusters.slotVertex[slot0 + v], hop));
                v = next;
            }
            _way.Reverse();
            return;
        }
        int startSlot = tree.startSlot;
        _way.Add((clusters.slotVertex[clusters.vertexStart[clusters.slotNodeCluster[startSlot]] + tree.startLocal], startRegion));
        TreeWay(startSlot, tree.startLocal);
        for (int node = tree.startVia; ;)
        {
            int parent = tree.Parent(node, out int edge);
            if (parent < 0)
            {
                // The node's tree leads from the destination region's vertex to the node: walk it and reverse.
                int mark = _way.Count;
                TreeWay(~edge, tree.GoalLocal(node), fromEnd: true);
                _way.Reverse(mark, _way.Count - mark);
                return;
            }
            TreeWay(clusters.edges[edge].tree, clusters.edges[edge].toLocal);
            node = parent;
        }
    }

    /// <summary>
    /// Adds the way along a node's tree from local vertex v to the node: each vertex after v with the hop's region, or,
    /// <paramref name="fromEnd"/>, each vertex before the node with the region of the hop that leaves it toward the node.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void TreeWay(int nodeSlot, int v, bool fromEnd = false)
    {
        int slot0 = clusters.vertexStart[clusters.slotNodeCluster[nodeSlot]];
        while (true)
        {
            int t = clusters.TreeSlot(nodeSlot, v);
            int next = clusters.treeParent[t];
            if (next < 0) return;
            _way.Add((clusters.slotVertex[slot0 + (fromEnd ? v : next)], clusters.treeHop[t]));
            v = next;
        }
    }

    /// <summary>
    /// The funnel is tight within the corridor the search chose, but the corridor follows region corners and crosses
    /// cluster borders at their nodes, so in the open it can bend where no wall is. From each kept corner, drops the
    /// corners after it for as long as the next one (or, past a bend the corridor made, the one after that) is in
    /// sight over the surface.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Straighten(int startRegion, List<Vector3> corners)
    {
        int kept = 1, anchor = 0, last = 0, anchorRegion = startRegion, lastRegion = startRegion;
        for (int k = 1; k < corners.Count; k++)
        {
            var from = new Vector2(corners[anchor].X, corners[anchor].Z);
            if (graph.Sees(grid, anchorRegion, from, corners[k], out int reached)) { last = k; lastRegion = reached; continue; }
            if (k + 1 < corners.Count && graph.Sees(grid, anchorRegion, from, corners[k + 1], out reached)) { last = ++k; lastRegion = reached; continue; }
            if (last > anchor)
            {
                // The last corner in sight is needed; go on from it.
                corners[kept++] = corners[last];
                (anchor, anchorRegion, k) = (last, lastRegion, last);
                continue;
            }
            // Not even the funnel's own leg passes cleanly (it grazes a corner): keep the rest as it is.
            for (int j = k; j < corners.Count; j++) corners[kept++] = corners[j];
            corners.RemoveRange(kept, corners.Count - kept);
            return;
        }
        corners[kept++] = corners[^1];
        corners.RemoveRange(kept, corners.Count - kept);
    }

    /// <summary>Adds the portals, among those through vertex v, on the shortest chain from region a to region b.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CrossAt(int v, int a, int b)
    {
        int first = graph.vertexPortalStart[v], count = graph.vertexPortalStart[v + 1] - first;
        for (int k = 0; k < count; k++)
        {
            // Most vertices lie on the one portal between the two regions.
            ref readonly var direct = ref graph.edges[graph.portalEdge[graph.vertexPortals[first + k]]];
            if (direct.from == a && direct.to == b || direct.from == b && direct.to == a) { AddPortal(direct, a); return; }
        }
        Span<int> regions = stackalloc int[2 * count + 1], via = stackalloc int[2 * count + 1], back = stackalloc int[2 * count + 1];
        int n = 1, found = -1;
        regions[0] = a; via[0] = -1; back[0] = -1;
        for (int i = 0; i < n && found < 0; i++)
            for (int k = 0; k < count; k++)
            {
                int edge = graph.portalEdge[graph.vertexPortals[first + k]];
                var p = graph.edges[edge];
                int other = p.from == regions[i] ? p.to : p.to == regions[i] ? p.from : -1;
                if (other < 0 || regions[..n].Contains(other)) continue;
                regions[n] = other; via[n] = edge; back[n] = i;
                if (other == b) { found = n; break; }
                n++;
            }
        if (found < 0) return;
        Span<int> chain = stackalloc int[n + 1];
        int length = 0;
        for (int i = found; i > 0; i = back[i]) chain[length++] = i;
        for (int j = length - 1; j >= 0; j--) AddPortal(graph.edges[via[chain[j]]], regions[back[chain[j]]]);
    }

    /// <summary>Adds a portal to the funnel, crossed from region <paramref name="from"/>, its ends pulled in a hair.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddPortal(in Portal p, int from)
    {
        int dir = p.from == from ? p.dir : (p.dir + 2) & 3;
        var a = new Vector3(p.ax, p.ay, p.az);
        var b = new Vector3(p.bx, p.by, p.bz);
        float len = Vector3.Distance(a, b), s = MathF.Min(grid.cellSize * 0.02f, len * 0.25f) / MathF.Max(len, 1e-6f);
        (a, b) = (Vector3.Lerp(a, b, s), Vector3.Lerp(b, a, s));
        bool aLeft = CellGrid.Dx[dir] * (a.Z - b.Z) - CellGrid.Dz[dir] * (a.X - b.X) > 0f;
        _left.Add(aLeft ? a : b);
        _right.Add(aLeft ? b : a);
    }

    /// <summary>
    /// The tree for a destination: the kept one grown from a point of the same region within
    /// <see cref="GoalTolerance"/> cells of it; else a fresh one, in the place of the region's tree that has gone stale
    /// (the destination moved on), or of the least recently used tree that is not shared (a one-off search does not push
    /// out the tree that many agents chase along).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    DestinationTree TreeFor(int region, Vector3 goal)
    {
        _clock++;
        var point = new Vector2(goal.X, goal.Z);
        float tolerance = GoalTolerance * grid.cellSize;
        int slot = -1;
        for (int i = 0; i < TreeCount; i++)
        {
            var t = _trees[i];
            if (t != null && t.goalRegion == region)
            {
                if (Vector2.DistanceSquared(t.goalPoint, point) <= tolerance * tolerance) { t.lastUse = _clock; return t; }
                slot = i;
                break;
            }
            if (slot >= 0 && _trees[slot] == null) continue;
            if (slot < 0 || t == null || Evicts(t, _trees[slot]!)) slot = i;
        }
        var tree = _trees[slot] ??= new DestinationTree(clusters);
        tree.Reset(clusters, graph, region, point);
        tree.lastUse = _clock;
        return tree;

        static bool Evicts(DestinationTree candidate, DestinationTree current)
            => candidate.shared != current.shared ? !candidate.shared : candidate.lastUse < current.lastUse;
    }
}
