using FugaMeme.Engine.Core;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Engine.Tests.Physics;

/// <summary>Writes every trigger and collision message it receives, with the other object's name.</summary>
public class PhysicsLog : Behaviour
{
    public readonly List<string> log = new();
    public readonly List<Collision> collisions = new();

    protected override void OnTriggerEnter(Collider other) => log.Add("TriggerEnter " + other.name);
    protected override void OnTriggerExit(Collider other) => log.Add("TriggerExit " + other.name);
    protected override void OnCollisionEnter(Collision c) { log.Add("CollisionEnter " + c.gameObject.name); collisions.Add(c); }
    protected override void OnCollisionStay(Collision c) { log.Add("CollisionStay " + c.gameObject.name); collisions.Add(c); }
    protected override void OnCollisionExit(Collision c) { log.Add("CollisionExit " + c.gameObject.name); collisions.Add(c); }

    public IEnumerable<string> triggers => log.Where(e => e.StartsWith("Trigger"));
}
