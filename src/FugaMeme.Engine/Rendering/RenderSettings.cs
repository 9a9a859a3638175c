/*
 * Forwards each static property to the field of the same name on the current world's
 * RenderEnvironment, unchecked, and stores nothing itself.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Rendering;

/// <summary>The current world's ambient light, sky, fog and sun (see <see cref="RenderEnvironment"/>).</summary>
public static class RenderSettings
{
    /// <summary>
    /// Looked up anew on each access: a cached environment would go on taking writes for the former
    /// world once World.Current changes.
    /// </summary>
    static RenderEnvironment E => World.Current.GetSystem<RenderSystem>().environment;

    public static Color ambientLight { get => E.ambientLight; set => E.ambientLight = value; }
    public static float ambientIntensity { get => E.ambientIntensity; set => E.ambientIntensity = value; }
    public static Material? skybox { get => E.skybox; set => E.skybox = value; }
    public static bool fog { get => E.fog; set => E.fog = value; }
    public static Color fogColor { get => E.fogColor; set => E.fogColor = value; }
    public static FogMode fogMode { get => E.fogMode; set => E.fogMode = value; }
    public static float fogDensity { get => E.fogDensity; set => E.fogDensity = value; }
    public static float fogStartDistance { get => E.fogStartDistance; set => E.fogStartDistance = value; }
    public static float fogEndDistance { get => E.fogEndDistance; set => E.fogEndDistance = value; }
    /// <summary>
    /// The assigned light as it stands, even when null or disabled; the fallback to the brightest
    /// directional light happens in RenderSystem.sun.
    /// </summary>
    public static Light? sun { get => E.sun; set => E.sun = value; }
}
