/*
 * Tests the server program's command-line tools: the bad-request soak, the kill-and-restart
 * durability loop, the push command, and the lookup that picks a command from the arguments. The
 * first two check the figures their tools return, while the push test runs the command against a
 * live TestServer and watches a subscriber's stream.
 */
using System.Globalization;
using FugaMeme.Server.Commands;

namespace FugaMeme.Server.Tests.Http;

public class CommandTests
{
    [Fact]
    public async Task Bad_requests_of_every_kind_are_refused_and_store_nothing()
    {
        var r = await BadRequestSoak.Run(requests: 600, concurrency: 8);
        Assert.Equal(0, r.accepted);
        Assert.Equal(600, r.refused);
        Assert.False(r.storeChanged);
        Assert.Equal(0, r.healthFailures);
        Assert.True(r.ok);
    }

    [Fact]
    public async Task Acknowledged_writes_survive_the_server_being_killed()
    {
        var r = await DurabilityLoop.Run(kills: 3, writers: 4, TextWriter.Null);
        // No acknowledged write may be lost over three kills, and the server must come up each
        // time.
        Assert.Equal((3, 0, 0), (r.kills, r.lost, r.failedStarts));
        // Without this the loop could pass by never having had a write acknowledged, as then
        // nothing can be lost.
        Assert.True(r.acknowledged > 0);
    }

    [Fact]
    public async Task The_push_command_reaches_a_subscriber_through_the_running_server()
    {
        await using var s = await TestServer.Start(token: "segredo");
        using var subscriber = await s.Listen("/push/subscribe?topic=%2Ftopics%2FQuelvar");
        // The stream opens with a token event. Reading it first means the subscription is answered
        // before the push is sent, and leaves the message as the next event.
        Assert.Equal("token", (await subscriber.Next()).name);
        string[] settings = ["--http-port", s.component.port.ToString(CultureInfo.InvariantCulture), "--admin-token", "segredo"];

        Assert.Equal(0, await PushCommand.RunAsync(["--topic", "/topics/Quelvar", "--text", "Olá!", .. settings]));
        var (name, data) = await subscriber.Next();
        Assert.Equal(("message", "Olá!", "/topics/Quelvar"), (name, data.GetProperty("text").GetString(), data.GetProperty("from").GetString()));

        // The exit code tells the failures apart: 1 when the server turns down the wrong token, 2
        // when the required text is missing.
        Assert.Equal(1, await PushCommand.RunAsync(["--topic", "/topics/Quelvar", "--text", "x", "--http-port", s.component.port.ToString(CultureInfo.InvariantCulture), "--admin-token", "errado"]));
        Assert.Equal(2, await PushCommand.RunAsync(["--topic", "/topics/Quelvar", "--http-port", s.component.port.ToString(CultureInfo.InvariantCulture), "--admin-token", "segredo"]));
    }

    [Theory]
    [InlineData("bench db --seconds 3", "bench db", "--seconds 3")]
    [InlineData("push --topic t", "push", "--topic t")]
    [InlineData("soak http", "soak http", "")]
    [InlineData("soak --bad 5", "soak", "--bad 5")]
    [InlineData("bench --clients 4", "bench", "--clients 4")]
    [InlineData("durability --kills 2", "durability", "--kills 2")]
    [InlineData("--port 5055", null, null)]
    [InlineData("", null, null)]
    public void A_command_is_found_by_its_words_and_gets_the_rest_and_without_one_the_program_serves(string args, string? name, string? rest)
    {
        // Two-word names win over one-word ones: "soak http" is taken whole, while "soak --bad 5"
        // falls back to "soak". When nothing is found, both sides of the comparison are null.
        var found = ServerCommands.Find(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal((name, rest), (found?.command.name, found is { } f ? string.Join(' ', f.rest) : null));
    }
}
