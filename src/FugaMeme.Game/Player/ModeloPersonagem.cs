using System.Text.Json;
using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Player;

/// <summary>
/// A character as the asset forge writes it (Characters/NN.json): a tree of rigid low-poly parts with vertex
/// colours, and its clips. Each file is read once for the whole run (the resource folder caches it); every avatar
/// built from it shares its meshes, its clips and its animation controller.
/// <para>The file is drawn in a right-handed frame (+x the character's left); the engine's is left-handed (+x
/// right). Reading mirrors x: positions and normals negate x, triangles turn their winding round, and Euler
/// turns keep x and negate y and z, so that the left arm stays on the left.</para>
/// </summary>
public sealed class ModeloPersonagem
{
    public const int Formato = 1;
    public const string EstadoParado = "idle";

    /// <summary>Which clips win when several flags are on: death over damage over the jump over any emoticon over
    /// running over walking; with no flag on the character stands idle.</summary>
    static readonly Dictionary<string, int> Prioridades = new(StringComparer.Ordinal)
    {
        ["morte"] = 6, ["dano"] = 5, ["pular"] = 4, ["run"] = 2, ["walk"] = 1,
    };
    const int PrioridadeEmoticon = 3;

    // Vertex colours carry the look, so one white lit material serves every part of every character.
    static readonly Material Material = new(Shader.Standard) { name = "Personagem" };

    static ModeloPersonagem() => Resources.RegisterLoader(Ler, ".json");

    public required int indice;
    public required string nome;
    public required string nomeExibido;
    public required bool masculino;
    public required float altura;
    public required string voz;
    public required string retrato;
    public required IReadOnlyList<PecaPersonagem> pecas;
    public required AnimatorController controlador;

    /// <summary>The model at an asset path ("Characters/00", no extension), or null with a log line when it is missing or unreadable.</summary>
    public static ModeloPersonagem? Carregar(string caminho)
    {
        // Touching a static member runs the static constructor, which teaches the resource folder this format.
        return AssetJson.Carregar<ModeloPersonagem>(caminho, "Personagem");
    }

    /// <summary>Builds the parts under <paramref name="avatar"/>, each with its mesh, and returns the root part.</summary>
    public Transform Montar(Transform avatar)
    {
        var criadas = new Dictionary<string, Transform>(StringComparer.Ordinal);
        Transform? raiz = null;
        foreach (var p in pecas)
        {
            var go = new GameObject(p.nome);
            go.transform.SetParent(p.pai != null ? criadas[p.pai] : avatar, false);
            go.transform.localPosition = p.posicao;
            go.AddComponent<MeshFilter>().sharedMesh = p.mesh;
            go.AddComponent<MeshRenderer>().sharedMaterial = Material;
            criadas[p.nome] = go.transform;
            raiz ??= go.transform;
        }
        return raiz ?? avatar;
    }

