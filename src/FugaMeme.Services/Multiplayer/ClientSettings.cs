using FugaMeme.Engine.Platform;

namespace FugaMeme.Services.Multiplayer;

/// <summary>Where the client connects and what it says about itself.</summary>
public sealed record ClientSettings(string host, int port, string installationId, string? gameVersion = null)
{
    /// <summary>The version the client announces; the running program's own unless told otherwise.</summary>
    public string gameVersion { get; init; } = gameVersion ?? Application.version;

    /// <summary>How often an owner sends its copies' poses, per second.</summary>
    public int sendRate { get; init; } = 15;

    /// <summary>How far behind the newest pose other players' copies are shown, so there is always a pose on each side.</summary>
    public double interpolationDelay { get; init; } = 0.1;
}
