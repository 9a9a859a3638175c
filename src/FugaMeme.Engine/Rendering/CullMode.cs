namespace FugaMeme.Engine.Rendering;

/// <summary>Which faces are not drawn, numbered as "_Cull" stores them.</summary>
public enum CullMode { Off = 0, Front = 1, Back = 2 }
