using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.UI;

/// <summary>Listeners of a widget event. A listener that throws is logged and the others still run; listeners added
/// or removed while the event runs take effect on the next run.</summary>
public abstract class UIEventBase<TAction> where TAction : Delegate
{
    readonly List<TAction> _listeners = new();

    public int listenerCount => _listeners.Count;
    public void AddListener(TAction listener) => _listeners.Add(listener);
    public void RemoveListener(TAction listener) => _listeners.RemoveAll(l => l.Equals(listener));
    public void RemoveAllListeners() => _listeners.Clear();

    protected void Raise(Action<TAction> call)
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray())
        {
            try { call(l); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
