namespace FugaMeme.Engine.Core;

/// <summary>The active scene's identity.</summary>
public readonly record struct Scene(string name, int handle)
{
    public bool IsValid() => handle > 0;
}
