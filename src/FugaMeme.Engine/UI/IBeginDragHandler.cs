namespace FugaMeme.Engine.UI;

/// <summary>Called when a drag of the element starts.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
