/*
 * Starts the built server as a separate process, lets two players meet in a room, then sends
 * SIGTERM and checks that both are told why, that the exit code is 0 and that the log records it
 * all. The port is learnt from the server's own output, which a background handler collects while
 * the test goes on.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace FugaMeme.Server.Tests.Rooms;

public partial class DedicatedServerTests
{
    /// <summary>
    /// Process.Kill would send SIGKILL, which a process cannot handle, so an orderly stop needs the
    /// native call.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    /// <summary>
    /// The captured group is the port the system chose, as the server is started with port 0.
    /// </summary>
    [GeneratedRegex("rooms listening 127\\.0\\.0\\.1:(\\d+)")]
    private static partial Regex Listening();

    [Fact]
    public async Task The_dedicated_server_hosts_two_players_logs_them_and_stops_on_SIGTERM_telling_them_why()
    {
        if (!OperatingSystem.IsLinux()) return;
        string dir = Directory.CreateTempSubdirectory("fugameme-dedicated-").FullName;
        string dll = Path.Combine(AppContext.BaseDirectory, "FugaMeme.Server.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { dll, "--port", "0", "--http-port", "0", "--capacity", "8", "--data-dir", dir }) info.ArgumentList.Add(a);
        using var server = Process.Start(info)!;
        var log = new List<string>();
        var port = new TaskCompletionSource<int>();
        // Runs on another thread, hence the lock around the list. A null Data marks the end of the
        // output.
        server.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (log) log.Add(e.Data);
            if (Listening().Match(e.Data) is { Success: true } m) port.TrySetResult(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        };
        server.BeginOutputReadLine();
        try
        {
            int rooms = await port.Task.WaitAsync(TimeSpan.FromSeconds(30));
            using var ana = new TestPlayer("Ana", rooms).Ready().Create("Backrooms");
            using var bia = new TestPlayer("Bia", rooms).Ready().Join("Backrooms");
            // Both players must be in the room before the signal, or the shutdown notices would
            // prove less.
            ana.Until("entered Bia");

            // 15 is SIGTERM, and a result of 0 means the signal was sent.
            Assert.Equal(0, kill(server.Id, 15));
            ana.Until("disconnected ServerShutdown");
            bia.Until("disconnected ServerShutdown");
            Assert.True(server.WaitForExit(15_000));
            Assert.True(server.ExitCode == 0, $"exit code {server.ExitCode}; the server said:\n{server.StandardError.ReadToEnd()}");
            // The overload with a timeout may return before redirected output is fully handled.
            // This one waits for the last lines, such as "rooms stopped".
            server.WaitForExit();
            string all;
            lock (log) all = string.Join("\n", log);
            foreach (string line in new[] { "connected peer=", "room created Backrooms", "room joined Backrooms", "rooms stopped" })
                Assert.Contains(line, all);
        }
        finally
        {
            // After a failed check the process may still be running, and it must not outlive the
            // test or keep using the folder deleted next.
            if (!server.HasExited) server.Kill();
            Directory.Delete(dir, true);
        }
    }
}
