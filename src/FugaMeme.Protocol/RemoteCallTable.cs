namespace FugaMeme.Protocol;

/// <summary>
/// The only methods a remote call may run, with the types of their arguments in order. Two components share
/// "MemeSelecionadoPublico" with one signature; the view the call goes through decides which runs.
/// </summary>
public static class RemoteCallTable
{
    public const int MaxMethodLength = 32;

    static readonly Dictionary<string, ValueType[]> signatures = new(StringComparer.Ordinal)
    {
        ["Inicializa"] = [ValueType.Player],
        ["SetMemeSelecionado"] = [ValueType.Int],
        ["MemeSelecionadoPublico"] = [ValueType.Int],
        ["EntrarSalaPrivada"] = [ValueType.String, ValueType.Int],
        ["AtualizaLista"] = [],
        ["ChangeColour"] = [ValueType.Float, ValueType.Float, ValueType.Float],
    };

    /// <summary>Null when <paramref name="method"/> may run with <paramref name="args"/>, else why not.</summary>
    public static string? Check(string method, IReadOnlyList<NetValue> args)
    {
        if (!signatures.TryGetValue(method, out var types)) return $"'{method}' may not be called remotely";
        if (args.Count != types.Length) return $"'{method}' takes {types.Length} arguments, not {args.Count}";
        for (int i = 0; i < types.Length; i++)
            if (args[i].type != types[i]) return $"argument {i + 1} of '{method}' must be {types[i]}, not {args[i].type}";
        return null;
    }
}
