using System.Numerics;

namespace FugaMeme.Engine.Physics;

/// <summary>What a touching pair looked like in the last step, seen from the pair's first collider.</summary>
internal sealed class ContactPair
{
    public int seenStep;
    public bool fresh = true;
    public Vector3 velocityA, velocityB;
    /// <summary>Normals point towards the first collider.</summary>
    public readonly List<ContactPoint> points = new(4);
}
