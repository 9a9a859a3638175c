/*
 * Bakes a small floor with one wall through NavegacaoDoMapa.Assar and asks the navigation data for
 * paths from one side to the other. Parede starts a new world, builds the boxes under one turned
 * root and returns the baked data, which the tests then query directly. Path length is the
 * evidence: a route through the wall is far shorter than one through the gap.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Navigation;
using FugaMeme.Game.Scenes;

namespace FugaMeme.Game.Tests.Scenes;

public class NavegacaoDoMapaTests
{
    /// <summary>A 40 × 40 floor split by a solid wall with one gap at its east end, the whole map turned by <paramref name="yaw"/>.</summary>
    static NavMeshData Parede(float espessura, float yaw = 0f)
    {
        World.Create();
        var raiz = new GameObject("Mapa").transform;
        raiz.localEulerAngles = new Vector3(0, yaw, 0);
        var cinza = MapKit.Colour(Color.gray);
        MapKit.Box("Chao", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), cinza, raiz);
        // The wall is 34 long around x = -3, so it spans x = -20 to 14 and leaves a gap 6 wide up
        // to the floor's edge at x = 20.
        MapKit.Box("Muro", new Vector3(-3, 1.5f, 0), new Vector3(34, 3, espessura), cinza, raiz);
        return NavegacaoDoMapa.Assar(raiz);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_solid_wall_of_any_thickness_blocks_and_paths_go_round_by_the_gap(float espessura)
    {
        var data = Parede(espessura);
        var path = new NavMeshPath();
        Assert.True(data.CalculatePath(new Vector3(-10, 0, -8), new Vector3(-10, 0, 8), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // Straight through would be 16 m. By the gap it is at least about 25.3 m each way (24
        // along, 8 across), some 50 m, so 40 tells the two apart.
        Assert.True(path.length > 40f, $"the path cut through the wall: {path.length:0.0} m");
        // Nothing walkable is left inside the wall, under its top.
        Assert.False(data.SamplePosition(new Vector3(-10, 0, 0), out var hit, 0.3f, NavMesh.AllAreas) && hit.position.Y < 1f);
    }

    [Fact]
    public void A_turned_wall_blocks_as_well()
    {
        var data = Parede(2f, yaw: 30f);
        var path = new NavMeshPath();
        // The end points turn with the map, which keeps them at the same places relative to the
        // wall as in the unturned case.
        var a = Vector3.Transform(new Vector3(-10, 0, -8), MathUtil.Euler(0, 30, 0));
        var b = Vector3.Transform(new Vector3(-10, 0, 8), MathUtil.Euler(0, 30, 0));
        Assert.True(data.CalculatePath(a, b, NavMesh.AllAreas, path));
        Assert.True(path.length > 40f, $"the path cut through the wall: {path.length:0.0} m");
    }
}
