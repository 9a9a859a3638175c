/*
 * Checks the character data that the forge wrote into the shared ForgeOutput folder, reading the
 * JSON as a consumer would. Two theories go through the character files one index at a time, the
 * first for clips, events and linked files, the second for the controller name and the geometry.
 * The last test reads the index, whose emoticon keys also decide which clips the first theory asks
 * of each character. Nothing here writes to the folder, so the tests can run in any order.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using FugaMeme.AssetForge.Characters;

namespace FugaMeme.AssetForge.Tests;

[Collection(ForgeCollection.Name)]
public sealed class CharacterTests(ForgeOutput output)
{
    /// <summary>
    /// The caller owns the document and must dispose it; elements taken from it can't be read after
    /// that.
    /// </summary>
    private JsonDocument Read(string relative) => JsonDocument.Parse(File.ReadAllBytes(output.PathOf(relative)));

    /// <summary>
    /// ToList copies the strings out before the using disposes the document, so the result outlives
    /// it.
    /// </summary>
    private List<string> EmoticonKeys()
    {
        using JsonDocument index = Read(CharacterForge.Index);
        return index.RootElement.GetProperty("emoticons").EnumerateArray().Select(e => e.GetProperty("key").GetString()!).ToList();
    }

    /// <summary>
    /// Gives 0 to 33, the same 34 characters that the index test counts; the two numbers must
    /// change together.
    /// </summary>
    public static TheoryData<int> Indices() => new(Enumerable.Range(0, 34));

    [Theory]
    [MemberData(nameof(Indices))]
    public void Each_character_file_parses_and_has_every_clip_with_its_events(int index)
    {
        using JsonDocument doc = Read($"Characters/{index:00}.json");
        JsonElement root = doc.RootElement;
        Assert.Equal(index, root.GetProperty("index").GetInt32());
        Assert.False(string.IsNullOrWhiteSpace(root.GetProperty("displayName").GetString()));
        // ToDictionary throws on a repeated key, so two clips with one name fail the test here.
        var clips = root.GetProperty("clips").EnumerateArray().ToDictionary(c => c.GetProperty("name").GetString()!, c => c);
        foreach (string name in (string[])["idle", "walk", "run", "pular", "dano", "morte", .. EmoticonKeys()])
            Assert.True(clips.ContainsKey(name), $"character {index} lacks clip {name}");
        // The event is looked up inside its own clip, so a SomDano placed in another clip would
        // not satisfy this.
        Assert.Contains(clips["dano"].GetProperty("events").EnumerateArray(), e => e.GetProperty("function").GetString() == "SomDano");
        Assert.Contains(clips["morte"].GetProperty("events").EnumerateArray(), e => e.GetProperty("function").GetString() == "SomMorte");
        foreach (JsonElement clip in clips.Values)
        {
            float length = clip.GetProperty("length").GetSingle();
            foreach (JsonElement track in clip.GetProperty("tracks").EnumerateArray())
            {
                float[] times = track.GetProperty("times").EnumerateArray().Select(t => t.GetSingle()).ToArray();
                // One rotation per key time: the two arrays are parallel, and a track with unequal
                // lengths would leave a key without its partner.
                Assert.Equal(times.Length, track.GetProperty("rotations").GetArrayLength());
                // Pairs each time with the next, so 0, 0.5, 0.5 fails on the pair (0.5, 0.5):
                // equal times are refused as well as falling ones.
                Assert.True(times.Zip(times.Skip(1)).All(p => p.First < p.Second), "key times must increase");
                // As the times rise, checking the last one bounds them all from above. The small
                // margin absorbs float rounding, and a track without keys fails on the index.
                Assert.InRange(times[^1], 0, length + 1e-4f);
            }
        }
        Assert.True(File.Exists(output.PathOf(root.GetProperty("voice").GetString()!)));
        Assert.True(File.Exists(output.PathOf(root.GetProperty("portrait").GetString()!)));
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void The_controller_name_tells_male_characters_and_the_model_stands_on_the_floor(int index)
    {
        using JsonDocument doc = Read($"Characters/{index:00}.json");
        JsonElement root = doc.RootElement;
        // The second piece of the name, between the first and second underscore, carries the sex:
        // "M" or "Naruto" must go with male = true, and anything else with false.
        string[] pieces = root.GetProperty("controller").GetString()!.Split('_');
        Assert.True(pieces.Length >= 2);
        Assert.Equal(root.GetProperty("male").GetBoolean(), pieces[1] is "M" or "Naruto");
        if (index == 5) Assert.Equal("Naruto", pieces[1]);

        // rest pose: a vertex's height is its position plus its parents' pivots
        var pivots = new Dictionary<string, Vector3>();
        // Starting at the opposite extremes means that a model without vertices fails the floor
        // check instead of passing it.
        float low = float.MaxValue, high = float.MinValue;
        foreach (JsonElement part in root.GetProperty("parts").EnumerateArray())
        {
            string name = part.GetProperty("name").GetString()!;
            JsonElement parent = part.GetProperty("parent");
            float[] p = part.GetProperty("position").EnumerateArray().Select(v => v.GetSingle()).ToArray();
            // A part's position is relative to its parent, so the parent's pivot is added; pivots
            // already holds sums, so one lookup covers the whole chain. Parents must come before
            // their children in the file, or the lookup throws.
            Vector3 origin = new Vector3(p[0], p[1], p[2]) + (parent.ValueKind == JsonValueKind.Null ? Vector3.Zero : pivots[parent.GetString()!]);
            pivots[name] = origin;
            JsonElement mesh = part.GetProperty("mesh");
            float[] positions = mesh.GetProperty("positions").EnumerateArray().Select(v => v.GetSingle()).ToArray();
            // Positions are flat x, y, z triples, so 24 vertices make 72 floats, 72 normal
            // components and 96 colour components.
            int vertices = positions.Length / 3;
            Assert.Equal(positions.Length, mesh.GetProperty("normals").GetArrayLength());
            Assert.Equal(vertices * 4, mesh.GetProperty("colors").GetArrayLength());
            // An index equal to the vertex count would already point past the last vertex, hence
            // the minus 1.
            Assert.All(mesh.GetProperty("indices").EnumerateArray(), i => Assert.InRange(i.GetInt32(), 0, vertices - 1));
            // Starts at 1 and steps by 3 to visit only the y of each vertex. Rotations play no
            // part, as this is the rest pose.
            for (int v = 1; v < positions.Length; v += 3)
            {
                low = Math.Min(low, positions[v] + origin.Y);
                high = Math.Max(high, positions[v] + origin.Y);
            }
        }
        // The lowest vertex must lie within 0.01 of y = 0, so a model neither floats nor sinks.
        Assert.InRange(low, -0.01f, 0.01f);
        float height = root.GetProperty("height").GetSingle();
        // The declared height is only approximate: with a height of 2, the top vertex may lie
        // between 1.7 and 2.8.
        Assert.InRange(high, height * 0.85f, height * 1.4f);
    }

    [Fact]
    public void The_index_names_at_least_six_emoticons_and_every_stone_head()
    {
        using JsonDocument index = Read(CharacterForge.Index);
        JsonElement root = index.RootElement;
        Assert.Equal(34, root.GetProperty("characters").GetArrayLength());
        List<string> keys = EmoticonKeys();
        Assert.True(keys.Count >= 6);
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        var parameters = root.GetProperty("parameters").EnumerateArray().Select(p => p.GetString()).ToList();
        // Each emoticon key must also be listed as a parameter, spelled exactly the same.
        Assert.All(keys, k => Assert.Contains(k, parameters));
        var heads = root.GetProperty("stoneHead").GetProperty("instanceNames").EnumerateArray().Select(h => h.GetString()!).ToList();
        Assert.Equal(32, heads.Count);
        Assert.Contains("Liberar_17_Zelmiro", heads);
        // The number between the underscores must run from 2 to 33 in list order, so
        // "Liberar_17_Zelmiro" has to be the sixteenth name. This pins the order as well as the
        // set.
        Assert.Equal(Enumerable.Range(2, 32).Select(i => i.ToString(CultureInfo.InvariantCulture)), heads.Select(h => h.Split('_')[1]));
        Assert.True(File.Exists(output.PathOf(root.GetProperty("stoneHead").GetProperty("model").GetString()!)));
        Assert.True(root.GetProperty("sounds").GetProperty("damageMale").GetArrayLength() >= 3);
    }
}
