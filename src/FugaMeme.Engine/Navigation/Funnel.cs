using System.Numerics;
using System.Runtime.CompilerServices;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// String pulling through a corridor of portals (the funnel algorithm): the shortest polyline from the first
/// portal to the last that passes through every portal. Works on x and z; corners keep the height they came with.
/// Portal i is given as its left and right end seen in the direction of travel; the first and last are points.
/// </summary>
internal static class Funnel
{
    /// <summary>Twice the signed area of the triangle (a, b, c) on the ground plane.</summary>
    static float Area2(Vector3 a, Vector3 b, Vector3 c) => (c.X - a.X) * (b.Z - a.Z) - (b.X - a.X) * (c.Z - a.Z);

    static bool Same(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 1e-6f && MathF.Abs(a.Z - b.Z) < 1e-6f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pull(List<Vector3> left, List<Vector3> right, List<Vector3> corners)
    {
        corners.Clear();
        int n = left.Count;
        Vector3 apex = left[0], portalLeft = left[0], portalRight = right[0];
        int leftIndex = 0, rightIndex = 0;
        corners.Add(apex);
        for (int i = 1; i < n; i++)
        {
            Vector3 l = left[i], r = right[i];
            if (Area2(apex, portalRight, r) <= 0f)
            {
                if (Same(apex, portalRight) || Area2(apex, portalLeft, r) > 0f) { portalRight = r; rightIndex = i; }
                else
                {
                    // The right side crossed the left: the left end is a corner and the new apex.
                    apex = portalLeft;
                    AddCorner(corners, apex);
                    portalRight = apex;
                    rightIndex = leftIndex;
                    i = leftIndex;
                    continue;
                }
            }
            if (Area2(apex, portalLeft, l) >= 0f)
            {
                if (Same(apex, portalLeft) || Area2(apex, portalRight, l) < 0f) { portalLeft = l; leftIndex = i; }
                else
                {
                    apex = portalRight;
                    AddCorner(corners, apex);
                    portalLeft = apex;
                    leftIndex = rightIndex;
                    i = rightIndex;
                    continue;
                }
            }
        }
        var end = left[n - 1];
        if (!Same(corners[^1], end) || corners.Count == 1) corners.Add(end);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddCorner(List<Vector3> corners, Vector3 p)
    {
        if (!Same(corners[^1], p)) corners.Add(p);
    }
}
