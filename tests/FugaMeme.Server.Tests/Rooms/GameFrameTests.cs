/*
 * Runs one test in which a client built by MultiplayerClient.ForWorld does its work while the test
 * ticks the world by hand. A TestPlayer creates the room first and acts as observer. The loop ends
 * when the pose sent from the world's client shows up there, or after ten seconds, and the asserts
 * then tell which it was.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Protocol;
using FugaMeme.Services.Multiplayer;

namespace FugaMeme.Server.Tests.Rooms;

public class GameFrameTests
{
    /// <summary>The game's own wiring: callbacks run inside the world's frame, on the thread that ticks it, and poses go out as it ticks.</summary>
    [Fact]
    public async Task A_client_made_for_a_world_answers_inside_its_frames_and_sends_poses_as_it_ticks()
    {
        await using var server = new RoomsFixture();
        using var bia = new TestPlayer("Bia", server.port).Ready().Create("Sala");
        var world = World.Create();
        int frameThread = 0;
        using var client = MultiplayerClient.ForWorld(world, new ClientSettings("127.0.0.1", server.port, Guid.NewGuid().ToString("N"), ProtocolInfo.GameVersion));
        var seen = new List<string>();
        bool offFrame = false;
        void Note(string e)
        {
            // frameThread holds this thread's id only during world.Tick and zero otherwise. A
            // callback on another thread, or on this one between ticks, therefore sets offFrame,
            // and the |= keeps it set.
            offFrame |= Environment.CurrentManagedThreadId != frameThread;
            seen.Add(e);
        }
        client.connectedToMaster += () => { Note("ready"); client.JoinRoom("Sala"); };
        client.joinedRoom += () =>
        {
            Note("joined");
            client.Instantiate("Zeca", Vector3.Zero, Quaternion.Identity).SetPose(new Vector3(3, 0, 4), Quaternion.Identity, 2);
        };
        client.Connect();

        var until = DateTime.UtcNow.AddSeconds(10);
        while (!bia.Run(c => c.views.TryGetValue(2001, out var v) && v.position == new Vector3(3, 0, 4)) && DateTime.UtcNow < until)
        {
            frameThread = Environment.CurrentManagedThreadId;
            world.Tick(1 / 60f);
            frameThread = 0;
            Thread.Sleep(5);
        }
        Assert.Equal(["ready", "joined"], seen);
        Assert.False(offFrame);
        Assert.Equal(2u, bia.Run(c => c.views[2001].flags));
    }
}
