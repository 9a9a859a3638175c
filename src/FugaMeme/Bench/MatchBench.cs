using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Physics;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;

namespace FugaMeme.Bench;

/// <summary>
/// A headless match: one of the game's map scenes with N bots chasing the character, which an autopilot runs
/// between random spawn points along the navigation surface (the controller is taken away, so no hit, freeze or
/// death stops the chase). Fixed seed, 60 frames per simulated second. The match first runs unmeasured for a wall-clock
/// warm-up (at least <c>--warmup</c> seconds and until the JIT has compiled nothing new for half a second, so the
/// steady figures are those of tiered code, not of the first compilations); then the measured frames. Prints the
/// warm-up's and the chase's figures, then "bench match: map=MAP bots=N frames=F mean_ms=X p99_ms=Y cpu_ms=C rss_mb=Z
/// warmup_frames=W warmup_mean_ms=U" as its last line, C being the process's processor time per measured frame
/// (wall-clock frames stretch when the machine is loaded; processor time much less).
/// </summary>
public static class MatchBench
{
    const float Dt = 1f / 60f;
    const int MinWarmUpFrames = 60;
    /// <summary>The JIT is taken as settled once it compiled nothing new for this long.</summary>
    static readonly TimeSpan Settled = TimeSpan.FromSeconds(0.5);
    static readonly TimeSpan MaxWarmUp = TimeSpan.FromSeconds(30);
    // Three thousand bots is the crowd the speed goals are set for; far more only measures the swap file.
    const int MaxBots = 5000;
    const float MinSeconds = 0.1f, MaxSeconds = 600f;
    const string Usage = "Usage: bench match [--map MAP] [--bots 1..5000] [--seconds 0.1..600] [--difficulty 0|1|2] [--warmup 0..600]";

    /// <summary>Runs the character from spawn point to spawn point and counts the bots' touches.</summary>
    sealed class Autopilot : Behaviour
    {
        const float Speed = 10f;
        public int catches, legs;
        public readonly HashSet<Collider> catchers = new();
        readonly NavMeshPath _path = new();
        readonly Vector3[] _corners = new Vector3[256];
        int _count, _next;

        protected override void Update()
        {
            if (_next >= _count) NextLeg();
            float step = Speed * Time.deltaTime;
            var p = transform.position;
            while (step > 0f && _next < _count)
            {
                var to = _corners[_next] - p;
                float len = to.Length();
                if (len <= step) { p = _corners[_next++]; step -= len; }
                else { p += to * (step / len); step = 0f; }
            }
            transform.position = p;
        }

        void NextLeg()
        {
            var spawner = PaiDoInimigo.Instancia!.gerarRandom!;
            var target = spawner.Ponto(spawner.qualLocalCriar());
            legs++;
            _count = NavMesh.CalculatePath(transform.position, target, NavMesh.AllAreas, _path) ? _path.GetCornersNonAlloc(_corners) : 0;
            _next = _count > 1 ? 1 : _count;
            if (_count == 0 && NavMesh.SamplePosition(transform.position, out var hit, float.PositiveInfinity, NavMesh.AllAreas))
                transform.position = hit.position;
        }

        protected override void OnTriggerEnter(Collider other)
        {
            if (!other.CompareTag(ModeloBot.TagCorpo)) return;
            catches++;
            catchers.Add(other);
        }
    }

