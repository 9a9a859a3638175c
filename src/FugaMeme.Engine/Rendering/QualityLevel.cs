namespace FugaMeme.Engine.Rendering;

/// <summary>
/// What one quality level changes: how far cameras draw (a factor on their far clip plane), how many point lights
/// light a surface, whether textures are filtered with mip-maps, and multisampling (taken when the window opens).
/// </summary>
public sealed record QualityLevel(string name, float drawDistance, int pixelLightCount, bool mipmaps, int antiAliasing);
