namespace FugaMeme.Engine.Physics;

/// <summary>An unordered pair of colliders, stored with the older collider first.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public readonly Collider a, b;

    public ColliderPair(Collider x, Collider y)
    {
        if (x.id <= y.id) { a = x; b = y; }
        else { a = y; b = x; }
    }

    public bool Contains(Collider c) => a == c || b == c;

    /// <summary>Counts the pair on both colliders (+1 when it starts, -1 when it ends).</summary>
    public void Count(int change)
    {
        a.pairCount += change;
        b.pairCount += change;
    }
    public bool Equals(ColliderPair other) => a == other.a && b == other.b;
    public override bool Equals(object? obj) => obj is ColliderPair p && Equals(p);
    public override int GetHashCode() => HashCode.Combine(a.id, b.id);
}
