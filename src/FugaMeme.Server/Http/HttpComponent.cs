/*
 * Runs the HTTP services as one Kestrel application. StartAsync creates the services, wires the
 * middleware and routes, starts listening, and only then works out the public address and raises
 * the ready flag. A request passes first through one middleware, which applies the rate limit,
 * turns unreadable requests into JSON refusals and counts the answer, and then reaches its
 * endpoint. The database and push endpoints are handed the same StreamGate, so one limit and one
 * stop signal serve both. StopAsync undoes this in an order that matters: flag, streams,
 * application, database.
 */
using System.Net;
using FugaMeme.Server.Ads;
using FugaMeme.Server.Database;
using FugaMeme.Server.Push;
using FugaMeme.Server.RemoteConfig;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Prometheus;

namespace FugaMeme.Server.Http;

/// <summary>
/// The HTTP front of the server, on Kestrel at Bind:HttpPort: the realtime database, remote configuration,
/// push, the house adverts, /health and /metrics. Every request but /health and /metrics counts against its
/// client address's rate; bodies, request lines and headers are bounded.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001",
    Justification = "StopAsync disposes what StartAsync made, and the host stops every component it started.")]
public sealed class HttpComponent : IServerComponent
{
    public const int MaxStreams = 20_000;

    WebApplication? _app;
    StreamGate? _streams;
    /// <summary>
    /// Written by start and stop but read by /health on request threads; volatile makes the change
    /// visible there without a lock.
    /// </summary>
    volatile bool _ready;

    public RealtimeDatabase? database { get; private set; }
    public PushHub push { get; } = new();
    public ServiceMetrics metrics { get; } = new();

    /// <summary>The port Kestrel bound (the one chosen when the settings asked for 0).</summary>
    public int port { get; private set; }

    public Uri baseUri { get; private set; } = new("http://127.0.0.1/");

