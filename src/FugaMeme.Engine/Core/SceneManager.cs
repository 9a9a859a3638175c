namespace FugaMeme.Engine.Core;

/// <summary>Scenes registered by name with a builder; loading replaces every object not kept across loads.</summary>
public static class SceneManager
{
    public static void RegisterScene(string name, Action build) => World.Current.RegisterScene(name, build);
    public static IReadOnlyCollection<string> SceneNames => World.Current.SceneNames;
    public static bool Exists(string name) => World.Current.SceneNames.Contains(name);
    public static Scene GetActiveScene() => World.Current.ActiveScene;

    /// <summary>Builds the scene and activates it on later frames; unknown names fail with an error on the operation and in the log.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => World.Current.LoadSceneAsync(name);

    /// <summary>Replaces the current scene at once (start-up and tests).</summary>
    public static void LoadScene(string name) => World.Current.LoadSceneNow(name);

    public static event Action<Scene>? sceneLoaded
    {
        add => World.Current.SceneLoaded += value;
        remove => World.Current.SceneLoaded -= value;
    }
}
