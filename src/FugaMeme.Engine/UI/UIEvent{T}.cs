namespace FugaMeme.Engine.UI;

/// <summary>A widget event with the widget's new value.</summary>
public sealed class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value) => Raise(l => l(value));
}
