/*
 * Holds a scene node's identity, active switch and component list, and offers searches over that
 * list and over the transform tree. Each object binds to World.Current when constructed and
 * registers there. Adding components and working out the active state are handed to that world,
 * while component lookups run here and skip components marked destroyed. The static Find methods
 * ask whichever world is current at the time of the call.
 */
using System.Reflection;

namespace FugaMeme.Engine.Core;

/// <summary>A named node of the scene: a transform, its components, a tag, a layer and an active switch.</summary>
public sealed class GameObject
{
    public string name;
    public string tag = "Untagged";
    public int layer;
    public readonly Transform transform;
    /// <summary>
    /// The constructor adds the transform first, so a lookup by a type that the transform also
    /// matches, such as Component, finds it before the others.
    /// </summary>
    internal readonly List<Component> components = new(2);
    internal readonly World world;
    bool _activeSelf = true;
    /// <summary>
    /// The state activeInHierarchy reads. SetActive changes only _activeSelf and leaves the rest to
    /// World.RefreshActive.
    /// </summary>
    internal bool activeCached = true;
    /// <summary>Called when the object turns active or inactive in the hierarchy, so physics follows without polling.</summary>
    internal Action<GameObject>? activeChanged;
    internal bool destroyed;
    internal bool persistent;
    internal bool registered;
    internal int sceneHandle;

    public GameObject(string name = "GameObject", bool ui = false)
    {
        this.name = name;
        world = World.Current;
        transform = ui ? new RectTransform() : new Transform();
        // Attach copies go.transform into the component, so the transform field must be assigned
        // before this call.
        transform.Attach(this);
        components.Add(transform);
        transform.awakened = true;
        // Registration comes last, so the world receives an object that already has its name and
        // an attached transform.
        world.Register(this);
    }

    /// <summary>
    /// Always builds a plain Transform, and the object is registered before the first of these
    /// components is added. Each type needs a public parameterless constructor.
    /// </summary>
    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    public World World => world;
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => activeCached && !destroyed;
    public bool IsDestroyed => destroyed;
    public bool CompareTag(string t) => tag == t;
    public RectTransform rectTransform => transform as RectTransform ?? throw new InvalidOperationException($"'{name}' is not a UI object");
    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        world.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)world.AddComponent(this, new T());
    public Component AddComponent(Type t) => world.AddComponent(this, (Component)(Activator.CreateInstance(t) ?? throw new ArgumentException(t.Name)));

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>
    /// Searches depth first, this object before its children. Unless includeInactive is set, an
    /// inactive object ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeInHierarchy) return;
            foreach (var c in go.components) if (c is T t && !c.destroyed) into.Add(t);
            foreach (var child in go.transform.children) Collect(child.gameObject, into, inactive);
        }
    }

    /// <summary>
    /// Starts at this object, then climbs to the root; inactive objects count too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls the public method of that name, without arguments, on every behaviour of this object.</summary>
    public void SendMessage(string methodName)
    {
        // Walks a copy, since a called method may add or remove components and changing a list
        // during foreach throws.
        foreach (var c in components.ToArray())
        {
            if (c.destroyed || c is not Behaviour) continue;
            // The binding flags admit non-public methods too. Overloads with parameters don't
            // match, and a behaviour without the method is passed over silently.
            var m = c.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (m == null) continue;
            // Reflection wraps what the method throws, so the inner exception is logged and the
            // remaining behaviours still get the message.
            try { m.Invoke(c, null); }
            catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
        }
    }

    /// <summary>The first active object with that name, or a path "A/B/C" from a root.</summary>
    public static GameObject? Find(string name) => World.Current.Find(name);
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindGameObjectsWithTag(tag);

    public override string ToString() => name;
}
