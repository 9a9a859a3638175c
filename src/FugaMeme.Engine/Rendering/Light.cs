using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// A light. A directional light shines along its transform's forward (the sun); a point light fades to nothing at
/// <see cref="range"/>. Spot lights are drawn as point lights.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;

    protected override void OnEnable() => gameObject.World.GetSystem<RenderSystem>().Add(this);
    protected override void OnDisable() => gameObject.World.GetSystem<RenderSystem>().Remove(this);
}
