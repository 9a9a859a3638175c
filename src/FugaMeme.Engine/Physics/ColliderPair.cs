namespace FugaMeme.Engine.Physics;

/// <summary>An unordered pair of colliders, stored with the older collider first.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public readonly Collider a, b;
    // Kept with the pair, so that finding it in a table reads neither collider.
    readonly int _idA, _idB;

    public ColliderPair(Collider x, Collider y) : this(x, x.id, y, y.id) { }

    /// <summary>The pair of <paramref name="x"/> and <paramref name="y"/>, whose ids the caller already holds.</summary>
    public ColliderPair(Collider x, int xId, Collider y, int yId)
    {
        if (xId <= yId) { a = x; b = y; _idA = xId; _idB = yId; }
        else { a = y; b = x; _idA = yId; _idB = xId; }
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
    public override int GetHashCode() => HashCode.Combine(_idA, _idB);
}
