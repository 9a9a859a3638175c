using System.Globalization;
using System.Text;

namespace FugaMeme.Engine.UI;

/// <summary>
/// The characters the game's typeface is rasterised with: ASCII, Latin-1, Latin Extended-A (every letter of
/// Brazilian Portuguese and its neighbours), typographic punctuation, the euro sign, arrows and a few symbols the
/// screens use. The backend draws exactly these; what text input accepts is limited to them, so nothing typed or
/// pasted ends up drawn as the font's stand-in box or question mark.
/// </summary>
public static class GlyphSet
{
    static readonly int[] _codepoints = Build();
    static readonly HashSet<int> _set = [.. _codepoints];

    /// <summary>Every code point of the set, in ascending order.</summary>
    public static IReadOnlyList<int> codepoints => _codepoints;

    static int[] Build()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x25B6, 0x25C0, 0x2605, 0x2665, 0x2713]);
        return list.ToArray();
    }

    /// <summary>Whether <paramref name="codepoint"/> is drawn and visible: in the set and not an invisible format mark (the soft hyphen).</summary>
    public static bool CanDraw(int codepoint)
        => _set.Contains(codepoint) && CharUnicodeInfo.GetUnicodeCategory(codepoint) != UnicodeCategory.Format;

    /// <summary>
    /// <paramref name="text"/> composed (a letter and a combining accent become the accented letter) and kept to
    /// what <see cref="CanDraw"/> allows: emoji, zero-width characters, direction marks, controls and broken
    /// surrogates are dropped.
    /// </summary>
    public static string Drawable(string text)
    {
        var valid = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            if (rune != Rune.ReplacementChar) valid.Append(rune.ToString());
        var composed = valid.ToString().Normalize(NormalizationForm.FormC);
        var kept = new StringBuilder(composed.Length);
        foreach (char c in composed)
            if (!char.IsSurrogate(c) && CanDraw(c)) kept.Append(c);
        return kept.ToString();
    }
}
