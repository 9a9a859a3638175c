using System.Numerics;

namespace FugaMeme.Engine.UI;

/// <summary>Children in one line along an axis, <see cref="spacing"/> apart, in sibling order.</summary>
public abstract class StackLayoutGroup : LayoutGroup
{
    public float spacing;
    /// <summary>Stretch every child across the group (full width of a vertical list, full height of a row).</summary>
    public bool childForceExpand = true;

    /// <summary>0 lays children left to right, 1 top to bottom.</summary>
    protected abstract int axis { get; }

    public override Vector2 preferredSize
    {
        get
        {
            float along = 0, across = 0;
            int n = 0;
            foreach (var c in LaidOutChildren())
            {
                var s = c.rect.size;
                along += Along(s);
                across = MathF.Max(across, Across(s));
                n++;
            }
            along += MathF.Max(0, n - 1) * spacing;
            return axis == 1
                ? new Vector2(across + padding.horizontal, along + padding.vertical)
                : new Vector2(along + padding.horizontal, across + padding.vertical);
        }
    }

    internal override void Arrange()
    {
        var own = rectTransform.rect.size;
        float room = axis == 1 ? own.X - padding.horizontal : own.Y - padding.vertical;
        float at = axis == 1 ? padding.top : padding.left;
        foreach (var c in LaidOutChildren())
        {
            var s = c.rect.size;
            if (childForceExpand) s = axis == 1 ? new Vector2(room, s.Y) : new Vector2(s.X, room);
            if (axis == 1) PlaceAt(c, padding.left, at, s);
            else PlaceAt(c, at, padding.top, s);
            at += Along(s) + spacing;
        }
    }

    float Along(Vector2 s) => axis == 1 ? s.Y : s.X;
    float Across(Vector2 s) => axis == 1 ? s.X : s.Y;
}
