namespace FugaMeme.Engine.Rendering;

/// <summary>What a camera clears before it draws: the sky, its background colour, only depth, or nothing.</summary>
public enum CameraClearFlags { Skybox = 1, SolidColor = 2, Depth = 3, Nothing = 4 }
