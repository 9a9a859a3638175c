namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// The lie of the land of the flooded countryside: rolling fields a little above the water, lakes, a creek and a marsh
/// cut below it, hills along the rim, and flat pads where the roads, bridges' ends and buildings stand. The terrain is
/// a grid of <see cref="Celula"/> sampled from <see cref="Altura"/>; <see cref="Superficie"/> reads the drawn
/// triangles back, so whatever is placed on the ground sits exactly on it.
/// </summary>
public static class SolosInundadosRelevo
{
    /// <summary>Height of the water surface; ground below it is flooded.</summary>
    public const float NivelAgua = 16f;
    public const float Celula = 2.5f;
    public static readonly Vector2 Origem = new(330f, 205f);
    public static readonly Vector2 Tamanho = new(540f, 540f);
    public static int Colunas => (int)MathF.Round(Tamanho.X / Celula);
    public static int Linhas => (int)MathF.Round(Tamanho.Y / Celula);

    /// <summary>Distance from the rim where the invisible wall stands on the hills.</summary>
    public const float Borda = 14f;

    readonly record struct Lago(Vector2 centro, Vector2 raio);
    /// <summary>Ground forced to <paramref name="altura"/> inside the rectangle (or circle when <paramref name="raio"/> &gt; 0), blended out over <paramref name="margem"/>.</summary>
    readonly record struct Plato(Vector2 min, Vector2 max, float altura, float margem, float raio = 0f);
    readonly record struct Morro(Vector2 centro, float altura, float raio);

    static readonly Lago[] Lagos =
    [
        new(new(575, 262), new(165, 34)),  // the great lake along the south rim
        new(new(600, 650), new(150, 52)),  // the northern flood
        new(new(470, 638), new(45, 40)),   // its western bay
        new(new(765, 622), new(70, 48)),   // the flooded wood in the north-east
        new(new(440, 565), new(18, 30)),   // the flooded meadow behind the barn
        new(new(440, 380), new(34, 22)),   // the pond south of the road
        new(new(646, 494), new(15, 19)),   // the marsh
        new(new(770, 322), new(50, 36)),   // the drowned fields in the south-east
        new(new(728, 298), new(42, 24)),
        new(new(400, 322), new(46, 34)),   // the great lake's western arm
        new(new(375, 520), new(20, 44)),   // the flooded field west of the barn
        new(new(735, 490), new(13, 19)),   // the pond on the way from the square to the road
    ];

    /// <summary>The creek from the northern flood down to the great lake, under the road.</summary>
    static readonly Vector2[] Riacho =
    [
        new(690, 606), new(684, 560), new(678, 520), new(676, 480), new(672, 440), new(668, 411),
        new(660, 390), new(651, 371), new(642, 345), new(632, 296),
    ];
    const float LarguraRiacho = 5.5f;

    static readonly Plato[] Platos =
    [
        // the dyke road, split where it bridges the creek
        new(new(392, 403), new(662, 419), 16.95f, 6f),
        new(new(678, 403), new(738, 419), 16.95f, 6f),
        // the start square and the inn beside it
        new(new(776, 509), new(790, 523), 16.95f, 8f),
        new(new(797, 490), new(824, 539), 16.95f, 5f),
        // school, open shed, farm barn
        new(new(461, 486), new(539, 550), 16.95f, 6f),
        new(new(545, 476), new(566, 528), 16.95f, 5f),
        new(new(535, 436), new(590, 467), 16.95f, 5f),
        // stilt house and town house by the road, keeper's house, west barn
        new(new(407, 420), new(464, 447), 16.95f, 5f),
        new(new(407, 470), new(430, 496), 16.95f, 5f),
        new(new(404, 512), new(426, 548), 16.95f, 5f),
        // the chapel by the road
        new(new(604, 421), new(620, 446), 16.95f, 4f),
        // the ends of the bridges and boardwalks
        new(new(552, 294), new(566, 306), 16.95f, 4f),
        new(new(628, 365), new(644, 377), 16.95f, 4f),
        new(new(658, 365), new(674, 377), 16.95f, 4f),
        new(new(656, 541), new(673, 555), 16.95f, 4f),
        new(new(691, 541), new(708, 555), 16.95f, 4f),
        new(new(552, 586), new(568, 600), 16.95f, 4f),
        new(new(642, 462), new(655, 474), 16.95f, 3f),
        new(new(642, 514), new(655, 526), 16.95f, 3f),
        // islands of the northern flood; the lighthouse island first
        new(new(560, 652), new(560, 652), 17.2f, 6f, 13f),
        new(new(650, 672), new(650, 672), 17.3f, 6f, 10f),
        new(new(705, 640), new(705, 640), 17.3f, 5f, 7f),
        new(new(470, 646), new(470, 646), 17.3f, 5f, 7f),
        new(new(770, 612), new(770, 612), 17.3f, 4f, 6f),
        new(new(795, 640), new(795, 640), 17.3f, 4f, 5f),
        new(new(745, 600), new(745, 600), 17.3f, 4f, 6f),
        new(new(812, 602), new(812, 602), 17.3f, 4f, 5f),
        new(new(480, 250), new(480, 250), 17.3f, 6f, 10f),
        // windmill hill and the manor's hilltop
        new(new(505, 369), new(505, 369), 21.95f, 16f, 15f),
        new(new(362, 660), new(405, 710), 24.95f, 22f),
    ];

    static readonly Morro[] Morros =
    [
        new(new(800, 400), 7f, 24f),
        new(new(600, 372), 3f, 18f),
        new(new(752, 452), 4f, 18f),
        new(new(612, 566), 3.5f, 16f),
        new(new(395, 595), 4f, 20f),
        new(new(470, 455), 2.5f, 12f),
        new(new(840, 470), 6f, 24f),
        new(new(700, 475), 3f, 14f),
    ];

