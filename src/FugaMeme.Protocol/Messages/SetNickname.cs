/*
 * Carries a nickname; Read limits it to 32 characters, the same bound that PlayerInfo.Read applies
 * to it.
 */
using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

public readonly record struct SetNickname(string nickname) : IMessage
{
    public MessageKind kind => MessageKind.SetNickname;
    public void Write(NetDataWriter w) => w.Put(nickname);
    public static SetNickname Read(MessageReader r) => new(r.String(Limits.MaxNicknameLength));
}
