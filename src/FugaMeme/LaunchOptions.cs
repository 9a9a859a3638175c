/*
 * Turns the command-line arguments into one options object that the start-up code reads before it
 * opens anything. Parse walks the arguments once, handing each option's text to a small helper
 * that checks its form and converts it. Rules that involve two options wait until the walk is
 * over, so the order of options does not matter. Any failure leaves as a UsageException, which the
 * program's entry point prints before returning exit code 2.
 */
using System.Globalization;
using System.Numerics;

namespace FugaMeme;

/// <summary>The command line, parsed. Unknown or malformed options throw a <see cref="UsageException"/>.</summary>
public sealed class LaunchOptions
{
    public bool help;
    public string? scene;
    public int width = 1280, height = 720;
    public bool fullscreen;
    public string? screenshot;
    /// <summary>
    /// Null means not given, which also decides whether the run ends after the screenshot; a parsed
    /// value is at least 1.
    /// </summary>
    public int? frames;
    /// <summary>
    /// Zero means not given, since Count refuses 0.
    /// </summary>
    public int quitAfter;
    /// <summary>"--camera X,Y,Z:TX,TY,TZ": a fixed view from a point toward a target.</summary>
    public (Vector3 from, Vector3 to)? camera;
    /// <summary>"--report-widgets PATH": the file rewritten each frame with the keys seen and the clickable widgets.</summary>
    public string? reportWidgets;
    /// <summary>"--report-start PATH": time the start to the first scene fully drawn, write the times to PATH and end.</summary>
    public string? reportStart;
    /// <summary>"bench NAME args…": the benchmark to run and its own arguments.</summary>
    public string? bench;
    public string[] benchArgs = [];
    /// <summary>"--server HOST:PORT": a dedicated server for online play instead of the embedded one.</summary>
    public string? server;
    /// <summary>"--lan": the embedded server listens on the local network too, so friends can join this machine.</summary>
    public bool lan;

    public const string Usage = """
        Usage:
          FugaMeme [--scene NAME] [--windowed WxH | --fullscreen]
          FugaMeme bench NAME [ARGS...]
          FugaMeme --help

        Options:
          --scene NAME        start in that scene (the first scene of the game otherwise)
          --windowed WxH      open a window of that size, e.g. 1600x900 (default 1280x720, resizable)
          --fullscreen        fill the screen
          --server HOST:PORT  the server online play will use (also FUGAMEME_SERVER); without it the
                              game's own, on this machine only (online matches come in a later version)
          --lan               open the game's own server to the local network (UDP 5055, TCP 5056)
          --help              show this text

        Checks (for tests and tools):
          --screenshot PATH   where check screenshots go; F12 writes one, overwriting
          --frames N          write the screenshot after N frames, then exit
          --quit-after N      exit after N frames
          --camera X,Y,Z:TX,TY,TZ  hold the main camera at X,Y,Z looking at TX,TY,TZ
          --report-widgets PATH  rewrite PATH each frame: frame number, keys seen, clickable widgets
          --report-start PATH time the start until the menu (or --scene) is fully drawn, write the
                              times to PATH and exit
        """;

    /// <summary>
    /// A repeated option overwrites its earlier value. Asking for help does not end the walk, so
    /// "--help --bogus" still throws.
    /// </summary>
    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        // Only the first argument can select a benchmark. Everything after its name goes to the
        // benchmark unparsed, so its arguments may look like options unknown here.
        if (args.Length > 0 && args[0] == "bench")
        {
            if (args.Length < 2) throw new UsageException("bench needs a benchmark name: FugaMeme bench NAME");
            o.bench = args[1];
            o.benchArgs = args[2..];
            return o;
        }
        bool windowed = false;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--help" or "-h": o.help = true; break;
                case "--scene": o.scene = Value(args, ref i); break;
                case "--fullscreen": o.fullscreen = true; break;
                case "--server":
                    o.server = Value(args, ref i);
                    // The result is dropped: the call is there to throw on a malformed address
                    // now, before a data folder is claimed or a window opened. OnlineServer.Choose
                    // parses the text again later.
                    OnlineServer.Parse(o.server);
                    break;
                case "--lan": o.lan = true; break;
                case "--windowed":
                    // Remembered separately because width and height have defaults and cannot show
                    // whether the option was given.
                    windowed = true;
                    (o.width, o.height) = Size(Value(args, ref i));
                    break;
                case "--screenshot": o.screenshot = Value(args, ref i); break;
                case "--frames": o.frames = Count(a, Value(args, ref i)); break;
                case "--quit-after": o.quitAfter = Count(a, Value(args, ref i)); break;
                case "--camera": o.camera = View(Value(args, ref i)); break;
                // Made absolute here because the program later changes its working directory to
                // the data folder, which would redirect a relative path.
                case "--report-widgets": o.reportWidgets = Path.GetFullPath(Value(args, ref i)); break;
                case "--report-start": o.reportStart = Path.GetFullPath(Value(args, ref i)); break;
                default: throw new UsageException($"Unknown option '{a}'.");
            }
        }
        if (windowed && o.fullscreen) throw new UsageException("--windowed and --fullscreen exclude each other.");
        if (o.lan && o.server != null) throw new UsageException("--lan opens the game's own server; with --server there is none.");
        if (o.frames != null && o.screenshot == null) throw new UsageException("--frames needs --screenshot PATH.");
        return o;
    }

    /// <summary>
    /// Moves i onto the value, so the loop's own increment then steps past it. On failure i still
    /// points at the option, which the message names.
    /// </summary>
    static string Value(string[] args, ref int i)
    {
        // Only a double dash marks a missing value, so a negative coordinate such as
        // "-5,2,0:0,0,0" passes.
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"{args[i]} needs a value.");
        return args[++i];
    }

    static (int, int) Size(string s)
    {
        // "1600x900" gives two parts; "800x600x2" gives three and is refused. NumberStyles.None
        // admits digits only, so signs and spaces fail too.
        var parts = s.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 320 and <= 16384 && h is >= 240 and <= 16384)
            return (w, h);
        throw new UsageException($"--windowed wants WIDTHxHEIGHT (at least 320x240), not '{s}'.");
    }

    static (Vector3, Vector3) View(string s)
    {
        var ends = s.Split(':');
        // Equal points are refused because they give no direction to look in.
        if (ends.Length == 2 && Point(ends[0]) is { } from && Point(ends[1]) is { } to && from != to) return (from, to);
        throw new UsageException($"--camera wants X,Y,Z:TX,TY,TZ (two different points), not '{s}'.");

        static Vector3? Point(string p)
        {
            var c = p.Split(',');
            if (c.Length != 3) return null;
            var v = new float[3];
            // The invariant culture keeps the dot as decimal mark on every system, leaving the
            // comma to separate coordinates. TryParse accepts "NaN" and "Infinity", hence the
            // finite check.
            for (int i = 0; i < 3; i++)
                if (!float.TryParse(c[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !float.IsFinite(v[i])) return null;
            return new Vector3(v[0], v[1], v[2]);
        }
    }

    /// <summary>
    /// Signs, spaces, zero and numbers beyond int's range, such as 3000000000, all end in the
    /// exception.
    /// </summary>
    static int Count(string option, string s)
        => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new UsageException($"{option} wants a positive whole number, not '{s}'.");
}
