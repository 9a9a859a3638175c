namespace FugaMeme.AssetForge.Characters;

/// <summary>One animation: its length in seconds, whether it loops, its tracks and its events.</summary>
public sealed record Clip(string Name, float Length, bool Loop, IReadOnlyList<Track> Tracks, IReadOnlyList<ClipEvent> Events);
