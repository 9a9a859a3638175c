namespace FugaMeme.Engine.Navigation;

/// <summary>
/// A way inside one cluster from a node to another node <see cref="to"/> of the same cluster, <see cref="cost"/> long.
/// It comes back along the tree of the edge's own node in that cluster (<see cref="tree"/>, a node slot), walked from
/// <see cref="toLocal"/>, the reached node's local vertex there.
/// </summary>
internal readonly record struct ClusterEdge(int to, float cost, int tree, int toLocal);
