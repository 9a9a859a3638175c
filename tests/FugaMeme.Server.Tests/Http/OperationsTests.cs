/*
 * Runs a host with the HTTP component and a fake room component, and checks that health and
 * metrics report the rooms, the database and the requests served. It then stops the host and
 * checks that the port no longer answers.
 */
using System.Text.Json;
using FugaMeme.Server.Http;

namespace FugaMeme.Server.Tests.Http;

public class OperationsTests
{
    /// <summary>
    /// Supplies fixed counts through IRoomCounts, so the 3 and 7 in the answers can only have come
    /// from here.
    /// </summary>
    sealed class Rooms : IServerComponent, IRoomCounts
    {
        public int roomCount => 3;
        public int playerCount => 7;
        public Task StartAsync(ServerHost host, CancellationToken cancel) => Task.CompletedTask;
        public Task StopAsync(string reason) => Task.CompletedTask;
    }

    [Fact]
    public async Task Health_and_metrics_report_the_rooms_the_database_and_the_requests()
    {
        string dir = Directory.CreateTempSubdirectory("fugameme-ops-").FullName;
        // Port 0 lets the system choose free ports, so parallel tests do not collide. A rate limit
        // of 0 turns limiting off.
        var options = new ServerOptions { HttpPort = 0, Port = 0, DataDir = dir, HttpRateLimit = 0 };
        await using var host = new ServerHost(options, Microsoft.Extensions.Logging.Abstractions.NullLoggerFactory.Instance)
            .Add(new Rooms()).Add(new HttpComponent());
        await host.StartAsync();
        var http = host.Get<HttpComponent>()!;
        using var client = new HttpClient { BaseAddress = http.baseUri };
        Assert.NotEqual(0, http.port);

        using var health = await client.GetAsync("health");
        Assert.Equal(200, (int)health.StatusCode);
        var body = JsonDocument.Parse(await health.Content.ReadAsStringAsync()).RootElement;
        Assert.Equal((true, 3, 7, "ok"), (body.GetProperty("ready").GetBoolean(), body.GetProperty("rooms").GetInt32(),
            body.GetProperty("players").GetInt32(), body.GetProperty("database").GetString()));

        // Makes exactly one database request that is refused with 403, so it must come before
        // metrics are read for that counter to be 1.
        using var refused = await client.PutAsync("db/Outro/x", new StringContent("1", System.Text.Encoding.UTF8, "application/json"));
        string metrics = await client.GetStringAsync("metrics");
        Assert.Contains("fugameme_http_requests_total{service=\"db\",code=\"403\"} 1", metrics);
        Assert.Contains("fugameme_rooms 3", metrics);
        Assert.Contains("fugameme_players 7", metrics);

        await host.StopAsync("test");
        // A refused connection surfaces as HttpRequestException, whereas any HTTP status would
        // mean that something still listens.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync("health"));
        Directory.Delete(dir, true);
    }
}
