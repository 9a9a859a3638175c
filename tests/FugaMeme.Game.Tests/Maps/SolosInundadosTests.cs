/*
 * Checks the flooded map on top of the inherited map checks: the water volume, the limits of the
 * walkable area, the stone heads, the stairs and the terrain's swappable material. Expected
 * heights and limits come from the relief class, so the tests follow the terrain's own figures.
 * Most tests query the baked navigation, while the stair test drives a physics body through the
 * world that all of them share and must remove it afterwards.
 */
using System.Globalization;
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Scenes.Mapas;
using R = FugaMeme.Game.Scenes.Mapas.SolosInundadosRelevo;

namespace FugaMeme.Game.Tests.Maps;

public sealed class SolosInundadosTests(SolosInundadosMapa mapa) : MapaTests(mapa), IClassFixture<SolosInundadosMapa>
{
    [Fact]
    public void The_water_is_a_tagged_trigger_covering_the_map_at_water_level()
    {
        var agua = GameObject.Find("WaterPlane 2")!;
        var caixa = agua.GetComponent<BoxCollider>()!;
        Assert.Same(m.mapa.agua, caixa);
        Assert.Equal("agua", agua.tag);
        Assert.True(caixa.isTrigger);
        var b = caixa.bounds;
        Assert.Equal(R.NivelAgua, b.max.Y, 3);
        // The relief's origin and size are two-dimensional: their Y component runs along the
        // world's Z axis.
        Assert.True(b.min.X <= R.Origem.X && b.max.X >= R.Origem.X + R.Tamanho.X && b.min.Z <= R.Origem.Y && b.max.Z >= R.Origem.Y + R.Tamanho.Y);
    }

    [Fact]
    public void Nothing_walkable_lies_under_the_water()
    {
        var falhas = new List<string>();
        // Samples a 6 m grid that stays 20 m inside the terrain's edges.
        for (float z = R.Origem.Y + 20f; z < R.Origem.Y + R.Tamanho.Y - 20f; z += 6f)
        for (float x = R.Origem.X + 20f; x < R.Origem.X + R.Tamanho.X - 20f; x += 6f)
        {
            // Shallows are skipped: only ground more than 1.5 m below the water level is tested.
            if (R.Altura(x, z) > R.NivelAgua - 1.5f) continue;
            var p = new Vector3(x, R.NivelAgua - 0.5f, z);
            // The probe sits 0.5 m under the surface with a 1.5 m radius, so it can also find
            // something built above the water; only a hit below the level is a failure.
            if (NavMesh.SamplePosition(p, out var hit, 1.5f, NavMesh.AllAreas) && hit.position.Y < R.NivelAgua)
                falhas.Add($"{hit.position}");
        }
        Assert.True(falhas.Count == 0, string.Join("\n", falhas.Take(20)));
    }

    [Fact]
    public void Nobody_walks_off_the_edge()
    {
        // The four lines probed run 3 m outside the border inset. With a search radius of 1 m, a
        // sample cannot snap back to ground inside that inset.
        float x0 = R.Origem.X + R.Borda - 3f, z0 = R.Origem.Y + R.Borda - 3f;
        float x1 = R.Origem.X + R.Tamanho.X - R.Borda + 3f, z1 = R.Origem.Y + R.Tamanho.Y - R.Borda + 3f;
        var fora = new List<Vector3>();
        for (float t = 0f; t <= 1f; t += 0.02f)
        {
            fora.Add(new Vector3(x0, 0f, z0 + (z1 - z0) * t));
            fora.Add(new Vector3(x1, 0f, z0 + (z1 - z0) * t));
            fora.Add(new Vector3(x0 + (x1 - x0) * t, 0f, z0));
            fora.Add(new Vector3(x0 + (x1 - x0) * t, 0f, z1));
        }
        foreach (var p in fora)
        {
            // The points were made with height 0 and are lifted to the surface here, since
            // otherwise the search would miss the mesh.
            var q = p with { Y = R.Superficie(p.X, p.Z) };
            // Walkable ground out there is allowed as long as no path joins it to the start.
            if (NavMesh.SamplePosition(q, out var hit, 1f, NavMesh.AllAreas))
                Assert.False(NavMesh.IsConnected(m.mapa.inicioPersonagens, hit.position), $"além da cerca em {hit.position}");
        }
    }

