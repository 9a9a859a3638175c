using System.Numerics;

namespace FugaMeme.Engine.Core;

/// <summary>
/// A template: a named factory that builds an object tree whole, its fields wired, before any of it awakens.
/// <see cref="Component.Instantiate(Prefab)"/> builds a copy named <c>name + "(Clone)"</c>.
/// </summary>
public sealed class Prefab(string name, Func<GameObject> build)
{
    public string name { get; } = name;
    internal GameObject Build() => build();
    public override string ToString() => name;
}
