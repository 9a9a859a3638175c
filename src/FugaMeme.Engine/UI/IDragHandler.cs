namespace FugaMeme.Engine.UI;

/// <summary>Called when a pointer that went down on the element moved (after the drag threshold, unless the down handler turned it off).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
