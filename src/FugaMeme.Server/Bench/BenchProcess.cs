using System.Diagnostics;

namespace FugaMeme.Server.Bench;

/// <summary>A bench's server side running in a child process of this same executable (see <see cref="BenchTarget"/>).</summary>
public sealed class BenchProcess : IDisposable
{
    readonly Process _process;

    public int port { get; }

    public BenchProcess(string mode, int capacity)
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("no path to this executable");
        var info = new ProcessStartInfo(self) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the dotnet host, the assembly comes first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(BenchProcess).Assembly.Location);
        foreach (string a in new[] { "bench", "target", mode, "--capacity", capacity.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(a);
        _process = Process.Start(info) ?? throw new InvalidOperationException("cannot start the bench's server");
        string? line = _process.StandardOutput.ReadLine();
        if (line == null || !line.StartsWith("port ", StringComparison.Ordinal))
        {
            Dispose();
            throw new InvalidOperationException("the bench's server did not start: " + line);
        }
        port = int.Parse(line[5..], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Processor time the server has used so far, all its threads together.</summary>
    public TimeSpan cpu
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    public void Dispose()
    {
        try { _process.StandardInput.Close(); } catch (IOException) { }
        if (!_process.WaitForExit(10_000)) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
