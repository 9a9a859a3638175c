/*
 * Applies client messages to the rooms and relays the results to their members. Handle checks size
 * and rate, decodes the message and passes it to one On method, which makes its checks before it
 * changes any state and then broadcasts. Create and join both end in Enter; a leave request and a
 * lost connection both end in Leave. Rooms, sessions and the writer _w are shared without a lock
 * here, so the caller must let in one call at a time.
 */
using FugaMeme.Protocol;
using FugaMeme.Protocol.Messages;
using LiteNetLib;
using LiteNetLib.Utils;
using Microsoft.Extensions.Logging;

namespace FugaMeme.Server.Rooms;

/// <summary>
/// What the rooms do with each message of a connected client. Runs under the server's lock, on one thread at a
/// time. A reliable request that fails is answered (<see cref="Refused"/> or <see cref="RoomFailed"/>); a pose
/// that fails is only counted. Either way the reason is counted once.
/// </summary>
public sealed class RoomLogic(RoomsSettings settings, DropCounters drops, ILogger log, Action<Session, NetDataWriter, DeliveryMethod> send)
{
    const int RefusalsLoggedPerConnection = 5;
    readonly Dictionary<string, Room> _rooms = new(StringComparer.Ordinal);
    /// <summary>
    /// One writer serves the outgoing messages, so send must take the bytes before it returns: the
    /// next message overwrites them.
    /// </summary>
    readonly NetDataWriter _w = new();

    public int roomCount => _rooms.Count;

    /// <summary>
    /// A body that does not decode throws out of this method with the rooms unchanged; RoomsServer
    /// catches that and counts it as Malformed.
    /// </summary>
    public void Handle(Session s, NetDataReader reader, DeliveryMethod method)
    {
        if (reader.AvailableBytes > Limits.MaxMessageBytes)
        {
            drops.Count(DropReason.Oversize);
            return;
        }
        if (!reader.TryGetByte(out byte kindByte))
        {
            drops.Count(DropReason.Malformed);
            return;
        }
        var kind = (MessageKind)kindByte;
        // Poses have their own bucket, so a stream of movement cannot use up the allowance for
        // requests. The token is taken before decoding, so malformed and unknown messages cost one
        // too, while oversize and empty ones do not.
        if (!(kind == MessageKind.Pose ? s.poses : s.requests).Take())
        {
            drops.Count(DropReason.RateLimited);
            return;
        }
        var r = new MessageReader(reader);
        switch (kind)
        {
            case MessageKind.Pose: OnPose(s, Read(r, Pose.Read), reader); break;
            case MessageKind.SetNickname: OnNickname(s, Read(r, SetNickname.Read)); break;
            case MessageKind.CreateRoom: OnCreate(s, Read(r, CreateRoom.Read)); break;
            case MessageKind.JoinRoom: OnJoin(s, Read(r, JoinRoom.Read)); break;
            case MessageKind.LeaveRoom:
                // The result carries nothing needed here; the read is made so that a bad body
                // throws before the player leaves.
                Read(r, LeaveRoom.Read);
                if (s.room == null) Refuse(s, kind, ErrorCode.InvalidOperation, DropReason.NotInRoom, "not in a room");
                else Leave(s, leaverIsGone: false);
                break;
            case MessageKind.Properties: OnProperties(s, Read(r, Properties.Read)); break;
            case MessageKind.RemoteCall: OnCall(s, Read(r, RemoteCall.Read)); break;
            case MessageKind.Instantiate: OnInstantiate(s, Read(r, Instantiate.Read)); break;
            case MessageKind.Destroy: OnDestroy(s, Read(r, Destroy.Read)); break;
            case MessageKind.LoadScene: OnLoadScene(s, Read(r, LoadScene.Read)); break;
            default: drops.Count(DropReason.UnknownKind); break;
        }
    }

    /// <summary>
    /// The body is read to its end before a handler sees it, so an exception here comes before any
    /// change.
    /// </summary>
    static T Read<T>(MessageReader r, Func<MessageReader, T> read)
    {
        var m = read(r);
        r.End();
        return m;
    }

    void OnPose(Session s, Pose p, NetDataReader raw)
    {
        if (s.room is not { } room) { drops.Count(DropReason.NotInRoom); return; }
        if (!room.views.TryGetValue(p.viewId, out var v) || v.owner != s.actor) { drops.Count(DropReason.Unauthorised); return; }
        // The checked bytes go on as they came: a pose carries nothing the server fills in.
        _w.Reset();
        // Offset and size cover the whole payload whatever has been read so far, so the kind byte
        // goes along.
        _w.Put(raw.RawData, raw.UserDataOffset, raw.UserDataSize);
        // Sequenced delivery drops a pose that arrives after a newer one and does not resend a
        // lost one.
        foreach (var m in room.members)
            if (m != s) send(m, _w, DeliveryMethod.Sequenced);
    }

