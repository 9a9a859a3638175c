/*
 * Wraps a whole PlayerInfo, so a newcomer has the same byte layout as each player entry in
 * RoomJoined.
 */
using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

public readonly record struct PlayerEntered(PlayerInfo player) : IMessage
{
    public MessageKind kind => MessageKind.PlayerEntered;
    public void Write(NetDataWriter w) => player.Write(w);
    public static PlayerEntered Read(MessageReader r) => new(PlayerInfo.Read(r));
}
