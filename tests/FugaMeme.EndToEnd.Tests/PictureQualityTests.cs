using System.Numerics;
using System.Runtime.InteropServices;
using FugaMeme.Desktop;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using Color = FugaMeme.Engine.Maths.Color;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>
/// Meme pictures as the real renderer draws them in a real window, through a change of quality level and of scene:
/// the pictures of the second scene must show their own colour, near (full size) and far (a few mip levels down),
/// whatever the first scene left in the shared texture pages.
/// </summary>
public partial class PictureQualityTests
{
    const int Width = 640, Height = 360;
    const int Size = 256;
    /// <summary>Where the pictures stand: one near, seen about its own size, and two far, seen eight times smaller.</summary>
    static readonly Vector3[] Places = [new(-0.9f, 0f, 1.5f), new(0.9f, 0.4f, 12f), new(1.6f, -0.6f, 12f)];

    public static TheoryData<int, int, bool> Changes() => new()
    {
        // From the quality the window opens at to the level a new install stores.
        { 2, 0, false },
        { 2, 0, true },
        { 1, 0, false },
        { 0, 2, false },
        { 2, 1, true },
        { 0, 0, true },
        { 1, 1, false },
    };

    /// <param name="from">The quality level of the first scene.</param>
    /// <param name="to">The level chosen before the second.</param>
    /// <param name="inPlace">The second scene's pictures are the first's, their pixels replaced, rather than new ones.</param>
    [WindowTheory]
    [MemberData(nameof(Changes))]
    public void A_new_scene_shows_its_own_pictures_after_a_quality_change(int from, int to, bool inPlace)
    {
        var red = new byte[] { 220, 40, 40 };
        var green = new byte[] { 40, 200, 60 };
        var shot = Run(from, to, inPlace, red, green);
        for (int i = 0; i < Places.Length; i++)
        {
            var (x, y) = OnScreen(Places[i]);
            var (r, g, b) = shot.Mean(x - 2, y - 2, 5, 5);
            Assert.True(g > 150 && r < 90 && b < 110, $"picture {i} at quality {from} then {to} shows ({r:0},{g:0},{b:0}) at {x},{y}, not its green");
        }
    }

    /// <summary>
    /// Opens a window at quality <paramref name="from"/> on a scene of <paramref name="first"/>-coloured pictures,
    /// switches to <paramref name="to"/> and a scene of <paramref name="second"/>-coloured ones, and captures it.
    /// </summary>
    static Picture Run(int from, int to, bool inPlace, byte[] first, byte[] second)
    {
        using var window = new InProcessWindow("quality");
        string shot = window.shot;
        var world = World.Create(1);
        World.Current = world;
        Texture2D[] pictures = Places.Select(_ => Paint(first)).ToArray();
        SceneManager.RegisterScene("Primeira", () => Build(pictures));
        SceneManager.RegisterScene("Segunda", () => Build(inPlace ? pictures : Places.Select(_ => Paint(second)).ToArray()));
        QualitySettings.SetQualityLevel(from);
        var host = new DesktopHost(new DesktopOptions { width = Width, height = Height });
        host.framePresented += (frame, _) =>
        {
            if (frame == 10)
            {
                QualitySettings.SetQualityLevel(to);
                if (inPlace) foreach (var p in pictures) p.SetPixels(Pixels(second));
                SceneManager.LoadScene("Segunda");
            }
            if (frame == 20) ScreenCapture.CaptureScreenshot(shot);
            if (frame == 22) Application.Quit();
        };
        Assert.Equal(0, host.Run(world, () => SceneManager.LoadScene("Primeira")));
        return Picture.Load(shot);
    }

    static void Build(Texture2D[] pictures)
    {
        var eye = new GameObject("Camera");
        var camera = eye.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.1f, 0.1f, 0.45f);
        var env = World.Current.GetSystem<RenderSystem>().environment;
        env.ambientLight = Color.white;
        env.ambientIntensity = 1f;
        env.fog = false;
        for (int i = 0; i < Places.Length; i++)
        {
            var quad = new GameObject($"Meme {i}");
            quad.transform.position = Places[i];
            quad.AddComponent<MeshFilter>().mesh = Primitives.CreateQuad();
            var m = new Material(Shader.Standard) { mainTexture = pictures[i] };
            m.SetRenderingMode(RenderingMode.Fade);
            quad.AddComponent<MeshRenderer>().sharedMaterial = m;
        }
    }

    /// <summary>A picture of the game's kind: an opaque rounded square of one colour on a transparent ground.</summary>
    static Texture2D Paint(byte[] rgb)
    {
        var t = new Texture2D(Size, Size, "meme");
        t.SetPixels(Pixels(rgb));
        return t;
    }

    static byte[] Pixels(byte[] rgb)
    {
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f));
            int i = (y * Size + x) * 4;
            px[i] = rgb[0];
            px[i + 1] = rgb[1];
            px[i + 2] = rgb[2];
            px[i + 3] = (byte)MathF.Round(Math.Clamp((110f - r) / 8f, 0f, 1f) * 255f);
        }
        return px;
    }

    /// <summary>The window pixel a point in front of the camera at the origin (looking along +z, 60° tall) falls on.</summary>
    static (int x, int y) OnScreen(Vector3 p)
    {
        float f = Height / 2f / MathF.Tan(MathF.PI / 6f);
        return ((int)MathF.Round(Width / 2f + p.X / p.Z * f), (int)MathF.Round(Height / 2f - p.Y / p.Z * f));
    }

    /// <summary>Gives the native window library the display the tests use, which it reads from the process's own environment.</summary>
    internal static partial class NativeDisplay
    {
        [LibraryImport("libc", EntryPoint = "setenv", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int SetEnv(string name, string value, int overwrite);

        public static void Export()
        {
            if (DisplayEnvironment.display is not { } display || !OperatingSystem.IsLinux()) return;
            if (SetEnv("DISPLAY", display, 1) != 0)
                throw new InvalidOperationException($"setenv DISPLAY failed: errno {Marshal.GetLastPInvokeError()}");
        }
    }
}
