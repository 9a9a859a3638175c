using System.Buffers.Binary;
using System.Diagnostics;
using System.Numerics;
using FugaMeme.Protocol;
using FugaMeme.Protocol.Messages;
using LiteNetLib;
using LiteNetLib.Utils;

namespace FugaMeme.Server.Bench;

/// <summary>
/// One simulated player of the benches: its own socket, without threads of its own (a driver thread pumps many),
/// speaking the rooms protocol, or the same bytes to a plain echo server. Counts what it receives.
/// </summary>
public sealed class BenchClient
{
    static readonly Stopwatch clock = Stopwatch.StartNew();
    readonly EventBasedNetListener _listener = new();
    readonly NetManager _manager;
    readonly NetDataWriter _w = new();
    readonly Random _random;
    NetPeer? _peer;
    double _nextPose, _nextCall;
    long _lastUpdate = clock.ElapsedTicks;

    public static double now => clock.Elapsed.TotalSeconds;

    public readonly int index, group;
    public volatile bool connected, joined, gone;
    public int actor;
    /// <summary>Relay times of the poses received while <see cref="measuring"/>, in milliseconds.</summary>
    public readonly List<double> relayMs = new();
    public volatile bool measuring, sending;
    public long callsSent, callsReceived, posesSent, posesReceived;
    public DisconnectCause cause;
    /// <summary>The last room operation that failed, for a bench to report when it gives up.</summary>
    public volatile string? lastFailure;

    public BenchClient(int index, int group)
    {
        this.index = index;
        this.group = group;
        _random = new Random(index);
        _manager = new NetManager(_listener) { AutoRecycle = true, IPv6Enabled = false, DisconnectTimeout = 15_000 };
        _listener.PeerConnectedEvent += _ => connected = true;
        _listener.PeerDisconnectedEvent += (_, info) =>
        {
            if (info.AdditionalData.AvailableBytes > 0 && DisconnectNotice.Read(info.AdditionalData) is { } n) cause = n.cause;
            gone = true;
        };
        _listener.NetworkReceiveEvent += (_, r, _, _) => OnReceive(r);
    }

    /// <summary>Connects to the rooms server, or with <paramref name="echoGroup"/> to the echo server, which groups by it.</summary>
    public void Connect(int port, bool echoGroup)
    {
        _manager.Start(System.Net.IPAddress.Loopback, System.Net.IPAddress.IPv6Any, 0, true);
        var data = new NetDataWriter();
        if (echoGroup) data.Put(group);
        else data = new ConnectRequest(ProtocolInfo.Version, ProtocolInfo.GameVersion, $"bench-{index:D8}").Write();
        _peer = _manager.Connect("127.0.0.1", port, data);
        if (echoGroup) actor = index + 1;
    }

    /// <summary>Receives, updates and sends what is due; called over and over by a driver thread.</summary>
    public void Pump(bool rooms)
    {
        _manager.PollEvents();
        double t = now;
        if (sending && _peer != null)
        {
            if (t >= _nextPose)
            {
                _nextPose = Math.Max(_nextPose + 1.0 / 15, t);
                Send(new Pose(viewId, t, new Vector3((float)t, 0, index), Quaternion.Identity, 1), DeliveryMethod.Sequenced);
                posesSent++;
            }
            if (t >= _nextCall)
            {
                _nextCall = t + 2 + _random.NextDouble() * 2;
                Send(new RemoteCall(0, viewId, "ChangeColour", RemoteCallTarget.AllBuffered, [NetValue.Of(1f), NetValue.Of(0.5f), NetValue.Of(0f)]), DeliveryMethod.ReliableOrdered);
                callsSent++;
            }
        }
        long ticks = clock.ElapsedTicks;
        _manager.ManualUpdate((float)((ticks - _lastUpdate) * 1000.0 / Stopwatch.Frequency));
        _lastUpdate = ticks;
    }

    int viewId => actor * Limits.ViewIdsPerPlayer + 1;

    public void StartSending()
    {
        _nextPose = now + _random.NextDouble() / 15;
        _nextCall = now + _random.NextDouble() * 3;
        sending = true;
    }

    public void Send(IMessage m, DeliveryMethod method) => _peer?.Send(Packet.Write(_w, m), method);

    public void SendRaw(byte[] bytes, DeliveryMethod method) => _peer?.Send(bytes, method);

    void OnReceive(NetPacketReader r)
    {
        if (r.AvailableBytes < 1) return;
        var span = r.RawData.AsSpan(r.UserDataOffset, r.UserDataSize);
        switch ((MessageKind)span[0])
        {
            case MessageKind.Pose:
                posesReceived++;
                if (measuring && span.Length >= 13)
                    relayMs.Add((now - BinaryPrimitives.ReadDoubleLittleEndian(span[5..])) * 1000);
                break;
            case MessageKind.RemoteCall:
                callsReceived++;
                break;
            case MessageKind.RoomJoined:
                r.GetByte();
                var joinedMsg = RoomJoined.Read(new MessageReader(r));
                actor = joinedMsg.yourActor;
                joined = true;
                break;
            case MessageKind.RoomFailed:
                r.GetByte();
                var failed = RoomFailed.Read(new MessageReader(r));
                lastFailure = $"{failed.operation} failed {failed.code}: {failed.message}";
                break;
        }
    }

    public void Stop() => _manager.Stop();
}
