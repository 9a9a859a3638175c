using LiteNetLib.Utils;

namespace FugaMeme.Protocol;

/// <summary>A property value or a remote call's argument: one of the few types the game exchanges.</summary>
public readonly record struct NetValue(ValueType type, int integer = 0, float real = 0, string? text = null)
{
    public static readonly NetValue Null = new(ValueType.Null);
    public static NetValue Of(bool b) => new(ValueType.Bool, b ? 1 : 0);
    public static NetValue Of(int i) => new(ValueType.Int, i);
    public static NetValue Of(float f) => new(ValueType.Float, real: f);
    public static NetValue Of(string s) => new(ValueType.String, text: s);
    public static NetValue PlayerRef(int actor) => new(ValueType.Player, actor);

    /// <summary>The value as the game's code holds it: bool, int, float, string, or null; a player reference as its actor number.</summary>
    public object? boxed => type switch
    {
        ValueType.Bool => integer != 0,
        ValueType.Int or ValueType.Player => integer,
        ValueType.Float => real,
        ValueType.String => text,
        _ => null,
    };

    /// <summary>Converts what a caller passes; null for a type the protocol does not carry.</summary>
    public static NetValue? From(object? o) => o switch
    {
        null => Null,
        bool b => Of(b),
        int i => Of(i),
        float f => Of(f),
        double d => Of((float)d),
        string s => Of(s),
        NetValue v => v,
        _ => null,
    };

    public void Write(NetDataWriter w)
    {
        w.Put((byte)type);
        switch (type)
        {
            case ValueType.Bool: w.Put(integer != 0); break;
            case ValueType.Int or ValueType.Player: w.Put(integer); break;
            case ValueType.Float: w.Put(real); break;
            case ValueType.String: w.Put(text ?? ""); break;
        }
    }

    public static NetValue Read(MessageReader r) => (ValueType)r.Choice((int)ValueType.Player) switch
    {
        ValueType.Bool => Of(r.Bool()),
        ValueType.Int => Of(r.Int()),
        ValueType.Float => Of(r.Finite()),
        ValueType.String => Of(r.String(Limits.MaxPropertyStringLength)),
        ValueType.Player => PlayerRef(r.Int()),
        _ => Null,
    };

    public override string ToString() => boxed?.ToString() ?? "null";
}
