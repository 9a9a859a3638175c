using System.Diagnostics;
using System.Globalization;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Settings;

namespace FugaMeme.Bench;

/// <summary>
/// Starts the game again and again, each time as a new process with a new data folder, as a new player would, in
/// the real window: every run reports its times with <c>--report-start</c> (see <see cref="StartReport"/>) and the
/// bench prints each run and the medians. With <c>--against</c> another build's runs take turns with this one's,
/// so both see the same load of the machine. The house adverts answer at once, so their simulated network latency
/// does not stand in for the game's own time.
/// </summary>
public static class StartBench
{
    const string Usage = "Usage: FugaMeme bench start [--runs N] [--quality 0|1|2] [--against OTHER/FugaMeme.dll]";
    static readonly string[] Figures = ["window_ms", "first_frame_ms", "scene_ready_ms", "scene_first_frame_ms", "scene_drawn_ms", "cpu_ms"];
    /// <summary>Figures a run has where the system tells them.</summary>
    static readonly string[] Optional = ["main_cpu_ms"];

    public static int Run(string[] args)
    {
        int runs = 3;
        int? quality = null;
        string? against = null;
        for (int i = 0; i < args.Length; i++)
        {
            string option = args[i], value = i + 1 < args.Length ? args[i + 1] : "";
            bool ok;
            switch (option)
            {
                case "--runs": ok = Whole(value, 1, 100, out runs); i++; break;
                case "--quality": ok = Whole(value, 0, 2, out int level); quality = level; i++; break;
                case "--against": ok = File.Exists(value); against = Path.GetFullPath(value.Length > 0 ? value : "."); i++; break;
                default: ok = false; break;
            }
            if (!ok) { Console.Error.WriteLine($"bench start: bad argument '{option}' '{value}'. {Usage}"); return 2; }
        }

        var builds = new List<(string label, string dll)> { ("this", typeof(StartBench).Assembly.Location) };
        if (against != null) builds.Add(("against", against));
        var results = builds.ToDictionary(static b => b.label, static _ => new List<Dictionary<string, double>>());
        for (int run = 1; run <= runs; run++)
        {
            foreach (var (label, dll) in builds)
            {
                if (Once(dll, quality) is not { } figures) return 1;
                results[label].Add(figures);
                Console.WriteLine($"run {run} {label}: " + Line(figures));
            }
        }
        foreach (var (label, dll) in builds)
        {
            var medians = Figures.Concat(Optional).Where(f => results[label].All(r => r.ContainsKey(f)))
                .ToDictionary(static f => f, f => Median(results[label].Select(r => r[f])));
            string who = label == "this" ? "" : $"against={dll} ";
            Console.WriteLine($"bench start: {who}runs={runs} quality={quality?.ToString(CultureInfo.InvariantCulture) ?? "new"} " + Line(medians));
        }
        return 0;
    }

    /// <summary>One start of the build at <paramref name="dll"/> with a data folder of its own; null after saying why it failed.</summary>
    static Dictionary<string, double>? Once(string dll, int? quality)
    {
        var folder = Directory.CreateTempSubdirectory("fugameme-start-");
        try
        {
            if (quality is { } q)
            {
                var seed = new SettingsStore(folder.FullName);
                seed.SetInt(Chaves.opcaoGrafica, q);
                seed.Flush();
            }
            string report = Path.Combine(folder.FullName, "start.txt");
            var info = new ProcessStartInfo(Muxer()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add(dll);
            info.ArgumentList.Add("--report-start");
            info.ArgumentList.Add(report);
            info.Environment[Application.identity.dataFolderVariable] = folder.FullName;
            // The house banner answers after a latency drawn between 0.2 and 0.5 s, standing for an outside network;
            // served at once, the last picture to come is the game's own.
            info.Environment["FUGAMEME_AD_LATENCY_MIN"] = "0";
            info.Environment["FUGAMEME_AD_LATENCY_MAX"] = "0";
            using var game = Process.Start(info)!;
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();
            if (!game.WaitForExit(TimeSpan.FromSeconds(StartReport.GiveUpSeconds + 30)))
            {
                game.Kill(entireProcessTree: true);
                Console.Error.WriteLine("bench start: the game did not end its run.");
                return null;
            }
            var lines = File.Exists(report) ? File.ReadAllLines(report) : [];
            var values = lines.Select(static l => l.Split('=', 2)).Where(static p => p.Length == 2).ToDictionary(static p => p[0], static p => p[1]);
            if (game.ExitCode != 0 || values.TryGetValue("error", out _) || !Figures.All(values.ContainsKey))
            {
                Console.Error.WriteLine($"bench start: the run failed (exit code {game.ExitCode}): {values.GetValueOrDefault("error") ?? "no report"}");
                Console.Error.Write(output.Result + errors.Result);
                return null;
            }
            return Figures.Concat(Optional).Where(values.ContainsKey).ToDictionary(static f => f, f => double.Parse(values[f], CultureInfo.InvariantCulture));
        }
        finally { folder.Delete(recursive: true); }
    }

    static bool Whole(string s, int min, int max, out int n)
        => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n >= min && n <= max;

    /// <summary>The dotnet host this bench runs under, which starts the game as players start it.</summary>
    static string Muxer()
        => Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";

    static string Line(Dictionary<string, double> figures)
        => string.Join(' ', figures.Select(static f => string.Create(CultureInfo.InvariantCulture, $"{f.Key}={f.Value:0}")));

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
