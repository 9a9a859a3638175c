/*
 * Builds a JSON document in memory and returns it as bytes: the caller passes a callback that
 * receives an open writer, and the helpers add arrays from inside that callback. The overloads
 * that take a name write a property, so an object must be open at that point, while the nameless
 * vector form fits inside an array or after a property name.
 */
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace FugaMeme.AssetForge.Core;

/// <summary>Compact UTF-8 JSON with the same bytes every run (no indentation, shortest number forms, no escaping of accents).</summary>
public static class JsonOut
{
    private static readonly JsonWriterOptions Options = new() { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Write(Action<Utf8JsonWriter> body)
    {
        using var ms = new MemoryStream();
        // The writer buffers its output, so it has to be disposed, which flushes it, before the
        // newline is appended and the stream is copied.
        using (var w = new Utf8JsonWriter(ms, Options)) body(w);
        ms.WriteByte((byte)'\n');
        return ms.ToArray();
    }

    public static void Numbers(Utf8JsonWriter w, string name, IEnumerable<float> values)
    {
        w.WriteStartArray(name);
        foreach (float v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    public static void Numbers(Utf8JsonWriter w, string name, IEnumerable<int> values)
    {
        w.WriteStartArray(name);
        foreach (int v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    public static void Vector(Utf8JsonWriter w, Vector3 v)
    {
        w.WriteStartArray();
        w.WriteNumberValue(v.X);
        w.WriteNumberValue(v.Y);
        w.WriteNumberValue(v.Z);
        w.WriteEndArray();
    }

    public static void Vector(Utf8JsonWriter w, string name, Vector3 v)
    {
        w.WritePropertyName(name);
        Vector(w, v);
    }

    public static void Strings(Utf8JsonWriter w, string name, IEnumerable<string> values)
    {
        w.WriteStartArray(name);
        foreach (string v in values) w.WriteStringValue(v);
        w.WriteEndArray();
    }
}
