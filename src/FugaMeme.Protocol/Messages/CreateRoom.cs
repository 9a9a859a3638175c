/*
 * Carries a room's name, then its options; Read must take them in that order and throws on a name
 * over 32 characters.
 */
using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

public readonly record struct CreateRoom(string name, RoomOptions options) : IMessage
{
    public MessageKind kind => MessageKind.CreateRoom;

    public void Write(NetDataWriter w)
    {
        w.Put(name);
        options.Write(w);
    }

    public static CreateRoom Read(MessageReader r) => new(r.String(Limits.MaxRoomNameLength), RoomOptions.Read(r));
}