    /// <summary>The designed height at (x, z), before it is sampled into the grid.</summary>
    public static float Altura(float x, float z)
    {
        var p = new Vector2(x, z);
        float h = 17.35f + (Fbm(x / 70f, z / 70f) - 0.5f) * 1.6f;
        foreach (var m in Morros)
            h += m.altura * MathF.Exp(-Vector2.DistanceSquared(p, m.centro) / (m.raio * m.raio));
        h += 18f * Suave(52f, 8f, DistanciaBorda(x, z)) * (0.6f + 0.8f * Fbm(x / 90f + 7f, z / 90f + 3f));

        float d = DistanciaAgua(p);
        if (d < 3f)
        {
            // a short bank, then a bed that deepens away from the shore
            float leito = d >= 0f ? Mathf.Lerp(15.3f, h, d / 3f) : MathF.Max(12.5f, 15.3f + d * 0.35f);
            h = MathF.Min(h, leito);
        }

        foreach (var t in Platos) h = Mathf.LerpUnclamped(h, t.altura, Peso(t, p));
        return h;
    }

    /// <summary>The height of the drawn terrain at (x, z): the grid's triangles, as the terrain mesh splits its cells.</summary>
    public static float Superficie(float x, float z)
    {
        float gx = Mathf.Clamp((x - Origem.X) / Celula, 0f, Colunas - 1e-3f), gz = Mathf.Clamp((z - Origem.Y) / Celula, 0f, Linhas - 1e-3f);
        int i = (int)gx, j = (int)gz;
        float u = gx - i, v = gz - j;
        float Vertice(int a, int b) => Altura(Origem.X + a * Celula, Origem.Y + b * Celula);
        float ha = Vertice(i, j), hb = Vertice(i + 1, j), hc = Vertice(i, j + 1), hd = Vertice(i + 1, j + 1);
        // cells are cut along the diagonal from (i + 1, j) to (i, j + 1)
        return u + v <= 1f ? ha + u * (hb - ha) + v * (hc - ha) : hd + (1f - u) * (hc - hd) + (1f - v) * (hb - hd);
    }

    /// <summary>Signed distance to the nearest water (negative inside), with a ragged shore.</summary>
    public static float DistanciaAgua(Vector2 p)
    {
        float d = float.MaxValue;
        foreach (var l in Lagos)
        {
            var q = (p - l.centro) / l.raio;
            d = MathF.Min(d, (q.Length() - 1f) * MathF.Min(l.raio.X, l.raio.Y));
        }
        for (int i = 0; i + 1 < Riacho.Length; i++)
            d = MathF.Min(d, DistanciaSegmento(p, Riacho[i], Riacho[i + 1]) - LarguraRiacho);
        return d + (Fbm(p.X / 40f, p.Y / 40f) - 0.5f) * 12f + (Fbm(p.X / 11f + 5f, p.Y / 11f - 2f) - 0.5f) * 3f;
    }

    /// <summary>How far (x, z) lies inside the map from its nearest rim.</summary>
    public static float DistanciaBorda(float x, float z) =>
        MathF.Min(MathF.Min(x - Origem.X, Origem.X + Tamanho.X - x), MathF.Min(z - Origem.Y, Origem.Y + Tamanho.Y - z));

    /// <summary>Whether (x, z) lies on or near a flat pad (roads, building sites), where nothing grows.</summary>
    public static bool EmPlato(Vector2 p, float folga)
    {
        foreach (var t in Platos)
            if (DistanciaPlato(t, p) < folga && t.raio == 0f) return true;
        return false;
    }

    static float Peso(Plato t, Vector2 p) => 1f - Suave(0f, t.margem, DistanciaPlato(t, p));

    static float DistanciaPlato(Plato t, Vector2 p)
    {
        if (t.raio > 0f) return MathF.Max(0f, Vector2.Distance(p, t.min) - t.raio);
        var fora = Vector2.Max(Vector2.Max(t.min - p, p - t.max), Vector2.Zero);
        return fora.Length();
    }

    public static float DistanciaSegmento(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Mathf.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>0 at <paramref name="de"/>, 1 at <paramref name="ate"/>, smooth between (either order).</summary>
    public static float Suave(float de, float ate, float v)
    {
        float t = Mathf.Clamp01((v - de) / (ate - de));
        return t * t * (3f - 2f * t);
    }

    /// <summary>Smooth value noise in [0, 1], three octaves.</summary>
    public static float Fbm(float x, float z)
    {
        float soma = 0f, amp = 0.5f, total = 0f;
        for (int o = 0; o < 3; o++)
        {
            soma += Ruido(x, z) * amp;
            total += amp;
            x = x * 2.03f + 17.1f; z = z * 2.03f - 9.3f;
            amp *= 0.5f;
        }
        return soma / total;
    }

    static float Ruido(float x, float z)
    {
        int xi = (int)MathF.Floor(x), zi = (int)MathF.Floor(z);
        float fx = x - xi, fz = z - zi;
        fx = fx * fx * (3f - 2f * fx);
        fz = fz * fz * (3f - 2f * fz);
        float a = Hash(xi, zi), b = Hash(xi + 1, zi), c = Hash(xi, zi + 1), d = Hash(xi + 1, zi + 1);
        return Mathf.LerpUnclamped(Mathf.LerpUnclamped(a, b, fx), Mathf.LerpUnclamped(c, d, fx), fz);
    }

    /// <summary>A repeatable number in [0, 1] for a lattice point.</summary>
    static float Hash(int x, int z)
    {
        uint h = (uint)x * 374761393u + (uint)z * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
