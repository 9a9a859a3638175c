using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.UI;

/// <summary>
/// An on/off switch: a click flips it, <see cref="graphic"/> (the mark) shows while on. In a group, turning one on
/// turns the others off; a group that forbids switching all off keeps the last one on, and reports the refusal as
/// onValueChanged(true), so every click on a toggle gets an answer.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    ToggleGroup? _group;
    Graphic? _graphic;

    /// <summary>The mark shown while on.</summary>
    public Graphic? graphic { get => _graphic; set { _graphic = value; ShowMark(); } }
    public UIEvent<bool> onValueChanged { get; } = new();

    public bool isOn { get => _isOn; set => Set(value, true); }
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (isActiveAndEnabled) Join();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Join();
        ShowMark();
    }

    protected override void OnDisable()
    {
        _group?.Unregister(this);
        base.OnDisable();
    }

    void Join()
    {
        if (_group == null) return;
        _group.Register(this);
        if (_isOn && _group.isActiveAndEnabled) _group.NotifyToggleOn(this, false);
    }

    void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (_group is { isActiveAndEnabled: true } g && isActiveAndEnabled && (_isOn || (!g.AnyTogglesOn() && !g.allowSwitchOff)))
        {
            _isOn = true;
            g.NotifyToggleOn(this, notify);
        }
        ShowMark();
        if (notify) onValueChanged.Invoke(_isOn);
    }

    void ShowMark()
    {
        if (_graphic != null) _graphic.tintColor = Color.white.WithAlpha(_isOn ? 1f : 0f);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        NotifyClicked();
        isOn = !isOn;
    }
}
