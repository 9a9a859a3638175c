using LiteNetLib.Utils;

namespace FugaMeme.Protocol;

/// <summary>How a room is made. <paramref name="maxPlayers"/> 0 leaves the server's own limit.</summary>
/// <param name="visible">Listed to players looking for a room.</param>
/// <param name="open">Accepts new players.</param>
/// <param name="maxPlayers">Player limit; 0 leaves the server's own.</param>
/// <param name="keepLeaversCache">A leaving player's kept calls and copies stay for later joiners.</param>
public sealed record RoomOptions(bool visible = true, bool open = true, int maxPlayers = 0, bool keepLeaversCache = false)
{
    public void Write(NetDataWriter w)
    {
        w.Put(visible); w.Put(open); w.Put((byte)maxPlayers); w.Put(keepLeaversCache);
    }

    public static RoomOptions Read(MessageReader r) => new(r.Bool(), r.Bool(), r.Byte(), r.Bool());
}
