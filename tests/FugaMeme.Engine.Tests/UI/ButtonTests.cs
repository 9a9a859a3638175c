/*
 * Drives buttons as a player would, by feeding a simulated mouse and fingers into a UIScene and
 * stepping it frame by frame. Input set between two steps is answered by the next one, so a click
 * takes a press, a step, a release and another step. The tests then read the outcome at different
 * ends: the onClick listeners, the static Selectable.Clicked event, the selection state, the
 * collected draw items and the EventSystem's hover answers.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// What stands between the pointer and the button. The NotInteractable cases disable the button
    /// itself or its group; the others place a sheet over or under it, and the last two make a
    /// sheet on top let the pointer through.
    /// </summary>
    public enum Cover { None, NotInteractable, GroupNotInteractable, LaterSibling, EarlierSibling, HigherCanvas, LowerCanvas, LaterSiblingNoRaycast, LaterSiblingNotBlocking }

    /// <summary>Reads the click count in Update, to show the click is answered in the frame of the release.</summary>
    sealed class ClickReader : Behaviour
    {
        public Func<int> read = () => 0;
        public readonly List<int> seen = new();
        protected override void Update() => seen.Add(read());
    }

    [Theory]
    [InlineData(Cover.None, 1)]
    [InlineData(Cover.NotInteractable, 0)]
    [InlineData(Cover.GroupNotInteractable, 0)]
    [InlineData(Cover.LaterSibling, 0)]
    [InlineData(Cover.EarlierSibling, 1)]
    [InlineData(Cover.HigherCanvas, 0)]
    [InlineData(Cover.LowerCanvas, 1)]
    [InlineData(Cover.LaterSiblingNoRaycast, 1)]
    [InlineData(Cover.LaterSiblingNotBlocking, 1)]
    public void A_pointer_down_and_up_on_a_button_clicks_it_unless_it_is_covered_or_disabled(Cover cover, int expected)
    {
        var s = new UIScene();
        // Sibling order follows creation, so a sheet meant to lie beneath the button is made
        // before it. The sheets on top are made afterwards, and ??= keeps one that already exists.
        Image? sheet = cover switch
        {
            Cover.EarlierSibling => UIControls.CreateImage(s.root, "sheet", Color.black),
            Cover.LowerCanvas => UIControls.CreateImage(UIControls.CreateCanvas("under", -1).transform, "sheet", Color.black),
            _ => null,
        };
        var button = UIControls.CreateButton(s.root, "ok", "OK");
        button.interactable = cover != Cover.NotInteractable;
        if (cover == Cover.GroupNotInteractable) s.canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
        // These sheets are fully transparent, which shows that blocking a click depends on the
        // raycast settings and not on being visible.
        sheet ??= cover switch
        {
            Cover.LaterSibling or Cover.LaterSiblingNoRaycast or Cover.LaterSiblingNotBlocking => UIControls.CreateImage(s.root, "sheet", Color.clear),
            Cover.HigherCanvas => UIControls.CreateImage(UIControls.CreateCanvas("over", 5).transform, "sheet", Color.clear),
            _ => null,
        };
        if (cover == Cover.LaterSiblingNoRaycast) sheet!.raycastTarget = false;
        if (cover == Cover.LaterSiblingNotBlocking) sheet!.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        // Stretched over its parent, the sheet is certain to lie under the pointer wherever the
        // button is laid out.
        sheet?.rectTransform.Stretch();

        int clicks = 0, sounds = 0;
        button.onClick.AddListener(() => clicks++);
        void Sound(Selectable _) => sounds++;
        // The event is static and shared by all selectables, so the handler is removed in the
        // finally block; otherwise it would go on counting clicks of later tests.
        Selectable.Clicked += Sound;
        var reader = new GameObject("reader").AddComponent<ClickReader>();
        reader.read = () => clicks;
        try
        {
            s.Step();
            s.input.PointerDown(UIScene.Centre(button));
            s.Step();
            s.input.PointerUp();
            s.Step();
        }
        finally { Selectable.Clicked -= Sound; }
        Assert.Equal(expected, clicks);
        Assert.Equal(expected, sounds);
        // The last entry was read in the step that handled the release. If clicks were raised
        // after Update, it would still be 0 while the count is already 1.
        Assert.Equal(expected, reader.seen[^1]);
    }

    [Fact]
    public void Releasing_outside_the_button_does_not_click_it()
    {
        var s = new UIScene();
        var button = UIControls.CreateButton(s.root, "ok", "OK");
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        s.Step();
        s.input.PointerDown(UIScene.Centre(button));
        s.Step();
        // The move and the release reach the same step, so the button has seen the press but the
        // pointer is elsewhere when it is let go.
        s.input.MoveMouse(new Vector2(5, 5)).PointerUp();
        s.Step();
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData("hover", SelectionState.Highlighted, 1.1f, 1f)]
    [InlineData("press", SelectionState.Pressed, 0.9f, 1f)]
    [InlineData("clicked", SelectionState.Selected, 1f, 1f)]
    [InlineData("disabled", SelectionState.Disabled, 1f, 0.4f)]
    public void The_backend_draws_the_tint_of_the_buttons_state(string what, SelectionState state, float shade, float alpha)
    {
        var s = new UIScene();
        var button = UIControls.CreateButton(s.root, "b", "B");
        var look = UIControls.secondaryColor;
        // Without a fade the tint is complete after a single step, so the drawn colour can be
        // compared exactly.
        button.colors = button.colors with { fadeDuration = 0 };
        var at = UIScene.Centre(button);
        switch (what)
        {
            case "hover": s.input.MoveMouse(at); s.Step(); break;
            case "press": s.input.PointerDown(at); s.Step(); break;
            // The pointer leaves after the click, because hovering would otherwise show in place
            // of the selected state.
            case "clicked": s.Click(at); s.input.MoveMouse(new Vector2(5, 5)); s.Step(); break;
            case "disabled": button.interactable = false; s.Step(); break;
        }
        Assert.Equal(state, button.currentSelectionState);
        var items = new List<UIDrawItem>();
        Canvas.CollectAll(items);
        // Single also fails when the button's graphic is missing from the draw list or is in it
        // twice. The colour expected is the button's own times the tint of its state.
        var drawn = items.Single(i => i.graphic == button.targetGraphic).color;
        Assert.Equal(look.r * shade, drawn.r, 4);
        Assert.Equal(look.b * shade, drawn.b, 4);
        Assert.Equal(alpha, drawn.a, 4);
    }

    [Fact]
    public void A_button_shown_with_a_tinted_normal_state_does_not_flash_from_white()
    {
        var s = new UIScene();
        // Built hidden, as a screen's buttons are, and shown later.
        var panel = UIControls.CreateElement(s.root, "painel");
        panel.gameObject.SetActive(false);
        var button = UIControls.CreateButton(panel, "b", "B");
        var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
        // The fade is left on deliberately: if showing the panel started one from white, the first
        // frames would hold a mix of white and grey.
        button.colors = button.colors with { normalColor = grey, fadeDuration = 0.1f };
        s.Step();
        panel.gameObject.SetActive(true);
        for (int frame = 0; frame < 3; frame++)
        {
            s.Step();
            Assert.Equal(grey * button.colors.colorMultiplier, button.targetGraphic!.tintColor);
        }
    }

    [Fact]
    public void Is_the_pointer_over_UI_follows_the_mouse_and_each_finger()
    {
        var s = new UIScene();
        var button = UIControls.CreateButton(s.root, "b", "B");
        s.input.MoveMouse(UIScene.Centre(button));
        s.input.TouchDown(3, new Vector2(1200, 100));
        s.Step();
        var es = EventSystem.current;
        // In these calls 0 stands for the mouse and 3 is the finger's own id; they start on
        // opposite sides and then swap.
        Assert.True(es.IsPointerOverGameObject(0));
        Assert.False(es.IsPointerOverGameObject(3));
        s.input.MoveMouse(new Vector2(5, 5)).TouchMove(3, UIScene.Centre(button));
        s.Step();
        Assert.False(es.IsPointerOverGameObject(0));
        Assert.True(es.IsPointerOverGameObject(3));
        // Without an id, one pointer over the UI is enough: the finger is on the button while the
        // mouse is away.
        Assert.True(es.IsPointerOverGameObject());
    }
}
