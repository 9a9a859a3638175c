using System.Numerics;

namespace FugaMeme.Engine.UI;

/// <summary>
/// A selectable that holds one number: every change passes <see cref="Constrain"/>, is shown at once, and is
/// reported in <see cref="onValueChanged"/> when it really changed. A pointer pressed on it drives it from the
/// first pixel of movement.
/// </summary>
public abstract class ValueControl : Selectable, IDragHandler
{
    float _value;

    public UIEvent<float> onValueChanged { get; } = new();

    public float value { get => _value; set => Set(value, true); }
    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected abstract float Constrain(float v);
    protected abstract void UpdateVisuals();
    /// <summary>Sets the value from a pointer at a screen point.</summary>
    protected abstract void DragTo(Vector2 screenPoint);
    /// <summary>A pointer went down at a screen point, before it drags there.</summary>
    protected virtual void Grab(Vector2 screenPoint) { }

    /// <summary>Applies the constraint again after a setting it depends on changed.</summary>
    protected void Revalidate() => Set(_value, true);

    void Set(float v, bool notify)
    {
        v = Constrain(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != PointerButton.Left || !IsInteractable()) return;
        eventData.useDragThreshold = false;
        Grab(eventData.position);
        DragTo(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable()) DragTo(eventData.position);
    }
}
