using System.Globalization;
using System.Text;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.UI;
using EngineInput = FugaMeme.Engine.Input.Input;

namespace FugaMeme;

/// <summary>
/// Rewrites a file after every frame with what a driving tool needs to act like a player without guessing: the frame
/// number, the frame each key and mouse button last went down and up as the game saw them, and the widgets a click
/// would reach now, each with its window rectangle (top-left origin, pixels), object name and label. Lines are
/// tab-separated: <c>frame N</c>, <c>key NAME DOWN UP</c> (0 for never), <c>widget X Y W H NAME LABEL</c>.
/// The file is replaced whole, so a reader never sees half a frame.
/// </summary>
public sealed class WidgetReport(string path)
{
    static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();

    readonly string _path = path, _partial = path + ".partial";
    readonly Dictionary<KeyCode, (int down, int up)> _keys = [];
    readonly List<UIDrawItem> _items = [];
    readonly Dictionary<GameObject, Rect> _widgets = [];
    readonly StringBuilder _text = new();

    public void Write(int frame, double _)
    {
        foreach (var k in Keys)
        {
            bool down = EngineInput.GetKeyDown(k), up = EngineInput.GetKeyUp(k);
            if (!down && !up) continue;
            var (d, u) = _keys.GetValueOrDefault(k);
            _keys[k] = (down ? frame : d, up ? frame : u);
        }

        var t = _text.Clear();
        t.Append("frame\t").Append(frame).Append('\n');
        foreach (var (k, (d, u)) in _keys) t.Append("key\t").Append(k).Append('\t').Append(d).Append('\t').Append(u).Append('\n');
        CollectWidgets();
        int height = Screen.height;
        foreach (var (go, r) in _widgets)
            t.Append(CultureInfo.InvariantCulture, $"widget\t{r.x:0}\t{height - r.yMax:0}\t{r.width:0}\t{r.height:0}\t{Clean(go.name)}\t{Clean(Label(go))}\n");
        File.WriteAllText(_partial, t.ToString());
        File.Move(_partial, _path, overwrite: true);
    }

    /// <summary>Every widget under a graphic that takes the pointer, its rectangle the part of its graphics inside their
    /// clips, kept only when a press at its centre reaches it (not covered, not disabled).</summary>
    void CollectWidgets()
    {
        _widgets.Clear();
        var events = EventSystem.current;
        Canvas.CollectAll(_items);
        foreach (var item in _items)
        {
            if (!item.raycastTarget || EventSystem.FindHandler<IPointerDownHandler>(item.graphic.gameObject) is not { } widget) continue;
            var r = item.clip is { } clip ? clip.Intersect(item.rect) : item.rect;
            if (r.width <= 0 || r.height <= 0) continue;
            _widgets[widget] = _widgets.TryGetValue(widget, out var had) ? Rect.MinMaxRect(MathF.Min(had.xMin, r.xMin), MathF.Min(had.yMin, r.yMin),
                MathF.Max(had.xMax, r.xMax), MathF.Max(had.yMax, r.yMax)) : r;
        }
        foreach (var (go, r) in _widgets.ToList())
        {
            bool reached = EventSystem.FindHandler<IPointerDownHandler>(events.RaycastAt(r.center)) == go;
            if (!reached || go.GetComponent<Selectable>() is { } s && !s.IsInteractable()) _widgets.Remove(go);
        }
    }

    /// <summary>The first text shown on or under the widget.</summary>
    static string Label(GameObject go)
    {
        if (go.GetComponent<Text>() is { isActiveAndEnabled: true } own) return own.text;
        for (int i = 0; i < go.transform.childCount; i++)
            if (go.transform.GetChild(i).gameObject is { activeInHierarchy: true } child && Label(child) is { Length: > 0 } found) return found;
        return "";
    }

    static string Clean(string s) => s.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
}
