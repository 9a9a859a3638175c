/*
 * Runs one game's object lifecycle and frame loop. A component is awakened, joins the per-hook
 * lists its type needs, is enabled and queued for Start, and Tick then walks those lists in a
 * fixed order of phases. Destroy requests only fill queues that EndOfFrame empties, while a scene
 * change tears the old roots down at once. While a prefab or scene is being built, _collect and
 * _staging divert new components and objects, so Awake runs only when the whole set stands.
 * Exceptions from behaviour callbacks are logged, so one failing behaviour does not stop the
 * frame.
 */
using System.Numerics;

namespace FugaMeme.Engine.Core;

/// <summary>
/// Everything one running game holds: objects, the frame loop, timed tasks, scenes and the engine systems.
/// The static facades (<see cref="Time"/>, <see cref="GameObject.Find"/>, <see cref="SceneManager"/>) read <see cref="Current"/>.
/// </summary>
public sealed class World
{
    static World? _current;
    public static World Current { get => _current ??= new World(); set => _current = value; }

    internal readonly TimeState time = new();
    public TimeState Clock => time;
    public Scheduler Scheduler { get; }

    readonly List<GameObject> _objects = new();
    /// <summary>
    /// Registered objects already torn down but still holding a slot in _objects; ObjectCount
    /// subtracts them until EndOfFrame sweeps the list.
    /// </summary>
    int _removedObjects;
    readonly BehaviourList _fixed = new(), _update = new(), _late = new(), _gui = new(), _focus = new();
    readonly List<Behaviour> _startQueue = new();
    readonly List<GameObject> _destroyQueue = new();
    readonly List<Component> _destroyComponents = new();
    readonly List<(object target, float due)> _delayedDestroys = new();
    // Replaced, never changed in place: a system created while the frame walks them (a first sound source
    // added by an event) joins at the next phase instead of breaking the walk.
    IWorldSystem[] _systems = [];
    readonly Dictionary<Type, IWorldSystem> _systemsByType = new();
    readonly Dictionary<string, Prefab> _prefabs = new(StringComparer.Ordinal);
    /// <summary>
    /// Non-null only while a prefab or scene is being built: AddComponent then stores components
    /// here instead of awakening them.
    /// </summary>
    List<Component>? _collect;
    List<GameObject>? _staging;
    /// <summary>
    /// Scaled time not yet used up by fixed steps, carried from frame to frame.
    /// </summary>
    float _fixedAccumulator;
    readonly SceneLoads _sceneLoads;

    public World()
    {
        Scheduler = new Scheduler(this);
        _sceneLoads = new SceneLoads(this);
        _current = this;
    }

    /// <summary>A fresh world made current (tests start each case with one).</summary>
    public static World Create(int seed = 1)
    {
        Random.InitState(seed);
        return new World();
    }

    public Scene ActiveScene { get; private set; } = new("", 0);
    public event Action<Scene>? SceneLoaded;
    public int ObjectCount => _objects.Count - _removedObjects;
    /// <summary>
    /// Walks the live list lazily, so copy the result before creating objects inside the loop.
    /// </summary>
    public IEnumerable<GameObject> Objects { get { foreach (var g in _objects) if (!g.destroyed) yield return g; } }

    // ---- systems -------------------------------------------------------------------------------------

