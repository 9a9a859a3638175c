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

    readonly Channel<byte[]> _events = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(QueueLength) { SingleReader = true });

    public ChannelReader<byte[]> events => _events.Reader;

    /// <summary>Queues one event (already in its wire form); false once the subscriber was cut off.</summary>
    public bool Offer(byte[] formatted)
    {
        if (_events.Writer.TryWrite(formatted)) return true;
        _events.Writer.TryComplete();
        return false;
    }

    public void Close() => _events.Writer.TryComplete();

    /// <summary>One server-sent event as it goes on the wire; <paramref name="data"/> is one line of UTF-8 JSON.</summary>
    public static byte[] Format(string name, ReadOnlySpan<byte> data)
    {
        var head = System.Text.Encoding.UTF8.GetBytes($"event: {name}\ndata: ");
        var e = new byte[head.Length + data.Length + 2];
        head.CopyTo(e, 0);
        data.CopyTo(e.AsSpan(head.Length));
        e[^2] = e[^1] = (byte)'\n';
        return e;
    }

    public static byte[] Format(string name, string data) => Format(name, System.Text.Encoding.UTF8.GetBytes(data));
}
