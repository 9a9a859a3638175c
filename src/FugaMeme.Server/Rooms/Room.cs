using FugaMeme.Protocol;

namespace FugaMeme.Server.Rooms;

/// <summary>One room: its members in join order, properties, copies, kept events and scene.</summary>
public sealed class Room(string name, RoomOptions options, int maxPlayers)
{
    public string name { get; } = name;
    public RoomOptions options { get; } = options;
    public int maxPlayers { get; } = maxPlayers;
    /// <summary>In join order, which actor numbers follow: the first is the longest present.</summary>
    public readonly List<Session> members = new();
    public readonly Dictionary<string, NetValue> properties = new(StringComparer.Ordinal);
    public readonly Dictionary<int, RoomView> views = new();
    public readonly List<CachedEvent> cache = new();
    public string scene = "";
    public int master;
    int _lastActor;

    public int NextActor() => ++_lastActor;

    public int ViewsOf(int actor) => views.Values.Count(v => v.owner == actor);
}
