using System.Globalization;

namespace FugaMeme.Server.Commands;

/// <summary>"--name value" pairs of a command; what the command does not take is left for the server's settings.</summary>
public sealed class CommandArgs
{
    readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    /// <summary>The arguments that were not the command's own, in their order.</summary>
    public string[] rest { get; }

    /// <exception cref="ArgumentException">One of <paramref name="own"/> without a value.</exception>
    public CommandArgs(string[] args, params string[] own)
    {
        var rest = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (!own.Contains(args[i]))
            {
                rest.Add(args[i]);
                continue;
            }
            if (i + 1 >= args.Length) throw new ArgumentException($"{args[i]} needs a value");
            _values[args[i]] = args[++i];
        }
        this.rest = rest.ToArray();
    }

    /// <summary>
    /// Reads a command's arguments with <paramref name="read"/>; a bad one is printed under the command's name and
    /// gives false. Arguments that are not the command's own are refused unless it <paramref name="passesOn"/> them.
    /// </summary>
    public static bool TryRead<T>(string command, string[] args, string[] own, bool passesOn, Func<CommandArgs, T> read, out T values)
    {
        try
        {
            var a = new CommandArgs(args, own);
            if (!passesOn && a.rest.Length > 0) throw new ArgumentException($"unknown argument '{a.rest[0]}'");
            values = read(a);
            return true;
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"FugaMeme.Server {command}: {e.Message}");
            values = default!;
            return false;
        }
    }

    public string? Text(string name) => _values.GetValueOrDefault(name);

    /// <exception cref="ArgumentException">Not a whole number within <paramref name="min"/>..<paramref name="max"/>.</exception>
    public int Int(string name, int fallback, int min = 0, int max = int.MaxValue)
    {
        if (!_values.TryGetValue(name, out var text)) return fallback;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
            throw new ArgumentException($"{name} takes a whole number from {min} to {max}, not '{text}'");
        return n;
    }
}
