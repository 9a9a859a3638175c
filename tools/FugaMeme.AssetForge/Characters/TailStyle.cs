namespace FugaMeme.AssetForge.Characters;

/// <summary>A tail on the hips.</summary>
public enum TailStyle
{
    None,
    Fox,
    Devil,
    Stub,
}
