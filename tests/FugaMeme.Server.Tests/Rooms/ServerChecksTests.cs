/*
 * Checks what the server refuses and that it keeps serving afterwards. RawClient sends the
 * messages the game's client would not, TestPlayer stands for ordinary players, and the server's
 * drop counters, kept by DropReason, show what was turned away. Those counters are read from the
 * test's thread while the server runs, so Eventually polls them before exact values are asserted.
 * The later tests cover refusal at connection: wrong version, full server and shutdown.
 */
using System.Numerics;
using FugaMeme.Protocol;
using FugaMeme.Protocol.Messages;
using FugaMeme.Server.Rooms;

namespace FugaMeme.Server.Tests.Rooms;

public class ServerChecksTests
{
    static readonly NetValue[] NoArgs = [];

    /// <summary>Each bad message and the one reason it must be counted under. The sender is actor 2 of room "Sala", owning view 2001; Ana is actor 1, owning 1001.</summary>
    public static TheoryData<string, byte[], DropReason> BadMessages => new()
    {
        { "oversized", [(byte)MessageKind.SetNickname, .. new byte[Limits.MaxMessageBytes + 10]], DropReason.Oversize },
        { "unknown kind", [200, 1, 2, 3], DropReason.UnknownKind },
        { "a server's kind", Packet.Bytes(new PlayerLeft(1)), DropReason.UnknownKind },
        { "cut short", Packet.Bytes(new SetNickname("Bia"))[..3], DropReason.Malformed },
        { "trailing bytes", [.. Packet.Bytes(new Destroy(2001)), 9], DropReason.Malformed },
        { "a NaN position", Packet.Bytes(new Instantiate(0, 2002, "Bot", new Vector3(float.NaN, 0, 0), Quaternion.Identity)), DropReason.Malformed },
        { "a nickname change inside a room", Packet.Bytes(new SetNickname("Outra")), DropReason.InvalidOperation },
        { "a join while in a room (a replay)", Packet.Bytes(new JoinRoom("Sala")), DropReason.InvalidOperation },
        { "another's copy moved", Packet.Bytes(new Pose(1001, 1, Vector3.One, Quaternion.Identity, 0)), DropReason.Unauthorised },
        { "another's copy destroyed", Packet.Bytes(new Destroy(1001)), DropReason.Unauthorised },
        { "another's properties", Packet.Bytes(new Properties(1, new() { ["score"] = NetValue.Of(999) })), DropReason.Unauthorised },
        { "a scene load by a member", Packet.Bytes(new LoadScene("Menu")), DropReason.Unauthorised },
        { "a method outside the table", Packet.Bytes(new RemoteCall(0, 2001, "Apagar", RemoteCallTarget.All, NoArgs)), DropReason.BadCall },
        { "an argument of the wrong type", Packet.Bytes(new RemoteCall(0, 2001, "SetMemeSelecionado", RemoteCallTarget.All, [NetValue.Of("7")])), DropReason.BadCall },
        { "a missing argument", Packet.Bytes(new RemoteCall(0, 2001, "EntrarSalaPrivada", RemoteCallTarget.All, [NetValue.Of("Backrooms")])), DropReason.BadCall },
        { "a call through no view", Packet.Bytes(new RemoteCall(0, 5005, "AtualizaLista", RemoteCallTarget.All, NoArgs)), DropReason.BadCall },
        { "a view id in use (a replay)", Packet.Bytes(new Instantiate(0, 2001, "Bot", Vector3.Zero, Quaternion.Identity)), DropReason.BadViewId },
        { "a view id of another's block", Packet.Bytes(new Instantiate(0, 1005, "Bot", Vector3.Zero, Quaternion.Identity)), DropReason.BadViewId },
        { "a template with a line break", Packet.Bytes(new Instantiate(0, 2003, "Bot\n", Vector3.Zero, Quaternion.Identity)), DropReason.BadName },
        { "too many properties", Packet.Bytes(new Properties(2, Enumerable.Range(0, Limits.MaxProperties + 1).ToDictionary(i => "k" + i, NetValue.Of))), DropReason.Malformed },
    };

    /// <summary>
    /// Runs once per row of BadMessages, each time on a fresh server, so the counters start anew.
    /// The set-up builds the state the rows rely on: Ana creates the room as actor 1 and owns 1001,
    /// and the raw client joins as actor 2 and owns 2001.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadMessages))]
    public async Task A_bad_message_is_counted_once_and_the_room_plays_on(string what, byte[] bytes, DropReason reason)
    {
        await using var server = new RoomsFixture();
        using var ana = new TestPlayer("Ana", server.port).Ready().Create("Sala");
        ana.Do(c => c.Instantiate("Zeca", Vector3.Zero, Quaternion.Identity));
        using var raw = new RawClient(server.port).Connected();
        raw.Send(new SetNickname("Bia"));
        raw.Send(new JoinRoom("Sala"));
        raw.Send(new Instantiate(0, 2001, "Bot", Vector3.Zero, Quaternion.Identity));
        // Seeing the copy proves that the raw client's three set-up messages were handled, so the
        // total read next already includes anything they might have caused.
        ana.Until("copy Bot 2001 of 2");
        long before = server.rooms.drops.total;

        raw.Send(bytes);
        Eventually.Holds(() => server.rooms.drops.total > before, what + " counted");
        // The two asserts work together: the first checks the reason, the second that no other
        // counter moved, so one message counted under two reasons would fail.
        Assert.Equal(1, server.rooms.drops[reason]);
        Assert.Equal(before + 1, server.rooms.drops.total);

        // The room still serves its members, the sender included.
        raw.Send(new RemoteCall(0, 2001, "SetMemeSelecionado", RemoteCallTarget.AllBuffered, [NetValue.Of(4)]));
        ana.main.Until(() => ana.calls.Contains("SetMemeSelecionado(4) from Bia"), "Bia's call after " + what);
    }

