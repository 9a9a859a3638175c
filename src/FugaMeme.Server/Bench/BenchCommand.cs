namespace FugaMeme.Server.Bench;

/// <summary>`bench [NAME] [options]`: the server's benchmarks by name; options alone run the rooms bench.</summary>
public static class BenchCommand
{
    static readonly Dictionary<string, Func<string[], Task<int>>> benches = new(StringComparer.Ordinal)
    {
        ["rooms"] = args => Task.FromResult(RoomsBench.Run(args)),
        ["target"] = BenchTarget.Run,
    };

    public static Task<int> Run(string[] args)
    {
        if (args.Length > 0 && benches.TryGetValue(args[0], out var bench)) return bench(args[1..]);
        return benches["rooms"](args);
    }
}
