using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

/// <summary>From a client, the wish to leave; from the server, the word that it has left.</summary>
public readonly record struct LeaveRoom : IMessage
{
    public MessageKind kind => MessageKind.LeaveRoom;
    public void Write(NetDataWriter w) { }
    public static LeaveRoom Read(MessageReader r) => default;
}
