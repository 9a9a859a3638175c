namespace FugaMeme.Engine.Tests.Platform;

/// <summary>Sets environment variables for one test and puts the old values back.</summary>
public sealed class ScopedEnvironment : IDisposable
{
    readonly Dictionary<string, string?> _old = new();

    public ScopedEnvironment Set(string name, string? value)
    {
        if (!_old.ContainsKey(name)) _old[name] = Environment.GetEnvironmentVariable(name);
        Environment.SetEnvironmentVariable(name, value);
        return this;
    }

    public void Dispose()
    {
        foreach (var (k, v) in _old) Environment.SetEnvironmentVariable(k, v);
    }
}
