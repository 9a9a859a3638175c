using System.Numerics;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// Plans corner paths over the region graph: a <see cref="DestinationTree"/> per destination region (a few kept,
/// least recently used replaced), the corridor of portals that the tree's way crosses, then string pulling.
/// Not thread-safe: one planner per mesh, used from the game's thread.
/// </summary>
internal sealed class PathPlanner(CellGrid grid, RegionGraph graph, Landmarks landmarks)
{
    const int TreeCount = 16;
    readonly DestinationTree?[] _trees = new DestinationTree?[TreeCount];
    readonly List<Vector3> _left = new(), _right = new();
    long _clock;

    public void Clear()
    {
        foreach (var t in _trees) if (t != null) t.goalRegion = -1;
    }

    /// <summary>Fills <paramref name="corners"/> from start to goal; false when the goal region cannot be reached.</summary>
    public bool Plan(in SurfaceLocation start, in SurfaceLocation goal, List<Vector3> corners)
    {
        corners.Clear();
        int sr = grid.region[start.node], gr = grid.region[goal.node];
        if (sr == gr)
        {
            corners.Add(start.position);
            corners.Add(goal.position);
            return true;
        }
        var tree = TreeFor(gr, goal.position);
        if (!tree.Reach(graph, landmarks, sr, new Vector2(start.position.X, start.position.Z))) return false;
        _left.Clear(); _right.Clear();
        _left.Add(start.position); _right.Add(start.position);
        // The corridor: at every vertex where the way passes into another region, the portals round that vertex
        // that lead from the one region to the other.
        int region = sr;
        for (int v = tree.startVia; v >= 0;)
        {
            int next = tree.Parent(v, out int hop);
            if (hop != region) CrossAt(v, region, hop);
            region = hop;
            v = next;
        }
        _left.Add(goal.position); _right.Add(goal.position);
        Funnel.Pull(_left, _right, corners);
        Straighten(sr, corners);
        return true;
    }

    /// <summary>
    /// The funnel is tight within the corridor the search chose, but the corridor follows region corners, so in the
    /// open it can bend where no wall is. Drops every corner whose neighbours see each other over the surface.
    /// </summary>
    void Straighten(int startRegion, List<Vector3> corners)
    {
        int kept = 1, anchorIndex = 0, anchorRegion = startRegion, previousRegion = startRegion;
        for (int k = 1; k < corners.Count; k++)
        {
            var from = new Vector2(corners[anchorIndex].X, corners[anchorIndex].Z);
            if (graph.Sees(grid, anchorRegion, from, corners[k], out int reached)) { previousRegion = reached; continue; }
            if (k - 1 > anchorIndex)
            {
                // Corner k − 1 is needed; go on from it.
                corners[kept++] = corners[k - 1];
                anchorIndex = k - 1;
                anchorRegion = previousRegion;
                from = new Vector2(corners[anchorIndex].X, corners[anchorIndex].Z);
                if (graph.Sees(grid, anchorRegion, from, corners[k], out reached)) { previousRegion = reached; continue; }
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
    void CrossAt(int v, int a, int b)
    {
        int first = graph.vertexPortalStart[v], count = graph.vertexPortalStart[v + 1] - first;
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
    /// The tree for a destination region: the kept one, or a fresh one in the place of the least recently used tree
    /// that is not shared (a one-off search does not push out the tree that many agents chase along).
    /// </summary>
    DestinationTree TreeFor(int region, Vector3 goal)
    {
        _clock++;
        int slot = -1;
        for (int i = 0; i < TreeCount; i++)
        {
            var t = _trees[i];
            if (t != null && t.goalRegion == region) { t.lastUse = _clock; return t; }
            if (slot >= 0 && _trees[slot] == null) continue;
            if (slot < 0 || t == null || Evicts(t, _trees[slot]!)) slot = i;
        }
        var tree = _trees[slot] ??= new DestinationTree(graph.vertices.Length);
        tree.Reset(graph, region, new Vector2(goal.X, goal.Z));
        tree.lastUse = _clock;
        return tree;

        static bool Evicts(DestinationTree candidate, DestinationTree current)
            => candidate.shared != current.shared ? !candidate.shared : candidate.lastUse < current.lastUse;
    }
}
