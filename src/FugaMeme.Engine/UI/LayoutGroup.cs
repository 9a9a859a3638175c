using System.Numerics;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.UI;

/// <summary>
/// Places the active children of its element, from its top-left corner inward by <see cref="padding"/>; inactive
/// children take no room, so hiding rows closes the gaps. Children are pinned to the top-left corner (anchors and
/// pivot-relative positions are rewritten); their sizes are kept unless the group says otherwise.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding = new();

    public RectTransform rectTransform => gameObject.rectTransform;

    /// <summary>The size the children need, padding included, in this element's units.</summary>
    public abstract Vector2 preferredSize { get; }

    internal abstract void Arrange();

    protected IEnumerable<RectTransform> LaidOutChildren()
    {
        foreach (var c in rectTransform.children)
            if (c is RectTransform rt && rt.gameObject.activeSelf) yield return rt;
    }

    /// <summary>Puts a child's top-left corner at (x, y) below and right of this element's top-left corner.</summary>
    protected static void PlaceAt(RectTransform child, float x, float y, Vector2 size)
    {
        child.anchorMin = child.anchorMax = new Vector2(0, 1);
        child.sizeDelta = size;
        child.anchoredPosition = new Vector2(x + size.X * child.pivot.X, -(y + size.Y * (1 - child.pivot.Y)));
    }
}
