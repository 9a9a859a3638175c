using LiteNetLib.Utils;

namespace FugaMeme.Protocol;

/// <summary>The data of a refusal or a server-side disconnect: the cause and a line for logs.</summary>
public readonly record struct DisconnectNotice(DisconnectCause cause, string message)
{
    public byte[] Bytes()
    {
        var w = new NetDataWriter();
        w.Put((byte)cause);
        w.Put(message);
        return w.CopyData();
    }

    /// <summary>Null when the data is not a notice.</summary>
    public static DisconnectNotice? Read(NetDataReader reader)
    {
        try
        {
            var r = new MessageReader(reader);
            var cause = (DisconnectCause)r.Choice((int)DisconnectCause.InvalidRequest);
            return new DisconnectNotice(cause, r.String(256));
        }
        catch (MalformedMessageException) { return null; }
    }
}
