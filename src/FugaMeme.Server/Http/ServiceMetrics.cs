/*
 * Holds the counters, histogram and gauges behind /metrics, all created once in the constructor on
 * a private registry. Counters and the commit histogram are pushed by callers as things happen,
 * through Answered and Committed. The gauges are pulled instead: the callback given to OnScrape
 * fills them at collection time, so nobody has to keep them up to date.
 */
using Prometheus;

namespace FugaMeme.Server.Http;

/// <summary>
/// The HTTP services' metrics, in a registry of this server's own (several servers may share a process: tests,
/// the benchmark), exposed in the Prometheus text format at /metrics.
/// </summary>
public sealed class ServiceMetrics
{
    public CollectorRegistry registry { get; } = Metrics.NewCustomRegistry();

    readonly Counter _requests, _commits, _changes;
    readonly Histogram _commitSeconds;
    readonly Gauge _listeners, _pushSubscribers, _rooms, _players;

    public ServiceMetrics()
    {
        var f = Metrics.WithCustomRegistry(registry);
        _requests = f.CreateCounter("fugameme_http_requests_total", "HTTP requests answered, by service and status code.", "service", "code");
        _commits = f.CreateCounter("fugameme_db_commits_total", "Database transactions committed (one sync to disk each).");
        _changes = f.CreateCounter("fugameme_db_changes_total", "Writes and removals handled by the database, accepted or refused.");
        // Twelve bounds doubling from 0.5 ms: 0.0005, 0.001, 0.002 and so on up to 1.024 s. Slower
        // commits fall in the implicit infinite bucket.
        _commitSeconds = f.CreateHistogram("fugameme_db_commit_seconds", "Time of one database transaction, sync included.",
            new HistogramConfiguration { Buckets = Histogram.ExponentialBuckets(0.0005, 2, 12) });
        _listeners = f.CreateGauge("fugameme_db_listeners", "Open database listeners.");
        _pushSubscribers = f.CreateGauge("fugameme_push_subscribers", "Open push subscriptions.");
        _rooms = f.CreateGauge("fugameme_rooms", "Rooms open on the realtime server.");
        _players = f.CreateGauge("fugameme_players", "Players in rooms on the realtime server.");
    }

    /// <summary>
    /// Each distinct pair of labels becomes a time series of its own, so service must come from a
    /// small fixed set.
    /// </summary>
    public void Answered(string service, int status) => _requests.WithLabels(service, status.ToString(System.Globalization.CultureInfo.InvariantCulture)).Inc();

    /// <summary>
    /// One call stands for one transaction, however many changes it grouped. A counter cannot go
    /// down, so changes must not be negative.
    /// </summary>
    public void Committed(int changes, double seconds)
    {
        _commits.Inc();
        _changes.Inc(changes);
        _commitSeconds.Observe(seconds);
    }

    /// <summary>Reads the live figures just before each scrape.</summary>
    public void OnScrape(Func<(int listeners, int pushSubscribers, int rooms, int players)> read) =>
        registry.AddBeforeCollectCallback(() =>
        {
            var (l, p, r, n) = read();
            _listeners.Set(l);
            _pushSubscribers.Set(p);
            _rooms.Set(r);
            _players.Set(n);
        });
}
