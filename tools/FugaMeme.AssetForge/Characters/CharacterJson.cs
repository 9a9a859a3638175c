/*
 * Turns a character model into JSON by walking its parts and clips with a Utf8JsonWriter. Write
 * produces a whole character file: format number, identity, parts with their meshes, then clips
 * with tracks and events. WriteIdentity is separate because CharacterForge calls it for the index
 * entries too, which keeps both descriptions of a character alike. The helpers write named fields,
 * so they must be called while a JSON object is open.
 */
using System.Text.Json;
using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Characters;

/// <summary>Writes a model in the game's character format (see docs/ASSET_FORMATS.md).</summary>
public static class CharacterJson
{
    /// <summary>
    /// Written to the character files and to the index alike, so raising it changes the number in
    /// both.
    /// </summary>
    public const int FormatVersion = 1;

    public static byte[] Write(CharacterModel model) => JsonOut.Write(w =>
    {
        w.WriteStartObject();
        w.WriteNumber("format", FormatVersion);
        WriteIdentity(w, model);
        WriteParts(w, model.Parts);
        w.WriteStartArray("clips");
        foreach (Clip clip in model.Clips) WriteClip(w, clip);
        w.WriteEndArray();
        w.WriteEndObject();
    });

    /// <summary>The fields that a character file and its entry in the index share.</summary>
    public static void WriteIdentity(Utf8JsonWriter w, CharacterModel model)
    {
        CharacterLook l = model.Look;
        w.WriteNumber("index", l.Index);
        // "name" holds the Id, not the text meant for display. For character 6 that gives "Smoke"
        // here and "Big Smoke" in "displayName".
        w.WriteString("name", l.Id);
        w.WriteString("displayName", l.DisplayName);
        w.WriteBoolean("male", l.Male);
        w.WriteString("controller", l.Controller);
        w.WriteNumber("height", l.Height);
        w.WriteString("voice", model.Voice);
        w.WriteString("portrait", model.Portrait);
    }

    /// <summary>
    /// Parts are written as a flat list in the order given, and the hierarchy is carried by the
    /// parent's name alone. A renamed part must therefore be renamed in its children's Parent and
    /// in the clip tracks that point to it.
    /// </summary>
    public static void WriteParts(Utf8JsonWriter w, IReadOnlyList<Part> parts)
    {
        w.WriteStartArray("parts");
        foreach (Part part in parts)
        {
            w.WriteStartObject();
            w.WriteString("name", part.Name);
            // A part without a parent gets an explicit null, so the field is present in each part.
            if (part.Parent is null) w.WriteNull("parent"); else w.WriteString("parent", part.Parent);
            JsonOut.Vector(w, "position", part.Position);
            w.WriteStartObject("mesh");
            JsonOut.Numbers(w, "positions", part.Mesh.Positions);
            JsonOut.Numbers(w, "normals", part.Mesh.Normals);
            // The values are cast to int so that they go through Numbers as ordinary numbers.
            JsonOut.Numbers(w, "colors", part.Mesh.Colors.Select(b => (int)b));
            JsonOut.Numbers(w, "indices", part.Mesh.Indices);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// Tracks refer to parts by name, and times, rotations and positions are written as separate
    /// arrays in the track's own order.
    /// </summary>
    private static void WriteClip(Utf8JsonWriter w, Clip clip)
    {
        w.WriteStartObject();
        w.WriteString("name", clip.Name);
        w.WriteNumber("length", clip.Length);
        w.WriteBoolean("loop", clip.Loop);
        w.WriteStartArray("tracks");
        foreach (Track t in clip.Tracks)
        {
            w.WriteStartObject();
            w.WriteString("part", t.Part);
            JsonOut.Numbers(w, "times", t.Times);
            w.WriteStartArray("rotations");
            foreach (var r in t.Rotations) JsonOut.Vector(w, r);
            w.WriteEndArray();
            // Unlike a missing parent, missing positions leave the field out altogether, so a
            // reader has to accept tracks that carry rotations alone.
            if (t.Positions is not null)
            {
                w.WriteStartArray("positions");
                foreach (var p in t.Positions) JsonOut.Vector(w, p);
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("events");
        foreach (ClipEvent e in clip.Events)
        {
            w.WriteStartObject();
            w.WriteNumber("time", e.Time);
            w.WriteString("function", e.Function);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
