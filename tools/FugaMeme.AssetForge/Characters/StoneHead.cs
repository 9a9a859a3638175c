/*
 * Models a mossy stone head and writes it as JSON for the characters that have an unlock key.
 * Build assembles the mesh from fixed shapes plus a few randomly placed moss patches and wraps it
 * in a single part without a parent. Json calls Build once and lists the unlock keys beside that
 * one part, so the geometry is not repeated per character.
 */
using System.Numerics;
using FugaMeme.AssetForge.Core;
using SkiaSharp;
using static FugaMeme.AssetForge.Characters.MeshBuilder;

namespace FugaMeme.AssetForge.Characters;

/// <summary>The stone head that unlocks a character: one model, placed once per locked character under its unlock key.</summary>
public static class StoneHead
{
    public const string File = "Characters/CabecaDePedra.json";
    /// <summary>
    /// Measures the stone alone; the moss cap on top reaches 1.13.
    /// </summary>
    public const float Height = 1.1f;

    private static readonly SKColor Stone = new(0x8A, 0x86, 0x80);
    private static readonly SKColor DarkStone = new(0x5E, 0x5A, 0x56);
    private static readonly SKColor Moss = new(0x5A, 0x7A, 0x38);

    public static Part Build()
    {
        var m = new MeshBuilder();
        // Coordinates are given directly in the model's own frame: the base stands at y 0 and the
        // face looks towards +z.
        Matrix4x4 I = Matrix4x4.Identity;
        m.Prism(I, DarkStone, 8, 0.42f, 0.36f, 0, 0.12f, 0.95f);
        // Starts at 0.1, below the plinth's top at 0.12, so the two overlap and leave no gap; the
        // crown likewise starts inside this block.
        m.Box(I, Stone, new Vector3(-0.3f, 0.1f, -0.27f), new Vector3(0.3f, 1.0f, 0.25f));
        m.Prism(I, Stone, 6, 0.33f, 0.3f, 0.95f, Height, 0.75f);
        // heavy brow, long nose, deep sockets, pressed lips and long ears
        m.Box(I, Stone, new Vector3(-0.31f, 0.72f, 0.2f), new Vector3(0.31f, 0.82f, 0.34f));
        // The block's front is at z 0.25, so the dark socket boxes stand 0.02 proud of it and stay
        // visible, beneath a brow that reaches 0.34.
        m.Box(I, DarkStone, new Vector3(-0.24f, 0.6f, 0.24f), new Vector3(-0.06f, 0.7f, 0.27f));
        m.Box(I, DarkStone, new Vector3(0.06f, 0.6f, 0.24f), new Vector3(0.24f, 0.7f, 0.27f));
        m.Face(Stone, new Vector3(-0.06f, 0.42f, 0.25f), new Vector3(0.06f, 0.42f, 0.25f), new Vector3(0, 0.72f, 0.3f));
        m.Face(Stone, new Vector3(0.06f, 0.42f, 0.25f), new Vector3(0.09f, 0.42f, 0.4f), new Vector3(0, 0.72f, 0.3f));
        m.Face(Stone, new Vector3(-0.09f, 0.42f, 0.4f), new Vector3(-0.06f, 0.42f, 0.25f), new Vector3(0, 0.72f, 0.3f));
        m.Face(Stone, new Vector3(-0.06f, 0.42f, 0.25f), new Vector3(-0.09f, 0.42f, 0.4f), new Vector3(0.09f, 0.42f, 0.4f), new Vector3(0.06f, 0.42f, 0.25f));
        m.Face(Stone, new Vector3(0.09f, 0.42f, 0.4f), new Vector3(-0.09f, 0.42f, 0.4f), new Vector3(0, 0.72f, 0.3f));
        m.Box(I, DarkStone, new Vector3(-0.16f, 0.28f, 0.24f), new Vector3(0.16f, 0.33f, 0.29f));
        m.Box(I, Stone, new Vector3(-0.2f, 0.1f, 0.18f), new Vector3(0.2f, 0.26f, 0.3f));
        // The x limits are written out per side because multiplying by s would swap min and max on
        // the left ear and turn its faces inward.
        foreach (float s in new[] { -1f, 1f })
            m.Box(I, Stone, new Vector3(s > 0 ? 0.3f : -0.38f, 0.35f, -0.08f), new Vector3(s > 0 ? 0.38f : -0.3f, 0.85f, 0.06f));
        var rng = Rng.For("cabeca-de-pedra");
        for (int k = 0; k < 6; k++)
        {
            float x = rng.Range(-0.28f, 0.28f), y = rng.Range(0.15f, 0.95f);
            // The block's back is at z -0.27; each patch sinks 0.01 into it and sticks out 0.015,
            // which keeps the surfaces from coinciding.
            m.Box(I, Moss, new Vector3(x - 0.06f, y, -0.285f), new Vector3(x + 0.06f, y + rng.Range(0.05f, 0.12f), -0.26f));
        }
        // The crown's top radii are 0.2475 and 0.225 after its 0.75 taper, so this cap fits within
        // it.
        m.Prism(I, Moss, 6, 0.2f, 0.18f, Height, Height + 0.03f, 0.7f);
        return new Part("cabeca", null, Vector3.Zero, m.Build());
    }

    public static byte[] Json(IReadOnlyList<CharacterLook> roster) => JsonOut.Write(w =>
    {
        w.WriteStartObject();
        w.WriteNumber("format", CharacterJson.FormatVersion);
        w.WriteString("name", "CabecaDePedra");
        w.WriteNumber("height", Height);
        CharacterJson.WriteParts(w, [Build()]);
        // Characters without an unlock key are left out; the rest keep the roster's order.
        JsonOut.Strings(w, "instanceNames", roster.Where(l => l.UnlockKey is not null).Select(l => l.UnlockKey!));
        w.WriteEndObject();
    });
}
