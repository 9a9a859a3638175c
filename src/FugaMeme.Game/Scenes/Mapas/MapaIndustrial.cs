using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// "Industrial": a fenced yard of warehouses and stacked shipping containers. The ground is flat in the west
/// (0.5) and climbs gently east and south (to 2 by the start); three warehouse roofs (6), a steel platform (3.95)
/// and a loading dock (2.7) are reached by ramps. Containers stand in seeded rows that leave the spawn lines and
/// the ways up clear.
/// </summary>
public static class MapaIndustrial
{
    public const string Nome = "Industrial";
    public static readonly Vector3 Inicio = new(98.95f, 2.08f, -81.21f);
    public static readonly Vector3 Alvo = new(98.55f, 3.36f, -82.13f);
    const int Semente = 7031;

    // The yard inside the fence.
    const float X0 = 4f, X1 = 122f, Z0 = -88f, Z1 = 46f;

    /// <summary>Height of the yard's ground.</summary>
    public static float Chao(float x, float z) =>
        0.5f + 0.5f * Mathf.SmoothStep(0f, 1f, (x - 58f) / 2f) + Mathf.SmoothStep(0f, 1f, (x - 40f) / 30f) * Mathf.SmoothStep(0f, 1f, (18f - z) / 99f);

    const float Telhado = 6.0f, Plataforma = 3.95f, Doca = 2.7f;
    // Warehouses: x0, x1, z0, z1, roof top.
    static readonly (float x0, float x1, float z0, float z1, float topo) GalpaoNorte = (50f, 87f, 9.5f, 16.5f, Telhado),
        GalpaoSul = (67.5f, 82.5f, -63.5f, -27.5f, Telhado), GalpaoOeste = (10.5f, 39f, -75f, -62f, Telhado),
        Armazem = (110.5f, 121.8f, -86f, -22f, 9f);
    static readonly (float x0, float x1, float z0, float z1) Passarela = (26.5f, 47.5f, -0.5f, 3.5f), Cais = (104f, 110.5f, -84f, -27f);

    // Where containers may stand: clear of the spawn lines, the buildings and their ramps.
    static readonly (float x0, float x1, float z0, float z1)[] Patios =
    [
        (22f, 62f, -54f, -18f), (86f, 97f, -68f, -6f), (22f, 46f, 8f, 25f), (52f, 62f, -13f, 3f),
        (20f, 50f, -87.5f, -79f), (52f, 90f, -87.5f, -68f), (4.5f, 11f, -55f, 24f), (60f, 120f, 23.5f, 35.5f),
        (97f, 121f, -17f, 16f), (22f, 38f, -16f, -3f),
    ];

