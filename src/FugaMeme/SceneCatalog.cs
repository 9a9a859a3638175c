using FugaMeme.Demo;
using FugaMeme.Engine.Core;
using FugaMeme.Game.Scenes;

namespace FugaMeme;

/// <summary>Every scene the program can start in, in one list; the first one is where the game begins.</summary>
public static class SceneCatalog
{
    public static readonly (string name, Action build)[] Scenes =
    [
        .. CenasDoJogo.Todas,
        (DemoScene.Name, DemoScene.Build),
    ];

    public static string First => Scenes[0].name;

    public static IEnumerable<string> Names => Scenes.Select(static s => s.name);

    public static void RegisterAll()
    {
        foreach (var (name, build) in Scenes) SceneManager.RegisterScene(name, build);
    }
}