    public async Task StartAsync(ServerHost host, CancellationToken cancel)
    {
        var options = host.options;
        var log = host.loggers.CreateLogger("FugaMeme.Server.Http");
        database = new RealtimeDatabase(options.DataDir, options.Capacity, host.loggers.CreateLogger("FugaMeme.Server.Database"), metrics);
        var config = new RemoteConfigFile(options.DataDir, options.Capacity, host.loggers.CreateLogger("FugaMeme.Server.RemoteConfig"));
        var ads = new AdCatalog(options.DataDir, host.loggers.CreateLogger("FugaMeme.Server.Ads"));
        var limiter = new ClientRateLimiter(options.HttpRateLimit);
        _streams = new StreamGate(MaxStreams);
        // Null when the host runs no component that counts rooms; the metrics and /health then
        // report 0 rooms and 0 players.
        var rooms = host.components.OfType<IRoomCounts>().FirstOrDefault();
        metrics.OnScrape(() => (database.listenerCount, push.subscriberCount, rooms?.roomCount ?? 0, rooms?.playerCount ?? 0));

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        // The framework's own lines only when something is wrong; a line per request would drown the log.
        builder.Logging.ClearProviders().AddProvider(new ForwardingLoggerProvider(host.loggers)).AddFilter("Microsoft", LogLevel.Warning);
        // The container resolves the last registration of a service, so this displaces the default
        // lifetime, which would handle Ctrl+C and SIGTERM itself.
        builder.Services.AddSingleton<IHostLifetime, HostLifetime>();
        builder.WebHost.UseKestrel(k =>
        {
            k.Listen(IPAddress.Parse(options.Bind), options.HttpPort);
            k.AddServerHeader = false;
            // Reading past this size throws a BadHttpRequestException, which HttpIo.ReadBody or
            // the middleware below turns into a JSON refusal.
            k.Limits.MaxRequestBodySize = 16 * 1024;
            k.Limits.MaxRequestLineSize = 64 * 1024;
            k.Limits.MaxRequestHeadersTotalSize = 64 * 1024;
            k.Limits.MaxRequestHeaderCount = 50;
            // 25,000 in all: with 20,000 streams open on a connection each, 5,000 connections
            // remain for short requests.
            k.Limits.MaxConcurrentConnections = MaxStreams + 5_000;
        });
        var app = builder.Build();

        // Added ahead of the endpoints so that it wraps them all, refusals and the fallback
        // included.
        app.Use(async (ctx, next) =>
        {
            string service = Service(ctx.Request.Path);
            // The limiter is asked last, so health checks and scrapes spend no token. A connection
            // without a remote address is not limited.
            if (service is not ("health" or "metrics") && ctx.Connection.RemoteIpAddress is { } client && !limiter.TryTake(client))
            {
                ctx.Response.Headers.RetryAfter = "1";
                await HttpIo.Refuse(ctx, 429, "too many requests from this address; slow down");
            }
            else
            {
                // Once the response has started its status can no longer change, so the filter
                // lets a late exception pass on to Kestrel.
                try { await next(ctx); }
                catch (BadHttpRequestException e) when (!ctx.Response.HasStarted)
                {
                    await HttpIo.Refuse(ctx, e.StatusCode, "the request could not be read");
                }
            }
            // Reached only after the endpoint has finished, so an event stream is counted when it
            // closes, not when it opens.
            metrics.Answered(service, ctx.Response.StatusCode);
            if (ctx.Response.StatusCode >= 400) log.LogDebug("refused {Method} {Service} {Status}", ctx.Request.Method, service, ctx.Response.StatusCode);
        });

        DatabaseEndpoints.Map(app, database, _streams);
        PushEndpoints.Map(app, push, new AdminToken(options.AdminToken), _streams, log);
        RemoteConfigEndpoints.Map(app, config);
        AdEndpoints.Map(app, ads);
        app.MapGet("/health", ctx =>
        {
            // Read once, so the status code and the "database" field agree even if the database's
            // health changes in between.
            bool ok = database.healthy;
            return HttpIo.Json(ctx, _ready && ok ? 200 : 503, j =>
            {
                j.WriteBoolean("ready", _ready);
                j.WriteNumber("rooms", rooms?.roomCount ?? 0);
                j.WriteNumber("players", rooms?.playerCount ?? 0);
                j.WriteString("database", ok ? "ok" : "failing");
            });
        });
        app.MapMetrics("/metrics", metrics.registry);
        app.MapFallback(ctx => HttpIo.Refuse(ctx, 404, $"nothing is served at {ctx.Request.Method} {ctx.Request.Path}"));

        try { await app.StartAsync(cancel).ConfigureAwait(false); }
        catch
        {
            // _app is not set yet, so StopAsync could not reach this application. It is disposed
            // here, before the database its endpoints use.
            await app.DisposeAsync();
            database.Dispose();
            throw;
        }
        _app = app;
        // Kestrel fills in the real addresses while starting, so a port requested as 0 can only be
        // read after StartAsync has returned.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        port = new Uri(address).Port;
        string hostName = IPAddress.Parse(options.Bind) is { } b && (b.Equals(IPAddress.Any) || b.Equals(IPAddress.IPv6Any)) ? "127.0.0.1" : options.Bind;
        baseUri = new UriBuilder("http", hostName.Contains(':') ? $"[{hostName}]" : hostName, port).Uri;
        _ready = true;
        log.LogInformation("http services at {Address} (database {File}, remote configuration {Config})", baseUri, database.file, config.path);
    }

    /// <summary>
    /// Takes the first path segment: for "/db/a" the second slash is at 3, giving "db"; "/health"
    /// has no second slash, so only its leading one is trimmed.
    /// </summary>
    static string Service(PathString path)
    {
        var p = path.Value ?? "";
        int end = p.IndexOf('/', 1);
        string first = end < 0 ? p.TrimStart('/') : p[1..end];
        // The name becomes a metric label, so unknown paths share "other"; otherwise clients could
        // create a new time series with each invented path.
        return first is "db" or "listen" or "config" or "push" or "ads" or "health" or "metrics" ? first : "other";
    }

    public async Task StopAsync(string reason)
    {
        _ready = false;
        // Streams run until told to end, so they are cancelled before the application stops;
        // otherwise they would hold up its shutdown for the whole grace period.
        _streams?.Stop();
        if (_app != null)
        {
            using var grace = new CancellationTokenSource(TimeSpan.FromSeconds(5));
            await _app.StopAsync(grace.Token).ConfigureAwait(false);
            await _app.DisposeAsync().ConfigureAwait(false);
            _app = null;
        }
        _streams?.Dispose();
        // Last, because requests still finishing during the grace period may use the database.
        database?.Dispose();
    }
}
