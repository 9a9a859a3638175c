/*
 * Writes the character index, two models and their sounds into a temporary folder, which tests use
 * as the assets root. The constructor lays down everything the index refers to, Meme adds
 * catalogue entries, and Escrever adds or replaces a single file, for instance with a model made
 * by Modelo. Dispose hands the folder back to AssetFolder.
 */
using System.Globalization;

namespace FugaMeme.Game.Tests.Player;

/// <summary>
/// A throwaway assets root in the forge's character format: an index of characters (all sharing two tiny models,
/// a male and a female one), their sounds and two emoticons.
/// </summary>
public sealed class AssetsDePersonagens : IDisposable
{
    /// <summary>
    /// These serve both as keys in the index and as clip names in each model, so every emoticon
    /// listed has a clip to play.
    /// </summary>
    public static readonly string[] Emoticons = ["Acenar", "Girar"];

    readonly AssetFolder _pasta = new();

    public string root => _pasta.root;

    /// <param name="nomes">The characters' names in roster order; names starting with "F:" use the female model.</param>
    public AssetsDePersonagens(params string[] nomes)
    {
        Escrever("Characters/m.json", Modelo("Anim_M_Teste", masculino: true));
        Escrever("Characters/f.json", Modelo("Anim_F_Teste", masculino: false));
        // The file names here must match the paths in the "sounds" block of the index below.
        foreach (var som in new[] { "m0", "m1", "f0" }) _pasta.Sound("Audio/Dano", som);
        foreach (var som in new[] { "morte", "moeda", "parando", "voltando" }) _pasta.Sound("Audio/Efeitos", som, 0.5f);

        var personagens = nomes.Select((n, i) =>
        {
            // "F:Duda" becomes displayName "Duda" with f.json and male false. Names go into the
            // JSON unescaped, so they must hold no quotes or backslashes.
            bool feminino = n.StartsWith("F:", StringComparison.Ordinal);
            return $$"""{"index": {{i}}, "file": "Characters/{{(feminino ? "f" : "m")}}.json", "name": "x", "displayName": "{{(feminino ? n[2..] : n)}}", "male": {{(!feminino).ToString().ToLowerInvariant()}}, "controller": "c", "height": 1.5}""";
        });
        var emoticons = Emoticons.Select(e => $$"""{"key": "{{e}}", "label": "{{e}}", "icon": "UI/Emoticons/{{e}}.png"}""");
        // Three dollar signs, because the JSON ends its sounds block with two closing braces in a
        // row, which a string with two would take for the end of an interpolation.
        Escrever("Characters/index.json", $$$"""
            {"format": 1, "characters": [{{{string.Join(",", personagens)}}}],
             "emoticons": [{{{string.Join(",", emoticons)}}}],
             "sounds": {"damageMale": ["Audio/Dano/m0.wav", "Audio/Dano/m1.wav"], "damageFemale": "Audio/Dano/f0.wav",
                        "death": "Audio/Efeitos/morte.wav", "coin": "Audio/Efeitos/moeda.wav",
                        "timeStops": "Audio/Efeitos/parando.wav", "timeResumes": "Audio/Efeitos/voltando.wav"}}
            """);
    }

    /// <summary>A meme of the catalogue: its picture and its sound, dated <paramref name="ano"/>.</summary>
    public void Meme(string nome, int ano)
    {
        // The catalogue pairs pictures and sounds by sorted order, not by name, so years must rise
        // in the same order as names. With B of 2010 and A of 2012, picture A would get the sound
        // 2010-B.
        _pasta.Picture("Memes", nome);
        _pasta.Sound("Memes", ano.ToString(CultureInfo.InvariantCulture) + "-" + nome);
    }

    public void Escrever(string caminho, string conteudo)
    {
        // The path is relative to the root; missing folders are created and an existing file is
        // overwritten.
        var arquivo = Path.Combine(root, caminho);
        Directory.CreateDirectory(Path.GetDirectoryName(arquivo)!);
        File.WriteAllText(arquivo, conteudo);
    }

    /// <summary>Hips with a head, one coloured triangle each; every clip the game's flags name, one emoticon, and the sound events.</summary>
    public static string Modelo(string controlador, bool masculino, string? clipesExtras = null)
    {
        const string Malha = """{"positions": [0,0,0, 0,0.2,0, 0.2,0,0], "normals": [0,0,-1, 0,0,-1, 0,0,-1], "colors": [255,0,0,255, 0,255,0,255, 0,0,255,128], "indices": [0,1,2]}""";
        // The invariant culture keeps 0.5 from being written as "0,5", which would break the JSON.
        // The head turns 90 degrees over the clip, while the hips have a single key that holds
        // them at 0.75.
        static string Clipe(string nome, float duracao, bool loop, string eventos = "") => string.Create(CultureInfo.InvariantCulture,
            $$"""{"name": "{{nome}}", "length": {{duracao}}, "loop": {{(loop ? "true" : "false")}}, "tracks": [{"part": "head", "times": [0, {{duracao}}], "rotations": [[0,0,0],[0,90,0]]}, {"part": "hips", "times": [0], "rotations": [[0,0,0]], "positions": [[0,0.75,0]]}], "events": [{{eventos}}]}""");
        var clipes = new List<string>
        {
            Clipe("idle", 1, true), Clipe("walk", 1, true), Clipe("run", 0.5f, true), Clipe("pular", 0.75f, false),
            Clipe("dano", 0.6f, false, """{"time": 0.05, "function": "SomDano"}"""),
            Clipe("morte", 1.4f, false, """{"time": 0.1, "function": "SomMorte"}"""),
        };
        clipes.AddRange(Emoticons.Select(e => Clipe(e, 1, true)));
        // Must be finished JSON for a clip, as it is joined to the others with a comma.
        if (clipesExtras != null) clipes.Add(clipesExtras);
        return $$"""
            {"format": 1, "index": 0, "name": "Teste", "displayName": "Teste", "male": {{(masculino ? "true" : "false")}}, "controller": "{{controlador}}",
             "height": 1.5, "voice": "Audio/Voices/00.wav", "portrait": "UI/Portraits/00.png",
             "parts": [{"name": "hips", "parent": null, "position": [0,0.75,0], "mesh": {{Malha}}},
                       {"name": "head", "parent": "hips", "position": [0,0.5,0], "mesh": {{Malha}}}],
             "clips": [{{string.Join(",", clipes)}}]}
            """;
    }

    public void Dispose() => _pasta.Dispose();
}
