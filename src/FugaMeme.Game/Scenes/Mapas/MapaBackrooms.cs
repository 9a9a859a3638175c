using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// "Backrooms": an endless-looking yellow maze under a low ceiling of buzzing lights. A U of long corridors (south,
/// west, north) and a pillared hall hold the spawn points; seeded maze cells with doorways, side rooms and dead ends
/// fill the rest, and glowing door frames in some dead ends teleport whoever walks in. The carpet is 0.6 above the
/// ground plane; the avatars start at ground level in a sunken lounge whose ramps climb into the hall behind them
/// and into the maze before them.
/// </summary>
public static class MapaBackrooms
{
    public const string Nome = "Backrooms";
    /// <summary>Top of the carpet.</summary>
    public const float Piso = 0.6f;
    /// <summary>Floor to ceiling.</summary>
    public const float PeDireito = 3f;
    const float Teto = Piso + PeDireito;
    const float Espessura = 0.2f;
    const int Semente = 20190513;

    public static readonly Vector3 Inicio = new(-16.18f, 0f, 51.13f);
    public static readonly Vector3 Alvo = new(-15.7f, 1.85f, 49.14f);

    // Wall lines: the corridors and the hall are whole cells so that the spawn lines keep clear of every wall.
    static readonly float[] Xs = [-82.5f, -77.4f, -71.4f, -65.4f, -59.4f, -53f, -46.5f, -40f, -33.5f, -27f, -20.5f, -14f, -8.5f, -3f];
    static readonly float[] Zs = [-5f, 0.8f, 6.5f, 12.3f, 18.1f, 24f, 29.75f, 35.5f, 41.25f, 47f, 53f, 59f, 65f, 71f, 75.5f];

    // Cell ranges (columns of Xs, rows of Zs).
    static readonly (int, int, int, int) CorredorSul = (0, 0, 9, 0), CorredorOeste = (0, 0, 0, 13), CorredorNorte = (0, 13, 12, 13),
        Salao = (5, 5, 10, 8), Recepcao = (10, 9, 11, 10);
    /// <summary>The lounge's floor is at ground level between these; ramps climb from them to its south and north sides.</summary>
    const float RecepcaoSul = 50f, RecepcaoNorte = 56f;
    static readonly float[] PilaresX = [-47.5f, -42f, -36.5f, -31f, -25.5f, -20f];
    static readonly float[] PilaresZ = [30.3f, 40.2f];
    const int Teleportes = 6;

    public static MapaConstruido Construir()
    {
        var raiz = new GameObject(Nome).transform;
        int recepcaoSala = 4;
        var plano = new BackroomsLabirinto(Xs, Zs, [CorredorSul, CorredorOeste, CorredorNorte, Salao, Recepcao], [recepcaoSala],
            [(10, 8, false), (11, 8, false), (10, 10, false), (11, 10, false)], Semente);

        var parede = MapKit.Material("papel_parede_amarelo", new Color(1f, 0.97f, 0.86f));
        var carpete = MapKit.Material("carpete");
        var forro = MapKit.Material("forro");

        Pisos(raiz, carpete);
        MapKit.Merged("Teto", [MapKit.Span(Xs[0], Xs[^1], Zs[0], Zs[^1], Teto, Teto + 0.2f)], forro, raiz, tile: 1.2f);
        var paredes = Paredes(plano);
        foreach (float x in PilaresX)
        foreach (float z in PilaresZ)
            paredes.Add((new Vector3(x, (Teto - 0.3f) / 2f, z), new Vector3(0.8f, Teto + 0.3f, 0.8f), Vector3.Zero));
        MapKit.Merged("Paredes", paredes, parede, raiz, tile: 2.4f, tag: MapKit.TagParede);
        Luzes(raiz, plano);
        TeleportesNosBecos(raiz, plano);

        MapKit.Atmosphere(new Color(1f, 0.96f, 0.8f), 0.95f, new Color(0.58f, 0.53f, 0.33f), 6f, 42f);
        MapKit.Sun(new Vector3(70f, 35f, 0f), new Color(1f, 0.97f, 0.85f), 0.22f).transform.SetParent(raiz, true);

        return new MapaConstruido { nome = Nome, raiz = raiz, inicioPersonagens = Inicio, inicioAlvo = Alvo };
    }

