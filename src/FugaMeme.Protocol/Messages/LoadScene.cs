using LiteNetLib.Utils;

namespace FugaMeme.Protocol.Messages;

/// <summary>The room's scene: set by its master client, sent to the others and to every later joiner.</summary>
public readonly record struct LoadScene(string scene) : IMessage
{
    public MessageKind kind => MessageKind.LoadScene;
    public void Write(NetDataWriter w) => w.Put(scene);
    public static LoadScene Read(MessageReader r) => new(r.String(Limits.MaxSceneNameLength));
}
