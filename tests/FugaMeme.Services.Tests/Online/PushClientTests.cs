/*
 * Checks push messages from the HTTP endpoint of a real loopback server to its subscribers.
 * Sending is done with a plain HttpClient, as an administrator's tool would, while PushClient
 * receives. Client events wait in the world's queue, so nothing arrives until the server helper
 * pumps frames.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using FugaMeme.Services.Push;

namespace FugaMeme.Services.Tests.Online;

public class PushClientTests
{
    /// <summary>
    /// Builds the POST to push/send; with a null token the Authorization header is left out
    /// altogether.
    /// </summary>
    static HttpRequestMessage Send(LoopbackServer server, string? token, string body)
    {
        var r = new HttpRequestMessage(HttpMethod.Post, new Uri(server.uri, "push/send")) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (token != null) r.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return r;
    }

    [Fact]
    public async Task A_message_sent_with_the_admin_token_reaches_both_subscribers_once()
    {
        await using var server = await LoopbackServer.Started();
        var a = new PushClient(server.uri, server.queue);
        var b = new PushClient(server.uri, server.queue);
        var got = new List<(string who, PushMessage m)>();
        var tokens = new List<string>();
        foreach (var (who, c) in new[] { ("a", a), ("b", b) })
        {
            c.messageReceived += m => got.Add((who, m));
            c.tokenReceived += tokens.Add;
            c.Subscribe("/topics/Quelvar");
            c.Subscribe("/topics/Quelvar");   // a second subscription changes nothing
        }
        // Both sides are awaited: the clients have their tokens and the server counts two
        // subscribers, so a message sent now cannot miss either. Four Subscribe calls still give
        // two tokens and two subscribers.
        server.Pump(() => tokens.Count == 2 && server.component.push.subscriberCount == 2, "two subscriptions");
        Assert.NotEqual(tokens[0], tokens[1]);

        using var http = new HttpClient();
        // Three refusals: no token, a token one character too long, and the right token with a
        // topic that lacks its leading /topics/. The first two give 401, the last 400.
        using var refusedNoToken = await http.SendAsync(Send(server, null, """{"topic":"/topics/Quelvar","text":"x"}"""));
        using var refusedWrong = await http.SendAsync(Send(server, LoopbackServer.AdminToken + "x", """{"topic":"/topics/Quelvar","text":"x"}"""));
        using var refusedBody = await http.SendAsync(Send(server, LoopbackServer.AdminToken, """{"topic":"Quelvar","text":"x"}"""));
        Assert.Equal((HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.BadRequest),
            (refusedNoToken.StatusCode, refusedWrong.StatusCode, refusedBody.StatusCode));

        using var sent = await http.SendAsync(Send(server, LoopbackServer.AdminToken, """{"topic":"/topics/Quelvar","text":"Nova versão!"}"""));
        // The answer counts clients, not Subscribe calls, so the doubled subscriptions still give
        // 2.
        Assert.Equal("{\"delivered\":2}", await sent.Content.ReadAsStringAsync());
        server.Pump(() => got.Count == 2, "the message on both clients");
        // The two clients may receive in either order, so the names are sorted before comparing.
        // That there are just two also shows that the refused messages reached nobody.
        Assert.Equal(["a", "b"], got.Select(g => g.who).Order());
        Assert.All(got, g => Assert.Equal(("/topics/Quelvar", "/topics/Quelvar", "Nova versão!"), (g.m.topic, g.m.from, g.m.text)));

        using var other = await http.SendAsync(Send(server, LoopbackServer.AdminToken, """{"topic":"/topics/Outro","text":"y"}"""));
        // A topic without subscribers is no error: the send succeeds and reports 0.
        Assert.Equal("{\"delivered\":0}", await other.Content.ReadAsStringAsync());
        a.Dispose();
        b.Dispose();
    }

    [Fact]
    public async Task Availability_follows_the_server()
    {
        await using var server = await LoopbackServer.Started();
        var client = new PushClient(server.uri, server.queue);
        var answers = new List<bool>();
        client.CheckAvailability((ok, _) => answers.Add(ok));
        // The first answer must be in before the server stops, or the two checks could not be told
        // apart.
        server.Pump(() => answers.Count == 1, "the first check");
        await server.Stop();
        // With the server gone the callback still comes, carrying false, so a caller is not left
        // waiting.
        client.CheckAvailability((ok, _) => answers.Add(ok));
        server.Pump(() => answers.Count == 2, "the second check");
        Assert.Equal([true, false], answers);
    }
}