    public T GetSystem<T>() where T : class, IWorldSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var sys = new T();
        _systemsByType[typeof(T)] = sys;
        // OrderBy is stable, so systems with equal Order run in the order they were created.
        _systems = [.. _systems.Append(sys).OrderBy(static x => x.Order)];
        return sys;
    }

    public T? TryGetSystem<T>() where T : class, IWorldSystem
        => _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- the frame -----------------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="unscaledDeltaTime"/> real seconds.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        // Callbacks reach the world through the static facades, so this one must be current while
        // it ticks; the finally block puts the former one back even after an exception.
        var prev = _current;
        _current = this;
        try
        {
            // Only the scaled clock uses the clamped value. With a maximumDeltaTime of 0.1 and a
            // timeScale of 1, a 2 second stall moves time by 0.1 but unscaledTime by 2.
            float raw = System.Math.Clamp(unscaledDeltaTime, 0f, time.maximumDeltaTime);
            time.unscaledDeltaTime = unscaledDeltaTime;
            time.unscaledTime += unscaledDeltaTime;
            time.deltaTime = time.holds > 0 ? 0f : raw * time.timeScale;
            time.time += time.deltaTime;
            // Input.BeginFrame files its frame under frameCount + 1, so the count must rise before
            // any callback reads input, or that frame's key presses would be seen under the wrong
            // number.
            time.frameCount++;

            RunStarts();
            _fixedAccumulator += time.deltaTime;
            int steps = 0;
            // With a fixedDeltaTime of 0.02, a 0.05 frame runs two steps and leaves about 0.01 for
            // the next frame.
            while (_fixedAccumulator >= time.fixedDeltaTime && steps < 8)
            {
                _fixedAccumulator -= time.fixedDeltaTime;
                steps++;
                _fixed.Walk(static b => b.RunFixedUpdate());
                foreach (var s in _systems) Guard(s, static (x, dt) => x.FixedStep(dt), time.fixedDeltaTime);
            }
            // After eight steps the rest is dropped, so a slow frame cannot pile up ever more
            // physics work for the frames after it.
            if (steps == 8) _fixedAccumulator = 0f;

            foreach (var s in _systems) Guard(s, static (x, _) => x.EarlyUpdate(), 0f);
            // Catches behaviours enabled during the fixed steps or EarlyUpdate, so their Start
            // comes before their first Update.
            RunStarts();
            _update.Walk(static b => b.RunUpdate());
            foreach (var s in _systems) Guard(s, static (x, _) => x.Update(), 0f);
            Scheduler.Run();
            _late.Walk(static b => b.RunLateUpdate());
            foreach (var s in _systems) Guard(s, static (x, _) => x.LateUpdate(), 0f);
            bool activated = _sceneLoads.Advance();
            // Destruction waits until the update phases are over, so an object destroyed in Update
            // stays usable for the rest of the frame.
            EndOfFrame();
            // A scene activated now starts before it is drawn, so no frame shows it half set up.
            if (activated) RunStarts();
        }
        finally { _current = prev ?? this; }
    }

    /// <summary>
    /// The argument travels beside the delegate so that callers can pass static lambdas, which
    /// capture nothing.
    /// </summary>
    static void Guard(IWorldSystem s, Action<IWorldSystem, float> call, float arg)
    {
        try { call(s, arg); }
        catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>Calls every OnGUI once; the backend runs it while it draws the overlay.</summary>
    public void RunOnGUI() => _gui.Walk(static b => b.RunOnGUI());

    public void SendApplicationFocus(bool focus) => _focus.Walk(b => b.RunOnApplicationFocus(focus));

    void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        // Works on a copy because a Start may enable other behaviours; those wait for the next
        // RunStarts.
        var batch = _startQueue.ToArray();
        _startQueue.Clear();
        foreach (var b in batch)
        {
            // Enabling, disabling and enabling again before the first Start queues a behaviour
            // twice; the second entry stops here.
            if (b.started || b.destroyed) continue;
            if (!b.isActiveAndEnabled) continue; // joins again when enabled
            // Set before the call, so a Start that throws is not tried again.
            b.started = true;
            try { b.RunStart(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    // ---- objects and components -----------------------------------------------------------------------

    internal void Register(GameObject go)
    {
        // A staged object keeps registered false and the handle -1 until EnterScene gives it a
        // place in _objects.
        if (_staging != null) { _staging.Add(go); go.sceneHandle = -1; return; }
        _objects.Add(go);
        go.registered = true;
        go.sceneHandle = ActiveScene.handle;
    }

    internal Component AddComponent(GameObject go, Component c)
    {
        if (go.destroyed) throw new InvalidOperationException($"'{go.name}' is destroyed");
        c.Attach(go);
        go.components.Add(c);
        // Must come before Awake, since AwakeComponent picks the lists from these flags.
        if (c is Behaviour b) b.hooks = BehaviourHookCache.For(b.GetType());
        // Held back even on an active object. Outside a build, a component on an inactive object
        // stays asleep until RefreshActive finds the object active.
        if (_collect != null) { c.awakePending = true; _collect.Add(c); }
        else if (go.activeInHierarchy) AwakeComponent(c);
        return c;
    }

    void AwakeComponent(Component c)
    {
        // Set first, so a change of active state made inside Awake cannot awaken the component a
        // second time.
        c.awakened = true;
        try { c.RunAwake(); }
        catch (Exception e) { Debug.LogException(e); }
        if (c.destroyed || c is not Behaviour b) return;
        // NoteRemoved repeats these five tests; a new hook needs a line in both places, or the
        // list's count of removed entries goes wrong.
        if ((b.hooks & BehaviourHooks.FixedUpdate) != 0) _fixed.Add(b);
        if ((b.hooks & BehaviourHooks.Update) != 0) _update.Add(b);
        if ((b.hooks & BehaviourHooks.LateUpdate) != 0) _late.Add(b);
        if ((b.hooks & BehaviourHooks.OnGUI) != 0) _gui.Add(b);
        if ((b.hooks & BehaviourHooks.OnApplicationFocus) != 0) _focus.Add(b);
        if (b.enabled && b.gameObject.activeInHierarchy) CallEnable(b);
    }

    void AwakeAll(List<Component> list)
    {
        foreach (var c in list)
        {
            // Cleared one at a time: if an earlier Awake activates a later object, RefreshActive
            // leaves its pending components for this loop. Those on inactive objects are skipped
            // and awaken upon activation.
            c.awakePending = false;
            if (!c.destroyed && !c.awakened && c.gameObject.activeInHierarchy) AwakeComponent(c);
        }
    }

    internal void CallEnable(Behaviour b)
    {
        // The enabledCalled flag keeps OnEnable and OnDisable strictly alternating, however often
        // the state is refreshed.
        if (b.enabledCalled) return;
        b.enabledCalled = true;
        try { b.RunOnEnable(); }
        catch (Exception e) { Debug.LogException(e); }
        if (!b.started) _startQueue.Add(b);
    }

    internal static void CallDisable(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        try { b.RunOnDisable(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    internal void RefreshActive(GameObject go)
    {
        // Uses the parent's effective state, not its own switch: under an inactive grandparent, an
        // object whose activeSelf is true still comes out inactive.
        bool parentActive = go.transform.parent == null || go.transform.parent.gameObject.activeCached;
        Apply(go, go.activeSelf && parentActive);

        void Apply(GameObject g, bool active)
        {
            if (g.activeCached != active)
            {
                g.activeCached = active;
                g.activeChanged?.Invoke(g);
                if (active)
                {
                    // Iterates a copy because Awake and OnEnable may add components to this
                    // object.
                    foreach (var c in g.components.ToArray())
                    {
                        if (c.destroyed) continue;
                        if (!c.awakened) { if (!c.awakePending) AwakeComponent(c); }
                        else if (c is Behaviour b && b.enabled) CallEnable(b);
                    }
                }
                else
                {
                    foreach (var c in g.components.ToArray())
                        if (c is Behaviour b) { CallDisable(b); b.taskGeneration++; }
                }
            }
            // Goes down even when this object did not change; each child compares against its own
            // cached state.
            foreach (var child in g.transform.children.ToArray())
                Apply(child.gameObject, active && child.gameObject.activeSelf);
        }
    }

    internal void OnReparented(GameObject go) => RefreshActive(go);

    /// <summary>
    /// Position among the live roots in registration order; -1 for a child, a destroyed object or a
    /// staged one.
    /// </summary>
    internal int RootIndex(GameObject go)
    {
        int i = 0;
        foreach (var g in _objects)
        {
            if (g.destroyed || g.transform.parent != null) continue;
            if (g == go) return i;
            i++;
        }
        return -1;
    }

    public GameObject Instantiate(Prefab prefab, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        GameObject? go = null;
        // A prefab instantiated while another is being built hands its components to the outer
        // list, so only the outermost call awakens them, after names, parents and poses are set.
        var outer = _collect;
        var mine = new List<Component>();
        _collect = mine;
        try { go = prefab.Build(); }
        finally { _collect = outer; }
        go.name = prefab.name + "(Clone)";
        if (parent != null) go.transform.SetParent(parent, false);
        // Applied after parenting, so a given position or rotation has the last word on the pose.
        if (position.HasValue) go.transform.position = position.Value;
        if (rotation.HasValue) go.transform.rotation = rotation.Value;
        if (outer != null) outer.AddRange(mine);
        else AwakeAll(mine);
        return go;
    }

    public void RegisterPrefab(Prefab prefab) => _prefabs[prefab.name] = prefab;
    public Prefab? FindPrefab(string name) => _prefabs.GetValueOrDefault(name);

    internal void Destroy(GameObject go, float delay)
    {
        if (go.destroyed) return;
        // The delay counts scaled time, so pausing the game postpones the destruction.
        if (delay > 0f) _delayedDestroys.Add((go, time.time + delay));
        else _destroyQueue.Add(go);
    }

    internal void DestroyComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("a transform goes only with its object");
        if (!c.destroyed) _destroyComponents.Add(c);
    }

    void EndOfFrame()
    {
        if (_delayedDestroys.Count > 0)
        {
            // Runs backwards so that RemoveAt does not shift entries still to be visited.
            for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (target, due) = _delayedDestroys[i];
                if (time.time < due) continue;
                _delayedDestroys.RemoveAt(i);
                if (target is GameObject g) _destroyQueue.Add(g);
            }
        }
        // Loops because an OnDestroy may request more. Components requested while the objects
        // below are torn down wait for the next frame.
        while (_destroyComponents.Count > 0)
        {
            var batch = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in batch) DestroyComponentNow(c);
        }
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var g in batch) DestroyNow(g);
        }
        // Sweeps only when both limits are passed: 80 dead among 300 slots (limit 75) are removed,
        // 80 among 400 (limit 100) stay.
        if (_removedObjects > 64 && _removedObjects > _objects.Count / 4)
        {
            _objects.RemoveAll(static g => g.destroyed);
            _removedObjects = 0;
        }
    }

    void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b) { CallDisable(b); b.taskGeneration++; }
        Retire(c);
        c.gameObject.components.Remove(c);
    }

    /// <summary>Marks a disabled component destroyed, calls its OnDestroy and takes it out of the systems and lists.</summary>
    void Retire(Component c)
    {
        // Set before OnDestroy, so a repeated destroy request from inside it is ignored. A
        // component that never had Awake gets no OnDestroy.
        c.destroyed = true;
        if (c.awakened)
        {
            try { c.RunOnDestroy(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        foreach (var s in _systems) s.OnComponentDestroyed(c);
        NoteRemoved(c);
    }

    void NoteRemoved(Component c)
    {
        if (c is not Behaviour b || !c.awakened) return;
        if ((b.hooks & BehaviourHooks.FixedUpdate) != 0) _fixed.NoteRemoved();
        if ((b.hooks & BehaviourHooks.Update) != 0) _update.NoteRemoved();
        if ((b.hooks & BehaviourHooks.LateUpdate) != 0) _late.NoteRemoved();
        if ((b.hooks & BehaviourHooks.OnGUI) != 0) _gui.NoteRemoved();
        if ((b.hooks & BehaviourHooks.OnApplicationFocus) != 0) _focus.NoteRemoved();
    }

    /// <summary>Destroys an object and its subtree now: OnDisable, then OnDestroy, children after their parent.</summary>
    void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        go.transform.parent?.children.Remove(go.transform);
        Tear(go);

        void Tear(GameObject g)
        {
            // Disables the whole object first, so each OnDisable still finds its sibling
            // components undestroyed.
            foreach (var c in g.components) if (c is Behaviour b) { CallDisable(b); b.taskGeneration++; }
            foreach (var c in g.components)
                if (!c.destroyed) Retire(c);
            g.destroyed = true;
            if (g.registered) _removedObjects++;
            foreach (var child in g.transform.children.ToArray()) Tear(child.gameObject);
        }
    }

    // ---- finding -------------------------------------------------------------------------------------

    public GameObject? Find(string name) => ObjectSearch.Find(_objects, name);
    public GameObject? FindWithTag(string tag) => ObjectSearch.FindWithTag(_objects, tag);
    public GameObject[] FindGameObjectsWithTag(string tag) => ObjectSearch.FindGameObjectsWithTag(_objects, tag);
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => ObjectSearch.FindObjectOfType<T>(_objects, includeInactive);
    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => ObjectSearch.FindObjectsOfType<T>(_objects, includeInactive);

    // ---- scenes (SceneLoads drives the loads) ------------------------------------------------------------

    internal IReadOnlyCollection<string> SceneNames => _sceneLoads.names;
    internal void RegisterScene(string name, Action build) => _sceneLoads.Register(name, build);
    internal AsyncOperation LoadSceneAsync(string name) => _sceneLoads.LoadAsync(name);
    internal void LoadSceneNow(string name) => _sceneLoads.LoadNow(name);

    /// <summary>
    /// Runs the scene builder <paramref name="build"/> with the objects it makes kept out of the world (in
    /// <paramref name="staged"/>) and their components' Awake held back (in <paramref name="awake"/>) until <see cref="EnterScene"/>.
    /// </summary>
    internal void BuildStaged(Action build, List<GameObject> staged, List<Component> awake)
    {
        // Saved and restored as a pair so that builds can nest and a throwing builder leaves no
        // diversion behind.
        var (outerStaging, outerCollect) = (_staging, _collect);
        _staging = staged;
        _collect = awake;
        try { build(); }
        finally { (_staging, _collect) = (outerStaging, outerCollect); }
    }

    /// <summary>Makes <paramref name="scene"/> the active one: the roots not kept go, the staged objects join and awaken.</summary>
    internal void EnterScene(Scene scene, List<GameObject> objects, List<Component> awake)
    {
        // Only roots are tested: a child survives or goes with its root, whatever its own
        // persistent flag says.
        foreach (var g in _objects.ToArray())
            if (!g.destroyed && g.transform.parent == null && !g.persistent) DestroyNow(g);
        ActiveScene = scene;
        foreach (var g in objects)
        {
            _objects.Add(g);
            g.registered = true;
            g.sceneHandle = scene.handle;
        }
        // Comes after every staged object has joined, so an Awake can find any of the others.
        AwakeAll(awake);
    }

    internal void RaiseSceneLoaded(Scene scene) => SceneLoaded?.Invoke(scene);
}
