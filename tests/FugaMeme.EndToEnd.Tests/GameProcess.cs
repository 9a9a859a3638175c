/*
 * Launches the game through `dotnet` as a child process, with a temporary data folder created for
 * that instance. Stdout and stderr callbacks run on background threads and feed one concurrent
 * queue, which the waiting methods poll from the test's thread. Tests construct it, wait for lines
 * or for the exit, and dispose it last. Disposal kills a game still running and deletes the data
 * folder, so stored data has to be read before then.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>The built executable running under the test display, with its output lines collected as they come.</summary>
public sealed class GameProcess : IDisposable
{
    readonly Process _process;
    readonly ConcurrentQueue<string> _lines = new();
    public readonly string dataFolder;

    /// <summary>
    /// Read from metadata stored in the test assembly under the key "GameDirectory"; `First` throws
    /// when the key is absent.
    /// </summary>
    public static string directory => typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .First(static a => a.Key == "GameDirectory").Value!;

    public GameProcess(params string[] args) : this(new Dictionary<string, string?>(), args) { }

    /// <summary>The game with <paramref name="environment"/> over the usual test set-up; a null value removes a variable.</summary>
    public GameProcess(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        dataFolder = Directory.CreateTempSubdirectory("fugameme-e2e-").FullName;
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = directory,
        };
        info.ArgumentList.Add(Path.Combine(directory, "FugaMeme.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        if (DisplayEnvironment.display is { } display) info.Environment["DISPLAY"] = display;
        info.Environment["FUGAMEME_DATA_DIR"] = dataFolder;
        info.Environment["XDG_DATA_HOME"] = dataFolder;
        // Applied last, so the caller's values win over the display and both data folder variables
        // set above.
        foreach (var (name, value) in environment)
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        _process = Process.Start(info)!;
        // A null `Data` marks the end of the stream, not a line. Order holds within each stream,
        // but not between the two.
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) _lines.Enqueue(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) _lines.Enqueue(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int processId => _process.Id;
    public string output => string.Join("\n", _lines);
    public bool hasExited => _process.HasExited;

    /// <summary>Waits for a line of output that satisfies <paramref name="match"/>; fails with everything said so far.</summary>
    public string WaitForLine(Func<string, bool> match, TimeSpan timeout, string what)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            // Each pass scans from the first line, so a line printed before the call also matches,
            // and a repeated one returns its earliest occurrence.
            foreach (var l in _lines) if (match(l)) return l;
            if (_process.HasExited) break;
            Thread.Sleep(50);
        }
        // One more look, for lines queued between the last scan and the exit or the deadline.
        foreach (var l in _lines) if (match(l)) return l;
        throw new Xunit.Sdk.XunitException($"the game never printed {what} within {timeout.TotalSeconds:0} s; it said:\n{output}");
    }

    /// <summary>Sends SIG<paramref name="signal"/> (TERM, INT, HUP…) to the game, as a logout or a terminal would.</summary>
    public void Signal(string signal)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-s", signal, processId.ToString(CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit(10000);
    }

    public int WaitForExit(TimeSpan timeout)
    {
        // The timed wait can return before the last output callbacks have run, hence the second
        // wait before `output` is relied on.
        if (!_process.WaitForExit(timeout)) throw new Xunit.Sdk.XunitException($"the game did not exit within {timeout.TotalSeconds:0} s; it said:\n{output}");
        _process.WaitForExit(); // drains the output readers
        return _process.ExitCode;
    }

    public void Dispose()
    {
        // The game may exit between the check and the kill.
        try { if (!_process.HasExited) _process.Kill(); _process.WaitForExit(5000); }
        catch (InvalidOperationException) { }
        _process.Dispose();
        try { Directory.Delete(dataFolder, true); } catch (IOException) { }
    }
}