    public static MapaConstruido Construir()
    {
        var raiz = new GameObject(Nome).transform;
        var concreto = MapKit.Material("concreto");
        var metal = MapKit.Material("metal");
        var ferrugem = MapKit.Material("ferrugem");
        var tijolo = MapKit.Material("tijolo");

        MapKit.Terrain("Patio", new Vector3(X0 - 2f, 0f, Z0 - 2f), new Vector2(X1 - X0 + 4f, Z1 - Z0 + 4f), 2f, Chao,
            MapKit.Material("concreto", new Color(0.78f, 0.78f, 0.8f)), raiz, tile: 6f);
        MapKit.Fence("Cerca", [
            new Vector3(X0, Chao(X0, Z0), Z0), new Vector3(X0, Chao(X0, Z1), Z1),
            new Vector3(X1, Chao(X1, Z1), Z1), new Vector3(X1, Chao(X1, Z0), Z0),
        ], 2.8f, MapKit.Material("metal", new Color(0.55f, 0.6f, 0.55f)), concreto, raiz);

        var paredesMetal = new List<(Vector3, Vector3, Vector3)>();
        var paredesTijolo = new List<(Vector3, Vector3, Vector3)>();
        var lajes = new List<(Vector3, Vector3, Vector3)>();
        var aco = new List<(Vector3, Vector3, Vector3)>();
        var portas = new List<(Vector3, Vector3, Vector3)>();

        Galpao(GalpaoNorte, paredesMetal, lajes, portas, frenteNorte: true);
        Galpao(GalpaoSul, paredesMetal, lajes, portas, frenteNorte: false);
        Galpao(GalpaoOeste, paredesTijolo, lajes, portas, frenteNorte: true);
        Galpao(Armazem, paredesTijolo, lajes, portas, frenteNorte: false);
        // The warehouse's loading doors face the dock.
        for (float z = -80f; z <= -30f; z += 10f)
            portas.Add((new Vector3(Armazem.x0 - 0.05f, Doca + 1.8f, z), new Vector3(0.1f, 3.6f, 4f), Vector3.Zero));

        // North warehouse: a ramp along its south wall, from the yard up to a landing at its roof.
        Subida(aco, lajes, new Vector3(93f, 0f, 8f), new Vector3(76f, Telhado, 8f), 3f, patamar: (72f, 76f, 6.5f, 9.5f));
        // South warehouse: along its west wall, up to a landing at its north-west corner.
        Subida(aco, lajes, new Vector3(66f, 0f, -9f), new Vector3(66f, Telhado, -27.5f), 3f, patamar: (64.5f, 67.5f, -31.5f, -27.5f));
        // West warehouse: along its north wall, from the east.
        Subida(aco, lajes, new Vector3(49f, 0f, -60.5f), new Vector3(30f, Telhado, -60.5f), 3f, patamar: (26f, 30f, -62f, -59f));
        // The steel platform and its ramp from the south.
        Plataformas(aco, lajes);
        Subida(aco, lajes, new Vector3(42f, 0f, -13f), new Vector3(42f, Plataforma, -0.5f), 2.6f, patamar: null);
        // The dock, with a short ramp by the start and one at its north end.
        lajes.Add(MapKit.Span(Cais.x0, Cais.x1, Cais.z0, Cais.z1, -0.5f, Doca));
        Subida(aco, lajes, new Vector3(99.8f, 0f, -77.5f), new Vector3(Cais.x0, Doca, -77.5f), 4f, patamar: null);
        Subida(aco, lajes, new Vector3(107.25f, 0f, -20.5f), new Vector3(107.25f, Doca, Cais.z1), 4f, patamar: null);

        MapKit.Merged("Paredes de metal", paredesMetal, MapKit.Material("metal", new Color(0.62f, 0.7f, 0.78f)), raiz, tile: 3f, tag: MapKit.TagParede);
        MapKit.Merged("Paredes de tijolo", paredesTijolo, tijolo, raiz, tile: 1.6f, tag: MapKit.TagParede);
        MapKit.Merged("Lajes", lajes, concreto, raiz, tile: 4f);
        MapKit.Merged("Aco", aco, MapKit.Material("metal", new Color(0.85f, 0.72f, 0.3f)), raiz, tile: 2f);
        MapKit.Merged("Portas", portas, ferrugem, raiz, tile: 2f, collider: false);
        Guardas(raiz);
        Conteineres(raiz, metal, ferrugem);
        Portico(raiz);
        Detalhes(raiz, metal, ferrugem);

        MapKit.Sky("Ceu/ceu_dia");
        MapKit.Atmosphere(new Color(0.62f, 0.68f, 0.78f), 0.75f, new Color(0.74f, 0.8f, 0.86f), 60f, 260f);
        MapKit.Sun(new Vector3(48f, -35f, 0f), new Color(1f, 0.96f, 0.88f), 0.95f).transform.SetParent(raiz, true);

        return new MapaConstruido
        {
            nome = Nome, raiz = raiz, inicioPersonagens = Inicio, inicioAlvo = Alvo,
            // Over the dock, between two loading doors of the big warehouse, seen from the yard.
            telaDeVideo = (new Vector3(Armazem.x0 - 0.08f, 7.35f, -55f), MathUtil.Euler(0f, 90f, 0f), 5.4f),
        };
    }

