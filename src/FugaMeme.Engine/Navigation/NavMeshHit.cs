using System.Numerics;

namespace FugaMeme.Engine.Navigation;

/// <summary>The answer of a surface query: a point on the surface, or where a walk along it was blocked.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    /// <summary>Up for a sampled point; the outward normal of the blocking edge for a ray.</summary>
    public Vector3 normal;
    public float distance;
    public int mask;
    public bool hit;
}
