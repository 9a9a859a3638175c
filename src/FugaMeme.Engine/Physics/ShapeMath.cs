/*
 * Holds stateless matrix and segment helpers for the physics code. Engine matrices transform row
 * vectors and keep translation in the fourth row, while Jitter's transform column vectors, so the
 * linear part is transposed on the way across. Helpers that take a matrix ignore its fourth
 * column.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace FugaMeme.Engine.Physics;

/// <summary>Conversions between the engine's row-vector affine matrices and Jitter's column-vector ones.</summary>
internal static class ShapeMath
{
    public static JVector Translation(in Matrix4x4 m) => new(m.M41, m.M42, m.M43);

    /// <summary>The linear part of <paramref name="m"/>, transposed into Jitter's convention.</summary>
    public static JMatrix Linear(in Matrix4x4 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);

    /// <summary>
    /// Signed volume scale: negative means mirrored, which makes TriangleCollector swap its
    /// winding, and near zero means flattened, which makes BuildShapes skip the shape.
    /// </summary>
    public static float LinearDeterminant(in Matrix4x4 m)
        => m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);

    /// <summary>The matrix that maps world points into the frame of a pose (rotation and position, no scale).</summary>
    public static Matrix4x4 WorldToFrame(Vector3 position, Quaternion rotation)
        => Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    /// <summary>The squared distance between segments p1-q1 and p2-q2 (either may be a point).</summary>
    public static float SegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        const float eps = 1e-12f;
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        // Both segments are points; returning here keeps the divisions by a and e below away from
        // zero.
        if (a <= eps && e <= eps) return r.LengthSquared();
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2), denom = a * e - b * b;
                // Parallel segments make denom vanish, so s starts at 0 and t follows from it.
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the closest point, so s must be solved again. For
                // (0,0,0)-(2,0,0) and (3,1,0)-(5,1,0), t is -1.5, becomes 0, s becomes 1 and the
                // result is 2.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>
    /// The tolerance is absolute per entry, for translation as well; a NaN entry compares as
    /// unequal.
    /// </summary>
    public static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float eps = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps && MathF.Abs(a.M13 - b.M13) < eps
            && MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps && MathF.Abs(a.M23 - b.M23) < eps
            && MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps && MathF.Abs(a.M33 - b.M33) < eps
            && MathF.Abs(a.M41 - b.M41) < eps && MathF.Abs(a.M42 - b.M42) < eps && MathF.Abs(a.M43 - b.M43) < eps;
    }
}
