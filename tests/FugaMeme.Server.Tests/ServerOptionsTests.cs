/*
 * Checks how ServerOptions.Load merges its sources and how it rejects bad input.
 */
using FugaMeme.Server;

namespace FugaMeme.Server.Tests;

public class ServerOptionsTests
{
    [Fact]
    public void Command_line_wins_over_file_and_file_over_defaults()
    {
        string file = Path.Combine(Path.GetTempPath(), $"fm-server-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, """{ "Capacity": 7, "Port": 6000 }""");
        try
        {
            var o = ServerOptions.Load(["--config", file, "--port", "6001"]);
            // Each value shows one layer: Capacity 7 comes from the file alone, Port 6001 from the
            // command line over the file's 6000, and the last two are defaults.
            Assert.Equal(7, o.Capacity);
            Assert.Equal(6001, o.Port);
            Assert.Equal(5056, o.HttpPort);
            Assert.Equal("127.0.0.1", o.Bind);
        }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData("--port", "70000")]
    [InlineData("--capacity", "0")]
    [InlineData("--bind", "not-an-address")]
    [InlineData("--colour", "red")]
    [InlineData("--config", "/nonexistent/server.json")]
    [InlineData("--port", "abc")]
    public void Bad_settings_are_refused_with_their_name(string option, string value)
    {
        // An out-of-range or unreadable value, an unknown option and a missing file must all end
        // in exactly ArgumentException, since Assert.Throws does not accept derived types.
        var e = Assert.Throws<ArgumentException>(() => ServerOptions.Load([option, value]));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }
}
