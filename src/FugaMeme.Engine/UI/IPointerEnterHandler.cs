namespace FugaMeme.Engine.UI;

/// <summary>Called when a pointer came over the element or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
