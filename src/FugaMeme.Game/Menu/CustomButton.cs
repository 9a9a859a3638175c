using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Menu;

/// <summary>A button that also tells when it is pressed down and released, for actions that last while held.</summary>
public class CustomButton : Button
{
    public UIEvent onPointerDown { get; } = new();
    public UIEvent onPointerUp { get; } = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        onPointerDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        onPointerUp.Invoke();
    }
}
