namespace FugaMeme.Protocol;

/// <summary>The types a property value or a remote call's argument may have.</summary>
public enum ValueType : byte
{
    /// <summary>No value: as a property change, the key's removal.</summary>
    Null = 0,
    Bool = 1,
    Int = 2,
    Float = 3,
    String = 4,
    /// <summary>A player of the room, by actor number.</summary>
    Player = 5,
}
