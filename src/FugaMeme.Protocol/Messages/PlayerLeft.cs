/*
 * Carries just an actor number, the same number that PlayerInfo holds for a room's member.
 */
using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

public readonly record struct PlayerLeft(int actor) : IMessage
{
    public MessageKind kind => MessageKind.PlayerLeft;
    public void Write(NetDataWriter w) => w.Put(actor);
    public static PlayerLeft Read(MessageReader r) => new(r.Int());
}
