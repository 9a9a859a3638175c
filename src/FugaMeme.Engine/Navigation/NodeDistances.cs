using System.Runtime.CompilerServices;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// The length of the shortest way between every two cluster nodes, rounded down to an eighth of a cell and kept in two
/// bytes (longer ways are clamped, so every entry stays a lower bound). From it, the way from any node to a start
/// that reaches the nodes of its cluster in known lengths is bounded below by the best of those nodes: an aimed search
/// then settles little more than the nodes of the way it returns, however far the start and however the way winds.
/// </summary>
internal sealed class NodeDistances
{
    const ushort Unreachable = ushort.MaxValue;
    readonly ushort[] _table;
    readonly int _count;
    /// <summary>Length of one step of the table.</summary>
    readonly float _unit;

    public NodeDistances(ClusterGraph clusters, float cellSize)
    {
        _count = clusters.nodeCount;
        _unit = cellSize / 8f;
        _table = new ushort[_count * _count];
        float scale = 1f / _unit;
        Parallel.For(0, _count, () => (heap: new NodeHeap(_count), cost: new float[_count]), (source, _, scratch) =>
        {
            var cost = scratch.cost;
            Array.Fill(cost, float.PositiveInfinity);
            cost[source] = 0f;
            scratch.heap.Clear();
            scratch.heap.Push(0f, source, 0f);
            while (scratch.heap.count > 0)
            {
                var (u, c, _) = scratch.heap.Pop();
                if (c != cost[u]) continue;
                for (int e = clusters.edgeStart[u]; e < clusters.edgeStart[u + 1]; e++)
                {
                    int v = clusters.edges[e].to;
                    float d = c + clusters.edges[e].cost;
                    if (d < cost[v]) { cost[v] = d; scratch.heap.Push(d, v, d); }
                }
            }
            var row = _table.AsSpan(source * _count, _count);
            for (int v = 0; v < _count; v++)
                row[v] = float.IsFinite(cost[v]) ? (ushort)Math.Min(MathF.Floor(cost[v] * scale), Unreachable - 1) : Unreachable;
            return scratch;
        }, _ => { });
    }

    public long memoryBytes => _table.Length * 2L;

    /// <summary>
    /// A lower bound of the way from node v to a start that reaches each of <paramref name="nodes"/> in
    /// <paramref name="hop"/> (indexed by node); infinity when none of them is reachable from v.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Bound(int v, List<int> nodes, float[] hop)
    {
        float best = float.PositiveInfinity;
        foreach (int a in nodes)
        {
            ushort d = _table[a * _count + v];
            if (d != Unreachable) best = MathF.Min(best, d * _unit + hop[a]);
        }
        return best;
    }
}
