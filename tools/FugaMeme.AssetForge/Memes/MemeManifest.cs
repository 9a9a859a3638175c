using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Memes;

/// <summary>
/// "Memes/memes.json": what belongs together, so the game never pairs a picture with another meme's sound or
/// date, and a missing or broken file costs only its own meme. One entry per meme, in catalogue order (the
/// pictures' ordinal order):
/// <code>{"memes":[{"name":"…","picture":"….png","sound":"year-word.wav","date":year}, …]}</code>
/// </summary>
public static class MemeManifest
{
    public const string FileName = "memes.json";

    public static byte[] Write(IReadOnlyList<MemeDesign> memes) => JsonOut.Write(w =>
    {
        w.WriteStartObject();
        w.WriteStartArray("memes");
        foreach (var m in memes.OrderBy(m => m.PictureFile, StringComparer.Ordinal))
        {
            w.WriteStartObject();
            w.WriteString("name", m.Name);
            w.WriteString("picture", m.PictureFile);
            w.WriteString("sound", m.SoundFile);
            w.WriteNumber("date", m.Year);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    });
}
