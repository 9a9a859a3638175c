using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

using Screen = FugaMeme.Engine.Input.Screen;

/// <summary>
/// The root of a screen overlay of UI, laid out in reference pixels (1280 × 720) and scaled to the window.
/// <para><b>Scale.</b> <see cref="scaleFactor"/> blends the width ratio and the height ratio of the window to the
/// reference in logarithmic space, by <see cref="matchWidthOrHeight"/> (0 width, 1 height, 0.5 both): at 1920 × 1080
/// it is 1.5. The canvas then spans the window: <see cref="size"/> = window pixels / scale factor.</para>
/// <para><b>Drawing, for a backend.</b> After <c>World.Tick</c> (layout is settled by then), call
/// <see cref="CollectAll"/> and draw the items in list order, each over the ones before it:</para>
/// <list type="bullet">
/// <item>Order: canvases by <see cref="sortingOrder"/>, ties in the order they were enabled; inside a canvas depth
/// first, a parent before its children, children in sibling order (later siblings on top). Inactive objects and
/// disabled graphics are left out, and so is anything entirely outside its clip.</item>
/// <item><see cref="UIDrawItem.rect"/> is in screen pixels with the origin at the bottom-left and y up, like input
/// positions; a top-left renderer draws it at y = <c>Screen.height - rect.yMax</c> (<see cref="Rect.FlipY"/>).</item>
/// <item><see cref="UIDrawItem.clip"/>, when set, is a scissor rectangle in the same pixels: the intersection of
/// every <see cref="RectMask2D"/>/<see cref="Mask"/> above the graphic (scroll view viewports).</item>
/// <item><see cref="UIDrawItem.color"/> is final: the graphic's colour × its tint (button states, toggle marks)
/// × the alpha of every <see cref="CanvasGroup"/> above it. Skip items with alpha 0 (hidden marks, masks that do not
/// show their graphic); they are listed because they still take the pointer.</item>
/// <item>By graphic type: <see cref="Image"/> — its sprite (or a plain rectangle without one); Simple and Filled
/// draw <see cref="Image.GetDrawRect"/> with the sprite part it gives, Sliced draws nine patches with
/// <see cref="Image.border"/> × scale. <see cref="RawImage"/> — its texture's <see cref="RawImage.uvRect"/>.
/// <see cref="Text"/> — text at <c>fontSize × scale.Y</c> pixels, aligned by <see cref="Text.alignment"/>, bold,
/// wrapped at the rectangle's width, with a rim of <see cref="Text.outlineWidth"/> × scale when
/// <see cref="Text.outline"/>; a caret after <see cref="Text.caretIndex"/> characters when that is 0 or more.</item>
/// <item>Then the immediate-mode overlay: <see cref="GUI.Run"/> gives its labels (top-left pixel coordinates).</item>
/// </list>
/// </summary>
public sealed class Canvas : Behaviour
{
    public Vector2 referenceResolution = new(1280, 720);
    public float matchWidthOrHeight = 0.5f;
    public int sortingOrder;
    internal int enableSequence;

    public RectTransform rectTransform => gameObject.rectTransform;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            float w = MathF.Max(1, Screen.width), h = MathF.Max(1, Screen.height);
            float lw = MathF.Log2(w / referenceResolution.X), lh = MathF.Log2(h / referenceResolution.Y);
            return MathF.Pow(2f, lw + (lh - lw) * Mathf.Clamp01(matchWidthOrHeight));
        }
    }

    /// <summary>The window in canvas units.</summary>
    public Vector2 size => new Vector2(Screen.width, Screen.height) / scaleFactor;

    /// <summary>Only canvases at the top of their hierarchy draw; one inside another is a plain element of it.</summary>
    public bool isRootCanvas => transform.parent is not RectTransform;

    protected override void OnEnable() => gameObject.World.GetSystem<EventSystem>().AddCanvas(this);
    protected override void OnDisable() => gameObject.World.GetSystem<EventSystem>().RemoveCanvas(this);

    /// <summary>Every graphic of the current world's canvases, in drawing order (replaces the list's contents).</summary>
    public static void CollectAll(List<UIDrawItem> items)
    {
        items.Clear();
        foreach (var c in EventSystem.current.canvases) c.Collect(items);
    }

    /// <summary>Settles layout groups and size fitters of every canvas now (the world does it after LateUpdate).</summary>
    public static void ForceUpdateCanvases()
    {
        foreach (var c in EventSystem.current.canvases) LayoutRebuilder.Rebuild(c.rectTransform);
    }

    /// <summary>Appends this canvas's graphics in drawing order.</summary>
    public void Collect(List<UIDrawItem> items)
    {
        if (!isActiveAndEnabled || !isRootCanvas) return;
        var rt = rectTransform;
        Walk(rt, rt.Frame(), 1f, true, null, scaleFactor, items);
    }

    static void Walk(RectTransform rt, in RectFrame frame, float alpha, bool blocks, Rect? clip, float pixels, List<UIDrawItem> into)
    {
        var go = rt.gameObject;
        if (!go.activeInHierarchy) return;
        Graphic? graphic = null;
        RectMask2D? mask = null;
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case CanvasGroup { enabled: true } g:
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    blocks = (g.ignoreParentGroups || blocks) && g.blocksRaycasts;
                    break;
                case Graphic gr when graphic == null && !gr.IsDestroyed: graphic = gr; break;
                case RectMask2D { enabled: true } m when mask == null: mask = m; break;
            }
        }
        var rect = frame.canvasRect * pixels;
        if (graphic is { isActiveAndEnabled: true } && (clip is not { } cl || cl.Overlaps(rect)))
        {
            var col = graphic.color * graphic.tintColor;
            float a = mask is Mask { showMaskGraphic: false } ? 0f : Mathf.Clamp01(col.a) * alpha;
            col = new Color(Mathf.Clamp01(col.r), Mathf.Clamp01(col.g), Mathf.Clamp01(col.b), a);
            into.Add(new UIDrawItem(graphic, rect, clip, col, frame.scale * pixels, graphic.raycastTarget && blocks));
        }
        if (mask != null) clip = clip is { } outer ? outer.Intersect(rect) : rect;
        foreach (var child in rt.children)
            if (child is RectTransform crt) Walk(crt, crt.Place(frame), alpha, blocks, clip, pixels, into);
    }
}
