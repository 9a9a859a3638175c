namespace FugaMeme.Engine.Rendering;

/// <summary>Quality levels 0 (low) to 2 (high) for the whole program; the backend reads the current one every frame.</summary>
public static class QualitySettings
{
    static readonly QualityLevel[] Levels =
    [
        new("Low", drawDistance: 0.6f, pixelLightCount: 0, mipmaps: false, antiAliasing: 0),
        new("Medium", drawDistance: 0.8f, pixelLightCount: 2, mipmaps: true, antiAliasing: 0),
        new("High", drawDistance: 1f, pixelLightCount: 4, mipmaps: true, antiAliasing: 4),
    ];

    static int _level = Levels.Length - 1;

    public static event Action<int>? activeQualityLevelChanged;

    public static string[] names => Levels.Select(static l => l.name).ToArray();
    public static QualityLevel current => Levels[_level];
    public static IReadOnlyList<QualityLevel> levels => Levels;

    public static int GetQualityLevel() => _level;

    /// <summary>Switches level (clamped to 0..2); the backend follows it from the next frame, multisampling included.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        int level = System.Math.Clamp(index, 0, Levels.Length - 1);
        if (level == _level) return;
        _level = level;
        activeQualityLevelChanged?.Invoke(level);
    }

    public static float drawDistance => current.drawDistance;
    public static int pixelLightCount => current.pixelLightCount;
    public static int antiAliasing => current.antiAliasing;
}
