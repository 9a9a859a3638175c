using System.Globalization;
using System.Numerics;
using FugaMeme.Protocol;
using FugaMeme.Protocol.Messages;
using LiteNetLib;

namespace FugaMeme.Server.Bench;

/// <summary>
/// `bench --clients N --rooms R --seconds S`: N simulated players on loopback in R rooms, each sending its
/// character's pose at 15 Hz and a kept remote call every two to four seconds; then the same clients, rates and
/// bytes through plain LiteNetLib echo. Relay time is from the sender's stamp to the receiver (one clock, one
/// process); processor time is the server process's; lost counts reliable calls that did not arrive.
/// </summary>
public static class RoomsBench
{
    sealed record Result(string mode, double p50, double p99, double cpuSeconds, long posesSent, long posesReceived, long callsExpected, long callsReceived)
    {
        public long lost => Math.Max(0, callsExpected - callsReceived);
    }

    public static int Run(string[] args)
    {
        var a = BenchArgs.Parse(args, ("--clients", 1000), ("--rooms", 250), ("--seconds", 30));
        int n = a["--clients"], rooms = Math.Min(a["--rooms"], n), seconds = a["--seconds"];
        var echo = Measure(false, n, rooms, seconds);
        Print(echo);
        var server = Measure(true, n, rooms, seconds);
        Print(server);
        double ratio = echo.cpuSeconds > 0 ? server.cpuSeconds / echo.cpuSeconds : double.NaN;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench server: clients={n} rooms={rooms} relay_p50_ms={server.p50:F2} relay_p99_ms={server.p99:F2} cpu_ratio_vs_raw={ratio:F2} lost={server.lost}"));
        return 0;
    }

    static void Print(Result r) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  {r.mode}: relay_p50_ms={r.p50:F2} relay_p99_ms={r.p99:F2} server_cpu_s={r.cpuSeconds:F2} poses_sent={r.posesSent} poses_received={r.posesReceived} calls_expected={r.callsExpected} calls_received={r.callsReceived} lost={r.lost}"));

    static Result Measure(bool rooms, int n, int groups, int seconds)
    {
        using var target = new BenchProcess(rooms ? "rooms" : "echo", n + 16);
        var clients = Enumerable.Range(0, n).Select(i => new BenchClient(i, i % groups)).ToArray();
        using (new BenchDrivers(clients, rooms, c => c.Connect(target.port, echoGroup: !rooms)))
        {
            Wait(() => clients.All(c => c.connected || c.gone), 120, "every client connected");
            if (clients.FirstOrDefault(c => c.gone) is { } lostOne) throw new InvalidOperationException($"client {lostOne.index} was refused: {lostOne.cause}");
            if (rooms) EnterRooms(clients, groups);
            foreach (var c in clients) c.StartSending();
            Thread.Sleep(2000);
            foreach (var c in clients) c.measuring = true;
            var cpu0 = target.cpu;
            Thread.Sleep(seconds * 1000);
            var cpu = target.cpu - cpu0;
            foreach (var c in clients) c.measuring = false;
            foreach (var c in clients) c.sending = false;
            // Let what is on its way arrive before counting.
            Thread.Sleep(3000);
            var times = clients.SelectMany(c => c.relayMs).Order().ToArray();
            var size = clients.GroupBy(c => c.group).ToDictionary(g => g.Key, g => g.Count());
            return new Result(rooms ? "rooms" : "raw echo", Percentile(times, 0.5), Percentile(times, 0.99), cpu.TotalSeconds,
                clients.Sum(c => c.posesSent), clients.Sum(c => c.posesReceived),
                clients.Sum(c => c.callsSent * (size[c.group] - 1)), clients.Sum(c => c.callsReceived));
        }
    }

    static void EnterRooms(BenchClient[] clients, int groups)
    {
        // The first client of each room creates it, the others join once it exists.
        foreach (var c in clients.Take(groups))
        {
            c.Send(new SetNickname("bench" + c.index), DeliveryMethod.ReliableOrdered);
            c.Send(new CreateRoom("bench-" + c.group, new RoomOptions()), DeliveryMethod.ReliableOrdered);
        }
        Wait(() => clients.Take(groups).All(c => c.joined), 60, "every room created");
        foreach (var c in clients.Skip(groups))
        {
            c.Send(new SetNickname("bench" + c.index), DeliveryMethod.ReliableOrdered);
            c.Send(new JoinRoom("bench-" + c.group), DeliveryMethod.ReliableOrdered);
        }
        Wait(() => clients.All(c => c.joined), 60, "every client in its room");
        if (clients.FirstOrDefault(c => c.lastFailure != null) is { } failed) throw new InvalidOperationException($"client {failed.index}: {failed.lastFailure}");
        foreach (var c in clients)
            c.Send(new Instantiate(0, c.actor * Limits.ViewIdsPerPlayer + 1, "Zeca", Vector3.Zero, Quaternion.Identity), DeliveryMethod.ReliableOrdered);
        Thread.Sleep(1000);
    }

    static void Wait(Func<bool> done, int seconds, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("bench: gave up waiting for " + what);
            Thread.Sleep(20);
        }
    }

    static double Percentile(double[] sorted, double q) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
}
