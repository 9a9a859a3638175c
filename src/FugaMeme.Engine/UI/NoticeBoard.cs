using FugaMeme.Engine.Core;
using System.Numerics;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>
/// Messages to the player about the program itself (progress that cannot be saved, a temporary data folder): a
/// dark panel near the top of the window, over every other canvas and letting clicks through, for
/// <see cref="Seconds"/> of real time. Each text is shown once per run however often it is posted, so a watcher
/// may post the same trouble every frame. The board lives on its own canvas that survives scene changes.
/// </summary>
public sealed class NoticeBoard : Behaviour
{
    public const float Seconds = 20f;
    const int Order = 32000;

    static readonly HashSet<string> _posted = new(StringComparer.Ordinal);
    static NoticeBoard? _board;

    readonly List<(string text, float until)> _showing = new();
    Image _panel = null!;
    Text _label = null!;

    /// <summary>The texts on the board now, oldest first.</summary>
    public IEnumerable<string> showing => _showing.Select(static s => s.text);

    /// <summary>Shows <paramref name="text"/> unless it was already shown in this run.</summary>
    public static void Post(string text)
    {
        lock (_posted) if (!_posted.Add(text)) return;
        var board = Current();
        board._showing.Add((text, Time.unscaledTime + Seconds));
        board.Show();
    }

    /// <summary>The board of the current world, made on first use.</summary>
    public static NoticeBoard Current()
    {
        if (_board == null || _board.destroyed || !ReferenceEquals(_board.gameObject.World, World.Current))
        {
            var canvas = UIControls.CreateCanvas("NoticeBoard", Order);
            DontDestroyOnLoad(canvas.gameObject);
            _board = canvas.gameObject.AddComponent<NoticeBoard>();
            _board.Build(canvas);
        }
        return _board;
    }

    /// <summary>Forgets what was shown (tests start each case on a clean board).</summary>
    public static void Reset()
    {
        lock (_posted) _posted.Clear();
        _board = null;
    }

    void Build(Canvas canvas)
    {
        _panel = UIControls.CreateImage(canvas.transform, "Aviso", UIControls.panelColor);
        _panel.raycastTarget = false;
        var box = _panel.rectTransform;
        box.anchorMin = box.anchorMax = new Vector2(0.5f, 1f);
        box.pivot = new Vector2(0.5f, 1f);
        box.anchoredPosition = new Vector2(0, -92);
        box.sizeDelta = new Vector2(980, 96);
        _label = UIControls.CreateText(box, "Texto", "", 20, TextAnchor.MiddleCenter);
        _label.color = UIControls.primaryColor;
        _label.raycastTarget = false;
        var text = _label.rectTransform;
        text.anchorMin = Vector2.Zero;
        text.anchorMax = Vector2.One;
        text.sizeDelta = new Vector2(-32, -16);
        Show();
    }

    void Show()
    {
        _panel.gameObject.SetActive(_showing.Count > 0);
        _label.text = string.Join("\n", _showing.Select(static s => s.text));
        _panel.rectTransform.sizeDelta = new Vector2(980, 40 + 56 * _showing.Count);
    }

    protected override void Update()
    {
        if (_showing.RemoveAll(static s => Time.unscaledTime >= s.until) > 0) Show();
    }
}
