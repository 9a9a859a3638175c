namespace FugaMeme.Server.Rooms;

/// <summary>A kept call or a copy's creation, as sent, for players who join later.</summary>
public sealed record CachedEvent(int owner, int viewId, byte[] bytes);
