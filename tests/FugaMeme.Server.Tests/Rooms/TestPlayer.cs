/*
 * Wraps a MultiplayerClient and a MainThread so that a test can act as one player. The client
 * posts its callbacks to that thread, and Note turns each into a line in events, while Listen does
 * the same for remote calls in calls. Tests act through Do and Run, which execute on the main
 * thread, and wait through Until. Ready comes first, then Create or Join, and each returns the
 * player so they can be chained.
 */
using System.Collections.Concurrent;
using FugaMeme.Protocol;
using FugaMeme.Services.Multiplayer;

namespace FugaMeme.Server.Tests.Rooms;

/// <summary>The game's client on its own main thread, with every callback written down as a line of text.</summary>
public sealed class TestPlayer : IDisposable
{
    public readonly MainThread main;
    public readonly MultiplayerClient client;
    public readonly List<string> events = new();
    public readonly List<string> calls = new();
    /// <summary>
    /// Collects callbacks that arrived on a thread other than main. It is a concurrent bag because
    /// those threads are unknown; Dispose requires it to be empty.
    /// </summary>
    public readonly ConcurrentBag<string> offThread = new();
    readonly string _name;

    public TestPlayer(string name, int port, string? gameVersion = null)
    {
        _name = name;
        main = new MainThread(name);
        var settings = new ClientSettings("127.0.0.1", port, Guid.NewGuid().ToString("N"), gameVersion ?? ProtocolInfo.GameVersion);
        client = new MultiplayerClient(settings, main.Post);
        // The main thread is already looping by now, and it skips the tick for as long as this
        // field is null.
        main.tick = client.Tick;
        var c = client;
        c.connectedToMaster += () => Note("ready");
        c.disconnected += cause => Note("disconnected " + cause);
        c.joinedRoom += () => Note($"joined {c.room!.name} as {c.localPlayer!.actorNumber}");
        c.leftRoom += () => Note("left");
        c.createRoomFailed += (code, _) => Note($"create failed {code}");
        c.joinRoomFailed += (code, _) => Note($"join failed {code}");
        c.playerEntered += p => Note($"entered {Nick(p)}");
        c.playerLeft += p => Note($"player left {Nick(p)}");
        c.masterClientSwitched += p => Note($"master {Nick(p)}");
        c.roomPropertiesChanged += ch => Note("room props " + Show(ch));
        c.playerPropertiesChanged += (p, ch) => Note($"props of {Nick(p)} " + Show(ch));
        // Starts listening as soon as a copy appears, so calls that follow it, replayed ones
        // included, are written down.
        c.instantiated += v =>
        {
            Note($"copy {v.template} {v.viewId} of {v.ownerActor}");
            Listen(v);
        };
        c.destroyed += v => Note($"destroyed {v.viewId}");
        c.sceneLoadRequested += s => Note("scene " + s);
        c.refused += (k, code, _) => Note($"refused {k} {code}");
    }

    static string Nick(NetPlayer p) => p.nickName.TrimEnd(NameRules.ZeroWidthSpace);

    /// <summary>
    /// A removed key has a null value and is shown as "Sala=null", which tests wait for literally.
    /// </summary>
    static string Show(IReadOnlyDictionary<string, object?> d) => string.Join(",", d.Select(kv => $"{kv.Key}={kv.Value ?? "null"}"));

    void Note(string e)
    {
        if (!main.isCurrent) offThread.Add(e);
        events.Add(e);
    }

    /// <summary>Writes down the remote calls that reach <paramref name="v"/>.</summary>
    public void Listen(NetworkView v) => v.remoteCallReceived += (m, args, sender) =>
    {
        if (!main.isCurrent) offThread.Add(m);
        calls.Add($"{m}({string.Join(",", args.Select(a => a is NetPlayer p ? "#" + p.actorNumber : a?.ToString()))}) from {(sender == null ? "?" : Nick(sender))}");
    };

    /// <summary>
    /// Looks once, without waiting, so call it after an Until that settles the matter.
    /// </summary>
    public bool Saw(string e) => events.Contains(e);

    /// <summary>
    /// Searches the whole history, so a line noted earlier satisfies it at once. To wait for a
    /// repeat, clear events first.
    /// </summary>
    public void Until(string e, double seconds = 10) => main.Until(() => events.Contains(e), $"'{e}' (saw: {string.Join(" | ", events)})", seconds);

    public T Run<T>(Func<MultiplayerClient, T> f) => main.Run(() => f(client));
    public void Do(Action<MultiplayerClient> f) => main.Run(() => f(client));

    /// <summary>Connects, names itself and waits until ready.</summary>
    public TestPlayer Ready()
    {
        // Appends the zero-width space that the game's names end with; Nick trims it again, so
        // events show the plain name.
        Do(c => { c.nickName = _name + NameRules.ZeroWidthSpace; c.Connect(); });
        Until("ready");
        return this;
    }

    public TestPlayer Create(string room, RoomOptions? options = null)
    {
        // The creator of a room is its actor 1, so the full line is known in advance. Join cannot
        // know its number and matches only the start.
        Do(c => c.CreateRoom(room, options));
        Until($"joined {room} as 1");
        return this;
    }

    public TestPlayer Join(string room)
    {
        Do(c => c.JoinRoom(room));
        main.Until(() => events.Any(e => e.StartsWith($"joined {room} as", StringComparison.Ordinal)), "joining " + room);
        return this;
    }

    public void Dispose()
    {
        // The client is disposed on its own main thread, and a thread that no longer answers is
        // tolerated. The asserts come after the thread was told to stop, and they turn an
        // exception in a callback, or a callback on the wrong thread, into a failure of the test.
        try { Do(c => c.Dispose()); } catch (TimeoutException) { }
        main.Dispose();
        Assert.Null(main.failure);
        Assert.Empty(offThread);
    }
}
