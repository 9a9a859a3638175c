/*
 * Maps one route that takes a single Document per request, so the ETag header and the body agree
 * even if the file changes meanwhile.
 */
using FugaMeme.Server.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace FugaMeme.Server.RemoteConfig;

/// <summary>GET /config: the remote configuration, or 304 when the client's If-None-Match is the current ETag.</summary>
public static class RemoteConfigEndpoints
{
    public static void Map(IEndpointRouteBuilder app, RemoteConfigFile config) =>
        app.MapGet("/config", async ctx =>
        {
            var doc = config.Current();
            ctx.Response.Headers.ETag = doc.etag;
            // A client may keep its copy but must ask again before using it, which brings the ETag
            // back.
            ctx.Response.Headers.CacheControl = "no-cache";
            if (ctx.Request.Headers.IfNoneMatch.ToString() == doc.etag)
            {
                ctx.Response.StatusCode = 304;
                return;
            }
            await HttpIo.Json(ctx, 200, doc.json);
        });
}
