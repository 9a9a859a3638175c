/*
 * Checks what the canvas and the immediate-mode GUI hand over for drawing. One test builds two
 * canvases through UIScene, steps a frame so layout and state settle, then reads the collected
 * draw items. The other ticks a bare world and reads the labels that GUI.Run returns, so it needs
 * no canvas.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void The_draw_list_runs_by_sorting_order_then_hierarchy_with_nested_group_alpha()
    {
        var s = new UIScene(1920, 1080);
        var top = UIControls.CreateCanvas("top", 10);
        // Made before the other graphics, yet expected last: sorting order 10 outranks creation
        // order.
        UIControls.CreateImage(top.transform, "over", Color.white);
        var panel = UIControls.CreateImage(s.root, "panel", new Color(1, 1, 1, 0.8f));
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UIControls.CreateElement(panel.transform, "inner");
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var label = UIControls.CreateText(inner, "label", "Olá", 28);
        var hidden = UIControls.CreateImage(panel.transform, "hidden", Color.white);
        hidden.gameObject.SetActive(false);
        UIControls.CreateImage(s.root, "after", Color.white).enabled = false;
        s.Step();

        var items = new List<UIDrawItem>();
        Canvas.CollectAll(items);
        Assert.Equal(["panel", "label", "over"], items.Select(i => i.graphic.name));
        // 0.8 of its own colour times 0.5 from its group. The label gets 0.5 × 0.5 = 0.25, so
        // groups multiply down the tree while the panel's own 0.8 stays with the panel.
        Assert.Equal(0.4f, items[0].color.a, 4);
        Assert.Equal(0.25f, items[1].color.a, 4);
        Assert.Equal(new Vector2(1.5f, 1.5f), items[1].scale);
        Assert.Equal(label.rectTransform.GetScreenRect(), items[1].rect);
    }

    sealed class FrameTimeLabel : Behaviour
    {
        protected override void OnGUI()
        {
            var style = new GUIStyle { fontSize = 14 };
            style.normal.textColor = new Color(0, 0, 0.5f);
            GUI.color = new Color(1, 1, 1, 0.5f);
            GUI.Label(new Rect(0, 0, 1280, 14), "16.7 ms (60 fps)", style);
        }
    }

    [Fact]
    public void GUI_labels_are_recorded_for_the_backend_once_per_pass()
    {
        var w = World.Create(1);
        new GameObject("fps").AddComponent<FrameTimeLabel>();
        w.Tick(1 / 60f);
        GUI.Run(w);
        // A second pass must still yield a single label, so records from the first may not pile
        // up.
        var labels = GUI.Run(w);
        var label = Assert.Single(labels);
        Assert.Equal(("16.7 ms (60 fps)", 14, new Color(0, 0, 0.5f, 0.5f)), (label.text, label.fontSize, label.color));
    }
}
