using System.Numerics;
using FugaMeme.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FugaMeme.Engine.Physics;

/// <summary>
/// A triangle mesh in the object's space, scaled by its transform: terrain and buildings. Meant for static
/// and kinematic objects. Triangles are one-sided: the front is the side (b - a) x (c - a) points to
/// (clockwise seen from the front in the engine's left-handed space); rays and bodies coming from behind pass.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] _vertices = [];
    int[] _triangles = [];
    Bounds _bounds;
    Matrix4x4 _boundsMatrix;
    int _boundsVersion = -1;

    public IReadOnlyList<Vector3> vertices => _vertices;
    public IReadOnlyList<int> triangles => _triangles;

    /// <summary>Sets the mesh: vertex positions and three indices per triangle. The arrays are kept, not copied; call again after changing them.</summary>
    public void SetMesh(Vector3[] vertices, int[] triangles)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("three indices per triangle", nameof(triangles));
        foreach (int i in triangles)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentOutOfRangeException(nameof(triangles), i, "index past the vertices");
        _vertices = vertices;
        _triangles = triangles;
        GeometryChanged();
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        if (_triangles.Length == 0) return;
        var placed = new JVector[_vertices.Length];
        for (int i = 0; i < placed.Length; i++) placed[i] = Vector3.Transform(_vertices[i], toBody);
        var mesh = new TriangleMesh(placed, Wound(ShapeMath.LinearDeterminant(toBody)), ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new MeshTriangleShape(this, mesh, i));
    }

    /// <summary>The indices, turned round when a mirroring scale would show the back faces.</summary>
    int[] Wound(float determinant)
    {
        if (determinant >= 0f) return _triangles;
        var flipped = (int[])_triangles.Clone();
        for (int i = 0; i < flipped.Length; i += 3) (flipped[i + 1], flipped[i + 2]) = (flipped[i + 2], flipped[i + 1]);
        return flipped;
    }

    internal override Bounds ComputeBounds(in Matrix4x4 localToWorld)
    {
        if (_boundsVersion == geometryVersion && _boundsMatrix == localToWorld) return _bounds;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (int i in _triangles)
        {
            var p = Vector3.Transform(_vertices[i], localToWorld);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        _bounds = _triangles.Length == 0 ? new Bounds(localToWorld.Translation, Vector3.Zero) : Bounds.FromMinMax(lo, hi);
        _boundsMatrix = localToWorld;
        _boundsVersion = geometryVersion;
        return _bounds;
    }

    public override void GetWorldTriangles(List<Vector3> vertices, List<int> indices)
    {
        var m = transform.localToWorldMatrix;
        int first = vertices.Count;
        foreach (var v in _vertices) vertices.Add(Vector3.Transform(v, m));
        foreach (int i in Wound(ShapeMath.LinearDeterminant(m))) indices.Add(first + i);
    }
}
