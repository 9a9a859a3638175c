using FugaMeme.Protocol;
using LiteNetLib;

namespace FugaMeme.Server.Rooms;

/// <summary>One connected client: who it says it is, its room and what it may still send.</summary>
public sealed class Session(NetPeer peer, string installationId)
{
    public NetPeer peer { get; } = peer;
    public string installationId { get; } = installationId;
    public string nickname = "";
    public Room? room;
    /// <summary>The actor number in <see cref="room"/>; 0 outside a room.</summary>
    public int actor;
    public Dictionary<string, NetValue> properties = new(StringComparer.Ordinal);
    public readonly TokenBucket requests = new(Limits.RequestsPerSecond, Limits.RequestBurst);
    public readonly TokenBucket poses = new(Limits.PosesPerSecond, Limits.PoseBurst);
    /// <summary>Refusals written to the log for this connection; past a few, they are only counted.</summary>
    public int refusalsLogged;

    public PlayerInfo info => new(actor, nickname, properties);
}
