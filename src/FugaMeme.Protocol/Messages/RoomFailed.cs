using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

/// <summary>Creating or joining a room failed, with one of <see cref="ErrorCode"/>'s codes.</summary>
public readonly record struct RoomFailed(RoomOperation operation, short code, string message) : IMessage
{
    public MessageKind kind => MessageKind.RoomFailed;

    public void Write(NetDataWriter w)
    {
        w.Put((byte)operation);
        w.Put(code);
        w.Put(message);
    }

    public static RoomFailed Read(MessageReader r) =>
        new((RoomOperation)r.Choice((int)RoomOperation.Join), r.Short16(), r.String(256));
}
