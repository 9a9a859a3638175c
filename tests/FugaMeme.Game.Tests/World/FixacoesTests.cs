/*
 * Checks the fixed adjustments that maps apply: where avatars and their target start, and which
 * materials and lights a map uses. The start-point test goes through Cena, which registers a scene
 * and loads it at once, so Mapeamentos does its work on waking. The quality tests need no scene:
 * they build renderers by hand and call otimizarCena directly.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Settings;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Tests.Mundo;

public class FixacoesTests
{
    public FixacoesTests()
    {
        // Makes a new world for the objects that each test creates, and the in-memory store below
        // starts without a stored map.
        World.Create();
        PlayerPrefs.store = SettingsStore.InMemory();
    }

    /// <summary>Builds the objects as a scene does: wired first, awakened after.</summary>
    static void Cena(Action construir)
    {
        SceneManager.RegisterScene("Teste", construir);
        SceneManager.LoadScene("Teste");
    }

    static GameObject Objeto(string nome, Vector3 posicao, Transform? pai = null)
    {
        var go = new GameObject(nome);
        // The parent is set without keeping the world position and the local position is written
        // afterwards, so the given position is relative to the parent.
        go.transform.SetParent(pai, false);
        go.transform.localPosition = posicao;
        return go;
    }

    /// <summary>
    /// One row for each map: the expected avatar position, then the target's. Null means that the
    /// map has no start point and the positions given by the scene must survive.
    /// </summary>
    public static TheoryData<string, Vector3?, Vector3?> Inicios => new()
    {
        { "Solos_Inundados", new Vector3(782.9f, 17.01f, 515.97f), new Vector3(784.07f, 18.61f, 513.25f) },
        { "Backrooms", new Vector3(-16.18f, 0f, 51.13f), new Vector3(-15.7f, 1.85f, 49.14f) },
        { "Industrial", new Vector3(98.95f, 2.08f, -81.21f), new Vector3(98.55f, 3.36f, -82.13f) },
        { "Galeria_Memes", null, null },
    };

    [Theory]
    [MemberData(nameof(Inicios))]
    public void Avatars_and_the_target_start_at_the_map_start_point_and_the_gallery_keeps_the_scene_placement(string mapa, Vector3? personagens, Vector3? alvo)
    {
        // The map name is stored before the scene loads, because Mapeamentos places everything as
        // it wakes.
        PlayerPrefs.SetString(Chaves.MapaAtual, mapa);
        // Assigned inside the builder below. Cena runs that builder before it returns, so the
        // value is set by the time of the assertions.
        Mapeamentos m = null!;
        Cena(() =>
        {
            // The parent sits at the origin, so the children's local positions equal the world
            // positions compared below.
            var pai = Objeto("Personagens", Vector3.Zero).transform;
            Objeto("A", new Vector3(1, 2, 3), pai);
            Objeto("B", new Vector3(-4, 5, 6), pai);
            m = new GameObject("Mapeamentos").AddComponent<Mapeamentos>();
            m.transformPaiPersonagens = pai;
            m.TransformAlvo = Objeto("Alvo", new Vector3(7, 8, 9)).transform;
        });

        // The test never fills personagens: the component gathers it from the children of
        // transformPaiPersonagens, in their order.
        Assert.Equal(["A", "B"], m.personagens.Select(p => p.name));
        // On a map with a start point both avatars land on the same spot. In the gallery each
        // keeps its own.
        Assert.Equal(personagens ?? new Vector3(1, 2, 3), m.personagens[0].transform.position);
        Assert.Equal(personagens ?? new Vector3(-4, 5, 6), m.personagens[1].transform.position);
        Assert.Equal(alvo ?? new Vector3(7, 8, 9), m.TransformAlvo!.position);
    }

    [Theory]
    [InlineData(0, "barato")]
    [InlineData(1, "barato")]
    [InlineData(2, "rico")]
    public void The_flooded_map_uses_its_rich_surface_only_at_the_top_quality(int nivel, string esperado)
    {
        var superficie = new GameObject("Superficie").AddComponent<MeshRenderer>();
        var solos = new GameObject("Otimizar").AddComponent<Solos_Inundados>();
        solos.renderer = superficie;
        // Order matters: entry 0 serves levels 0 and 1, and entry 1 serves level 2 only.
        solos.tiposMateriais = [new Material(Shader.Standard) { name = "barato" }, new Material(Shader.Standard) { name = "rico" }];
        // The level is static, so the finally block sets it to 0 even when the assertion fails.
        QualitySettings.SetQualityLevel(nivel);
        try
        {
            solos.otimizarCena();
            Assert.Equal(esperado, superficie.sharedMaterial!.name);
        }
        finally { QualitySettings.SetQualityLevel(0); }
    }

    [Fact]
    public void The_gallery_turns_off_the_computer_lighting_and_puts_the_touch_materials_on()
    {
        var luz = new GameObject("IluminacaoPC");
        var a = new GameObject("A").AddComponent<MeshRenderer>();
        var b = new GameObject("B").AddComponent<MeshRenderer>();
        var c = new GameObject("C").AddComponent<MeshRenderer>();
        Material M(string n) => new(Shader.Standard) { name = n };
        var galeria = new GameObject("Otimizar").AddComponent<Galeria_Memes>();
        galeria.IluminacaoPC = luz;
        galeria.renderer1 = [a, b];
        galeria.renderer2 = [c];
        // Entry 0 of each list is the touch material and entry 1 the computer one. The call is
        // expected to pick entry 0.
        galeria.tiposMateriais1 = [M("toque1"), M("pc1")];
        galeria.tiposMateriais2 = [M("toque2"), M("pc2")];

        galeria.otimizarCena();

        Assert.False(luz.activeSelf);
        // Each renderer group takes from its own list: a and b from the first, c from the second.
        Assert.Equal(["toque1", "toque1", "toque2"], new[] { a, b, c }.Select(r => r.sharedMaterial!.name));
    }
}
