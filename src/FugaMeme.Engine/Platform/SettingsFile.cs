/*
 * Turns the settings dictionary into one checksummed byte array and back, without touching the
 * disk. Write builds the header and the sorted entry lines, hashes those bytes and appends the
 * trailer; TryRead checks the trailer's hash before it parses the header and the entries. Escape
 * and TryUnescape are a pair that keeps tabs and line breaks out of fields, which is what lets
 * TryRead split on them. A change to the layout on one side needs the matching change on the
 * other.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace FugaMeme.Engine.Platform;

/// <summary>
/// The text form of the settings store. Line-based UTF-8:
/// <code>
/// &lt;product&gt; settings	1	&lt;generation&gt;
/// i	&lt;key&gt;	&lt;integer&gt;
/// f	&lt;key&gt;	&lt;float, round-trip form&gt;
/// s	&lt;key&gt;	&lt;text&gt;
/// end	&lt;entry count&gt;	&lt;SHA-256 of every byte before this line, hex&gt;
/// </code>
/// Keys and texts escape the backslash as \\ and every control character or lone surrogate as \uXXXX, so a
/// field never holds a tab or a line break. The generation grows with every write: of several intact copies
/// the newest wins. A file that does not end with a matching checksum line is damaged as a whole.
/// </summary>
internal static class SettingsFile
{
    public const int FormatVersion = 1;
    /// <summary>
    /// Read from the identity at each use, so a file written under one product name is refused
    /// under another.
    /// </summary>
    static string Magic => Application.identity.settingsHeader;
    /// <summary>
    /// Throws on invalid bytes or lone surrogates instead of putting in replacement characters,
    /// which would silently change a key or text.
    /// </summary>
    static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public sealed class Contents
    {
        public long generation;
        public readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    }

    /// <summary>
    /// The generation must not be negative, as TryRead takes only digits there, and a value whose
    /// kind is neither Int nor Float needs a non-null stringValue.
    /// </summary>
    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> values, long generation)
    {
        var sb = new StringBuilder();
        sb.Append(Magic).Append('\t').Append(FormatVersion).Append('\t').Append(generation.ToString(CultureInfo.InvariantCulture)).Append('\n');
        // Sorted so the same contents always give the same bytes.
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var v = values[key];
            sb.Append(v.kind switch { StoredValue.Kind.Int => 'i', StoredValue.Kind.Float => 'f', _ => 's' }).Append('\t');
            Escape(sb, key);
            sb.Append('\t');
            switch (v.kind)
            {
                case StoredValue.Kind.Int: sb.Append(v.intValue.ToString(CultureInfo.InvariantCulture)); break;
                case StoredValue.Kind.Float: sb.Append(v.floatValue.ToString("R", CultureInfo.InvariantCulture)); break;
                default: Escape(sb, v.stringValue!); break;
            }
            sb.Append('\n');
        }
        // The hash covers the encoded body with its last line break; the trailer is encoded
        // separately because it cannot be part of its own hash.
        var body = Strict.GetBytes(sb.ToString());
        var trailer = Strict.GetBytes($"end\t{values.Count.ToString(CultureInfo.InvariantCulture)}\t{Convert.ToHexStringLower(SHA256.HashData(body))}\n");
        var all = new byte[body.Length + trailer.Length];
        body.CopyTo(all, 0);
        trailer.CopyTo(all, body.Length);
        return all;
    }

    /// <summary>Reads a whole file; null and a reason when any part of it is not as written.</summary>
    public static Contents? TryRead(byte[] bytes, out string problem)
    {
        problem = "";
        if (bytes.Length == 0) { problem = "the file is empty"; return null; }
        if (bytes.Length < 2 || bytes[^1] != (byte)'\n') { problem = "the file ends in the middle of a line"; return null; }
        // The search starts before the final line break, so it finds the one that ends the
        // previous line. For "ab\nend\n" (7 bytes) it starts at index 5, finds index 2 and gives
        // 3; with no earlier break, -1 + 1 gives 0.
        int trailerStart = Array.LastIndexOf(bytes, (byte)'\n', bytes.Length - 2) + 1;
        if (trailerStart <= 0) { problem = "the file has no checksum line"; return null; }
        string text;
        try { text = Strict.GetString(bytes); }
        catch (DecoderFallbackException) { problem = "the file is not valid UTF-8"; return null; }

        // Dropping the final line break keeps Split from adding an empty last line, so lines[^1]
        // is the trailer.
        var lines = text[..^1].Split('\n');
        var trailer = lines[^1].Split('\t');
        if (trailer.Length != 3 || trailer[0] != "end") { problem = "the checksum line is missing"; return null; }
        var expected = Convert.ToHexStringLower(SHA256.HashData(bytes.AsSpan(0, trailerStart)));
        if (!string.Equals(trailer[2], expected, StringComparison.Ordinal)) { problem = "the checksum does not match"; return null; }

        var header = lines[0].Split('\t');
        if (header.Length != 3 || header[0] != Magic) { problem = "the header is not a settings header"; return null; }
        if (header[1] != FormatVersion.ToString(CultureInfo.InvariantCulture)) { problem = $"unknown format version {header[1]}"; return null; }
        var contents = new Contents();
        if (!long.TryParse(header[2], NumberStyles.None, CultureInfo.InvariantCulture, out contents.generation)) { problem = "bad generation"; return null; }

        for (int i = 1; i < lines.Length - 1; i++)
        {
            var f = lines[i].Split('\t');
            if (f.Length != 3 || f[0].Length != 1 || !TryUnescape(f[1], out var key)) { problem = $"line {i + 1} is malformed"; return null; }
            StoredValue value;
            // A value that fails its guard, such as an integer beyond 32 bits, falls to the
            // default case and rejects the whole file.
            switch (f[0][0])
            {
                case 'i' when int.TryParse(f[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n): value = StoredValue.Of(n); break;
                case 'f' when float.TryParse(f[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float x): value = StoredValue.Of(x); break;
                case 's' when TryUnescape(f[2], out var s): value = StoredValue.Of(s); break;
                default: problem = $"line {i + 1} has a bad value"; return null;
            }
            if (!contents.values.TryAdd(key, value)) { problem = $"line {i + 1} repeats a key"; return null; }
        }
        if (trailer[1] != contents.values.Count.ToString(CultureInfo.InvariantCulture)) { problem = "the entry count does not match"; return null; }
        return contents;
    }

    static void Escape(StringBuilder sb, string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\\') sb.Append("\\\\");
            else if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) sb.Append(c).Append(s[++i]);
            else if (char.IsControl(c) || char.IsSurrogate(c)) sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
    }

    static bool TryUnescape(string s, out string result)
    {
        result = s;
        if (s.IndexOf('\\') < 0) return true;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\') { sb.Append(c); continue; }
            if (i + 1 < s.Length && s[i + 1] == '\\') { sb.Append('\\'); i++; continue; }
            // The escape takes six characters, so its last is at i + 5; adding 5 and then the
            // loop's own step moves past it. A backslash followed by anything else fails the whole
            // field.
            if (i + 5 < s.Length && s[i + 1] == 'u'
                && ushort.TryParse(s.AsSpan(i + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
            {
                sb.Append((char)code);
                i += 5;
                continue;
            }
            return false;
        }
        result = sb.ToString();
        return true;
    }
}
