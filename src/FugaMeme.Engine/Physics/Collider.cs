using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Physics;

/// <summary>A shape attached to an object; a trigger reports overlaps instead of pushing bodies apart.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public bool enabled = true;
}
