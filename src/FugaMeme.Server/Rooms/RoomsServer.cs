using System.Net;
using FugaMeme.Protocol;
using FugaMeme.Protocol.Messages;
using LiteNetLib;
using LiteNetLib.Utils;
using Microsoft.Extensions.Logging;

namespace FugaMeme.Server.Rooms;

/// <summary>
/// The realtime rooms over UDP. Network events run on the transport's threads under one lock, so the rooms are
/// only ever touched by one thread at a time; every message is checked before it changes anything, and one
/// that fails is refused or dropped and counted, never allowed to throw out of the handler.
/// </summary>
public sealed class RoomsServer : IServerComponent, IRoomCounts
{
    readonly RoomsSettings _settings;
    readonly object _gate = new();
    readonly Dictionary<int, Session> _sessions = new();
    readonly EventBasedNetListener _listener = new();
    readonly TokenBucket _refusalLog = new(5, 20);
    NetManager? _manager;
    RoomLogic? _logic;
    ILogger _log = Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

    public RoomsServer(RoomsSettings settings) => _settings = settings;

    public DropCounters drops { get; } = new();

    /// <summary>The UDP port listened on, once started.</summary>
    public int port => _manager?.LocalPort ?? 0;

    public int roomCount { get { lock (_gate) return _logic?.roomCount ?? 0; } }
    public int playerCount { get { lock (_gate) return _sessions.Count; } }

    public Task StartAsync(ServerHost host, CancellationToken cancel)
    {
        _log = host.loggers.CreateLogger("FugaMeme.Server.Rooms");
        _manager = new NetManager(_listener)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = 10_000,
            UpdateTime = 5,
            // No client message is larger than a packet or two; a huge fragmented one would only take memory.
            MaxFragmentsCount = 8,
        };
        _logic = new RoomLogic(_settings, drops, _log, Send);
        _listener.ConnectionRequestEvent += OnConnectionRequest;
        _listener.PeerDisconnectedEvent += OnDisconnected;
        _listener.NetworkReceiveEvent += OnReceive;
        if (!_manager.Start(IPAddress.Parse(_settings.bind), IPAddress.IPv6Any, _settings.port))
            throw new IOException($"cannot listen on UDP {_settings.bind}:{_settings.port}");
        _log.LogInformation("rooms listening {Bind}:{Port} capacity={Capacity}", _settings.bind, port, _settings.capacity);
        return Task.CompletedTask;
    }

    public async Task StopAsync(string reason)
    {
        var manager = _manager;
        if (manager == null) return;
        byte[] notice = new DisconnectNotice(DisconnectCause.ServerShutdown, reason).Bytes();
        lock (_gate) manager.DisconnectAll(notice, 0, notice.Length);
        // Give the goodbyes a moment on the wire before the socket closes.
        for (int i = 0; i < 20 && manager.ConnectedPeersCount > 0; i++) await Task.Delay(10).ConfigureAwait(false);
        manager.Stop();
        _log.LogInformation("rooms stopped: {Reason}", reason);
    }

    void OnConnectionRequest(ConnectionRequest request)
    {
        lock (_gate)
        {
            ConnectRequest hello;
            try { hello = ConnectRequest.Read(request.Data); }
            catch (MalformedMessageException e)
            {
                Refuse(request, DisconnectCause.InvalidRequest, "malformed connect request: " + e.Message);
                return;
            }
            if (hello.protocolVersion != ProtocolInfo.Version || hello.gameVersion != _settings.gameVersion)
            {
                Refuse(request, DisconnectCause.VersionMismatch,
                    $"server runs protocol {ProtocolInfo.Version} for game {_settings.gameVersion}; client has protocol {hello.protocolVersion} for game {hello.gameVersion}");
                return;
            }
            if (!InstallationIds.Valid(hello.installationId))
            {
                Refuse(request, DisconnectCause.InvalidRequest, "installation id must be 8 to 64 letters, digits or dashes");
                return;
            }
            if (_sessions.Count >= _settings.capacity)
            {
                Refuse(request, DisconnectCause.ServerFull, $"the server holds its {_settings.capacity} players");
                return;
            }
            // The session exists from the accept on, so the capacity counts a player still completing its handshake.
            var peer = request.Accept();
            var s = new Session(peer, hello.installationId);
            _sessions[peer.Id] = s;
            _log.LogInformation("connected peer={Peer} {Endpoint} installation={Installation} players={Players}",
                peer.Id, request.RemoteEndPoint, s.installationId, _sessions.Count);
        }
    }

    void Refuse(ConnectionRequest request, DisconnectCause cause, string why)
    {
        request.Reject(new DisconnectNotice(cause, why).Bytes());
        // A flood of refused handshakes must not become a flood of log lines.
        if (_refusalLog.Take())
            _log.LogInformation("connection refused {Endpoint} cause={Cause}: {Why}", request.RemoteEndPoint, cause, why);
    }

    void OnDisconnected(NetPeer peer, DisconnectInfo info)
    {
        lock (_gate)
        {
            if (!_sessions.Remove(peer.Id, out var s)) return;
            _logic!.Leave(s, leaverIsGone: true);
            _log.LogInformation("disconnected peer={Peer} reason={Reason} players={Players}", peer.Id, info.Reason, _sessions.Count);
        }
        _manager?.TriggerUpdate();
    }

    void OnReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        lock (_gate)
        {
            if (!_sessions.TryGetValue(peer.Id, out var s)) return;
            try { _logic!.Handle(s, reader, method); }
            catch (MalformedMessageException) { drops.Count(DropReason.Malformed); }
            catch (Exception e)
            {
                // A fault of ours must not take the transport's thread down with it; the message is lost, the room goes on.
                drops.Count(DropReason.Malformed);
                _log.LogError(e, "handling a message of peer={Peer} failed", peer.Id);
            }
        }
        _manager?.TriggerUpdate();
    }

    void Send(Session to, NetDataWriter w, DeliveryMethod method)
    {
        if (to.peer.ConnectionState == ConnectionState.Connected) to.peer.Send(w, method);
    }
}
