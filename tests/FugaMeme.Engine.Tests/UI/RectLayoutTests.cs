/*
 * Checks where UI elements end up, in canvas units and in screen pixels. Each test builds a small
 * tree with UIControls and compares rectangles with values worked out by hand from anchors,
 * pivots, insets and scale. Canvas coordinates have their origin at the bottom left with y growing
 * upwards, and the canvas scale turns them into pixels. The last test also covers a layout group
 * and the content height that follows it.
 */
using System.Numerics;
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Compares to three decimals, since scaling by factors such as 1.118034 leaves rounding
    /// errors.
    /// </summary>
    static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1600, 720, 1.118034f)] // wider than 16:9: the width and height ratios meet halfway, in log space
    public void Anchored_stretched_and_nested_elements_land_where_their_anchors_say(int width, int height, float scale)
    {
        var s = new UIScene(width, height);
        s.Step();
        // The reference size is 1280 × 720. For 1600 × 720 the ratios are 1.25 and 1, and their
        // halfway point in log space is √1.25 = 1.118034.
        Assert.Equal(scale, s.canvas.scaleFactor, 4);
        var size = s.canvas.size;
        Assert.Equal(width / scale, size.X, 2);

        var stick = UIControls.CreateElement(s.root, "bottom-left");
        stick.PlaceAt(Vector2.Zero, new Vector2(24, 24), new Vector2(180, 180));
        var pause = UIControls.CreateElement(s.root, "top-right");
        pause.PlaceAt(Vector2.One, new Vector2(-24, -24), new Vector2(300, 200));
        var inner = UIControls.CreateElement(pause, "inset");
        // The insets run left, bottom, right, top: a 300 × 200 parent leaves 300 - 10 - 30 = 260
        // by 200 - 20 - 40 = 140.
        inner.Stretch(10, 20, 30, 40);
        var badge = UIControls.CreateElement(inner, "badge");
        badge.anchorMin = badge.anchorMax = new Vector2(0.5f, 0);
        badge.pivot = new Vector2(0.5f, 0);
        badge.anchoredPosition = new Vector2(0, 5);
        badge.sizeDelta = new Vector2(50, 10);

        Near(new Rect(24, 24, 180, 180), stick.GetCanvasRect());
        // The pivot sits on the anchored corner, so the left edge is the canvas width less 24 of
        // margin and 300 of width, and the bottom edge is the height less 24 and 200.
        var top = new Rect(size.X - 324, size.Y - 224, 300, 200);
        Near(top, pause.GetCanvasRect());
        var inset = new Rect(top.x + 10, top.y + 20, 260, 140);
        Near(inset, inner.GetCanvasRect());
        Near(new Rect(inset.center.X - 25, inset.y + 5, 50, 10), badge.GetCanvasRect());
        Near(inner.GetCanvasRect() * scale, inner.GetScreenRect());
        // Local points are measured from the pivot in unscaled units. The pivot is 25 units from
        // the left edge of the 50-wide badge, so a point 20 units in gives -5.
        var local = badge.ScreenToLocalPoint(badge.GetScreenRect().min + new Vector2(20, 0) * scale);
        Assert.Equal(-5, local.X, 3);
        Assert.Equal(0, local.Y, 3);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_around_its_pivot()
    {
        var s = new UIScene();
        var panel = UIControls.CreateElement(s.root, "panel");
        panel.sizeDelta = new Vector2(200, 100);
        panel.localScale = new Vector3(0.5f, 0.5f, 1);
        var child = UIControls.CreateElement(panel, "child");
        child.Stretch(10, 10, 10, 10);
        // The panel is centred at (640, 360) and 200 × 100 shrinks to 100 × 50 around that point.
        // The child's inset of 10 shrinks too, to 5 on each side.
        Near(new Rect(590, 335, 100, 50), panel.GetCanvasRect());
        Near(new Rect(595, 340, 90, 40), child.GetCanvasRect());
    }

    [Fact]
    public void A_vertical_group_closes_the_gap_of_a_hidden_row_and_its_fitter_follows()
    {
        var s = new UIScene();
        var list = UIControls.CreateScrollView(s.root, "list");
        var rows = Enumerable.Range(0, 3).Select(i =>
        {
            var row = UIControls.CreateElement(list.content!, "row" + i);
            // Zero width on purpose: the group is expected to stretch each row to the viewport's
            // width, which the last assertion checks.
            row.sizeDelta = new Vector2(0, 40);
            return row;
        }).ToArray();
        list.content!.GetComponent<VerticalLayoutGroup>()!.spacing = 10;
        s.Step();
        // Three rows of 40 and two gaps of 10. With one row hidden, two rows and one gap make 90.
        Assert.Equal(140, list.content.rect.height, 3);
        rows[1].gameObject.SetActive(false);
        s.Step();
        Assert.Equal(90, list.content.rect.height, 3);
        Assert.Equal(rows[0].GetCanvasRect().yMin - 10, rows[2].GetCanvasRect().yMax, 3);
        Assert.Equal(list.viewport!.GetCanvasRect().width, rows[2].GetCanvasRect().width, 3);
    }
}
