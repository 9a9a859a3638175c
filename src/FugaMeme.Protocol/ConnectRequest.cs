using LiteNetLib.Utils;

namespace FugaMeme.Protocol;

/// <summary>What a client says when it connects: its protocol, its game version and the installation it runs on.</summary>
public readonly record struct ConnectRequest(int protocolVersion, string gameVersion, string installationId)
{
    public NetDataWriter Write()
    {
        var w = new NetDataWriter();
        w.Put(protocolVersion);
        w.Put(gameVersion);
        w.Put(installationId);
        return w;
    }

    public static ConnectRequest Read(NetDataReader reader)
    {
        var r = new MessageReader(reader);
        var req = new ConnectRequest(r.Int(), r.String(Limits.MaxVersionLength), r.String(Limits.MaxInstallationIdLength));
        r.End();
        return req;
    }
}
