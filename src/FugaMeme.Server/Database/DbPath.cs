using System.Text;

namespace FugaMeme.Server.Database;

/// <summary>
/// A checked path of the tree: 1 to 32 keys, each 1 to 768 bytes of UTF-8, without control characters and
/// without any of . # $ [ ] / inside. Built only from percent-encoded URL segments, so a '/' inside a key
/// (%2F) is seen and refused instead of silently making the path deeper.
/// </summary>
public sealed class DbPath
{
    public const int MaxDepth = 32;
    public const int MaxKeyBytes = 768;
    const string Forbidden = ".#$[]/";

    public IReadOnlyList<string> keys { get; }

    /// <summary>The keys joined by '/', the form the store keeps (no key holds a '/').</summary>
    public string text { get; }

    DbPath(string[] keys)
    {
        this.keys = keys;
        text = string.Join('/', keys);
    }

    public int depth => keys.Count;
    public string first => keys[0];
    public string last => keys[^1];

    /// <summary>The path of the node above, or null at the top.</summary>
    public DbPath? parent => keys.Count > 1 ? new DbPath(keys.Take(keys.Count - 1).ToArray()) : null;

    /// <summary>Parses the percent-encoded part of a URL after its prefix ("RankingGlobal/Backrooms/Ana").</summary>
    public static bool TryParse(string encoded, out DbPath path, out string error)
    {
        path = null!;
        if (encoded.Length == 0) { error = "a path needs at least one key"; return false; }
        var raw = encoded.Split('/');
        if (raw.Length > MaxDepth) { error = $"the path is {raw.Length} keys deep; at most {MaxDepth}"; return false; }
        var keys = new string[raw.Length];
        for (int i = 0; i < raw.Length; i++)
        {
            if (!TryDecode(raw[i], out var key)) { error = $"key {i + 1} is not valid percent-encoded UTF-8"; return false; }
            if (!IsValidKey(key, out error)) { error = $"key {i + 1}: {error}"; return false; }
            keys[i] = key;
        }
        path = new DbPath(keys);
        error = "";
        return true;
    }

    /// <summary>Whether <paramref name="key"/> may name a node; <paramref name="error"/> says why not.</summary>
    public static bool IsValidKey(string key, out string error)
    {
        if (key.Length == 0) { error = "keys may not be empty"; return false; }
        int bytes = Encoding.UTF8.GetByteCount(key);
        if (bytes > MaxKeyBytes) { error = $"the key is {bytes} bytes long; at most {MaxKeyBytes}"; return false; }
        foreach (var rune in key.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) { error = $"control character U+{rune.Value:X4} in the key"; return false; }
            if (rune.IsAscii && Forbidden.Contains((char)rune.Value)) { error = $"'{(char)rune.Value}' is not allowed in a key"; return false; }
        }
        error = "";
        return true;
    }

    /// <summary>Percent-decoding that refuses broken escapes and bytes that are not UTF-8.</summary>
    static bool TryDecode(string segment, out string key)
    {
        key = "";
        if (!segment.Contains('%'))
        {
            key = segment;
            return true;
        }
        var bytes = new List<byte>(segment.Length);
        for (int i = 0; i < segment.Length; i++)
        {
            char c = segment[i];
            if (c == '%')
            {
                if (i + 2 >= segment.Length || !Uri.IsHexDigit(segment[i + 1]) || !Uri.IsHexDigit(segment[i + 2])) return false;
                bytes.Add((byte)Convert.ToInt32(segment.Substring(i + 1, 2), 16));
                i += 2;
            }
            else if (c > 0x7F) return false;
            else bytes.Add((byte)c);
        }
        try { key = new UTF8Encoding(false, true).GetString(bytes.ToArray()); }
        catch (DecoderFallbackException) { return false; }
        return true;
    }

    public override string ToString() => text;
}
