using FugaMeme.Protocol;

namespace FugaMeme.Services.Multiplayer;

/// <summary>The room the client is in.</summary>
public sealed class NetRoom
{
    readonly MultiplayerClient _client;
    internal readonly List<NetPlayer> members = new();
    internal readonly Dictionary<string, object?> props = new(StringComparer.Ordinal);

    internal NetRoom(MultiplayerClient client, string name, RoomOptions options, int maxPlayers)
    {
        _client = client;
        this.name = name;
        this.options = options;
        this.maxPlayers = maxPlayers;
    }

    public string name { get; }
    public RoomOptions options { get; }
    public int maxPlayers { get; }
    public int playerCount => members.Count;
    /// <summary>The members in join order, the longest present first; the same order on every member.</summary>
    public IReadOnlyList<NetPlayer> players => members;
    public IReadOnlyDictionary<string, object?> customProperties => props;
    /// <summary>The room's scene, as its master client last loaded it; empty before.</summary>
    public string scene { get; internal set; } = "";

    public NetPlayer? Player(int actorNumber) => members.Find(p => p.actorNumber == actorNumber);

    /// <summary>Changes the room's properties for every member; a null value removes its key.</summary>
    public void SetCustomProperties(IReadOnlyDictionary<string, object?> changes) => _client.SendProperties(0, props, changes);

    internal void Apply(Dictionary<string, NetValue> changes) => PropertyTable.Apply(props, changes);
}
