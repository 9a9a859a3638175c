using System.Net;
using LiteNetLib;

namespace FugaMeme.Server.Bench;

/// <summary>
/// Plain LiteNetLib with no protocol: each packet goes back out, as it came and by the same delivery, to the
/// other peers of its sender's group (the group number is the whole connect data). The floor that the rooms
/// server's cost is measured against: the same bytes to the same receivers, with nothing checked or kept.
/// </summary>
public sealed class EchoServer
{
    readonly EventBasedNetListener _listener = new();
    readonly NetManager _manager;
    readonly object _gate = new();
    readonly Dictionary<int, List<NetPeer>> _groups = new();
    readonly Dictionary<int, int> _groupOf = new();

    public EchoServer()
    {
        _manager = new NetManager(_listener) { UnsyncedEvents = true, AutoRecycle = true, IPv6Enabled = false, DisconnectTimeout = 10_000, UpdateTime = 5 };
        _listener.ConnectionRequestEvent += r =>
        {
            lock (_gate)
            {
                if (!r.Data.TryGetInt(out int group)) { r.Reject(); return; }
                var peer = r.Accept();
                _groupOf[peer.Id] = group;
                if (!_groups.TryGetValue(group, out var list)) _groups[group] = list = new List<NetPeer>();
                list.Add(peer);
            }
        };
        _listener.PeerDisconnectedEvent += (peer, _) =>
        {
            lock (_gate)
                if (_groupOf.Remove(peer.Id, out int g)) _groups[g].Remove(peer);
        };
        _listener.NetworkReceiveEvent += (peer, r, _, method) =>
        {
            lock (_gate)
            {
                if (!_groupOf.TryGetValue(peer.Id, out int g)) return;
                foreach (var other in _groups[g])
                    if (other != peer) other.Send(r.RawData, r.UserDataOffset, r.UserDataSize, method);
            }
            _manager.TriggerUpdate();
        };
    }

    public int Start()
    {
        if (!_manager.Start(IPAddress.Loopback, IPAddress.IPv6Any, 0)) throw new IOException("cannot open the echo server's socket");
        return _manager.LocalPort;
    }

    public void Stop() => _manager.Stop();
}
