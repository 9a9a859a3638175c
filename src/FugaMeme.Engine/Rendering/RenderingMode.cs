namespace FugaMeme.Engine.Rendering;

/// <summary>The blend presets of the standard shader, numbered as "_Mode" stores them.</summary>
public enum RenderingMode { Opaque = 0, Cutout = 1, Fade = 2, Transparent = 3 }