    /// <summary>A closed shed: walls up to a roof slab whose top is the walkable roof, roller doors on its front.</summary>
    static void Galpao((float x0, float x1, float z0, float z1, float topo) g, List<(Vector3, Vector3, Vector3)> paredes,
        List<(Vector3, Vector3, Vector3)> lajes, List<(Vector3, Vector3, Vector3)> portas, bool frenteNorte)
    {
        paredes.Add(MapKit.Span(g.x0, g.x1, g.z0, g.z1, -1f, g.topo - 0.25f));
        lajes.Add(MapKit.Span(g.x0 - 0.15f, g.x1 + 0.15f, g.z0 - 0.15f, g.z1 + 0.15f, g.topo - 0.25f, g.topo));
        float z = frenteNorte ? g.z1 + 0.05f : g.z0 - 0.05f;
        for (float x = g.x0 + 6f; x < g.x1 - 4f; x += 9f)
        {
            float y = Chao(x, z);
            portas.Add((new Vector3(x, y + 1.75f, z), new Vector3(4f, 3.5f, 0.1f), Vector3.Zero));
        }
    }

    /// <summary>A steel ramp from the ground at <paramref name="baixo"/> (its height is the ground's) to <paramref name="alto"/>, with an optional landing slab.</summary>
    static void Subida(List<(Vector3, Vector3, Vector3)> aco, List<(Vector3, Vector3, Vector3)> lajes, Vector3 baixo, Vector3 alto, float largura,
        (float x0, float x1, float z0, float z1)? patamar)
    {
        baixo.Y = Chao(baixo.X, baixo.Z);
        aco.Add(MapKit.RampBox(baixo, alto, largura, 0.3f));
        if (patamar is { } p) lajes.Add(MapKit.Span(p.x0, p.x1, p.z0, p.z1, alto.Y - 0.3f, alto.Y));
    }

    /// <summary>The steel platform on its columns.</summary>
    static void Plataformas(List<(Vector3, Vector3, Vector3)> aco, List<(Vector3, Vector3, Vector3)> lajes)
    {
        var p = Passarela;
        lajes.Add(MapKit.Span(p.x0, p.x1, p.z0, p.z1, Plataforma - 0.3f, Plataforma));
        for (float x = p.x0 + 0.3f; x <= p.x1; x += 5f)
        foreach (float z in new[] { p.z0 + 0.3f, p.z1 - 0.3f })
            aco.Add(MapKit.Span(x - 0.15f, x + 0.15f, z - 0.15f, z + 0.15f, 0f, Plataforma - 0.3f));
    }

    /// <summary>Railings round the roofs and the platform, open where the ramps arrive.</summary>
    static void Guardas(Transform raiz)
    {
        var aco = MapKit.Material("metal", new Color(0.85f, 0.72f, 0.3f));
        var rodape = MapKit.Material("metal", new Color(0.5f, 0.5f, 0.5f));
        var raizGuardas = new GameObject("Guardas").transform;
        raizGuardas.SetParent(raiz, false);
        void Linha(string nome, float y, params (float x, float z)[] pontos) =>
            MapKit.Fence(nome, pontos.Select(p => new Vector3(p.x, y, p.z)).ToList(), 1.1f, aco, rodape, raizGuardas, closed: false);
        const float d = 0.2f;
        var n = GalpaoNorte;
        // North roof: open on the south side over the landing (x 72..76).
        Linha("Guarda norte", n.topo, (72f, n.z0 + d), (n.x0 + d, n.z0 + d), (n.x0 + d, n.z1 - d), (n.x1 - d, n.z1 - d), (n.x1 - d, n.z0 + d), (76f, n.z0 + d));
        var s = GalpaoSul;
        // South roof: open on the west side over the landing (z -31.5..-27.5).
        Linha("Guarda sul", s.topo, (s.x0 + d, -31.5f), (s.x0 + d, s.z0 + d), (s.x1 - d, s.z0 + d), (s.x1 - d, s.z1 - d), (s.x0 + d, s.z1 - d), (s.x0 + d, -27.5f));
        var o = GalpaoOeste;
        // West roof: open on the north side over the landing (x 26..30).
        Linha("Guarda oeste", o.topo, (26f, o.z1 - d), (o.x0 + d, o.z1 - d), (o.x0 + d, o.z0 + d), (o.x1 - d, o.z0 + d), (o.x1 - d, o.z1 - d), (30f, o.z1 - d));
        var p = Passarela;
        // Platform: open on the south side where its ramp arrives (x 40.7..43.3).
        Linha("Guarda passarela", Plataforma, (40.7f, p.z0 + d), (p.x0 + d, p.z0 + d), (p.x0 + d, p.z1 - d), (p.x1 - d, p.z1 - d), (p.x1 - d, p.z0 + d), (43.3f, p.z0 + d));
    }

