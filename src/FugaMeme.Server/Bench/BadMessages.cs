using System.Numerics;
using FugaMeme.Protocol;
using FugaMeme.Protocol.Messages;

namespace FugaMeme.Server.Bench;

/// <summary>
/// Messages that a room member must never get through: malformed, oversized, replayed and unauthorised ones. Each
/// is refused or dropped by the server and counted exactly once.
/// </summary>
public static class BadMessages
{
    /// <summary>The catalogue for a member of actor <paramref name="actor"/>, whose own copy is view actor*1000+1, in a room where <paramref name="victimView"/> is another's.</summary>
    public static byte[][] For(int actor, int victimView)
    {
        int own = actor * Limits.ViewIdsPerPlayer + 1;
        NetValue[] none = [];
        return
        [
            [(byte)MessageKind.SetNickname, .. new byte[Limits.MaxMessageBytes + 100]],
            [222, 1, 2, 3, 4],
            Packet.Bytes(new MasterChanged(actor)),
            Packet.Bytes(new SetNickname("bench"))[..2],
            [.. Packet.Bytes(new Destroy(own)), 0],
            Packet.Bytes(new Instantiate(0, own + 1, "Bot", new Vector3(0, float.PositiveInfinity, 0), Quaternion.Identity)),
            Packet.Bytes(new SetNickname("outro")),
            Packet.Bytes(new JoinRoom("outra")),
            Packet.Bytes(new CreateRoom("outra", new RoomOptions())),
            Packet.Bytes(new Instantiate(0, own, "Zeca", Vector3.Zero, Quaternion.Identity)),
            Packet.Bytes(new Instantiate(0, victimView + 7, "Zeca", Vector3.Zero, Quaternion.Identity)),
            Packet.Bytes(new Instantiate(0, own + 2, "Ze\u0000ca", Vector3.Zero, Quaternion.Identity)),
            Packet.Bytes(new Pose(victimView, 0, Vector3.One, Quaternion.Identity, 0)),
            Packet.Bytes(new Destroy(victimView)),
            Packet.Bytes(new Properties(actor == 1 ? 2 : 1, new() { ["score"] = NetValue.Of(1_000_000) })),
            Packet.Bytes(new LoadScene("Menu")),
            Packet.Bytes(new RemoteCall(0, own, "Kick", RemoteCallTarget.AllBuffered, none)),
            Packet.Bytes(new RemoteCall(0, own, "ChangeColour", RemoteCallTarget.AllBuffered, [NetValue.Of("red")])),
            Packet.Bytes(new RemoteCall(0, 987_654, "AtualizaLista", RemoteCallTarget.All, none)),
        ];
    }
}
