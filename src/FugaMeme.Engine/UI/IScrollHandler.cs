namespace FugaMeme.Engine.UI;

/// <summary>Called when the mouse wheel turned over the element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
