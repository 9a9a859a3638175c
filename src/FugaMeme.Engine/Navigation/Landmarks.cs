using System.Numerics;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// Distances over the vertex graph from a few landmarks spread far apart in the largest piece of surface.
/// For any node v and start s, |d(L, v) − d(L, s)| ≤ d(v, s); where walls force detours this bound is much tighter
/// than the straight line, so aimed searches settle little beyond the way they return.
/// </summary>
internal sealed class Landmarks
{
    public const int MaxCount = 16;
    public readonly int count;
    /// <summary>Vertex-major: the distances of vertex v are distance[v·count .. v·count + count).</summary>
    readonly float[] _distance;

    public Landmarks(RegionGraph graph)
    {
        int n = graph.vertices.Length;
        int first = FirstVertexOfLargestComponent(graph);
        _distance = Array.Empty<float>();
        if (first < 0) return;
        var tree = new DestinationTree(n);
        var nearest = new float[n];
        Array.Fill(nearest, float.PositiveInfinity);
        var rows = new List<float[]>();
        int next = Farthest(graph, tree, first);
        while (rows.Count < MaxCount && next >= 0)
        {
            var row = new float[n];
            Grow(graph, tree, next);
            for (int v = 0; v < n; v++) { row[v] = tree.Distance(v); nearest[v] = MathF.Min(nearest[v], row[v]); }
            rows.Add(row);
            next = -1;
            float best = 0f;
            for (int v = 0; v < n; v++)
                if (float.IsFinite(nearest[v]) && nearest[v] > best) { best = nearest[v]; next = v; }
        }
        count = rows.Count;
        _distance = new float[n * count];
        for (int v = 0; v < n; v++)
            for (int l = 0; l < count; l++) _distance[v * count + l] = rows[l][v];
    }

    public long memoryBytes => _distance.Length * 4L;

    static int FirstVertexOfLargestComponent(RegionGraph graph)
    {
        int best = -1, size = 0;
        for (int c = 0; c < graph.componentCount; c++)
        {
            int s = graph.componentStart[c + 1] - graph.componentStart[c];
            if (s > size) { size = s; best = c; }
        }
        if (best < 0) return -1;
        for (int i = graph.componentStart[best]; i < graph.componentStart[best + 1]; i++)
        {
            int r = graph.componentRects[i];
            if (graph.regionVertexStart[r + 1] > graph.regionVertexStart[r]) return graph.regionVertices[graph.regionVertexStart[r]];
        }
        return -1;
    }

    static void Grow(RegionGraph graph, DestinationTree tree, int vertex)
    {
        tree.Reset(graph, graph.vertexRegions[graph.vertexRegionStart[vertex]], graph.vertices[vertex]);
        tree.GrowAll(graph);
    }

    static int Farthest(RegionGraph graph, DestinationTree tree, int vertex)
    {
        Grow(graph, tree, vertex);
        int far = -1;
        float best = -1f;
        for (int v = 0; v < graph.vertices.Length; v++)
        {
            float d = tree.Distance(v);
            if (float.IsFinite(d) && d > best) { best = d; far = v; }
        }
        return far;
    }

    /// <summary>Each landmark's distance to the start s in region <paramref name="start"/> (through the region's vertices).</summary>
    public void StartBounds(RegionGraph graph, int start, Vector2 s, float[] into)
    {
        for (int l = 0; l < count; l++) into[l] = float.PositiveInfinity;
        for (int i = graph.regionVertexStart[start]; i < graph.regionVertexStart[start + 1]; i++)
        {
            int v = graph.regionVertices[i];
            float hop = Vector2.Distance(graph.vertices[v], s);
            for (int l = 0; l < count; l++) into[l] = MathF.Min(into[l], _distance[v * count + l] + hop);
        }
    }

    /// <summary>
    /// The landmark lower bound of the way from vertex v to the start whose <see cref="StartBounds"/> are given;
    /// both must lie in the landmarks' piece of surface.
    /// </summary>
    public float Bound(int v, float[] start)
    {
        float best = 0f;
        int o = v * count;
        for (int l = 0; l < count; l++) best = MathF.Max(best, MathF.Abs(_distance[o + l] - start[l]));
        return best;
    }
}