    /// <summary>Seeded rows of 20- and 40-foot containers, stacked one to three high, in the free parts of the yard.</summary>
    static void Conteineres(Transform raiz, Material metal, Material ferrugem)
    {
        var rng = new System.Random(Semente);
        Color[] cores = [new(0.78f, 0.22f, 0.16f), new(0.2f, 0.38f, 0.72f), new(0.22f, 0.56f, 0.32f), new(0.92f, 0.52f, 0.16f),
            new(0.9f, 0.78f, 0.22f), new(0.85f, 0.86f, 0.88f)];
        var porCor = new List<(Vector3, Vector3, Vector3)>[cores.Length + 1];
        for (int i = 0; i < porCor.Length; i++) porCor[i] = new();
        const float largura = 2.44f, altura = 2.59f, corredor = 3.6f;
        foreach (var (x0, x1, z0, z1) in Patios)
        {
            // Rows run along the zone's longer side.
            bool aoLongoDeX = x1 - x0 >= z1 - z0;
            float comprimento = aoLongoDeX ? x1 - x0 : z1 - z0, profundidade = aoLongoDeX ? z1 - z0 : x1 - x0;
            for (float fila = largura / 2f; fila + largura / 2f <= profundidade; fila += largura + corredor)
            {
                float cursor = rng.Next(0, 3);
                while (true)
                {
                    float c = rng.NextDouble() < 0.55 ? 12.19f : 6.06f;
                    if (cursor + c > comprimento) break;
                    int andares = 1 + rng.Next(3);
                    // Rows of three or four containers side by side, like a terminal's blocks.
                    float meio = cursor + c / 2f;
                    var centro = aoLongoDeX ? new Vector3(x0 + meio, 0, z0 + fila) : new Vector3(x0 + fila, 0, z0 + meio);
                    var medida = aoLongoDeX ? new Vector3(c, altura, largura) : new Vector3(largura, altura, c);
                    float baseY = MathF.Min(MathF.Min(Chao(centro.X - medida.X / 2f, centro.Z - medida.Z / 2f), Chao(centro.X + medida.X / 2f, centro.Z - medida.Z / 2f)),
                        MathF.Min(Chao(centro.X - medida.X / 2f, centro.Z + medida.Z / 2f), Chao(centro.X + medida.X / 2f, centro.Z + medida.Z / 2f))) - 0.05f;
                    for (int a = 0; a < andares; a++)
                    {
                        var at = centro + new Vector3(0, baseY + altura * (a + 0.5f), 0);
                        porCor[rng.NextDouble() < 0.15 ? cores.Length : rng.Next(cores.Length)].Add((at, medida, Vector3.Zero));
                    }
                    cursor += c + (rng.NextDouble() < 0.3 ? 2.5f + (float)rng.NextDouble() * 3f : 0.15f);
                }
            }
        }
        var raizConteineres = new GameObject("Conteineres").transform;
        raizConteineres.SetParent(raiz, false);
        for (int i = 0; i < cores.Length; i++)
            MapKit.Merged($"Conteineres {i}", porCor[i], MapKit.Material("metal", cores[i]), raizConteineres, tile: 2.6f, tag: MapKit.TagParede);
        MapKit.Merged("Conteineres enferrujados", porCor[^1], ferrugem, raizConteineres, tile: 2.6f, tag: MapKit.TagParede);
    }

