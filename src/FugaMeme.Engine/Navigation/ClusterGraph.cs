using System.Numerics;
using System.Runtime.CompilerServices;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// The coarse level of the search. The regions are grouped by cluster (a square of columns that no region crosses);
/// the vertices on cluster borders where a way crosses from one cluster into the next become nodes, a few per
/// stretch of border, and every two nodes of one cluster are joined by their shortest way inside it. A search
/// runs over the nodes, so its size does not depend on how finely obstacles cut the surface into regions; the way
/// between two nodes comes back from the tree baked for each node in each of its clusters. Within a cluster, the
/// vertices have local indices: local vertex i of cluster c sits in slot <c>vertexStart[c] + i</c> of the slot arrays.
/// </summary>
internal sealed class ClusterGraph
{
    /// <summary>Border stretches at least this many cells long get a node at each end and every so often between.</summary>
    const int NodeSpacing = 24;

    public readonly int count;
    /// <summary>The vertices of each cluster's regions (global ids), by slot.</summary>
    public readonly int[] vertexStart, slotVertex;
    public readonly Vector2[] slotPosition;
    /// <summary>The regions of the cluster round each slot's vertex (global ids).</summary>
    public readonly int[] slotRegionStart, slotRegions;
    /// <summary>The vertices of each region as local indices of its cluster (indexed by global region id).</summary>
    public readonly int[] regionLocalStart, regionLocals;
    /// <summary>
    /// The piece of its cluster each region lies in (regions of one piece are joined by ways inside the cluster): a
    /// way that stays inside the cluster joins only regions of one piece.
    /// </summary>
    public readonly int[] piece;
    /// <summary>Largest number of vertices, and of nodes, in one cluster.</summary>
    public readonly int maxVertices, maxNodes;

    public readonly int[] nodeVertex;
    public readonly Vector2[] nodePosition;
    /// <summary>The nodes of each cluster by node slot: the node and its local vertex.</summary>
    public readonly int[] nodeSlotStart, slotNodeId, slotNodeLocal, slotNodeCluster;
    /// <summary>Per node slot, where its tree starts in <see cref="treeParent"/>, <see cref="treeHop"/> and <see cref="treeDistance"/>.</summary>
    readonly int[] _treeStart;
    /// <summary>
    /// Each node's tree in each of its clusters: per local vertex the next local vertex toward the node (−1 at the
    /// node and where the node cannot be reached), the region that hop runs in, and the length of the way to the node.
    /// </summary>
    public readonly int[] treeParent, treeHop;
    public readonly float[] treeDistance;
    /// <summary>Per node, the ways to the other nodes of its clusters.</summary>
    public readonly int[] edgeStart;
    public readonly ClusterEdge[] edges;

