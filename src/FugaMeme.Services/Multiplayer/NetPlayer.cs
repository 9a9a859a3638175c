using FugaMeme.Protocol;

namespace FugaMeme.Services.Multiplayer;

/// <summary>A member of the current room.</summary>
public sealed class NetPlayer
{
    readonly MultiplayerClient _client;
    internal readonly Dictionary<string, object?> props = new(StringComparer.Ordinal);

    internal NetPlayer(MultiplayerClient client, int actorNumber, string nickName)
    {
        _client = client;
        this.actorNumber = actorNumber;
        this.nickName = nickName;
    }

    /// <summary>The player's number in the room, given in join order.</summary>
    public int actorNumber { get; }
    public string nickName { get; }
    public IReadOnlyDictionary<string, object?> customProperties => props;
    public bool isLocal => _client.localPlayer == this;
    public bool isMasterClient => _client.masterClient == this;

    /// <summary>Changes this player's properties: only the local player's own may be set. A null value removes its key.</summary>
    public void SetCustomProperties(IReadOnlyDictionary<string, object?> changes)
    {
        if (!isLocal) throw new InvalidOperationException("only the local player's properties can be set");
        _client.SendProperties(actorNumber, props, changes);
    }

    internal void Apply(Dictionary<string, NetValue> changes) => PropertyTable.Apply(props, changes);

    public override string ToString() => $"#{actorNumber} {nickName}";
}
