using System.Numerics;
using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

/// <summary>
/// Where a networked object is, stamped with its owner's clock (seconds) so receivers can interpolate between
/// poses as they were sent, whatever the network did to their spacing. <paramref name="flags"/> are its animation's switches.
/// </summary>
public readonly record struct Pose(int viewId, double time, Vector3 position, Quaternion rotation, uint flags) : IMessage
{
    public MessageKind kind => MessageKind.Pose;

    public void Write(NetDataWriter w)
    {
        w.Put(viewId);
        w.Put(time);
        w.Put(position);
        w.Put(rotation);
        w.Put(flags);
    }

    public static Pose Read(MessageReader r)
    {
        int view = r.Int();
        double time = r.Double();
        if (!double.IsFinite(time)) throw new MalformedMessageException("not a finite time");
        return new Pose(view, time, r.Vector(), r.Rotation(), (uint)r.Int());
    }
}
