/*
 * Connects HTTP clients to the push hub. A subscription is an EventSubscriber that takes a place
 * in the StreamGate, joins its topic in the hub and keeps its request open while HttpIo.Stream
 * drains its queue; both registrations are undone when the stream ends. A send is checked for the
 * token, then for its body, and is answered with the count the hub returns.
 */
using System.Text.Json;
using FugaMeme.Server.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace FugaMeme.Server.Push;

/// <summary>
/// GET /push/subscribe?topic=T: the topic's messages as server-sent events, after a "token" event naming this
/// registration. POST /push/send {"topic": T, "text": X} with "Authorization: Bearer TOKEN": sends one.
/// </summary>
public static class PushEndpoints
{
    /// <summary>
    /// Counted in bytes, whereas MaxTextLength counts UTF-16 units; the extra 512 leave space for
    /// the JSON around the text and for the topic.
    /// </summary>
    const int MaxSendBody = PushHub.MaxTextLength * 2 + 512;

    public static void Map(IEndpointRouteBuilder app, PushHub hub, AdminToken token, StreamGate streams, ILogger log)
    {
        app.MapGet("/push/subscribe", ctx => Subscribe(ctx, hub, streams));
        app.MapPost("/push/send", ctx => Send(ctx, hub, token, log));
    }

    static async Task Subscribe(HttpContext ctx, PushHub hub, StreamGate streams)
    {
        string? topic = ctx.Request.Query["topic"];
        if (!PushHub.IsValidTopic(topic))
        {
            await HttpIo.Refuse(ctx, 400, "the topic must look like /topics/NAME (letters, digits and - _ . ~ %)");
            return;
        }
        var s = new EventSubscriber();
        // The place is taken before the hub knows the subscriber, so a refused one leaves nothing
        // to undo.
        if (!streams.TryOpen(s))
        {
            await HttpIo.Refuse(ctx, 503, "the server has no room for another subscription; try again later");
            return;
        }
        // Queued before the subscriber joins the hub, so the token event comes ahead of any
        // message on the topic.
        s.Offer(EventSubscriber.Format("token", JsonSerializer.Serialize(new Dictionary<string, string> { ["token"] = Guid.NewGuid().ToString("N") })));
        hub.Subscribe(topic!, s);
        // Returns when the client leaves, the queue overflows or the server stops. The finally
        // block covers each case; without it the hub would keep a dead subscriber and the gate
        // would lose a place for good.
        try { await HttpIo.Stream(ctx, s, streams.stopping); }
        finally
        {
            hub.Unsubscribe(topic!, s);
            streams.Closed(s);
        }
    }

    static async Task Send(HttpContext ctx, PushHub hub, AdminToken token, ILogger log)
    {
        // Checked apart from the token itself: with none configured no credentials could succeed,
        // so the answer is 403 rather than a 401 inviting another try.
        if (!token.enabled)
        {
            await HttpIo.Refuse(ctx, 403, "sending is turned off: the server has no admin token in its settings");
            return;
        }
        if (!token.Accepts(ctx.Request.Headers.Authorization))
        {
            ctx.Response.Headers.WWWAuthenticate = "Bearer";
            await HttpIo.Refuse(ctx, 401, "sending needs the server's admin token");
            return;
        }
        // Read only after the token was accepted, so callers without it cannot make the server
        // buffer a body.
        var body = await HttpIo.ReadBody(ctx, MaxSendBody, "application/json");
        // Null means ReadBody has already sent the refusal, so nothing more may be written.
        if (body == null) return;
        // Both stay null when the JSON is malformed, is not an object, or holds another type, as
        // in {"topic": 5}; the single check below then refuses all these cases with the same 400.
        string? topic = null, text = null;
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
            {
                if (doc.RootElement.TryGetProperty("topic", out var t) && t.ValueKind == JsonValueKind.String) topic = t.GetString();
                if (doc.RootElement.TryGetProperty("text", out var x) && x.ValueKind == JsonValueKind.String) text = x.GetString();
            }
        }
        catch (JsonException) { }
        if (!PushHub.IsValidTopic(topic) || string.IsNullOrEmpty(text) || text.Length > PushHub.MaxTextLength)
        {
            await HttpIo.Refuse(ctx, 400, $"the body must be {{\"topic\": \"/topics/NAME\", \"text\": 1 to {PushHub.MaxTextLength} characters}}");
            return;
        }
        int reached = hub.Send(topic!, text);
        log.LogInformation("push sent to {Topic}: {Reached} subscribers", topic, reached);
        await HttpIo.Json(ctx, 200, j => j.WriteNumber("delivered", reached));
    }
}
