/*
 * Plays whole room stories through real clients against a real server: creating and joining,
 * replay to later joiners, properties, master hand-over, leaving, scenes, poses and rejoining.
 * Each test starts its own RoomsFixture and drives TestPlayers, whose Do acts on the player's main
 * thread and whose Until waits for a line in its event list. Create and Join return only once the
 * room is joined, so the order of the declarations fixes the actor numbers. View ids follow from
 * those: 1001 is actor 1's first copy, 2001 is actor 2's.
 */
using System.Numerics;
using FugaMeme.Protocol;

namespace FugaMeme.Server.Tests.Rooms;

public class RoomLifecycleTests
{
    [Fact]
    public async Task Members_see_one_room_in_join_order_and_failures_carry_the_games_codes()
    {
        await using var server = new RoomsFixture(maxRooms: 3);
        using var ana = new TestPlayer("Ana", server.port).Ready().Create("Sala1", new RoomOptions(maxPlayers: 2));
        using var bia = new TestPlayer("Bia", server.port).Ready().Join("Sala1");
        using var caio = new TestPlayer("Caio", server.port).Ready();

        // Reads everything in one Run, so the values come from a single moment on Bia's main
        // thread. Joining actor number and nickname into one string checks the order of the
        // players too; the zero-width space is the one Ready appends to each name.
        var (name, count, max, order, master) = bia.Run(c => (c.room!.name, c.room.playerCount, c.room.maxPlayers,
            string.Join(",", c.room.players.Select(p => p.actorNumber + p.nickName)), c.masterClient!.actorNumber));
        Assert.Equal(("Sala1", 2, 2, "1Ana\u200B,2Bia\u200B", 1), (name, count, max, order, master));
        ana.Until("entered Bia");

        (Action<Services.Multiplayer.MultiplayerClient> act, string expected)[] cases =
        [
            (c => c.CreateRoom("Sala1"), "create failed 32766"),
            (c => c.JoinRoom("Nenhuma"), "join failed 32758"),
            (c => c.JoinRoom("Sala1"), "join failed 32765"),
            (c => c.CreateRoom("Sala\u0007"), "create failed -2"),
            (c => c.CreateRoom("Grande", new RoomOptions(maxPlayers: 200)), "create failed -2"),
            (c => c.CreateRoom("   "), "create failed -2"),
        ];
        foreach (var (act, expected) in cases)
        {
            // Until searches the whole event list, and three of the cases expect the same "create
            // failed -2". Without the Clear, the second of them would be satisfied by the line the
            // first left behind.
            caio.Do(c => { caio.events.Clear(); act(c); });
            caio.Until(expected);
            // A refused request must leave the client in Ready, which is also what lets the next
            // case use the same client.
            Assert.Equal(Services.Multiplayer.ClientState.Ready, caio.Run(c => c.state));
        }

        // The server holds three rooms: Sala1 and two more, then refuses a fourth.
        using var davi = new TestPlayer("Davi", server.port).Ready().Create("Sala2");
        using var eva = new TestPlayer("Eva", server.port).Ready().Create("Sala3");
        caio.Do(c => c.CreateRoom("Sala4"));
        caio.Until("create failed 32757");
    }

    [Fact]
    public async Task A_later_joiner_gets_the_kept_calls_and_copies_and_none_of_the_others()
    {
        await using var server = new RoomsFixture();
        using var ana = new TestPlayer("Ana", server.port).Ready().Create("Backrooms");
        ana.Do(c =>
        {
            // Ana makes two copies and sends six calls, of which two are AllBuffered:
            // SetMemeSelecionado on the bot and ChangeColour on her own copy. Those two are what
            // Bia must receive later, in the order they were sent, although they went through
            // different views.
            var me = c.Instantiate("Zeca", new Vector3(1, 2, 3), Quaternion.Identity);
            ana.Listen(me);
            me.RPC("Inicializa", RemoteCallTarget.All, c.localPlayer);
            var bot = c.Instantiate("Bot", Vector3.Zero, Quaternion.Identity);
            ana.Listen(bot);
            bot.RPC("SetMemeSelecionado", RemoteCallTarget.AllBuffered, 7);
            bot.RPC("MemeSelecionadoPublico", RemoteCallTarget.All, 7);
            me.RPC("ChangeColour", RemoteCallTarget.AllBuffered, 0.5f, 0.25f, 1f);
            var lobby = c.SceneView(1);
            ana.Listen(lobby);
            lobby.RPC("AtualizaLista", RemoteCallTarget.All);
            lobby.RPC("EntrarSalaPrivada", RemoteCallTarget.All, "Backrooms", 4);
        });
        // The sender runs every call at once.
        Assert.Equal(
            ["Inicializa(#1) from Ana", "SetMemeSelecionado(7) from Ana", "MemeSelecionadoPublico(7) from Ana",
             "ChangeColour(0.5,0.25,1) from Ana", "AtualizaLista() from Ana", "EntrarSalaPrivada(Backrooms,4) from Ana"],
            ana.Run(_ => ana.calls.ToList()));

        using var bia = new TestPlayer("Bia", server.port).Ready();
        // The scene view is listened to before joining, so a lobby call replayed by mistake would
        // be written down and fail the comparison below. The copies need no such step, because
        // TestPlayer listens to each one as it is instantiated.
        bia.Do(c => bia.Listen(c.SceneView(1)));
        bia.Join("Backrooms");
        bia.main.Until(() => bia.calls.Count >= 2, "the kept calls");
        // A marker after the replay: once it arrives, nothing else of the past can still come.
        ana.Do(c => c.room!.SetCustomProperties(new Dictionary<string, object?> { ["Backrooms"] = "Backrooms" }));
        bia.Until("room props Backrooms=Backrooms");
        // Both copies are replayed, with the ids Ana's client gave them and actor 1 as owner.
        Assert.Equal(["copy Zeca 1001 of 1", "copy Bot 1002 of 1"], bia.Run(_ => bia.events.Where(e => e.StartsWith("copy", StringComparison.Ordinal)).ToList()));
        Assert.Equal(["SetMemeSelecionado(7) from Ana", "ChangeColour(0.5,0.25,1) from Ana"], bia.Run(_ => bia.calls.ToList()));
        // The replayed copy stands where it was instantiated, not at the origin.
        Assert.Equal(new Vector3(1, 2, 3), bia.Run(c => c.views[1001].position));
    }

