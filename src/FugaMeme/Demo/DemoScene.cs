/*
 * Assembles the demo world in code, from the surroundings inwards: ambient light, fog and sky,
 * then the sun and camera, then the floor, the falling box, two markers and the picture. The
 * objects are independent of each other and meet only through physics and drawing, with movement
 * left to the components added here. The widget panel comes last and brings its own canvas.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Demo;

/// <summary>
/// The engine's own scene, until the game's scenes take its place: a lit grass floor under a sky, a box that falls
/// onto it, a picture that faces the camera, a red marker on the +x side and a blue one on the −x side, and a panel of
/// widgets whose button counts its clicks.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build()
    {
        RenderSettings.ambientLight = new Color(0.50f, 0.53f, 0.60f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogStartDistance = 25f;
        RenderSettings.fogEndDistance = 110f;
        // The same colour as the sky's _HorizonColor below, so distant ground fades into the
        // horizon; change both together. At 49 units, the straight distance in z from the camera
        // to the floor's far edge, linear fog is at (49 - 25) / (110 - 25), about 28%.
        RenderSettings.fogColor = new Color(0.76f, 0.84f, 0.92f);
        var sky = new Material(Shader.Find("Skybox/Procedural")!) { name = "Ceu" };
        sky.SetColor("_SkyTint", new Color(0.24f, 0.46f, 0.84f));
        sky.SetColor("_HorizonColor", new Color(0.76f, 0.84f, 0.92f));
        sky.SetColor("_GroundColor", new Color(0.35f, 0.38f, 0.33f));
        RenderSettings.skybox = sky;

        var sun = new GameObject("Sol");
        sun.transform.rotation = MathUtil.Euler(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.86f);
        light.intensity = 0.95f;
        RenderSettings.sun = light;

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(-1.5f, 3.4f, -9f);
        cam.transform.LookAt(new Vector3(-2.6f, 1.2f, 2f));
        var camera = cam.AddComponent<Camera>();
        cam.AddComponent<Engine.Audio.AudioListener>();
        camera.farClipPlane = 300f;

        var floor = new GameObject("Chao");
        floor.AddComponent<MeshFilter>().sharedMesh = Primitives.CreatePlane(80f, 80f, 40, 40, new Vector2(20f, 20f));
        floor.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Standard) { name = "Grama", mainTexture = DemoTextures.Grass() };
        var ground = floor.AddComponent<BoxCollider>();
        ground.size = new Vector3(80f, 1f, 80f);
        // Centred half its thickness down, the collider spans y from -1 to 0, so its top lies at
        // the object's own height and the box lands there.
        ground.center = new Vector3(0f, -0.5f, 0f);

        var box = Primitives.CreateObject(PrimitiveType.Cube, "Caixa",
            new Material(Shader.Standard) { name = "Caixa", color = new Color(0.93f, 0.55f, 0.18f) });
        box.transform.position = new Vector3(1.2f, 6f, 1.5f);
        box.transform.rotation = MathUtil.Euler(20f, 35f, 10f);
        box.AddComponent<BoxCollider>();
        // The rigid body is what makes the box fall from y = 6; the floor and the markers have
        // colliders without one, so they stay where they are put.
        box.AddComponent<Rigidbody>().mass = 2f;

        Marker("Marcador +X", new Vector3(4.5f, 0.6f, 2f), new Color(0.86f, 0.12f, 0.10f));
        Marker("Marcador -X", new Vector3(-3.5f, 0.6f, 2f), new Color(0.12f, 0.30f, 0.88f));

        var meme = new GameObject("Meme");
        meme.transform.position = new Vector3(3.2f, 1.6f, 6f);
        // At 3 units tall and centred on y = 1.6, the picture's lower edge is at 0.1, just clear
        // of the floor.
        meme.transform.localScale = new Vector3(3f, 3f, 1f);
        meme.AddComponent<MeshFilter>().sharedMesh = Primitives.Get(PrimitiveType.Quad);
        var picture = new Material(Shader.Standard) { name = "Meme", mainTexture = DemoTextures.Face() };
        // Fade mode lets the texture's alpha through, so the transparent area around the face does
        // not show as a square.
        picture.SetRenderingMode(RenderingMode.Fade);
        meme.AddComponent<MeshRenderer>().sharedMaterial = picture;
        meme.AddComponent<Billboard>();

        DemoPanel.Build();
    }

    /// <summary>
    /// The cube's edge is 1.2, so a position with y = 0.6 stands it exactly on the floor; a new
    /// size needs a new height in the callers.
    /// </summary>
    static void Marker(string name, Vector3 position, Color color)
    {
        var m = Primitives.CreateObject(PrimitiveType.Cube, name, new Material(Shader.Standard) { name = name, color = color });
        m.transform.position = position;
        m.transform.localScale = new Vector3(1.2f, 1.2f, 1.2f);
        m.AddComponent<BoxCollider>();
    }
}
