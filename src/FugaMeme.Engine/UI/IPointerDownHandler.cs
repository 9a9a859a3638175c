namespace FugaMeme.Engine.UI;

/// <summary>Called when a pointer went down on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