    [Fact]
    public async Task Property_changes_reach_every_member_and_a_player_changes_only_its_own()
    {
        await using var server = new RoomsFixture();
        using var ana = new TestPlayer("Ana", server.port).Ready().Create("Sala");
        using var bia = new TestPlayer("Bia", server.port).Ready().Join("Sala");
        ana.Until("entered Bia");

        // The player who makes the change gets the callback as well, so both members are waited
        // for.
        bia.Do(c => c.localPlayer!.SetCustomProperties(new Dictionary<string, object?> { ["score"] = 50 }));
        ana.Until("props of Bia score=50");
        bia.Until("props of Bia score=50");
        Assert.Equal(50, ana.Run(c => c.room!.Player(2)!.customProperties["score"]));

        ana.Do(c => c.room!.SetCustomProperties(new Dictionary<string, object?> { ["Sala"] = "Industrial" }));
        bia.Until("room props Sala=Industrial");
        ana.Do(c => c.room!.SetCustomProperties(new Dictionary<string, object?> { ["Sala"] = null }));
        // Setting a key to null removes it. The change is still reported, as "Sala=null", while
        // the room's own dictionary no longer contains the key.
        bia.Until("room props Sala=null");
        Assert.False(bia.Run(c => c.room!.customProperties.ContainsKey("Sala")));

        // MainThread.Run catches the exception on Ana's main thread and rethrows it here with its
        // own type, so it does not end up in main.failure and Dispose still passes. Assert.Throws
        // wants exactly the named type; a derived one would fail.
        Assert.Throws<InvalidOperationException>(() => ana.Do(c => c.room!.Player(2)!.SetCustomProperties(new Dictionary<string, object?> { ["score"] = 1 })));
        Assert.Throws<ArgumentException>(() => ana.Do(c => c.room!.SetCustomProperties(new Dictionary<string, object?> { ["x"] = new object() })));
    }

