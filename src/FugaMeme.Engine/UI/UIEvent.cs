namespace FugaMeme.Engine.UI;

/// <summary>A widget event without arguments (a button's click).</summary>
public sealed class UIEvent : UIEventBase<Action>
{
    public void Invoke() => Raise(static l => l());
}
