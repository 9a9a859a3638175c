using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// Light and air of one world's scene, read through <see cref="RenderSettings"/>. The sky is the skybox material:
/// its main texture as an equirectangular panorama tinted by its colour, or, without a texture, a gradient from its
/// "_SkyTint" overhead through "_HorizonColor" to "_GroundColor" below.
/// </summary>
public sealed class RenderEnvironment
{
    public Color ambientLight = new(0.21f, 0.23f, 0.26f);
    public float ambientIntensity = 1f;
    public Material? skybox;
    public bool fog;
    public Color fogColor = new(0.5f, 0.5f, 0.5f);
    public FogMode fogMode = FogMode.ExponentialSquared;
    public float fogDensity = 0.01f;
    public float fogStartDistance;
    public float fogEndDistance = 300f;
    /// <summary>The directional light the sky's sun follows; when null the brightest enabled directional light serves.</summary>
    public Light? sun;
}
