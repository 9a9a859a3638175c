using System.Numerics;
using System.Runtime.CompilerServices;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// The cells merged greedily into rectangles per floor (at most <see cref="MaxSide"/> cells a side, never across the
/// border of a cluster: a square of columns, numbered row by row), the portals between touching rectangles
/// (adjacency lists in one array), the vertices that paths bend at (portal ends, those on one corner of one floor
/// merged into one), and the connected components. All lists are flat arrays indexed through start offsets.
/// </summary>
internal sealed class RegionGraph
{
    /// <summary>Caps a rectangle's side so that portals stay short and the search's distance estimate stays honest.</summary>
    public const int MaxSide = 128;
    /// <summary>
    /// Longest stretch of a portal without a vertex, in cells. Ways run from vertex to vertex, so a long portal gets
    /// vertices along it as well as at its ends: the search can then cross it near where a straight way would.
    /// </summary>
    const int PortalStep = 4;

    public readonly RegionRect[] rects;
    /// <summary>For each portal id, the index in <see cref="edges"/> of one of its two directions.</summary>
    public readonly int[] portalEdge;
    /// <summary>Ground-plane position of each vertex.</summary>
    public readonly Vector2[] vertices;
    /// <summary>The regions each vertex lies on, and the vertices on each region's portals.</summary>
    public readonly int[] vertexRegionStart, vertexRegions, regionVertexStart, regionVertices;
    /// <summary>The portals (ids) that each vertex lies on, and the vertices along each portal from its end a to its end b.</summary>
    public readonly int[] vertexPortalStart, vertexPortals, portalVertexStart, portalVertices;
    public readonly int[] edgeStart;
    public readonly Portal[] edges;
    public readonly int[] component;
    public readonly int componentCount;
    /// <summary>Regions grouped by component: those of component c are componentRects[componentStart[c]..componentStart[c+1]].</summary>
    public readonly int[] componentStart, componentRects;
    public readonly int clustersX, clustersZ;
    public readonly float cellSize;
    /// <summary>The cluster of each region.</summary>
    public readonly int[] cluster;

    RegionGraph(RegionRect[] rects, int[] edgeStart, Portal[] edges, int[] portalEdge, CellGrid g, int clusterSize)
    {
        (this.rects, this.edgeStart, this.edges, this.portalEdge) = (rects, edgeStart, edges, portalEdge);
        cellSize = g.cellSize;
        clustersX = (g.width + clusterSize - 1) / clusterSize;
        clustersZ = (g.depth + clusterSize - 1) / clusterSize;
        cluster = new int[rects.Length];
        for (int r = 0; r < rects.Length; r++) cluster[r] = rects[r].z0 / clusterSize * clustersX + rects[r].x0 / clusterSize;
        var (ends, endVertex) = MergeEnds(edges, portalEdge, g.origin, g.cellSize);
        var positions = new List<Vector2>(ends);
        var along = new List<int>[portalEdge.Length];
        for (int id = 0; id < portalEdge.Length; id++)
        {
            var p = edges[portalEdge[id]];
            Vector2 a = new(p.ax, p.az), b = new(p.bx, p.bz);
            int steps = Math.Max(1, (int)MathF.Round(Vector2.Distance(a, b) / (PortalStep * cellSize)));
            along[id] = new List<int>(steps + 1) { endVertex[2 * id] };
            for (int k = 1; k < steps; k++) { along[id].Add(positions.Count); positions.Add(Vector2.Lerp(a, b, k / (float)steps)); }
            along[id].Add(endVertex[2 * id + 1]);
        }
        vertices = positions.ToArray();
        var portalsAt = Lists(vertices.Length);
        var around = Lists(vertices.Length);
        var on = Lists(rects.Length);
        for (int id = 0; id < portalEdge.Length; id++)
        {
            var p = edges[portalEdge[id]];
            foreach (int v in along[id])
            {
                AddOnce(portalsAt[v], id);
                AddOnce(around[v], p.from); AddOnce(around[v], p.to);
                AddOnce(on[p.from], v); AddOnce(on[p.to], v);
            }
        }
        (vertexPortalStart, vertexPortals) = Flatten(portalsAt);
        (portalVertexStart, portalVertices) = Flatten(along);
        (vertexRegionStart, vertexRegions) = Flatten(around);
        (regionVertexStart, regionVertices) = Flatten(on);
        component = new int[rects.Length];
        Array.Fill(component, -1);
        var queue = new Queue<int>();
        for (int r = 0; r < rects.Length; r++)
        {
            if (component[r] >= 0) continue;
            component[r] = componentCount;
            queue.Enqueue(r);
            while (queue.Count > 0)
            {
                int q = queue.Dequeue();
                for (int e = edgeStart[q]; e < edgeStart[q + 1]; e++)
                    if (component[edges[e].to] < 0) { component[edges[e].to] = componentCount; queue.Enqueue(edges[e].to); }
            }
            componentCount++;
        }
        componentStart = new int[componentCount + 1];
        foreach (int c in component) componentStart[c + 1]++;
        for (int c = 0; c < componentCount; c++) componentStart[c + 1] += componentStart[c];
        componentRects = new int[rects.Length];
        var fill = (int[])componentStart.Clone();
        for (int r = 0; r < rects.Length; r++) componentRects[fill[component[r]]++] = r;
    }

