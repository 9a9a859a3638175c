using System.Diagnostics;
using System.Numerics;
using FugaMeme.Engine.Core;
using Debug = FugaMeme.Engine.Core.Debug;
using FugaMeme.Protocol;
using FugaMeme.Protocol.Messages;
using Messages = FugaMeme.Protocol.Messages;
using LiteNetLib;
using LiteNetLib.Utils;

namespace FugaMeme.Services.Multiplayer;

// Longer than 400 lines on purpose: this is one state machine (connecting, ready, entering, in a room, leaving)
// whose requests, decoding and applying all read and change the same state and raise the same callbacks; split
// by half, each part would need the whole of it. The networked objects and their poses live in RoomViews.

/// <summary>
/// The game's client of the realtime rooms. Calls are made on the main thread; what the server sends is decoded
/// on the network thread and applied, with every callback, on the main thread through the dispatcher given at
/// construction (the world's <see cref="MainThreadQueue"/> in the game). Room state read between frames is
/// therefore always whole.
/// </summary>
public sealed class MultiplayerClient : IDisposable
{
    readonly Action<Action> _post;
    readonly EventBasedNetListener _listener = new();
    readonly NetManager _manager;
    readonly NetDataWriter _w = new();
    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly RoomViews _views;
    NetPeer? _peer;
    MultiplayerTicker? _ticker;
    int _master;
    double _lastPoses = double.NegativeInfinity;
    string? _rejoin, _sceneShown, _nickName;

    public MultiplayerClient(ClientSettings settings, Action<Action> post)
    {
        this.settings = settings;
        _post = post;
        _views = new RoomViews(this);
        _manager = new NetManager(_listener) { UnsyncedEvents = true, AutoRecycle = true, IPv6Enabled = false, DisconnectTimeout = 10_000, UpdateTime = 5 };
        _listener.PeerConnectedEvent += peer => _post(() => OnConnected(peer));
        _listener.PeerDisconnectedEvent += (peer, info) =>
        {
            var cause = CauseOf(info);
            _post(() => OnDisconnected(peer, cause));
        };
        _listener.NetworkReceiveEvent += OnReceive;
    }

    /// <summary>A client whose callbacks run in <paramref name="world"/>'s frame and whose poses go out as it ticks.</summary>
    public static MultiplayerClient ForWorld(World world, ClientSettings settings)
    {
        var client = new MultiplayerClient(settings, MainThreadQueue.Of(world).Post);
        client._ticker = world.GetSystem<MultiplayerTicker>();
        client._ticker.Add(client);
        return client;
    }

    public ClientSettings settings { get; }
    public ClientState state { get; private set; } = ClientState.Disconnected;
    public bool isConnectedAndReady => state is ClientState.Ready or ClientState.Entering or ClientState.InRoom or ClientState.Leaving;
    public bool inRoom => state == ClientState.InRoom;
    public NetRoom? room { get; private set; }
    public NetPlayer? localPlayer { get; private set; }
    public NetPlayer? masterClient => room?.Player(_master);
    public bool isMasterClient => localPlayer != null && masterClient == localPlayer;
    /// <summary>The cause of the last disconnection or refusal.</summary>
    public DisconnectCause lastCause { get; private set; }
    /// <summary>The room entered last, for a reconnection to rejoin.</summary>
    public string? lastRoomName { get; private set; }
    /// <summary>The copies and scene views of the current room, by view id.</summary>
    public IReadOnlyDictionary<int, NetworkView> views => _views.all;

    /// <summary>The name others see; sent when connected and before each create or join. Set it outside a room.</summary>
    public string nickName
    {
        get => _nickName ?? "";
        set
        {
            _nickName = value;
            if (isConnectedAndReady && !inRoom) Send(new SetNickname(value));
        }
    }

    public event Action? connectedToMaster;
    public event Action<DisconnectCause>? disconnected;
    public event Action? joinedRoom;
    public event Action? leftRoom;
    public event Action<short, string>? createRoomFailed;
    public event Action<short, string>? joinRoomFailed;
    public event Action<NetPlayer>? playerEntered;
    public event Action<NetPlayer>? playerLeft;
    public event Action<NetPlayer>? masterClientSwitched;
    public event Action<IReadOnlyDictionary<string, object?>>? roomPropertiesChanged;
    public event Action<NetPlayer, IReadOnlyDictionary<string, object?>>? playerPropertiesChanged;
    /// <summary>Another player's copy appeared (also those that existed when this client joined): make its object.</summary>
    public event Action<NetworkView>? instantiated;
    public event Action<NetworkView>? destroyed;
    /// <summary>The room's scene is to be loaded here (a load by the master, or the scene found on joining).</summary>
    public event Action<string>? sceneLoadRequested;
    /// <summary>The server did not carry out a request: its kind, the code and why.</summary>
    public event Action<MessageKind, short, string>? refused;

