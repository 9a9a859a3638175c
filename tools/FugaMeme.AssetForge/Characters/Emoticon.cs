namespace FugaMeme.AssetForge.Characters;

/// <summary>
/// A shop emoticon: <see cref="Key"/> is the item's object name, its stored ownership key, the animation
/// flag and the clip name; <see cref="Label"/> is the short text a button may show.
/// </summary>
public sealed record Emoticon(string Key, string Label, string Description);
