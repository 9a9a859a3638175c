using System.Numerics;
using LiteNetLib.Utils;

namespace FugaMeme.Protocol;

/// <summary>Reads a received message field by field; anything short, long or out of bounds throws <see cref="MalformedMessageException"/>.</summary>
public readonly struct MessageReader(NetDataReader reader)
{
    public byte Byte() => reader.TryGetByte(out byte v) ? v : throw Short();
    public bool Bool() => reader.TryGetBool(out bool v) ? v : throw Short();
    public short Short16() => reader.TryGetShort(out short v) ? v : throw Short();
    public int Int() => reader.TryGetInt(out int v) ? v : throw Short();
    public float Float() => reader.TryGetFloat(out float v) ? v : throw Short();
    public double Double() => reader.TryGetDouble(out double v) ? v : throw Short();

    /// <summary>A finite float, since a NaN position or colour poisons every copy that receives it.</summary>
    public float Finite() => Float() is var f && float.IsFinite(f) ? f : throw new MalformedMessageException("not a finite number");

    public Vector3 Vector() => new(Finite(), Finite(), Finite());
    public Quaternion Rotation() => new(Finite(), Finite(), Finite(), Finite());

    public string String(int maxLength)
    {
        if (!reader.TryGetString(out string? s) || s == null) throw Short();
        return s.Length <= maxLength ? s : throw new MalformedMessageException($"text longer than {maxLength}");
    }

    /// <summary>A count in 0..<paramref name="max"/>.</summary>
    public int Count(int max)
    {
        int n = Byte();
        return n <= max ? n : throw new MalformedMessageException($"more than {max} entries");
    }

    /// <summary>A byte in 0..<paramref name="last"/>: the value of a small enumeration.</summary>
    public byte Choice(int last)
    {
        byte b = Byte();
        return b <= last ? b : throw new MalformedMessageException($"unknown choice {b}");
    }

    /// <summary>Throws when bytes remain: a message longer than its kind is not that kind.</summary>
    public void End()
    {
        if (!reader.EndOfData) throw new MalformedMessageException("trailing bytes");
    }

    static MalformedMessageException Short() => new("message ends early");
}
