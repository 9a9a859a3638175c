/*
 * Checks where a config answer comes from and what survives when the server or its document fails.
 * Both tests start a loopback server, write remote-config.json into its data folder, call the
 * client's Fetch with a callback and use the server's Pump to wait until that callback has run.
 * The steps inside each test build on one another: the cached answer needs the earlier good
 * fetches, and the defaults need both the stopped server and the deleted cache.
 */
using FugaMeme.Services.RemoteConfig;

namespace FugaMeme.Services.Tests.Online;

public class RemoteConfigClientTests
{
    static readonly Dictionary<string, object> GameDefaults = new() { ["ultimaVersao"] = "", ["qtd_licencas"] = 0 };

    [Fact]
    public async Task A_fetch_says_whether_it_came_from_the_server_the_kept_copy_or_the_defaults()
    {
        await using var server = await LoopbackServer.Started();
        string configFile = Path.Combine(server.dataDir, "remote-config.json");
        string cache = Path.Combine(server.dataDir, "cliente", RemoteConfigClient.CacheFileName);
        var client = new RemoteConfigClient(server.uri, cache, server.queue, GameDefaults);

        // Turns the callback into a return value. The local got is new on each call, so an earlier
        // answer can't end the wait.
        ConfigFetch Fetch()
        {
            ConfigFetch? got = null;
            client.Fetch(f => got = f);
            server.Pump(() => got != null, "the fetch");
            return got!;
        }

        File.WriteAllText(configFile, """{ "ultimaVersao": "31.0" }""");
        var remote = Fetch();
        // The 40 is neither in the document just written nor in GameDefaults, which holds 0 for
        // that key.
        Assert.Equal((ConfigOrigin.Remote, "31.0", 40), (remote.origin, remote.GetString("ultimaVersao"), remote.GetInt("qtd_licencas")));
        Assert.True(remote.version > 0);
        Assert.True(File.Exists(cache));

        var confirmed = Fetch();   // the kept copy's ETag: the server answers "not modified"
        Assert.Equal((ConfigOrigin.Remote, "31.0", remote.version), (confirmed.origin, confirmed.GetString("ultimaVersao"), confirmed.version));

        File.WriteAllText(configFile, """{ "ultimaVersao": "32.0", "qtd_licencas": 60 }""");
        // A write time five seconds ahead differs from the first write's even if both happen
        // within one clock tick.
        File.SetLastWriteTimeUtc(configFile, DateTime.UtcNow.AddSeconds(5));
        var edited = Fetch();
        Assert.Equal((ConfigOrigin.Remote, "32.0", 60), (edited.origin, edited.GetString("ultimaVersao"), edited.GetInt("qtd_licencas")));

        await server.Stop();
        var cached = Fetch();
        Assert.Equal((ConfigOrigin.Cached, "32.0", 60), (cached.origin, cached.GetString("ultimaVersao"), cached.GetInt("qtd_licencas")));

        // The same client is used again, so this also shows that an earlier answer held in memory
        // doesn't stand in for the deleted cache.
        File.Delete(cache);
        var defaults = Fetch();
        Assert.Equal((ConfigOrigin.Default, "", 0, 0L), (defaults.origin, defaults.GetString("ultimaVersao"), defaults.GetInt("qtd_licencas"), defaults.version));
    }

    [Fact]
    public async Task A_broken_file_leaves_the_last_good_document_in_force()
    {
        await using var server = await LoopbackServer.Started();
        string configFile = Path.Combine(server.dataDir, "remote-config.json");
        var client = new RemoteConfigClient(server.uri, Path.Combine(server.dataDir, "cache.json"), server.queue, GameDefaults);
        var fetches = new List<ConfigFetch>();

        File.WriteAllText(configFile, """{ "ultimaVersao": "31.0" }""");
        client.Fetch(fetches.Add);
        server.Pump(() => fetches.Count == 1, "the first fetch");
        // Four ways to be unusable: cut-off JSON, an array at the root, a fractional number and a
        // nested object.
        foreach (var broken in new[] { "{ \"ultimaVersao\": ", "[1, 2]", """{ "ultimaVersao": 1.5 }""", """{ "x": {"y": 1} }""" })
        {
            File.WriteAllText(configFile, broken);
            File.SetLastWriteTimeUtc(configFile, DateTime.UtcNow.AddSeconds(fetches.Count));
            client.Fetch(fetches.Add);
            server.Pump(() => fetches.Count == 2, "a fetch after breaking the file");
            Assert.Equal((ConfigOrigin.Remote, "31.0"), (fetches[1].origin, fetches[1].GetString("ultimaVersao")));
            // Back to one entry, so the next pass can again wait for a count of 2 and read index
            // 1.
            fetches.RemoveAt(1);
        }
    }
}
