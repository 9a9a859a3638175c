namespace FugaMeme.Engine.UI;

/// <summary>Called when the pointer dragging the element came up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
