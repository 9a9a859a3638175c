/*
 * Carries a method name, its target and typed arguments; Read bounds their form, while
 * RemoteCallTable.Check decides whether the method may run with them.
 */
using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

/// <summary>A call through the networked view <paramref name="viewId"/>; the server fills <paramref name="sender"/>.</summary>
public readonly record struct RemoteCall(int sender, int viewId, string method, RemoteCallTarget target, NetValue[] args) : IMessage
{
    public MessageKind kind => MessageKind.RemoteCall;

    public void Write(NetDataWriter w)
    {
        w.Put(sender);
        w.Put(viewId);
        w.Put(method);
        w.Put((byte)target);
        // The count travels as one byte and Read accepts at most 8, so a longer array is rejected
        // on receipt.
        w.Put((byte)args.Length);
        foreach (var a in args) a.Write(w);
    }

    public static RemoteCall Read(MessageReader r)
    {
        int sender = r.Int(), view = r.Int();
        string method = r.String(RemoteCallTable.MaxMethodLength);
        // AllBuffered is the highest target, so a byte of 2 or more throws; a target added after
        // it must take its place here.
        var target = (RemoteCallTarget)r.Choice((int)RemoteCallTarget.AllBuffered);
        var args = new NetValue[r.Count(Limits.MaxCallArguments)];
        for (int i = 0; i < args.Length; i++) args[i] = NetValue.Read(r);
        return new RemoteCall(sender, view, method, target, args);
    }
}
