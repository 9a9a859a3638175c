using System.Globalization;
using FugaMeme.Desktop;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Settings;

namespace FugaMeme.Bench;

/// <summary>
/// The renderer in the window under the game's own load: one of the map scenes with its HUD, the bots of the game's
/// template (meme pictures in their fading material, turned along the view) standing in front of a fixed camera, the
/// counts taking turns in one run (see <see cref="RenderBenchRun"/>). Prints a line per count with the frame time
/// (from one presented frame to the next), the work part of it (tick and drawing calls), mean and p99, and the
/// process's processor time per frame; then as its last line
/// "bench render: map=MAP bots=N,M mean_ms=A,B p99_ms=C,D ratio=R", R being the last count's mean frame time over
/// the first's. With --baseline the same pictures are also drawn as a minimal program would, turn about with the
/// game in the same window and multisampling, and the line ends with " baseline_ratio=X,Y": per count, the game's
/// mean frame over the baseline's. That ratio holds under the machine's load, which moves both alike.
/// </summary>
public static class RenderBench
{
    const string Usage = "Usage: bench render [--map MAP] [--bots N,M,...] [--frames F] [--rounds R] [--quality 0|1|2] [--shots] [--baseline]";

    public static int Run(string[] args)
    {
        string map = "Backrooms";
        int[] counts = [10, 300];
        int frames = 300, rounds = 3, quality = 2;
        bool shots = false, baseline = false;
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = value != null;
            switch (args[i])
            {
                case "--map" when ok: map = value!; i++; break;
                case "--bots": ok = ok && Counts(value!, out counts); i++; break;
                case "--frames": ok = ok && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out frames) && frames >= 1; i++; break;
                case "--rounds": ok = ok && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out rounds) && rounds >= 1; i++; break;
                case "--quality": ok = ok && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out quality) && quality is >= 0 and <= 2; i++; break;
                case "--shots": ok = shots = true; break;
                case "--baseline": ok = baseline = true; break;
                default: ok = false; break;
            }
            if (!ok) { Console.Error.WriteLine($"bench render: bad argument '{args[i]}'. {Usage}"); return 2; }
        }
        var world = World.Create(1);
        if (!MapBench.Prepare("render", map, counts.Max(), difficulty: 1)) return 2;
        PlayerPrefs.SetInt(Chaves.opcaoGrafica, quality);
        var host = new DesktopHost(new DesktopOptions { title = "Fuga Meme", uncapped = true });
        var run = new RenderBenchRun(counts, frames, rounds, shots ? $"bench-render-{map}" : null, baseline ? scene => host.baseline = scene : null);
        host.framePresented += run.OnFrame;
        int code = host.Run(world, () =>
        {
            SceneManager.LoadScene(map);
            MapBench.TakeOverCharacter();
        });
        if (code != 0) return code;
        if (!run.complete)
        {
            Console.Error.WriteLine($"bench render: {run.error ?? "the window closed before the end"}");
            return 1;
        }

        var means = new double[counts.Length];
        var p99s = new double[counts.Length];
        for (int c = 0; c < counts.Length; c++)
        {
            var result = run.results[c];
            (means[c], p99s[c]) = Stats(result.frame);
            var (workMean, workP99) = Stats(result.work);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bots={counts[c]} frames={result.frame.Count} frame_mean_ms={means[c]:0.00} frame_p99_ms={p99s[c]:0.00} work_mean_ms={workMean:0.00} work_p99_ms={workP99:0.00} cpu_ms={result.cpu / result.frame.Count:0.0}"));
        }
        string ratios = "";
        if (baseline)
        {
            var over = new double[counts.Length];
            for (int c = 0; c < counts.Length; c++)
            {
                var result = run.baselineResults[c];
                var (mean, p99) = Stats(result.frame);
                over[c] = means[c] / mean;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"baseline bots={counts[c]} frames={result.frame.Count} frame_mean_ms={mean:0.00} frame_p99_ms={p99:0.00} cpu_ms={result.cpu / result.frame.Count:0.0}"));
            }
            ratios = " baseline_ratio=" + Join(over, "0.00");
        }
        foreach (var path in run.captures) Console.WriteLine($"capture: {path}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench render: map={map} bots={Join(counts, "0")} mean_ms={Join(means, "0.00")} p99_ms={Join(p99s, "0.00")} ratio={means[^1] / means[0]:0.00}{ratios}"));
        return 0;
    }

    static bool Counts(string text, out int[] counts)
    {
        counts = [];
        var parts = text.Split(',');
        var parsed = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out parsed[i]) || parsed[i] < 1) return false;
        counts = parsed;
        return true;
    }

    static (double mean, double p99) Stats(List<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return (sorted.Average(), sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))]);
    }

    static string Join<T>(T[] values, string format) where T : IFormattable
        => string.Join(",", values.Select(v => v.ToString(format, CultureInfo.InvariantCulture)));
}
