using FugaMeme.Engine.Core;

namespace FugaMeme.Services.Multiplayer;

/// <summary>Ticks the world's multiplayer clients once a frame, right after the main-thread queue has run what they received.</summary>
public sealed class MultiplayerTicker : IWorldSystem
{
    readonly List<MultiplayerClient> _clients = new();

    public int Order => -90;

    public void Add(MultiplayerClient client) => _clients.Add(client);

    public void Remove(MultiplayerClient client) => _clients.Remove(client);

    public void EarlyUpdate()
    {
        foreach (var c in _clients) c.Tick();
    }
}