    void OnNickname(Session s, SetNickname m)
    {
        // Members learn a nickname from RoomJoined and PlayerEntered only, so a change inside a
        // room would not reach them.
        if (s.room != null) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.InvalidOperation, "the nickname is set before entering a room"); return; }
        if (NameRules.Check(m.nickname, Limits.MaxNicknameLength) is { } why) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.BadName, why); return; }
        s.nickname = m.nickname;
    }

    void OnCreate(Session s, CreateRoom m)
    {
        // The first check that fails decides the answer. The last branch is the success path and
        // returns, so Fail runs only with all three values set.
        short code; string why; DropReason reason;
        if (s.room != null) (code, reason, why) = (ErrorCode.InvalidOperation, DropReason.InvalidOperation, "already in a room");
        else if (NameRules.Check(m.name, Limits.MaxRoomNameLength) is { } bad) (code, reason, why) = (ErrorCode.InvalidOperation, DropReason.BadName, bad);
        else if (m.options.maxPlayers > Limits.DefaultMaxPlayers) (code, reason, why) = (ErrorCode.InvalidOperation, DropReason.InvalidOperation, $"a room holds at most {Limits.DefaultMaxPlayers} players");
        else if (_rooms.ContainsKey(m.name)) (code, reason, why) = (ErrorCode.GameIdAlreadyExists, DropReason.InvalidOperation, "a room with this name exists");
        else if (_rooms.Count >= settings.maxRooms) (code, reason, why) = (ErrorCode.MaxCcuReached, DropReason.OverLimit, $"the server holds its {settings.maxRooms} rooms");
        else
        {
            // A requested maximum of 0 means the default size.
            var room = new Room(m.name, m.options, m.options.maxPlayers == 0 ? Limits.DefaultMaxPlayers : m.options.maxPlayers);
            _rooms.Add(room.name, room);
            log.LogInformation("room created {Room} by peer={Peer} max={Max} keep={Keep}", room.name, s.peer.Id, room.maxPlayers, room.options.keepLeaversCache);
            Enter(s, room);
            return;
        }
        Fail(s, RoomOperation.Create, code, reason, why);
    }

    void OnJoin(Session s, JoinRoom m)
    {
        short code; string why; DropReason reason;
        // The order decides what a client is told: a room both closed and full answers GameClosed.
        if (s.room != null) (code, reason, why) = (ErrorCode.InvalidOperation, DropReason.InvalidOperation, "already in a room");
        else if (NameRules.Check(m.name, Limits.MaxRoomNameLength) is { } bad) (code, reason, why) = (ErrorCode.InvalidOperation, DropReason.BadName, bad);
        else if (!_rooms.TryGetValue(m.name, out var room)) (code, reason, why) = (ErrorCode.GameDoesNotExist, DropReason.InvalidOperation, "no room has this name");
        else if (!room.options.open) (code, reason, why) = (ErrorCode.GameClosed, DropReason.InvalidOperation, "the room is closed");
        else if (room.members.Count >= room.maxPlayers) (code, reason, why) = (ErrorCode.GameFull, DropReason.InvalidOperation, "the room is full");
        else
        {
            Enter(s, room);
            return;
        }
        Fail(s, RoomOperation.Join, code, reason, why);
    }

    /// <summary>
    /// Callers have already checked that the session is in no room and that this one has space. The
    /// order matters: the newcomer gets the room's state, then the kept events, and only then do
    /// the others hear of it.
    /// </summary>
    void Enter(Session s, Room room)
    {
        s.room = room;
        s.actor = room.NextActor();
        // Only a new room is empty here, since Leave removes a room with its last member; its
        // creator gets actor 1 and becomes master.
        if (room.members.Count == 0) room.master = s.actor;
        // Added before RoomJoined is built, so the newcomer finds itself in the player list.
        room.members.Add(s);
        var joined = new RoomJoined(room.name, room.options, room.maxPlayers, s.actor, room.master, room.scene,
            room.members.Select(p => p.info).ToList(), room.properties);
        send(s, Packet.Write(_w, joined), DeliveryMethod.ReliableOrdered);
        // Replayed in the order kept, so a copy's creation arrives before the calls made on it.
        foreach (var e in room.cache)
        {
            _w.Reset();
            _w.Put(e.bytes);
            send(s, _w, DeliveryMethod.ReliableOrdered);
        }
        Broadcast(room, new PlayerEntered(s.info), except: s);
        log.LogInformation("room joined {Room} peer={Peer} actor={Actor} players={Players}", room.name, s.peer.Id, s.actor, room.members.Count);
    }

    /// <summary>Takes <paramref name="s"/> out of its room; <paramref name="leaverIsGone"/> when its connection has ended.</summary>
    public void Leave(Session s, bool leaverIsGone)
    {
        // A connection that ends outside a room has nothing to undo.
        if (s.room is not { } room) return;
        room.members.Remove(s);
        // Saved because the session's number is cleared next, while the clean-up below still has
        // to find what the leaver owned.
        int actor = s.actor;
        s.room = null;
        s.actor = 0;
        // Player properties last for one stay in a room; the nickname is kept for the next.
        s.properties = new Dictionary<string, NetValue>(StringComparer.Ordinal);
        if (!leaverIsGone) send(s, Packet.Write(_w, new LeaveRoom()), DeliveryMethod.ReliableOrdered);
        // Copies, kept events and scene go with the room, and its name is free again at once.
        if (room.members.Count == 0)
        {
            _rooms.Remove(room.name);
            log.LogInformation("room closed {Room}: its last player left", room.name);
            return;
        }
        if (!room.options.keepLeaversCache)
        {
            // Removes the leaver's creations and also its calls on other players' views.
            // RemoveView then clears what others called on the leaver's views.
            room.cache.RemoveAll(e => e.owner == actor);
            // ToList is needed because RemoveView changes room.views during the loop.
            foreach (var v in room.views.Values.Where(v => v.owner == actor).ToList()) RemoveView(room, v.viewId);
        }
        Broadcast(room, new PlayerLeft(actor));
        if (room.master == actor)
        {
            // Members stand in join order, so the longest present takes over: with actors 1, 2 and
            // 3, when 1 leaves, 2 becomes master.
            room.master = room.members[0].actor;
            Broadcast(room, new MasterChanged(room.master));
        }
        log.LogInformation("room left {Room} actor={Actor} players={Players} master={Master}", room.name, actor, room.members.Count, room.master);
    }

    void RemoveView(Room room, int viewId)
    {
        room.views.Remove(viewId);
        // Kept calls on the view must go too, or later players would be sent calls for a copy that
        // no longer exists.
        room.cache.RemoveAll(e => e.viewId == viewId);
        Broadcast(room, new Destroy(viewId));
    }

    void OnProperties(Session s, Properties m)
    {
        if (s.room is not { } room) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.NotInRoom, "not in a room"); return; }
        if (m.actor != 0 && m.actor != s.actor) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.Unauthorised, "a player sets only its own properties"); return; }
        // Actor 0 stands for the room itself, whose properties any member may set.
        var target = m.actor == 0 ? room.properties : s.properties;
        // Size after the change: new keys add, Null on a present key removes, and overwriting or
        // Null on an absent key counts nothing. With 10 held, 2 new, 1 overwritten and 1 removed,
        // the result is 11. Testing it first means a change is applied whole or not at all.
        int after = target.Count + m.changes.Count(c => c.Value.type != Protocol.ValueType.Null && !target.ContainsKey(c.Key))
            - m.changes.Count(c => c.Value.type == Protocol.ValueType.Null && target.ContainsKey(c.Key));
        if (after > Limits.MaxProperties) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.OverLimit, $"at most {Limits.MaxProperties} properties"); return; }
        foreach (var (k, v) in m.changes)
            if (v.type == Protocol.ValueType.Null) target.Remove(k);
            else target[k] = v;
        // The sender gets this message back as well, unlike calls and creations.
        Broadcast(room, m);
    }

    void OnCall(Session s, RemoteCall m)
    {
        if (s.room is not { } room) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.NotInRoom, "not in a room"); return; }
        if (RemoteCallTable.Check(m.method, m.args) is { } why) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.BadCall, why); return; }
        // Ids below the first player's block belong to no actor and are never in room.views, so
        // they are accepted by range alone.
        bool sceneView = m.viewId is > 0 and < Limits.ViewIdsPerPlayer;
        if (!sceneView && !room.views.ContainsKey(m.viewId)) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.BadCall, $"no view {m.viewId} in the room"); return; }
        // Only calls to be kept are refused when the cache is full; others still pass.
        if (m.target == RemoteCallTarget.AllBuffered && room.cache.Count >= Limits.MaxCachedEvents) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.OverLimit, "the room keeps no more calls"); return; }
        // The server writes the sender itself, so a client cannot call in another player's name.
        var relayed = m with { sender = s.actor };
        if (m.target == RemoteCallTarget.AllBuffered) room.cache.Add(new CachedEvent(s.actor, m.viewId, Packet.Bytes(relayed)));
        Broadcast(room, relayed, except: s);
    }

    void OnInstantiate(Session s, Instantiate m)
    {
        if (s.room is not { } room) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.NotInRoom, "not in a room"); return; }
        if (TemplateNames.Check(m.template) is { } bad) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.BadName, bad); return; }
        // Actor n owns the ids from n * ViewIdsPerPlayer + 1 up to the last before the next
        // multiple; the multiple itself is refused.
        if (m.viewId / Limits.ViewIdsPerPlayer != s.actor || m.viewId % Limits.ViewIdsPerPlayer == 0 || room.views.ContainsKey(m.viewId))
        { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.BadViewId, $"view id {m.viewId} is taken or not this player's"); return; }
        // Views are counted per player, but the cache is shared, so one filled by others also
        // stops a creation.
        if (room.ViewsOf(s.actor) >= Limits.MaxViewsPerPlayer || room.cache.Count >= Limits.MaxCachedEvents)
        { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.OverLimit, "the room holds no more copies of this player"); return; }
        var relayed = m with { owner = s.actor };
        // The view proves ownership for poses and destroys, while the cached event shows the copy
        // to later players; both must be added and removed together.
        room.views.Add(m.viewId, new RoomView(m.viewId, s.actor));
        room.cache.Add(new CachedEvent(s.actor, m.viewId, Packet.Bytes(relayed)));
        Broadcast(room, relayed, except: s);
    }

    void OnDestroy(Session s, Destroy m)
    {
        if (s.room is not { } room) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.NotInRoom, "not in a room"); return; }
        if (!room.views.TryGetValue(m.viewId, out var v) || v.owner != s.actor)
        { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.Unauthorised, $"view {m.viewId} is not this player's"); return; }
        // Done here rather than through RemoveView, which would also send the message back to its
        // sender.
        room.views.Remove(m.viewId);
        room.cache.RemoveAll(e => e.viewId == m.viewId);
        Broadcast(room, m, except: s);
    }

    void OnLoadScene(Session s, LoadScene m)
    {
        if (s.room is not { } room) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.NotInRoom, "not in a room"); return; }
        if (room.master != s.actor) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.Unauthorised, "only the master client loads the room's scene"); return; }
        if (TemplateNames.Check(m.scene) is { } bad) { Refuse(s, m.kind, ErrorCode.InvalidOperation, DropReason.BadName, bad); return; }
        // Kept so that RoomJoined can name the scene to players who enter later.
        room.scene = m.scene;
        Broadcast(room, m, except: s);
        log.LogInformation("room scene {Room} -> {Scene}", room.name, m.scene);
    }

    void Broadcast(Room room, IMessage m, Session? except = null)
    {
        // Written once and sent to each member, so nothing inside the loop may write to _w.
        Packet.Write(_w, m);
        foreach (var member in room.members)
            if (member != except) send(member, _w, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>
    /// Create and join answer with RoomFailed, which names the operation; other requests go through
    /// Refuse.
    /// </summary>
    void Fail(Session s, RoomOperation op, short code, DropReason reason, string why)
    {
        drops.Count(reason);
        send(s, Packet.Write(_w, new RoomFailed(op, code, why)), DeliveryMethod.ReliableOrdered);
        LogRefusal(s, op == RoomOperation.Create ? MessageKind.CreateRoom : MessageKind.JoinRoom, code, why);
    }

    void Refuse(Session s, MessageKind request, short code, DropReason reason, string why)
    {
        drops.Count(reason);
        send(s, Packet.Write(_w, new Refused(request, code, why)), DeliveryMethod.ReliableOrdered);
        LogRefusal(s, request, code, why);
    }

    void LogRefusal(Session s, MessageKind request, short code, string why)
    {
        // Refusals 1 to 5 are logged in full, the sixth logs the notice below, and later ones
        // return here, so the counter stops at 6.
        if (s.refusalsLogged > RefusalsLoggedPerConnection) return;
        if (++s.refusalsLogged > RefusalsLoggedPerConnection)
            log.LogInformation("refusals of peer={Peer} are counted from now on, not logged", s.peer.Id);
        else
            log.LogInformation("refused {Request} peer={Peer} code={Code}: {Why}", request, s.peer.Id, code, why);
    }
}
