/*
 * Starts a private server, stores one score in it, then has parallel workers send a fixed table of
 * bad requests over and over until the requested number is reached. The workers share one counter
 * that hands out request numbers, and the number picks the case from the table. Replies are
 * tallied by status, and health is probed along the way and once more at the end. The ranking
 * branch is read before and after the load and the stored leaves are counted, so a write that
 * slipped through shows even when its reply looked like a refusal.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace FugaMeme.Server.Commands;

/// <summary>
/// `soak --requests N`: N malformed or unauthorised requests (paths, bodies, headers, methods, sizes) against a
/// server of its own with one stored ranking entry. Every one must be refused with a 4xx, the entry must stay
/// as it was and be the only thing stored, and /health must answer throughout.
/// </summary>
public static class BadRequestSoak
{
    public static async Task<int> RunAsync(string[] args)
    {
        // Arguments that can't be read give exit code 2, which keeps a mistyped command apart from
        // a failed soak, which gives 1.
        if (!CommandArgs.TryRead("soak", args, ["--requests", "--concurrency"], false,
                a => (a.Int("--requests", 100_000, 1, 10_000_000), a.Int("--concurrency", 32, 1, 1024)), out var read))
            return 2;
        var (requests, concurrency) = read;
        var r = await Run(requests, concurrency);
        Console.WriteLine($"soak: requests={r.requests} refused={r.refused} accepted={r.accepted} stored_changed={r.storeChanged} health_failures={r.healthFailures} kinds={Cases.Length}");
        // Sorted by status because the dictionary the workers fill has no order of its own.
        foreach (var (status, n) in r.byStatus.OrderBy(p => p.Key)) Console.WriteLine($"  {status}: {n}");
        return r.ok ? 0 : 1;
    }

    public sealed record Result(int requests, int refused, int accepted, bool storeChanged, int healthFailures, IReadOnlyDictionary<int, int> byStatus)
    {
        /// <summary>
        /// All four conditions must hold. Comparing refused with requests also proves that each
        /// numbered request was really tallied, which a zero in accepted alone would not show.
        /// </summary>
        public bool ok => accepted == 0 && refused == requests && !storeChanged && healthFailures == 0;
    }

    /// <summary>
    /// The server is started with this token, so the cases that carry it as a bearer get past
    /// authorisation and have to be refused for their topic, text, JSON or method instead.
    /// </summary>
    const string Token = "soak-token";
    /// <summary>
    /// The one entry that is stored for real. Many cases aim at it with otherwise plausible writes,
    /// so a wrongly accepted one would change or delete it. The leading slash is needed because
    /// Send appends the path straight to the host.
    /// </summary>
    const string Seeded = "/db/RankingGlobal/Soak/Ana";

    static string Long(int n) => new('a', n);

    /// <summary>Every kind of bad request, as a method, a raw path and what the request carries.</summary>
    static readonly (string method, string path, string? body, string? type, string? auth, int bigHeader)[] Cases =
    [
        ("PUT", "/db/RankingGlobal/Soak/a.b", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal/Soak/a%2Eb", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal/Soak/a%23b", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal/Soak/a$b", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal/Soak/a%5Bb%5D", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal/Soak/a%2Fb", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal/Soak/a%00b", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal/Soak/a%1Bb", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal/Soak/%C3", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal/Soak/%G0", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal//Ana", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal/Soak/" + Long(769), "1", "application/json", null, 0),
        ("PUT", "/db/" + string.Join('/', Enumerable.Repeat("k", 40)), "1", "application/json", null, 0),
        ("PUT", "/db/" + string.Join('/', Enumerable.Repeat(Long(700), 90)), "1", "application/json", null, 0),
        ("PUT", "/db/Outro/Soak/Ana", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal", "1", "application/json", null, 0),
        ("PUT", "/db/RankingGlobal/Soak", "1", "application/json", null, 0),
        ("PUT", "/db/JogadoresOnline/Soak/x", "1", "application/json", null, 0),
        ("PUT", "/db/JogadoresOnline/Soak", "100001", "application/json", null, 0),
        ("PUT", "/db/JogadoresOnline/Soak", "-1", "application/json", null, 0),
        ("PUT", Seeded, "-100", "application/json", null, 0),
        ("PUT", Seeded, "2147483648", "application/json", null, 0),
        ("PUT", Seeded, "1.0", "application/json", null, 0),
        ("PUT", Seeded, "\"900\"", "application/json", null, 0),
        ("PUT", Seeded, "{\"value\":900}", "application/json", null, 0),
        ("PUT", Seeded, "null", "application/json", null, 0),
        ("PUT", Seeded, "", "application/json", null, 0),
        ("PUT", Seeded, Long(65), "application/json", null, 0),
        ("PUT", Seeded, Long(20_000), "application/json", null, 0),
        ("PUT", Seeded, "900", "text/plain", null, 0),
        ("PUT", Seeded, "900", "application/json", null, 70_000),
        ("DELETE", Seeded, null, null, null, 0),
        ("DELETE", "/db/RankingGlobal/Soak", null, null, null, 0),
        ("DELETE", "/db/RankingGlobal", null, null, null, 0),
        ("DELETE", "/db/Outro", null, null, null, 0),
        ("PATCH", Seeded, "900", "application/json", null, 0),
        ("POST", Seeded, "900", "application/json", null, 0),
        ("OPTIONS", Seeded, null, null, null, 0),
        ("GET", "/db/", null, null, null, 0),
        ("GET", "/db/a.b", null, null, null, 0),
        ("GET", "/listen/a%5Bb", null, null, null, 0),
        ("DELETE", "/listen/RankingGlobal", null, null, null, 0),
        ("POST", "/push/send", "{\"topic\":\"/topics/Quelvar\",\"text\":\"x\"}", "application/json", null, 0),
        ("POST", "/push/send", "{\"topic\":\"/topics/Quelvar\",\"text\":\"x\"}", "application/json", "Bearer errado", 0),
        ("POST", "/push/send", "{\"topic\":\"/topics/Quelvar\",\"text\":\"x\"}", "application/json", "Basic " + Token, 0),
        ("POST", "/push/send", "{\"topic\":\"Quelvar\",\"text\":\"x\"}", "application/json", "Bearer " + Token, 0),
        ("POST", "/push/send", "{\"topic\":\"/topics/Quelvar\",\"text\":\"\"}", "application/json", "Bearer " + Token, 0),
        ("POST", "/push/send", "[1,2", "application/json", "Bearer " + Token, 0),
        ("POST", "/push/send", "{\"topic\":\"/topics/Quelvar\",\"text\":\"" + Long(5000) + "\"}", "application/json", "Bearer " + Token, 0),
        ("GET", "/push/send", null, null, "Bearer " + Token, 0),
        ("GET", "/push/subscribe?topic=../x", null, null, null, 0),
        ("GET", "/push/subscribe", null, null, null, 0),
        ("PUT", "/config", "{}", "application/json", null, 0),
        ("GET", "/ads/a%20b?format=banner", null, null, null, 0),
        ("GET", "/ads/casa-banner?format=video", null, null, null, 0),
        ("GET", "/" + Long(70_000), null, null, null, 0),
        ("GET", "/nada", null, null, null, 0),
    ];

    /// <summary>
    /// Also callable without the command line; the argument ranges are checked only in RunAsync, so
    /// a caller passes a concurrency of at least 1, or no worker sends anything.
    /// </summary>
    public static async Task<Result> Run(int requests, int concurrency)
    {
        // Declared before the client so that it is disposed after it: the connections close first,
        // then the server stops and its folder is removed.
        await using var server = await BenchServer.Start(Token);
        var baseUri = server.http.baseUri;
        // A worker has one request under way at a time, its health probe included, so this limit
        // keeps workers from queuing for a connection inside the client.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = concurrency + 4 }) { Timeout = TimeSpan.FromSeconds(30) };
        (await http.PutAsync(new Uri(baseUri, Seeded.TrimStart('/')), new StringContent("500", Encoding.UTF8, "application/json"))).EnsureSuccessStatusCode();
        // Taken after the seeding write and before any bad request; the final comparison is of the
        // raw response text.
        string before = await http.GetStringAsync(new Uri(baseUri, "db/RankingGlobal"));

        // Starts at -1 because the workers use the value after incrementing, which makes the first
        // request number 0.
        int sent = -1, refused = 0, accepted = 0, healthFailures = 0;
        var byStatus = new System.Collections.Concurrent.ConcurrentDictionary<int, int>();
        var workers = Enumerable.Range(0, concurrency).Select(_ => Task.Run(async () =>
        {
            // Each number below requests goes to exactly one worker. Every worker takes one number
            // too many before it stops, so the counter ends above requests and must not be
            // reported as the number sent.
            for (int i = Interlocked.Increment(ref sent); i < requests; i = Interlocked.Increment(ref sent))
            {
                // With 100,000 requests this probes at 0, 1000, up to 99,000, which is 100 probes,
                // and the one after the workers makes 101.
                if (i % 1000 == 0 && !await Healthy(http, baseUri)) Interlocked.Increment(ref healthFailures);
                // Cycling by number spreads the cases evenly. A run with fewer requests than the
                // table has rows never reaches the last rows.
                int status = await Send(http, baseUri, Cases[i % Cases.Length]);
                // The update function may run again when workers collide on a status, so it must
                // stay free of side effects.
                byStatus.AddOrUpdate(status, 1, (_, n) => n + 1);
                // Anything outside 400 to 499 counts as accepted, so a 500 fails the soak just as
                // a 200 does.
                if (status is >= 400 and < 500) Interlocked.Increment(ref refused);
                else Interlocked.Increment(ref accepted);
            }
        })).ToArray();
        await Task.WhenAll(workers);
        // A plain increment is enough here, since the workers have all finished.
        if (!await Healthy(http, baseUri)) healthFailures++;

        string after = await http.GetStringAsync(new Uri(baseUri, "db/RankingGlobal"));
        // Counts the leaves of the whole database. The text comparison covers just RankingGlobal,
        // so a write under another root, such as JogadoresOnline, is caught only by this count
        // being other than 1.
        long leaves = Database.TreeStore.CountLeaves(server.http.database!.connectionString);
        return new Result(requests, refused, accepted, after != before || leaves != 1, healthFailures, byStatus);
    }

    /// <summary>
    /// Any status but 200 and a failed connection both give false. This is what tells a server that
    /// has gone down from one that refuses, because Send counts a failed connection as a refusal.
    /// </summary>
    static async Task<bool> Healthy(HttpClient http, Uri baseUri)
    {
        try
        {
            using var r = await http.GetAsync(new Uri(baseUri, "health"));
            return r.StatusCode == HttpStatusCode.OK;
        }
        catch (HttpRequestException) { return false; }
    }

    /// <summary>The status of one request; a connection the server closes on a request it will not read counts as 400.</summary>
    static async Task<int> Send(HttpClient http, Uri baseUri, (string method, string path, string? body, string? type, string? auth, int bigHeader) c)
    {
        // Without this option Uri would tidy the path before sending, for example turning %2E into
        // a dot, and the server would not see the raw form the case is about.
        var uri = new Uri(baseUri.AbsoluteUri.TrimEnd('/') + c.path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
        using var request = new HttpRequestMessage(new HttpMethod(c.method), uri);
        if (c.body != null)
        {
            // Raw bytes carry no content type of their own, so the request has just the type the
            // case names.
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(c.body));
            if (c.type != null) request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(c.type);
        }
        // Added without validation so that the client passes the value on as the case gives it.
        if (c.auth != null) request.Headers.TryAddWithoutValidation("Authorization", c.auth);
        if (c.bigHeader > 0) request.Headers.TryAddWithoutValidation("X-Grande", Long(c.bigHeader));
        try
        {
            using var response = await http.SendAsync(request);
            return (int)response.StatusCode;
        }
        catch (HttpRequestException) { return 400; }
    }
}
