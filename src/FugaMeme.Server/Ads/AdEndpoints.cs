/*
 * Serves one advert picture per GET request, checking the unit id and the format before it asks
 * the catalogue for a creative. Map adds the route at startup, and its handler holds only the
 * catalogue between requests. Bad input gets a 400 with a reason, while a valid request without a
 * creative gets an empty 204.
 */
using System.Text.RegularExpressions;
using FugaMeme.Server.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace FugaMeme.Server.Ads;

/// <summary>GET /ads/UNIT?format=banner|interstitial|rewarded: a creative as a PNG (its name in X-Creative), or 204 when the unit has no fill.</summary>
public static partial class AdEndpoints
{
    [GeneratedRegex("^[A-Za-z0-9_.-]{1,100}$")]
    private static partial Regex UnitPattern();

    public static void Map(IEndpointRouteBuilder app, AdCatalog catalog) =>
        app.MapGet("/ads/{unit}", async (HttpContext ctx, string unit) =>
        {
            if (!UnitPattern().IsMatch(unit))
            {
                await HttpIo.Refuse(ctx, 400, "a unit id is 1 to 100 letters, digits, '-', '_' or '.'");
                return;
            }
            // Interstitial and rewarded share the full-screen pictures. A missing format reads as
            // an empty string and so falls to null, like an unknown one.
            AdCatalog.Form? form = ctx.Request.Query["format"].ToString() switch
            {
                "banner" => AdCatalog.Form.Banner,
                "interstitial" or "rewarded" => AdCatalog.Form.FullScreen,
                _ => null,
            };
            if (form == null)
            {
                await HttpIo.Refuse(ctx, 400, "format must be banner, interstitial or rewarded");
                return;
            }
            var creative = catalog.Pick(unit, form.Value);
            if (creative == null)
            {
                ctx.Response.StatusCode = 204;
                return;
            }
            ctx.Response.ContentType = "image/png";
            // The name comes from a file name, so one like "summer sale" is left out of the
            // header, but its picture is still sent.
            if (creative.name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')) ctx.Response.Headers["X-Creative"] = creative.name;
            ctx.Response.ContentLength = creative.png.Length;
            await ctx.Response.Body.WriteAsync(creative.png, ctx.RequestAborted);
        });
}