    public int count => rects.Length;
    public int clusterCount => clustersX * clustersZ;
    public long memoryBytes => rects.Length * (24L + 4 + 4 + 4 + 4 + 4) + edges.Length * 40L + portalEdge.Length * 8L
        + vertices.Length * (8L + 4 + 4 + 4) + (vertexRegions.Length + regionVertices.Length + vertexPortals.Length + portalVertices.Length) * 4L;

    /// <summary>
    /// Merges the portal ends that lie on the same grid corner and share a region (so floors above each other stay
    /// apart): a path that bends at a corner bends at one vertex, and no two labels tie at one point.
    /// Returns the vertex positions and the vertex of each portal end.
    /// </summary>
    static (Vector2[] positions, int[] endVertex) MergeEnds(Portal[] edges, int[] portalEdge, Vector3 origin, float cellSize)
    {
        int endCount = portalEdge.Length * 2;
        var root = new int[endCount];
        for (int i = 0; i < endCount; i++) root[i] = i;
        int Find(int i) { while (root[i] != i) i = root[i] = root[root[i]]; return i; }
        Vector2 At(int e) { var p = edges[portalEdge[e >> 1]]; return (e & 1) == 0 ? new Vector2(p.ax, p.az) : new Vector2(p.bx, p.bz); }
        var byCorner = new Dictionary<long, List<int>>();
        for (int e = 0; e < endCount; e++)
        {
            var at = At(e);
            long key = ((long)MathF.Round((at.X - origin.X) / cellSize) << 32) | (uint)MathF.Round((at.Y - origin.Z) / cellSize);
            if (!byCorner.TryGetValue(key, out var list)) byCorner[key] = list = new List<int>(4);
            var p = edges[portalEdge[e >> 1]];
            foreach (int other in list)
            {
                var q = edges[portalEdge[other >> 1]];
                if (p.from == q.from || p.from == q.to || p.to == q.from || p.to == q.to) root[Find(other)] = Find(e);
            }
            list.Add(e);
        }
        var endVertex = new int[endCount];
        var id = new int[endCount];
        Array.Fill(id, -1);
        var positions = new List<Vector2>();
        for (int e = 0; e < endCount; e++)
        {
            int r = Find(e);
            if (id[r] < 0) { id[r] = positions.Count; positions.Add(At(e)); }
            endVertex[e] = id[r];
        }
        return (positions.ToArray(), endVertex);
    }

    static List<int>[] Lists(int n)
    {
        var lists = new List<int>[n];
        for (int i = 0; i < n; i++) lists[i] = new List<int>(4);
        return lists;
    }

