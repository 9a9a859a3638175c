namespace FugaMeme.AssetForge.Characters;

/// <summary>A public method of the character that a clip calls when its time passes <see cref="Time"/>.</summary>
public sealed record ClipEvent(float Time, string Function);
