namespace FugaMeme.Server.Bench;

/// <summary>`soak [--bad N] [--bad-clients N] [--good-rooms N]`: the bad-message soak; exits 1 when the server let one through or failed a good player.</summary>
public static class SoakCommand
{
    public static async Task<int> Run(string[] args)
    {
        var a = BenchArgs.Parse(args, ("--bad", 100_000), ("--bad-clients", 50), ("--good-rooms", 4));
        var r = await Soak.Run(a["--bad"], a["--bad-clients"], a["--good-rooms"]);
        Console.WriteLine($"  drops: {r.drops}");
        Console.WriteLine($"soak: bad_sent={r.sent} counted={r.counted} good_calls_expected={r.goodCallsExpected} good_calls_lost={r.lost} poses_relayed={r.posesRelayed} {(r.ok ? "ok" : "FAILED")}");
        return r.ok ? 0 : 1;
    }
}
