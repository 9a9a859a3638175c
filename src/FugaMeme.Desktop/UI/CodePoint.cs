namespace FugaMeme.Desktop.UI;

internal static class CodePoint
{
    /// <summary>The code point at <paramref name="index"/> and how many UTF-16 units it takes; a lone surrogate reads as U+FFFD.</summary>
    public static int At(string s, int index, out int units)
    {
        if (char.IsHighSurrogate(s[index]) && index + 1 < s.Length && char.IsLowSurrogate(s[index + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(s[index], s[index + 1]);
        }
        units = 1;
        return char.IsSurrogate(s[index]) ? 0xFFFD : s[index];
    }
}