    /// <summary>The carpet slab around the lounge's pit, the pit's floor and its two ramps.</summary>
    static void Pisos(Transform raiz, Material carpete)
    {
        float x0 = Xs[0], x1 = Xs[^1], z0 = Zs[0], z1 = Zs[^1];
        var (c0, r0, c1, r1) = Recepcao;
        float px0 = Xs[c0], px1 = Xs[c1 + 1], pz0 = Zs[r0], pz1 = Zs[r1 + 1];
        MapKit.Merged("Piso", [
            MapKit.Span(x0, x1, z0, pz0, 0f, Piso),
            MapKit.Span(x0, x1, pz1, z1, 0f, Piso),
            MapKit.Span(x0, px0, pz0, pz1, 0f, Piso),
            MapKit.Span(px1, x1, pz0, pz1, 0f, Piso),
            MapKit.Span(px0, px1, RecepcaoSul, RecepcaoNorte, -0.3f, 0f),
            MapKit.RampBox(new Vector3((px0 + px1) / 2f, 0f, RecepcaoSul), new Vector3((px0 + px1) / 2f, Piso, pz0), px1 - px0),
            MapKit.RampBox(new Vector3((px0 + px1) / 2f, 0f, RecepcaoNorte), new Vector3((px0 + px1) / 2f, Piso, pz1), px1 - px0),
        ], carpete, raiz, tile: 3f);
    }

    /// <summary>Every wall and doorway of the plan; walls reach down into the slab and run past their corners.</summary>
    static List<(Vector3 center, Vector3 size, Vector3 euler)> Paredes(BackroomsLabirinto plano)
    {
        var caixas = new List<(Vector3, Vector3, Vector3)>();
        const float fundo = -0.3f, meia = Espessura / 2f;
        void Lado(Vector3 de, Vector3 ate, BackroomsLabirinto.Passagem p)
        {
            if (p == BackroomsLabirinto.Passagem.Aberta) return;
            float comprimento = Vector3.Distance(de, ate) - Espessura;
            var portas = p == BackroomsLabirinto.Passagem.Porta ? new[] { (comprimento / 2f + meia, 2.4f, 2.5f - fundo + Piso) } : [];
            caixas.AddRange(MapKit.Wall(de, ate, Teto - fundo, Espessura, portas));
        }
        for (int c = -1; c < plano.colunas; c++)
        for (int r = -1; r < plano.linhas; r++)
        {
            // East side of column c (the west outer wall when c is -1), north side of row r likewise.
            if (r >= 0)
            {
                float x = Xs[c + 1];
                Lado(new Vector3(x, fundo, Zs[r] - meia), new Vector3(x, fundo, Zs[r + 1] + meia), plano.Leste(c, r));
            }
            if (c >= 0)
            {
                float z = Zs[r + 1];
                Lado(new Vector3(Xs[c] - meia, fundo, z), new Vector3(Xs[c + 1] + meia, fundo, z), plano.Norte(c, r));
            }
        }
        return caixas;
    }

    /// <summary>A fluorescent panel over every cell; one in nine is dead.</summary>
    static void Luzes(Transform raiz, BackroomsLabirinto plano)
    {
        var acesas = new List<(Vector3, Vector3, Vector3)>();
        var apagadas = new List<(Vector3, Vector3, Vector3)>();
        var painel = new Vector3(1.2f, 0.05f, 0.6f);
        int i = 0;
        for (int c = 0; c < plano.colunas; c++)
        for (int r = 0; r < plano.linhas; r++)
        {
            var centro = plano.Centro(c, r, Teto - painel.Y / 2f);
            float dx = (Xs[c + 1] - Xs[c]) / 4f, dz = (Zs[r + 1] - Zs[r]) / 4f;
            foreach (var p in new[] { centro + new Vector3(-dx, 0, -dz), centro + new Vector3(dx, 0, dz) })
                (i++ % 9 == 4 ? apagadas : acesas).Add((p, painel, Vector3.Zero));
        }
        MapKit.Merged("Luzes", acesas, MapKit.Glow(new Color(1f, 0.98f, 0.86f)), raiz, collider: false);
        MapKit.Merged("Luzes apagadas", apagadas, MapKit.Colour(new Color(0.45f, 0.43f, 0.38f)), raiz, collider: false);
    }

