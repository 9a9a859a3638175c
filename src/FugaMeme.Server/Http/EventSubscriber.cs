using System.Threading.Channels;

namespace FugaMeme.Server.Http;

/// <summary>
/// One open event stream: events wait in a bounded queue for the connection to take them. A client that falls
/// so far behind that the queue fills is cut off (it reconnects and gets the current state), so a slow reader
/// never holds up the others or grows the server's memory.
/// </summary>
public sealed class EventSubscriber
{
    public const int QueueLength = 256;

    readonly Channel<string> _events = Channel.CreateBounded<string>(new BoundedChannelOptions(QueueLength) { SingleReader = true });

    public ChannelReader<string> events => _events.Reader;

    /// <summary>Queues one event (already in the stream's text form); false once the subscriber was cut off.</summary>
    public bool Offer(string formatted)
    {
        if (_events.Writer.TryWrite(formatted)) return true;
        _events.Writer.TryComplete();
        return false;
    }

    public void Close() => _events.Writer.TryComplete();

    /// <summary>The text form of one server-sent event.</summary>
    public static string Format(string name, string data) => $"event: {name}\ndata: {data}\n\n";
}
