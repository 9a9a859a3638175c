using FugaMeme.Desktop;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using Color = FugaMeme.Engine.Maths.Color;
using Vector3 = System.Numerics.Vector3;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>
/// The sky replaces a frame's colour clear, so it must cover every pixel of the surface, and the depth of the frame
/// before must still be cleared under it: a red background shown first may leave nothing behind once the camera
/// clears to the sky, and a wall moved away from the camera must still be drawn.
/// </summary>
public class SkyClearTests
{
    const int Width = 320, Height = 180;

    [WindowTheory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_sky_leaves_nothing_of_the_frame_before(int quality)
    {
        using var window = new InProcessWindow("sky");
        var world = World.Create(1);
        World.Current = world;
        Camera? camera = null;
        GameObject? wall = null;
        SceneManager.RegisterScene("Ceu", () => (camera, wall) = Build());
        QualitySettings.SetQualityLevel(quality);
        var host = new DesktopHost(new DesktopOptions { width = Width, height = Height });
        host.framePresented += (frame, _) =>
        {
            if (frame == 6)
            {
                camera!.clearFlags = CameraClearFlags.Skybox;
                wall!.transform.position = new Vector3(0f, 0f, 4f);
            }
            if (frame == 10) ScreenCapture.CaptureScreenshot(window.shot);
            if (frame == 12) Application.Quit();
        };
        Assert.Equal(0, host.Run(world, () => SceneManager.LoadScene("Ceu")));

        var picture = Picture.Load(window.shot);
        int red = picture.Region(0, 0, Width, Height).Count(p => p.r > 150 && p.g < 60 && p.b < 60);
        Assert.True(red == 0, $"{red} pixels still show the red background at quality {quality}");
        var (r, g, b) = picture.Mean(Width / 2 - 2, Height / 2 - 2, 5, 5);
        Assert.True(g > 120 && r < 90 && b < 90, $"the wall shows ({r:0},{g:0},{b:0}) at quality {quality}, not its green");
    }

    /// <summary>A camera on a red background, a procedural sky for later, and a green wall close in front.</summary>
    static (Camera camera, GameObject wall) Build()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.9f, 0.1f, 0.1f);
        var env = World.Current.GetSystem<RenderSystem>().environment;
        env.skybox = new Material(Shader.Find("Skybox/Procedural")!);
        env.ambientLight = Color.white;
        env.ambientIntensity = 1f;
        env.fog = false;
        var wall = new GameObject("Parede");
        wall.transform.position = new Vector3(0f, 0f, 1.5f);
        wall.AddComponent<MeshFilter>().mesh = Primitives.CreateQuad();
        wall.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Standard) { color = new Color(0.1f, 0.9f, 0.1f) };
        return (camera, wall);
    }
}
