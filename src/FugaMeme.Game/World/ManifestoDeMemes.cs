using System.Globalization;
using System.Text.Json;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// Which picture, sound and date make each meme of a resource folder. The packaged folder says it in
/// "memes.json" (<c>{"memes":[{"name","picture","sound","date"}, …]}</c>, in catalogue order), so a missing or
/// broken file costs only its own meme. A folder without that file pairs the i-th picture with the i-th sound in
/// ordinal order of names, the date being the sound name's text before its first "-". Every entry left out is
/// logged with the meme's name.
/// </summary>
public static class ManifestoDeMemes
{
    public const string Arquivo = "memes.json";
    public const string SemData = "Esse MEME está sem a data! -> ";

    public static List<EntradaDeMeme> Ler(string pasta)
    {
        var caminho = Resources.PathOf(pasta + "/" + Arquivo);
        return File.Exists(caminho) ? DoArquivo(caminho) : DaPasta(pasta);
    }

    static List<EntradaDeMeme> DoArquivo(string caminho)
    {
        var entradas = new List<EntradaDeMeme>();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(File.ReadAllBytes(caminho)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogError($"The meme list {caminho} cannot be read ({e.Message}); no meme is loaded.");
            return entradas;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("memes", out var memes) || memes.ValueKind != JsonValueKind.Array)
            {
                Debug.LogError($"The meme list {caminho} has no \"memes\" array; no meme is loaded.");
                return entradas;
            }
            int i = 0;
            foreach (var m in memes.EnumerateArray())
            {
                i++;
                string? nome = Texto(m, "name"), foto = Texto(m, "picture"), som = Texto(m, "sound");
                int? data = m.ValueKind == JsonValueKind.Object && m.TryGetProperty("date", out var d) && d.TryGetInt32(out int n) ? n : null;
                if (nome == null || foto == null || som == null || data == null || !Simples(foto) || !Simples(som))
                {
                    Debug.LogError($"Meme {i} of {caminho} ('{nome ?? "?"}') is left out: it needs a name, a picture, a sound and a whole-number date.");
                    continue;
                }
                entradas.Add(new EntradaDeMeme(nome, Path.GetFileNameWithoutExtension(foto), Path.GetFileNameWithoutExtension(som), data.Value));
            }
        }
        return entradas;
    }

    static string? Texto(JsonElement m, string campo)
        => m.ValueKind == JsonValueKind.Object && m.TryGetProperty(campo, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s ? s : null;

    // A file of the folder itself, never one elsewhere.
    static bool Simples(string arquivo) => arquivo.IndexOfAny(['/', '\\']) < 0 && arquivo is not ("." or "..");

    static List<EntradaDeMeme> DaPasta(string pasta)
    {
        var fotos = Resources.Names<Texture2D>(pasta);
        var sons = Resources.Names<AudioClip>(pasta);
        var entradas = new List<EntradaDeMeme>();
        for (int i = 0; i < sons.Length; i++)
        {
            if (i >= fotos.Length)
            {
                Debug.LogError($"The sound {sons[i]} of {pasta} has no picture; its meme is left out.");
                continue;
            }
            if (!int.TryParse(sons[i].Split('-')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int data))
            {
                Debug.Log(SemData + sons[i]);
                continue;
            }
            entradas.Add(new EntradaDeMeme(fotos[i], fotos[i], sons[i], data));
        }
        return entradas;
    }
}
