using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.UI;

/// <summary>
/// Settles layout groups and size fitters under an element: groups place their children top-down, fitters take
/// their sizes bottom-up, then groups place again with the final sizes.
/// </summary>
public static class LayoutRebuilder
{
    public static void Rebuild(RectTransform root)
    {
        if (!root.gameObject.activeInHierarchy) return;
        Arrange(root);
        Fit(root);
        Arrange(root);
    }

    static void Arrange(RectTransform rt)
    {
        if (rt.gameObject.GetComponent<LayoutGroup>() is { isActiveAndEnabled: true } g) g.Arrange();
        foreach (var c in rt.children)
            if (c is RectTransform child && child.gameObject.activeSelf) Arrange(child);
    }

    static void Fit(RectTransform rt)
    {
        foreach (var c in rt.children)
            if (c is RectTransform child && child.gameObject.activeSelf) Fit(child);
        if (rt.gameObject.GetComponent<ContentSizeFitter>() is not { isActiveAndEnabled: true } fitter) return;
        if (rt.gameObject.GetComponent<LayoutGroup>() is not { isActiveAndEnabled: true } group) return;
        var want = group.preferredSize;
        var size = rt.sizeDelta;
        if (fitter.horizontalFit == FitMode.PreferredSize && rt.anchorMin.X == rt.anchorMax.X) size.X = want.X;
        if (fitter.verticalFit == FitMode.PreferredSize && rt.anchorMin.Y == rt.anchorMax.Y) size.Y = want.Y;
        rt.sizeDelta = size;
    }
}
