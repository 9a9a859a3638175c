/*
 * Checks a vertical scroll view: its bar, wheel, drags and clipping. Most tests start from
 * LongList, whose 30 rows of 50 units make 1500 units of content in a 300-unit view, so 1200 units
 * can be scrolled. The normalized position is 1 at the top and 0 at the bottom, and the bar's
 * value goes with it. Input goes through UIScene and is applied when the scene steps.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// The click count is a one-element array, so that the row listeners and the caller share the
    /// same counter; an int in the tuple would be a copy. The closing Step lays out the rows before
    /// any test reads positions.
    /// </summary>
    static (UIScene s, ScrollRect list, List<float> barValues, int[] clicks) LongList(int width = 1280, int height = 720)
    {
        var s = new UIScene(width, height);
        var list = UIControls.CreateScrollView(s.root, "memes");
        var clicks = new int[1];
        for (int i = 0; i < 30; i++)
        {
            var row = UIControls.CreateButton(list.content!, "row" + i, "Meme " + i);
            row.rectTransform.sizeDelta = new Vector2(0, 50);
            row.onClick.AddListener(() => clicks[0]++);
        }
        var barValues = new List<float>();
        list.verticalScrollbar!.onValueChanged.AddListener(barValues.Add);
        s.Step();
        return (s, list, barValues, clicks);
    }

    [Fact]
    public void The_list_shows_its_bar_only_while_its_rows_overflow_the_view()
    {
        var s = new UIScene();
        var list = UIControls.CreateScrollView(s.root, "memes");
        void Rows(int from, int to)
        {
            for (int i = from; i < to; i++) UIControls.CreateButton(list.content!, "row" + i, "Meme " + i).rectTransform.sizeDelta = new Vector2(0, 50);
        }
        Rows(0, 3);
        s.Step();
        Assert.False(list.verticalScrollbar!.gameObject.activeSelf); // 150 of a 300 view
        Rows(3, 10);
        s.Step();
        Assert.True(list.verticalScrollbar.gameObject.activeSelf);
        // Goes from the last row to the first, so removing one cannot shift the indices of those
        // still to go.
        for (int i = 9; i >= 3; i--) Component.Destroy(list.content!.GetChild(i).gameObject);
        s.Step();
        s.Step();
        Assert.False(list.verticalScrollbar.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_wheel_scrolls_a_long_list_between_its_top_and_its_bottom(int width, int height)
    {
        var (s, list, barValues, _) = LongList(width, height);
        var bar = list.verticalScrollbar!;
        Assert.Equal(1f, bar.value);
        Assert.Equal(0.2f, bar.size, 3); // 300 of 1500 visible
        s.input.MoveMouse(UIScene.Centre(list.viewport!));
        s.input.Scroll(-3);
        s.Step();
        // Three notches move the list 120 units, 40 each, out of the 1200 it can travel.
        Assert.Equal(1 - 120f / 1200f, bar.value, 3);
        s.input.Scroll(-100);
        s.Step();
        Assert.Equal(0f, bar.value);
        // At the end the content's lower edge meets the view's lower edge, so a huge scroll leaves
        // no empty space beneath the rows.
        Assert.Equal(list.viewport!.GetCanvasRect().yMin, list.content!.GetCanvasRect().yMin, 2);
        Assert.Contains(barValues, v => v <= 0.1f);
        s.input.Scroll(100);
        s.Step();
        Assert.Equal(1f, bar.value);
    }

    [Fact]
    public void Dragging_the_list_moves_it_within_its_bounds_and_clicks_no_row()
    {
        var (s, list, _, clicks) = LongList();
        var centre = UIScene.Centre(list.viewport!);
        s.DragTo(centre, centre + new Vector2(0, 100));
        // Pulling up by 100 units brings lower rows into view, so the position drops from 1 to
        // about 0.917.
        Assert.Equal(1 - 100f / 1200f, list.verticalNormalizedPosition, 2);
        // Still the same press: the pointer goes far past what is left to scroll, to test the
        // lower bound.
        s.input.MoveMouse(centre + new Vector2(0, 2000));
        s.Step();
        s.Release();
        s.Step(30); // the glide after the release stops at the edge
        Assert.Equal(0f, list.verticalScrollbar!.value);
        s.DragTo(centre, centre - new Vector2(0, 2000), 10);
        s.Release();
        s.Step(30);
        Assert.Equal(1f, list.verticalScrollbar.value);
        Assert.Equal(0, clicks[0]);
        s.Click(centre);
        // Shows that the earlier zero came from the drags: a press and release in place does reach
        // a row.
        Assert.Equal(1, clicks[0]);
    }

    [Fact]
    public void Dragging_the_scrollbar_handle_scrolls_the_list()
    {
        var (s, list, _, _) = LongList();
        var handle = list.verticalScrollbar!.handleRect!.GetScreenRect();
        // The handle's parent is the track it slides in, and its rectangle gives the drag targets
        // in screen pixels.
        var track = ((RectTransform)list.verticalScrollbar.handleRect.parent!).GetScreenRect();
        s.DragTo(handle.center, new Vector2(handle.center.X, track.yMin));
        Assert.Equal(0f, list.verticalNormalizedPosition, 3);
        s.input.MoveMouse(new Vector2(handle.center.X, track.center.Y));
        s.Step();
        // The pointer is still down from the drag, so moving it to the middle of the track brings
        // the list back to about half way.
        Assert.Equal(0.5f, list.verticalNormalizedPosition, 1);
    }

    [Fact]
    public void Rows_outside_the_viewport_are_not_drawn_and_the_rest_are_clipped_to_it()
    {
        var (_, list, _, _) = LongList();
        var items = new List<UIDrawItem>();
        Canvas.CollectAll(items);
        var view = list.viewport!.GetScreenRect();
        var rows = items.Where(i => i.graphic.name.StartsWith("row", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, rows.Count); // 300 / 50
        Assert.All(rows, r => Assert.Equal<Rect?>(view, r.clip));
        var names = items.Select(i => i.graphic.name).ToList();
        // Later items are painted over earlier ones, so the background must come first, then the
        // viewport, the rows in order, and the scrollbar on top of them.
        Assert.True(names.IndexOf("memes") < names.IndexOf("Viewport") && names.IndexOf("Viewport") < names.IndexOf("row0"));
        Assert.True(names.IndexOf("row0") < names.IndexOf("row1") && names.IndexOf("row5") < names.IndexOf("Scrollbar"));
    }
}
