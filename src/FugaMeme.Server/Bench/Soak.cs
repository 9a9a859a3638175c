/*
 * Runs a rooms server in this process and plays good and bad clients against it over loopback. Run
 * fills the rooms, starts the good players' traffic, then sends the bad messages at a steady pace
 * while driver threads pump the sockets. It ends by comparing the server's drop counter and the
 * clients' own counters with what was sent, and Result judges the outcome.
 */
using System.Numerics;
using FugaMeme.Protocol;
using FugaMeme.Protocol.Messages;
using FugaMeme.Server.Rooms;
using LiteNetLib;
using Microsoft.Extensions.Logging.Abstractions;

namespace FugaMeme.Server.Bench;

/// <summary>
/// Bad messages sent to a running server while well-behaved players play in the same rooms: the server must keep
/// relaying their poses and deliver every one of their kept calls, and count every bad message.
/// </summary>
public static class Soak
{
    public sealed record Result(long sent, long counted, long goodCallsExpected, long goodCallsReceived, long posesRelayed, string drops)
    {
        public long lost => goodCallsExpected - goodCallsReceived;
        /// <summary>
        /// Both comparisons are exact: a bad message counted twice fails the run as much as one
        /// missed, and so does a kept call delivered twice, which makes lost negative.
        /// </summary>
        public bool ok => counted == sent && lost == 0 && posesRelayed > 0;
    }

    const int GoodPerRoom = 4;

    /// <param name="bad">Bad messages in all.</param>
    /// <param name="badClients">Members who send them, spread over the rooms.</param>
    /// <param name="rooms">Rooms of well-behaved players, four each.</param>
    public static async Task<Result> Run(int bad, int badClients, int rooms)
    {
        string dir = Directory.CreateTempSubdirectory("fugameme-soak-").FullName;
        var options = new ServerOptions { Port = 0, HttpPort = 0, Capacity = rooms * GoodPerRoom + badClients + 8, MaxRooms = rooms + 8, DataDir = dir };
        var host = new ServerHost(options, NullLoggerFactory.Instance);
        var server = new RoomsServer(RoomsSettings.From(options));
        host.Add(server);
        await host.StartAsync();
        try
        {
            // Index modulo rooms sets the group, so the first clients, one per room, have distinct
            // groups and can each create theirs before the rest join.
            var good = Enumerable.Range(0, rooms * GoodPerRoom).Select(i => new BenchClient(i, i % rooms)).ToArray();
            var evil = Enumerable.Range(0, badClients).Select(i => new BenchClient(good.Length + i, i % rooms)).ToArray();
            var all = good.Concat(evil).ToArray();
            using (new BenchDrivers(all, rooms: true, c => c.Connect(server.port, echoGroup: false)))
            {
                Wait(() => all.All(c => c.connected), "every client connected");
                foreach (var c in good.Take(rooms)) c.Send(new CreateRoom("soak-" + c.group, new RoomOptions()), DeliveryMethod.ReliableOrdered);
                Wait(() => good.Take(rooms).All(c => c.joined), "the rooms created");
                foreach (var c in all.Skip(rooms)) c.Send(new JoinRoom("soak-" + c.group), DeliveryMethod.ReliableOrdered);
                Wait(() => all.All(c => c.joined), "every client in its room");
                foreach (var c in all)
                    c.Send(new Instantiate(0, c.actor * Limits.ViewIdsPerPlayer + 1, "Zeca", Vector3.Zero, Quaternion.Identity), DeliveryMethod.ReliableOrdered);
                // Taken before the first bad message, so drops during joining stay out of the
                // count.
                long before = server.drops.total;
                foreach (var c in good) c.StartSending();

                // Each bad member keeps under the request rate, so its messages reach the checks behind it.
                const double perSecond = 50;
                // Built only after joining, since the messages depend on the actor number the
                // server gave. The victim is view 1001, actor 1's copy.
                var catalogues = evil.ToDictionary(c => c, c => BadMessages.For(c.actor, 1 * Limits.ViewIdsPerPlayer + 1));
                var start = DateTime.UtcNow;
                long sent = 0;
                while (sent < bad)
                {
                    // Messages due by now across all members: with 4 of them, 0.1 s gives 20, or 5
                    // each. A late wake-up is made good by the inner loop.
                    double due = (DateTime.UtcNow - start).TotalSeconds * perSecond * evil.Length;
                    while (sent < bad && sent < due)
                    {
                        var c = evil[sent % evil.Length];
                        var catalogue = catalogues[c];
                        // Members take turns, and each walks the whole catalogue in order. With 4
                        // members, message 9 goes to member 1 as its entry 2.
                        c.SendRaw(catalogue[(sent / evil.Length) % catalogue.Length], DeliveryMethod.ReliableOrdered);
                        sent++;
                    }
                    await Task.Delay(5);
                }
                // Running out of time does not throw here; the shortfall shows in the result
                // instead.
                var until = DateTime.UtcNow.AddSeconds(30);
                while (server.drops.total - before < sent && DateTime.UtcNow < until) await Task.Delay(20);
                // Sending stops first, so that calls still under way can arrive before the totals
                // are read.
                foreach (var c in good) c.sending = false;
                await Task.Delay(2000);
                var size = all.GroupBy(c => c.group).ToDictionary(g => g.Key, g => g.Count());
                // Each kept call should reach everyone else in the room, bad members included: 4
                // good and 1 bad make 4 receipts per call.
                return new Result(sent, server.drops.total - before,
                    good.Sum(c => c.callsSent * (size[c.group] - 1)), all.Sum(c => c.callsReceived),
                    all.Sum(c => c.posesReceived), server.drops.ToString());
            }
        }
        finally
        {
            // The server stops before its data folder is deleted, even when a wait has timed out.
            await host.StopAsync("soak over");
            Directory.Delete(dir, true);
        }
    }

    static void Wait(Func<bool> done, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!done())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("soak: gave up waiting for " + what);
            Thread.Sleep(10);
        }
    }
}
