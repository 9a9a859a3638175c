using FugaMeme.Protocol;

namespace FugaMeme.Services.Multiplayer;

/// <summary>Properties as the game reads them: plain values by key.</summary>
static class PropertyTable
{
    public static void Apply(Dictionary<string, object?> into, Dictionary<string, NetValue> changes)
    {
        foreach (var (k, v) in changes)
            if (v.type == Protocol.ValueType.Null) into.Remove(k);
            else into[k] = v.boxed;
    }

    public static Dictionary<string, object?> Plain(Dictionary<string, NetValue> changes) =>
        changes.ToDictionary(c => c.Key, c => c.Value.boxed, StringComparer.Ordinal);

    /// <exception cref="ArgumentException">A value of a type the service does not carry.</exception>
    public static Dictionary<string, NetValue> Wire(IReadOnlyDictionary<string, object?> changes)
    {
        var d = new Dictionary<string, NetValue>(StringComparer.Ordinal);
        foreach (var (k, v) in changes)
            d[k] = NetValue.From(v) ?? throw new ArgumentException($"property '{k}' has a value of type {v!.GetType().Name}, which the service does not carry");
        return d;
    }
}
