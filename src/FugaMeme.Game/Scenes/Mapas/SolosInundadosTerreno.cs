using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;
using R = FugaMeme.Game.Scenes.Mapas.SolosInundadosRelevo;

namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// The ground of the flooded countryside: the terrain with its two materials, the water plane over the floods and the
/// dirt roads and paths laid on the grass.
/// </summary>
public static class SolosInundadosTerreno
{
    /// <summary>The terrain, shaded by its vertex colours: greener in the hollows, dry on the hills, mud at the water's edge.</summary>
    public static MeshRenderer Terreno(Transform raiz, Material material)
    {
        var go = MapKit.Terrain("Terreno", new Vector3(R.Origem.X, 0f, R.Origem.Y), R.Tamanho, R.Celula, R.Altura, material, raiz, tile: 6f, tag: "terra");
        var mesh = go.GetComponent<MeshFilter>()!.sharedMesh!;
        var v = mesh.vertices;
        var cores = new Color[v.Length];
        for (int i = 0; i < v.Length; i++) cores[i] = CorDoChao(v[i] + go.transform.position);
        mesh.colors = cores;

        // Ground that dips more than a hand under the water is left out of the collider: nobody walks on the flooded
        // beds, and the baked walkable surface then stops at the shores. Whoever wades in drops into the water's trigger.
        var tris = mesh.triangles;
        var secos = new List<int>(tris.Length);
        for (int t = 0; t < tris.Length; t += 3)
        {
            float fundo = MathF.Min(v[tris[t]].Y, MathF.Min(v[tris[t + 1]].Y, v[tris[t + 2]].Y));
            if (fundo < R.NivelAgua - Raso) continue;
            secos.Add(tris[t]); secos.Add(tris[t + 1]); secos.Add(tris[t + 2]);
        }
        go.GetComponent<MeshCollider>()!.SetMesh(v, secos.ToArray());
        return go.GetComponent<MeshRenderer>()!;
    }

    /// <summary>How far under the water the lowest corner of a ground triangle may lie and still be walked on.</summary>
    const float Raso = 0.25f;

    static Color CorDoChao(Vector3 p)
    {
        float variacao = R.Fbm(p.X / 18f + 40f, p.Z / 18f - 11f);
        var verde = Color.Lerp(new Color(0.74f, 0.86f, 0.6f), new Color(0.95f, 1f, 0.8f), variacao);
        // drier, yellower grass up the hills
        float seco = R.Suave(19f, 30f, p.Y);
        var cor = Color.Lerp(verde, new Color(1f, 0.9f, 0.55f), seco * 0.8f);
        // mud on the banks, dark silt under the water
        float lama = R.Suave(17.0f, 16.1f, p.Y);
        cor = Color.Lerp(cor, new Color(0.72f, 0.6f, 0.42f), lama);
        float fundo = R.Suave(15.8f, 13.5f, p.Y);
        cor = Color.Lerp(cor, new Color(0.36f, 0.34f, 0.26f), fundo);
        return new Color(cor.r, cor.g, cor.b, 1f);
    }

    /// <summary>"WaterPlane 2": one sheet over the whole map at the water's level, its trigger reaching down below every bed.</summary>
    public static BoxCollider Agua(Transform raiz, Material material)
    {
        var go = new GameObject("WaterPlane 2") { tag = "agua" };
        go.transform.SetParent(raiz, false);
        var centro = R.Origem + R.Tamanho / 2f;
        go.transform.localPosition = new Vector3(centro.X, R.NivelAgua, centro.Y);
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.CreatePlane(R.Tamanho.X, R.Tamanho.Y, 8, 8, R.Tamanho / 14f);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        var caixa = go.AddComponent<BoxCollider>();
        caixa.size = new Vector3(R.Tamanho.X, 8f, R.Tamanho.Y);
        caixa.center = new Vector3(0f, -4f, 0f);
        caixa.isTrigger = true;
        return caixa;
    }

    /// <summary>
    /// Dirt laid on the ground along polylines of (x, z, width): one mesh of draped strips, a hand's breadth above the
    /// grass so it never flickers through it. Corners are rounded by sampling a smooth curve through the points.
    /// </summary>
    public static GameObject Caminhos(Transform raiz, Material material, IEnumerable<Vector3[]> trilhas)
    {
        var b = new MeshBuilder();
        foreach (var trilha in trilhas) Faixa(b, trilha);
        var go = new GameObject("Caminhos");
        go.transform.SetParent(raiz, false);
        go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh("Caminhos");
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    const float AcimaDoChao = 0.08f;

    static void Faixa(MeshBuilder b, Vector3[] pontos)
    {
        var amostras = new List<Vector3>();
        for (int i = 0; i + 1 < pontos.Length; i++)
        {
            var p0 = pontos[Math.Max(i - 1, 0)]; var p1 = pontos[i]; var p2 = pontos[i + 1]; var p3 = pontos[Math.Min(i + 2, pontos.Length - 1)];
            int passos = Math.Max(1, (int)(Vector2.Distance(new(p1.X, p1.Y), new(p2.X, p2.Y)) / 2f));
            for (int s = 0; s < passos; s++) amostras.Add(CatmullRom(p0, p1, p2, p3, s / (float)passos));
        }
        amostras.Add(pontos[^1]);

        const int Fatias = 4;
        int anterior = -1;
        for (int i = 0; i < amostras.Count; i++)
        {
            var a = amostras[Math.Max(i - 1, 0)]; var c = amostras[Math.Min(i + 1, amostras.Count - 1)];
            var dir = Vector2.Normalize(new Vector2(c.X - a.X, c.Y - a.Y));
            var lado = new Vector2(dir.Y, -dir.X);
            var centro = new Vector2(amostras[i].X, amostras[i].Y);
            int primeiro = b.vertexCount;
            for (int k = 0; k <= Fatias; k++)
            {
                float s = k / (float)Fatias - 0.5f;
                var q = centro + lado * (s * amostras[i].Z);
                var pos = new Vector3(q.X, R.Superficie(q.X, q.Y) + AcimaDoChao, q.Y);
                b.AddVertex(pos, Vector3.UnitY, new Vector2(q.X / 4f, q.Y / 4f));
            }
            if (anterior >= 0)
                for (int k = 0; k < Fatias; k++)
                    b.AddQuad(anterior + k, anterior + k + 1, primeiro + k, primeiro + k + 1);
            anterior = primeiro;
        }
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
