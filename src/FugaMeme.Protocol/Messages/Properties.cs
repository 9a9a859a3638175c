using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

/// <summary>Changes of the room's properties (<paramref name="actor"/> 0) or of one player's.</summary>
public readonly record struct Properties(int actor, Dictionary<string, NetValue> changes) : IMessage
{
    public MessageKind kind => MessageKind.Properties;

    public void Write(NetDataWriter w)
    {
        w.Put(actor);
        PropertyChanges.Write(w, changes);
    }

    public static Properties Read(MessageReader r) => new(r.Int(), PropertyChanges.Read(r));
}
