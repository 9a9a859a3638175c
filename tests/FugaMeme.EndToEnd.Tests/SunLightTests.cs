using System.Numerics;
using FugaMeme.Desktop;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using Color = FugaMeme.Engine.Maths.Color;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>
/// White walls under the sun and the ambient, no point light in reach, drawn by the real renderer. Each must show the
/// light its normal gets, whether the renderer sums it once a triangle (a wall of one normal whose back faces are
/// culled, or one seen from behind whose front faces are) or at every fragment (a wall whose corners' normals differ).
/// </summary>
public class SunLightTests
{
    const int Width = 320, Height = 180;
    /// <summary>Ambient 0.3 × (0.85 + 0.15 × 0) and a sun of 0.8 at 45° to a normal facing the camera, in bytes.</summary>
    static readonly int Lit = (int)MathF.Round((0.3f * 0.85f + 0.8f * MathF.Sqrt(0.5f)) * 255f);
    static readonly Vector3[] Places = [new(-1.2f, 0f, 4f), new(0f, 0f, 4f), new(1.2f, 0f, 4f)];

    [WindowFact]
    public void Walls_show_the_light_their_normal_gets_from_either_side()
    {
        using var window = new InProcessWindow("sun");
        var world = World.Create(1);
        World.Current = world;
        SceneManager.RegisterScene("Sol", Build);
        QualitySettings.SetQualityLevel(2);
        var host = new DesktopHost(new DesktopOptions { width = Width, height = Height });
        host.framePresented += (frame, _) =>
        {
            if (frame == 5) ScreenCapture.CaptureScreenshot(window.shot);
            if (frame == 7) Application.Quit();
        };
        Assert.Equal(0, host.Run(world, () => SceneManager.LoadScene("Sol")));

        var picture = Picture.Load(window.shot);
        string[] names = ["a wall facing the camera", "a wall seen from behind", "a wall of bent normals"];
        for (int i = 0; i < Places.Length; i++)
        {
            float f = Height / 2f / MathF.Tan(MathF.PI / 6f);
            int x = (int)MathF.Round(Width / 2f + Places[i].X / Places[i].Z * f), y = Height / 2;
            var (r, g, b) = picture.Mean(x - 1, y - 1, 3, 3);
            // The bent wall's light falls off around its centre; a wrong normal is off by more than 70.
            Assert.True(Math.Abs(r - Lit) <= 8 && Math.Abs(g - Lit) <= 8 && Math.Abs(b - Lit) <= 8,
                $"{names[i]} shows ({r:0},{g:0},{b:0}), not {Lit}");
        }
    }

    static void Build()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.black;
        var env = World.Current.GetSystem<RenderSystem>().environment;
        env.ambientLight = new Color(0.3f, 0.3f, 0.3f);
        env.ambientIntensity = 1f;
        env.fog = false;
        var sun = new GameObject("Sol");
        sun.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f);
        var light = sun.AddComponent<Light>();
        light.intensity = 0.8f;

        Wall(Places[0], Quaternion.Identity, CullMode.Back, Primitives.CreateQuad());
        // Turned away, its front faces culled: the back face shows, lit as a face turned toward the camera.
        Wall(Places[1], Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), CullMode.Front, Primitives.CreateQuad());
        // Corner normals bent outward: only the fragment's own normal, the corners' mean, points at the camera.
        var bent = Primitives.CreateQuad();
        bent.normals = bent.vertices.Select(v => Vector3.Normalize(new Vector3(MathF.Sign(v.X), MathF.Sign(v.Y), -1f))).ToArray();
        Wall(Places[2], Quaternion.Identity, CullMode.Back, bent);
    }

    static void Wall(Vector3 place, Quaternion rotation, CullMode cull, Mesh mesh)
    {
        var wall = new GameObject("Parede");
        wall.transform.position = place;
        wall.transform.rotation = rotation;
        wall.AddComponent<MeshFilter>().mesh = mesh;
        wall.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Standard) { color = Color.white, cull = cull };
    }
}
