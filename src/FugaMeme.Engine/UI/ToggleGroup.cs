using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.UI;

/// <summary>At most one of its toggles on; with <see cref="allowSwitchOff"/> false, also at least one once any was.</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff;

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t == on || !t.isOn) continue;
            if (notify) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn() => _toggles.Exists(static t => t.isOn);
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(static t => t.isOn);
    public Toggle? GetFirstActiveToggle() => _toggles.Find(static t => t.isOn);

    /// <summary>Switches every toggle off, even in a group that forbids it otherwise.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool keep = allowSwitchOff;
        allowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray())
                if (sendCallback) t.isOn = false;
                else t.SetIsOnWithoutNotify(false);
        }
        finally { allowSwitchOff = keep; }
    }

    /// <summary>Leaves exactly one toggle on when switching all off is forbidden, at most one otherwise.</summary>
    public void EnsureValidState()
    {
        if (!allowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0) _toggles[0].isOn = true;
        var first = GetFirstActiveToggle();
        if (first != null) NotifyToggleOn(first, true);
    }

    protected override void Start() => EnsureValidState();
}
