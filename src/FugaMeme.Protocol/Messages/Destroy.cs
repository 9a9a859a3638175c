/*
 * Carries one view id as an int; Read throws MalformedMessageException when too few bytes remain.
 */
using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

public readonly record struct Destroy(int viewId) : IMessage
{
    public MessageKind kind => MessageKind.Destroy;
    public void Write(NetDataWriter w) => w.Put(viewId);
    public static Destroy Read(MessageReader r) => new(r.Int());
}
