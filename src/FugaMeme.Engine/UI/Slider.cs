using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>
/// A horizontal value between <see cref="minValue"/> and <see cref="maxValue"/> (whole numbers if asked), always
/// kept inside them. It shows the value by stretching <see cref="fillRect"/> from the left (or filling it, when it
/// holds a Filled image) and moving <see cref="handleRect"/>; a pointer pressed or dragged on it sets the value
/// from its position over the handle's (or else the fill's) parent area.
/// </summary>
public class Slider : ValueControl
{
    float _min, _max = 1f;
    bool _wholeNumbers;
    RectTransform? _fillRect, _handleRect;

    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public float minValue { get => _min; set { _min = value; Revalidate(); } }
    public float maxValue { get => _max; set { _max = value; Revalidate(); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Revalidate(); } }

    public float normalizedValue
    {
        get => Mathf.Approximately(_min, _max) ? 0f : Mathf.InverseLerp(_min, _max, value);
        set => this.value = Mathf.Lerp(_min, _max, value);
    }

    protected override float Constrain(float v)
    {
        v = Math.Clamp(v, MathF.Min(_min, _max), MathF.Max(_min, _max));
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    protected override void UpdateVisuals()
    {
        float n = normalizedValue;
        if (_fillRect is { } fill)
        {
            var filled = fill.gameObject.GetComponent<Image>() is { type: ImageType.Filled } image ? image : null;
            if (filled != null) filled.fillAmount = n;
            fill.anchorMin = Vector2.Zero;
            fill.anchorMax = filled != null ? Vector2.One : new Vector2(n, 1);
        }
        if (_handleRect is { } handle)
        {
            handle.anchorMin = new Vector2(n, 0);
            handle.anchorMax = new Vector2(n, 1);
        }
    }

    protected override void DragTo(Vector2 screenPoint)
    {
        var area = (_handleRect?.parent ?? _fillRect?.parent) as RectTransform ?? rectTransform;
        var r = area.rect;
        if (r.width > 0) normalizedValue = (area.ScreenToLocalPoint(screenPoint).X - r.xMin) / r.width;
    }
}
