/*
 * Encodes a property dictionary as a count byte and then key and value pairs, for Properties,
 * PlayerInfo and RoomJoined alike. Null values stay in the dictionary as entries, so removing
 * their keys falls to the code that applies the changes.
 */
using LiteNetLib.Utils;

namespace FugaMeme.Protocol;

/// <summary>Keys and their new values, a null value removing its key; also a whole property set.</summary>
public static class PropertyChanges
{
    public static void Write(NetDataWriter w, IReadOnlyDictionary<string, NetValue> changes)
    {
        w.Put((byte)changes.Count);
        foreach (var (k, v) in changes)
        {
            w.Put(k);
            v.Write(w);
        }
    }

    public static Dictionary<string, NetValue> Read(MessageReader r)
    {
        // A count above 16 throws before the dictionary is allocated.
        int n = r.Count(Limits.MaxProperties);
        var d = new Dictionary<string, NetValue>(n, StringComparer.Ordinal);
        for (int i = 0; i < n; i++)
        {
            string key = r.String(Limits.MaxPropertyKeyLength);
            if (key.Length == 0) throw new MalformedMessageException("empty property key");
            // Assigning by index lets a repeated key overwrite its earlier value, where Add would
            // throw ArgumentException.
            d[key] = NetValue.Read(r);
        }
        return d;
    }
}