    public ClusterGraph(RegionGraph graph)
    {
        count = graph.clusterCount;
        var (regionStart, regions) = Group(count, graph.count, r => graph.cluster[r]);

        // Local vertices: each cluster's regions' vertices, numbered in order of first appearance.
        var localOf = new int[graph.vertices.Length];
        var stamp = new int[graph.vertices.Length];
        Array.Fill(stamp, -1);
        vertexStart = new int[count + 1];
        var slots = new List<int>();
        regionLocalStart = new int[graph.count + 1];
        regionLocals = new int[graph.regionVertices.Length];
        for (int c = 0; c < count; c++)
        {
            vertexStart[c] = slots.Count;
            for (int i = regionStart[c]; i < regionStart[c + 1]; i++)
            {
                int r = regions[i];
                for (int k = graph.regionVertexStart[r]; k < graph.regionVertexStart[r + 1]; k++)
                {
                    int v = graph.regionVertices[k];
                    if (stamp[v] != c) { stamp[v] = c; localOf[v] = slots.Count - vertexStart[c]; slots.Add(v); }
                    regionLocals[k] = localOf[v];
                }
            }
            maxVertices = Math.Max(maxVertices, slots.Count - vertexStart[c]);
        }
        vertexStart[count] = slots.Count;
        Array.Copy(graph.regionVertexStart, regionLocalStart, regionLocalStart.Length);
        slotVertex = slots.ToArray();
        slotPosition = new Vector2[slotVertex.Length];
        slotRegionStart = new int[slotVertex.Length + 1];
        var around = new List<int>();
        for (int c = 0; c < count; c++)
            for (int s = vertexStart[c]; s < vertexStart[c + 1]; s++)
            {
                int v = slotVertex[s];
                slotPosition[s] = graph.vertices[v];
                slotRegionStart[s] = around.Count;
                for (int k = graph.vertexRegionStart[v]; k < graph.vertexRegionStart[v + 1]; k++)
                    if (graph.cluster[graph.vertexRegions[k]] == c) around.Add(graph.vertexRegions[k]);
            }
        slotRegionStart[^1] = around.Count;
        slotRegions = around.ToArray();
        piece = Pieces(graph.count);

        nodeVertex = PickNodes(graph);
        nodePosition = new Vector2[nodeVertex.Length];
        var nodeOf = new int[graph.vertices.Length];
        Array.Fill(nodeOf, -1);
        for (int n = 0; n < nodeVertex.Length; n++) { nodeOf[nodeVertex[n]] = n; nodePosition[n] = graph.vertices[nodeVertex[n]]; }
        nodeSlotStart = new int[count + 1];
        var ids = new List<int>();
        var locals = new List<int>();
        var owners = new List<int>();
        for (int c = 0; c < count; c++)
        {
            nodeSlotStart[c] = ids.Count;
            for (int s = vertexStart[c]; s < vertexStart[c + 1]; s++)
                if (nodeOf[slotVertex[s]] >= 0) { ids.Add(nodeOf[slotVertex[s]]); locals.Add(s - vertexStart[c]); owners.Add(c); }
        }
        nodeSlotStart[count] = ids.Count;
        for (int c = 0; c < count; c++) maxNodes = Math.Max(maxNodes, nodeSlotStart[c + 1] - nodeSlotStart[c]);
        slotNodeId = ids.ToArray();
        slotNodeLocal = locals.ToArray();
        slotNodeCluster = owners.ToArray();

        _treeStart = new int[slotNodeId.Length + 1];
        for (int c = 0; c < count; c++)
            for (int k = nodeSlotStart[c]; k < nodeSlotStart[c + 1]; k++)
                _treeStart[k + 1] = _treeStart[k] + vertexStart[c + 1] - vertexStart[c];
        treeParent = new int[_treeStart[^1]];
        treeHop = new int[_treeStart[^1]];
        treeDistance = new float[_treeStart[^1]];
        Parallel.For(0, count, () => new LocalSearch(maxVertices), (c, _, search) =>
        {
            int length = vertexStart[c + 1] - vertexStart[c];
            for (int k = nodeSlotStart[c]; k < nodeSlotStart[c + 1]; k++)
            {
                search.RunFromVertex(this, c, slotNodeLocal[k]);
                search.CopyTree(treeParent.AsSpan(_treeStart[k], length), treeHop.AsSpan(_treeStart[k], length), treeDistance.AsSpan(_treeStart[k], length));
            }
            return search;
        }, _ => { });
        (edgeStart, edges) = Edges();
    }

    /// <summary>Regions that share a vertex of their cluster are in one piece: union-find over the slots, labelled by a root region.</summary>
    int[] Pieces(int regionCount)
    {
        var root = new int[regionCount];
        for (int r = 0; r < regionCount; r++) root[r] = r;
        int Find(int r) { while (root[r] != r) r = root[r] = root[root[r]]; return r; }
        for (int s = 0; s < slotVertex.Length; s++)
            for (int i = slotRegionStart[s] + 1; i < slotRegionStart[s + 1]; i++) root[Find(slotRegions[i])] = Find(slotRegions[slotRegionStart[s]]);
        for (int r = 0; r < regionCount; r++) root[r] = Find(r);
        return root;
    }

    public int nodeCount => nodeVertex.Length;
    public int TreeSlot(int nodeSlot, int local) => _treeStart[nodeSlot] + local;

    /// <summary>
    /// The shortest way inside the cluster between point p in <paramref name="region"/> and the node of
    /// <paramref name="nodeSlot"/>: straight to one of the region's vertices (<paramref name="local"/>), then along the
    /// node's tree. Infinity when the node cannot be reached from the region inside the cluster.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Join(int nodeSlot, int region, Vector2 p, out int local)
    {
        local = -1;
        float best = float.PositiveInfinity;
        int tree = _treeStart[nodeSlot], slot0 = vertexStart[slotNodeCluster[nodeSlot]];
        for (int k = regionLocalStart[region]; k < regionLocalStart[region + 1]; k++)
        {
            int v = regionLocals[k];
            float d = treeDistance[tree + v] + Vector2.Distance(p, slotPosition[slot0 + v]);
            if (d < best) { best = d; local = v; }
        }
        return best;
    }

    public long memoryBytes => (vertexStart.Length + regionLocals.Length + regionLocalStart.Length) * 4L
        + piece.Length * 4L + slotVertex.Length * (4L + 8 + 4 + 4) + slotRegions.Length * 4L + nodeVertex.Length * 12L
        + slotNodeId.Length * 16L + treeParent.Length * 12L + edges.Length * 16L + edgeStart.Length * 4L;

