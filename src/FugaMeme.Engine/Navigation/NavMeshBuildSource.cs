using System.Numerics;

namespace FugaMeme.Engine.Navigation;

/// <summary>A triangle soup in world space that the baker rasterises. Non-walkable sources only block (fences, water).</summary>
public sealed class NavMeshBuildSource(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices, bool walkable = true)
{
    public readonly IReadOnlyList<Vector3> vertices = vertices;
    /// <summary>Three indices into <see cref="vertices"/> per triangle; winding does not matter.</summary>
    public readonly IReadOnlyList<int> indices = indices;
    public readonly bool walkable = walkable;
}
