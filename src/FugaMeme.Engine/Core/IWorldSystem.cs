namespace FugaMeme.Engine.Core;

/// <summary>
/// An engine service that runs at fixed points of the world's frame (physics, animation, audio, UI events).
/// Systems are created on first use through <see cref="World.GetSystem{T}"/> and run in ascending <see cref="Order"/>.
/// </summary>
public interface IWorldSystem
{
    int Order => 0;
    /// <summary>Before the behaviours' Update: input-driven events (UI pointer handling).</summary>
    void EarlyUpdate() { }
    /// <summary>One fixed step of <paramref name="dt"/> scaled seconds, after the behaviours' FixedUpdate.</summary>
    void FixedStep(float dt) { }
    /// <summary>After the behaviours' Update and before timed tasks (animation, navigation agents).</summary>
    void Update() { }
    /// <summary>After LateUpdate (audio listener and sources).</summary>
    void LateUpdate() { }
    /// <summary>A component of this world is about to be destroyed.</summary>
    void OnComponentDestroyed(Component c) { }
}
