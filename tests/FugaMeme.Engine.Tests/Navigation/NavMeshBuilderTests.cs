/*
 * Checks which colliders of a world NavMeshBuilder.CollectStaticGeometry hands on to NavMesh.Bake.
 * Each test creates the world, adds a floor and a wall through Box, then collects. Box is given no
 * world, so the world has to come first. The choice of colliders shows in whether the two sides of
 * the wall are connected in the baked mesh.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Engine.Tests.Navigation;

public class NavMeshBuilderTests
{
    static BoxCollider Box(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    [Theory]
    [InlineData("solid", true)]
    [InlineData("trigger", false)]
    [InlineData("rigidbody", false)]
    [InlineData("disabled", false)]
    [InlineData("inactive", false)]
    public void Only_static_solid_colliders_of_active_objects_are_baked(string wall, bool blocks)
    {
        var w = World.Create(1);
        Box("floor", new(10, -0.1f, 10), new(20, 0.2f, 20));
        // Spans the floor's full width, x 0 to 20, at z 9.8 to 10.2, so once baked it leaves no
        // way between z = 5 and z = 15.
        var box = Box("wall", new(10, 1.5f, 10), new(20, 3f, 0.4f));
        switch (wall)
        {
            case "trigger": box.isTrigger = true; break;
            case "rigidbody": box.gameObject.AddComponent<Rigidbody>(); break;
            case "disabled": box.enabled = false; break;
            case "inactive": box.gameObject.SetActive(false); break;
        }
        var mesh = NavMesh.Bake(NavMeshBuilder.CollectStaticGeometry(w), new NavMeshBuildSettings());
        Assert.Equal(!blocks, mesh.IsConnected(new(10, 0, 5), new(10, 0, 15)));
    }

    [Fact]
    public void The_layer_mask_picks_the_layers_to_bake()
    {
        var w = World.Create(1);
        Box("floor", new(10, -0.1f, 10), new(20, 0.2f, 20));
        Box("wall", new(10, 1.5f, 10), new(20, 3f, 0.4f)).gameObject.layer = 4;
        // ~(1 << 4) keeps every layer but 4, the wall's, so the floor is baked undivided.
        Assert.True(NavMesh.Bake(NavMeshBuilder.CollectStaticGeometry(w, ~(1 << 4)), new NavMeshBuildSettings()).IsConnected(new(10, 0, 5), new(10, 0, 15)));
        Assert.Empty(NavMeshBuilder.CollectStaticGeometry(w, 1 << 7));
    }
}
