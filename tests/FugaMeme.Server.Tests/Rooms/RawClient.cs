/*
 * Opens a bare LiteNetLib connection that sends bytes exactly as given and records the kind of
 * what comes back. UnsyncedEvents makes the library raise its events without polling, away from
 * the test's thread. Tests therefore wait on _connected, through Connected, or on gone before they
 * go on.
 */
using FugaMeme.Protocol;
using FugaMeme.Protocol.Messages;
using LiteNetLib;
using LiteNetLib.Utils;

namespace FugaMeme.Server.Tests.Rooms;

/// <summary>A client that sends whatever bytes a test gives it, to reach the server's checks past the game's client.</summary>
public sealed class RawClient : IDisposable
{
    readonly EventBasedNetListener _listener = new();
    readonly NetManager _manager;
    readonly NetPeer _peer;
    readonly ManualResetEventSlim _connected = new();
    public DisconnectNotice? notice;
    public readonly ManualResetEventSlim gone = new();
    public readonly List<MessageKind> received = new();

    public RawClient(int port, ConnectRequest? hello = null)
    {
        _manager = new NetManager(_listener) { UnsyncedEvents = true, IPv6Enabled = false };
        _listener.PeerConnectedEvent += _ => _connected.Set();
        _listener.PeerDisconnectedEvent += (_, info) =>
        {
            // notice is written before gone is set, so a test that has waited on gone can read it.
            // It stays null when the disconnect carries no data.
            if (info.AdditionalData.AvailableBytes > 0) notice = DisconnectNotice.Read(info.AdditionalData);
            gone.Set();
        };
        // Keeps the leading kind byte only; the rest of the message is not parsed.
        _listener.NetworkReceiveEvent += (_, r, _, _) => { lock (received) received.Add((MessageKind)r.GetByte()); };
        _manager.Start(System.Net.IPAddress.Loopback, System.Net.IPAddress.IPv6Any, 0);
        _peer = _manager.Connect("127.0.0.1", port, (hello ?? new ConnectRequest(ProtocolInfo.Version, ProtocolInfo.GameVersion, Guid.NewGuid().ToString("N"))).Write());
    }

    public RawClient Connected()
    {
        Assert.True(_connected.Wait(TimeSpan.FromSeconds(10)), "the raw client did not connect");
        return this;
    }

    public void Send(IMessage m) => Send(Packet.Bytes(m));

    public void Send(byte[] bytes) => _peer.Send(bytes, DeliveryMethod.ReliableOrdered);

    public void Dispose() => _manager.Stop();
}
