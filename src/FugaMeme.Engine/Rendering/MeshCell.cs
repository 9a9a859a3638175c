/*
 * Builds one cell's own vertex and index lists, sharing the corners of whole triangles but not
 * those of cut ones; Finish comes last and sets the bounds.
 */
using System.Numerics;

namespace FugaMeme.Engine.Rendering;

/// <summary>One cell's share of a mesh: its own vertices, triangles indexing them, and the box they fill.</summary>
internal sealed class MeshCell
{
    readonly Dictionary<int, int> _originals = new();
    public readonly List<CellVertex> vertices = new();
    public readonly List<int> triangles = new();
    public Bounds bounds { get; private set; }

    public void AddOriginal(Mesh mesh, int index)
    {
        // A mesh index met before reuses its local one: triangles 5, 7, 9 and 9, 7, 11 are stored
        // as 0, 1, 2 and 2, 1, 3.
        if (!_originals.TryGetValue(index, out int local))
        {
            _originals[index] = local = vertices.Count;
            vertices.Add(CellVertex.From(mesh, index));
        }
        triangles.Add(local);
    }

    public void AddTriangle(in CellVertex a, in CellVertex b, in CellVertex c)
    {
        triangles.Add(vertices.Count);
        vertices.Add(a);
        triangles.Add(vertices.Count);
        vertices.Add(b);
        triangles.Add(vertices.Count);
        vertices.Add(c);
    }

    /// <summary>
    /// Needs at least one vertex, because the box grows from the first.
    /// </summary>
    public void Finish()
    {
        Vector3 min = vertices[0].position, max = min;
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v.position);
            max = Vector3.Max(max, v.position);
        }
        bounds = Bounds.FromMinMax(min, max);
    }
}
