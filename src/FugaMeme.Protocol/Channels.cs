using LiteNetLib;

namespace FugaMeme.Protocol;

/// <summary>How each kind travels: movement is sequenced (a late pose is worth nothing), everything else reliable and ordered.</summary>
public static class Channels
{
    public static DeliveryMethod DeliveryOf(MessageKind kind) =>
        kind == MessageKind.Pose ? DeliveryMethod.Sequenced : DeliveryMethod.ReliableOrdered;
}
