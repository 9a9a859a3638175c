namespace FugaMeme.Engine.UI;

/// <summary>Called when a pointer left the element and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
