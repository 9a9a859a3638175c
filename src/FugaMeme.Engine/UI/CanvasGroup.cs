using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>Fades and locks a whole subtree: alpha multiplies down the hierarchy, and groups deeper down can only
/// narrow what the outer ones allow, unless they ignore them.</summary>
public sealed class CanvasGroup : Behaviour
{
    float _alpha = 1f;

    public float alpha { get => _alpha; set => _alpha = Mathf.Clamp01(value); }
    /// <summary>Selectables underneath answer the pointer.</summary>
    public bool interactable = true;
    /// <summary>Graphics underneath can be hit by the pointer.</summary>
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    /// <summary>Whether the groups on <paramref name="t"/> and above let its selectables interact.</summary>
    internal static bool AllowsInteraction(Transform? t)
    {
        for (; t != null; t = t.parent)
        {
            foreach (var c in t.gameObject.Components)
            {
                if (c is not CanvasGroup { enabled: true } g) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
