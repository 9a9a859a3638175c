using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;

namespace FugaMeme.Engine.UI;

using Input = FugaMeme.Engine.Input.Input;

/// <summary>
/// Routes pointers to the UI, once per frame before Update (so a click is answered in the frame its release is
/// fed). Every finger is a pointer (on the desktop the mouse is finger 0 and hovers while no button is down; its
/// right and middle buttons are pointers -2 and -3). Each pointer hits the topmost raycast target under it across
/// all canvases, in drawing order (see <see cref="Canvas"/>), and its events go to the nearest object, from the hit
/// upwards, with a handler for them: enter/exit, down, up, click (down and up on the same handler, unless a drag of
/// something else took over), begin drag/drag/end drag after <see cref="pixelDragThreshold"/>, and the wheel.
/// A press selects (text fields take the keyboard while selected); pressing anywhere else drops the selection.
/// Layout groups are settled after LateUpdate.
/// </summary>
public sealed class EventSystem : IWorldSystem
{
    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _ordered = new();
    readonly Dictionary<int, PointerEventData> _pointers = new();
    readonly HashSet<int> _seen = new();
    readonly List<int> _gone = new();
    readonly List<UIDrawItem> _items = new();
    readonly List<GameObject> _chain = new();
    GameObject? _selected;
    bool _selecting;
    int _sequence;

    public static EventSystem current => World.Current.GetSystem<EventSystem>();

    /// <summary>How far (screen pixels) a pressed pointer moves before it drags.</summary>
    public float pixelDragThreshold = 10f;