    [Fact]
    public void Every_stone_head_is_a_trigger_keyed_to_its_character_on_firm_ground()
    {
        var pai = m.mapa.cabecasDePedra!;
        Assert.Equal(32, pai.childCount);
        for (int i = 0; i < pai.childCount; i++)
        {
            var cabeca = pai.GetChild(i);
            // The number in the name is the child index plus 2: child 0 is Liberar_2 and child 31
            // is Liberar_33, so the order of the children matters.
            Assert.Equal((i + 2).ToString(CultureInfo.InvariantCulture), cabeca.name.Split('_')[1]);
            Assert.StartsWith("Liberar_", cabeca.name);
            Assert.True(cabeca.GetComponent<BoxCollider>()!.isTrigger, cabeca.name);
            var p = cabeca.position;
            Assert.True(Physics.Raycast(p + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var chao, 1f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore),
                $"{cabeca.name}: nada sob {p}");
            // The ray reaches 0.5 m below the head, but the ground it finds must be at most 0.3 m
            // below or 0.1 m above the head's position.
            Assert.InRange(chao.point.Y, p.Y - 0.3f, p.Y + 0.1f);
        }
    }

    [Fact]
    public void The_heads_are_reached_on_foot_but_the_island_ones_need_the_water_frozen()
    {
        foreach (var lugar in SolosInundadosCabecas.Lugares)
        {
            var cabeca = m.mapa.cabecasDePedra!.Find(lugar.chave)!;
            bool aPe = NavMesh.SamplePosition(cabeca.position, out var nav, 1f, NavMesh.AllAreas)
                       && NavMesh.IsConnected(m.mapa.inicioPersonagens, nav.position);
            // Both directions are checked: a head marked as over ice must not be reachable on
            // foot, and every other head must be.
            Assert.True(aPe != lugar.sobreGelo, $"{lugar.chave}: a pé {aPe}");
            if (lugar.sobreGelo)
                Assert.True(MargemMaisProxima(cabeca.position) < 60f, $"{lugar.chave}: longe demais da margem");
        }
    }

    /// <summary>The straight distance over the water from <paramref name="p"/> to ground that connects to the start.</summary>
    float MargemMaisProxima(Vector3 p)
    {
        // Searches outwards in rings 5 m apart, with 24 directions 15 degrees apart, and returns
        // the radius of the first ring that touches connected ground. The result is therefore a
        // multiple of 5: a shore first met at 55 m passes the 60 m limit, one met at 60 m does
        // not. Infinity means that no ring up to 80 m found any.
        for (float r = 5f; r <= 80f; r += 5f)
            for (int k = 0; k < 24; k++)
            {
                float a = MathF.Tau * k / 24f;
                var q = p + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
                q.Y = R.Superficie(q.X, q.Z);
                if (NavMesh.SamplePosition(q, out var nav, 1.5f, NavMesh.AllAreas) && NavMesh.IsConnected(m.mapa.inicioPersonagens, nav.position))
                    return r;
            }
        return float.PositiveInfinity;
    }

    /// <summary>Pushes a capsule body towards a point at walking speed, keeping whatever gravity gives it.</summary>
    sealed class Caminhante : Behaviour
    {
        /// <summary>
        /// Only X and Z steer the body; the height is ignored.
        /// </summary>
        public Vector3 destino;

        protected override void FixedUpdate()
        {
            var corpo = GetComponent<Rigidbody>()!;
            var d = (destino - transform.position) with { Y = 0f };
            // Within 0.2 m of the target the body stops, which keeps it from overshooting back and
            // forth and avoids normalising a zero vector.
            var v = d.Length() > 0.2f ? Vector3.Normalize(d) * 3f : Vector3.Zero;
            corpo.velocity = new Vector3(v.X, corpo.velocity.Y, v.Z);
        }
    }

