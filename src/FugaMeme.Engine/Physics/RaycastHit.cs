using System.Numerics;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Physics;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public struct RaycastHit
{
    public Vector3 point;
    /// <summary>The surface normal at <see cref="point"/>, facing the query.</summary>
    public Vector3 normal;
    public float distance;
    public Collider collider;
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
    /// <summary>The transform of the hit rigidbody, or of the collider when it has none.</summary>
    public readonly Transform? transform => rigidbody?.transform ?? collider?.transform;
}
