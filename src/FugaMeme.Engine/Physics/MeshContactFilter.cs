using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FugaMeme.Engine.Physics;

/// <summary>
/// Jitter's edge filter, which keeps bodies from snagging on the seams of a mesh by turning a contact near a
/// shared edge to the face normal. It also drops that contact's depth, so a body that hit an edge hard
/// (a fall) would stay sunk into the floor; the depth measured along the new normal is given back.
/// </summary>
internal sealed class MeshContactFilter : INarrowPhaseFilter
{
    readonly TriangleEdgeCollisionFilter _edges = new();

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        // For an overlap pointA - pointB runs along the normal, as deep as the penetration.
        var overlap = pointA - pointB;
        bool wasOverlapping = penetration > 0f;
        if (!_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        if (wasOverlapping && penetration == 0f)
        {
            float depth = JVector.Dot(overlap, normal);
            if (depth > 0f)
            {
                var half = normal * (0.5f * depth);
                pointA += half;
                pointB -= half;
                penetration = depth;
            }
        }
        return true;
    }
}
