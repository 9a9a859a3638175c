/*
 * Drives the making of the characters and writes the index that ties their files together. Run
 * builds a model for each look in the roster, writes its JSON, voice and portrait in parallel, and
 * then writes the stone head and the index. IndexJson reuses the path properties of the models and
 * the constants of SoundEffects, so the index and the written files take their names from the same
 * source. WriteStates adds the rules that choose a clip, and their order is part of their meaning.
 */
using System.Text.Json;
using FugaMeme.AssetForge.Audio;
using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Characters;

/// <summary>Writes the 34 characters, their voices and portraits, the stone head and the index the game reads.</summary>
public static class CharacterForge
{
    public const string Index = "Characters/index.json";

    public static void Run(AssetSink sink)
    {
        // ToList builds the models once. Left as a lazy query, the sequence would create them
        // again when the index goes through it.
        var models = CharacterRoster.All.Select(CharacterModel.Create).ToList();
        // Each model writes to paths made from its own Index, so the parallel writes do not
        // collide as long as the indexes in the roster are unique. The sink is called from several
        // threads at once.
        Parallel.ForEach(models, model =>
        {
            // File is a bare file name and needs its folder here, while Voice and Portrait already
            // hold the whole path. The "file" field in IndexJson adds the same prefix, so change
            // both together.
            sink.Write("Characters/" + model.File, CharacterJson.Write(model));
            sink.Write(model.Voice, Wav.Encode(CharacterVoices.Render(model.Look)));
            sink.Write(model.Portrait, PortraitPainter.Render(model));
        });
        sink.Write(StoneHead.File, StoneHead.Json(CharacterRoster.All));
        // Written last, after the parallel loop has ended. If a character fails, the exception
        // leaves Run before this line and no index is written for an incomplete set.
        sink.Write(Index, IndexJson(models));
    }

    /// <summary>
    /// Entries keep the order of the list passed in, which is the roster order, whatever order the
    /// parallel loop finished in.
    /// </summary>
    private static byte[] IndexJson(IReadOnlyList<CharacterModel> models) => JsonOut.Write(w =>
    {
        w.WriteStartObject();
        w.WriteNumber("format", CharacterJson.FormatVersion);
        w.WriteStartArray("characters");
        foreach (CharacterModel m in models)
        {
            w.WriteStartObject();
            CharacterJson.WriteIdentity(w, m);
            w.WriteString("file", "Characters/" + m.File);
            // Null is written out instead of leaving the field away, so each entry has the same
            // fields. Characters 0 and 1 get null, and character 2 gets "Liberar_2_Cj".
            if (m.Look.UnlockKey is null) w.WriteNull("unlockKey"); else w.WriteString("unlockKey", m.Look.UnlockKey);
            if (m.Look.UnlockMessage is null) w.WriteNull("unlockMessage"); else w.WriteString("unlockMessage", m.Look.UnlockMessage);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        // These are the flags that the rules in WriteStates test. A flag added to one list must be
        // added to the other; emoticons reach both through ClipLibrary.Emoticons.
        JsonOut.Strings(w, "parameters", ["walk", "run", "pular", "dano", "morte", .. ClipLibrary.Emoticons.Select(e => e.Key)]);
        WriteStates(w);
        w.WriteStartArray("emoticons");
        foreach (Emoticon e in ClipLibrary.Emoticons)
        {
            w.WriteStartObject();
            w.WriteString("key", e.Key);
            w.WriteString("label", e.Label);
            w.WriteString("description", e.Description);
            // The emoticon's key serves as its clip name too, as it does in WriteStates, and it
            // also forms the icon's file name.
            w.WriteString("clip", e.Key);
            w.WriteString("icon", $"UI/Emoticons/{e.Key}.png");
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartObject("stoneHead");
        w.WriteString("model", StoneHead.File);
        // Keeps the characters that have an unlock key, so the roster's 34 looks give 32 names.
        // The filter is what makes the null-forgiving operator valid.
        JsonOut.Strings(w, "instanceNames", models.Where(m => m.Look.UnlockKey is not null).Select(m => m.Look.UnlockKey!));
        w.WriteEndObject();
        w.WriteStartObject("sounds");
        JsonOut.Strings(w, "damageMale", SoundEffects.MaleDamage);
        w.WriteString("damageFemale", SoundEffects.FemaleDamage);
        w.WriteString("death", SoundEffects.Death);
        w.WriteString("coin", SoundEffects.Coin);
        w.WriteString("heart", SoundEffects.Heart);
        w.WriteString("clock", SoundEffects.Clock);
        w.WriteString("timeStops", SoundEffects.TimeStops);
        w.WriteString("timeResumes", SoundEffects.TimeResumes);
        w.WriteString("microphone", SoundEffects.Microphone);
        w.WriteEndObject();
        w.WriteEndObject();
    });

    /// <summary>Which clip plays for which flags: the first rule whose flag is on wins; the last rule has none and always matches.</summary>
    private static void WriteStates(Utf8JsonWriter w)
    {
        w.WriteStartArray("states");
        // Writes one entry. A null flag is written as an explicit null and marks the rule that
        // needs no flag.
        void Rule(string clip, string? flag)
        {
            w.WriteStartObject();
            w.WriteString("clip", clip);
            if (flag is null) w.WriteNull("flag"); else w.WriteString("flag", flag);
            w.WriteEndObject();
        }
        // The order is the priority. With "dano" and "run" both on, "dano" is met first and its
        // clip plays; with "run" and "walk" both on, "run" wins.
        Rule("morte", "morte");
        Rule("dano", "dano");
        Rule("pular", "pular");
        // Emoticons stand below the jump and above running and walking, so an emoticon flag that
        // is on hides the movement clips. Among themselves they rank in library order.
        foreach (Emoticon e in ClipLibrary.Emoticons) Rule(e.Key, e.Key);
        Rule("run", "run");
        Rule("walk", "walk");
        // Must stay last, since it matches whatever the flags are and a rule after it could not be
        // reached.
        Rule("idle", null);
        w.WriteEndArray();
    }
}
