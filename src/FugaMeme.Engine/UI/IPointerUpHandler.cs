namespace FugaMeme.Engine.UI;

/// <summary>Called when the pointer that went down on the element came up (wherever it is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