    /// <summary>The water tower, light poles, barrels, roof machinery and the asphalt of the west lane.</summary>
    static void Detalhes(Transform raiz, Material metal, Material ferrugem)
    {
        var aco = new List<(Vector3, Vector3, Vector3)>();
        var lampadas = new List<(Vector3, Vector3, Vector3)>();
        // Light poles along the west lane and the north fence, arm toward the yard.
        var postes = new List<(float x, float z, Vector3 braco)>();
        foreach (float z in new[] { -5f, 12f, 28f })
            postes.Add((11.6f, z, Vector3.UnitX));
        foreach (float x in new[] { 24f, 44f, 70f, 92f, 114f })
            postes.Add((x, 45.2f, -Vector3.UnitZ));
        foreach (var (x, z, braco) in postes)
        {
            float y = Chao(x, z);
            aco.Add((new Vector3(x, y + 4.5f, z), new Vector3(0.25f, 9f, 0.25f), Vector3.Zero));
            var ponta = new Vector3(x, y + 8.8f, z) + braco * 1.2f;
            aco.Add(((new Vector3(x, y + 8.9f, z) + ponta) / 2f, new Vector3(0.12f, 0.12f, 0.12f) + new Vector3(MathF.Abs(braco.X), 0, MathF.Abs(braco.Z)) * 1.2f, Vector3.Zero));
            lampadas.Add((ponta + braco * 0.3f, new Vector3(0.5f, 0.12f, 0.5f), Vector3.Zero));
        }
        // Water tower in the south-west corner.
        const float tx = 7.5f, tz = -83f;
        float ty = Chao(tx, tz);
        foreach (var (dx, dz) in new[] { (-2f, -2f), (2f, -2f), (-2f, 2f), (2f, 2f) })
            aco.Add((new Vector3(tx + dx, ty + 6f, tz + dz), new Vector3(0.3f, 12f, 0.3f), Vector3.Zero));
        foreach (float h in new[] { 4f, 8f })
        {
            aco.Add((new Vector3(tx, ty + h, tz - 2f), new Vector3(4f, 0.15f, 0.15f), Vector3.Zero));
            aco.Add((new Vector3(tx, ty + h, tz + 2f), new Vector3(4f, 0.15f, 0.15f), Vector3.Zero));
            aco.Add((new Vector3(tx - 2f, ty + h, tz), new Vector3(0.15f, 0.15f, 4f), Vector3.Zero));
            aco.Add((new Vector3(tx + 2f, ty + h, tz), new Vector3(0.15f, 0.15f, 4f), Vector3.Zero));
        }
        Peca("Caixa d'agua", PrimitiveType.Cylinder, new Vector3(tx, ty + 14f, tz), new Vector3(6f, 2.5f, 6f), ferrugem, raiz);
        // Machinery on the roofs, away from their spawn lines.
        var maquinas = new List<(Vector3, Vector3, Vector3)>();
        foreach (var (x, z, w, d) in new[] { (71f, -50f, 3f, 2f), (74.5f, -40f, 2f, 2f), (72f, -36f, 2.5f, 3f), (16f, -65.5f, 3f, 2f), (26f, -66f, 2f, 2f), (34f, -65f, 2.5f, 2f) })
            maquinas.Add((new Vector3(x, Telhado + 0.7f, z), new Vector3(w, 1.4f, d), Vector3.Zero));
        MapKit.Merged("Maquinas", maquinas, MapKit.Material("metal", new Color(0.7f, 0.72f, 0.72f)), raiz, tile: 1.5f, tag: MapKit.TagParede);
        // Barrels by the walls.
        var barris = new GameObject("Barris").transform;
        barris.SetParent(raiz, false);
        var rng = new System.Random(Semente + 1);
        foreach (var (x0, z0, n) in new[] { (14f, -76.4f, 9), (30f, -76.4f, 6), (86.5f, 2f, 5), (57f, -66f, 6) })
            for (int i = 0; i < n; i++)
            {
                var at = new Vector3(x0 + i * 0.75f, 0, z0 + (float)(rng.NextDouble() - 0.5) * 0.3f);
                at.Y = Chao(at.X, at.Z) + 0.45f;
                var barril = Peca($"Barril {i}", PrimitiveType.Cylinder, at, new Vector3(0.6f, 0.45f, 0.6f), rng.Next(3) == 0 ? ferrugem : MapKit.Material("metal", new Color(0.2f, 0.4f, 0.75f)), barris);
                barril.AddComponent<Engine.Physics.CapsuleCollider>();
            }
        MapKit.Merged("Postes e torre", aco, metal, raiz, tile: 1f);
        MapKit.Merged("Lampadas", lampadas, MapKit.Glow(new Color(1f, 0.95f, 0.8f)), raiz, collider: false);
        // The west lane's asphalt and its painted edge lines.
        MapKit.Merged("Asfalto", [MapKit.Span(12.8f, 19.6f, -9f, 45.6f, 0.49f, 0.52f)], MapKit.Material("concreto", new Color(0.38f, 0.38f, 0.4f)), raiz, tile: 5f, collider: false);
        var faixas = new List<(Vector3, Vector3, Vector3)>();
        for (float z = -8f; z < 45f; z += 4f) faixas.Add(MapKit.Span(16.1f, 16.35f, z, z + 2f, 0.5f, 0.525f));
        MapKit.Merged("Faixas", faixas, MapKit.Colour(new Color(0.95f, 0.8f, 0.2f)), raiz, collider: false);
    }

