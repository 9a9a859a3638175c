using System.Globalization;
using System.Numerics;
using FugaMeme.Demo;
using FugaMeme.Desktop;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Bench;

/// <summary>
/// The renderer under the game's heaviest load: a textured floor and 300 meme pictures on one shared quad, each with
/// its own texture and a fading material, turned to an orbiting camera. Prints the work time per frame (tick and
/// drawing, without waiting for the display) as "bench render: frames=N mean_ms=X p99_ms=Y draw_calls=Z".
/// </summary>
public static class RenderBench
{
    public static int Run(string[] args)
    {
        int pictures = 300, frames = 600;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--pictures") pictures = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        var world = new World();
        SceneManager.RegisterScene("RenderBench", () => Build(pictures));
        var host = new DesktopHost(new DesktopOptions { title = "Fuga Meme", quitAfterFrames = frames, uncapped = true });
        var times = new List<double>();
        host.framePresented += (frame, seconds) => { if (frame > 30) times.Add(seconds * 1000.0); };
        int code = host.Run(world, () => SceneManager.LoadScene("RenderBench"));
        if (code != 0 || times.Count == 0) return code == 0 ? 1 : code;
        times.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench render: frames={times.Count} mean_ms={times.Average():0.00} p99_ms={times[(int)(times.Count * 0.99)]:0.00} pictures={pictures}"));
        return 0;
    }

    static void Build(int pictures)
    {
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogEndDistance = 120f;
        RenderSettings.skybox = new Material(Shader.Find("Skybox/Procedural")!);
        var sun = new GameObject("Sol").AddComponent<Light>();
        sun.transform.rotation = MathUtil.Euler(50f, 30f, 0f);

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.AddComponent<Orbit>();

        var floor = new GameObject("Chao");
        floor.AddComponent<MeshFilter>().sharedMesh = Primitives.CreatePlane(120f, 120f, 60, 60, new Vector2(30f, 30f));
        floor.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Standard) { mainTexture = DemoTextures.Grass() };

        var quad = Primitives.Get(PrimitiveType.Quad);
        var rng = new System.Random(3);
        var face = DemoTextures.Face(64);
        for (int i = 0; i < pictures; i++)
        {
            var tex = new Texture2D(64, 64, $"meme{i}");
            var px = (byte[])face.pixels.Clone();
            for (int p = 0; p < px.Length; p += 4) px[p + 2] = (byte)(px[p + 2] ^ (i * 37));
            tex.SetPixels(px);
            var m = new Material(Shader.Standard) { mainTexture = tex };
            m.SetRenderingMode(RenderingMode.Fade);
            var go = new GameObject($"Meme {i}");
            go.transform.position = new Vector3(rng.NextSingle() * 100f - 50f, 1.5f, rng.NextSingle() * 100f - 50f);
            go.transform.localScale = new Vector3(3f, 3f, 1f);
            go.AddComponent<MeshFilter>().sharedMesh = quad;
            go.AddComponent<MeshRenderer>().sharedMaterial = m;
            go.AddComponent<Billboard>();
        }
    }

    sealed class Orbit : Behaviour
    {
        protected override void Update()
        {
            float a = Time.time * 0.3f;
            transform.position = new Vector3(MathF.Sin(a) * 30f, 8f, MathF.Cos(a) * 30f);
            transform.LookAt(Vector3.Zero);
        }
    }
}
