namespace FugaMeme.Engine.UI;

/// <summary>Called when a pointer went down and came up on the same element without dragging something else.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
