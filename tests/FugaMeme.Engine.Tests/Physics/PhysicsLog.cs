/*
 * Records physics callbacks in arrival order, so tests can compare whole sequences and catch
 * duplicates as well as omissions.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Engine.Tests.Physics;

/// <summary>Writes every trigger and collision message it receives, with the other object's name.</summary>
public class PhysicsLog : Behaviour
{
    public readonly List<string> log = new();
    /// <summary>
    /// Filled by collision messages only, so its indices match those of log only while no trigger
    /// message has been logged.
    /// </summary>
    public readonly List<Collision> collisions = new();

    protected override void OnTriggerEnter(Collider other) => log.Add("TriggerEnter " + other.name);
    protected override void OnTriggerExit(Collider other) => log.Add("TriggerExit " + other.name);
    protected override void OnCollisionEnter(Collision collision) { log.Add("CollisionEnter " + collision.gameObject.name); collisions.Add(collision); }
    protected override void OnCollisionStay(Collision collision) { log.Add("CollisionStay " + collision.gameObject.name); collisions.Add(collision); }
    protected override void OnCollisionExit(Collision collision) { log.Add("CollisionExit " + collision.gameObject.name); collisions.Add(collision); }

    /// <summary>
    /// Evaluated lazily over log, so each enumeration sees the entries present at that moment.
    /// </summary>
    public IEnumerable<string> triggers => log.Where(e => e.StartsWith("Trigger", StringComparison.Ordinal));
}