    [Fact]
    public async Task The_master_passes_to_the_longest_present_member()
    {
        await using var server = new RoomsFixture();
        using var ana = new TestPlayer("Ana", server.port).Ready().Create("Sala");
        using var bia = new TestPlayer("Bia", server.port).Ready().Join("Sala");
        using var caio = new TestPlayer("Caio", server.port).Ready().Join("Sala");
        using var davi = new TestPlayer("Davi", server.port).Ready().Join("Sala");
        // Ana has seen the last join before she leaves, so the room holds actors 1 to 4 when the
        // master changes.
        ana.Until("entered Davi");

        ana.Do(c => c.LeaveRoom());
        ana.Until("left");
        // With actor 1 gone, Bia (actor 2) has been there longest. All three remaining members
        // must be told, the new master included.
        foreach (var p in new[] { bia, caio, davi }) p.Until("master Bia");
        Assert.True(bia.Run(c => c.isMasterClient));

        // A lost connection hands it on the same way.
        bia.Do(c => c.Disconnect());
        foreach (var p in new[] { caio, davi }) p.Until("master Caio");
        Assert.Equal("Caio\u200B,Davi\u200B", davi.Run(c => string.Join(",", c.room!.players.Select(p => p.nickName))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_leaving_owners_copies_and_kept_calls_go_unless_the_room_keeps_them(bool keep)
    {
        // With keep false, Bia's copy and her buffered call vanish when she leaves; with keep
        // true, both stay for Ana and are replayed to Caio. The asserts compare with keep or
        // !keep, so one body covers both cases.
        await using var server = new RoomsFixture();
        using var ana = new TestPlayer("Ana", server.port).Ready().Create("Sala", new RoomOptions(maxPlayers: 4, keepLeaversCache: keep));
        using var bia = new TestPlayer("Bia", server.port).Ready().Join("Sala");
        bia.Do(c => c.Instantiate("Bot", Vector3.One, Quaternion.Identity).RPC("SetMemeSelecionado", RemoteCallTarget.AllBuffered, 3));
        // Waits until the call has run at Ana's side. The copy and the call have then both passed
        // through the room before Bia leaves it.
        ana.main.Until(() => ana.calls.Count == 1, "Bia's call");
        bia.Do(c => c.LeaveRoom());
        ana.Until("player left Bia");
        // Saw does not wait, so this counts on the destruction having been noted by the time
        // "player left Bia" is seen.
        Assert.Equal(!keep, ana.Saw("destroyed 2001"));
        Assert.Equal(keep, ana.Run(c => c.views.ContainsKey(2001)));

        using var caio = new TestPlayer("Caio", server.port).Ready().Join("Sala");
        // A marker sent after Caio joined: once it has arrived, a copy or call he has not seen is
        // taken as not coming.
        ana.Do(c => c.room!.SetCustomProperties(new Dictionary<string, object?> { ["fim"] = 1 }));
        caio.Until("room props fim=1");
        Assert.Equal(keep, caio.Saw("copy Bot 2001 of 2"));
        // Bia is no longer in the room when her call is replayed, so the sender is null and
        // TestPlayer writes "?".
        Assert.Equal(keep ? ["SetMemeSelecionado(3) from ?"] : [], caio.Run(_ => caio.calls.ToList()));
    }

    [Fact]
    public async Task The_masters_scene_is_loaded_by_the_room_and_by_later_joiners()
    {
        await using var server = new RoomsFixture();
        using var ana = new TestPlayer("Ana", server.port).Ready().Create("Sala");
        using var bia = new TestPlayer("Bia", server.port).Ready().Join("Sala");
        ana.Until("entered Bia");
        // The scene request comes back to the master as a callback too, so Ana waits for it just
        // as Bia does.
        ana.Do(c => c.LoadLevel("Industrial"));
        ana.Until("scene Industrial");
        bia.Until("scene Industrial");

        using var caio = new TestPlayer("Caio", server.port).Ready().Join("Sala");
        caio.Until("scene Industrial");
        // A member who is not the master loads for itself only, and the room's scene stays.
        caio.Do(c => c.LoadLevel("Menu"));
        caio.Until("scene Menu");
        // The property change gives Bia something to wait for after Caio's local load, so that the
        // check for a missing "scene Menu" is not made too early.
        ana.Do(c => c.room!.SetCustomProperties(new Dictionary<string, object?> { ["fim"] = 1 }));
        bia.Until("room props fim=1");
        Assert.False(bia.Saw("scene Menu"));
        Assert.Equal("Industrial", bia.Run(c => c.room!.scene));
    }

    [Fact]
    public async Task Poses_reach_the_other_members_and_are_shown_smoothly()
    {
        await using var server = new RoomsFixture();
        using var ana = new TestPlayer("Ana", server.port).Ready().Create("Sala");
        using var bia = new TestPlayer("Bia", server.port).Ready().Join("Sala");
        // The view is kept in a local variable, but SetPose is still called through Do, so it runs
        // on Ana's main thread.
        var view = ana.Run(c => c.Instantiate("Zeca", Vector3.Zero, Quaternion.Identity));
        bia.Until("copy Zeca 1001 of 1");
        ana.Do(_ => view.SetPose(new Vector3(5, 0, -2), Quaternion.CreateFromYawPitchRoll(1, 0, 0), 0b101));
        // The shown position need not jump to the target in one step, so the test waits for the
        // exact value. The condition is evaluated on Bia's main thread after each tick of her
        // client.
        bia.main.Until(() => bia.client.views[1001].position == new Vector3(5, 0, -2), "the pose shown");
        Assert.Equal(0b101u, bia.Run(c => c.views[1001].flags));
        // Only the owner may pose a copy: view 1001 is Ana's, so Bia's own client throws.
        Assert.Throws<InvalidOperationException>(() => bia.Do(c => c.views[1001].SetPose(Vector3.One, Quaternion.Identity, 0)));
    }

    [Fact]
    public async Task A_dropped_connection_reconnects_and_rejoins_its_room()
    {
        await using var server = new RoomsFixture();
        using var ana = new TestPlayer("Ana", server.port).Ready().Create("Backrooms");
        using var bia = new TestPlayer("Bia", server.port).Ready().Join("Backrooms");
        bia.Do(c => c.Disconnect());
        bia.Until("disconnected ClientDisconnect");
        ana.Until("player left Bia");
        // Ana stays behind, so the room still exists to come back to. Bia was actor 2 and returns
        // as 3: a rejoin gets a new number, not the old one.
        bia.Do(c => c.ReconnectAndRejoin());
        bia.Until("joined Backrooms as 3");
        ana.Until("entered Bia");
    }
}
