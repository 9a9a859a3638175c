using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

/// <summary>The server did not carry out a reliable request of kind <paramref name="request"/>.</summary>
public readonly record struct Refused(MessageKind request, short code, string message) : IMessage
{
    public MessageKind kind => MessageKind.Refused;

    public void Write(NetDataWriter w)
    {
        w.Put((byte)request);
        w.Put(code);
        w.Put(message);
    }

    public static Refused Read(MessageReader r) => new((MessageKind)r.Byte(), r.Short16(), r.String(256));
}
