using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FugaMeme.Engine.Physics;

/// <summary>One triangle of a mesh collider. Rays hit it from the front only, edges included, so a ray down a shared edge is not lost.</summary>
internal sealed class MeshTriangleShape(Collider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider collider { get; } = owner;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        ref readonly var t = ref Mesh.Indices[Index];
        var a = Mesh.Vertices[t.IndexA];
        var e1 = Mesh.Vertices[t.IndexB] - a;
        var e2 = Mesh.Vertices[t.IndexC] - a;
        var n = JVector.Cross(e1, e2);
        float facing = JVector.Dot(direction, n);
        normal = JVector.Zero;
        lambda = float.MaxValue;
        if (facing >= 0f) return false; // parallel or from behind
        var p = JVector.Cross(direction, e2);
        float det = JVector.Dot(e1, p);
        float inv = 1f / det;
        var s = origin - a;
        float u = JVector.Dot(s, p) * inv;
        const float edge = -1e-5f;
        if (u < edge || u > 1f - edge) return false;
        var q = JVector.Cross(s, e1);
        float v = JVector.Dot(direction, q) * inv;
        if (v < edge || u + v > 1f - edge) return false;
        float l = JVector.Dot(e2, q) * inv;
        if (l < 0f) return false;
        lambda = l;
        normal = JVector.Normalize(n);
        return true;
    }
}
