namespace FugaMeme.Engine.Core;

/// <summary>
/// A world's registered scenes and its loads in flight. An asynchronous load builds its scene on the frame after
/// the request (progress 0, then 0.9), its objects staged outside the world, and activates it on the next frame
/// (progress 1): the objects not kept with DontDestroyOnLoad go first, then the new ones join and awaken. An
/// unknown name completes at once with <see cref="AsyncOperation.error"/> set, and the current scene stays.
/// </summary>
internal sealed class SceneLoads(World world)
{
    readonly Dictionary<string, Action> _scenes = new(StringComparer.Ordinal);
    readonly List<PendingLoad> _loads = new();
    int _handles;

    sealed class PendingLoad(AsyncOperation op)
    {
        public readonly AsyncOperation op = op;
        public int stage;
        public List<GameObject>? objects;
        public List<Component>? awake;
    }

    public IReadOnlyCollection<string> names => _scenes.Keys;

    public void Register(string name, Action build) => _scenes[name] = build;

    public AsyncOperation LoadAsync(string name)
    {
        var op = new AsyncOperation(name);
        if (!_scenes.ContainsKey(name))
        {
            op.error = Unknown(name);
            Debug.LogError(op.error);
            op.progress = 0f;
            op.Finish();
            return op;
        }
        _loads.Add(new PendingLoad(op));
        return op;
    }

    public void LoadNow(string name)
    {
        if (!_scenes.ContainsKey(name)) throw new ArgumentException(Unknown(name), nameof(name));
        var load = new PendingLoad(new AsyncOperation(name));
        Stage(load);
        Activate(load);
    }

    /// <summary>Moves every load on by one step; the world calls it once a frame, after LateUpdate. True when a scene was activated.</summary>
    public bool Advance()
    {
        bool activated = false;
        for (int i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            switch (load.stage)
            {
                case 0: load.stage = 1; break; // the request frame shows progress 0
                case 1: Stage(load); load.stage = 2; break;
                default:
                    Activate(load);
                    _loads.RemoveAt(i--);
                    activated = true;
                    break;
            }
        }
        return activated;
    }

    string Unknown(string name)
        => $"Scene '{name}' couldn't be loaded because it is not registered. Scenes: {string.Join(", ", _scenes.Keys.Order(StringComparer.Ordinal))}";

    void Stage(PendingLoad load)
    {
        var staged = new List<GameObject>();
        var awake = new List<Component>();
        try { world.BuildStaged(_scenes[load.op.sceneName], staged, awake); }
        catch (Exception e)
        {
            load.op.error = $"Scene '{load.op.sceneName}' failed to build: {e.Message}";
            Debug.LogException(e);
        }
        load.objects = staged;
        load.awake = awake;
        load.op.progress = 0.9f;
    }

    void Activate(PendingLoad load)
    {
        if (load.op.error != null) { load.op.Finish(); return; }
        var scene = new Scene(load.op.sceneName, ++_handles);
        world.EnterScene(scene, load.objects!, load.awake!);
        load.op.progress = 1f;
        load.op.Finish();
        world.RaiseSceneLoaded(scene);
    }
}
