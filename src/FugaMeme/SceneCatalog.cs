using FugaMeme.Demo;
using FugaMeme.Engine.Core;
using FugaMeme.Game.Scenes;

namespace FugaMeme;

/// <summary>
/// Every scene the program can start in. The game's scenes are the ones a player is shown, the first being where
/// the game begins; the engine's demo stays startable by name for engine work but is no scene of the game.
/// </summary>
public static class SceneCatalog
{
    public static readonly (string name, Action build)[] Scenes = [.. CenasDoJogo.Todas];

    static readonly (string name, Action build)[] EngineScenes = [(DemoScene.Name, DemoScene.Build)];

    public static string First => Scenes[0].name;

    /// <summary>The game's scenes, as listed to the player.</summary>
    public static IEnumerable<string> Names => Scenes.Select(static s => s.name);

    public static bool Exists(string name) => Scenes.Concat(EngineScenes).Any(s => s.name == name);

    public static void RegisterAll()
    {
        foreach (var (name, build) in Scenes.Concat(EngineScenes)) SceneManager.RegisterScene(name, build);
    }
}