    /// <summary>Connects with the settings; false when a connection is already up or under way.</summary>
    public bool Connect()
    {
        if (state != ClientState.Disconnected) return false;
        // A client of a server on this machine listens on loopback only.
        var local = System.Net.IPAddress.TryParse(settings.host, out var ip) && System.Net.IPAddress.IsLoopback(ip)
            ? System.Net.IPAddress.Loopback : System.Net.IPAddress.Any;
        if (!_manager.IsRunning && !_manager.Start(local, System.Net.IPAddress.IPv6Any, 0))
            throw new IOException("cannot open a UDP socket");
        state = ClientState.Connecting;
        var hello = new ConnectRequest(ProtocolInfo.Version, settings.gameVersion, settings.installationId);
        _peer = _manager.Connect(settings.host, settings.port, hello.Write());
        if (_peer == null)
        {
            state = ClientState.Disconnected;
            return false;
        }
        return true;
    }

    /// <summary>Connects again and, once ready, joins the room that was left by the disconnection.</summary>
    public bool ReconnectAndRejoin()
    {
        _rejoin = lastRoomName;
        return Connect();
    }

    public void Disconnect()
    {
        if (_peer != null) _manager.DisconnectPeer(_peer);
    }

    /// <summary>Creates and enters a room; <paramref name="options"/> null: visible, open, the server's maximum, nothing kept of a leaver.</summary>
    public void CreateRoom(string name, RoomOptions? options = null) => Enter(new CreateRoom(name, options ?? new RoomOptions()));

    public void JoinRoom(string name) => Enter(new JoinRoom(name));

    void Enter(IMessage request)
    {
        if (state != ClientState.Ready) throw new InvalidOperationException($"cannot enter a room while {state}");
        if (_nickName != null) Send(new SetNickname(_nickName));
        state = ClientState.Entering;
        Send(request);
    }

    public void LeaveRoom()
    {
        if (state != ClientState.InRoom) return;
        state = ClientState.Leaving;
        Send(new LeaveRoom());
    }

    /// <summary>A networked copy of <paramref name="template"/> owned by this player, on every member's side.</summary>
    public NetworkView Instantiate(string template, Vector3 position, Quaternion rotation)
    {
        var me = localPlayer ?? throw new InvalidOperationException("not in a room");
        var view = _views.NewCopy(me.actorNumber, template, position, rotation);
        Send(new Messages.Instantiate(0, view.viewId, template, position, rotation));
        return view;
    }

    public void Destroy(NetworkView view)
    {
        if (!view.isMine) throw new InvalidOperationException($"view {view.viewId} is not this player's");
        if (_views.Remove(view.viewId, out _)) Send(new Messages.Destroy(view.viewId));
    }

    /// <summary>The view of a scene object that every copy of the scene has, by its fixed id (1 to 999).</summary>
    public NetworkView SceneView(int viewId) => _views.Scene(viewId);

    /// <summary>Loads <paramref name="scene"/> here; the master client's load becomes the room's scene, loaded by every member and later joiner.</summary>
    public void LoadLevel(string scene)
    {
        if (inRoom && isMasterClient && room!.scene != scene)
        {
            room.scene = scene;
            Send(new LoadScene(scene));
        }
        _sceneShown = scene;
        sceneLoadRequested?.Invoke(scene);
    }

    /// <summary>Once a frame on the main thread: moves other players' copies and sends this player's poses when due.</summary>
    public void Tick()
    {
        double now = _clock.Elapsed.TotalSeconds;
        bool due = inRoom && now - _lastPoses >= 1.0 / Math.Max(1, settings.sendRate);
        if (due) _lastPoses = now;
        _views.Tick(now, due, pose => Send(pose));
    }

    internal void SendProperties(int actor, Dictionary<string, object?> local, IReadOnlyDictionary<string, object?> changes)
    {
        if (!inRoom) throw new InvalidOperationException("not in a room");
        var wire = PropertyTable.Wire(changes);
        PropertyTable.Apply(local, wire);
        Send(new Properties(actor, wire));
    }

