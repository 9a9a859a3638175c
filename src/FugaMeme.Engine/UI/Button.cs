namespace FugaMeme.Engine.UI;

/// <summary>Raises <see cref="onClick"/> when a pointer goes down and up on it (a left click on the desktop).</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        NotifyClicked();
        onClick.Invoke();
    }
}