    static void AddOnce(List<int> list, int item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    static (int[] start, int[] items) Flatten(List<int>[] lists)
    {
        var start = new int[lists.Length + 1];
        for (int i = 0; i < lists.Length; i++) start[i + 1] = start[i] + lists[i].Count;
        var flat = new int[start[^1]];
        for (int i = 0; i < lists.Length; i++) lists[i].CopyTo(flat, start[i]);
        return (start, flat);
    }

    public static RegionGraph Build(CellGrid g, int clusterSize)
    {
        var region = g.region;
        Array.Fill(region, -1);
        var rects = new List<RegionRect>();
        for (int z = 0; z < g.depth; z++)
            for (int x = 0; x < g.width; x++)
            {
                int col = z * g.width + x;
                for (int i = g.columnStart[col]; i < g.columnStart[col + 1]; i++)
                    if (region[i] < 0)
                        rects.Add(Grow(g, i, col, x, z, rects.Count,
                            Math.Min(MaxSide, clusterSize - x % clusterSize), Math.Min(MaxSide, clusterSize - z % clusterSize)));
            }

        // Portals: scan the +x and +z sides of every rectangle and add both directions of each run of links.
        var pending = new List<Portal>();
        for (int r = 0; r < rects.Count; r++)
        {
            var rc = rects[r];
            if (rc.x0 + rc.width < g.width) Side(g, r, rc, 2, pending);
            if (rc.z0 + rc.depth < g.depth) Side(g, r, rc, 1, pending);
        }
        var edgeStart = new int[rects.Count + 1];
        foreach (var p in pending) edgeStart[p.from + 1]++;
        for (int r = 0; r < rects.Count; r++) edgeStart[r + 1] += edgeStart[r];
        var edges = new Portal[pending.Count];
        var portalEdge = new int[pending.Count / 2];
        var fill = (int[])edgeStart.Clone();
        foreach (var p in pending)
        {
            portalEdge[p.id] = fill[p.from];
            edges[fill[p.from]++] = p;
        }
        return new RegionGraph(rects.ToArray(), edgeStart, edges, portalEdge, g, clusterSize);
    }

    /// <summary>
    /// Grows a rectangle from a free node, at most <paramref name="maxWidth"/> by <paramref name="maxDepth"/> cells:
    /// row by row, each row as wide as linked free cells allow up to the width of the row before, keeping the
    /// height and width of the largest area seen (the widest first row alone leaves slivers beside obstacles).
    /// </summary>
    static RegionRect Grow(CellGrid g, int node, int col, int x, int z, int id, int maxWidth, int maxDepth)
    {
        var region = g.region;
        int width = 1, cur = node, curCol = col;
        while (width < maxWidth)
        {
            int n = g.Neighbour(cur, curCol, 2, out int nc);
            if (n < 0 || region[n] >= 0) break;
            cur = n; curCol = nc; width++;
        }
        int w = width, h = 1, rows = 1, rowNode = node, rowCol = col;
        while (rows < maxDepth)
        {
            int a = g.Neighbour(rowNode, rowCol, 1, out int ac);
            if (a < 0 || region[a] >= 0) break;
            int fit = 1, b = rowNode, bc = rowCol, prev = a, prevCol = ac;
            for (; fit < width; fit++)
            {
                b = g.Neighbour(b, bc, 2, out bc);
                int up = g.Neighbour(b, bc, 1, out int upCol);
                if (up < 0 || region[up] >= 0 || g.Neighbour(prev, prevCol, 2, out _) != up) break;
                prev = up; prevCol = upCol;
            }
            width = fit;
            rowNode = a; rowCol = ac; rows++;
            if (width * rows > w * h) (w, h) = (width, rows);
        }
        float minY = float.PositiveInfinity, maxY = float.NegativeInfinity;
        int r0 = node, r0c = col;
        for (int row = 0; row < h; row++)
        {
            int n = r0, nc = r0c;
            for (int k = 0; k < w; k++)
            {
                region[n] = id;
                float y = g.NodeY(n);
                minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
                if (k + 1 < w) n = g.Neighbour(n, nc, 2, out nc);
            }
            if (row + 1 < h) r0 = g.Neighbour(r0, r0c, 1, out r0c);
        }
        return new RegionRect(x, z, w, h, minY, maxY);
    }

    /// <summary>Runs of linked cells along one side of a rectangle, each run a portal to the rectangle beyond.</summary>
    static void Side(CellGrid g, int r, RegionRect rc, int dir, List<Portal> into)
    {
        bool alongZ = dir == 2;
        int length = alongZ ? rc.depth : rc.width;
        int runTo = -1, runStart = 0;
        float runY = 0f, lastY = 0f;
        for (int k = 0; k <= length; k++)
        {
            int to = -1;
            float y = 0f;
            if (k < length)
            {
                int cx = alongZ ? rc.x0 + rc.width - 1 : rc.x0 + k, cz = alongZ ? rc.z0 + k : rc.z0 + rc.depth - 1;
                int col = cz * g.width + cx;
                int n = g.NodeInRegion(col, r);
                int m = g.Neighbour(n, col, dir, out _);
                if (m >= 0) { to = g.region[m]; y = (g.NodeY(n) + g.NodeY(m)) * 0.5f; }
            }
            if (to != runTo && runTo >= 0)
            {
                float edge = alongZ ? g.origin.X + (rc.x0 + rc.width) * g.cellSize : g.origin.Z + (rc.z0 + rc.depth) * g.cellSize;
                float s0 = (alongZ ? g.origin.Z + rc.z0 * g.cellSize : g.origin.X + rc.x0 * g.cellSize) + runStart * g.cellSize;
                float s1 = (alongZ ? g.origin.Z + rc.z0 * g.cellSize : g.origin.X + rc.x0 * g.cellSize) + k * g.cellSize;
                var (a, b) = alongZ ? (new Vector2(edge, s0), new Vector2(edge, s1)) : (new Vector2(s0, edge), new Vector2(s1, edge));
                int id = into.Count / 2;
                into.Add(new Portal(r, runTo, dir, id, a.X, a.Y, runY, b.X, b.Y, lastY));
                into.Add(new Portal(runTo, r, (dir + 2) & 3, id, a.X, a.Y, runY, b.X, b.Y, lastY));
            }
            if (to != runTo) { runTo = to; runStart = k; runY = y; }
            lastY = y;
        }
    }

    /// <summary>
    /// Whether the straight segment from p (in region <paramref name="region"/>) to q stays on the surface: it is
    /// followed from region to region through the portal it leaves each one by, until a region on q's floor holds q.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Sees(CellGrid g, int region, Vector2 p, Vector3 q, out int reached)
    {
        const float eps = 1e-4f;
        float yTolerance = g.climb + g.cellHeight;
        var d = new Vector2(q.X, q.Z) - p;
        reached = region;
        for (int steps = 0; steps < rects.Length; steps++)
        {
            var rc = rects[reached];
            float x0 = g.origin.X + rc.x0 * g.cellSize, x1 = x0 + rc.width * g.cellSize;
            float z0 = g.origin.Z + rc.z0 * g.cellSize, z1 = z0 + rc.depth * g.cellSize;
            if (q.X >= x0 - eps && q.X <= x1 + eps && q.Z >= z0 - eps && q.Z <= z1 + eps
                && q.Y >= rc.minY - yTolerance && q.Y <= rc.maxY + yTolerance) return true;
            float tx = d.X > 0f ? (x1 - p.X) / d.X : d.X < 0f ? (x0 - p.X) / d.X : float.PositiveInfinity;
            float tz = d.Y > 0f ? (z1 - p.Y) / d.Y : d.Y < 0f ? (z0 - p.Y) / d.Y : float.PositiveInfinity;
            float t = MathF.Min(tx, tz);
            if (t >= 1f) return false;
            var e = p + d * t;
            int next = -1;
            if (tx <= t + eps) next = PortalAt(reached, d.X > 0f ? 2 : 0, e.Y, eps);
            if (next < 0 && tz <= t + eps) next = PortalAt(reached, d.Y > 0f ? 1 : 3, e.X, eps);
            if (next < 0) return false;
            reached = next;
        }
        return false;
    }

    /// <summary>The region beyond side <paramref name="dir"/> of region r at coordinate <paramref name="along"/> of that side, or −1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int PortalAt(int r, int dir, float along, float eps)
    {
        for (int e = edgeStart[r]; e < edgeStart[r + 1]; e++)
        {
            ref readonly var p = ref edges[e];
            if (p.dir != dir) continue;
            float a = dir == 0 || dir == 2 ? p.az : p.ax, b = dir == 0 || dir == 2 ? p.bz : p.bx;
            if (along >= MathF.Min(a, b) - eps && along <= MathF.Max(a, b) + eps) return p.to;
        }
        return -1;
    }

    /// <summary>
    /// The surface point nearest to p (by <see cref="CellGrid.Score"/>) among the given regions: each region's
    /// point under p, clamped into it. Bounded by the number of regions.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SurfaceLocation Nearest(CellGrid g, Vector3 p, ReadOnlySpan<int> candidates)
    {
        float best = float.PositiveInfinity;
        int bestNode = -1, bestCol = -1;
        foreach (int r in candidates)
        {
            var rc = rects[r];
            int cx = Math.Clamp((int)MathF.Floor((p.X - g.origin.X) / g.cellSize), rc.x0, rc.x0 + rc.width - 1);
            int cz = Math.Clamp((int)MathF.Floor((p.Z - g.origin.Z) / g.cellSize), rc.z0, rc.z0 + rc.depth - 1);
            int col = cz * g.width + cx;
            var (qx, qz) = g.ClampToColumn(col, p.X, p.Z);
            float dx = p.X - qx, dz = p.Z - qz;
            if (dx * dx + dz * dz >= best) continue;
            int n = g.NodeInRegion(col, r);
            float s = g.Score(n, p, qx, qz, out _);
            if (s < best) { best = s; bestNode = n; bestCol = col; }
        }
        return bestNode < 0 ? SurfaceLocation.None : g.At(bestNode, bestCol, p.X, p.Z);
    }
}
