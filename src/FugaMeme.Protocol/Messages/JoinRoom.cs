/*
 * Carries only a room name; Read bounds its length at 32 characters, while NameRules.Check judges
 * the characters themselves.
 */
using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

public readonly record struct JoinRoom(string name) : IMessage
{
    public MessageKind kind => MessageKind.JoinRoom;
    public void Write(NetDataWriter w) => w.Put(name);
    public static JoinRoom Read(MessageReader r) => new(r.String(Limits.MaxRoomNameLength));
}
