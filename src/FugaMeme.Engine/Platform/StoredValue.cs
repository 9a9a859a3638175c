/*
 * Tags each setting with its type, so the store can refuse a read as another type and skip a set
 * that changes nothing. The Of overloads fill the field that matches kind and leave the others
 * zero or null.
 */
namespace FugaMeme.Engine.Platform;

/// <summary>One value of the settings store: an integer, a float or a string, never two at once.</summary>
internal readonly struct StoredValue
{
    public enum Kind : byte { Int, Float, String }

    public readonly Kind kind;
    public readonly int intValue;
    public readonly float floatValue;
    public readonly string? stringValue;

    StoredValue(Kind kind, int i, float f, string? s)
    {
        this.kind = kind;
        intValue = i;
        floatValue = f;
        stringValue = s;
    }

    public static StoredValue Of(int v) => new(Kind.Int, v, 0f, null);
    public static StoredValue Of(float v) => new(Kind.Float, 0, v, null);
    public static StoredValue Of(string v) => new(Kind.String, 0, 0f, v);

    /// <summary>
    /// Floats compare by their bits: setting the same NaN again counts as unchanged, while 0 and -0
    /// count as different.
    /// </summary>
    public bool SameAs(StoredValue other) => kind == other.kind && other.kind switch
    {
        Kind.Int => intValue == other.intValue,
        Kind.Float => BitConverter.SingleToInt32Bits(floatValue) == BitConverter.SingleToInt32Bits(other.floatValue),
        _ => string.Equals(stringValue, other.stringValue, StringComparison.Ordinal),
    };
}