    /// <summary>Glowing door frames on the back wall of dead-end cells, each with its "TeleBackrooms" volume.</summary>
    static void TeleportesNosBecos(Transform raiz, BackroomsLabirinto plano)
    {
        var becos = new List<(int c, int r, Vector3 fundo)>();
        for (int c = 0; c < plano.colunas; c++)
        for (int r = 0; r < plano.linhas; r++)
        {
            if (!plano.Sozinha(c, r)) continue;
            var (l, n, o, s) = plano.Saidas(c, r);
            if ((l ? 1 : 0) + (n ? 1 : 0) + (o ? 1 : 0) + (s ? 1 : 0) != 1) continue;
            // The back wall faces the only way in.
            var fundo = l ? -Vector3.UnitX : o ? Vector3.UnitX : n ? -Vector3.UnitZ : Vector3.UnitZ;
            becos.Add((c, r, fundo));
        }
        var moldura = new List<(Vector3, Vector3, Vector3)>();
        var vazio = new List<(Vector3, Vector3, Vector3)>();
        var raizTele = new GameObject("Teleportes").transform;
        raizTele.SetParent(raiz, false);
        int passo = Math.Max(1, becos.Count / Teleportes);
        for (int k = 0, feitos = 0; k < becos.Count && feitos < Teleportes; k += passo, feitos++)
        {
            var (c, r, fundo) = becos[k];
            var centro = plano.Centro(c, r, Piso);
            float meiaLargura = MathF.Abs(fundo.X) > 0 ? (Xs[c + 1] - Xs[c]) / 2f : (Zs[r + 1] - Zs[r]) / 2f;
            var face = centro + fundo * (meiaLargura - Espessura / 2f);
            var lado = new Vector3(fundo.Z, 0, fundo.X);
            Vector3 Medida(float largura, float altura, float fundura) =>
                new(MathF.Abs(lado.X) * largura + MathF.Abs(fundo.X) * fundura, altura, MathF.Abs(lado.Z) * largura + MathF.Abs(fundo.Z) * fundura);
            const float l = 1.4f, a = 2.3f, batente = 0.14f;
            moldura.Add((face - fundo * 0.05f + lado * (l / 2f + batente / 2f) + Vector3.UnitY * (a / 2f), Medida(batente, a + batente, 0.12f), Vector3.Zero));
            moldura.Add((face - fundo * 0.05f - lado * (l / 2f + batente / 2f) + Vector3.UnitY * (a / 2f), Medida(batente, a + batente, 0.12f), Vector3.Zero));
            moldura.Add((face - fundo * 0.05f + Vector3.UnitY * (a + batente / 2f), Medida(l + 2 * batente, batente, 0.12f), Vector3.Zero));
            vazio.Add((face - fundo * 0.01f + Vector3.UnitY * (a / 2f), Medida(l, a, 0.02f), Vector3.Zero));
            MapKit.Trigger($"TeleBackrooms {feitos}", face - fundo * 0.4f + Vector3.UnitY * (a / 2f), Medida(l, a, 0.7f), raizTele, "TeleBackrooms");
            var luz = new GameObject($"Luz do teleporte {feitos}").AddComponent<Light>();
            luz.transform.SetParent(raizTele, false);
            luz.transform.localPosition = face - fundo * 1.2f + Vector3.UnitY * 1.8f;
            luz.type = LightType.Point;
            luz.color = new Color(0.55f, 0.9f, 1f);
            luz.intensity = 1.4f;
            luz.range = 6f;
        }
        MapKit.Merged("Molduras dos teleportes", moldura, MapKit.Glow(new Color(0.6f, 0.95f, 1f)), raizTele, collider: false);
        MapKit.Merged("Passagens", vazio, new Material(Shader.Find("Unlit/Color")!) { name = "vazio", color = new Color(0.02f, 0.03f, 0.04f) },
            raizTele, collider: false);
    }
}
