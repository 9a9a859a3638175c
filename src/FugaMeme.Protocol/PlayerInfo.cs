using LiteNetLib.Utils;

namespace FugaMeme.Protocol;

/// <summary>A member of a room as the others see it.</summary>
public sealed record PlayerInfo(int actor, string nickname, Dictionary<string, NetValue> properties)
{
    public void Write(NetDataWriter w)
    {
        w.Put(actor);
        w.Put(nickname);
        PropertyChanges.Write(w, properties);
    }

    public static PlayerInfo Read(MessageReader r) => new(r.Int(), r.String(Limits.MaxNicknameLength), PropertyChanges.Read(r));
}