    /// <summary>
    /// Each row gives the start (x0, y0, z0), the target (x1, z1) and the floor height expected
    /// there. The first row walks 10.5 m along X while climbing from 17 to 21, which takes at least
    /// 3.5 s at 3 m/s.
    /// </summary>
    [Theory]
    [InlineData(503f, 17f, 490.6f, 513.5f, 490.6f, 21f)]        // school: ground to the first gallery
    [InlineData(522f, 21f, 490.6f, 509.5f, 490.6f, 27f)]        // school: first to second gallery
    [InlineData(471f, 27f, 490.6f, 481.2f, 490.6f, 31.8f)]      // school: second gallery to the roof
    [InlineData(367.45f, 25f, 672f, 367.45f, 688f, 32f)]        // manor: up to the west balcony
    [InlineData(804.35f, 17f, 489f, 804.35f, 499f, 20.5f)]      // inn: from the square to the veranda
    [InlineData(801.5f, 20.5f, 517f, 801.5f, 528.5f, 25.7f)]    // inn: between the verandas
    [InlineData(450f, 17f, 446f, 450f, 437.5f, 19.3f)]          // town house: road to the porch
    [InlineData(443.5f, 19.8f, 431.4f, 453.5f, 431.4f, 24.5f)]  // town house: the inner stair
    [InlineData(418.25f, 17f, 419.5f, 418.25f, 427f, 19.5f)]    // stilt house
    public void A_body_walks_up_every_stair(float x0, float y0, float z0, float x1, float z1, float piso)
    {
        var go = new GameObject("Corpo");
        // Starts 1 m above the floor, so the body drops onto it instead of beginning embedded in
        // it.
        go.transform.position = new Vector3(x0, y0 + 1f, z0);
        var capsula = go.AddComponent<CapsuleCollider>();
        capsula.radius = 0.35f;
        capsula.height = 1.8f;
        // Half the height, which puts the capsule's bottom at the object's origin, so the final Y
        // can be compared directly with the floor height.
        capsula.center = new Vector3(0f, 0.9f, 0f);
        var corpo = go.AddComponent<Rigidbody>();
        // Without this the capsule could tip over on the steps instead of walking up them.
        corpo.constraints = RigidbodyConstraints.FreezeRotation;
        go.AddComponent<Caminhante>().destino = new Vector3(x1, 0f, z1);
        // 480 ticks make 8 s, enough for 24 m on the flat; the longest row needs 16 m.
        for (int i = 0; i < 60 * 8; i++) m.world.Tick(1 / 60f);
        var chegou = go.transform.position;
        // Removed before the assertions, because a failed one would otherwise leave the body in
        // the world that later cases use.
        Component.Destroy(go);
        m.world.Tick(1 / 60f);
        // The height shows that the stair was climbed; the horizontal distance below shows that
        // the body did not stop on the way.
        Assert.InRange(chegou.Y, piso - 0.2f, piso + 0.2f);
        Assert.True(Vector2.Distance(new Vector2(chegou.X, chegou.Z), new Vector2(x1, z1)) < 1f, $"parou em {chegou}");
    }

    [Fact]
    public void The_swapped_surface_is_the_terrain_with_the_cheap_and_the_rich_material()
    {
        var terreno = m.mapa.superficieOtimizada!;
        Assert.Equal("terra", terreno.gameObject.tag);
        Assert.Equal(2, m.mapa.materiaisSuperficie.Length);
        Assert.NotSame(m.mapa.materiaisSuperficie[0], m.mapa.materiaisSuperficie[1]);
        // Index 1 is the material the terrain starts with, the same order as in the gallery's
        // groups.
        Assert.Same(m.mapa.materiaisSuperficie[1], terreno.sharedMaterial);
        Assert.True(m.mapa.detalhes!.childCount > 300, $"{m.mapa.detalhes.childCount} árvores");
    }
}
