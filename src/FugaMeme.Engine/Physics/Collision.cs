using System.Numerics;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Physics;

/// <summary>A contact between two colliders, as seen from one of them; <see cref="collider"/> is the other one.</summary>
public sealed class Collision
{
    public required Collider collider { get; init; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    /// <summary>Velocity of the other body minus this one's, as they were when the step began.</summary>
    public Vector3 relativeVelocity { get; init; }
    /// <summary>The touching points of this step; empty in an exit.</summary>
    public ContactPoint[] contacts { get; init; } = [];
    public int contactCount => contacts.Length;
    public ContactPoint GetContact(int index) => contacts[index];
}
