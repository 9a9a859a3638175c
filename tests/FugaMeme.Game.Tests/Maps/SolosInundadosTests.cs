using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Scenes.Mapas;
using R = FugaMeme.Game.Scenes.Mapas.SolosInundadosRelevo;

namespace FugaMeme.Game.Tests.Maps;

public sealed class SolosInundadosTests(SolosInundadosMapa mapa) : MapaTestes(mapa), IClassFixture<SolosInundadosMapa>
{
    [Fact]
    public void A_agua_e_um_gatilho_marcado_que_cobre_o_mapa_no_nivel_da_agua()
    {
        var agua = GameObject.Find("WaterPlane 2")!;
        var caixa = agua.GetComponent<BoxCollider>()!;
        Assert.Same(m.mapa.agua, caixa);
        Assert.Equal("agua", agua.tag);
        Assert.True(caixa.isTrigger);
        var b = caixa.bounds;
        Assert.Equal(R.NivelAgua, b.max.Y, 3);
        Assert.True(b.min.X <= R.Origem.X && b.max.X >= R.Origem.X + R.Tamanho.X && b.min.Z <= R.Origem.Y && b.max.Z >= R.Origem.Y + R.Tamanho.Y);
    }

    [Fact]
    public void Nada_andavel_fica_debaixo_da_agua()
    {
        var falhas = new List<string>();
        for (float z = R.Origem.Y + 20f; z < R.Origem.Y + R.Tamanho.Y - 20f; z += 6f)
        for (float x = R.Origem.X + 20f; x < R.Origem.X + R.Tamanho.X - 20f; x += 6f)
        {
            if (R.Altura(x, z) > R.NivelAgua - 1.5f) continue;
            var p = new Vector3(x, R.NivelAgua - 0.5f, z);
            if (NavMesh.SamplePosition(p, out var hit, 1.5f, NavMesh.AllAreas) && hit.position.Y < R.NivelAgua)
                falhas.Add($"{hit.position}");
        }
        Assert.True(falhas.Count == 0, string.Join("\n", falhas.Take(20)));
    }

    [Fact]
    public void Da_borda_ninguem_sai_andando()
    {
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
            var q = p with { Y = R.Superficie(p.X, p.Z) };
            if (NavMesh.SamplePosition(q, out var hit, 1f, NavMesh.AllAreas))
                Assert.False(NavMesh.IsConnected(m.mapa.inicioPersonagens, hit.position), $"além da cerca em {hit.position}");
        }
    }

    [Fact]
    public void Cada_cabeca_de_pedra_e_um_gatilho_com_a_chave_do_seu_personagem_sobre_chao_firme()
    {
        var pai = m.mapa.cabecasDePedra!;
        Assert.Equal(32, pai.childCount);
        for (int i = 0; i < pai.childCount; i++)
        {
            var cabeca = pai.GetChild(i);
            Assert.Equal((i + 2).ToString(), cabeca.name.Split('_')[1]);
            Assert.StartsWith("Liberar_", cabeca.name);
            Assert.True(cabeca.GetComponent<BoxCollider>()!.isTrigger, cabeca.name);
            var p = cabeca.position;
            Assert.True(Physics.Raycast(p + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var chao, 1f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore),
                $"{cabeca.name}: nada sob {p}");
            Assert.InRange(chao.point.Y, p.Y - 0.3f, p.Y + 0.1f);
        }
    }

    [Fact]
    public void As_cabecas_se_alcancam_a_pe_menos_as_das_ilhas_que_pedem_a_agua_congelada()
    {
        foreach (var lugar in SolosInundadosCabecas.Lugares)
        {
            var cabeca = m.mapa.cabecasDePedra!.Find(lugar.chave)!;
            bool aPe = NavMesh.SamplePosition(cabeca.position, out var nav, 1f, NavMesh.AllAreas)
                       && NavMesh.IsConnected(m.mapa.inicioPersonagens, nav.position);
            Assert.True(aPe != lugar.sobreGelo, $"{lugar.chave}: a pé {aPe}");
            if (lugar.sobreGelo)
                Assert.True(MargemMaisProxima(cabeca.position) < 60f, $"{lugar.chave}: longe demais da margem");
        }
    }

    /// <summary>The straight distance over the water from <paramref name="p"/> to ground that connects to the start.</summary>
    float MargemMaisProxima(Vector3 p)
    {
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

    [Fact]
    public void A_superficie_trocada_e_o_terreno_com_o_material_barato_e_o_rico()
    {
        var terreno = m.mapa.superficieOtimizada!;
        Assert.Equal("terra", terreno.gameObject.tag);
        Assert.Equal(2, m.mapa.materiaisSuperficie.Length);
        Assert.NotSame(m.mapa.materiaisSuperficie[0], m.mapa.materiaisSuperficie[1]);
        Assert.Same(m.mapa.materiaisSuperficie[1], terreno.sharedMaterial);
        Assert.True(m.mapa.detalhes!.childCount > 300, $"{m.mapa.detalhes.childCount} árvores");
    }
}
