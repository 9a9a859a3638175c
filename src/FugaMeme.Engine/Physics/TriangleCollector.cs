using System.Numerics;
using Jitter2;
using Jitter2.LinearMath;

namespace FugaMeme.Engine.Physics;

/// <summary>Receives the surface triangles Jitter draws for a shape and appends them, moved into world space, to a vertex and index list.</summary>
internal sealed class TriangleCollector : IDebugDrawer
{
    /// <summary>Coarse enough for a navigation bake, fine enough to keep a sphere round.</summary>
    public static readonly DebugDrawSettings Settings = new() { Segments = 12, ShapeSubdivisions = 2 };

    List<Vector3> _vertices = [];
    List<int> _indices = [];
    Matrix4x4 _toWorld;
    bool _flip;

    public void Begin(List<Vector3> vertices, List<int> indices, in Matrix4x4 toWorld)
    {
        _vertices = vertices;
        _indices = indices;
        _toWorld = toWorld;
        _flip = ShapeMath.LinearDeterminant(toWorld) < 0f;
    }

    public void DrawSegment(in JVector pA, in JVector pB, uint color) { }

    public void DrawTriangle(in JVector pA, in JVector pB, in JVector pC, uint color)
    {
        int i = _vertices.Count;
        _vertices.Add(Vector3.Transform(pA, _toWorld));
        _vertices.Add(Vector3.Transform(pB, _toWorld));
        _vertices.Add(Vector3.Transform(pC, _toWorld));
        _indices.Add(i);
        _indices.Add(_flip ? i + 2 : i + 1);
        _indices.Add(_flip ? i + 1 : i + 2);
    }
}
