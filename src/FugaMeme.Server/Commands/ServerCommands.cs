namespace FugaMeme.Server.Commands;

/// <summary>
/// The dedicated server's commands besides serving: each is named by its first words ("push", "bench db", "soak http") and
/// gets the arguments after them. Without a command's name the program serves.
/// </summary>
public static class ServerCommands
{
    public sealed record Command(string name, string usage, Func<string[], Task<int>> run);

    public static readonly IReadOnlyList<Command> all =
    [
        new("push", "push --topic /topics/NAME --text TEXT [server settings]", PushCommand.RunAsync),
        new("bench", "bench [--clients N] [--rooms R] [--seconds S]", Bench.BenchCommand.Run),
        new("bench db", "bench db [--clients N] [--listeners L] [--seconds S]", DbBench.RunAsync),
        new("durability", "durability [--kills N] [--writers W]", DurabilityLoop.RunAsync),
        new("soak", "soak [--bad N] [--bad-clients N] [--good-rooms N]", Bench.SoakCommand.Run),
        new("soak http", "soak http [--requests N] [--concurrency C]", BadRequestSoak.RunAsync),
    ];

    /// <summary>The command that <paramref name="args"/> begin with, and the arguments after its name.</summary>
    public static (Command command, string[] rest)? Find(string[] args)
    {
        foreach (var c in all.OrderByDescending(c => c.name.Length))
        {
            var words = c.name.Split(' ');
            if (args.Length >= words.Length && words.SequenceEqual(args.Take(words.Length), StringComparer.Ordinal))
                return (c, args[words.Length..]);
        }
        return null;
    }
}