    internal void SendCall(NetworkView view, string method, RemoteCallTarget target, object?[] args)
    {
        var values = args.Select(a => a is NetPlayer p ? NetValue.PlayerRef(p.actorNumber)
            : NetValue.From(a) ?? throw new ArgumentException($"'{method}' cannot carry a {a!.GetType().Name}")).ToArray();
        if (RemoteCallTable.Check(method, values) is { } why) throw new ArgumentException(why);
        if (!inRoom) throw new InvalidOperationException("not in a room");
        // The sender runs its own call at once, as every other member will on arrival.
        view.Receive(method, Plain(values), localPlayer);
        Send(new RemoteCall(0, view.viewId, method, target, values));
    }

    object?[] Plain(NetValue[] values) =>
        values.Select(v => v.type == Protocol.ValueType.Player ? room?.Player(v.integer) : v.boxed).ToArray();

    void Send(IMessage m)
    {
        if (_peer is not { ConnectionState: ConnectionState.Connected } peer) return;
        peer.Send(Packet.Write(_w, m), Channels.DeliveryOf(m.kind));
    }

    // ---- network thread: decode, then hand to the main thread -------------------------------------------

    void OnReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        Action apply;
        try { apply = Decode(new MessageReader(reader)); }
        catch (MalformedMessageException e)
        {
            _post(() => Debug.LogError("multiplayer: a malformed message from the server: " + e.Message));
            return;
        }
        _post(() => { if (peer == _peer) apply(); });
    }

    Action Decode(MessageReader r)
    {
        var kind = (MessageKind)r.Byte();
        switch (kind)
        {
            case MessageKind.Pose:
                var pose = Pose.Read(r);
                double arrived = _clock.Elapsed.TotalSeconds;
                return () => OnPose(pose, arrived);
            case MessageKind.RoomJoined: return Use(RoomJoined.Read(r), OnJoined);
            case MessageKind.RoomFailed: return Use(RoomFailed.Read(r), OnFailed);
            case MessageKind.LeaveRoom: return OnLeft;
            case MessageKind.PlayerEntered: return Use(PlayerEntered.Read(r), OnPlayerEntered);
            case MessageKind.PlayerLeft: return Use(PlayerLeft.Read(r), OnPlayerLeft);
            case MessageKind.MasterChanged: return Use(MasterChanged.Read(r), OnMasterChanged);
            case MessageKind.Properties: return Use(Properties.Read(r), OnProperties);
            case MessageKind.RemoteCall: return Use(RemoteCall.Read(r), OnCall);
            case MessageKind.Instantiate: return Use(Messages.Instantiate.Read(r), OnInstantiate);
            case MessageKind.Destroy: return Use(Messages.Destroy.Read(r), OnDestroy);
            case MessageKind.LoadScene: return Use(LoadScene.Read(r), OnLoadScene);
            case MessageKind.Refused: return Use(Refused.Read(r), OnRefused);
            default: throw new MalformedMessageException($"unknown kind {(byte)kind}");
        }

        static Action Use<T>(T m, Action<T> handle) => () => handle(m);
    }

    static DisconnectCause CauseOf(DisconnectInfo info)
    {
        if (info.AdditionalData is { AvailableBytes: > 0 } data && DisconnectNotice.Read(data) is { } notice) return notice.cause;
        return info.Reason switch
        {
            DisconnectReason.Timeout => DisconnectCause.Timeout,
            DisconnectReason.DisconnectPeerCalled => DisconnectCause.ClientDisconnect,
            DisconnectReason.RemoteConnectionClose => DisconnectCause.ServerShutdown,
            DisconnectReason.ConnectionFailed or DisconnectReason.ConnectionRejected
                or DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable => DisconnectCause.ConnectionFailed,
            _ => DisconnectCause.NetworkError,
        };
    }

    // ---- main thread: apply ------------------------------------------------------------------------------

    void OnConnected(NetPeer peer)
    {
        if (peer != _peer) return;
        state = ClientState.Ready;
        lastCause = DisconnectCause.None;
        if (_nickName != null) Send(new SetNickname(_nickName));
        connectedToMaster?.Invoke();
        if (_rejoin is { } name && state == ClientState.Ready)
        {
            _rejoin = null;
            JoinRoom(name);
        }
    }

    void OnDisconnected(NetPeer peer, DisconnectCause cause)
    {
        if (peer != _peer) return;
        _peer = null;
        ClearRoom();
        state = ClientState.Disconnected;
        lastCause = cause;
        disconnected?.Invoke(cause);
    }

    bool Present => state is ClientState.InRoom && room != null;

    void OnJoined(RoomJoined m)
    {
        if (state != ClientState.Entering) return;
        ClearRoom();
        var r = new NetRoom(this, m.name, m.options, m.maxPlayers) { scene = m.scene };
        r.Apply(m.properties);
        foreach (var p in m.players)
        {
            var player = new NetPlayer(this, p.actor, p.nickname);
            player.Apply(p.properties);
            r.members.Add(player);
        }
        room = r;
        localPlayer = r.Player(m.yourActor);
        _master = m.master;
        state = ClientState.InRoom;
        lastRoomName = m.name;
        joinedRoom?.Invoke();
        if (inRoom && r.scene.Length > 0 && r.scene != _sceneShown)
        {
            _sceneShown = r.scene;
            sceneLoadRequested?.Invoke(r.scene);
        }
    }

    void OnFailed(RoomFailed m)
    {
        if (state != ClientState.Entering) return;
        state = ClientState.Ready;
        (m.operation == RoomOperation.Create ? createRoomFailed : joinRoomFailed)?.Invoke(m.code, m.message);
    }

    void OnLeft()
    {
        if (state != ClientState.Leaving) return;
        ClearRoom();
        state = ClientState.Ready;
        leftRoom?.Invoke();
    }

    void ClearRoom()
    {
        room = null;
        localPlayer = null;
        _master = 0;
        _sceneShown = null;
        _views.ClearCopies();
    }

    void OnPlayerEntered(PlayerEntered m)
    {
        if (!Present) return;
        var p = new NetPlayer(this, m.player.actor, m.player.nickname);
        p.Apply(m.player.properties);
        room!.members.Add(p);
        playerEntered?.Invoke(p);
    }

    void OnPlayerLeft(PlayerLeft m)
    {
        if (!Present || room!.Player(m.actor) is not { } p) return;
        room.members.Remove(p);
        playerLeft?.Invoke(p);
    }

    void OnMasterChanged(MasterChanged m)
    {
        if (!Present || room!.Player(m.actor) is not { } p) return;
        _master = m.actor;
        masterClientSwitched?.Invoke(p);
    }

    void OnProperties(Properties m)
    {
        if (!Present) return;
        if (m.actor == 0)
        {
            room!.Apply(m.changes);
            roomPropertiesChanged?.Invoke(PropertyTable.Plain(m.changes));
        }
        else if (room!.Player(m.actor) is { } p)
        {
            p.Apply(m.changes);
            playerPropertiesChanged?.Invoke(p, PropertyTable.Plain(m.changes));
        }
    }

    void OnCall(RemoteCall m)
    {
        if (!Present) return;
        if (!_views.TryGet(m.viewId, out var view))
        {
            Debug.LogError($"multiplayer: remote call '{m.method}' for view {m.viewId}, which this client does not have");
            return;
        }
        view.Receive(m.method, Plain(m.args), room!.Player(m.sender));
    }

    void OnInstantiate(Messages.Instantiate m)
    {
        if (!Present || _views.AddAnnounced(m) is not { } view) return;
        instantiated?.Invoke(view);
    }

    void OnDestroy(Messages.Destroy m)
    {
        if (!Present || !_views.Remove(m.viewId, out var view)) return;
        destroyed?.Invoke(view);
    }

    void OnPose(Pose m, double arrived)
    {
        if (!Present || !_views.TryGet(m.viewId, out var view) || view.isMine) return;
        view.poses.Add(new PoseBuffer.Sample(m.time, m.position, m.rotation, m.flags), arrived);
    }

    void OnLoadScene(LoadScene m)
    {
        if (!Present) return;
        room!.scene = m.scene;
        if (m.scene == _sceneShown) return;
        _sceneShown = m.scene;
        sceneLoadRequested?.Invoke(m.scene);
    }

    void OnRefused(Refused m)
    {
        Debug.LogError($"multiplayer: the server refused {m.request} ({m.code}): {m.message}");
        refused?.Invoke(m.request, m.code, m.message);
    }

    /// <summary>Closes the socket (without a goodbye: call <see cref="Disconnect"/> first for one) and stops ticking.</summary>
    public void Dispose()
    {
        _ticker?.Remove(client: this);
        _manager.Stop();
    }
}
