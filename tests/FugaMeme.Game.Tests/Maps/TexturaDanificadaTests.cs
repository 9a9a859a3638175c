using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Scenes.Mapas;

namespace FugaMeme.Game.Tests.Maps;

/// <summary>A map whose texture file is damaged still builds, drawn with the placeholder where the texture was.</summary>
public sealed class TexturaDanificadaTests : IDisposable
{
    readonly string _raiz = Directory.CreateTempSubdirectory("fugameme-texturas-").FullName;
    readonly string _anterior = Resources.root;

    public TexturaDanificadaTests()
    {
        var fonte = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(fonte.FullName, "FugaMeme.slnx"))) fonte = fonte.Parent!;
        string assets = Path.Combine(fonte.FullName, "assets");
        // The committed assets, the textures copied so that one can be damaged.
        foreach (var pasta in Directory.GetDirectories(assets))
            if (Path.GetFileName(pasta) != "Textures") Directory.CreateSymbolicLink(Path.Combine(_raiz, Path.GetFileName(pasta)), pasta);
        var texturas = Directory.CreateDirectory(Path.Combine(_raiz, "Textures")).FullName;
        foreach (var arquivo in Directory.GetFiles(Path.Combine(assets, "Textures")))
            File.Copy(arquivo, Path.Combine(texturas, Path.GetFileName(arquivo)));
        foreach (var pasta in Directory.GetDirectories(Path.Combine(assets, "Textures")))
            Directory.CreateSymbolicLink(Path.Combine(texturas, Path.GetFileName(pasta)), pasta);
    }

    public void Dispose()
    {
        Resources.root = _anterior;
        EsquecerMateriaisDoKit();
        Directory.Delete(_raiz, true);
    }

    /// <summary>
    /// The map kit keeps one material per texture for the whole process: those of earlier builds are forgotten, so
    /// that the build under test loads the damaged file, and the damaged ones after it.
    /// </summary>
    static void EsquecerMateriaisDoKit()
        => ((System.Collections.IDictionary)typeof(MapKit)
            .GetField("Materials", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null)!).Clear();

    public static TheoryData<string, string, string> Casos() => new()
    {
        { "Backrooms", "carpete", "vazio" },
        { "Industrial", "concreto", "lixo" },
        { "Galeria_Memes", "piso_galeria", "um terço" },
    };

    [Theory]
    [MemberData(nameof(Casos))]
    public void The_map_builds_with_the_placeholder_in_place_of_the_texture(string mapa, string textura, string dano)
    {
        string arquivo = Path.Combine(_raiz, "Textures", textura + ".png");
        var bytes = File.ReadAllBytes(arquivo);
        File.WriteAllBytes(arquivo, dano switch
        {
            "vazio" => [],
            "lixo" => "<html>erro 404</html>"u8.ToArray(),
            _ => bytes[..(bytes.Length / 3)],
        });
        Resources.root = _raiz;
        EsquecerMateriaisDoKit();
        World.Create(3);

        MapaConstruido construido = mapa switch
        {
            "Backrooms" => MapaBackrooms.Construir(),
            "Industrial" => MapaIndustrial.Construir(),
            _ => MapaGaleriaMemes.Construir(),
        };

        var materiais = construido.raiz.GetComponentsInChildren<MeshRenderer>(true).SelectMany(static r => r.sharedMaterials).ToList();
        // The texture as loaded from the damaged file (a map may also keep pictures made from it earlier).
        var comTextura = materiais.Where(m => m?.mainTexture is { path: { } caminho } t && t.name == textura && caminho == arquivo).ToList();
        Assert.NotEmpty(comTextura);
        Assert.All(comTextura, static m => Assert.True(m!.mainTexture!.placeholder));
        Assert.Contains(materiais, m => m?.mainTexture is { placeholder: false });
    }
}
