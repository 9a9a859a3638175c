using FugaMeme.Protocol;

namespace FugaMeme.Server.Rooms;

/// <summary>What the rooms component needs of the server's settings.</summary>
public sealed record RoomsSettings(string bind, int port, int capacity, int maxRooms, string gameVersion = ProtocolInfo.GameVersion)
{
    public static RoomsSettings From(ServerOptions o) => new(o.Bind, o.Port, o.Capacity, o.MaxRooms);
}
