namespace FugaMeme.Protocol;

/// <summary>The first byte of every message. A kind is used in both directions when it means the same thing.</summary>
public enum MessageKind : byte
{
    SetNickname = 1,
    CreateRoom = 2,
    JoinRoom = 3,
    /// <summary>Client: leave the room. Server: you have left it.</summary>
    LeaveRoom = 4,
    /// <summary>Changes of the room's (actor 0) or a player's properties.</summary>
    Properties = 5,
    RemoteCall = 6,
    Instantiate = 7,
    Destroy = 8,
    Pose = 9,
    LoadScene = 10,
    RoomJoined = 11,
    RoomFailed = 12,
    PlayerEntered = 13,
    PlayerLeft = 14,
    MasterChanged = 15,
    Refused = 16,
}