    /// <summary>Each node's ways to the other nodes of each of its clusters, with their lengths from the node's trees.</summary>
    (int[] start, ClusterEdge[] edges) Edges()
    {
        var perNode = new List<ClusterEdge>[nodeVertex.Length];
        for (int n = 0; n < perNode.Length; n++) perNode[n] = new List<ClusterEdge>(8);
        for (int c = 0; c < count; c++)
        {
            int first = nodeSlotStart[c], n = nodeSlotStart[c + 1] - first;
            for (int i = 0; i < n; i++)
                for (int j = 0; j < n; j++)
                {
                    float d = treeDistance[TreeSlot(first + i, slotNodeLocal[first + j])];
                    if (i != j && float.IsFinite(d)) perNode[slotNodeId[first + i]].Add(new ClusterEdge(slotNodeId[first + j], d, first + i, slotNodeLocal[first + j]));
                }
        }
        var start = new int[perNode.Length + 1];
        for (int n = 0; n < perNode.Length; n++) start[n + 1] = start[n] + perNode[n].Count;
        var all = new ClusterEdge[start[^1]];
        for (int n = 0; n < perNode.Length; n++) perNode[n].CopyTo(all, start[n]);
        return (start, all);
    }

    /// <summary>
    /// The vertices that become nodes. The portals that cross a cluster border form stretches (portals of one pair of
    /// clusters that meet end to end); a short stretch gets the vertex nearest its middle, a longer one its two ends
    /// and a vertex every <see cref="NodeSpacing"/> cells between. Every stretch has a node, so the nodes join every
    /// two clusters that a walk joins.
    /// </summary>
    static int[] PickNodes(RegionGraph graph)
    {
        int portals = graph.portalEdge.Length;
        var root = new int[portals];
        for (int i = 0; i < portals; i++) root[i] = i;
        int Find(int i) { while (root[i] != i) i = root[i] = root[root[i]]; return i; }
        var byEnd = new Dictionary<(int vertex, int from, int to), int>();
        for (int p = 0; p < portals; p++)
        {
            if (!Crosses(graph, p, out int a, out int b)) continue;
            foreach (int end in (ReadOnlySpan<int>)[graph.portalVertexStart[p], graph.portalVertexStart[p + 1] - 1])
            {
                var key = (graph.portalVertices[end], a, b);
                if (byEnd.TryGetValue(key, out int other)) root[Find(other)] = Find(p);
                else byEnd[key] = p;
            }
        }
        var stretches = new Dictionary<int, List<(float along, int vertex)>>();
        for (int p = 0; p < portals; p++)
        {
            if (!Crosses(graph, p, out _, out _)) continue;
            int r = Find(p);
            if (!stretches.TryGetValue(r, out var list)) stretches[r] = list = new List<(float, int)>();
            var edge = graph.edges[graph.portalEdge[p]];
            bool alongZ = edge.dir == 0 || edge.dir == 2;
            for (int k = graph.portalVertexStart[p]; k < graph.portalVertexStart[p + 1]; k++)
            {
                int v = graph.portalVertices[k];
                list.Add((alongZ ? graph.vertices[v].Y : graph.vertices[v].X, v));
            }
        }
        float spacing = NodeSpacing * graph.cellSize;
        var isNode = new bool[graph.vertices.Length];
        foreach (var list in stretches.Values)
        {
            list.Sort();
            float first = list[0].along, last = list[^1].along;
            if (last - first < spacing)
            {
                float middle = (first + last) * 0.5f;
                isNode[list.MinBy(e => MathF.Abs(e.along - middle)).vertex] = true;
                continue;
            }
            float picked = float.NegativeInfinity;
            foreach (var (along, v) in list)
                if (along - picked >= spacing || along == last) { isNode[v] = true; picked = along; }
        }
        var nodes = new List<int>();
        for (int v = 0; v < isNode.Length; v++) if (isNode[v]) nodes.Add(v);
        return nodes.ToArray();
    }

    static bool Crosses(RegionGraph graph, int portal, out int fromCluster, out int toCluster)
    {
        var edge = graph.edges[graph.portalEdge[portal]];
        fromCluster = Math.Min(graph.cluster[edge.from], graph.cluster[edge.to]);
        toCluster = Math.Max(graph.cluster[edge.from], graph.cluster[edge.to]);
        return fromCluster != toCluster;
    }

    /// <summary>Counting sort of <paramref name="items"/> indices by group.</summary>
    static (int[] start, int[] items) Group(int groups, int items, Func<int, int> groupOf)
    {
        var start = new int[groups + 1];
        for (int i = 0; i < items; i++) start[groupOf(i) + 1]++;
        for (int g = 0; g < groups; g++) start[g + 1] += start[g];
        var sorted = new int[items];
        var fill = (int[])start.Clone();
        for (int i = 0; i < items; i++) sorted[fill[groupOf(i)]++] = i;
        return (start, sorted);
    }
}
