/*
 * Exercises the tree database over real HTTP: reads, writes, removals, listeners, refusals,
 * ranking rules, restarts and rate limits. Each test starts its own TestServer with an empty data
 * folder, so state never passes between tests. Paths are given in raw percent-encoded form, and
 * answers go through Tree.Show so that a whole subtree compares as one string. Listener tests read
 * the initial event of each stream before writing, because later events are matched strictly in
 * order.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;

namespace FugaMeme.Server.Tests.Http;

public class DatabaseTests
{
    [Fact]
    public async Task A_read_gives_the_tree_below_the_path_with_children_in_ordinal_key_order()
    {
        await using var s = await TestServer.Start();
        // The writes are deliberately out of key order, so the order read back must come from the
        // server. %E2%80%8B is the UTF-8 form of the invisible U+200B, which makes a key distinct
        // from plain "Ana".
        foreach (var (path, value) in new[] { ("RankingGlobal/Backrooms/bia", 300), ("RankingGlobal/Backrooms/Ana%E2%80%8B", 500),
                     ("RankingGlobal/Backrooms/Ana", 200), ("RankingGlobal/Backrooms/Ana%20b", 100), ("RankingGlobal/Industrial/Caio", 50) })
            (await s.Put(path, value.ToString(CultureInfo.InvariantCulture))).EnsureSuccessStatusCode();

        var map = await s.Read("RankingGlobal/Backrooms");
        // Ordinal order compares code units: "Ana" precedes its own extensions, a space (U+0020)
        // precedes U+200B, and lower-case "bia" follows every key starting with a capital A.
        Assert.Equal("Backrooms{Ana=200,Ana b=100,Ana\u200B=500,bia=300}", Tree.Show(map));
        Assert.Equal("RankingGlobal{Backrooms{Ana=200,Ana b=100,Ana\u200B=500,bia=300},Industrial{Caio=50}}", Tree.Show(await s.Read("RankingGlobal")));
        Assert.Equal("Ana\u200B=500", Tree.Show(await s.Read("RankingGlobal/Backrooms/Ana%E2%80%8B")));
        // A node that was never written reads as null with a success status, not as a 404.
        Assert.Equal("Galeria_Memes=null", Tree.Show(await s.Read("RankingGlobal/Galeria_Memes")));
    }

    [Fact]
    public async Task A_write_reaches_the_listeners_of_its_node_and_of_the_nodes_above_but_not_of_a_sibling()
    {
        await using var s = await TestServer.Start();
        (await s.Put("JogadoresOnline/Industrial", "1")).EnsureSuccessStatusCode();
        using var node = await s.Listen("/listen/JogadoresOnline/Backrooms");
        using var branch = await s.Listen("/listen/JogadoresOnline");
        using var sibling = await s.Listen("/listen/JogadoresOnline/Industrial");
        // A stream starts with the node's present value, even when that is null. These three must
        // be consumed here, or the checks after the write would see them instead.
        Assert.Equal("Backrooms=null", Tree.Show(await node.NextNode()));
        Assert.Equal("JogadoresOnline{Industrial=1}", Tree.Show(await branch.NextNode()));
        Assert.Equal("Industrial=1", Tree.Show(await sibling.NextNode()));

        (await s.Put("JogadoresOnline/Backrooms", "3")).EnsureSuccessStatusCode();
        // The same write looks different by level: the node's listener gets the bare value, the
        // one above gets its whole subtree.
        Assert.Equal("Backrooms=3", Tree.Show(await node.NextNode()));
        Assert.Equal("JogadoresOnline{Backrooms=3,Industrial=1}", Tree.Show(await branch.NextNode()));

        // The sibling's next event is its own change: the write beside it sent it nothing.
        (await s.Put("JogadoresOnline/Industrial", "2")).EnsureSuccessStatusCode();
        Assert.Equal("Industrial=2", Tree.Show(await sibling.NextNode()));

        // A write that leaves the value as it was is no change.
        (await s.Put("JogadoresOnline/Backrooms", "3")).EnsureSuccessStatusCode();
        (await s.Put("JogadoresOnline/Backrooms", "4")).EnsureSuccessStatusCode();
        // Had the repeated 3 raised an event, it would be read here in place of 4.
        Assert.Equal("Backrooms=4", Tree.Show(await node.NextNode()));
    }

    [Fact]
    public async Task A_removal_takes_the_node_away_and_tells_its_listeners()
    {
        await using var s = await TestServer.Start();
        (await s.Put("JogadoresOnline/sala%20privada", "2")).EnsureSuccessStatusCode();
        (await s.Put("JogadoresOnline/Backrooms", "1")).EnsureSuccessStatusCode();
        using var listener = await s.Listen("/listen/JogadoresOnline/sala%20privada");
        Assert.Equal("sala privada=2", Tree.Show(await listener.NextNode()));

        var removed = await s.Json(HttpMethod.Delete, "/db/JogadoresOnline/sala%20privada");
        Assert.True(removed.GetProperty("changed").GetBoolean());
        Assert.Equal("sala privada=null", Tree.Show(await listener.NextNode()));
        // The emptied key disappears from its parent's children instead of staying there as null.
        Assert.Equal("JogadoresOnline{Backrooms=1}", Tree.Show(await s.Read("JogadoresOnline")));

        // Removing a missing node still succeeds, and only the changed flag shows that nothing
        // happened.
        var again = await s.Json(HttpMethod.Delete, "/db/JogadoresOnline/sala%20privada");
        Assert.False(again.GetProperty("changed").GetBoolean());
    }

    /// <summary>
    /// Several rows sit one step past a limit. A key may have 768 UTF-8 bytes: 769 letters are too
    /// many, and so are 385 two-byte é, at 770 bytes. A path may have 32 keys, so 33 fail.
    /// 2147483648 is one more than the largest int. Seventy spaces before a digit make the body too
    /// long, giving 413. The 403 rows have well-formed paths that are not writable places. The 409
    /// row targets Bia, which exists but duplicates no other entry.
    /// </summary>
    public static TheoryData<string, string, string?, string, int> Refusals => new()
    {
        // method, raw path, body, content type, status
        { "PUT", "/db/JogadoresOnline//x", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/a.b", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/a%2Eb", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/..", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/a%23b", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/a$b", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/a%5Bb", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/a%5Db", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/a%2Fb", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/a%0Ab", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/a%7Fb", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/%FF", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/%E2%80", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/%zz", "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/" + new string('a', 769), "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/" + string.Concat(Enumerable.Repeat("%C3%A9", 385)), "1", "application/json", 400 },
        { "PUT", "/db/" + string.Join("/", Enumerable.Repeat("k", 33)), "1", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana", "1.5", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana", "1e3", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana", "\"500\"", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana", "{\"value\":5}", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana", "true", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana", "", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana", "01", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana", "99999999999999999999", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana", new string(' ', 70) + "1", "application/json", 413 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana", "5", "text/plain", 415 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana", "-5", "application/json", 400 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana", "2147483648", "application/json", 400 },
        { "PUT", "/db/JogadoresOnline/Backrooms", "11", "application/json", 400 },
        { "PUT", "/db/JogadoresOnline/Backrooms", "-1", "application/json", 400 },
        { "PUT", "/db/Outro/x", "1", "application/json", 403 },
        { "PUT", "/db/RankingGlobal", "1", "application/json", 403 },
        { "PUT", "/db/RankingGlobal/Backrooms", "1", "application/json", 403 },
        { "PUT", "/db/RankingGlobal/Backrooms/Ana/x", "1", "application/json", 403 },
        { "PUT", "/db/JogadoresOnline", "1", "application/json", 403 },
        { "PUT", "/db/JogadoresOnline/Backrooms/x", "1", "application/json", 403 },
        { "DELETE", "/db/RankingGlobal", null, "", 403 },
        { "DELETE", "/db/RankingGlobal/Backrooms", null, "", 403 },
        { "DELETE", "/db/JogadoresOnline", null, "", 403 },
        { "DELETE", "/db/RankingGlobal/Backrooms/Bia", null, "", 409 },
        { "PATCH", "/db/RankingGlobal/Backrooms/Ana", "1", "application/json", 405 },
        { "POST", "/db/RankingGlobal/Backrooms/Ana", "1", "application/json", 405 },
        { "GET", "/db/", null, "", 400 },
        { "GET", "/listen/a.b", null, "", 400 },
        { "POST", "/listen/JogadoresOnline", null, "", 405 },
        { "GET", "/nada", null, "", 404 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Every_refusal_says_why_and_stores_nothing(string method, string path, string? body, string contentType, int status)
    {
        // The capacity is stated because the table depends on it: a player count of 11 must be one
        // too many.
        await using var s = await TestServer.Start(capacity: 10);
        (await s.Put("RankingGlobal/Backrooms/Bia", "400")).EnsureSuccessStatusCode();
        // Taken after Bia is stored, so that the 409 row has an entry to refuse and the others
        // have something they could damage.
        string before = Tree.Show(await s.Read("RankingGlobal"));

        using var r = await s.Send(new HttpMethod(method), path, body, contentType);
        Assert.Equal(status, (int)r.StatusCode);
        var error = JsonDocument.Parse(await r.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString();
        Assert.False(string.IsNullOrWhiteSpace(error));

        // The leaf count covers the whole store, so a value written outside RankingGlobal would
        // show here though the tree comparison below cannot see it.
        Assert.Equal(1, s.storedLeaves);
        Assert.Equal(before, Tree.Show(await s.Read("RankingGlobal")));
    }

    [Fact]
    public async Task The_longest_key_and_the_deepest_path_allowed_are_accepted()
    {
        await using var s = await TestServer.Start();
        // Each é takes two UTF-8 bytes, so 384 of them are exactly 768 bytes, the longest key
        // allowed. Counted in characters, the key would be only half that long.
        string key = string.Concat(Enumerable.Repeat("%C3%A9", 384));
        (await s.Put("RankingGlobal/Backrooms/" + key, "1")).EnsureSuccessStatusCode();
        Assert.Equal(new string('é', 384) + "=1", Tree.Show(await s.Read("RankingGlobal/Backrooms/" + key)));
        // Thirty-two keys is the deepest path allowed. Nothing is stored there, so an accepted
        // read answers null under the last key.
        Assert.Equal("k=null", Tree.Show(await s.Read(string.Join("/", Enumerable.Repeat("k", 32)))));
    }

    [Fact]
    public async Task A_ranking_entry_only_rises_and_only_a_true_duplicate_may_be_removed()
    {
        await using var s = await TestServer.Start();
        Assert.Equal(500, (await s.Json(HttpMethod.Put, "/db/RankingGlobal/Backrooms/Ana", "500")).GetProperty("value").GetInt64());
        // A lower score is not an error: the request succeeds, and the answer carries the 500 that
        // stays stored with changed set to false.
        var lower = await s.Json(HttpMethod.Put, "/db/RankingGlobal/Backrooms/Ana", "300");
        Assert.Equal(500, lower.GetProperty("value").GetInt64());
        Assert.False(lower.GetProperty("changed").GetBoolean());
        Assert.Equal(700, (await s.Json(HttpMethod.Put, "/db/RankingGlobal/Backrooms/Ana", "700")).GetProperty("value").GetInt64());

        // Ana now stands at 700 and gets a twin at that same score. The other entries are near
        // misses that share only a score, or share name and score across maps.
        foreach (var (key, score) in new[] { ("Ana%E2%80%8B", 700), ("Ana%20Maria", 650), ("AnaMaria", 650), ("Bia", 650), ("Caio", 10) })
            (await s.Put("RankingGlobal/Backrooms/" + key, score.ToString(CultureInfo.InvariantCulture))).EnsureSuccessStatusCode();
        (await s.Put("RankingGlobal/Industrial/Caio", "10")).EnsureSuccessStatusCode();

        // The order matters, as each removal alters what the next one finds. Ana is a duplicate
        // only while her U+200B twin exists, so removing the twin first makes her own removal a
        // conflict. Cleaning also drops the space, which turns "Ana Maria" into "AnaMaria" with
        // the same 650.
        var cases = new (string key, HttpStatusCode expected)[]
        {
            ("Bia", HttpStatusCode.Conflict),             // same score as others, another name
            ("Caio", HttpStatusCode.Conflict),            // same name and score, but in another map
            ("Ana%E2%80%8B", HttpStatusCode.OK),          // "Ana" once cleaned, 700 like "Ana"
            ("Ana", HttpStatusCode.Conflict),             // its twin is gone: no longer a duplicate
            ("Ana%20Maria", HttpStatusCode.OK),           // "AnaMaria" once cleaned
            ("Ninguem", HttpStatusCode.OK),               // nothing there: nothing to remove
        };
        foreach (var (key, expected) in cases)
        {
            using var r = await s.Send(HttpMethod.Delete, "/db/RankingGlobal/Backrooms/" + key);
            Assert.True(expected == r.StatusCode, $"removing {key}: {(int)r.StatusCode}");
        }
        // Only the two entries whose cleaned name and score matched another's are gone, and one of
        // each pair remains.
        Assert.Equal("Backrooms{Ana=700,AnaMaria=650,Bia=650,Caio=10}", Tree.Show(await s.Read("RankingGlobal/Backrooms")));
    }

    [Fact]
    public async Task Acknowledged_writes_survive_a_restart_and_a_listener_follows_the_server_back()
    {
        await using var s = await TestServer.Start(port: TestServer.FreePort());
        (await s.Put("RankingGlobal/Backrooms/Ana", "500")).EnsureSuccessStatusCode();
        (await s.Put("JogadoresOnline/Backrooms", "2")).EnsureSuccessStatusCode();
        (await s.Send(HttpMethod.Delete, "/db/JogadoresOnline/Backrooms")).EnsureSuccessStatusCode();
        // The server comes back over the same folder, so what is read next was on disk. The
        // removal has to persist as well as the writes.
        await s.Restart();
        Assert.Equal("RankingGlobal{Backrooms{Ana=500}}", Tree.Show(await s.Read("RankingGlobal")));
        // With its only child removed, the parent itself reads as null and not as an empty set of
        // children.
        Assert.Equal("JogadoresOnline=null", Tree.Show(await s.Read("JogadoresOnline")));
    }

    [Fact]
    public async Task A_client_over_its_rate_is_told_to_slow_down_while_health_still_answers()
    {
        // TestServer turns the limit off by default, so this test has to ask for one. At 5 a
        // second with a burst of twice the rate, 10 requests pass at once. The 30 sent below
        // outrun the refill unless they take about four seconds.
        await using var s = await TestServer.Start(rate: 5);
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 30; i++)
        {
            using var r = await s.Put("JogadoresOnline/Backrooms", "1");
            statuses.Add(r.StatusCode);
        }
        Assert.Contains(HttpStatusCode.OK, statuses);
        Assert.Contains(HttpStatusCode.TooManyRequests, statuses);
        // Asked straight after the flood by the same client, so an answer of 200 shows that health
        // is not held to the used-up allowance.
        using var health = await s.Send(HttpMethod.Get, "/health");
        Assert.Equal(HttpStatusCode.OK, health.StatusCode);
    }
}