    public static int Run(string[] args)
    {
        string map = "Solos_Inundados";
        int bots = 100, difficulty = 1;
        float seconds = 10f, warmup = 3f;
        for (int i = 0; i < args.Length; i += 2)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = value != null;
            switch (args[i])
            {
                case "--map" when ok: map = value!; break;
                case "--bots": ok = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out bots) && bots is >= 1 and <= MaxBots; break;
                case "--seconds": ok = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds is >= MinSeconds and <= MaxSeconds; break;
                case "--difficulty": ok = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out difficulty) && difficulty is >= 0 and <= 2; break;
                case "--warmup": ok = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out warmup) && warmup is >= 0f and <= MaxSeconds; break;
                default: ok = false; break;
            }
            if (!ok) { Console.Error.WriteLine($"bench match: bad argument '{args[i]}'{(value == null ? "" : $" '{value}'")}. {Usage}"); return 2; }
        }
        var world = World.Create(1);
        if (!MapBench.Prepare("match", map, bots, difficulty)) return 2;
        var build = Stopwatch.StartNew();
        SceneManager.LoadScene(map);
        var player = MapBench.TakeOverCharacter();
        if (player == null) { Console.Error.WriteLine("bench match: the map has no character"); return 1; }
        // A switched-off behaviour still hears its trigger messages: gone, the controller can raise no hold or freeze.
        if (player.GetComponent<ControladorPlayer>() is { } controller) Component.Destroy(controller);
        var pilot = player.AddComponent<Autopilot>();
        double buildSeconds = build.Elapsed.TotalSeconds;
        var warm = WarmUp(world, TimeSpan.FromSeconds(warmup));

        var agents = world.FindObjectsOfType<ArtificialInteligence>();
        var last = agents.Select(a => a.transform.position).ToArray();
        double travelled = 0;
        long heldFrames = 0;
        int frames = (int)(seconds * 60f);
        var samples = new double[frames];
        var sw = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        int collections = GC.CollectionCount(0);
        for (int f = 0; f < frames; f++)
        {
            sw.Restart();
            world.Tick(Dt);
            samples[f] = sw.Elapsed.TotalMilliseconds;
            // Counters, outside the timed frame.
            var at = player.transform.position;
            bool held = false;
            for (int i = 0; i < agents.Length; i++)
            {
                var p = agents[i].transform.position;
                travelled += Vector3.Distance(p, last[i]);
                last[i] = p;
                held |= Vector3.Distance(p, at) <= ArtificialInteligence.DistanciaInvestida;
            }
            if (held) heldFrames++;
        }
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / frames;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        collections = GC.CollectionCount(0) - collections;

        var (mean, p99) = Figures(samples);
        var (warmMean, warmP99) = Figures(warm.frames.ToArray());
        double rss = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        var at0 = player.transform.position;
        int near = agents.Count(a => Vector3.Distance(a.transform.position, at0) <= 10f);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scene built in {buildSeconds:0.0} s; bots in play: {agents.Length}; difficulty {difficulty}; character legs run: {pilot.legs}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"warm-up: {warm.frames.Count} frames in {warm.wall.TotalSeconds:0.0} s{(warm.settled ? "" : " (the JIT never settled)")}: mean_ms={warmMean:0.000} p99_ms={warmP99:0.000}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"catches: {pilot.catches} by {pilot.catchers.Count} bots; a bot within {ArtificialInteligence.DistanciaInvestida} units in {100.0 * heldFrames / frames:0.0}% of frames; within 10 units at the end: {near}; mean bot travel {travelled / agents.Length / seconds:0.00} units/s"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocated {allocated / (double)frames:0} bytes per frame, {collections} gen-0 collections"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench match: map={map} bots={bots} frames={frames} mean_ms={mean:0.000} p99_ms={p99:0.000} cpu_ms={cpuMs:0.000} rss_mb={rss:0.0} warmup_frames={warm.frames.Count} warmup_mean_ms={warmMean:0.000}"));
        return 0;
    }

    /// <summary>Ticks until <paramref name="least"/> has passed and the JIT has settled (or the cap), keeping each frame's time.</summary>
    static (List<double> frames, TimeSpan wall, bool settled) WarmUp(World world, TimeSpan least)
    {
        var frames = new List<double>();
        var wall = Stopwatch.StartNew();
        var frame = new Stopwatch();
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        var quietSince = TimeSpan.Zero;
        while (true)
        {
            frame.Restart();
            world.Tick(Dt);
            frames.Add(frame.Elapsed.TotalMilliseconds);
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                quietSince = wall.Elapsed;
            }
            bool settled = wall.Elapsed - quietSince >= Settled;
            if (frames.Count >= MinWarmUpFrames && wall.Elapsed >= least && settled) return (frames, wall.Elapsed, true);
            if (wall.Elapsed >= MaxWarmUp) return (frames, wall.Elapsed, false);
        }
    }

    static (double mean, double p99) Figures(double[] samples)
    {
        Array.Sort(samples);
        return (samples.Average(), samples[Math.Min(samples.Length - 1, (int)(samples.Length * 0.99))]);
    }
}
