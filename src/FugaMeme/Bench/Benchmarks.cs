/*
 * Looks a benchmark up by name and passes its exit code through, or returns 2 for an unknown name.
 */
namespace FugaMeme.Bench;

/// <summary>The benchmarks "FugaMeme bench NAME" runs; each takes its own arguments and returns the exit code.</summary>
public static class Benchmarks
{
    /// <summary>
    /// Keys match by exact case, so "Nav" is not found; the error text lists them, so a new entry
    /// shows up there too.
    /// </summary>
    static readonly Dictionary<string, Func<string[], int>> Registry = new(StringComparer.Ordinal)
    {
        ["engine"] = EngineBench.Run,
        ["nav"] = NavBench.Run,
        ["render"] = RenderBench.Run,
        ["match"] = MatchBench.Run,
        ["start"] = StartBench.Run,
    };

    public static int Run(string name, string[] args)
    {
        if (Registry.TryGetValue(name, out var run)) return run(args);
        Console.Error.WriteLine(Registry.Count == 0
            ? $"Unknown benchmark '{name}'. No benchmarks are built into this program."
            : $"Unknown benchmark '{name}'. Benchmarks: {string.Join(", ", Registry.Keys.Order(StringComparer.Ordinal))}");
        return 2;
    }
}
