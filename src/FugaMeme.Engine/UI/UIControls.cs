using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>
/// Builds the standard widget hierarchies, wired and in the colours of <see cref="palette"/>, for scene builders to place and
/// restyle. Elements come centred in their parent unless said otherwise.
/// </summary>
public static class UIControls
{
    /// <summary>The colours of every widget built from now on; the game sets its house colours at start.</summary>
    public static UIPalette palette { get; set; } = UIPalette.Neutral;

    public static Color panelColor => palette.panel;
    public static Color primaryColor => palette.primary;
    public static Color secondaryColor => palette.secondary;
    public static Color darkTextColor => palette.darkText;
    public static Color choiceColor => palette.choice;

    public static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name, ui: true).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform CreateElement(Transform parent, string name)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        return go.rectTransform;
    }

    public static Image CreateImage(Transform parent, string name, Color color)
    {
        var image = CreateElement(parent, name).gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Text CreateText(Transform parent, string name, string text, int fontSize = 20, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = CreateElement(parent, name).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.rectTransform.sizeDelta = new Vector2(160, 30);
        return label;
    }

    /// <summary>A button with a label child "Text"; primary buttons are gold with dark text.</summary>
    public static Button CreateButton(Transform parent, string name, string label, bool primary = false)
        => CreateButton<Button>(parent, name, label, primary);

    /// <summary>The same standard button, of a kind of button of the caller's.</summary>
    public static T CreateButton<T>(Transform parent, string name, string label, bool primary = false) where T : Button, new()
    {
        var image = CreateImage(parent, name, primary ? primaryColor : secondaryColor);
        image.rectTransform.sizeDelta = new Vector2(200, 56);
        var button = image.gameObject.AddComponent<T>();
        var text = CreateText(image.transform, "Text", label);
        text.color = primary ? darkTextColor : Color.white;
        text.raycastTarget = false;
        text.rectTransform.Stretch();
        return button;
    }

    /// <summary>A box "Background" with a mark "Checkmark" and a label "Label" to its right.</summary>
    public static Toggle CreateToggle(Transform parent, string name, string label)
    {
        var root = CreateElement(parent, name);
        root.sizeDelta = new Vector2(200, 32);
        var toggle = root.gameObject.AddComponent<Toggle>();
        var box = CreateImage(root, "Background", choiceColor);
        box.rectTransform.PlaceAt(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(32, 32));
        var mark = CreateImage(box.transform, "Checkmark", primaryColor);
        mark.rectTransform.Stretch(6, 6, 6, 6);
        var text = CreateText(root, "Label", label, 20, TextAnchor.MiddleLeft);
        text.rectTransform.Stretch(44);
        toggle.targetGraphic = box;
        toggle.graphic = mark;
        return toggle;
    }

    /// <summary>A bar "Background", a "Fill Area" with its "Fill", and a "Handle Slide Area" with its "Handle".</summary>
    public static Slider CreateSlider(Transform parent, string name)
    {
        var root = CreateElement(parent, name);
        root.sizeDelta = new Vector2(240, 24);
        var slider = root.gameObject.AddComponent<Slider>();
        CreateImage(root, "Background", choiceColor).rectTransform.Stretch(0, 4, 0, 4);
        var fillArea = CreateElement(root, "Fill Area");
        fillArea.Stretch(0, 4, 0, 4);
        var fill = CreateImage(fillArea, "Fill", primaryColor);
        fill.rectTransform.sizeDelta = Vector2.Zero;
        var slideArea = CreateElement(root, "Handle Slide Area");
        slideArea.Stretch(12, 0, 12, 0);
        var handle = CreateImage(slideArea, "Handle", Color.white);
        handle.rectTransform.sizeDelta = new Vector2(24, 0);
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = handle;
        return slider;
    }

    /// <summary>A track with a "Sliding Area" holding the "Handle".</summary>
    public static Scrollbar CreateScrollbar(Transform parent, string name, ScrollbarDirection direction = ScrollbarDirection.BottomToTop)
    {
        var track = CreateImage(parent, name, choiceColor);
        track.rectTransform.sizeDelta = direction == ScrollbarDirection.BottomToTop ? new Vector2(16, 200) : new Vector2(200, 16);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        var area = CreateElement(track.transform, "Sliding Area");
        area.Stretch();
        var handle = CreateImage(area, "Handle", Color.white);
        handle.rectTransform.sizeDelta = Vector2.Zero;
        bar.direction = direction;
        bar.handleRect = handle.rectTransform;
        bar.targetGraphic = handle;
        bar.value = 1f;
        return bar;
    }

    /// <summary>
    /// A vertical list: a clipping "Viewport" holding the "Content" (a column that grows with its rows: add rows
    /// as its children) and a "Scrollbar" on the right, shown while the rows are more than the view holds.
    /// </summary>
    public static ScrollRect CreateScrollView(Transform parent, string name)
    {
        var panel = CreateImage(parent, name, panelColor);
        panel.rectTransform.sizeDelta = new Vector2(400, 300);
        var scroll = panel.gameObject.AddComponent<ScrollRect>();
        var viewport = CreateImage(panel.transform, "Viewport", Color.clear);
        viewport.rectTransform.Stretch(0, 0, 16, 0);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = CreateElement(viewport.transform, "Content");
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        content.gameObject.AddComponent<VerticalLayoutGroup>();
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var bar = CreateScrollbar(panel.transform, "Scrollbar");
        bar.rectTransform.anchorMin = new Vector2(1, 0);
        bar.rectTransform.anchorMax = Vector2.One;
        bar.rectTransform.pivot = new Vector2(1, 0.5f);
        bar.rectTransform.sizeDelta = new Vector2(16, 0);
        bar.rectTransform.anchoredPosition = Vector2.Zero;
        scroll.viewport = viewport.rectTransform;
        scroll.content = content;
        scroll.verticalScrollbar = bar;
        scroll.verticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        return scroll;
    }

    /// <summary>A field with a "Placeholder" and a "Text" child.</summary>
    public static InputField CreateInputField(Transform parent, string name, string placeholder)
    {
        var box = CreateImage(parent, name, secondaryColor);
        box.rectTransform.sizeDelta = new Vector2(320, 48);
        var field = box.gameObject.AddComponent<InputField>();
        var hint = CreateText(box.transform, "Placeholder", placeholder, 20, TextAnchor.MiddleLeft);
        hint.color = Color.white.WithAlpha(0.5f);
        hint.raycastTarget = false;
        hint.rectTransform.Stretch(12, 0, 12, 0);
        var text = CreateText(box.transform, "Text", "", 20, TextAnchor.MiddleLeft);
        text.raycastTarget = false;
        text.rectTransform.Stretch(12, 0, 12, 0);
        field.textComponent = text;
        field.placeholder = hint;
        return field;
    }

    /// <summary>A base 180 across with its "Handle" (80) at the centre.</summary>
    public static Joystick CreateJoystick(Transform parent, string name)
    {
        var area = CreateImage(parent, name, Color.white.WithAlpha(0.25f));
        area.rectTransform.sizeDelta = new Vector2(180, 180);
        var stick = area.gameObject.AddComponent<Joystick>();
        var knob = CreateImage(area.transform, "Handle", Color.white.WithAlpha(0.8f));
        knob.rectTransform.sizeDelta = new Vector2(80, 80);
        knob.raycastTarget = false;
        stick.handle = knob.rectTransform;
        return stick;
    }
}
