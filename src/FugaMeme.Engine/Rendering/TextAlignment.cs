namespace FugaMeme.Engine.Rendering;

/// <summary>How the lines of a <see cref="WorldText"/> line up with each other.</summary>
public enum TextAlignment { Left, Center, Right }
