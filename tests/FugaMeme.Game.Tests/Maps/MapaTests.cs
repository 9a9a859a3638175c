using System.Globalization;
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Physics;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Scenes;

namespace FugaMeme.Game.Tests.Maps;

/// <summary>What every map owes the spawner and the avatars: ground under every spawn point and a walk to it from the start.</summary>
public abstract class MapaTests
{
    /// <summary>How far below a spawn point's height the floor may lie.</summary>
    const float Folga = 0.3f;
    protected readonly MapaEmTeste m;

    protected MapaTests(MapaEmTeste m)
    {
        this.m = m;
        FugaMeme.Engine.Core.World.Current = m.world;
    }

    /// <summary>Points along a spawn point's range, about a metre apart, both ends and the centre included.</summary>
    static IEnumerable<Vector3> AoLongo(PontoSpawn p)
    {
        var (a, b) = (p.min, p.max);
        int passos = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a, b)));
        for (int i = 0; i <= passos; i++) yield return Vector3.Lerp(a, b, i / (float)passos);
        yield return p.centro;
    }

    protected static RaycastHit? Chao(Vector3 p)
    {
        bool acertou = Physics.Raycast(p + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var hit, 0.5f + Folga + 0.2f,
            Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        return acertou ? hit : null;
    }

    [Fact]
    public void Every_spawn_point_is_on_walkable_ground_joined_to_the_start()
    {
        var falhas = new List<string>();
        var tabela = TabelasDeSpawn.Para(m.mapa.nome);
        var caminho = new NavMeshPath();
        for (int i = 0; i < tabela.Count; i++)
        {
            var ponto = tabela[i];
            foreach (var p in AoLongo(ponto))
            {
                var chao = Chao(p);
                if (chao is not { } h || h.point.Y > p.Y + 0.05f || h.point.Y < p.Y - Folga)
                    falhas.Add($"ponto {i} em {p}: chão em {chao?.point.Y.ToString(CultureInfo.InvariantCulture) ?? "nenhum"}");
                if (!NavMesh.SamplePosition(p, out var nav, 0.5f, NavMesh.AllAreas))
                    falhas.Add($"ponto {i} em {p}: fora da navegação");
                else if (!NavMesh.IsConnected(m.mapa.inicioPersonagens, nav.position))
                    falhas.Add($"ponto {i} em {p}: separado do início");
            }
            foreach (var p in new[] { ponto.min, ponto.max, ponto.centro })
            {
                NavMesh.CalculatePath(m.mapa.inicioPersonagens, p, NavMesh.AllAreas, caminho);
                if (caminho.status != NavMeshPathStatus.PathComplete) falhas.Add($"ponto {i} em {p}: caminho {caminho.status}");
            }
        }
        Assert.True(falhas.Count == 0, string.Join("\n", falhas));
    }

    /// <summary>
    /// Rays at knee height from every spawn point, all round: the walls they meet carry the wall tag, so that walking
    /// into one slides off it (most of what such rays meet is a wall); nothing under a spawn point does, so the floor
    /// stays ground.
    /// </summary>
    [Fact]
    public void Walls_carry_the_wall_tag_and_the_ground_does_not()
    {
        var tabela = TabelasDeSpawn.Para(m.mapa.nome);
        int paredes = 0, raios = 0;
        var chaoMarcado = new List<string>();
        for (int i = 0; i < tabela.Count; i++)
        {
            var p = tabela[i].centro;
            if (Chao(p) is { } chao && chao.collider.CompareTag(MapKit.TagParede)) chaoMarcado.Add($"ponto {i}: {chao.collider.name}");
            for (int k = 0; k < 8; k++)
            {
                float a = MathF.Tau * k / 8;
                if (!Physics.Raycast(p + Vector3.UnitY * 0.5f, new Vector3(MathF.Sin(a), 0, MathF.Cos(a)), out var hit, 30f,
                        Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) continue;
                raios++;
                if (hit.collider.CompareTag(MapKit.TagParede)) paredes++;
            }
        }
        Assert.True(chaoMarcado.Count == 0, string.Join("\n", chaoMarcado));
        Assert.True(paredes * 2 >= raios, $"{paredes} de {raios} raios acertam uma parede marcada");
    }

    [Fact]
    public void The_start_is_on_the_ground()
    {
        var inicio = m.mapa.inicioPersonagens;
        Assert.True(Physics.Raycast(inicio + Vector3.UnitY * 0.3f, -Vector3.UnitY, out var hit, 0.8f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore),
            $"nada sob {inicio}");
        Assert.InRange(hit.point.Y, inicio.Y - 0.5f, inicio.Y + 0.05f);
        Assert.True(NavMesh.SamplePosition(inicio, out _, 0.5f, NavMesh.AllAreas));
    }

    /// <summary>The bake's work grows with its cells; the largest map bakes about 840 thousand. A map or a grid over
    /// this budget has to be timed with `bench nav` before it loads in front of a player.</summary>
    const int OrcamentoDeCelulas = 1_000_000;

    [Fact]
    public void Bakes_within_the_cell_budget() => Assert.InRange(m.navegacao.cellCount, 1, OrcamentoDeCelulas);
}
