/*
 * Checks that ads come from the server's folder and that the fallback is asked only once the
 * server has stopped. Pictures and an adverts.json are put in the server's data folder before the
 * first request, then answers are collected by unit name. An empty answer from a live server and a
 * server that is gone must stay distinct: the first gives null, the second hands the request on.
 */
using FugaMeme.Engine.Rendering;
using FugaMeme.Services.Ads;
using FugaMeme.Services.Tests.Ads;

namespace FugaMeme.Services.Tests.Online;

public class ServerAdServerTests
{
    [Fact]
    public async Task Creatives_and_fill_come_from_the_server_and_the_game_serves_only_when_no_server_answers()
    {
        await using var server = await LoopbackServer.Started();
        using var pictures = new CreativeFolder();
        pictures.Picture("faixa", 320, 50);
        pictures.Picture("tela", 1280, 720);
        var ads = Path.Combine(server.dataDir, "ads");
        Directory.CreateDirectory(ads);
        foreach (var f in Directory.GetFiles(Path.Combine(pictures.root, "UI", "Ads"))) File.Copy(f, Path.Combine(ads, Path.GetFileName(f)));
        // Fill is 1 in general, but the entry for casa-vazia overrides it with 0, so that unit
        // must come back empty.
        File.WriteAllText(Path.Combine(server.dataDir, "adverts.json"), """{ "fill": 1, "units": { "casa-vazia": 0 } }""");

        var fallback = new ManualAdServer();
        var client = new ServerAdServer(server.uri, fallback);
        // Null is a valid value here, so an unfilled request still adds a key and counts towards
        // the three answers.
        var answers = new System.Collections.Concurrent.ConcurrentDictionary<string, Texture2D?>();
        void Ask(AdFormat format, string unit) => client.Request(format, unit, t => answers[unit] = t);

        Ask(AdFormat.Banner, "casa-banner");
        Ask(AdFormat.Rewarded, "casa-revival");
        Ask(AdFormat.Interstitial, "casa-vazia");
        server.Pump(() => answers.Count == 3, "three answers");
        Assert.Equal((320, 50, "faixa"), (answers["casa-banner"]!.width, answers["casa-banner"]!.height, answers["casa-banner"]!.name));
        Assert.Equal((1280, 720), (answers["casa-revival"]!.width, answers["casa-revival"]!.height));
        Assert.Null(answers["casa-vazia"]);
        Assert.Empty(fallback.requests);

        await server.Stop();
        Ask(AdFormat.Banner, "casa-sem-servidor");
        // Waits for the request and not for an answer, because the fallback answers only when Fill
        // is called below.
        server.Pump(() => fallback.requests.Count == 1, "the fallback's request");
        Assert.Equal((AdFormat.Banner, "casa-sem-servidor"), (fallback.requests[0].format, fallback.requests[0].unitId));
        fallback.Fill(0);
        Assert.Equal(320, answers["casa-sem-servidor"]!.width);
    }
}
