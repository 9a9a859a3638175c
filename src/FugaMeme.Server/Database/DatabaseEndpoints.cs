/*
 * Exposes the realtime database over HTTP: single reads, writes and removals on one route, and a
 * lasting event stream on the other. Both handlers check the method, then the path, before they
 * touch the database. Reads are answered directly, while changes wait for the database's writer
 * and turn its outcome into the response. A listener takes a place at the stream gate, is
 * registered with the database, and gives up both when its stream ends.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using FugaMeme.Server.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace FugaMeme.Server.Database;

/// <summary>
/// /db/PATH: GET reads the node once as a tree, PUT writes the integer of the body, DELETE removes it.
/// /listen/PATH: the node's value as server-sent events, at once and after every change.
/// </summary>
public static partial class DatabaseEndpoints
{
    public const int MaxValueBody = 64;

    /// <summary>
    /// Refuses a plus sign, leading zeros, fractions and exponents. Nineteen digits can still
    /// exceed a long: 9999999999999999999 matches here, and only the TryParse in Handle turns it
    /// down.
    /// </summary>
    [GeneratedRegex(@"^-?(0|[1-9][0-9]{0,18})$")]
    private static partial Regex IntegerPattern();

    public static void Map(IEndpointRouteBuilder app, RealtimeDatabase db, StreamGate streams)
    {
        // Map accepts every HTTP method, so the handlers answer 405 with the Allow header
        // themselves.
        app.Map("/db/{**path}", ctx => Handle(ctx, db));
        app.Map("/listen/{**path}", ctx => Listen(ctx, db, streams));
    }

    static async Task Handle(HttpContext ctx, RealtimeDatabase db)
    {
        string method = ctx.Request.Method;
        if (method != "GET" && method != "PUT" && method != "DELETE")
        {
            ctx.Response.Headers.Allow = "GET, PUT, DELETE";
            await HttpIo.Refuse(ctx, 405, $"{method} is not a database operation; use GET, PUT or DELETE");
            return;
        }
        // The parser needs the path still percent-encoded: a%2Fb is then one key holding a slash
        // and gets a 400, where decoded text would pass as two keys.
        if (!DbPath.TryParse(HttpIo.RawPathAfter(ctx, "/db/"), out var path, out var error))
        {
            await HttpIo.Refuse(ctx, 400, error);
            return;
        }
        if (method == "GET")
        {
            // A path with nothing stored still answers 200, with a null value and no children.
            await HttpIo.Json(ctx, 200, db.Read(path).ToJson());
            return;
        }
        DbOutcome outcome;
        if (method == "PUT")
        {
            var body = await HttpIo.ReadBody(ctx, MaxValueBody, "application/json");
            if (body == null) return;
            body = body.Trim();
            if (!IntegerPattern().IsMatch(body) || !long.TryParse(body, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
            {
                await HttpIo.Refuse(ctx, 400, "the body must be one integer (a JSON number without fraction or exponent)");
                return;
            }
            outcome = await db.Write(path, value);
        }
        else outcome = await db.Remove(path);
        if (!outcome.ok)
        {
            await HttpIo.Refuse(ctx, outcome.status, outcome.error!);
            return;
        }
        // The value is what is stored now, not always what was sent: a PUT of 300 over a ranking
        // score of 500 answers 200 with value 500 and changed false.
        await HttpIo.Json(ctx, outcome.status, j =>
        {
            if (outcome.value is long v) j.WriteNumber("value", v);
            else j.WriteNull("value");
            j.WriteBoolean("changed", outcome.changed);
        });
    }

    static async Task Listen(HttpContext ctx, RealtimeDatabase db, StreamGate streams)
    {
        if (ctx.Request.Method != "GET")
        {
            ctx.Response.Headers.Allow = "GET";
            await HttpIo.Refuse(ctx, 405, "listening is a GET");
            return;
        }
        if (!DbPath.TryParse(HttpIo.RawPathAfter(ctx, "/listen/"), out var path, out var error))
        {
            await HttpIo.Refuse(ctx, 400, error);
            return;
        }
        var s = new EventSubscriber();
        if (!streams.TryOpen(s))
        {
            await HttpIo.Refuse(ctx, 503, "the server has no room for another listener; try again later");
            return;
        }
        // This only queues the registration; the writer thread later offers the first value, or
        // the subscriber is closed if the database is closing.
        db.AddListener(path, s);
        try { await HttpIo.Stream(ctx, s, streams.stopping); }
        finally
        {
            // Queued behind the registration, so the writer handles the two in order even if the
            // client leaves at once. Removing a subscriber that was already dropped does nothing.
            db.RemoveListener(path, s);
            streams.Closed(s);
        }
    }
}
