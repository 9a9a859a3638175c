/*
 * Places children in equal cells, filling each row before the next. Measuring and arranging both
 * start from Columns, but measuring caps it at the child count, so a part-filled single row asks
 * only for the width it uses.
 */
using System.Numerics;

namespace FugaMeme.Engine.UI;

/// <summary>Children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int constraintCount;

    int Columns()
    {
        if (constraintCount > 0) return constraintCount;
        float room = rectTransform.rect.width - padding.horizontal;
        // N cells have N - 1 gaps, hence the extra spacing: room 320, cells 100, spacing 10 give
        // 330 / 110 = 3.
        return Math.Max(1, (int)MathF.Floor((room + spacing.X) / (cellSize.X + spacing.X)));
    }

    public override Vector2 preferredSize
    {
        get
        {
            // At least one column even without children, which keeps the division below valid.
            int n = LaidOutChildren().Count(), cols = Math.Min(Columns(), Math.Max(1, n));
            // Rounds up: 7 children in 3 columns take 3 rows, none take 0.
            int rows = (n + cols - 1) / cols;
            return new Vector2(
                padding.horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X,
                padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
        }
    }

    internal override void Arrange()
    {
        int cols = Columns(), i = 0;
        foreach (var c in LaidOutChildren())
        {
            int row = i / cols, col = i % cols;
            PlaceAt(c, padding.left + col * (cellSize.X + spacing.X), padding.top + row * (cellSize.Y + spacing.Y), cellSize);
            i++;
        }
    }
}
