/*
 * Builds the demo's interface in one pass: a canvas, a rounded panel on it, then the widgets from
 * top to bottom, each placed by a fixed distance from the panel's top. Listeners attached along
 * the way carry later input: the button calls ClickCounter.Click, the toggle and the text field
 * write to the log, and the slider rewrites its own label. Round and Top hold the styling and the
 * placing that the rows share. DemoScene.Build calls this once, as its last step.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;

namespace FugaMeme.Demo;

/// <summary>
/// The demo's widget panel on the left third: a heading, a click counter, the primary button, a toggle, a slider
/// with its value and a text field. Every change is logged, so a run can be checked from its output.
/// </summary>
public static class DemoPanel
{
    /// <summary>
    /// In canvas units. Height just holds the lowest row: the hint starts 440 below the top and is
    /// 60 tall, so it ends at 500. A new row needs a larger Height or tighter offsets.
    /// </summary>
    public const float Width = 440f, Height = 500f, Margin = 24f;

    public static void Build()
    {
        var canvas = UIControls.CreateCanvas("Canvas");
        var panelSprite = RoundedSprites.Create(64, 12f, UIControls.panelColor, Color.white.WithAlpha(0.2f), 2f);
        var plainSprite = RoundedSprites.Create(64, 10f, Color.white, Color.clear, 0f);
        // Each slice is made from the same radius as its sprite, 12 or 10; change a radius in both
        // places, or the border no longer matches the drawn corner.
        Vector4 panelSlice = RoundedSprites.Slice(12f), plainSlice = RoundedSprites.Slice(10f);

        var panel = UIControls.CreateImage(canvas.transform, "Painel", Color.white);
        Round(panel, panelSprite, panelSlice);
        panel.rectTransform.PlaceAt(new Vector2(0f, 0.5f), new Vector2(Margin, 0f), new Vector2(Width, Height));
        var p = panel.transform;
        // Rows keep one margin free on each side: 440 - 2 * 24 = 392.
        float inner = Width - 2 * Margin;

        var title = UIControls.CreateText(p, "Titulo", "Demonstração do motor", 28, TextAnchor.MiddleLeft);
        title.bold = true;
        Top(title.rectTransform, 24f, new Vector2(inner, 40f));

        // The counter lives on the panel's own object, beside the audio source it plays through.
        var counter = panel.gameObject.AddComponent<ClickCounter>();
        counter.sound = panel.gameObject.AddComponent<Engine.Audio.AudioSource>();
        counter.sound.playOnAwake = false;
        counter.sound.spatialBlend = 0f; // interface sounds are not placed in the world
        counter.clickSound = DemoSounds.Click();
        counter.label = UIControls.CreateText(p, "Cliques", "Cliques: 0", 20, TextAnchor.MiddleLeft);
        Top(counter.label.rectTransform, 84f, new Vector2(inner, 30f));

        var start = UIControls.CreateButton(p, "Começar", "Começar", primary: true);
        Round(start.GetComponent<Image>()!, plainSprite, plainSlice);
        start.GetComponentInChildren<Text>()!.bold = true;
        Top(start.GetComponent<Image>()!.rectTransform, 128f, new Vector2(inner, 56f));
        start.onClick.AddListener(counter.Click);

        var fast = UIControls.CreateToggle(p, "AcaoRapida", "Ação rápida");
        Round(fast.transform.Find("Background")!.GetComponent<Image>()!, plainSprite, plainSlice);
        Top((RectTransform)fast.transform, 212f, new Vector2(inner, 32f));
        fast.onValueChanged.AddListener(static on => Debug.Log($"Ação rápida: {(on ? "ligada" : "desligada")}"));

        var volumeLabel = UIControls.CreateText(p, "VolumeRotulo", "Volume: 50%", 20, TextAnchor.MiddleLeft);
        Top(volumeLabel.rectTransform, 268f, new Vector2(inner, 30f));
        var volume = UIControls.CreateSlider(p, "Volume");
        Top((RectTransform)volume.transform, 306f, new Vector2(inner, 24f));
        // Set before the listener is attached, so the label's starting text has to state the same
        // value by hand: 0.5 is "50%".
        volume.value = 0.5f;
        volume.onValueChanged.AddListener(v => volumeLabel.text = $"Volume: {Mathf.RoundToInt(v * 100f)}%");

        var field = UIControls.CreateInputField(p, "Campo", "Digite aqui…");
        Round(field.GetComponent<Image>()!, plainSprite, plainSlice);
        Top(field.GetComponent<Image>()!.rectTransform, 360f, new Vector2(inner, 52f));
        field.onValueChanged.AddListener(static text => Debug.Log($"Campo: {text}"));

        var hint = UIControls.CreateText(p, "Dica", "WASD e setas movem o joystick; F12 grava uma imagem.", 16, TextAnchor.UpperLeft);
        hint.color = Color.white.WithAlpha(0.7f);
        Top(hint.rectTransform, 440f, new Vector2(inner, 60f));

        // Over the world, with the dark rim that keeps it legible on any background.
        var caption = UIControls.CreateText(canvas.transform, "Legenda", "Olá, mundo em 3D!", 28, TextAnchor.LowerRight);
        caption.bold = true;
        caption.outline = true;
        // Anchored to the canvas's bottom right corner, hence the negative x offset, which moves
        // the caption inwards from the edge.
        caption.rectTransform.PlaceAt(new Vector2(1f, 0f), new Vector2(-Margin, Margin), new Vector2(520f, 40f));
        canvas.gameObject.AddComponent<FrameRateLabel>();
    }

    /// <summary>Places an element <paramref name="fromTop"/> units below the top of its parent, centred across it.</summary>
    static void Top(RectTransform rt, float fromTop, Vector2 size) => rt.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0f, -fromTop), size);

    /// <summary>
    /// Sets sprite, type and border together, since a sliced image needs all three to agree; the
    /// image's colour is left as it was.
    /// </summary>
    static void Round(Image image, Engine.Rendering.Sprite sprite, Vector4 slice)
    {
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        image.border = slice;
    }
}
