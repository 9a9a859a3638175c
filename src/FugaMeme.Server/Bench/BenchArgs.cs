using System.Globalization;

namespace FugaMeme.Server.Bench;

/// <summary>The "--name N" options of a bench command, each a positive whole number with a default.</summary>
public sealed class BenchArgs
{
    readonly Dictionary<string, int> _values;

    BenchArgs(Dictionary<string, int> values) => _values = values;

    public int this[string name] => _values[name];

    /// <exception cref="ArgumentException">An unknown option or a value that is not a positive whole number.</exception>
    public static BenchArgs Parse(string[] args, params (string name, int value)[] defaults)
    {
        var values = defaults.ToDictionary(d => d.name, d => d.value);
        for (int i = 0; i < args.Length; i++)
        {
            if (!values.ContainsKey(args[i])) throw new ArgumentException($"unknown option '{args[i]}'; known: {string.Join(", ", values.Keys)}");
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                throw new ArgumentException($"{args[i]} wants a positive whole number");
            values[args[i]] = n;
            i++;
        }
        return new BenchArgs(values);
    }
}
