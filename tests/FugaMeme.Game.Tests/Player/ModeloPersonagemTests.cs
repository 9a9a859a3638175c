/*
 * Checks how a character model is loaded from its file, built into a tree of objects and refused
 * when malformed, and which clip its animation flags select. The constructor creates the World and
 * points Resources.root at the test's own assets, so the paths given to Carregar resolve there.
 * Clip selection is asked of the loaded controller directly, without running frames.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Player;

namespace FugaMeme.Game.Tests.Player;

public sealed class ModeloPersonagemTests : IDisposable
{
    readonly AssetsDePersonagens _assets = new("Zeca");

    public ModeloPersonagemTests()
    {
        World.Create();
        Resources.root = _assets.root;
        // The log's tail is static, so an error left by an earlier test could otherwise satisfy
        // the search for the refusal line.
        Debug.ClearTail();
    }

    public void Dispose()
    {
        Resources.root = _assets.root;
        _assets.Dispose();
    }

    [Fact]
    public void A_model_builds_its_part_tree_with_coloured_meshes_mirrored_into_the_engine_frame_and_is_read_once()
    {
        var modelo = ModeloPersonagem.Carregar("Characters/m")!;
        // The very same object must come back, so users of one path share the model and its
        // controller.
        Assert.Same(modelo, ModeloPersonagem.Carregar("Characters/m"));
        Assert.True(modelo.masculino);
        Assert.Equal(1.5f, modelo.altura);

        var avatar = new GameObject("Avatar").transform;
        var raiz = modelo.Montar(avatar);
        Assert.Equal("hips", raiz.gameObject.name);
        Assert.Same(avatar, raiz.parent);
        var cabeca = raiz.Find("head")!;
        Assert.Equal(new System.Numerics.Vector3(0, 0.5f, 0), cabeca.localPosition);
        var malha = cabeca.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal(new Color(1, 0, 0, 1), malha.colors[0]);
        // The expected alpha is a byte scaled by 255: 128 gives about 0.502.
        Assert.Equal(128 / 255f, malha.colors[2].a, 4);
        // The file's frame is right-handed: x mirrors and the winding turns round.
        Assert.Equal(new System.Numerics.Vector3(-0.2f, 0, 0), malha.vertices[2]);
        // Mirroring a single axis turns a triangle's front into its back; swapping two corners
        // makes it face the right way again.
        Assert.Equal([0, 2, 1], malha.triangles);
        Assert.True(modelo.controlador.GetClip("walk")!.tracks[0].TrySampleRotation(1f, out var fim));
        // The mirror in x also reverses turns about y, hence the negative angle. The angle between
        // the two rotations is compared, not their components, because a quaternion and its
        // negative are the same turn.
        Assert.True(MathUtil.Angle(MathUtil.Euler(0, -90, 0), fim) < 0.01f);
        Assert.NotNull(cabeca.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Theory]
    [InlineData("idle")]
    [InlineData("walk", "walk")]
    [InlineData("run", "walk", "run")]
    [InlineData("Girar", "run", "walk", "Girar")]
    [InlineData("pular", "Acenar", "walk", "pular")]
    [InlineData("dano", "pular", "run", "dano")]
    [InlineData("morte", "dano", "pular", "Acenar", "morte")]
    public void Flags_pick_the_clip_death_over_damage_over_jump_over_emoticon_over_run_over_walk(string esperado, params string[] ligadas)
    {
        var controlador = ModeloPersonagem.Carregar("Characters/m")!.controlador;
        Assert.Equal("Anim_M_Teste", controlador.name);
        // Only flags that are on enter the dictionary, and with none idle is chosen. Where several
        // are on the winner is listed last, so taking the first one would fail.
        Assert.Equal(esperado, controlador.Select(ligadas.ToDictionary(f => f, _ => true)));
    }

    [Theory]
    [InlineData("""{"format": 2}""")]
    [InlineData("""{"format": 1, "index": 0""")]
    [InlineData("SEM_IDLE")]
    public void An_unreadable_or_unknown_model_is_refused_with_a_log_line(string conteudo)
    {
        // An attribute accepts constants only, so this marker is replaced here by a generated
        // model whose idle clip is renamed: readable JSON that still lacks a clip it needs.
        if (conteudo == "SEM_IDLE") conteudo = AssetsDePersonagens.Modelo("Anim_M_X", true).Replace("\"idle\"", "\"parado\"");
        _assets.Escrever("Characters/ruim.json", conteudo);
        Assert.Null(ModeloPersonagem.Carregar("Characters/ruim"));
        Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Error && l.text.StartsWith("Personagem ilegível: 'Characters/ruim'", StringComparison.Ordinal));
    }
}
