/*
 * Times one navigation bake of a chosen map, then 10 000 single path queries on it. Run checks the
 * map name, sets up a world and in-memory settings, builds the geometry, bakes it, and draws both
 * ends of each path from the map's spawn table. Bad arguments end in Usage with exit code 2.
 */
using System.Diagnostics;
using System.Globalization;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;

namespace FugaMeme.Bench;

/// <summary>Bakes a map's navigation surface and plans paths between random spawn points of that map.</summary>
public static class NavBench
{
    const int Paths = 10_000;

    public static int Run(string[] args)
    {
        string? map = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--map" && i + 1 < args.Length) map = args[++i];
            else return Usage($"unknown argument '{args[i]}'");
        }
        if (map == null) return Usage("--map is required");
        if (!CenasDoJogo.Mapas.TryGetValue(map, out var geometria))
            return Usage($"unknown map '{map}'; maps: {string.Join(", ", CenasDoJogo.Mapas.Keys)}");

        World.Create(1);
        // Replaced before the map name is written, so that the write lands in memory.
        PlayerPrefs.store = SettingsStore.InMemory();
        PlayerPrefs.SetString(Chaves.MapaAtual, map);
        var mapa = geometria();

        // Started after the geometry is built, so bake_ms covers the bake alone.
        var sw = Stopwatch.StartNew();
        var data = NavegacaoDoMapa.Assar(mapa.raiz);
        double bakeMs = sw.Elapsed.TotalMilliseconds;

        var pontos = TabelasDeSpawn.Para(map);
        var path = new NavMeshPath();
        var micros = new double[Paths];
        int complete = 0;
        for (int i = 0; i < Paths; i++)
        {
            // Both ends are drawn before the stopwatch restarts, keeping the random picks out of
            // the path time.
            var a = pontos[Engine.Core.Random.Range(0, pontos.Count)].Sortear();
            var b = pontos[Engine.Core.Random.Range(0, pontos.Count)].Sortear();
            sw.Restart();
            NavMesh.CalculatePath(a, b, NavMesh.AllAreas, path);
            micros[i] = sw.Elapsed.TotalMilliseconds * 1000.0;
            // Incomplete paths are still timed; they only lower this count.
            if (path.status == NavMeshPathStatus.PathComplete) complete++;
        }
        Array.Sort(micros);
        Console.WriteLine($"cells: {data.cellCount}, regions: {data.regionCount}, complete paths: {complete}/{Paths}");
        // On the sorted times these are indices 5000 and 9900.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench nav: map={map} bake_ms={bakeMs:0.0} path_p50_us={micros[Paths / 2]:0.0} path_p99_us={micros[(int)(Paths * 0.99)]:0.0}"));
        return 0;
    }

    static int Usage(string why)
    {
        Console.Error.WriteLine($"bench nav: {why}. Usage: bench nav --map MAP");
        return 2;
    }
}
