using System.Numerics;
using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

/// <summary>A networked copy of <paramref name="template"/>; the creator picks the view id from its block, the server fills <paramref name="owner"/>.</summary>
public readonly record struct Instantiate(int owner, int viewId, string template, Vector3 position, Quaternion rotation) : IMessage
{
    public MessageKind kind => MessageKind.Instantiate;

    public void Write(NetDataWriter w)
    {
        w.Put(owner);
        w.Put(viewId);
        w.Put(template);
        w.Put(position);
        w.Put(rotation);
    }

    public static Instantiate Read(MessageReader r) =>
        new(r.Int(), r.Int(), r.String(Limits.MaxTemplateNameLength), r.Vector(), r.Rotation());
}
