using System.Numerics;

namespace FugaMeme.Engine.Physics;

/// <summary>One point of a contact. The normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation);
