using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

/// <summary>
/// The room as the joiner finds it; <paramref name="players"/> in join order. The kept calls and copies follow
/// as their own messages, in the order they were made.
/// </summary>
public sealed record RoomJoined(string name, RoomOptions options, int maxPlayers, int yourActor, int master, string scene,
    List<PlayerInfo> players, Dictionary<string, NetValue> properties) : IMessage
{
    public MessageKind kind => MessageKind.RoomJoined;

    public void Write(NetDataWriter w)
    {
        w.Put(name);
        options.Write(w);
        w.Put((byte)maxPlayers);
        w.Put(yourActor);
        w.Put(master);
        w.Put(scene);
        w.Put((byte)players.Count);
        foreach (var p in players) p.Write(w);
        PropertyChanges.Write(w, properties);
    }

    public static RoomJoined Read(MessageReader r)
    {
        string name = r.String(Limits.MaxRoomNameLength);
        var options = RoomOptions.Read(r);
        int max = r.Byte(), you = r.Int(), master = r.Int();
        string scene = r.String(Limits.MaxSceneNameLength);
        int n = r.Byte();
        var players = new List<PlayerInfo>(n);
        for (int i = 0; i < n; i++) players.Add(PlayerInfo.Read(r));
        return new RoomJoined(name, options, max, you, master, scene, players, PropertyChanges.Read(r));
    }
}
