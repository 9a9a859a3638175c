using System.Globalization;

namespace FugaMeme.Protocol;

/// <summary>
/// What a room name or a nickname may hold: 1 to its maximum characters, not only spaces, no control, format,
/// separator or unpaired surrogate characters, except the one zero-width space the game puts at a name's end.
/// </summary>
public static class NameRules
{
    public const char ZeroWidthSpace = '\u200B';

    /// <summary>Null when <paramref name="name"/> is acceptable, else why not.</summary>
    public static string? Check(string name, int maxLength)
    {
        string body = name.Length > 0 && name[^1] == ZeroWidthSpace ? name[..^1] : name;
        if (body.Length == 0 || string.IsNullOrWhiteSpace(body)) return "the name is empty";
        if (name.Length > maxLength) return $"the name is longer than {maxLength} characters";
        for (int i = 0; i < body.Length; i++)
        {
            char c = body[i];
            if (char.IsHighSurrogate(c) && i + 1 < body.Length && char.IsLowSurrogate(body[i + 1])) { i++; continue; }
            var cat = char.GetUnicodeCategory(c);
            if (cat is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.OtherNotAssigned
                || (cat == UnicodeCategory.SpaceSeparator && c != ' '))
                return $"the name holds the invisible character U+{(int)c:X4}";
        }
        return null;
    }
}
