using System.Buffers;

namespace FugaMeme.Server.Database;

/// <summary>How ranking readers compare names: without the invisible characters and spaces that players cannot see.</summary>
public static class RankingNames
{
    static readonly SearchValues<char> Invisible = SearchValues.Create("\u200B\u200C\u200D\uFEFF\t\r\n\v\f ");

    public static string Clean(string name)
    {
        if (name.AsSpan().IndexOfAny(Invisible) < 0) return name;
        var s = new System.Text.StringBuilder(name.Length);
        foreach (char c in name)
            if (!Invisible.Contains(c)) s.Append(c);
        return s.ToString();
    }
}