    [Fact]
    public async Task Requests_outside_a_room_and_floods_are_refused_and_counted()
    {
        await using var server = new RoomsFixture();
        using var raw = new RawClient(server.port).Connected();
        // None of the three is valid outside a room, and all three are counted as NotInRoom. Only
        // two get a Refused message back.
        raw.Send(new Properties(0, new() { ["a"] = NetValue.Of(1) }));
        raw.Send(new LeaveRoom());
        raw.Send(new Pose(1001, 0, Vector3.Zero, Quaternion.Identity, 0));
        Eventually.Holds(() => server.rooms.drops[DropReason.NotInRoom] == 3, "three requests outside a room");
        Eventually.Holds(() => raw.received.Count(k => k == MessageKind.Refused) == 2, "the two reliable ones answered");

        // Names: one trailing zero-width space is the game's own; anything else invisible is refused.
        foreach (string bad in new[] { "Bi\u0000a", "Ana\u200B\u200B", "\u200BAna", "Ana\u202E", "A\u2028na", new string('a', Limits.MaxNicknameLength + 1), "" })
            raw.Send(new SetNickname(bad));
        raw.Send(new SetNickname("Ana\u200B"));
        raw.Send(new SetNickname("João Pé"));
        // Seven bad names were sent, and they fall under two reasons: one is Malformed, which
        // leaves six for BadName. The two names sent after them are good and add nothing.
        Eventually.Holds(() => server.rooms.drops[DropReason.BadName] + server.rooms.drops[DropReason.Malformed] == 7, "seven bad names");
        Assert.Equal(1, server.rooms.drops[DropReason.Malformed]);

        // Past the burst, requests are dropped; the connection stays.
        for (int i = 0; i < Limits.RequestBurst * 2; i++) raw.Send(new SetNickname("Bia"));
        // Twice the burst is sent, but only half a burst has to be dropped. The slack allows for
        // requests that are let through while the loop is still sending.
        Eventually.Holds(() => server.rooms.drops[DropReason.RateLimited] >= Limits.RequestBurst / 2, "the flood cut");
        Assert.False(raw.gone.IsSet);

        // A message of many packets is let go before it is put together, and the sender stays served.
        raw.Send([(byte)MessageKind.SetNickname, .. new byte[64 * 1024]]);
        using var ana = new TestPlayer("Ana", server.port).Ready().Create("Sala");
        raw.Send(new JoinRoom("Sala"));
        // Bia is the name the flood kept sending, so at least one of those requests was accepted
        // before the cut, and the join is served on the same connection.
        ana.Until("entered Bia");
    }

    [Theory]
    [InlineData("29.0", ProtocolInfo.Version, DisconnectCause.VersionMismatch)]
    [InlineData(ProtocolInfo.GameVersion, ProtocolInfo.Version + 1, DisconnectCause.VersionMismatch)]
    public async Task A_client_of_another_version_is_refused_with_that_cause(string game, int protocol, DisconnectCause cause)
    {
        await using var server = new RoomsFixture();
        using var raw = new RawClient(server.port, new ConnectRequest(protocol, game, Guid.NewGuid().ToString("N")));
        // Waits for the disconnect first, because notice is filled in just before gone is set.
        Assert.True(raw.gone.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(cause, raw.notice?.cause);

        using var player = new TestPlayer("Ana", server.port, gameVersion: game);
        // Calls Connect directly, since Ready would wait for a "ready" that a refused client never
        // gets.
        player.Do(c => c.Connect());
        // TestPlayer can change its game version but not its protocol number, so the row with
        // protocol Version + 1 is checked through the raw client alone.
        if (protocol == ProtocolInfo.Version) player.Until("disconnected " + cause);
    }

    [Fact]
    public async Task The_games_own_version_is_the_one_a_server_accepts_by_default()
    {
        await using var server = new RoomsFixture();
        using var player = new TestPlayer("Ana", server.port).Ready();
        Assert.Equal(DisconnectCause.None, player.Run(c => c.lastCause));
    }

    [Fact]
    public async Task A_full_server_refuses_with_the_capacity_cause_and_takes_a_player_again_when_one_leaves()
    {
        await using var server = new RoomsFixture(capacity: 2);
        using var ana = new TestPlayer("Ana", server.port).Ready();
        using var bia = new TestPlayer("Bia", server.port).Ready();
        using var caio = new TestPlayer("Caio", server.port);
        caio.Do(c => c.Connect());
        caio.Until("disconnected ServerFull");
        // The refused third client does not count as a player.
        Assert.Equal(2, server.rooms.playerCount);

        ana.Do(c => c.Disconnect());
        // The server must have let Ana go before Caio tries again; otherwise both places would
        // still be taken and he would be refused once more.
        Eventually.Holds(() => server.rooms.playerCount == 1, "Ana gone");
        caio.Do(c => c.Connect());
        caio.Until("ready");
    }

    [Fact]
    public async Task Players_are_told_when_the_server_stops()
    {
        // Declared without await using, because the test disposes the fixture itself while both
        // players are connected. Ana is in a room and Bia is not, and both must hear of the stop.
        var server = new RoomsFixture();
        using var ana = new TestPlayer("Ana", server.port).Ready().Create("Sala");
        using var bia = new TestPlayer("Bia", server.port).Ready();
        await server.DisposeAsync();
        ana.Until("disconnected ServerShutdown");
        bia.Until("disconnected ServerShutdown");
        Assert.False(ana.Run(c => c.inRoom));
    }
}
