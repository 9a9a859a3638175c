using FugaMeme;
using FugaMeme.Bench;
using FugaMeme.Desktop;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;
using FugaMeme.Services.Ads;

StartClock.MarkMain();
IdentidadeDoJogo.Aplicar();
LaunchOptions options;
try { options = LaunchOptions.Parse(args); }
catch (UsageException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine("Run 'FugaMeme --help' for the options.");
    return 2;
}

if (options.help)
{
    Console.WriteLine(LaunchOptions.Usage);
    Console.WriteLine("Scenes: " + string.Join(", ", SceneCatalog.Names));
    return 0;
}
if (options.bench != null) return Benchmarks.Run(options.bench, options.benchArgs);

string scene = options.scene ?? SceneCatalog.First;
if (!SceneCatalog.Exists(scene))
{
    Console.Error.WriteLine($"Unknown scene '{scene}'. Scenes: {string.Join(", ", SceneCatalog.Names)}");
    return 2;
}

// The window library saves a raw capture into the working folder when F12 is pressed; keep those files in the
// game's own data folder rather than wherever the game was started from. Paths the player gave stay where they
// meant them.
if (options.screenshot != null) options.screenshot = Path.GetFullPath(options.screenshot);
if (Environment.GetEnvironmentVariable(AdSettings.FileVariable) is { Length: > 0 } adverts)
    Environment.SetEnvironmentVariable(AdSettings.FileVariable, Path.GetFullPath(adverts));
if (GameDataFolder.Claim() is { } refused) return refused;
Directory.SetCurrentDirectory(StandardFolders.data);
// Opened now, so an unreadable settings file is reported at the start rather than at the first change.
_ = PlayerPrefs.store;
// The stored quality level from the first frame on: the window's multisampling and the pictures' mip-maps follow it,
// and a change after the first uploads would upload every picture again.
QualitySettings.SetQualityLevel(AjustesDoJogador.nivelGraficoGuardado);
ShutdownSignals.Listen();

// Online play connects here; the embedded server starts only when it is first asked for.
OnlineServer online;
try { online = OnlineServer.Choose(options.server, options.lan, Path.Combine(StandardFolders.data, "server")); }
catch (UsageException e)
{
    Console.Error.WriteLine($"{OnlineServer.ServerVariable}: {e.Message}");
    return 2;
}
FugaMeme.Services.Multiplayer.ServerEndpoint.current = online;

var world = new World();
SceneCatalog.RegisterAll();
var host = new DesktopHost(new DesktopOptions
{
    title = IdentidadeDoJogo.Titulo,
    width = options.width,
    height = options.height,
    fullscreen = options.fullscreen,
    loadingTop = CenaIntro.FundoCima,
    loadingBottom = CenaIntro.FundoBaixo,
    screenshotPath = options.screenshot,
    screenshotFrame = options.frames ?? 0,
    exitAfterScreenshot = options.frames != null,
    quitAfterFrames = options.quitAfter,
});
if (options.reportWidgets != null) host.framePresented += new WidgetReport(options.reportWidgets).Write;
var startReport = options.reportStart != null ? new StartReport(options.reportStart, scene == CenaIntro.Nome ? Intro.CenaMenu : scene, host) : null;
int code;
try
{
    code = host.Run(world, () =>
    {
        startReport?.Watch();
        world.GetSystem<SaveTroubleNotice>();
        // A map started directly stands for the menu's set-up of that map.
        if (Constantes.Mapas.Contains(scene)) PartidaDireta.Preparar(scene);
        SceneManager.LoadScene(scene);
        if (options.camera is { } view) FixedView.Hold(view.from, view.to);
    });
}
finally
{
    // The embedded server keeps its files in the data folder: it stops before the folder is let go.
    await online.DisposeAsync();
    GameDataFolder.Release();
}
return ShutdownSignals.received is { } signal ? ShutdownSignals.ExitCode(signal) : code;
