using System.Buffers.Text;

namespace FugaMeme.Server.Commands;

/// <summary>
/// The benchmark's light reader of a listener's stream: the "value" of each event's data line, found by a scan
/// instead of a JSON parse, so that a thousand listeners in the measuring process take little of its time.
/// </summary>
sealed class EventValues
{
    static readonly byte[] DataLine = "\ndata: "u8.ToArray();
    static readonly byte[] ValueField = "\"value\":"u8.ToArray();
    readonly List<byte> _pending = new();

    /// <summary>The values (null for a node without one) of the events completed by <paramref name="bytes"/>.</summary>
    public List<long?> Feed(ReadOnlySpan<byte> bytes)
    {
        var found = new List<long?>();
        _pending.AddRange(bytes);
        var all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_pending);
        int consumed = 0;
        while (true)
        {
            int start = all[consumed..].IndexOf(DataLine);
            if (start < 0) break;
            start += consumed + DataLine.Length;
            int end = all[start..].IndexOf((byte)'\n');
            if (end < 0) break;
            var line = all.Slice(start, end);
            int at = line.IndexOf(ValueField);
            long? value = null;
            if (at >= 0 && Utf8Parser.TryParse(line[(at + ValueField.Length)..], out long v, out _)) value = v;
            found.Add(value);
            consumed = start + end;
        }
        _pending.RemoveRange(0, consumed);
        return found;
    }
}
