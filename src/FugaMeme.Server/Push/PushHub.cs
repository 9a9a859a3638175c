/*
 * Delivers text messages to the subscribers listed under a topic, all in memory. Subscribe and
 * Unsubscribe change the lists and _count together under _gate. Send walks a list under the same
 * lock, so no list changes while it is read and ids rise in sending order.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using FugaMeme.Server.Http;

namespace FugaMeme.Server.Push;

/// <summary>Push topics: every subscriber of a topic receives each message sent to it while it is connected.</summary>
public sealed partial class PushHub
{
    public const int MaxTextLength = 4096;

    readonly object _gate = new();
    readonly Dictionary<string, List<EventSubscriber>> _topics = new(StringComparer.Ordinal);
    long _nextId;
    int _count;

    /// <summary>
    /// Read without _gate, so it never waits for a Send in progress.
    /// </summary>
    public int subscriberCount => Volatile.Read(ref _count);

    [GeneratedRegex("^/topics/[A-Za-z0-9_.~%-]{1,200}$")]
    private static partial Regex TopicPattern();

    public static bool IsValidTopic(string? topic) => topic != null && TopicPattern().IsMatch(topic);

    public void Subscribe(string topic, EventSubscriber s)
    {
        lock (_gate)
        {
            if (!_topics.TryGetValue(topic, out var list)) _topics[topic] = list = new List<EventSubscriber>();
            list.Add(s);
            _count++;
        }
    }

    public void Unsubscribe(string topic, EventSubscriber s)
    {
        lock (_gate)
        {
            // A second Unsubscribe for an entry already removed ends here, so _count falls once
            // per removal.
            if (!_topics.TryGetValue(topic, out var list) || !list.Remove(s)) return;
            _count--;
            // Dropping the empty list keeps topics without subscribers from piling up.
            if (list.Count == 0) _topics.Remove(topic);
        }
    }

    /// <summary>Sends <paramref name="text"/> to the topic's subscribers; returns how many it reached.</summary>
    public int Send(string topic, string text)
    {
        lock (_gate)
        {
            if (!_topics.TryGetValue(topic, out var list)) return 0;
            string data = JsonSerializer.Serialize(new Dictionary<string, object>
            {
                ["id"] = ++_nextId, ["topic"] = topic, ["from"] = topic, ["text"] = text,
            });
            // Formatted once and shared, so each subscriber gets the same id.
            var formatted = EventSubscriber.Format("message", data);
            int reached = 0;
            foreach (var s in list)
                if (s.Offer(formatted)) reached++;
            return reached;
        }
    }
}
