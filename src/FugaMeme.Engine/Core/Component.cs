namespace FugaMeme.Engine.Core;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="GameObject"/>.
/// <para>Lifecycle, as the world runs it (one place, so every part of the engine agrees):</para>
/// <list type="number">
/// <item><c>Awake</c> once, when the component is created (AddComponent, scene build, Instantiate) and its
/// object is active in the hierarchy; otherwise on the object's first activation. Objects built by a scene
/// builder or a template are awakened after the whole tree is built and wired.</item>
/// <item><c>OnEnable</c> right after Awake, and whenever the behaviour or its object becomes enabled again.</item>
/// <item><c>Start</c> once, at the beginning of the first frame's update phase in which the behaviour is enabled.</item>
/// <item>Each frame: fixed steps (<c>FixedUpdate</c>, physics, then trigger and collision callbacks), then
/// <c>Update</c>, then timed tasks and coroutines, then <c>LateUpdate</c>, then scene activation, then destruction.</item>
/// <item><c>OnDisable</c> when disabled, deactivated or destroyed; <c>OnDestroy</c> at the end of the frame
/// in which Destroy was called.</item>
/// </list>
/// Components added or removed while the world walks its lists join or leave at the next fixed point.
/// </summary>
public abstract class Component
{
    GameObject? _gameObject;
    // Kept beside the object: the engine's walks over crowds read a component's transform without its object.
    Transform? _transform;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => _transform ?? throw new InvalidOperationException("component is not attached");
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.tag == t;

    internal bool awakened;
    internal bool awakePending;
    internal bool destroyed;
    public bool IsDestroyed => destroyed;

    internal void Attach(GameObject go)
    {
        _gameObject = go;
        _transform = go.transform;
    }

    /// <summary>Called once when the component comes alive.</summary>
    protected virtual void Awake() { }
    internal void RunAwake() => Awake();
    /// <summary>Called when the component is destroyed.</summary>
    protected virtual void OnDestroy() { }
    internal void RunOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    // Object helpers a behaviour calls unqualified, since creating and destroying objects is most of what behaviours do.
    public static void Destroy(GameObject? obj) => obj?.World.Destroy(obj, 0f);
    public static void Destroy(GameObject? obj, float delay) => obj?.World.Destroy(obj, delay);
    public static void Destroy(Component? c) { if (c != null) c.gameObject.World.DestroyComponent(c); }
    public static void DontDestroyOnLoad(GameObject obj) => obj.transform.root.gameObject.persistent = true;
    public static GameObject Instantiate(Prefab prefab) => World.Current.Instantiate(prefab, null, null, null);
    public static GameObject Instantiate(Prefab prefab, Transform parent) => World.Current.Instantiate(prefab, null, null, parent);
    public static GameObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => World.Current.Instantiate(prefab, position, rotation, parent);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => $"{(_gameObject?.name ?? "?")} ({GetType().Name})";
}
