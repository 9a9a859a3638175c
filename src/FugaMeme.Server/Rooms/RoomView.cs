namespace FugaMeme.Server.Rooms;

/// <summary>A networked copy alive in a room.</summary>
public sealed record RoomView(int viewId, int owner);
