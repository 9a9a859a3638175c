using LiteNetLib.Utils;

namespace FugaMeme.Protocol;

/// <summary>One message: its kind and its fields. Each kind also has a static Read that takes what Write put.</summary>
public interface IMessage
{
    MessageKind kind { get; }
    void Write(NetDataWriter w);
}
