using FugaMeme.Desktop.Audio;
using FugaMeme.Desktop.Input;
using FugaMeme.Desktop.Platform;
using FugaMeme.Desktop.Rendering;
using FugaMeme.Desktop.UI;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using Raylib_cs;
using Screen = FugaMeme.Engine.Input.Screen;

namespace FugaMeme.Desktop;

/// <summary>
/// Opens the window and runs the game in it. Each frame: input → <see cref="World.Tick"/> (the settings store
/// flushes at its end) → the 3D scene → canvases → the OnGUI overlay → screenshot requests → present → audio.
/// The run ends on a window close, <see cref="Application.Quit"/> or the options' frame limit.
/// </summary>
public sealed class DesktopHost(DesktopOptions options)
{
    bool _quit;

    /// <summary>After every presented frame: its number and the seconds the world's tick and the drawing took.</summary>
    public event Action<int, double>? framePresented;

    /// <summary>The start's steps as they happen: "window" once the window is open, "first frame" once the loading frame
    /// is on screen (before the first scene is built).</summary>
    public event Action<string>? milestone;

    /// <summary>Textures, meshes, atlas pictures, world texts and font sizes put on the GPU so far, re-uploads
    /// included; a frame that raised it drew something for the first time.</summary>
    public int gpuLoads { get; private set; }

    /// <summary>While set, frames draw this instead of the world, which does not tick (benchmarks' reference).</summary>
    public BaselineScene? baseline { get; set; }

    /// <summary>Runs until the end; returns the process exit code.</summary>
    public int Run(World world, Action start)
    {
        // One sample: the quality level's multisampling is an offscreen target that follows it (see MultisampleTarget).
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        var fonts = new FontLibrary(); // its font lookup runs while the window opens
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.width, options.height, options.title);
        if (!Raylib.IsWindowReady())
        {
            Debug.LogError("The window could not be opened (is there a display?).");
            return 3;
        }
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        Raylib.SetWindowMinSize(640, 360);
        if (options.fullscreen) Screen.fullScreen = true;
        milestone?.Invoke("window");
        LoadingFrame();

        var meshes = new MeshCache();
        var textures = new TextureCache();
        var gl = new GlExtras();
        var target = new MultisampleTarget(gl);
        var scene = new SceneRenderer(meshes, textures, fonts, gl);
        var canvases = new CanvasRenderer(textures, fonts);
        var baselineRenderer = new BaselineRenderer(textures);
        var input = new InputFeed();
        var window = new WindowState(options);
        var audio = new AudioOutput();

        var previousClipboard = Application.clipboard;
        Application.clipboard = new WindowClipboard();
        Action quit = () => _quit = true;
        Application.quitRequested += quit;
        try
        {
            World.Current = world;
            world.GetSystem<SettingsFlushSystem>();
            start();
            int frame = 0;
            while (!_quit && !Raylib.WindowShouldClose())
            {
                frame++;
                float dt = frame == 1 ? 1f / 60f : Raylib.GetFrameTime();
                long began = System.Diagnostics.Stopwatch.GetTimestamp();
                input.Poll();
                window.ReportFocus();
                if (baseline == null) world.Tick(dt);
                window.Apply();

                Raylib.BeginDrawing();
                target.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), QualitySettings.antiAliasing);
                if (baseline != null) baselineRenderer.Draw(baseline, Camera.main);
                else
                {
                    scene.Render(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    canvases.Render(world, Raylib.GetScreenHeight());
                }
                target.Resolve();
                foreach (var path in ScreenCapture.TakeRequests()) ScreenshotWriter.Write(path, overwrite: false);
                bool done = false;
                if (options.screenshotPath != null && (frame == options.screenshotFrame || Raylib.IsKeyPressed(KeyboardKey.F12)))
                {
                    if (ScreenshotWriter.Write(options.screenshotPath, overwrite: true)) Debug.Log($"Screenshot written to {Path.GetFullPath(options.screenshotPath)}");
                    done = options.exitAfterScreenshot && frame == options.screenshotFrame;
                }
                Rlgl.DrawRenderBatchActive();
                double work = System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalSeconds;
                Raylib.EndDrawing();
                audio.Update(world);
                gpuLoads = meshes.uploads + textures.uploads + scene.uploads + fonts.loaded;
                framePresented?.Invoke(frame, work);
                meshes.EndFrame();
                textures.EndFrame();
                scene.EndFrame();
                // While the first scene shows (the intro waits a second before the menu), not in the menu's first frame.
                if (frame == 1) scene.Prewarm();
                if (done || (options.quitAfterFrames > 0 && frame >= options.quitAfterFrames)) break;
            }
            PlayerPrefs.Save();
            return 0;
        }
        finally
        {
            Application.quitRequested -= quit;
            Application.clipboard = previousClipboard;
            audio.Close();
            scene.Unload();
            baselineRenderer.Unload();
            target.Unload();
            fonts.Unload();
            meshes.Clear();
            textures.Clear();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The options' plain background, shown the moment the window opens, so the window is never an empty black
    /// rectangle while the first scene builds.
    /// </summary>
    void LoadingFrame()
    {
        Raylib.BeginDrawing();
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(),
            UI.RaylibColors.ToRaylib(options.loadingTop), UI.RaylibColors.ToRaylib(options.loadingBottom));
        Raylib.EndDrawing();
        milestone?.Invoke("first frame");
    }
}
