using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Mundo;

/// <summary>Keeps an object in the scene (its colliders, its children) but unseen.</summary>
public sealed class DisableRenderer : Behaviour
{
    protected override void Start()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer != null) renderer.enabled = false;
    }
}