    static ModeloPersonagem Ler(string arquivo)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(arquivo));
        var r = doc.RootElement;
        int formato = r.GetProperty("format").GetInt32();
        if (formato != Formato) throw new FormatException($"formato {formato}, esperado {Formato}");
        string nome = r.GetProperty("name").GetString()!;

        var pecas = new List<PecaPersonagem>();
        var vistas = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in r.GetProperty("parts").EnumerateArray())
        {
            string nomePeca = p.GetProperty("name").GetString()!;
            string? pai = p.GetProperty("parent").GetString();
            // Parents come first, so the tree can be built in one pass.
            if (pai != null && !vistas.Contains(pai)) throw new FormatException($"a peça '{nomePeca}' vem antes do seu pai '{pai}'");
            vistas.Add(nomePeca);
            pecas.Add(new PecaPersonagem(nomePeca, pai, Espelho(Vetor(p.GetProperty("position"))), Malha(nome + "/" + nomePeca, p.GetProperty("mesh"))));
        }

        var controlador = new AnimatorController(r.GetProperty("controller").GetString()!, EstadoParado);
        foreach (var c in r.GetProperty("clips").EnumerateArray())
        {
            var clip = Clipe(c);
            controlador.AddState(clip.name, clip);
            if (clip.name != EstadoParado)
                controlador.AddCondition(clip.name, clip.name, Prioridades.GetValueOrDefault(clip.name, PrioridadeEmoticon));
        }
        if (!controlador.HasState(EstadoParado)) throw new FormatException($"sem o clipe '{EstadoParado}'");

        return new ModeloPersonagem
        {
            indice = r.GetProperty("index").GetInt32(),
            nome = nome,
            nomeExibido = r.GetProperty("displayName").GetString()!,
            masculino = r.GetProperty("male").GetBoolean(),
            altura = r.GetProperty("height").GetSingle(),
            voz = r.GetProperty("voice").GetString()!,
            retrato = r.GetProperty("portrait").GetString()!,
            pecas = pecas,
            controlador = controlador,
        };
    }

    static Mesh Malha(string nome, JsonElement m)
    {
        var pos = Numeros(m.GetProperty("positions"));
        var nor = Numeros(m.GetProperty("normals"));
        var cor = Numeros(m.GetProperty("colors"));
        int n = pos.Length / 3;
        if (nor.Length != pos.Length || cor.Length != n * 4) throw new FormatException($"'{nome}': posições, normais e cores não batem");
        var vertices = new Vector3[n];
        var normais = new Vector3[n];
        var cores = new Color[n];
        for (int i = 0; i < n; i++)
        {
            vertices[i] = new Vector3(-pos[3 * i], pos[3 * i + 1], pos[3 * i + 2]);
            normais[i] = new Vector3(-nor[3 * i], nor[3 * i + 1], nor[3 * i + 2]);
            cores[i] = new Color(cor[4 * i] / 255f, cor[4 * i + 1] / 255f, cor[4 * i + 2] / 255f, cor[4 * i + 3] / 255f);
        }
        var indices = m.GetProperty("indices").EnumerateArray().Select(e => e.GetInt32()).ToArray();
        if (indices.Length % 3 != 0 || indices.Any(i => (uint)i >= (uint)n)) throw new FormatException($"'{nome}': índices inválidos");
        for (int t = 0; t < indices.Length; t += 3) (indices[t + 1], indices[t + 2]) = (indices[t + 2], indices[t + 1]);
        return new Mesh(nome) { vertices = vertices, normals = normais, colors = cores, triangles = indices };
    }

    static AnimationClip Clipe(JsonElement c)
    {
        var clip = new AnimationClip(c.GetProperty("name").GetString()!, c.GetProperty("length").GetSingle(), c.GetProperty("loop").GetBoolean());
        foreach (var t in c.GetProperty("tracks").EnumerateArray())
        {
            var trilha = clip.AddTrack(t.GetProperty("part").GetString()!);
            var tempos = Numeros(t.GetProperty("times"));
            var rotacoes = t.GetProperty("rotations").EnumerateArray().Select(Vetor).ToArray();
            if (rotacoes.Length != tempos.Length) throw new FormatException($"clipe '{clip.name}': rotações e tempos não batem");
            for (int i = 0; i < tempos.Length; i++) trilha.AddRotation(tempos[i], new Vector3(rotacoes[i].X, -rotacoes[i].Y, -rotacoes[i].Z));
            if (t.TryGetProperty("positions", out var posicoes))
            {
                var ps = posicoes.EnumerateArray().Select(Vetor).ToArray();
                if (ps.Length != tempos.Length) throw new FormatException($"clipe '{clip.name}': posições e tempos não batem");
                for (int i = 0; i < tempos.Length; i++) trilha.AddPosition(tempos[i], Espelho(ps[i]));
            }
        }
        foreach (var e in c.GetProperty("events").EnumerateArray())
            clip.AddEvent(e.GetProperty("time").GetSingle(), e.GetProperty("function").GetString()!);
        return clip;
    }

    static float[] Numeros(JsonElement a)
    {
        var v = new float[a.GetArrayLength()];
        int i = 0;
        foreach (var e in a.EnumerateArray()) v[i++] = e.GetSingle();
        return v;
    }

    static Vector3 Espelho(Vector3 v) => new(-v.X, v.Y, v.Z);

    static Vector3 Vetor(JsonElement a)
    {
        var v = Numeros(a);
        if (v.Length != 3) throw new FormatException("vetor sem três números");
        return new Vector3(v[0], v[1], v[2]);
    }
}
