using System.Buffers;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace FugaMeme.Server.Http;

/// <summary>What every endpoint shares: JSON answers, refusals, bounded bodies and event streams.</summary>
public static class HttpIo
{
    public static async Task Json(HttpContext ctx, int status, byte[] json)
    {
        ctx.Response.StatusCode = status;
        ctx.Response.ContentType = "application/json; charset=utf-8";
        ctx.Response.ContentLength = json.Length;
        await ctx.Response.Body.WriteAsync(json, ctx.RequestAborted);
    }

    public static Task Json(HttpContext ctx, int status, Action<Utf8JsonWriter> write)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            write(json);
            json.WriteEndObject();
        }
        return Json(ctx, status, buffer.WrittenSpan.ToArray());
    }

    /// <summary>A refusal: the status and {"error": message}.</summary>
    public static Task Refuse(HttpContext ctx, int status, string message) => Json(ctx, status, j => j.WriteString("error", message));

    /// <summary>The path after <paramref name="prefix"/> exactly as the client sent it, still percent-encoded.</summary>
    public static string RawPathAfter(HttpContext ctx, string prefix)
    {
        string raw = ctx.Features.Get<IHttpRequestFeature>()?.RawTarget ?? ctx.Request.Path.Value ?? "";
        int query = raw.IndexOf('?');
        if (query >= 0) raw = raw[..query];
        return raw.StartsWith(prefix, StringComparison.Ordinal) ? raw[prefix.Length..] : "";
    }

    /// <summary>
    /// The body as text when it is at most <paramref name="limit"/> bytes of UTF-8 and of an accepted type;
    /// otherwise null after refusing the request (413, 415 or 400).
    /// </summary>
    public static async Task<string?> ReadBody(HttpContext ctx, int limit, string type)
    {
        if (ctx.Request.ContentType is string ct && !ct.StartsWith(type, StringComparison.OrdinalIgnoreCase))
        {
            await Refuse(ctx, 415, $"the body must be {type}");
            return null;
        }
        if (ctx.Request.ContentLength > limit)
        {
            await Refuse(ctx, 413, $"the body may be at most {limit} bytes");
            return null;
        }
        var buffer = new byte[limit + 1];
        int read = 0;
        try
        {
            while (read < buffer.Length)
            {
                int n = await ctx.Request.Body.ReadAsync(buffer.AsMemory(read), ctx.RequestAborted);
                if (n == 0) break;
                read += n;
            }
        }
        catch (BadHttpRequestException e)
        {
            await Refuse(ctx, e.StatusCode, "the body could not be read");
            return null;
        }
        if (read > limit)
        {
            await Refuse(ctx, 413, $"the body may be at most {limit} bytes");
            return null;
        }
        try { return new UTF8Encoding(false, true).GetString(buffer, 0, read); }
        catch (DecoderFallbackException)
        {
            await Refuse(ctx, 400, "the body is not UTF-8");
            return null;
        }
    }

    /// <summary>Streams a subscriber's events as server-sent events until the client goes, the subscriber is cut off or the server stops.</summary>
    public static async Task Stream(HttpContext ctx, EventSubscriber s, CancellationToken stopping)
    {
        ctx.Response.StatusCode = 200;
        ctx.Response.ContentType = "text/event-stream; charset=utf-8";
        ctx.Response.Headers.CacheControl = "no-cache";
        ctx.Features.Get<IHttpResponseBodyFeature>()?.DisableBuffering();
        using var end = CancellationTokenSource.CreateLinkedTokenSource(ctx.RequestAborted, stopping);
        // Straight into the response's pipe: events waiting together go out in one flush.
        var body = ctx.Response.BodyWriter;
        try
        {
            await body.WriteAsync(": open\n\n"u8.ToArray(), end.Token);
            while (await s.events.WaitToReadAsync(end.Token))
            {
                while (s.events.TryRead(out var e)) body.Write(e);
                var flushed = await body.FlushAsync(end.Token);
                if (flushed.IsCompleted || flushed.IsCanceled) return;
            }
        }
        catch (OperationCanceledException) { }
        catch (IOException) { }
        finally { s.Close(); }
    }
}
