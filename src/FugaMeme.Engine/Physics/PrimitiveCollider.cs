using System.Numerics;
using FugaMeme.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FugaMeme.Engine.Physics;

/// <summary>A collider made of one convex Jitter shape: box, sphere or capsule.</summary>
public abstract class PrimitiveCollider : Collider
{
    RigidBodyShape? _shape;
    Matrix4x4 _local;
    int _shapeVersion = -1;

    private protected PrimitiveCollider() { }

    /// <summary>The shape about its own origin, and where it sits in the collider's space.</summary>
    private protected abstract RigidBodyShape CreateShape(out Matrix4x4 local);

    RigidBodyShape Shape(out Matrix4x4 local)
    {
        if (_shape == null || _shapeVersion != geometryVersion)
        {
            _shape = CreateShape(out _local);
            _shapeVersion = geometryVersion;
        }
        local = _local;
        return _shape;
    }

    /// <summary>
    /// The collider as a segment swept by a radius in its object's space (a sphere is a segment of no length), when it
    /// is a sphere or capsule: the paired test measures those directly instead of running GJK.
    /// </summary>
    internal virtual bool TryLocalCapsule(out Vector3 a, out Vector3 b, out float radius)
    {
        a = b = default;
        radius = 0f;
        return false;
    }

    /// <summary>The collider's capsule in world space, when it has one and its scale is uniform.</summary>
    internal bool TryWorldCapsule(out Vector3 a, out Vector3 b, out float radius)
    {
        if (TryLocalCapsule(out a, out b, out radius)) return ToWorld(transform.localToWorldMatrix, ref a, ref b, ref radius);
        return false;
    }

    /// <summary>Places a local capsule by <paramref name="m"/>; false when the scale is not uniform.</summary>
    internal static bool ToWorld(in Matrix4x4 m, ref Vector3 a, ref Vector3 b, ref float radius)
    {
        float scale = UniformScale(m);
        a = Vector3.Transform(a, m);
        b = Vector3.Transform(b, m);
        radius *= scale;
        return scale > 0f;
    }

    /// <summary>The transform's uniform scale, or 0 when its axes are scaled differently.</summary>
    private protected static float UniformScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).Length(), y = new Vector3(m.M21, m.M22, m.M23).Length(), z = new Vector3(m.M31, m.M32, m.M33).Length();
        float tolerance = 1e-4f * x;
        return MathF.Abs(x - y) <= tolerance && MathF.Abs(x - z) <= tolerance ? x : 0f;
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        var shape = Shape(out var local);
        var m = local * toBody;
        if (MathF.Abs(ShapeMath.LinearDeterminant(m)) < 1e-12f) return; // flattened by a zero scale
        into.Add(new ColliderShape(this, shape, m));
    }

    internal override Bounds ComputeBounds(in Matrix4x4 localToWorld)
    {
        var shape = Shape(out var local);
        var m = local * localToWorld;
        Span<float> lo = stackalloc float[3], hi = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            // Extent along world axis i: the support of the shape in the direction that axis has in shape space.
            var d = i switch
            {
                0 => new JVector(m.M11, m.M21, m.M31),
                1 => new JVector(m.M12, m.M22, m.M32),
                _ => new JVector(m.M13, m.M23, m.M33),
            };
            float offset = i switch { 0 => m.M41, 1 => m.M42, _ => m.M43 };
            shape.SupportMap(d, out var top);
            shape.SupportMap(-d, out var bottom);
            hi[i] = JVector.Dot(top, d) + offset;
            lo[i] = JVector.Dot(bottom, d) + offset;
        }
        return Bounds.FromMinMax(new Vector3(lo[0], lo[1], lo[2]), new Vector3(hi[0], hi[1], hi[2]));
    }

    public override void GetWorldTriangles(List<Vector3> vertices, List<int> indices)
    {
        var shape = Shape(out var local);
        var collector = new TriangleCollector();
        collector.Begin(vertices, indices, local * transform.localToWorldMatrix);
        shape.DebugDraw(collector, TriangleCollector.Settings);
    }
}
