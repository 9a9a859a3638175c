using System.Runtime.InteropServices;
using FugaMeme.Engine.Platform;

namespace FugaMeme;

/// <summary>
/// A logout, a closed terminal or Ctrl+C (SIGTERM, SIGHUP, SIGINT) saves the settings at once and then ends the
/// game the way closing its window does. Should the frame loop not end soon (a long load), the process exits by
/// itself, the save already done.
/// </summary>
public static class ShutdownSignals
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);
    static readonly List<PosixSignalRegistration> _registrations = new();

    /// <summary>The signal that ended the run, or null.</summary>
    public static PosixSignal? received { get; private set; }

    /// <summary>The exit code of a run a signal ended: 128 plus the signal's number, as shells report it.</summary>
    public static int ExitCode(PosixSignal signal) => 128 + signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };

    public static void Listen()
    {
        if (OperatingSystem.IsWindows()) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        if (received != null) return;
        received = context.Signal;
        Application.Quit(); // saves the settings first
        var code = ExitCode(context.Signal);
        _ = Task.Delay(Patience).ContinueWith(_ => Environment.Exit(code), TaskScheduler.Default);
    }
}