    static GameObject Peca(string nome, PrimitiveType forma, Vector3 onde, Vector3 escala, Material material, Transform pai)
    {
        var go = Primitives.CreateObject(forma, nome, material);
        go.transform.SetParent(pai, false);
        go.transform.localPosition = onde;
        go.transform.localScale = escala;
        return go;
    }

    /// <summary>A gantry crane over the east container rows: the yard's landmark.</summary>
    static void Portico(Transform raiz)
    {
        var amarelo = MapKit.Material("metal", new Color(0.95f, 0.78f, 0.12f));
        var pecas = new List<(Vector3, Vector3, Vector3)>();
        const float xa = 84.8f, xb = 98.2f, za = -44f, zb = -34f;
        float chao = Chao((xa + xb) / 2f, (za + zb) / 2f), topo = chao + 14f;
        foreach (float x in new[] { xa, xb })
        {
            foreach (float z in new[] { za, zb })
                pecas.Add((new Vector3(x, topo / 2f, z), new Vector3(0.8f, topo, 0.8f), Vector3.Zero));
            pecas.Add((new Vector3(x, topo - 0.6f, (za + zb) / 2f), new Vector3(0.8f, 1.2f, zb - za + 0.8f), Vector3.Zero));
            pecas.Add((new Vector3(x, chao + 0.3f, (za + zb) / 2f), new Vector3(1.2f, 0.8f, zb - za + 2f), Vector3.Zero));
        }
        foreach (float z in new[] { za + 2f, zb - 2f })
            pecas.Add((new Vector3((xa + xb) / 2f, topo + 0.6f, z), new Vector3(xb - xa + 6f, 1.2f, 1f), Vector3.Zero));
        pecas.Add((new Vector3(90f, topo - 0.2f, (za + zb) / 2f), new Vector3(3f, 1.6f, 3.2f), Vector3.Zero));
        MapKit.Merged("Portico", pecas, amarelo, raiz, tile: 2f);
    }
}
