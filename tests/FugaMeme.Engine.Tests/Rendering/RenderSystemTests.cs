/*
 * Checks what RenderSystem reports about the current world: the renderers it lists, the light it
 * takes as the sun, the settings it draws with, and the turn of a billboard. Each test starts with
 * World.Create, which later GameObjects join without being told, so nothing carries over from
 * another test. Changes are read back straight away, except after Destroy and for the billboard,
 * where a tick runs first.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Engine.Tests.Rendering;

public class RenderSystemTests
{
    [Fact]
    public void Renderers_are_listed_only_while_enabled_on_active_objects()
    {
        var world = World.Create(1);
        var system = world.GetSystem<RenderSystem>();
        var a = Primitives.CreateObject(PrimitiveType.Cube, "a");
        var b = Primitives.CreateObject(PrimitiveType.Sphere, "b");
        var c = Primitives.CreateObject(PrimitiveType.Quad, "c");
        Assert.Equal(3, system.renderers.Count);

        // The two ways to drop out are tried together: a disabled component and an inactive
        // object.
        a.GetComponent<MeshRenderer>()!.enabled = false;
        b.SetActive(false);
        Assert.Equal(["c"], system.renderers.Select(static r => r.name));

        b.SetActive(true);
        Component.Destroy(c);
        world.Tick(1 / 60f);
        Assert.Equal(["b"], system.renderers.Select(static r => r.name));
        a.GetComponent<MeshRenderer>()!.enabled = true;
        Assert.Equal(2, system.renderers.Count);
    }

    [Fact]
    public void The_sun_is_the_chosen_light_or_the_brightest_directional_one()
    {
        var world = World.Create(1);
        var system = world.GetSystem<RenderSystem>();
        var dim = new GameObject("dim").AddComponent<Light>();
        dim.intensity = 0.3f;
        var bright = new GameObject("bright").AddComponent<Light>();
        bright.intensity = 1.2f;
        var lamp = new GameObject("lamp").AddComponent<Light>();
        // The lamp is the strongest of the three, so it would win if the light's type were
        // ignored.
        lamp.type = LightType.Point;
        lamp.intensity = 5f;
        Assert.Same(bright, system.sun);
        // An explicit choice beats brightness, 0.3 against 1.2, but only while that light is
        // enabled.
        RenderSettings.sun = dim;
        Assert.Same(dim, system.sun);
        dim.enabled = false;
        Assert.Same(bright, system.sun);
    }

    [Fact]
    public void Render_settings_belong_to_each_world()
    {
        World.Create(1);
        RenderSettings.fog = true;
        RenderSettings.fogColor = FugaMeme.Engine.Maths.Color.red;
        World.Create(2);
        Assert.False(RenderSettings.fog);
    }

    [Fact]
    public void A_billboard_turns_its_front_to_the_main_camera()
    {
        var world = World.Create(1);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.transform.position = new System.Numerics.Vector3(0, 5, -10);
        var picture = Primitives.CreateObject(PrimitiveType.Quad, "picture");
        picture.transform.position = new System.Numerics.Vector3(4, 1, 3);
        picture.AddComponent<Billboard>();
        world.Tick(1 / 60f);

        var front = System.Numerics.Vector3.Transform(-System.Numerics.Vector3.UnitZ, picture.transform.rotation);
        var toCamera = cam.transform.position - picture.transform.position;
        // The height difference is dropped because the billboard stays upright: (−4, 4, −13)
        // becomes (−4, 0, −13). The 0.9999 bound then allows an error of about 0.8 degrees.
        toCamera.Y = 0;
        Assert.True(System.Numerics.Vector3.Dot(front, System.Numerics.Vector3.Normalize(toCamera)) > 0.9999f);
        Assert.Equal(0f, front.Y, 4); // upright: it only turns about the vertical
    }
}
