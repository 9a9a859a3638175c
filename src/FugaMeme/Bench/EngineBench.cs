/*
 * Measures the cost of World.Tick under a synthetic load. Run parses the arguments, creates the
 * world, lets Build fill it, ticks 60 unmeasured frames and then times each remaining frame on its
 * own. The nested behaviours supply the work, and TriggerCounter's static totals show that the
 * triggers really fired.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Bench;

/// <summary>
/// Headless engine load: 10 000 behaviours with an Update, 200 bodies resting on a floor and 50 triggers
/// crossed by moving bodies, ticked at 60 frames per simulated second.
/// </summary>
public static class EngineBench
{
    const int Behaviours = 10_000, RestingBodies = 200, Triggers = 50;

    sealed class Worker : Behaviour
    {
        /// <summary>
        /// Halving the old value each frame keeps it within -1 to 1 however long the run lasts.
        /// </summary>
        public float phase, value;
        protected override void Update()
        {
            phase += Time.deltaTime;
            value = MathF.Sin(phase) * 0.5f + value * 0.5f;
        }
    }

    /// <summary>A kinematic body that sweeps back and forth through its trigger.</summary>
    sealed class Shuttle : Behaviour
    {
        public Rigidbody? body;
        public Vector3 origin;
        public float t;
        protected override void FixedUpdate()
        {
            t += Time.fixedDeltaTime;
            // The sweep reaches 4 units either side, while contact ends at about 1.4 (trigger
            // half-width 1 plus radius 0.4), so the body fully leaves the trigger on both sides.
            body!.MovePosition(origin + new Vector3(MathF.Sin(t * 2f) * 4f, 0, 0));
        }
    }

    sealed class TriggerCounter : Behaviour
    {
        /// <summary>
        /// Static, so all triggers add to one total; the settling frames count too, as nothing
        /// resets it.
        /// </summary>
        public static int enters, exits;
        protected override void OnTriggerEnter(Collider other) => enters++;
        protected override void OnTriggerExit(Collider other) => exits++;
    }

    public static int Run(string[] args)
    {
        float seconds = 10f;
        for (int i = 0; i < args.Length; i++)
        {
            // The extra i++ steps over the value. A missing, unreadable, zero or negative value
            // falls through to the usage message and exit code 2.
            if (args[i] == "--seconds" && i + 1 < args.Length && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0)
            { seconds = s; i++; }
            else { Console.Error.WriteLine($"bench engine: unknown argument '{args[i]}'. Usage: bench engine [--seconds S]"); return 2; }
        }

        // Must come before Build, whose objects are created without naming a world.
        var world = World.Create(1);
        Build();
        const float dt = 1f / 60f;
        for (int i = 0; i < 60; i++) world.Tick(dt); // settle the bodies and warm the JIT

        int frames = (int)(seconds * 60f);
        var samples = new double[frames];
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            world.Tick(dt);
            samples[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(samples);
        double mean = samples.Average();
        // With 600 frames this is index 594 of the sorted times, leaving five slower samples above
        // it.
        double p99 = samples[Math.Min(frames - 1, (int)(frames * 0.99))];
        // The process's peak, so building the world and settling count as well.
        double rss = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        Console.WriteLine($"triggers: {TriggerCounter.enters} enters, {TriggerCounter.exits} exits; sleeping bodies: {world.FindObjectsOfType<Rigidbody>().Count(b => b.IsSleeping())}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench engine: frames={frames} mean_ms={mean:0.000} p99_ms={p99:0.000} rss_mb={rss:0.0}"));
        return 0;
    }

    static void Build()
    {
        for (int i = 0; i < Behaviours; i++) new GameObject("worker " + i).AddComponent<Worker>();

        var floor = new GameObject("floor");
        // Centred half a unit down with height 1, the floor has its top at y = 0, where the unit
        // boxes centred at 0.5 rest without a drop.
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);

        for (int i = 0; i < RestingBodies; i++)
        {
            var box = new GameObject("box " + i);
            // Rows of 20, two units apart, so boxes never touch. The division is a whole-number
            // one: box 45 is column 5, row 2, at x = -10, z = -36.
            box.transform.position = new Vector3(i % 20 * 2f - 20f, 0.5f, i / 20 * 2f - 40f);
            box.AddComponent<BoxCollider>().size = Vector3.One;
            box.AddComponent<Rigidbody>().mass = 1f;
        }

        for (int i = 0; i < Triggers; i++)
        {
            // Lanes 3 units apart leave a gap of 1 between triggers 2 units deep, so each shuttle
            // meets only its own; z starts at 10, clear of the boxes, which end near -21.5.
            var z = 10f + i * 3f;
            var trigger = new GameObject("trigger " + i);
            trigger.transform.position = new Vector3(0, 1, z);
            var tc = trigger.AddComponent<BoxCollider>();
            tc.size = new Vector3(2, 2, 2);
            tc.isTrigger = true;
            trigger.AddComponent<TriggerCounter>();

            var mover = new GameObject("shuttle " + i);
            mover.transform.position = new Vector3(0, 1, z);
            mover.AddComponent<SphereCollider>().radius = 0.4f;
            var body = mover.AddComponent<Rigidbody>();
            body.isKinematic = true;
            var shuttle = mover.AddComponent<Shuttle>();
            shuttle.body = body;
            shuttle.origin = mover.transform.position;
            // Staggers the sweeps so the crossings spread over frames instead of all landing on
            // the same one.
            shuttle.t = i * 0.37f;
        }
    }
}