    /// <summary>Root canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> canvases
    {
        get
        {
            _ordered.Clear();
            foreach (var c in _canvases) if (c.isRootCanvas) _ordered.Add(c);
            _ordered.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.enableSequence.CompareTo(b.enableSequence));
            return _ordered;
        }
    }

    public GameObject? currentSelectedGameObject => _selected is { activeInHierarchy: true } ? _selected : null;

    /// <summary>A text field has the keyboard: keys are text, not game controls.</summary>
    public bool isEditingText => currentSelectedGameObject?.GetComponent<InputField>() is { isFocused: true };

    internal void AddCanvas(Canvas c)
    {
        c.enableSequence = ++_sequence;
        if (!_canvases.Contains(c)) _canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    /// <summary>Whether that pointer is over a UI raycast target (as of this frame's event pass).</summary>
    public bool IsPointerOverGameObject(int pointerId) => _pointers.TryGetValue(pointerId, out var p) && p.pointerEnter is { activeInHierarchy: true };

    /// <summary>Whether any pointer (the hovering mouse included) is over a UI raycast target.</summary>
    public bool IsPointerOverGameObject()
    {
        foreach (var p in _pointers.Values) if (p.pointerEnter is { activeInHierarchy: true }) return true;
        return false;
    }

    public void SetSelectedGameObject(GameObject? go)
    {
        if (_selecting || go == _selected) return;
        _selecting = true;
        try
        {
            var old = _selected;
            _selected = go;
            Execute<IDeselectHandler>(old, static h => h.OnDeselect());
            Execute<ISelectHandler>(go, static h => h.OnSelect());
        }
        finally { _selecting = false; }
    }

    /// <summary>The topmost raycast target at a screen point, as of the last event pass.</summary>
    public GameObject? RaycastAt(Vector2 screenPoint)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
            if (_items[i].Hits(screenPoint)) return _items[i].graphic.gameObject;
        return null;
    }

    void IWorldSystem.EarlyUpdate()
    {
        if (_selected is { activeInHierarchy: false }) _selected = null;
        Canvas.CollectAll(_items);
        ProcessPointers();
        Execute<IUpdateSelectedHandler>(currentSelectedGameObject, static h => h.OnUpdateSelected());
    }

    void IWorldSystem.LateUpdate() => Canvas.ForceUpdateCanvases();

    void IWorldSystem.OnComponentDestroyed(Component c)
    {
        if (c is Canvas canvas) _canvases.Remove(canvas);
    }

    // ---- pointers ------------------------------------------------------------------------------------

    void ProcessPointers()
    {
        foreach (var (id, p) in _pointers) if (p.ended) _gone.Add(id);
        foreach (var id in _gone) _pointers.Remove(id);
        _gone.Clear();
        _seen.Clear();

        var input = Input.current;
        bool mouse = input.held.mouse;
        foreach (var t in input.touches)
        {
            _seen.Add(t.fingerId);
            bool ends = t.phase is TouchPhase.Ended or TouchPhase.Canceled;
            Track(t.fingerId, PointerButton.Left, t.position, t.deltaPosition, t.phase == TouchPhase.Began, ends, true, ends && !(mouse && t.fingerId == 0));
        }
        if (mouse)
        {
            var at = input.held.mousePosition;
            if (_seen.Add(0))
            {
                var hover = Pointer(0, PointerButton.Left);
                hover.delta = at - hover.position;
                hover.position = at;
                Hover(hover, RaycastAt(at));
            }
            TrackMouseButton(-2, PointerButton.Right, KeyCode.Mouse1, at, input);
            TrackMouseButton(-3, PointerButton.Middle, KeyCode.Mouse2, at, input);
            if (input.scrollDelta != Vector2.Zero && _pointers.TryGetValue(0, out var wheel))
            {
                wheel.scrollDelta = input.scrollDelta;
                ExecuteUpwards<IScrollHandler>(wheel.pointerEnter, h => h.OnScroll(wheel));
                wheel.scrollDelta = Vector2.Zero;
            }
        }
        foreach (var (id, p) in _pointers) if (!_seen.Contains(id) && !p.ended) _gone.Add(id);
        foreach (var id in _gone) Finish(_pointers[id], null, true);
        _gone.Clear();
    }

    void TrackMouseButton(int id, PointerButton button, KeyCode key, Vector2 at, InputState input)
    {
        bool down = input.WentDown(key), up = input.WentUp(key);
        if (!down && !up && !input.held.keys.Contains(key)) return;
        _seen.Add(id);
        var delta = _pointers.TryGetValue(id, out var p) ? at - p.position : Vector2.Zero;
        Track(id, button, at, delta, down, up, false, up);
    }

    PointerEventData Pointer(int id, PointerButton button)
    {
        if (!_pointers.TryGetValue(id, out var p)) _pointers[id] = p = new PointerEventData(id, button);
        p.ended = false;
        return p;
    }

    void Track(int id, PointerButton button, Vector2 position, Vector2 delta, bool began, bool released, bool hovers, bool leaves)
    {
        var p = Pointer(id, button);
        p.position = position;
        p.delta = began ? Vector2.Zero : delta;
        var hit = RaycastAt(position);
        if (hovers) Hover(p, hit);
        else p.pointerEnter = hit;
        if (began) Press(p, hit);
        else if (p.pressed) Drag(p);
        if (released) Release(p, hit);
        if (leaves) Finish(p, hit, hovers);
    }

    void Finish(PointerEventData p, GameObject? hit, bool hovers)
    {
        if (p.pressed) Release(p, hit);
        if (hovers) Hover(p, null);
        p.pointerEnter = hit; // still answers "over UI?" for the rest of the frame
        p.ended = true;
    }

    void Hover(PointerEventData p, GameObject? hit)
    {
        p.pointerEnter = hit;
        _chain.Clear();
        for (var t = hit?.transform; t != null; t = t.parent) _chain.Add(t.gameObject);
        if (_chain.Count == p.hovered.Count && _chain.SequenceEqual(p.hovered)) return;
        foreach (var go in p.hovered) if (!_chain.Contains(go)) Execute<IPointerExitHandler>(go, h => h.OnPointerExit(p));
        foreach (var go in _chain) if (!p.hovered.Contains(go)) Execute<IPointerEnterHandler>(go, h => h.OnPointerEnter(p));
        p.hovered.Clear();
        p.hovered.AddRange(_chain);
    }

    void Press(PointerEventData p, GameObject? hit)
    {
        p.pressed = true;
        p.pressPosition = p.position;
        p.eligibleForClick = true;
        p.useDragThreshold = true;
        p.dragging = false;
        if (FindHandler<ISelectHandler>(hit) != _selected) SetSelectedGameObject(null);
        p.pointerPress = ExecuteUpwards<IPointerDownHandler>(hit, h => h.OnPointerDown(p)) ?? FindHandler<IPointerClickHandler>(hit);
        p.pointerDrag = FindHandler<IDragHandler>(hit);
    }

    void Drag(PointerEventData p)
    {
        if (p.pointerDrag == null || p.delta == Vector2.Zero) return;
        if (!p.dragging && (!p.useDragThreshold || Vector2.Distance(p.position, p.pressPosition) >= pixelDragThreshold))
        {
            Execute<IBeginDragHandler>(p.pointerDrag, h => h.OnBeginDrag(p));
            p.dragging = true;
            if (p.pointerPress != p.pointerDrag)
            {
                Execute<IPointerUpHandler>(p.pointerPress, h => h.OnPointerUp(p));
                p.eligibleForClick = false;
                p.pointerPress = null;
            }
        }
        if (p.dragging) Execute<IDragHandler>(p.pointerDrag, h => h.OnDrag(p));
    }

    static void Release(PointerEventData p, GameObject? hit)
    {
        Execute<IPointerUpHandler>(p.pointerPress, h => h.OnPointerUp(p));
        var click = FindHandler<IPointerClickHandler>(hit);
        if (click != null && click == p.pointerPress && p.eligibleForClick) Execute<IPointerClickHandler>(click, h => h.OnPointerClick(p));
        if (p.dragging) Execute<IEndDragHandler>(p.pointerDrag, h => h.OnEndDrag(p));
        p.pressed = false;
        p.dragging = false;
        p.eligibleForClick = false;
        p.pointerPress = null;
        p.pointerDrag = null;
    }

    // ---- handlers ------------------------------------------------------------------------------------

    /// <summary>The nearest object from <paramref name="start"/> upwards with an active handler of that kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t != null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.activeInHierarchy) return false;
        foreach (var c in go.Components) if (c is T && Listens(c)) return true;
        return false;
    }

    static bool Listens(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    static GameObject? ExecuteUpwards<T>(GameObject? start, Action<T> call) where T : class
    {
        var go = FindHandler<T>(start);
        Execute(go, call);
        return go;
    }

    /// <summary>Calls every active handler of that kind on the object, logging what they throw.</summary>
    static void Execute<T>(GameObject? go, Action<T> call) where T : class
    {
        if (go is not { activeInHierarchy: true }) return;
        foreach (var c in go.Components.ToArray())
        {
            if (c is not T h || !Listens(c)) continue;
            try { call(h); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
