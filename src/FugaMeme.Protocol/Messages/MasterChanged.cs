/*
 * Carries the actor number of the room's new master, comparable with the master field of
 * RoomJoined.
 */
using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

public readonly record struct MasterChanged(int actor) : IMessage
{
    public MessageKind kind => MessageKind.MasterChanged;
    public void Write(NetDataWriter w) => w.Put(actor);
    public static MasterChanged Read(MessageReader r) => new(r.Int());
}
