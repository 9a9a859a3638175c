using Microsoft.Extensions.Configuration;

namespace FugaMeme.Server;

/// <summary>
/// The server's settings. Read from, later winning: the defaults, a JSON file (--config), the environment
/// (FUGAMEME_SERVER_ + the name, e.g. FUGAMEME_SERVER_CAPACITY) and the command line (--capacity 50).
/// </summary>
public sealed class ServerOptions
{
    /// <summary>Address the listeners bind to; loopback unless the host opens the server to its network.</summary>
    public string Bind { get; set; } = "127.0.0.1";

    /// <summary>UDP port of the rooms; 0 picks a free one (tests, the embedded server).</summary>
    public int Port { get; set; } = 5055;

    /// <summary>TCP port of the HTTP services; 0 picks a free one.</summary>
    public int HttpPort { get; set; } = 5056;

    /// <summary>Players the server holds at once.</summary>
    public int Capacity { get; set; } = 100;

    /// <summary>Rooms the server holds at once; creating one more fails with the full-service code.</summary>
    public int MaxRooms { get; set; } = 1000;

    /// <summary>Folder of the database and the host-edited files; created when missing.</summary>
    public string DataDir { get; set; } = DefaultDataDir();

    /// <summary>Token that the host's administrative requests must carry; empty turns them off.</summary>
    public string AdminToken { get; set; } = "";

    /// <summary>HTTP requests a second that one client address may make on average (bursts of twice that); 0 turns the limit off.</summary>
    public double HttpRateLimit { get; set; } = 50;

    /// <summary>The JSON settings file that was read, if any.</summary>
    public string? ConfigFile { get; set; }

    static readonly Dictionary<string, string> switches = new()
    {
        ["--bind"] = "Bind",
        ["--port"] = "Port",
        ["--http-port"] = "HttpPort",
        ["--capacity"] = "Capacity",
        ["--max-rooms"] = "MaxRooms",
        ["--data-dir"] = "DataDir",
        ["--admin-token"] = "AdminToken",
        ["--http-rate-limit"] = "HttpRateLimit",
        ["--config"] = "ConfigFile",
    };

    /// <summary>Builds the settings from <paramref name="args"/> and the process environment.</summary>
    /// <exception cref="ArgumentException">An unknown option, a missing file or a value out of range.</exception>
    public static ServerOptions Load(string[] args)
    {
        foreach (string a in args)
            if (a.StartsWith("--", StringComparison.Ordinal) && !switches.ContainsKey(a.Split('=')[0]))
                throw new ArgumentException($"unknown option '{a}'");
        var first = new ConfigurationBuilder().AddEnvironmentVariables("FUGAMEME_SERVER_")
            .AddCommandLine(args, switches).Build();
        string? file = first["ConfigFile"];
        var builder = new ConfigurationBuilder();
        if (!string.IsNullOrEmpty(file))
        {
            if (!File.Exists(file)) throw new ArgumentException($"settings file '{file}' does not exist");
            builder.AddJsonFile(Path.GetFullPath(file), optional: false);
        }
        var config = builder.AddEnvironmentVariables("FUGAMEME_SERVER_").AddCommandLine(args, switches).Build();
        var options = new ServerOptions();
        try { config.Bind(options); }
        catch (InvalidOperationException e) { throw new ArgumentException(e.InnerException?.Message ?? e.Message); }
        options.Validate();
        return options;
    }

    /// <exception cref="ArgumentException">A value out of range.</exception>
    public void Validate()
    {
        if (Port is < 0 or > 65535) throw new ArgumentException($"port {Port} is out of 0..65535");
        if (HttpPort is < 0 or > 65535) throw new ArgumentException($"http port {HttpPort} is out of 0..65535");
        if (!double.IsFinite(HttpRateLimit) || HttpRateLimit < 0) throw new ArgumentException($"http rate limit {HttpRateLimit} is not a number of requests a second");
        if (Capacity is < 1 or > 100_000) throw new ArgumentException($"capacity {Capacity} is out of 1..100000");
        if (MaxRooms is < 1 or > 100_000) throw new ArgumentException($"max rooms {MaxRooms} is out of 1..100000");
        if (!System.Net.IPAddress.TryParse(Bind, out _)) throw new ArgumentException($"bind address '{Bind}' is not an IP address");
        if (string.IsNullOrWhiteSpace(DataDir)) throw new ArgumentException("the data folder is empty");
    }

    static string DefaultDataDir()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "FugaMeme.Server");
    }
}
