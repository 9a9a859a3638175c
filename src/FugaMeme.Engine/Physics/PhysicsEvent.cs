using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Physics;

/// <summary>A message waiting to be sent to both colliders of a pair.</summary>
internal readonly record struct PhysicsEvent(BehaviourHooks message, ColliderPair pair, ContactPair? contact);
