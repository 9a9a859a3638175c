using LiteNetLib.Utils;

namespace FugaMeme.Protocol;

/// <summary>Frames a message as it goes on the wire: its kind byte, then its fields.</summary>
public static class Packet
{
    /// <summary>Resets <paramref name="w"/> and writes <paramref name="message"/> into it.</summary>
    public static NetDataWriter Write(NetDataWriter w, IMessage message)
    {
        w.Reset();
        w.Put((byte)message.kind);
        message.Write(w);
        return w;
    }

    public static byte[] Bytes(IMessage message) => Write(new NetDataWriter(), message).CopyData();
}
